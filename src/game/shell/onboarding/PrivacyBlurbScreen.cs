namespace WimoFramework.WimoGame;

/// <summary>The state of the short privacy notice that opens the first run.</summary>
public sealed class PrivacyBlurbMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.PrivacyBlurb;
}

/// <summary>The bindings of the privacy notice.</summary>
public sealed class PrivacyBlurbContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindViews() => Mediators.Bind<PrivacyBlurbView, PrivacyBlurbMediator>();
}

/// <summary>The view of the privacy notice.</summary>
public sealed class PrivacyBlurbView : SceneMenuStateView;

/// <summary>Notes that the age check is due.</summary>
public sealed class PrivacyBlurbMediator : SceneMenuStateMediator
{
    [Inject]
    public PrivacyBlurbView PrivacyBlurbView { get; set; } = null!;

    [Inject]
    public WimoDevice wimoDevice { get; set; } = null!;

    public override SceneMenuStateView View => PrivacyBlurbView;

    public override string SceneName => WimoScene.PrivacyBlurb;

    protected override void SetupSceneDependentMenu() => wimoDevice.ForceAgeVerificated = true;
}
