namespace WimoFramework.WimoGame;

/// <summary>The profile with this id is playing.</summary>
public sealed class SelectProfileSignal : Signal<string>;

/// <summary>The profile with this id is not playing.</summary>
public sealed class DeselectProfileSignal : Signal<string>;

/// <summary>Whether the family would rather not be asked again who is playing.</summary>
public sealed class EnableSkipProfileSelectionSignal : Signal<bool>;

/// <summary>Adds a profile to the selection, once.</summary>
public sealed class SelectProfileCommand : Command
{
    [Inject]
    public string PlayerId { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override void Execute()
    {
        var profile =
            WimoAccount.WimoProfiles.Find(each => each.Id == PlayerId)
            ?? throw new KeyNotFoundException($"Profile with Id: {PlayerId} does not exist.");
        if (!WimoAccount.SelectedProfiles.Exists(each => each.Id == PlayerId))
            WimoAccount.SelectedProfiles.Add(profile);
    }
}

/// <summary>Takes a profile out of the selection.</summary>
public sealed class DeselectProfileCommand : Command
{
    [Inject]
    public string PlayerId { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override void Execute()
    {
        if (WimoAccount.SelectedProfiles.Find(each => each.Id == PlayerId) is { } profile)
            WimoAccount.SelectedProfiles.Remove(profile);
    }
}

/// <summary>Empties the selection as the profile screen opens, when its state asks for that.</summary>
public sealed class CheckToClearSelectedProfilesCommand : Command
{
    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    public override void Execute()
    {
        if (
            WimoSceneStack.Count == 0
            || WimoSceneStack.Peek() is not ProfileSelectionMenuState { clearProfilesOnEntry: true }
        )
            return;
        WimoAccount.SelectedProfiles.Clear();
        DataService.Save<WimoAccount>();
    }
}

/// <summary>Notes for this run whether to ask again who is playing.</summary>
public sealed class EnableSkipProfileSelectionsCommand : Command
{
    [Inject]
    public bool Status { get; set; }

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute() => WimoDeviceSession.SkipProfileSelect = Status;
}
