namespace WimoFramework.WimoGame;

/// <summary>The two places in which parents are spoken to: the harbour before the voyage, and the captain's cabin.</summary>
internal static class ParentsScenery
{
    public static SceneObject Harbour() =>
        Layer(
            "Harbour",
            Backdrop("parents/backdrops/harbour"),
            Picture("scenery/cloud", 240).At(-380, 690).Drifts(),
            Picture("scenery/cloud", 300).At(400, 880).Drifts(50, 19),
            Picture("shell/ship/gull", 110).At(290, 640).Drifts(70, 11).Bobs(14),
            Wave(-460, 280),
            Wave(450, 290),
            Wave(-330, -600),
            Wave(360, -580)
        );

    public static SceneObject Cabin() => Backdrop("parents/backdrops/cabin");

    /// <summary>A picture and a sentence side by side, the picture where reading starts.</summary>
    public static SceneObject Point(string icon, string key, float height)
    {
        var forwards = Localization.GetLanguage() == LanguageCode.he ? -1 : 1;
        return Group(
                "Point",
                Picture("parents/props/plate", 164)
                    .With(Picture($"parents/icons/{icon}", 128).Sways(4))
                    .At(-350 * forwards),
                Text(key, 690, height - 8, 46).Aligned(TextAlign.Start).At(100 * forwards)
            )
            .Sized(880, height);
    }

    private static SceneObject Wave(float x, float y) => Picture("scenery/wave").At(x, y).Drifts(22, 5).Bobs(5);
}
