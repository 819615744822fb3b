/*
 * Switches between two backgrounds by alpha alone: from registration to removal the mediator
 * listens to the signal, and each number it receives makes one canvas group opaque and the other
 * transparent.
 */
namespace WimoFramework.WimoGame;

/// <summary>The two backgrounds that lie behind every screen.</summary>
public sealed class BackgroundRootView : View
{
    public required CanvasGroup StartBG;
    public required CanvasGroup SelectBG;
}

/// <summary>Shows the background that a screen asks for.</summary>
public sealed class BackgroundRootMediator : Mediator
{
    [Inject]
    public BackgroundRootView View { get; set; } = null!;

    [Inject]
    public SetWimoBackgroundCanvas SetWimoBackgroundCanvas { get; set; } = null!;

    public override void OnRegister() => SetWimoBackgroundCanvas.AddListener(SetBackground);

    public override void OnRemove() => SetWimoBackgroundCanvas.RemoveListener(SetBackground);

    public void SetBackground(int background)
    {
        // Only 1 selects SelectBG; 0, 2 or a negative number shows StartBG.
        var selecting = background == 1;
        View.StartBG.Alpha = selecting ? 0 : 1;
        View.SelectBG.Alpha = selecting ? 1 : 0;
    }
}
