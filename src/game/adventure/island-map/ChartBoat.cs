namespace WimoFramework.WimoGame;

/// <summary>Sails along the route to the island in view, but never past the last one that is open.</summary>
internal sealed class ChartBoat(IslandView view, Transform ship, ParticleEmitter foam) : Component
{
    private const float LeastLegsPerSecond = 0.4f;

    private float? progress;
    private float heading = 1;

    protected override void Update()
    {
        if (view.currentIsland < 0)
            return;
        var goal = view.currentIsland;
        while (goal > 0 && view.mapIsland[goal].IsLocked)
            goal--;

        // After a round it already lies at the island; otherwise it comes in from the one before.
        var from = progress ?? (view.zoomDone ? goal : goal - 1);
        var hurry = view.zoomDone ? 2 * MathF.Abs(goal - from) : 0;
        progress = Maths.MoveTowards(from, goal, (LeastLegsPerSecond + hurry) * Time.Delta);
        Transform.AnchoredPosition = SeaChart.Route(progress.Value);
        foam.Emitting = progress != goal;

        var eastward = foam.Emitting
            ? Transform.AnchoredPosition.X - SeaChart.Route(from).X
            : SeaChart.Island(goal).X - Transform.AnchoredPosition.X;
        heading = Maths.MoveTowards(heading, MathF.CopySign(1, eastward), 8 * Time.Delta);
        ship.LocalScale = new(heading, 1, 1);
    }
}
