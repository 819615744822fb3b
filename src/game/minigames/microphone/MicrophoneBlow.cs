namespace WimoFramework.WimoGame;

/// <summary>Tells in each frame whether somebody has been blowing into the microphone for a while.</summary>
public sealed class MicrophoneBlow : Component
{
    /// <summary>The share of the smoothed loudness that each frame renews.</summary>
    private const float ALPHA = 0.05f;
    private const int RECORD_LENGTH = 50;

    /// <summary>In dB.</summary>
    public float blowThreshold = -40;
    public float requiredBlowTime = 0.5f;
    public OnBlowingDelegate? OnBlowingSubscriber;
    public OnBlowingDelegate? OnNotBlowingSubscriber;
    public AudioSource? audioSource;
    public readonly List<float> dbValues = [];
    public readonly List<float> pitchValues = [];

    private readonly PitchAnalyser sound = new();
    private bool recording;
    private float blowingTime;

    /// <summary>It starts from silence: 0 dB would be a blow that nobody made.</summary>
    private float lowPassResults = -PitchAnalyser.CLAMP;

    public delegate void OnBlowingDelegate();

    public void Init()
    {
        audioSource ??= Object.Get<AudioSource>();
        StartMicListener();
    }

    /// <summary>Starts the recording, and the source as soon as something has been recorded. It never waits.</summary>
    public void StartMicListener()
    {
        if (!recording)
            audioSource!.RecordMicrophone(seconds: 1, PitchAnalyser.FREQUENCY);
        recording = true;
        if (Microphone.Position > 0)
            audioSource!.Play();
    }

    public void OnBlowing() => OnBlowingSubscriber?.Invoke();

    public void OnNotBlowing() => OnNotBlowingSubscriber?.Invoke();

    protected override void Update()
    {
        if (audioSource == null)
            return;
        if (!recording || !audioSource.IsPlaying)
            StartMicListener();
        AnalyzeSound();
        DeriveBlow();
    }

    protected override void OnDisable()
    {
        if (recording)
            Microphone.End();
        recording = false;
    }

    private static void UpdateRecords(float value, List<float> record)
    {
        if (record.Count > RECORD_LENGTH)
            record.RemoveAt(0);
        record.Add(value);
    }

    private void AnalyzeSound() => sound.Analyse(audioSource!);

    private void DeriveBlow()
    {
        UpdateRecords(sound.dbValue, dbValues);
        UpdateRecords(sound.pitchValue, pitchValues);
        lowPassResults = LowPassFilter(sound.dbValue);
        blowingTime = lowPassResults >= blowThreshold ? blowingTime + Time.Delta : 0;
        if (blowingTime > requiredBlowTime)
            OnBlowing();
        else
            OnNotBlowing();
    }

    private float LowPassFilter(float decibels) => decibels * ALPHA + lowPassResults * (1 - ALPHA);
}
