using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wimo.Backend;

/// <summary>Takes analytics events, and honours a parent's request to see them or to have them deleted.</summary>
internal sealed class EventService(EventStore store, SignIn signIn, string exportFolder)
{
    private const int MaxBatch = 125;
    private const string ExportPattern = "my-data-*.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock exporting = new();

    public Reply TakeOne(Request request) =>
        signIn.UserOf(request.Bearer) is { } user ? Take([request.Json()], user) : Unauthorized;

    public Reply TakeBatch(Request request)
    {
        if (signIn.UserOf(request.Bearer) is not { } user)
            return Unauthorized;
        return request.Json()["events"] is JsonArray { Count: <= MaxBatch } events
            ? Take([.. events], user)
            : throw new BadRequestException($"'events' must be a list of at most {MaxBatch}.");
    }

    public Reply Forget(Request request)
    {
        var family = FamilyOf(request);
        var deleted = store.Remove(family.Owns);
        lock (exporting)
            if (File.Exists(ExportPath(family)))
                File.Delete(ExportPath(family));
        return Reply.Json(new { deleted });
    }

    /// <summary>
    /// No mail is sent from here: the family's events are written to a file that the parent can open. This backend
    /// serves the one device that it runs on, so the newest export replaces every earlier one.
    /// </summary>
    public Reply Export(Request request)
    {
        var family = FamilyOf(request);
        var events = store.Find(family.Owns);
        var path = ExportPath(family);
        lock (exporting)
        {
            OwnerOnly.Folder(Path.GetDirectoryName(exportFolder)!);
            OwnerOnly.Folder(exportFolder);
            OwnerOnly.Replace(path, JsonSerializer.Serialize(new { events }, Indented));
            foreach (var older in Directory.GetFiles(exportFolder, ExportPattern).Where(other => other != path))
                File.Delete(older);
        }
        return Reply.Json(new { exported = events.Count, file = Path.GetFullPath(path) });
    }

    private static Reply Unauthorized => Reply.Error(401, "The bearer token is not valid.");

    /// <summary>Events before the sign-in name no user; any other must name the token's.</summary>
    private Reply Take(List<JsonNode?> events, string user)
    {
        if (events.Any(item => (item as JsonObject)?["attributes"].Text("type") is null or ""))
            throw new BadRequestException("Every event needs attributes with a type.");
        // Not 403: the game drops a batch that is answered 400 and sends any other again, forever.
        if (events.Any(item => item!["attributes"].Text("userId") is not "" and var named && named != user))
            throw new BadRequestException("An event names another user than the token's.");
        store.Append(events!);
        return Reply.Json(new { accepted = events.Count });
    }

    private Family FamilyOf(Request request)
    {
        var body = request.Json();
        var (deviceId, userId) = (body.Text("device_id"), body.Text("firebase_anon"));
        if (string.IsNullOrWhiteSpace(body.Text("email")) || deviceId == "")
            throw new BadRequestException("An e-mail address and a device id are needed.");

        // Events carry the id that our apps share, which need not be the request's; those before a sign-in have no other.
        var sharedIds = store
            .Find(item => userId != "" && item["attributes"].Text("userId") == userId)
            .Select(item => item["attributes"].Text("deviceId"));
        return new Family(deviceId, [.. sharedIds], userId, body.Text("firebase_play_tracker"));
    }

    // The name is a digest, so that nothing in a request can steer the path.
    private string ExportPath(Family family)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(family.DeviceId));
        return Path.Combine(exportFolder, ExportPattern.Replace("*", Convert.ToHexStringLower(digest)[..12]));
    }

    /// <summary>The identifiers by which a family's events are known. An empty one matches nothing.</summary>
    private sealed record Family(string DeviceId, HashSet<string> SharedIds, string UserId, string AccountId)
    {
        public bool Owns(JsonNode item)
        {
            var attributes = item["attributes"];
            return Is(DeviceId, "deviceId")
                || SharedIds.Any(id => Is(id, "deviceId"))
                || Is(UserId, "userId")
                || Is(AccountId, "accountId");

            bool Is(string id, string member) => id != "" && attributes.Text(member) == id;
        }
    }
}
