namespace WimoFramework.WimoGame;

/// <summary>The game snaps a lever from one angle to the other; this lets its arm be seen to swing there.</summary>
internal sealed class LeverSwing(SceneObject arm, Action<bool> moved) : Component
{
    private const float DegreesPerSecond = 1100;

    private float target;
    private float shown;

    protected override void OnEnable() => shown = target = MathF.CopySign(TeamSwitchPull.RestAngle, Transform.Angle);

    protected override void LateUpdate()
    {
        var angle = MathF.Round(Transform.Angle);
        if (angle != target)
            moved(MathF.Abs(target = angle) == TeamSwitchPull.PulledAngle);
        shown = Maths.MoveTowards(shown, target, DegreesPerSecond * Time.Delta);
        arm.Transform.Angle = shown - target;
    }
}
