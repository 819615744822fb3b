/*
 * Builds the voyage that opens the game by sliding a row of islands past a ship that, once it has
 * sailed in, holds its place. Build makes one Film, and Voyage adds its moves, swaps and sounds to
 * that film's clip while it assembles the picture. Passes turns an island's index into a time, and
 * the greetings, the gremlins and the later captions are timed from it. The clip's last event and
 * the skip button leave by the same signal.
 */
namespace WimoFramework.WimoGame;

/// <summary>The ship sails past all eight islands, and each host waves. At the last one, gremlins are watching.</summary>
internal static class OpeningPanoScene
{
    private const float IslandGap = 820;
    private const float SetsSail = 2.2f;
    private const float SecondsPerIsland = 1.7f;
    private const float Length = 19;

    private static int LastIsland => IslandCatalog.Art.Count - 1;
    private static float Arrives => Passes(LastIsland);

    [Scene(WimoScene.OpeningPano)]
    public static SceneObject Build() =>
        Screen<OpeningPanoContext, OpeningPanoView>(
            WimoScene.OpeningPano,
            view =>
            {
                var skip = Film.SkipButton().Fires(MenuStateTrigger.Next);
                var film = new Film(view, Length);
                // Reuses the skip button's own signal, so that watching to the end and skipping
                // reach the menus the same way.
                film.Clip.Event(
                    Length,
                    () => skip.Get<WimoButtonView>().ButtonClickedSignal.Dispatch(MenuStateTrigger.Next)
                );
                return [Voyage(film), skip];
            }
        );

    /// <summary>
    /// With eight islands, island 0 passes at 2.2 s and island 7 at 2.2 + 7 * 1.7 = 14.1 s; Length
    /// has to leave room after that for the gremlins' last giggle at 17 s.
    /// </summary>
    private static float Passes(int island) => SetsSail + island * SecondsPerIsland;

    private static SceneObject Voyage(Film film)
    {
        var islands = Group("Islands", Enumerable.Range(0, LastIsland + 1).Select(id => Island(film, id))).At(y: 130);
        var ship = film.Ship(cheerAt: 1.2f).Scaled(0.8f).At(-130, -490);
        // The row slides linearly because Passes assumes a steady pace: one gap of 820 every 1.7
        // s.
        film.Clip.MoveX(islands, (SetsSail, 0), (Arrives, -LastIsland * IslandGap, Ease.Linear))
            .MoveX(ship, (0, -760), (SetsSail, 0, Ease.Out));
        film.Sound(0.5f, "SFX_Splash");
        return film.Stage(
            Film.Daylight(),
            islands,
            Film.Swell("mid", 260, 5),
            ship,
            Film.Swell("near", 60, 4),
            Peeker(film, Arrives + 0.6f, 400, 1),
            Peeker(film, Arrives + 1.3f, -400, 0.85f),
            film.During(0, 3.4f, Title("opening_welcome", 960, 320, 120).At(Anchor.Top, y: -340).PopsIn(0.3f)),
            film.Caption(3.4f, Arrives - 2, "opening_islands"),
            film.Caption(Arrives + 0.6f, Length + 1, "opening_gremlins")
        );
    }

    private static SceneObject Island(Film film, int id)
    {
        var host = Script.Hosts[id];
        // Half a second before the island reaches the middle; island 1 greets at 3.9 - 0.5 = 3.4
        // s.
        var greets = MathF.Max(1, Passes(id) - 0.5f);
        // The gremlins' chief has nothing to cheer about yet.
        var actor = film.Actor(host, 190, host == CharacterType.GRANDGREMLIN ? float.PositiveInfinity : greets)
            .At(190, -290);
        var artifact = Film.Gleaming(id, 190).At(-200, -170).Bobs().PopsIn();
        film.Sound(greets, "SFX_Sparkle");
        return Group(
                "Island",
                Picture(IslandCatalog.Art[id].Picture("map"), 760).Bobs(5, 4),
                actor,
                film.From(greets, artifact)
            )
            .At(id * IslandGap);
    }

    private static SceneObject Peeker(Film film, float time, float x, float scale)
    {
        var gremlin = Picture("cast/gremlin/peek", 400 * scale)
            .PivotAt(Anchor.Bottom)
            .At(Anchor.Bottom, x * 0.8f, -300)
            .Sways(4, 1.2f);
        film.Clip.MoveY(gremlin, (time, 0), (time + 0.4f, 280, Ease.OutBack))
            .Swap(gremlin.Get<Image>(), (0, "cast/gremlin/peek"), (time + 1.6f, "cast/gremlin/peek-laugh"));
        film.Sound(time, "SFX_Boing");
        film.Sound(time + 1.6f, "SFX_Giggle");
        return gremlin;
    }
}
