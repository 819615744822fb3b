/*
 * Keeps the game's account in step with a companion app's account, and talks to one web service
 * for profiles and activities and another for data rights. A subclass supplies only the account
 * id. CheckLinkRequest stores that id in the shared WimoAccount, and GetProfiles and
 * SendActivities build their addresses from it, so the link check has to run before them. The
 * answer to GetProfiles is merged into the account and saved, while the answers to rights requests
 * go out through signals.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>All of the play tracker but the platform's way of asking the companion app for its account.</summary>
public abstract class BasePlayTrackerService : IPlayTrackerService
{
    private const string BEARER = "Bearer ";

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public NetworkService WimoNetworkService { get; set; } = null!;

    [Inject]
    public ForgetDataResponseSignal ForgetDataResponseSignal { get; set; } = null!;

    [Inject]
    public DataAccessResponseSignal DataAccessResponseSignal { get; set; } = null!;

    private static string WIMO_CLOUD_END_POINT => Settings.Get("companion:url") + "/api";
    private static string WIMO_RIGHTS_END_POINT => Settings.Get("rights:url") + "/v1/";
    private static string GET_PROFILES_CALL => WIMO_CLOUD_END_POINT + "/accounts/{0}/profiles/";
    /// <summary>
    /// Extends the profiles address, so {0} is still the account id and {1} is the profile id. Fill
    /// puts in both.
    /// </summary>
    private static string SEND_ACTIVITIES_CALL => GET_PROFILES_CALL + "{1}/activities/";
    private static string FORGET_DATA_CALL => WIMO_RIGHTS_END_POINT + "forget";
    private static string DATA_ACCESS_CALL => WIMO_RIGHTS_END_POINT + "data-access";
    private static string BASE_API_KEY => Settings.Get("companion:apiKey");

    /// <summary>The records of a JSON array; null when the text is something else.</summary>
    public static T?[]? FromJson<T>(string json) => JsonReply.Read<JsonWrapper<T>>($$"""{"Items":{{json}}}""")?.Items;

    public abstract string GetAccountId();

    public virtual void CheckLinkRequest()
    {
        var id = GetAccountId();
        // An equal, non-empty id changes and saves nothing. If "b" replaces a stored "a", the
        // account is reset before "b" is written, so the reset cannot touch the new link. An empty
        // id resets the account only if it was linked.
        if (id == "" || id != WimoAccount.Id)
        {
            // An account that was never linked holds profiles made in the game, which must stay.
            if (id != "" || WimoAccount.AccountLinked)
                WimoAccount.Reset();
            if (id != "")
                (WimoAccount.Id, WimoAccount.AccountLinked) = (id, true);
            DataService.Save<WimoAccount>();
        }
        Log.Info($"ACCOUNT_ID is: {id}");
    }

    /// <summary>
    /// Authorised by the general API key from the settings, whereas SendActivities uses the key it
    /// is given.
    /// </summary>
    public virtual void GetProfiles() =>
        WimoNetworkService.SendHttpRequestAsync(
            Fill(GET_PROFILES_CALL, WimoAccount.Id),
            "GET",
            null,
            BEARER + BASE_API_KEY,
            GetProfilesCompleteHandler
        );

    public virtual void SendActivities(string gameSecretKey)
    {
        foreach (var profile in WimoAccount.SelectedProfiles)
        {
            // Held per turn of the loop, so that the callback below clears the scores of the
            // profile it was sent for.
            var session = profile.WimoProfileSession;
            // The "s" format gives yyyy-MM-ddTHH:mm:ss, with no fraction and no offset, whatever
            // the device's culture.
            var request = new SendActivitiesRequest(
                new Lmv(Score(LMVType.light), Score(LMVType.moderate), Score(LMVType.vigorous)),
                WimoDeviceSession.ActivityStartDate.ToString("s", CultureInfo.InvariantCulture)
            );
            WimoNetworkService.SendHttpRequest(
                Fill(SEND_ACTIVITIES_CALL, WimoAccount.Id, profile.Id),
                "POST",
                JsonConvert.SerializeObject(request),
                BEARER + gameSecretKey,
                (status, _) =>
                {
                    // Only 201 clears the scores. After any other status, 200 included, they stay
                    // in the session.
                    if (status == 201)
                        session.ResetLMVDict();
                }
            );

            int Score(LMVType level) => session.LMVSessionDict[level].SessionScore;
        }
    }

    /// <summary>
    /// The request is made inside the callback, not beside the call, so that events still waiting
    /// are dropped before the server is asked to forget.
    /// </summary>
    public virtual void ForgetData(string email) =>
        WimoEventManager.DiscardUnsentEvents(() =>
            SendRightsRequest(FORGET_DATA_CALL, email, ForgetDataResponseSignal)
        );

    public virtual void RequestDataAccess(string email) =>
        SendRightsRequest(DATA_ACCESS_CALL, email, DataAccessResponseSignal);

    /// <summary>The ids come from outside, and must not be able to steer the path.</summary>
    private static string Fill(string call, params string?[] ids) =>
        string.Format(call, [.. ids.Select(id => Uri.EscapeDataString(id ?? ""))]);

    /// <summary>A date that no calendar has stands for none.</summary>
    private static DateTime Birthday(long milliseconds) =>
        milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
        && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).DateTime
            : DateTime.MinValue;

    /// <summary>
    /// Merges the answer into the account: known ids are updated, new ones added, and profiles that
    /// the answer does not mention are kept.
    /// </summary>
    private void GetProfilesCompleteHandler(int status, string text)
    {
        // A failed call or unreadable text leaves the account untouched and unsaved. An empty
        // array passes, and leads to a save without changes.
        if (status != 200 || FromJson<GetProfilesResponse>(text) is not { } records)
            return;
        foreach (var record in records)
        {
            // The id is the key for the merge, so an entry without one cannot be matched.
            if (record?.id is null)
                continue;
            // If an id comes twice, the second record finds the profile added by the first and
            // overwrites its values.
            var profile = WimoAccount.WimoProfiles.Find(each => each.Id == record.id);
            if (profile is null)
                WimoAccount.WimoProfiles.Add(profile = new WimoProfile { Id = record.id });
            profile.Nickname = string.IsNullOrEmpty(record.nickname) ? WimoGameConstants.GUEST : record.nickname;
            (profile.Avatar, profile.Gender, profile.Birthday) = (
                record.avatar,
                record.gender,
                Birthday(record.birth_date)
            );
            Log.Warning($"Loading Profile: {profile.Nickname} ID: {profile.Id}");
        }
        DataService.Save<WimoAccount>();
    }

    /// <summary>
    /// The signal is dispatched for failures too: its bool is true only for status 200, and the
    /// text is passed on either way.
    /// </summary>
    private void SendRightsRequest(string url, string email, Signal<bool, string> answered)
    {
        // Without a sign-in, the device id still finds the family's events.
        var request = UserRightsRequest.For(email, Cloud.Auth.CurrentUser?.UserId, WimoAccount);
        WimoNetworkService.SendHttpRequestAsync(
            url,
            "POST",
            JsonConvert.SerializeObject(request),
            null,
            (status, text) => answered.Dispatch(status == 200, text)
        );
    }
}
