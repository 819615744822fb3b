namespace WimoFramework.WimoGame;

/// <summary>Shakes a stamp of the main menu as it lands, if the family has earned it.</summary>
public sealed class ObjectShake : Component
{
    private const int MostStamps = 3;
    private const float FirstPitch = -4;

    public bool mute;
    public bool isEnabled = true;

    /// <summary>What shakes; the stamp itself when none is set.</summary>
    public Transform? camTransform;
    public IntroView view = null!;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1;

    private Vector3 originalPos;

    private static Progress Shared => World.State<Progress>();

    public void ShakeDuration(float duration)
    {
        if (mute)
            return;
        var leastCompleted = view
            .WimoDevice.IslandSaveData.Select(island => island.timesCompleted)
            .DefaultIfEmpty()
            .Min();
        isEnabled = Shared.stampLevel < Math.Clamp(leastCompleted, 0, MostStamps);
        if (!isEnabled)
            return;
        shakeDuration = duration;
        view.AudioServices.PlaySFX("SFX_Stamp", 1, 1);
        view.AudioServices.PlaySFX("SFX_Stamp_Unlock", MathF.Pow(2, Shared.pitch / 12), 0.4f);
        Shared.pitch += 2;
        Shared.stampLevel++;
    }

    protected override void OnEnable()
    {
        camTransform ??= Transform;
        originalPos = camTransform.LocalPosition;
        (Shared.pitch, Shared.stampLevel) = (FirstPitch, 0);
    }

    protected override void Update()
    {
        if (!isEnabled)
            return;
        camTransform!.LocalPosition =
            originalPos + (shakeDuration > 0 ? Dice.InsideUnitCircle().WithZ() * shakeAmount : default);
        shakeDuration = MathF.Max(0, shakeDuration - Time.Delta * decreaseFactor);
    }

    /// <summary>Shared by all stamps, so that each sounds higher than the last.</summary>
    private sealed class Progress
    {
        /// <summary>In semitones.</summary>
        public float pitch = FirstPitch;
        public int stampLevel;
    }
}
