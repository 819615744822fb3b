namespace WimoFramework.WimoGame;

/// <summary>A screen of the adventure that reads and keeps the family's progress and may move the menus on.</summary>
public abstract class AdventureScreenMediator : SceneMenuStateMediator
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateMachine { get; set; } = null!;
}
