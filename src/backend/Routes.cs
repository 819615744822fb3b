/*
 * Builds the backend's services once and directs each request to one of them by its method and
 * path segments. Answer is the way in: it calls Route and turns exceptions into error replies, so
 * a failing service still yields an answer. Access checks are left to the handlers, since Route
 * looks at nothing but method and path.
 */
using System.Text;

namespace Wimo.Backend;

/// <summary>Which service answers which address.</summary>
internal sealed class Routes
{
    private readonly BackendOptions options;
    private readonly SignIn signIn;
    private readonly EventService events;
    private readonly CompanionService companion;
    private readonly ContentStorage storage;
    /// <summary>
    /// Encoded on the first request with the right key, then reused. An exception from the delegate
    /// is kept as well, so later requests fail the same way without calling it again.
    /// </summary>
    private readonly Lazy<byte[]> textTable;

    public Routes(BackendOptions options)
    {
        this.options = options;
        // Both services must share this one instance: its lock guards the file only among its own
        // callers, and forget and data-access requests reach companion reports through it.
        var store = new EventStore(Path.Combine(options.DataFolder, "events.jsonl"));
        signIn = new SignIn(options.DataFolder, options.Clock);
        events = new EventService(store, signIn, Path.Combine(options.DataFolder, "exports"));
        companion = new CompanionService(store, options.CompanionKey);
        storage = new ContentStorage(options);
        textTable = new(() => Encoding.UTF8.GetBytes(options.TextTable()));
    }

    public Reply Answer(Request request)
    {
        try
        {
            return Route(request);
        }
        catch (BadRequestException e)
        {
            // The message goes to the caller as written, so whatever is thrown as
            // BadRequestException must be fit to show. Other exceptions are logged in full and
            // answered with a fixed text.
            return Reply.Error(400, e.Message);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[LocalBackend] {request.Method} /{string.Join('/', request.Path)} failed: {e}");
            return Reply.Error(500, "The request could not be served.");
        }
    }

    /// <summary>
    /// Each pattern fixes the number of segments, except for the store page, which takes any path
    /// below it. Empty segments were dropped when the path was split, so /v1//info matches like
    /// /v1/info. A known path with the wrong method falls through to 404.
    /// </summary>
    private Reply Route(Request request) =>
        (request.Method, request.Path) switch
        {
            ("GET", ["v1", "info"]) => Reply.Json(
                new
                {
                    version = options.AppVersion,
                    build = "local",
                    repo = "driftmoor",
                }
            ),
            ("POST", ["v1", "sign-in"]) => signIn.Answer(request),
            ("POST", ["v1", "events"]) => events.TakeOne(request),
            ("POST", ["v1", "events-batch"]) => events.TakeBatch(request),
            ("POST", ["v1", "forget"]) => events.Forget(request),
            ("POST", ["v1", "data-access"]) => events.Export(request),
            ("GET", ["v1", "localization", "driftmoor"]) => TextTable(request),
            ("GET" or "HEAD", ["storage", "wimo-driftmoor", "Android" or "iOS", var file]) => storage.Answer(file),
            ("GET", ["api", "accounts", var account, "profiles"]) => companion.Profiles(request, account),
            ("POST", ["api", "accounts", var account, "profiles", var profile, "activities"]) => companion.TakeActivity(
                request,
                account,
                profile
            ),
            ("GET", ["v3", "find-closest"]) => TownServices.FindClosest(request),
            ("GET", ["data", "2.5", "weather"]) => TownServices.Weather(request),
            ("GET", ["maps", "api", "geocode", "json"]) => TownServices.Geocode(request),
            ("GET", ["places", "autocomplete"]) => TownServices.Autocomplete(request),
            ("GET", ["places", "details"]) => TownServices.Details(request),
            ("GET", ["tiles", var zoom, var x, var y]) => TileRenderer.Answer(zoom, x, y),
            ("GET", ["store", ..]) => StorePage.Answer(),
            // The audience beacon is acknowledged, and nothing of it is kept.
            ("GET", ["p"]) => Reply.Json(new { }),
            _ => Reply.NotFound,
        };

    private Reply TextTable(Request request) =>
        request.Query["key"] == options.ApiKey
            ? new Reply(200, Reply.JsonType, textTable.Value)
            : Reply.Error(403, "The key is not valid.");
}
