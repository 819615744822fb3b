/*
 * Leads from a button tap through the parental gate to the companion app or its store page.
 * OnClick arms the gate with OpenLink, which the gate runs once the right shape is tapped. Start
 * settles whether the app is installed, and both the picture and the link follow that one answer.
 */
namespace WimoFramework.WimoGame;

/// <summary>Behind the parental gate, opens the parents' companion app, or its store page when it is not installed.</summary>
public sealed class OpenUrlWithParentalGateButton : Component
{
    public required ShapesParentalGate parentalGate;
    public required Button button;
    public required Image image;
    public required Sprite? downloadSprite;
    public required Sprite? playSprite;
    public string iOSUrl = StorePages.CompanionOnIOS;
    public string androidUrl = StorePages.CompanionOnAndroid;
    public string iOSBundle = Settings.Get("store:companionIosScheme");
    public string androidBundle = Settings.Get("store:companionId");

    private bool isGameInstalled;

    /// <summary>
    /// The same identifier serves the installation check and the opening of the app, so both ask
    /// about one application.
    /// </summary>
    private string bundle => StorePages.IsIOS ? iOSBundle : androidBundle;

    public void OnClick() => parentalGate.Guard(OpenLink);

    public void OpenLink()
    {
        // Disarms itself before leaving the game. Delegates are immutable, so removing the method
        // does not disturb the invocation that is running it.
        parentalGate.executeFunctionIfCorrectShape -= OpenLink;
        if (isGameInstalled)
            WimoUtility.OpenApplication(bundle);
        else
            OpenURLCommand.Open(StorePages.IsIOS ? iOSUrl : androidUrl);
    }

    protected override void Awake() => button.Clicked.AddListener(OnClick);

    protected override void Start()
    {
        isGameInstalled = WimoUtility.IsGameInstalled(bundle);
        image.Sprite = isGameInstalled ? playSprite : downloadSprite;
    }
}
