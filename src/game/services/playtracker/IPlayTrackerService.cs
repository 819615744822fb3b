namespace WimoFramework.WimoGame;

/// <summary>The link to the parents' companion app and its cloud services.</summary>
public interface IPlayTrackerService
{
    /// <summary>Makes the game's account follow that of the companion app.</summary>
    void CheckLinkRequest();

    /// <summary>The companion app's account id; empty when there is none.</summary>
    string GetAccountId();

    void GetProfiles();

    /// <summary>Blocks for each selected profile's request.</summary>
    void SendActivities(string gameSecretKey);

    void ForgetData(string email);
    void RequestDataAccess(string email);
}
