/*
 * Lays out the question whether the playground has tags: six swaying tags around a climbing frame,
 * two answer buttons and a map button. Each answer button fires a menu trigger and is also bound
 * into the view, which listens to its click for the answer itself. The map button is built hidden,
 * and TagSelectMediator decides whether it appears.
 */
namespace WimoFramework.WimoGame;

/// <summary>A climbing frame hung with the six coloured tags, and the question whether the playground has them.</summary>
internal static class TagSelectScene
{
    /// <summary>
    /// The order sets when each tag pops in: red at 0.2 s, then one every 0.08 s until orange at
    /// 0.2 + 5 * 0.08 = 0.6 s. The tag's enum name is also part of its picture's path, so renaming
    /// a member loses the picture.
    /// </summary>
    private static readonly (WimoTagType Tag, float X, float Y)[] Tags =
    [
        (WimoTagType.red, -330, 330),
        (WimoTagType.yellow, 0, 370),
        (WimoTagType.blue, 330, 330),
        (WimoTagType.green, -400, 40),
        (WimoTagType.purple, 400, 40),
        (WimoTagType.orange, 0, -90),
    ];

    [Scene(WimoScene.TagSelect)]
    public static SceneObject Build() =>
        Screen<TagSelectContext, TagSelectView>(
            WimoScene.TagSelect,
            view =>
                [
                    Backdrop("round/props/park"),
                    Picture("equipment/climber", 860).At(y: -150),
                    .. Tags.Select(
                        (each, index) =>
                            Picture($"scan/tags/{each.Tag}", 230)
                                .At(each.X, each.Y)
                                .Sways(7, 2.4f)
                                .Bobs()
                                .PopsIn(0.2f + index * 0.08f)
                    ),
                    SpeechBubble("tag_select_title", 920, 220).At(y: 615).SlidesIn(fromY: 300),
                    Text("tag_select_hint", 980, 130, 46).Heavy().Inked(Color.White).At(y: -600),
                    PillButton("tag_select_yes", Icon.Check, Tone.Leaf, 450, 190)
                        .At(Anchor.Bottom, -250, 180)
                        .Fires(MenuStateTrigger.Yes)
                        .Bind<Button>(it => view.YesButton = it),
                    PillButton("tag_select_no", Icon.Close, Tone.Sun, 450, 190)
                        .At(Anchor.Bottom, 250, 180)
                        .Fires(MenuStateTrigger.No, Transitions.Tide())
                        .Bind<Button>(it => view.NoButton = it),
                    PillButton("tag_select_map", Icon.Map, Tone.Cream, 720, 140)
                        .At(Anchor.TopRight, -420, -124)
                        .Fires(MenuStateTrigger.Map)
                        .Hidden()
                        .Keep(out view.mapButton),
                    BackButton(),
                ]
        );
}
