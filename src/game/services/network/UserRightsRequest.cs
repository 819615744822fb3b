namespace WimoFramework.WimoGame;

/// <summary>The body of a parent's request to forget the family's data or to see it.</summary>
public class UserRightsRequest
{
    public string? email;
    public string? firebase_anon;
    public string? firebase_play_tracker;
    public string? device_id;

    public static UserRightsRequest For(string email, string? anonymousUserId, WimoAccount account) =>
        new()
        {
            email = email,
            firebase_anon = anonymousUserId,
            firebase_play_tracker = account.AccountLinked ? account.Id : "",
            device_id = App.Platform.DeviceUniqueIdentifier,
        };
}

/// <summary>What a parent's e-mail address is asked for.</summary>
public enum PrivacyEmailEntryPurpose
{
    NONE,
    Forget,
    RequestData,
}
