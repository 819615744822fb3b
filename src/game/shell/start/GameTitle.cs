namespace WimoFramework.WimoGame;

/// <summary>The game's name in heavy golden letters, afloat over the title screen and the main menu.</summary>
internal static class GameTitle
{
    public static SceneObject Build() =>
        Group(
                "Title",
                Letters().Inked(Theme.Ink, 22).At(y: -16),
                Letters(),
                Sparkle().At(-450, 130),
                Sparkle(48).At(450, -130)
            )
            .Turned(3)
            .Bobs(6, 3.4f);

    private static SceneObject Letters() => Title(null, 1060, 220, 146).Saying("DRIFTMOOR");
}
