namespace WimoFramework.WimoGame;

public delegate void WaitForShake();

/// <summary>Tells its listeners of every frame in which the device is jerked away from how it has lately been held.</summary>
public sealed class ShakeDetector : Component
{
    public float accelerometerUpdateInterval = 1 / 60f;
    public float lowPassKernelWidthInSeconds = 1;

    /// <summary>In units of gravity; squared once the detector has started.</summary>
    public float shakeDetectionThreshold = 2;
    public WaitForShake? WaitingForShake;

    private float lowPassFilterFactor;
    private Vector3 lowPassValue;

    protected override void Start()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Input.Acceleration;
    }

    protected override void Update()
    {
        if (WaitingForShake == null)
            return;
        lowPassValue = Maths.Lerp(lowPassValue, Input.Acceleration, lowPassFilterFactor);
        if ((Input.Acceleration - lowPassValue).LengthSquared() >= shakeDetectionThreshold)
            WaitingForShake();
    }
}
