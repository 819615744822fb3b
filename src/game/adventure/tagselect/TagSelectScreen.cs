/*
 * Takes the yes or no from the tag screen to the session. A button click makes the view dispatch
 * its own signal, the mediator passes that on to the injected EnableTagSignal, and the command
 * bound to it stores and reports the answer. The mediator also works out on set-up whether the map
 * of playgrounds is offered.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the screen that asks whether the playground has tags.</summary>
public sealed class TagSelectMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.TagSelect;
}

/// <summary>The bindings of the tag question.</summary>
public sealed class TagSelectContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews()
    {
        Mediators.Bind<TagSelectView, TagSelectMediator>();
        Mediators.Bind<DLCTransitionProfileView, DLCTransitionProfileMediator>();
    }

    protected override void BindCommands()
    {
        // Starting the screen clears the stored answer, so a Yes from an earlier visit doesn't
        // linger until a button is pressed.
        Commands.Bind<StartSignal>().To<DisableTagScanMenuConditionCommand>();
        Commands.Bind<EnableTagSignal>().To<EnableTagCommand>();
    }
}

/// <summary>Turns the two answers into one signal.</summary>
public sealed class TagSelectView : SceneMenuStateView
{
    public Button YesButton = null!;
    public Button NoButton = null!;

    /// <summary>Leads to the map of playgrounds, on the days when one is suggested.</summary>
    public SceneObject mapButton = null!;

    public Signal<bool> EnableTagSignal { get; } = new();

    public void YesButtonPressed() => EnableTagSignal.Dispatch(true);

    public void NoButtonPressed() => EnableTagSignal.Dispatch(false);

    protected override void Start()
    {
        // The scene must have bound both buttons before this runs; OnDestroy takes off the same
        // two listeners.
        YesButton.Clicked.AddListener(YesButtonPressed);
        NoButton.Clicked.AddListener(NoButtonPressed);
    }

    protected override void OnDestroy()
    {
        YesButton.Clicked.RemoveListener(YesButtonPressed);
        NoButton.Clicked.RemoveListener(NoButtonPressed);
    }
}

/// <summary>Passes the answer about tags on, and decides whether to suggest a nearby playground today.</summary>
public sealed class TagSelectMediator : SceneMenuStateMediator
{
    [Inject]
    public TagSelectView TagSelectView { get; set; } = null!;

    [Inject]
    public EnableTagSignal EnableTagSignal { get; set; } = null!;

    [Inject]
    public WimoDevice wimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession wimoDeviceSession { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override SceneMenuStateView View => TagSelectView;
    public override string SceneName => WimoScene.TagSelect;

    public void TagEnabled(bool status) => EnableTagSignal.Dispatch(status);

    protected override void RegisterSceneDependentSignals()
    {
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.HowToFromSettings, false);
        TagSelectView.EnableTagSignal.AddListener(TagEnabled);
    }

    protected override void UnRegisterSceneDependentSignals() =>
        TagSelectView.EnableTagSignal.RemoveListener(TagEnabled);

    protected override void SetupSceneDependentMenu()
    {
        // All three must hold: a location service that the user has switched on, a known nearest
        // playground, and a last suggestion from another day. A missing service makes the pattern
        // false, and a suggestion dated day 120 hides the map while UTC is still at day 120.
        var showMap =
            Device.Find<ILocationService>() is { IsEnabledByUser: true }
            && !string.IsNullOrEmpty(wimoDeviceSession.NearestPlayground.id)
            && wimoDevice.LastPlaygroundSuggestionDate.DayOfYear != Time.UtcNow.DayOfYear;
        // The menu's condition and the button get the same value, so the button shows just when
        // the condition is set.
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.ShowMap, showMap);
        TagSelectView.mapButton.SetActive(showMap);
    }
}
