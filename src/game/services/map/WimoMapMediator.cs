/*
 * Links the map view to the playground backend and to the list kept in the session. The view's
 * mapReady leads to MapReady, which listens to the new map and starts redrawing what the session
 * holds. A later CameraIdle may ask the backend, and PlaceMarkers merges the answer into that same
 * list. Markers go through mapView.AddMarker, which skips those already drawn.
 */
namespace WimoFramework.WimoGame;

/// <summary>Fetches the playgrounds around wherever the map comes to rest, and remembers them for the run.</summary>
public sealed class WimoMapMediator : SceneMenuStateMediator
{
    /// <summary>
    /// 20 - 5 = 15, and the test is strict: at zoom 15 nothing is fetched, at 15.1 it is.
    /// </summary>
    private const float FetchesAboveZoom = WimoMapView.MAP_ZOOM - 5;

    private bool isPlaygorundsUpdateing;

    [Inject]
    public WimoMapView mapView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession wimoDeviceSession { get; set; } = null!;

    [Inject]
    public IMapBackendService MapBackendService { get; set; } = null!;

    public override SceneMenuStateView View => mapView;

    public override string SceneName => WimoScene.WimoMap;

    public void MapReady()
    {
        // The view makes a new MapView after a pause, so this runs again and attaches the
        // listeners to that one.
        var map = mapView.map!;
        map.IsMyLocationEnabled = wimoDeviceSession.LocationEnabled;
        map.CameraIdle.AddListener(CameraIdle);
        map.MapClicked.AddListener(MapClicked);
        map.MarkerClicked.AddListener(MapMarkerSelected);
        StartRoutine(PlaceMarkerStart());
        if (wimoDeviceSession.LocationEnabled)
            mapView.GoToMapLocation(new(wimoDeviceSession.Location.X, wimoDeviceSession.Location.Y));
    }

    public void CameraIdle()
    {
        if (isPlaygorundsUpdateing || mapView.map?.Camera is not { Zoom: > FetchesAboveZoom } camera)
            return;
        Log.Error($"In Camera Marker Summon Zoom: {camera.Zoom}");
        MapBackendService.GetNearestWimoPlayground(
            WimoMapPosBounds.At(camera.Target.Latitude, camera.Target.Longitude),
            limit: 15,
            (_, list) =>
            {
                Log.Error("status");
                Log.Info($"{list.playgrounds.Count} playgrounds near the camera");
                // The answer may come after the screen is gone.
                if (!IsDestroyed)
                    StartRoutine(PlaceMarkers(list.playgrounds));
            }
        );
    }

    /// <summary>Draws the playgrounds found earlier in this run, one in each frame.</summary>
    public IEnumerator PlaceMarkerStart()
    {
        // Copied, because PlaceMarkers can add to the same list between frames, and a List that
        // changes while it is enumerated throws.
        foreach (var playground in wimoDeviceSession.PlaygroundList?.playgrounds.ToList() ?? [])
        {
            mapView.AddMarker(playground);
            yield return null;
        }
    }

    public IEnumerator PlaceMarkers(List<WimoPlayground> playgrounds)
    {
        Log.Error("In place markers");
        isPlaygorundsUpdateing = true;
        // The session's own list, created if absent, so what is added here outlasts the screen.
        var known = (wimoDeviceSession.PlaygroundList ??= new()).playgrounds;
        foreach (var playground in playgrounds)
        {
            if (!known.Exists(playground.IsSameAs))
            {
                mapView.AddMarker(playground);
                known.Add(playground);
            }
            // Known playgrounds take a frame too, so 15 results hold off CameraIdle's fetches for
            // about 15 frames.
            yield return null;
        }
        isPlaygorundsUpdateing = false;
    }

    public void MapMarkerSelected(MapMarker marker) { }

    public void MapClicked(LatLng point) { }

    protected override void SetupSceneDependentMenu() => mapView.mapBackendService = MapBackendService;

    protected override void RegisterSceneDependentSignals() => mapView.mapReady.AddListener(MapReady);

    protected override void UnRegisterSceneDependentSignals()
    {
        mapView.mapReady.RemoveListener(MapReady);
        mapView.DismissMap();
    }
}
