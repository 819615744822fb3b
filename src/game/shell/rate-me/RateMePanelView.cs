namespace WimoFramework.WimoGame;

/// <summary>Asks for a rating in the store on the third start of the app, and once more on the fifth.</summary>
public sealed class RateMePanelView : View
{
    private const int FirstAskingStart = 3;
    private const int SecondAskingStart = 5;
    private const float Delay = 2;
    private const float FadeTime = 0.3f;

    public CanvasGroup canvasGroup = null!;

    public WimoDevice WimoDevice { get; set; } = null!;
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;

    private bool IsDue =>
        !WimoDevice.HasRatedApp
        && !WimoDevice.HasRatedAppFromRateMePanel
        && WimoDevice.TimesAppHasStarted == (WimoDevice.HasSeenRateMePanel ? SecondAskingStart : FirstAskingStart);

    public void Initialize()
    {
        canvasGroup.Alpha = 0;
        canvasGroup.EnableInteraction(false);

        if (!WimoDeviceSession.hasIncreasedRateMePanelTimer)
        {
            WimoDeviceSession.hasIncreasedRateMePanelTimer = true;
            WimoDevice.TimesAppHasStarted++;
            DataService.Save();
        }

        // The third start also brings Osko's poster, which would sweep the prompt away unread: it waits for the way back.
        if (IsDue && !IntroMediator.IsReminderDueOn(WimoDevice))
            ShowRateMePanel();
    }

    public void ShowRateMePanel()
    {
        canvasGroup.BlocksRaycasts = true;
        WimoDevice.HasSeenRateMePanel = true;
        DataService.Save();
        this.After(
            Delay,
            () => canvasGroup.FadeAlphaTo(1, FadeTime, callback: () => canvasGroup.EnableInteraction(true))
        );
    }

    public void CloseRateMePanel()
    {
        canvasGroup.EnableInteraction(false);
        canvasGroup.FadeAlphaTo(0, FadeTime);
    }

    public void RateApp()
    {
        WimoDevice.HasRatedAppFromRateMePanel = true;
        DataService.Save();
        CloseRateMePanel();
        if (StorePages.IsIOS)
            WimoPopupPluginIOS.RedirectToAppStoreRatingPage(Settings.Get("store:iosId"));
        else
            OpenURLCommand.Open(StorePages.ThisApp);
    }
}

/// <summary>Gives the rate-the-app prompt its models and lets it decide whether to show.</summary>
public sealed class RateMePanelMediator : Mediator
{
    [Inject]
    public RateMePanelView View { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void OnRegister()
    {
        (View.WimoDevice, View.WimoDeviceSession, View.DataService) = (WimoDevice, WimoDeviceSession, DataService);
        View.Initialize();
    }
}
