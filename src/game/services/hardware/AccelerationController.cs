/*
 * Reads gravity's direction from the accelerometer in each active frame and turns it into three
 * roll angles, one for each way of holding the device. Follow smooths each angle on its own, and
 * then every receiver gets all three.
 */
namespace WimoCore;

/// <summary>Hears the device's roll in every frame, in degrees, for each way of holding it.</summary>
public interface IAcceleration
{
    void OnDeviceRoll(float RollPortrait, float RollLandscapeLeft, float RollLandscapeRight);
}

/// <summary>Turns the accelerometer into a smoothed roll.</summary>
public sealed class AccelerationController : HardwareController<IAcceleration>
{
    public float limitAngle = 180;
    public float smoothing = 5;

    private float lastZAnglePortrait;
    private float lastZAngleLeft;
    private float lastZAngleRight;

    protected override void Update()
    {
        var (x, y) = (Input.Acceleration.X, Input.Acceleration.Y);
        // Each angle is zero when the device is upright in its own pose: x = 0, y = -1 for
        // portrait, x = -1 for left and x = 1 for right.
        lastZAnglePortrait = Follow(lastZAnglePortrait, -MathF.Atan2(x, -y));
        lastZAngleLeft = Follow(lastZAngleLeft, MathF.Atan2(y, -x));
        lastZAngleRight = Follow(lastZAngleRight, -MathF.Atan2(y, x));
        foreach (var receiver in Receivers)
            receiver.OnDeviceRoll(lastZAnglePortrait, lastZAngleLeft, lastZAngleRight);
    }

    /// <summary>
    /// Moves a share of the way to the target, along the shorter arc. With smoothing 5 and a frame
    /// of 0.02 s the share is 0.1, so 0 heading for 30 becomes 3. Smoothing of zero or less jumps
    /// straight to the target.
    /// </summary>
    private float Follow(float last, float radians)
    {
        var target = Math.Clamp(float.RadiansToDegrees(radians), -limitAngle, limitAngle);
        return smoothing > 0 ? last + Maths.DeltaAngle(last, target) * Maths.Clamp01(smoothing * Time.Delta) : target;
    }
}
