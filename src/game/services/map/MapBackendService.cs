/*
 * Asks the backend for nearby playgrounds and passes on a usable list. GetNearestWimoPlayground
 * builds the address and returns at once; Receive checks the reply later and calls back with true.
 * A failed request or an empty list is only logged, so callers must not wait for the callback.
 */
namespace WimoFramework.WimoGame;

/// <summary>Asks the game backend for the playgrounds closest to a position.</summary>
public sealed class MapBackendService : IMapBackendService
{
    private const string Failure = "[MapBackendService] [GetNearestWimoPlayground]";

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    private static string FIND_CLOSEST_END_POINT => Constants.BACKEND_URL + "/v3/find-closest";

    public void GetNearestWimoPlayground(
        WimoMapPosBounds? mapBounds,
        int limit,
        Action<bool, WimoPlaygroundsList>? callback
    )
    {
        // The session's X serves as latitude and its Y as longitude.
        var from = mapBounds ?? WimoMapPosBounds.At(WimoDeviceSession.Location.X, WimoDeviceSession.Location.Y);
        // Five decimals are a step of about a metre in latitude: 52.520008 becomes 52.52001.
        var (latitude, longitude) = (Math.Round(from.lat1, 5), Math.Round(from.long1, 5));
        // Invariant formatting keeps the decimal point in the query in every locale. The isWimo
        // filter is added only when the caller gave no bounds.
        var url =
            FIND_CLOSEST_END_POINT
            + FormattableString.Invariant($"?limit={limit}&latitude={latitude:0.#####}&longitude={longitude:0.#####}")
            + (mapBounds is null ? "&isWimo=True" : "");
        Log.Error($"[MapDebug] [MapBackendService] Sending GetNearestPlayground request. URL: {url} ");
        WebRequest.GetRequest(url, (status, body) => Receive(status, body, limit, callback));
    }

    private void Receive(int status, string body, int limit, Action<bool, WimoPlaygroundsList>? callback)
    {
        if (status != 200)
        {
            Log.Error(
                $"{Failure} Get nearest playground request failed. Status code: {WebRequest.StatusName(status)}\nResponse: {LogMask.Apply(body)}"
            );
            return;
        }
        var list = JsonReply.Read<WimoPlaygroundsList>(body);
        // Null entries go before the check for an empty list, so the nearest one is never null,
        // and a list of nothing but nulls counts as empty.
        list?.playgrounds?.RemoveAll(playground => playground is null);
        if (list?.playgrounds is not [var nearest, ..])
        {
            Log.Error($"{Failure} Playground list response is either null or empty.");
            return;
        }

        foreach (var playground in list.playgrounds)
            Log.Error($"[MapDebug] [MapBackendService] {playground}");
        // Only a request for a single playground updates the session, and does so before the
        // callback, which can then read it.
        if (limit == 1)
            WimoDeviceSession.NearestPlayground = nearest;
        callback?.Invoke(true, list);
    }
}

/// <summary>For running without a device: it finds nothing.</summary>
public sealed class MapBackendServiceEditor : IMapBackendService
{
    /// <summary>
    /// Ignores the callback, so code that relies on an answer gets none here.
    /// </summary>
    public void GetNearestWimoPlayground(
        WimoMapPosBounds? mapBounds,
        int limit,
        Action<bool, WimoPlaygroundsList>? callback
    ) => Log.Warning("MapBackendServiceEditor: no editor implimentation");
}
