namespace WimoFramework.WimoGame;

/// <summary>The game's ready-made transitions. Each ends by itself after the next scene load unless told otherwise.</summary>
public static class Transitions
{
    /// <summary>The sea rises over the screen.</summary>
    public static TransitionSettings Tide(bool finishOnSceneLoad = true) =>
        new(new BarTransitionProfile { barIconSprite = "shell/ship/wheel" }, finishOnSceneLoad);

    /// <summary>Party streamers drop over the screen.</summary>
    public static TransitionSettings Streamers(bool finishOnSceneLoad = true) =>
        new(
            new MultiBarTransitionProfile
            {
                barAColor = Color.Hex(0xF2644B),
                barBColor = Color.Hex(0xF58A3C),
                barCColor = Color.Hex(0xFFC93C),
                barDColor = Color.Hex(0x5DBB55),
                barEColor = Color.Hex(0x23B5C9),
                barFColor = Color.Hex(0x1580AE),
                barGColor = Color.Hex(0x8A5BC7),
                SecondaryBarColor = Color.Black.WithAlpha(0.12f),
                TertiaryBarColor = Color.White.WithAlpha(0.5f),
                solidFillColor = Color.Hex(0xFFF6E0),
                barIconSprite = "shell/covers/compass",
            },
            finishOnSceneLoad
        );

    /// <summary>The screen whites out in a sea mist.</summary>
    public static TransitionSettings White(bool finishOnSceneLoad = true) =>
        Picture("shell/covers/mist", finishOnSceneLoad);

    /// <summary>The sea chart fades in.</summary>
    public static TransitionSettings Chart(bool finishOnSceneLoad = true) =>
        Picture("shell/backdrops/select", finishOnSceneLoad);

    private static TransitionSettings Picture(Sprite sprite, bool finishOnSceneLoad) =>
        new(new BackgroundTransitionProfile { backgroundSprite = sprite }, finishOnSceneLoad);
}
