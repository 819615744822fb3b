namespace WimoFramework.WimoGame;

/// <summary>Asks the companion app through its Android plugin.</summary>
public sealed class PlayTrackerAndroidService : BasePlayTrackerService
{
    public override string GetAccountId()
    {
        using var client = Android.Class($"{Settings.Get("companion:pluginPackage")}.WimoContentProviderClient");
        return client.Call("GetAccountId") as string ?? "";
    }
}

/// <summary>There is no companion link on iOS.</summary>
public sealed class PlayTrackerIOSService : BasePlayTrackerService
{
    public override string GetAccountId() => "";
}

/// <summary>Always linked to the test account.</summary>
public sealed class PlayTrackerEditorService : BasePlayTrackerService
{
    public override string GetAccountId() => Settings.Get("companion:testAccountId");
}
