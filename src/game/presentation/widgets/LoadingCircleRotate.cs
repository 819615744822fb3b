namespace WimoFramework.WimoGame;

/// <summary>Spins its object.</summary>
public sealed class LoadingCircleRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public const float rotateSpeed = 200;

    protected override void Update() => Transform.Angle += Time.Delta * rotateSpeed;
}
