namespace Wimo.Desktop;

/// <summary>While Space is held, the accelerometer reads as if the phone were shaken hard from side to side.</summary>
internal sealed class SpaceBarShake : IFrameSystem
{
    /// <summary>In g.</summary>
    private const float Force = 3;

    public void Step(float seconds)
    {
        var input = Input.Current;
        if (input.IsHeld(Key.Space))
            input.Acceleration = new Vector3(input.Acceleration.X > 0 ? -Force : Force, -1, 0);
        else if (input.WentUp(Key.Space))
            input.Acceleration = -Vector3.UnitY;
    }
}
