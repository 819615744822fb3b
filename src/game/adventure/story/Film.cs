namespace WimoFramework.WimoGame;

/// <summary>A wordless film in the making: its clip, and the pieces that the story films share. Times are in seconds.</summary>
internal sealed class Film(SceneMenuStateView view, float length)
{
    private const float CutSeconds = 0.3f;

    private readonly PlaySFXOnAnimation speaker = new() { view = view };

    public Clip Clip { get; } = new(length);

    /// <summary>The object that plays the film from the moment it is in a scene.</summary>
    public SceneObject Stage(params IEnumerable<SceneObject> content) =>
        Layer("Film", content).Having(speaker, new VideoPlayer(Clip) { PlayOnEnable = true });

    /// <summary>Has an object on stage only for a while.</summary>
    public SceneObject During(float from, float until, SceneObject target)
    {
        Clip.Show(target, from, until);
        return target;
    }

    public SceneObject From(float time, SceneObject target) => During(time, float.PositiveInfinity, target);

    public void Sound(float time, string effect) => Clip.Event(time, () => speaker.PlaySFX(effect));

    /// <summary>A line for the parent to read aloud.</summary>
    public SceneObject Caption(float from, float until, string key) =>
        During(from, until, SpeechBubble(key, 940, 210).At(Anchor.Top, y: -345).PopsIn());

    /// <summary>Darkness that hides the cuts between shots.</summary>
    public SceneObject Cuts(params float[] times)
    {
        var dark = Layer("Cuts").Having(new Plate { Color = Theme.Ink });
        Clip.Fade(
            dark,
            [.. times.SelectMany(time => new Keyframe[] { (time - CutSeconds, 0), (time, 1), (time + CutSeconds, 0) })]
        );
        return dark;
    }

    /// <summary>A character who cheers up at some moment.</summary>
    public SceneObject Actor(CharacterType who, float width, float happyFrom = float.PositiveInfinity)
    {
        var actor = Standing(Cast.Art(who, happyFrom <= 0 ? "full-happy" : "full"), width);
        if (happyFrom is > 0 and < float.PositiveInfinity)
            Clip.Swap(actor.Get<Image>(), (0, Cast.Art(who, "full")), (happyFrom, Cast.Art(who, "full-happy")));
        return actor;
    }

    /// <summary>The ship with her crew aboard, rocking.</summary>
    public SceneObject Ship(float cheerAt) =>
        Group(
                "Ship",
                Picture("shell/ship/rig"),
                Actor(CharacterType.ORLO, 230, cheerAt).At(-150, -240),
                Actor(CharacterType.PERRA, 180, cheerAt).At(80, -235),
                Standing("cast/pomble/happy", 170).At(240, -200),
                Picture("shell/ship/hull")
            )
            .Sways(2.5f, 3)
            .Bobs(10, 2.1f);

    public static SceneObject Daylight() =>
        Layer(
            "Daylight",
            Backdrop(IslandCatalog.Art[0].Picture("sky")),
            Picture("scenery/cloud").At(-380, 470).Drifts(),
            Picture("scenery/cloud", 200).At(120, 850).Drifts(60)
        );

    public static SceneObject Swell(string which, float y, float period) =>
        Picture($"shell/backdrops/swell-{which}").At(Anchor.Bottom, y: y).Drifts(150, period).Bobs(8, period / 2);

    /// <summary>An island's artifact, afloat in its own light.</summary>
    public static SceneObject Gleaming(int island, float width) =>
        Group(
            "Artifact",
            Picture("scenery/glow", width * 1.9f),
            Picture(IslandCatalog.Art[island].Picture("artifact"), width)
        );

    public static SceneObject SkipButton() =>
        RoundButton(Icon.Skip, size: 146).Named("story_skip").At(Anchor.TopRight, -120, -124);
}
