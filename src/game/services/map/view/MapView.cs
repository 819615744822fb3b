using System.Globalization;

namespace WimoFramework.WimoGame;

/// <summary>The gestures that a map answers. It is always a plain, flat map without a compass or zoom buttons.</summary>
public sealed record MapOptions(bool ScrollGestures, bool ZoomGestures, bool RotateGestures);

/// <summary>A pin on a map. <paramref name="Icon"/> is the file name of one of the map's pictures.</summary>
public sealed record MapMarker(LatLng Position, string? Title, string? Snippet, string Icon, int ZIndex);

/// <summary>A map with markers and the device's own position, over XYZ tiles.</summary>
public sealed class MapView(MapOptions options) : Component
{
    private const float RestSeconds = 0.15f;
    private const float TitlesFromZoom = 19.2f;

    /// <summary>Design units from the view's centre beyond which nothing can be seen.</summary>
    private const float OutOfSight = 1600;

    private readonly List<(MapMarker Marker, MapCamera At, SceneObject Pin, SceneObject Title)> pins = [];
    private readonly SceneObject pinLayer = Group("Pins");
    private readonly SceneObject here = Group("Here").Hidden();
    private SceneObject locateButton = null!;
    private MapTiles tiles = null!;
    private MapGestures gestures = null!;
    private Routine? flight;
    private float? lastMove = Time.RealSinceStart;

    /// <summary>The camera has come to rest.</summary>
    public Signal CameraIdle { get; } = new();

    public Signal<LatLng> MapClicked { get; } = new();
    public Signal<MapMarker> MarkerClicked { get; } = new();

    public MapCamera Camera { get; private set; } =
        MapCamera.At(new(Opening("latitude"), Opening("longitude")), 3).Around(default, (float)Opening("zoom") - 3);

    public IEnumerable<MapMarker> Markers => pins.Select(pin => pin.Marker);

    /// <summary>Whether tiles cannot be had at the moment.</summary>
    public bool IsOffline => tiles.IsFailing;

    /// <summary>A hidden map keeps its state, and its camera goes on moving.</summary>
    public bool IsVisible
    {
        get => Object.Get<CanvasGroup>().BlocksRaycasts;
        set => Object.Bind<CanvasGroup>(group => (group.Alpha, group.BlocksRaycasts) = (value ? 1 : 0, value));
    }

    /// <summary>Shows the device's position and the button that flies back to it.</summary>
    public bool IsMyLocationEnabled
    {
        get;
        set
        {
            field = value;
            locateButton.SetActive(value);
        }
    }

    public LatLng MyLocation =>
        Device.Find<ILocationService>()?.LastPosition is { } position ? new(position.X, position.Y) : default;

    /// <summary>Appears among the children of <paramref name="host"/>, and is ready a frame later.</summary>
    /// <param name="screenRect">In pixels from the top left.</param>
    public void Show(SceneObject host, Rect screenRect, Action ready)
    {
        var centre = Canvas.ScreenToLocal(
            host.Transform,
            new(screenRect.Center.X, Display.Current.Size.Y - screenRect.Center.Y)
        );
        var size = screenRect.Size / Display.Current.Scale;
        (tiles, gestures) = (new MapTiles(this), new MapGestures(this, options));
        here.With(
            Picture("scenery/dot", 190).Tinted(Color.Hex(0x1479A8).WithAlpha(0.25f)).Twinkles(),
            Picture("map/here", 64)
        );
        locateButton = RoundButton("map/locate", size: 150)
            .At(Anchor.BottomLeft, 130, 370)
            .Hidden()
            .PopsIn()
            .OnClick(() => AnimateCamera(MyLocation, MathF.Max(Camera.Zoom, TitlesFromZoom)));
        host.Spawn(
            Group("Map", Layer("Tiles").Having(tiles), here, pinLayer, locateButton)
                .Sized(size.X, size.Y)
                .At(centre.X, centre.Y)
                .TakesPointers()
                .Having(this, gestures, new Mask(), new CanvasGroup())
        );
        this.After(0, ready);
    }

    public void Dismiss() => Object.DestroyNow();

    /// <summary>Flies there, north up, rising on the way when it is far.</summary>
    public void AnimateCamera(LatLng position, float zoom) => FlyTo(MapCamera.At(position, zoom), seconds: 1.1f);

    public void AddMarker(MapMarker marker)
    {
        var title = Text(null, 560, 110, 42)
            .Heavy()
            .Inked(Color.White, 7)
            .Saying(OutsideText.ForLabel(marker.Title))
            .At(y: 235);
        var picture = Picture($"map/{Path.GetFileNameWithoutExtension(marker.Icon)}").PivotAt(new(0.5f, 0.057f));
        var pin = pinLayer.Spawn(Group("Pin", picture.Breathes(1.8f), title).PopsIn());
        var place = pin.SiblingIndex = pins.FindLastIndex(other => other.Marker.ZIndex <= marker.ZIndex) + 1;
        pins.Insert(place, (marker, MapCamera.At(marker.Position), pin, title));
    }

    internal void MoveTo(MapCamera camera)
    {
        flight?.Stop();
        (Camera, lastMove) = (camera, Time.RealSinceStart);
    }

    internal void FlyTo(MapCamera goal, float seconds)
    {
        MoveTo(Camera);
        gestures.StopGliding();
        var start = Camera;
        var rise = Math.Clamp(
            MathF.Log2(1 + start.Place(goal.X, goal.Y).Length() / OutOfSight),
            0,
            MathF.Min(start.Zoom, goal.Zoom)
        );
        flight = this.Tween(
            seconds,
            t =>
            {
                var camera = MapCamera.Between(start, goal, t);
                (Camera, lastMove) = (camera with { Zoom = camera.Zoom - rise * float.SinPi(t) }, Time.RealSinceStart);
            }
        );
    }

    internal void Tap(Vector2 place)
    {
        var hit = pins.FindLast(pin =>
            Vector2.Distance(Camera.Place(pin.At.X, pin.At.Y) + new Vector2(0, 100), place) < 100
        );
        if (hit.Marker is null)
            MapClicked.Dispatch(Camera.CentredOn(place).Target);
        else
        {
            hit.Pin.Bump();
            MarkerClicked.Dispatch(hit.Marker);
        }
    }

    protected override void LateUpdate()
    {
        Put(here, MapCamera.At(MyLocation), IsMyLocationEnabled);
        foreach (var (_, at, pin, title) in pins)
        {
            Put(pin, at, shown: true);
            title.SetActive(Camera.Zoom >= TitlesFromZoom);
        }
        if (Time.RealSinceStart - lastMove > RestSeconds && !gestures.IsMoving)
        {
            lastMove = null;
            CameraIdle.Dispatch();
        }
    }

    private static double Opening(string setting) =>
        double.TryParse(Settings.Get($"maps:opensAt:{setting}"), CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : 0;

    /// <summary>From far above, pins shrink so that they do not bury the map.</summary>
    private void Put(SceneObject thing, MapCamera at, bool shown)
    {
        var place = thing.Transform.AnchoredPosition = Camera.Place(at.X, at.Y);
        thing.Transform.Scale = Maths.Lerp(0.6f, 1, Maths.InverseLerp(17, 19.5f, Camera.Zoom));
        thing.SetActive(shown && place.Length() < OutOfSight);
    }
}
