namespace WimoFramework.WimoGame;

/// <summary>The parent accepted the permissions agreement.</summary>
public sealed class PermissionSeenSignal : Signal;

/// <summary>Asks for the family's data to be deleted; carries the parent's e-mail address.</summary>
public sealed class ForgetDataSignal : Signal<string>;

/// <summary>Asks for a copy of the family's data; carries the parent's e-mail address.</summary>
public sealed class RequestDataAccessSignal : Signal<string>;

/// <summary>A request needs an address first.</summary>
public sealed class EmailNotFoundSignal : Signal<PrivacyEmailEntryPurpose>;

/// <summary>Whether the request to forget succeeded, and the server's message.</summary>
public sealed class ForgetDataResponseSignal : Signal<bool, string>;

/// <summary>Whether the request for a copy succeeded, and the server's message.</summary>
public sealed class DataAccessResponseSignal : Signal<bool, string>;
