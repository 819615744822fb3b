namespace WimoFramework.WimoGame;

/// <summary>Takes the address for a request by way of the play tracker. Build it active: its mediator puts it away.</summary>
public sealed class PrivacyEmailEntryView : View
{
    public required TextField userEmailInput;
}

/// <summary>Opens the address entry for a purpose, and sends that purpose's request with what is typed.</summary>
public sealed class PrivacyEmailEntryMediator : Mediator
{
    private PrivacyEmailEntryPurpose purpose;

    [Inject]
    public PrivacyEmailEntryView View { get; set; } = null!;

    [Inject]
    public EmailNotFoundSignal EmailNotFoundSignal { get; set; } = null!;

    [Inject]
    public ForgetDataSignal ForgetDataSignal { get; set; } = null!;

    [Inject]
    public RequestDataAccessSignal RequestDataAccessSignal { get; set; } = null!;

    public override void OnRegister()
    {
        EmailNotFoundSignal.AddListener(EmailNotFound);
        View.userEmailInput.Submitted.AddListener(UserEmailEntered);
        Object.SetActive(false);
    }

    public override void OnRemove()
    {
        EmailNotFoundSignal.RemoveListener(EmailNotFound);
        View.userEmailInput.Submitted.RemoveListener(UserEmailEntered);
    }

    public void EmailNotFound(PrivacyEmailEntryPurpose wanted)
    {
        purpose = wanted;
        Object.SetActive(true);
    }

    public void UserEmailEntered(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return;
        if (purpose == PrivacyEmailEntryPurpose.RequestData)
            RequestDataAccessSignal.Dispatch(address);
        else if (purpose == PrivacyEmailEntryPurpose.Forget)
            ForgetDataSignal.Dispatch(address);
        View.userEmailInput.Text = "";
        Object.SetActive(false);
    }
}
