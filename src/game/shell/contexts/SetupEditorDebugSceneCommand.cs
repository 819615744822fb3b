namespace WimoFramework.WimoGame;

/// <summary>The place for preparing a screen that is opened on its own while debugging. Nothing needs preparing.</summary>
public sealed class SetupEditorDebugSceneCommand : Command
{
    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator StateMachine { get; set; } = null!;

    public override void Execute() { }
}
