namespace WimoFramework.WimoGame;

/// <summary>Shows the chart as the camera rig on its object sees it, a little behind the rig so that every move eases.</summary>
internal sealed class ChartCamera(IslandView view) : Component
{
    /// <summary>How far above the screen's centre the island in view lies, clear of its card.</summary>
    private const float Lift = 270;
    private const float OverviewScale = 0.33f;
    private const float Keenness = 7;

    private Vector3 eye;

    public Transform Chart { get; set; } = null!;

    /// <summary>Scrolls up and down with the chart, so that what is put at an island's height is in view with it.</summary>
    public Transform Quay { get; set; } = null!;

    protected override void Awake() => eye = Transform.Position = new(0, 0, view.mapstartDistance);

    protected override void LateUpdate()
    {
        eye = Vector3.Lerp(Transform.Position, eye, MathF.Exp(-Keenness * Time.Delta));
        var distance = eye.Z / view.mapstartDistance;
        var scale = 1 / Maths.Lerp(1, 1 / OverviewScale, distance);
        Chart.Scale = scale;
        Chart.AnchoredPosition = new Vector2(0, Lift * (1 - distance)) - eye.XY() * Canvas.UnitsPerWorldUnit * scale;
        Quay.AnchoredPosition = new(0, -Transform.LocalPosition.Y);
    }
}
