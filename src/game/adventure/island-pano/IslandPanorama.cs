/*
 * Builds a timed scene of one island in which a thief carries off the artifact. Build lays out the
 * land, its two altar pictures and the foreground, then writes their motion into one clip. Theft
 * adds the thief's own tracks to that same clip when the layer plays, so both halves share one
 * clock. Snatch and Gone are the two moments everything hangs on: the first swaps the altar
 * pictures, the second calls finished.
 */
namespace WimoFramework.WimoGame;

/// <summary>The first look around an island: the artifact shines on its altar, until a gremlin runs off with it.</summary>
internal static class IslandPanorama
{
    private const float Snatch = 2.1f;
    private const float Gone = 4;
    /// <summary>
    /// At 0.12 seconds a step, four seconds give 33 frames, at 0 to 3.84.
    /// </summary>
    private const float StepSeconds = 0.12f;

    /// <summary>It plays whenever it is activated, and calls <paramref name="finished"/> once the thief is gone.</summary>
    public static SceneObject Build(int island, Action finished)
    {
        // The island is a zero-based place in the catalogue, and a number outside it throws.
        var art = IslandCatalog.Art[island];
        var land = Layer(
            "Land",
            Backdrop(art.Picture("backdrop")),
            Rays(900).At(y: 110).Keep(out var rays),
            Thief(art).At(y: -440).Keep(out var thief),
            Picture(art.Picture("altar"), 440).PivotAt(Anchor.Bottom).At(y: -440).Keep(out var empty),
            Picture(art.Picture("artifact-altar"), 440).PivotAt(Anchor.Bottom).At(y: -440).Keep(out var whole),
            Sparks().At(y: 40).Keep(out var sparks)
        );
        var foreground = IslandScenery.Foreground(art);

        // The full and the empty altar stand at the same spot and trade places exactly at Snatch.
        // Theft shows the loot at that moment too, so the three must keep one time or the artifact
        // would be doubled or missing.
        var clip = new Clip()
            .Scale(land, (0, 1.3f), (1.8f, 1, Ease.Out))
            .MoveX(land, (0, 150), (1.8f, 0, Ease.Out))
            .Scale(foreground, (0, 1.7f), (1.8f, 1, Ease.Out))
            .Fade(rays, (Snatch, 1), (Snatch + 0.3f, 0))
            .Show(whole, until: Snatch)
            .Show(empty, from: Snatch)
            .Event(Snatch, sparks.Get<ParticleEmitter>().Play)
            .Event(Snatch, () => Scenes.Find<AudioServices>()?.PlaySFX("SFX_Gremlin_Laugh"))
            .Event(Gone, finished);
        return Layer($"Panorama{island}", land, IslandScenery.Weather(art), foreground).Plays(_ => Theft(clip, thief));
    }

    private static SceneObject Thief(IslandArt art) =>
        Group(
            "Thief",
            EmptyPicture(320, 320).Named("Gremlin").At(y: 160),
            Picture(art.Picture("artifact"), 320).Named("Loot").At(y: 405).Sways(6, 0.5f)
        );

    /// <summary>In from the left, a leap behind the altar, and away up the path.</summary>
    private static Clip Theft(Clip clip, SceneObject thief) =>
        clip.MoveX(thief, (0.9f, -900), (Snatch, 0, Ease.Linear), (2.6f, 330, Ease.Out), (Gone, 0))
            .MoveY(thief, (1.7f, 0), (Snatch, 170, Ease.Out), (2.6f, 0, Ease.In), (Gone, 410, Ease.Out))
            .Scale(thief, (2.6f, 1), (Gone, 0.1f, Ease.Out))
            .Fade(thief, (Gone - 0.2f, 1), (Gone, 0))
            .Show(thief.Child("Loot"), from: Snatch)
            .Swap(
                thief.Child("Gremlin").Get<Image>(),
                [.. Enumerable.Range(0, (int)(Gone / StepSeconds)).Select(Step)]
            );

    /// <summary>
    /// Even counts take the plain picture and odd ones the "-2" picture. The pose changes one step
    /// before Snatch: count 16 (1.92) still runs, count 17 (2.04) lifts.
    /// </summary>
    private static (float Time, Sprite Sprite) Step(int count)
    {
        var time = count * StepSeconds;
        var pose = time < Snatch - StepSeconds ? "run" : "lift";
        return (time, Sprite.Named(count % 2 == 0 ? $"cast/gremlin/{pose}" : $"cast/gremlin/{pose}-2"));
    }
}
