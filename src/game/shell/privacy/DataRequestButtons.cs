namespace WimoFramework.WimoGame;

/// <summary>A button that starts a data-rights request by way of the play tracker.</summary>
public abstract class DataRequestButtonView : View
{
    public Signal ButtonClickedSignal { get; } = new();

    public Button Button => field ??= Object.Get<Button>();

    public void ButtonPressed() => ButtonClickedSignal.Dispatch();

    protected override void Start() => Button.Clicked.AddListener(ButtonPressed);

    protected override void OnDestroy() => Button.Clicked.RemoveListener(ButtonPressed);
}

/// <summary>Has the parent asked for their address when such a button is pressed.</summary>
public abstract class DataRequestButtonMediator(PrivacyEmailEntryPurpose purpose) : Mediator
{
    [Inject]
    public DataRequestButtonView View { get; set; } = null!;

    [Inject]
    public EmailNotFoundSignal EmailNotFoundSignal { get; set; } = null!;

    public override void OnRegister() => View.ButtonClickedSignal.AddListener(SendMenuStateTrigger);

    public override void OnRemove() => View.ButtonClickedSignal.RemoveListener(SendMenuStateTrigger);

    public void SendMenuStateTrigger() => EmailNotFoundSignal.Dispatch(purpose);
}

/// <summary>Asks for the family's data to be deleted.</summary>
public sealed class ForgetDataButtonView : DataRequestButtonView;

/// <summary>The mediator of the forget button.</summary>
public sealed class ForgetDataButtonMediator() : DataRequestButtonMediator(PrivacyEmailEntryPurpose.Forget);

/// <summary>Asks for a copy of the family's data.</summary>
public sealed class GetUserDataButtonView : DataRequestButtonView;

/// <summary>The mediator of the button that asks for a copy.</summary>
public sealed class GetUserDataButtonMediator() : DataRequestButtonMediator(PrivacyEmailEntryPurpose.RequestData);
