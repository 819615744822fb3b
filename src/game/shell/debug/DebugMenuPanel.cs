/*
 * Builds the overlay's scene objects around one DebugMenu component: a button at the right edge
 * opens a scrim with a card of shortcuts, and each shortcut calls a method of that component. The
 * component is made first, since the click handlers need it, and receives its button and raycaster
 * once those exist. With the setting off, Build returns an empty array.
 */
namespace WimoFramework.WimoGame;

/// <summary>The developer's overlay. It lies over every screen, since its shortcuts act on the round and the AR scene.</summary>
internal static class DebugMenuPanel
{
    /// <summary>
    /// A surface on Layers.Dialog itself stays 100 below this one.
    /// </summary>
    private const int OverDialogs = Layers.Dialog + 100;

    /// <summary>Nothing unless the setting asks for it.</summary>
    public static SceneObject[] Build(Animator menuStateMachine)
    {
        if (!Settings.IsOn(DebugMenu.Setting))
            return [];

        // The group starts transparent and lets touches through, so the closed overlay does not
        // block the screen beneath until SetDebugMenu shows it.
        var menu = new DebugMenu
        {
            menuStateMachine = menuStateMachine,
            canvasGroup = new CanvasGroup { Alpha = 0, BlocksRaycasts = false },
        };
        var button = RoundButton("parents/icons/spanner", Tone.Plum, 140)
            .Named("OpenDebugMenu")
            .At(Anchor.Right, -60, 330)
            .OnClick(() => menu.SetDebugMenu(true));
        // The open button stands outside the canvas group, so fading the overlay leaves it
        // visible.
        var surface = Surface("DebugMenu", OverDialogs)
            .With(button, Layer("Overlay", Scrim(), Shortcuts(menu)).Having(menu.canvasGroup));
        (menu.debugMenuButton, menu.graphicRaycaster) = (button.Get<Button>(), surface.Get<Raycaster>());

        // A screen's context, for the buttons and texts.
        return [surface.Having(WimoMenuContextView.For<MainContext>(), menu)];
    }

    /// <summary>
    /// Of the six shortcuts only the scan closes the menu itself; after the others it stays open,
    /// so several can be used in a row until the close button is tapped.
    /// </summary>
    private static SceneObject Shortcuts(DebugMenu menu) =>
        Card(
            920,
            1320,
            Text("debug_title", 700, 130, 66).Heavy().At(Anchor.Top, y: -110),
            Column(
                    36,
                    Shortcut("debug_scan", Icon.Scan, menu.TriggerARScene),
                    Shortcut("debug_win_island", Icon.Relics, menu.WinCurrentIsland),
                    Shortcut("debug_win_minigame", Icon.Star, menu.WinCurrentMinigame),
                    Shortcut("debug_skip_ar", Icon.Skip, menu.SkipAR),
                    Shortcut("debug_unlock", Icon.Lock, menu.UnlockAllIslands),
                    Shortcut("debug_complete", Icon.Plus, menu.IncrementIslandCompletion)
                )
                .At(y: -60),
            RoundButton(Icon.Close, size: 140)
                .Named("CloseDebugMenu")
                .At(Anchor.TopRight, -40, -30)
                .OnClick(() => menu.SetDebugMenu(false))
        );

    private static SceneObject Shortcut(string key, Sprite icon, Action action) =>
        PillButton(key, icon, Tone.Plum, 800).OnClick(action);
}
