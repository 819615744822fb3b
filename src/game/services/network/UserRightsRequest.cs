namespace WimoFramework.WimoGame;

/// <summary>The body of a parent's request to forget the family's data or to see it.</summary>
public class UserRightsRequest
{
    public string? email;
    public string? firebase_anon;
    public string? firebase_play_tracker;
    public string? device_id;
}

/// <summary>What a parent's e-mail address is asked for.</summary>
public enum PrivacyEmailEntryPurpose
{
    NONE,
    Forget,
    RequestData,
}
