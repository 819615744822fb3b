namespace WimoFramework.WimoGame;

/// <summary>Spins its object about an axis of its own.</summary>
public sealed class RotateOverTime : Component
{
    public Vector3 axis;

    /// <summary>In degrees a second.</summary>
    public float speed;

    protected override void Update()
    {
        if (axis == Vector3.Zero)
            return;
        var turn = Vector3.Normalize(axis) * speed * Time.Delta;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Maths.Euler(turn.X, turn.Y, turn.Z));
    }
}
