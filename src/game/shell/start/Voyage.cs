namespace WimoFramework.WimoGame;

/// <summary>The ship under sail: the picture of the title screen, and of the crossing to the next screen.</summary>
internal static class Voyage
{
    /// <summary>The width of one crest of the swell sprites.</summary>
    private const float CrestWidth = 360;

    /// <summary>Clouds and gulls, for the sky of the start background.</summary>
    public static SceneObject Sky() =>
        Layer(
            "Sky",
            Picture("scenery/cloud", 400).At(390, 800).Drifts(),
            Picture("scenery/cloud", 240).At(-380, 850).Drifts(),
            Picture("scenery/cloud", 330).At(-420, 110).Drifts(),
            Gull(110, 400, 170),
            Gull(76, 470, 70),
            Gull(84, -230, 210)
        );

    /// <summary>The swell, with the ship riding between its rows.</summary>
    public static SceneObject Sea(SceneObject ship) =>
        Layer(
            "Sea",
            Swell("far", top: -270, speed: 50),
            ship,
            Swell("mid", top: -385, speed: 90),
            Swell("near", top: -560, speed: 140)
        );

    /// <summary>It carries the family's pair, or the captain and Perra until one is chosen.</summary>
    public static SceneObject Ship()
    {
        var parent = Standing(Cast.Art(CharacterType.ORLO, "full-happy"), 220).At(-170, -250);
        var child = Standing(Cast.Art(CharacterType.PERRA, "full-happy"), 190).At(150, -240).Bobs(8, 0.7f);
        var flag = Picture("shell/ship/flag", 150).PivotAt(Anchor.Left).At(-30, 372).Sways(6, 0.9f);
        var vessel = Group("Vessel", flag, Picture("shell/ship/rig"), parent, child, Picture("shell/ship/hull"))
            .Having(new Crew(parent.Get<Image>(), child.Get<Image>()))
            .At(y: 340);
        return Group("Ship", vessel).At(y: -490).Sways(2.5f, 3.2f).Bobs(12, 2.3f);
    }

    private static SceneObject Gull(float width, float x, float y) =>
        Picture("shell/ship/gull", width)
            .At(x, y)
            .Moves(time => Matrix3x2.CreateScale(1, 0.75f + 0.35f * float.SinPi(3 * time + x)))
            .Bobs(14, 3);

    private static SceneObject Swell(string row, float top, float speed) =>
        Picture($"shell/backdrops/swell-{row}")
            .PivotAt(Anchor.Top)
            .At(CrestWidth / 2, top)
            .Moves(time => Matrix3x2.CreateTranslation(-(time * speed % CrestWidth), 0))
            .Bobs(10, 2.6f);

    private sealed class Crew(Image parent, Image child) : Component
    {
        protected override void OnEnable()
        {
            Board(parent, isParent: true);
            Board(child, isParent: false);
        }

        private static void Board(Image place, bool isParent)
        {
            if (CharacterDatabase.Instance.GetSpeakerCharacterType(0, isParent) is not CharacterType.NONE and var who)
                place.Sprite = Cast.Art(who, "full-happy");
        }
    }
}
