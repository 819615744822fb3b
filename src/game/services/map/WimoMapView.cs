namespace WimoFramework.WimoGame;

/// <summary>Keeps a map in its rectangle of the screen, and puts playgrounds on it.</summary>
public sealed class WimoMapView : SceneMenuStateView
{
    public const string PIN_GENERAL = "pin.png";
    public const string PIN_WIMO = "pin_wimo.png";
    public const float MAP_ZOOM = 20;

    public Transform mapRect = null!;
    public SceneObject underlay = null!;
    public SceneObject offlineNotice = null!;
    public IMapBackendService mapBackendService = null!;

    private readonly List<WimoPlayground> drawn = [];
    private bool mapStart;

    public Signal mapReady { get; } = new();

    /// <summary>Null while the game is paused, and once the screen is left.</summary>
    public MapView? map { get; private set; }

    public static MapOptions CreateMapViewOptions() =>
        new(ScrollGestures: true, ZoomGestures: true, RotateGestures: true);

    /// <summary>In pixels from the top left.</summary>
    public static Rect RectTransformToScreenSpace(Transform rect)
    {
        var corners = rect.WorldCorners();
        var (min, max) = (Canvas.WorldToScreen(corners[0]), Canvas.WorldToScreen(corners[2]));
        // Rounded first, or an edge that is a hair over a whole pixel would move by one.
        return new Rect(new(RoundUp(min.X), RoundUp(Display.Current.Size.Y - max.Y)), max - min);

        static float RoundUp(float pixels) => MathF.Ceiling(MathF.Round(pixels, 2));
    }

    public void InitMap()
    {
        DismissMap();
        (map, mapStart) = (new MapView(CreateMapViewOptions()), true);
        map.Show(mapRect.Object, RectTransformToScreenSpace(mapRect), OnMapReady);
    }

    public void DismissMap()
    {
        if (map is { Object.IsActive: true })
            map.Dismiss();
        map = null;
        drawn.Clear();
    }

    public void OnMapReady() => mapReady.Dispatch();

    public void HidMap() => map?.IsVisible = false;

    public void ShowMap() => map?.IsVisible = true;

    public void GoToMapLocation(LatLng position) => map?.AnimateCamera(position, MAP_ZOOM);

    /// <summary>A playground that is on the map already is not drawn again.</summary>
    public void AddMarker(WimoPlayground playground)
    {
        if (map is null || drawn.Exists(playground.IsSameAs))
            return;
        drawn.Add(playground);
        var (icon, zIndex) = playground.isWimo ? (PIN_WIMO, 1) : (PIN_GENERAL, 0);
        map.AddMarker(
            new MapMarker(
                new(playground.latitude, playground.longitude),
                playground.name,
                playground.address,
                icon,
                zIndex
            )
        );
    }

    /// <summary>Flies to a place, and on to the nearest of our own playgrounds if one is among the ten closest.</summary>
    public void GetClosestWimoPlayground(LatLng position)
    {
        mapBackendService.GetNearestWimoPlayground(
            WimoMapPosBounds.At(position.Latitude, position.Longitude),
            limit: 10,
            (_, list) =>
            {
                Log.Info($"{list.playgrounds.Count} playgrounds near the place");
                if (list.playgrounds.Find(playground => playground.isWimo) is not { } nearest)
                    return;
                GoToMapLocation(new(nearest.latitude, nearest.longitude));
                AddMarker(nearest);
            }
        );
        GoToMapLocation(position);
    }

    protected override void Start() => InitMap();

    protected override void Update()
    {
        underlay.SetActive(map is { IsOffline: false, IsVisible: true });
        offlineNotice.SetActive(map is { IsOffline: true, IsVisible: true });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            DismissMap();
        else if (mapStart)
            InitMap();
    }
}
