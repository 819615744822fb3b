namespace WimoFramework.WimoGame;

/// <summary>A tip on a popup or a loading screen, which is there only while the help bubbles are switched on.</summary>
public sealed class BubbleTipComponentView : View
{
    public bool loadingScreen;

    /// <summary>False keeps the tip whatever the setting.</summary>
    public bool Popupdisablable = true;

    public WimoDevice? device;
    public required NewBubble bubble;

    public void LoadingScreen()
    {
        Start();
        if (!loadingScreen)
            return;
        bubble.Object.SetActive(true);
        bubble.SetActive(true);
    }

    public void BubbleOff()
    {
        bubble.SetActive(false);
        bubble.Object.SetActive(false);
    }

    protected override void Start()
    {
        if (Popupdisablable && device != null)
            Object.SetActive(device.HelpBubblesEnabled);
    }
}

/// <summary>Keeps a tip supplied with the device record.</summary>
public sealed class BubbleTipComponentMediator : Mediator
{
    [Inject]
    public BubbleTipComponentView BubbleTipComponentView { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal deviceUpdated { get; set; } = null!;

    public override void OnRegister()
    {
        GiveDevice();
        deviceUpdated.AddListener(GiveDevice);
    }

    public override void OnRemove() => deviceUpdated.RemoveListener(GiveDevice);

    private void GiveDevice() => BubbleTipComponentView.device = WimoDevice;
}

/// <summary>A tip that takes no notice of the setting.</summary>
public sealed class BubbleTipComponent : Component
{
    public required NewBubble bubble;

    public void BubbleOff() => bubble.SetActive(false);
}
