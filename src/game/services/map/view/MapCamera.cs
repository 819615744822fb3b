namespace WimoFramework.WimoGame;

/// <summary>A point on the globe, in degrees.</summary>
public readonly record struct LatLng(double Latitude, double Longitude);

/// <summary>
/// What a map looks at. X and Y run from 0 to 1 over the Web Mercator square, east and south; the bearing is the map's
/// turn on the screen, in degrees anticlockwise.
/// </summary>
public readonly record struct MapCamera(double X, double Y, float Zoom, float Bearing = 0)
{
    /// <summary>The design units that the whole world spans at zoom 0.</summary>
    private const double WorldUnits = 256;
    private const double HighestLatitude = 85.05;
    private const float FarthestZoom = 3;
    private const float ClosestZoom = 21.5f;

    public LatLng Target => new(double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2 * Y)))), X * 360 - 180);

    /// <summary>The design units that the whole world spans.</summary>
    public double Span => WorldUnits * Math.Pow(2, Zoom);

    /// <summary>Positions come from outside: one that is off the map ends up on its edge.</summary>
    public static MapCamera At(LatLng position, float zoom = 0)
    {
        var latitude = double.DegreesToRadians(Within(position.Latitude, HighestLatitude));
        return new(
            (Within(position.Longitude, 180) + 180) / 360,
            (1 - Math.Asinh(Math.Tan(latitude)) / Math.PI) / 2,
            zoom
        );

        static double Within(double degrees, double limit) =>
            double.IsNaN(degrees) ? 0 : Math.Clamp(degrees, -limit, limit);
    }

    public static MapCamera Between(MapCamera from, MapCamera to, float t) =>
        new(
            double.Lerp(from.X, to.X, t),
            double.Lerp(from.Y, to.Y, t),
            float.Lerp(from.Zoom, to.Zoom, t),
            from.Bearing + Maths.DeltaAngle(from.Bearing, to.Bearing) * t
        );

    /// <summary>Where a point of the square is seen, in design units from the view's centre, y up.</summary>
    public Vector2 Place(double x, double y) => Turn(new((float)((x - X) * Span), (float)((Y - y) * Span)), Bearing);

    /// <summary>The camera that has what is now seen at <paramref name="place"/> in its centre.</summary>
    public MapCamera CentredOn(Vector2 place)
    {
        var offset = Turn(place, -Bearing);
        return this with { X = Math.Clamp(X + offset.X / Span, 0, 1), Y = Math.Clamp(Y - offset.Y / Span, 0, 1) };
    }

    /// <summary>Zooms and turns about a place in the view, which stays where it is.</summary>
    public MapCamera Around(Vector2 place, float zoomBy, float turnBy = 0) =>
        (
            CentredOn(place) with
            {
                Zoom = Math.Clamp(Zoom + zoomBy, FarthestZoom, ClosestZoom),
                Bearing = Bearing + turnBy,
            }
        ).CentredOn(-place);

    private static Vector2 Turn(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
