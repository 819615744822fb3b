/*
 * Builds the start scene from the root object and the title screen. The button fires
 * MenuStateTrigger.Next together with a tide transition, so the way out runs through the menu
 * state machine under a cover.
 */
namespace WimoFramework.WimoGame;

/// <summary>The first scene: the root object, and the title screen over its start background.</summary>
public static class StartScene
{
    [Scene(WimoScene.Start)]
    public static IEnumerable<SceneObject> Build() => [RootScene.Build(), TitleScreen()];

    /// <summary>
    /// The logo word becomes a child of the title group, so its y of 200 counts from the group and
    /// it pops in with the letters.
    /// </summary>
    private static SceneObject TitleScreen() =>
        Screen<StartContext, StartView>(
            WimoScene.Start,
            _ =>
                [
                    Voyage.Sky(),
                    Voyage.Sea(Voyage.Ship().SlidesIn(fromX: -160)),
                    GameTitle
                        .Build()
                        .With(Picture("shell/logo/word", 430).At(y: 200))
                        .At(Anchor.Top, y: -390)
                        .PopsIn(0.2f),
                    BigButton("start_set_sail", Icon.Play, 760)
                        .At(Anchor.Bottom, y: 240)
                        .Fires(MenuStateTrigger.Next, Transitions.Tide())
                        .PopsIn(0.4f),
                    Text("start_splash", 980, 70, 48).Heavy().Inked(Color.White, 6).At(Anchor.Bottom, y: 66),
                ]
        );
}
