namespace WimoFramework.WimoGame;

/// <summary>Links the account to that of the companion app.</summary>
public sealed class CheckForParentAppCommand : Command
{
    [Inject]
    public IPlayTrackerService WimoParentsService { get; set; } = null!;

    public override void Execute() => WimoParentsService.CheckLinkRequest();
}

/// <summary>For a linked account: fetches its profiles, and resends what could not be sent before.</summary>
public sealed class UpdateProfilesCommand : Command
{
    [Inject]
    public IPlayTrackerService ParentsService { get; set; } = null!;

    [Inject]
    public NetworkService WimoNetworkService { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override void Execute()
    {
        if (!WimoAccount.AccountLinked)
            return;
        ParentsService.GetProfiles();
        WimoNetworkService.SendFailedPostRequests();
    }
}
