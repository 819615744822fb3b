/*
 * Turns pointer events into camera moves on the map. The fingers that are down are kept by pointer
 * id, in the view's own coordinates, and OnDrag compares each new place with the last. Update
 * makes a velocity of what was dragged, and once no finger is down it spends that velocity as a
 * glide. MapView reads IsMoving to hold back CameraIdle, and calls StopGliding before a flight.
 */
namespace WimoFramework.WimoGame;

/// <summary>Moves a map's camera: a drag pans and glides on, two fingers zoom and turn, the wheel and a double tap zoom.</summary>
internal sealed class MapGestures(MapView map, MapOptions options)
    : Component,
        IPressHandler,
        IDragHandler,
        IWheelHandler
{
    private const float ZoomPerNotch = 0.4f;
    private const float DoubleTapSeconds = 0.35f;
    private const float SlowestGlide = 40;
    /// <summary>
    /// Speed falls by a factor of e^-5 a second: a glide at 1000 units a second reaches
    /// SlowestGlide after ln(25) / 5, about 0.64 seconds.
    /// </summary>
    private const float GlideFriction = 5;

    private readonly Dictionary<int, Vector2> fingers = [];
    private Vector2 dragged;
    private Vector2 velocity;
    /// <summary>
    /// Minus infinity keeps the first tap from counting as a double one.
    /// </summary>
    private float lastTap = float.NegativeInfinity;

    public bool IsMoving => fingers.Count > 0 || velocity != Vector2.Zero;

    public void StopGliding() => velocity = Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer)
    {
        fingers[pointer.PointerId] = PlaceOf(pointer);
        StopGliding();
    }

    public void OnPointerUp(PointerEvent pointer) => fingers.Remove(pointer.PointerId);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsDragging)
            return;
        map.Tap(PlaceOf(pointer));
        if (options.ZoomGestures && Time.RealSinceStart - lastTap < DoubleTapSeconds)
            map.FlyTo(map.Camera.Around(PlaceOf(pointer), zoomBy: 1), seconds: 0.3f);
        // Set after a double tap too, so a quick third tap zooms again.
        lastTap = Time.RealSinceStart;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!fingers.TryGetValue(pointer.PointerId, out var from))
            return;
        var to = fingers[pointer.PointerId] = PlaceOf(pointer);
        if (fingers.Count > 1)
            Pinch(fingers.First(finger => finger.Key != pointer.PointerId).Value, from, to);
        else if (options.ScrollGestures)
        {
            // A finger that goes 10 to the right centres what was 10 to the left, so the map
            // follows it.
            map.MoveTo(map.Camera.CentredOn(from - to));
            dragged += from - to;
        }
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (options.ZoomGestures)
            map.MoveTo(map.Camera.Around(PlaceOf(pointer), pointer.Wheel.Y * ZoomPerNotch));
    }

    protected override void Update()
    {
        // Smoothed over frames: a finger held still leaves 60% of the velocity each frame, so
        // pausing before letting go ends the glide.
        if (fingers.Count > 0 && Time.Delta > 0)
            velocity = Vector2.Lerp(velocity, dragged / Time.Delta, 0.4f);
        else if (velocity.Length() > SlowestGlide)
        {
            map.MoveTo(map.Camera.CentredOn(velocity * Time.Delta));
            velocity *= MathF.Exp(-GlideFriction * Time.Delta);
        }
        else
            StopGliding();
        dragged = Vector2.Zero;
    }

    /// <summary>
    /// A finger left in here would keep IsMoving true.
    /// </summary>
    protected override void OnDisable() => fingers.Clear();

    /// <summary>One finger moves at a time, so the other is the pivot.</summary>
    private void Pinch(Vector2 pivot, Vector2 from, Vector2 to)
    {
        var (before, after) = (from - pivot, to - pivot);
        // Closer than one unit, the ratio and the angle jump wildly, and zero would divide by
        // zero.
        if (MathF.Min(before.Length(), after.Length()) < 1)
            return;
        // Each zoom level doubles the span, so fingers going from 100 to 200 apart add exactly 1.
        var zoom = options.ZoomGestures ? MathF.Log2(after.Length() / before.Length()) : 0;
        var turn = options.RotateGestures ? Maths.DeltaAngle(Maths.AngleOf(before), Maths.AngleOf(after)) : 0;
        map.MoveTo(map.Camera.Around(pivot, zoom, turn));
    }

    private Vector2 PlaceOf(PointerEvent pointer) => Canvas.ScreenToLocal(Transform, pointer.Position);
}
