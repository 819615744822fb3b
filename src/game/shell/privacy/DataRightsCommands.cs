namespace WimoFramework.WimoGame;

/// <summary>Hands a data-rights request to the play tracker, or asks for the address that it lacks.</summary>
public abstract class DataRightsCommand(PrivacyEmailEntryPurpose purpose) : Command
{
    [Inject]
    public string? email { get; set; }

    [Inject]
    public IPlayTrackerService PlayTrackerService { get; set; } = null!;

    [Inject]
    public EmailNotFoundSignal EmailNotFoundSignal { get; set; } = null!;

    public sealed override void Execute()
    {
        if (string.IsNullOrWhiteSpace(email))
            EmailNotFoundSignal.Dispatch(purpose);
        else
            Send(email);
    }

    protected abstract void Send(string address);
}

/// <summary>Asks for the family's data to be deleted.</summary>
public sealed class ForgetDataCommand() : DataRightsCommand(PrivacyEmailEntryPurpose.Forget)
{
    protected override void Send(string address) => PlayTrackerService.ForgetData(address);
}

/// <summary>Asks for a copy of the family's data.</summary>
public sealed class RequestDataAcessCommand() : DataRightsCommand(PrivacyEmailEntryPurpose.RequestData)
{
    protected override void Send(string address) => PlayTrackerService.RequestDataAccess(address);
}
