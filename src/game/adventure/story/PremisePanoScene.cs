/*
 * Tells the premise as one clip of 26.5 seconds in which four shots lie stacked and take turns
 * being visible. Story gives each shot its span of time, and the shot's method adds its own moves
 * and sounds to the same clip, so their keys count from the film's start and not from the shot's.
 * Islands and Ropes are built afresh for the first and third shots, so the same view returns after
 * the theft. Build hands the player to the view, which needs it to notice the film's end.
 */
using static WimoFramework.WimoGame.CharacterType;

namespace WimoFramework.WimoGame;

/// <summary>The story so far, in four shots: a happy day, the theft, the drifting islands, and the crew setting out.</summary>
internal static class PremisePanoScene
{
    private const float Lonely = 3.6f;
    private const float Night = 7.5f;
    private const float Morning = 14.5f;
    private const float Rescue = 19.5f;
    private const float End = 26.5f;

    private const float BeachLine = -760;

    [Scene(WimoScene.PremisePano)]
    public static SceneObject Build() =>
        Screen<PremisePanoContext, PremisePanoView>(
            WimoScene.PremisePano,
            view =>
                [
                    Story(new Film(view, End)).Bind<VideoPlayer>(it => view.video = it),
                    BackButton(),
                    Film.SkipButton().OnClick(view.SkipPano),
                ]
        );

    /// <summary>
    /// The dark layer comes last to cover the shots and captions. It is opaque at a cut and clear
    /// 0.3 s either side, so for Night it spans 7.2 to 7.8 s; captions that follow a cut wait 0.6
    /// s, until it has lifted.
    /// </summary>
    private static SceneObject Story(Film film) =>
        film.Stage(
            Backdrop("story/props/day-sea"),
            film.During(0, Night, HappyDay(film)),
            film.During(Night, Morning, Theft(film)),
            film.During(Morning, Rescue, Drifting(film)),
            film.From(Rescue, SettingOut(film)),
            film.Caption(0.4f, Lonely, "premise_playing"),
            film.Caption(Lonely + 0.5f, Night, "premise_lonely"),
            film.Caption(Night + 0.6f, Morning, "premise_theft"),
            film.Caption(Morning + 0.6f, Rescue, "premise_drifting"),
            film.Caption(Rescue + 0.6f, End + 1, "premise_crew"),
            film.Cuts(Night, Morning, Rescue)
        );

    private static SceneObject HappyDay(Film film)
    {
        var ball = Picture("story/props/ball", 120).Spins(200).Moves(Thrown);
        var friends = Group(
                "Friends",
                film.Actor(QUISTOPHER, 200, happyFrom: 0).At(0, 90),
                film.Actor(WOBBIN, 250, happyFrom: 0).At(-240),
                film.Actor(MARWICKE, 250, happyFrom: 0).At(240),
                ball.At(y: 380)
            )
            .At(y: BeachLine);
        var chief = Group(
                "Chief",
                film.Actor(GRANDGREMLIN, 330),
                Picture("story/props/rain-cloud", 290).At(y: 590).Bobs(8, 1.2f)
            )
            .At(800, BeachLine - 70);
        film.Clip.MoveX(friends, (Lonely, 0), (Lonely + 1, -200))
            .Scale(friends, (Lonely, 1), (Lonely + 1, 0.8f))
            .MoveX(chief, (Lonely, 0), (Lonely + 1, -470, Ease.Out));
        film.Sound(0.8f, "SFX_Boing");
        film.Sound(2, "SFX_Giggle");
        film.Sound(Lonely + 0.8f, "SFX_Sigh");

        var islands = Islands();
        // The children stand in the catalogue's order, so a child's index also picks its artifact,
        // which then moves along with its island.
        for (var id = 0; id < islands.Children.Count; id++)
            islands.Children[id].With(Film.Gleaming(id, 104).At(y: id < 4 ? 130 : 125).Bobs(8));
        return Layer("HappyDay", islands, Ropes(), Beach(), friends, chief);

        // One throw takes 1.1 s: x runs from -190 at 0 s through 0 at 0.55 s, where the ball is
        // 170 up, to 190 at 1.1 s, and the next throw brings it back. The absolute value keeps
        // both arcs above the base line.
        static Matrix3x2 Thrown(float time) =>
            Matrix3x2.CreateTranslation(-190 * float.CosPi(time / 1.1f), 170 * MathF.Abs(float.SinPi(time / 1.1f)));
    }

    private static SceneObject Theft(Film film)
    {
        // Only the first three islands are robbed at altars. Altar 2 goes first, at 9.4 s, and
        // altar 0 last, at 10.1 s.
        const int altars = 3;
        var shot = Layer("Theft", Backdrop("story/props/night-sea"));
        // From the right, so that each thief runs in front of the altars that it passes.
        for (var id = altars - 1; id >= 0; id--)
            shot.With(Robbery(film, id, grabs: Night + 2.6f - 0.35f * id).At((id - 1) * 340, -190));
        // These thieves follow half a second apart. With eight islands the last enters at 7.5 +
        // 2.6 + 0.5 * 4 = 12.1 s and is across at 14.5 s, just as the shot ends, so a slower run
        // would be cut off.
        for (var id = altars; id < IslandCatalog.Art.Count; id++)
        {
            var (thief, enters) = (Thief(id).At(-740, -690), Night + 2.6f + 0.5f * (id - altars));
            film.Clip.MoveX(thief, (enters, 0), (enters + 2.4f, 1480, Ease.Linear));
            shot.With(thief);
        }
        film.Sound(Night + 1, "SFX_Giggle");
        film.Sound(Night + 3.2f, "SFX_Gremlin_Laugh");
        return shot;
    }

    /// <summary>A gremlin peeks from behind an altar, snatches what is on it, and runs.</summary>
    private static SceneObject Robbery(Film film, int island, float grabs)
    {
        var peeker = Picture("cast/gremlin/peek", 220).At(62, -10);
        var thief = Thief(island).At(y: 170);
        // The peeker is up 1 s before the grab and vanishes at it, when the thief appears with a
        // second copy of the artifact. The hop and the drop overlap the run to the right.
        film.Clip.MoveY(peeker, (grabs - 1.3f, 0), (grabs - 1, 138, Ease.OutBack))
            .MoveX(thief, (grabs + 0.5f, 0), (grabs + 2.4f, 1150, Ease.In))
            .MoveY(thief, (grabs + 0.4f, 0), (grabs + 0.6f, 60, Ease.Out), (grabs + 1, -300, Ease.In));
        film.Sound(grabs, "SFX_Pop");
        // The altar is drawn over the peeker, which hides it until it rises, and under the
        // artifact and the thief.
        return Group(
            "Robbery",
            film.During(grabs - 1.3f, grabs, peeker),
            Picture(IslandCatalog.Art[island].Picture("altar"), 310),
            film.During(0, grabs, Film.Gleaming(island, 200).At(-50, 180).Bobs(5)),
            film.From(grabs, thief)
        );
    }

    /// <summary>
    /// Two pictures of 0.12 s each make a stride, and the bobbing shares its period of 0.24 s to
    /// stay in step with the legs.
    /// </summary>
    private static SceneObject Thief(int island) =>
        Group(
                "Thief",
                Picture("cast/gremlin/lift", 250)
                    .Plays(legs =>
                        new Clip(0.24f, loop: true).Swap(
                            legs.Get<Image>(),
                            (0, "cast/gremlin/lift"),
                            (0.12f, "cast/gremlin/lift-2")
                        )
                    ),
                Film.Gleaming(island, 190).At(y: 170)
            )
            .Bobs(10, 0.24f);

    private static SceneObject Drifting(Film film)
    {
        const float snaps = Morning + 1;
        var (islands, ropes) = (Islands(), Ropes());
        foreach (var island in islands.Children)
        {
            // The resting place tells the rows apart: the upper one sits at 280, the lower at -30.
            // Islands move outwards by three quarters of their x, so the one at -352.5 drifts a
            // further -264.4, and the upper row shrinks more.
            var place = island.Transform.AnchoredPosition;
            film.Clip.MoveX(island, (snaps, 0), (Rescue, place.X * 0.75f))
                .MoveY(island, (snaps, 0), (Rescue, place.Y > 100 ? 60 : -50))
                .Scale(island, (snaps, 1), (Rescue, place.Y > 100 ? 0.5f : 0.8f))
                .Turn(island, (snaps, 0), (Rescue, -MathF.Sign(place.X) * 11));
        }
        film.Clip.MoveY(ropes, (snaps, 0), (snaps + 0.7f, -140, Ease.InBack))
            .Fade(ropes, (snaps + 0.3f, 1), (snaps + 0.7f, 0));
        film.Sound(snaps, "SFX_Splash");
        film.Sound(snaps + 0.8f, "SFX_Fail");
        return Layer(
            "Drifting",
            islands,
            ropes,
            Beach(),
            Picture(IslandCatalog.Art[0].Picture("altar"), 330).At(y: BeachLine + 110),
            film.Actor(WOBBIN, 250).At(-320, BeachLine),
            film.Actor(MARWICKE, 250).At(320, BeachLine),
            film.From(snaps + 0.8f, Picture("story/props/alarm", 170).At(-300, -310).PopsIn().Sways(10, 0.5f)),
            film.From(snaps + 1, Picture("story/props/alarm", 170).At(320, -310).PopsIn().Sways(10, 0.5f))
        );
    }

    private static SceneObject SettingOut(Film film)
    {
        const float thinks = Rescue + 1.5f;
        const float restored = thinks + 1.8f;
        const float leaves = End - 1.7f;
        var ship = film.Ship(cheerAt: restored).Scaled(0.9f).At(y: -440);
        var artifact = Film.Gleaming(0, 190).At(-210, 60);
        var plan = Picture("story/props/thought", 720)
            .With(
                Picture(IslandCatalog.Art[0].Picture("altar"), 250).At(70, -20),
                artifact,
                film.From(restored, Picture("story/props/heart", 110).At(-160, 60).PopsIn().Beckons()),
                film.From(restored, Confetti(30).At(70, 100))
            )
            .At(-40, 190)
            .PopsIn();
        // The repeated 0 holds the ship still from 21 to 24.8 s. The artifact ends at x -210 + 280
        // = 70, right over the altar, after an arc that peaks 0.4 s before it lands.
        film.Clip.MoveX(ship, (Rescue, -1000), (thinks, 0, Ease.Out), (leaves, 0), (End, 1050, Ease.In))
            .MoveX(artifact, (thinks + 0.8f, 0), (restored, 280))
            .MoveY(artifact, (thinks + 0.8f, 0), (restored - 0.4f, 130, Ease.Out), (restored, 80, Ease.In));
        film.Sound(thinks, "SFX_BubbleIn");
        film.Sound(restored, "SFX_Win");
        film.Sound(leaves, "SFX_Bark");
        return Layer(
            "SettingOut",
            Film.Daylight(),
            Film.Swell("mid", 280, 5),
            ship,
            Film.Swell("near", 40, 4),
            film.During(thinks, leaves + 0.3f, plan)
        );
    }

    /// <summary>The eight islands, huddled in two rows.</summary>
    private static SceneObject Islands() =>
        Group(
            "Islands",
            IslandCatalog.Art.Select(
                (art, id) =>
                    Picture(art.Picture("map"), id < 4 ? 280 : 310)
                        .At((id % 4 - 1.5f) * (id < 4 ? 235 : 255), id < 4 ? 280 : -30)
                        .Bobs(4, 3)
            )
        );

    /// <summary>
    /// Range(-1, 3) gives -1, 0 and 1, so three ropes hang at -255, 0 and 255, midway between the
    /// lower row's four islands.
    /// </summary>
    private static SceneObject Ropes() =>
        Group(
            "Ropes",
            Enumerable.Range(-1, 3).Select(gap => Picture("story/props/rope", 230).At(gap * 255, -110).Sways())
        );

    private static SceneObject Beach() => Picture("story/props/beach").At(Anchor.Bottom, y: 360);
}
