namespace WimoFramework.WimoGame;

/// <summary>A child's profile in the parents' account. The birth date counts milliseconds since 1970.</summary>
public sealed record GetProfilesResponse(
    string? nickname,
    string? gender,
    long birth_date,
    string? avatar,
    string? id,
    Lmv? lmv,
    bool enabled
);

/// <summary>A parents' account.</summary>
public sealed record GetAccountResponse(string? id, string? firebaseId, string? email, bool agreedToTos);

/// <summary>One profile's activity since a moment.</summary>
public sealed record SendActivitiesRequest(Lmv lmv, string dateTime);

/// <summary>Scores at the three levels of activity.</summary>
public sealed record Lmv(int light, int moderate, int vigorous);

/// <summary>An array of records as the one member of an object.</summary>
public sealed record JsonWrapper<T>(T?[]? Items);
