namespace WimoFramework.WimoGame;

/// <summary>The first scene: the root object, and the title screen over its start background.</summary>
public static class StartScene
{
    [Scene(WimoScene.Start)]
    public static IEnumerable<SceneObject> Build() => [RootScene.Build(), TitleScreen()];

    private static SceneObject TitleScreen() =>
        Screen<StartContext, StartView>(
            WimoScene.Start,
            _ =>
                [
                    Voyage.Sky(),
                    Voyage.Sea(Voyage.Ship().SlidesIn(fromX: -160)),
                    Group(
                            "Title",
                            Picture("shell/logo/word", 430).At(y: 190).PopsIn(0.1f),
                            Title(null, 1040, 220, 144).Saying("DRIFTMOOR").PopsIn(0.25f),
                            Sparkle(76).At(-400, 170),
                            Sparkle(56).At(470, -110)
                        )
                        .At(Anchor.Top, y: -390)
                        .Turned(3)
                        .Bobs(8, 3.4f),
                    BigButton("start_set_sail", Icon.Play, 760)
                        .At(Anchor.Bottom, y: 240)
                        .Fires(MenuStateTrigger.Next, Transitions.Tide())
                        .PopsIn(0.4f),
                    Text("start_tagline", 980, 70, 48).Heavy().Inked(Color.White, 6).At(Anchor.Bottom, y: 66),
                ]
        );
}
