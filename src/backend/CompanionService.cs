/*
 * Serves two calls about the sample children: one lists their profiles with activity totals, the
 * other stores a new activity report. Both check the bearer key before doing anything else. No
 * running total is kept: reports go into the event store, and each profile request sums them again
 * from there, so a report that has left the store no longer counts.
 */
using System.Text.Json.Nodes;

namespace Wimo.Backend;

/// <summary>The parents' companion service. Every account holds the sample town's two children.</summary>
internal sealed class CompanionService(EventStore store, string key)
{
    private static readonly (string Id, string Nickname, string Gender, int BirthYear)[] Children =
    [
        ("sample-mina", "Mina", "female", 2019),
        ("sample-tobi", "Tobi", "male", 2021),
    ];

    public Reply Profiles(Request request, string accountId)
    {
        if (!Secrets.Match(request.Bearer, key))
            return Unauthorized;
        return Reply.Json(
            Children.Select(child => new
            {
                nickname = child.Nickname,
                gender = child.Gender,
                birth_date = new DateTimeOffset(child.BirthYear, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
                avatar = "default",
                id = child.Id,
                lmv = TotalActivity(accountId, child.Id),
                enabled = true,
            })
        );
    }

    /// <summary>Activity is kept with the events, so that the data-rights requests cover it too.</summary>
    public Reply TakeActivity(Request request, string accountId, string profileId)
    {
        if (!Secrets.Match(request.Bearer, key))
            return Unauthorized;
        var activity = request.Json();
        if (activity["lmv"] is not JsonObject)
            throw new BadRequestException("'lmv' is missing.");
        // Replaces whatever attributes the sender put in, so the account and profile come only
        // from the address. TotalActivity finds reports by these two members, and a forget or
        // data-access request can find them by accountId.
        activity["attributes"] = new JsonObject
        {
            ["type"] = "companion_activity",
            ["accountId"] = accountId,
            ["profileId"] = profileId,
        };
        store.Append([activity]);
        return Reply.Json(new { }, 201);
    }

    private static Reply Unauthorized => Reply.Error(401, "The key is not valid.");

    private object TotalActivity(string accountId, string profileId)
    {
        var reports = store.Find(item =>
            item["attributes"].Text("accountId") == accountId && item["attributes"].Text("profileId") == profileId
        );
        return new
        {
            light = Total("light"),
            moderate = Total("moderate"),
            vigorous = Total("vigorous"),
        };

        // A level that is missing or does not read as an int counts as 0: reports of 5, 2.5 and 7
        // give 12. The sum is a long, so several large ints do not overflow it.
        long Total(string level) =>
            reports.Sum(item =>
                (item["lmv"] as JsonObject)?[level] is JsonValue value && value.TryGetValue(out int score) ? score : 0L
            );
    }
}
