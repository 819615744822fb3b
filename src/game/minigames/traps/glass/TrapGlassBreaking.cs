namespace WimoFramework.WimoGame;

/// <summary>The parent is behind a pane of crystal, which high yells break. A button does it for those who cannot yell.</summary>
public sealed class TrapGlassBreaking() : PaneTrap(blows: 13)
{
    /// <summary>In Hz.</summary>
    private const int PitchMin = 2000;
    private const float SecondsToSkip = 4;
    private const float SkipInterval = 0.2f;
    private const float ListeningMusicVolume = 0.2f;

    /// <summary>
    /// In dB of <see cref="PitchAnalyser.dbValue"/>, which puts full scale at +20: this is -40 dBFS. Hiss and a whisper
    /// have high overtones too, which the pitch reads as a squeal, but at -45 dBFS and below they are no yell.
    /// </summary>
    private const float AboveHiss = -20;

    /// <summary>
    /// So has the sound of a break, which comes back from the speaker. While it rings, what is this many dB weaker than
    /// the yell that caused it does not count.
    /// </summary>
    private const float EchoWeakness = 8;
    private const float EchoSeconds = 1.2f;

    public AudioSource audioSource = null!;

    /// <summary>Seconds of yelling to a break.</summary>
    public float YellingTarget = 0.4f;
    public SceneObject meter = null!;

    /// <summary>Runs ahead of <see cref="barTarget"/>, towards the next break.</summary>
    public Image barBase = null!;
    public Image barTarget = null!;
    public SceneObject skip = null!;

    private Routine? micStart;
    private float? originalSourceVolume;
    private float timer;
    private float echoUntil;
    private float aboveEcho;

    /// <summary>What the microphone heard last.</summary>
    public PitchAnalyser Sound { get; } = new();

    /// <summary>Seconds of yelling since the last break.</summary>
    public float YellMeter { get; private set; }
    public bool IsYelling { get; private set; }
    public bool MicInitialized { get; private set; }
    public bool isOver { get; private set; }
    public bool skipped { get; private set; }

    protected override string HeaderKey => "trap_glass_header";
    protected override string ActionKey => "trap_glass_break";

    public override void Reset()
    {
        StopAllRoutines();
        StopMic();
        base.Reset();
        skip.SetActive(false);
        meter.SetActive(false);
        timer = echoUntil = YellMeter = 0;
        isOver = skipped = false;
        barTarget.FillAmount = barBase.FillAmount = 0;
        micStart = StartRoutine(InitMic());
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        meter.SetActive(true);
    }

    public void SkipButton()
    {
        skipped = true;
        StartRoutine(SkipBreakGlass());
    }

    public override void Break()
    {
        (echoUntil, aboveEcho) = (timer + EchoSeconds, MathF.Max(Sound.dbValue - EchoWeakness, AboveHiss));
        base.Break();
    }

    public override void GameOver()
    {
        if (isOver)
            return;
        StopMic();
        isOver = true;
        skip.SetActive(false);
        base.GameOver();
    }

    public void StopMic()
    {
        if (micStart == null)
            return;
        micStart.Stop();
        micStart = null;
        MicInitialized = IsYelling = false;
        audioSource.Stop();
        Microphone.End();
        if (originalSourceVolume is { } volume)
            AudioServices.GetBGMSource()?.Volume = volume;
        originalSourceVolume = null;
    }

    protected override void Update()
    {
        if (!isMiniGameActive)
            return;
        if ((timer += Time.Delta) > SecondsToSkip && !skipped)
            skip.SetActive(true);
        if (MicInitialized)
            MicCheck();
    }

    protected override void OnDisable() => StopMic();

    private IEnumerator InitMic()
    {
        if (AudioServices.GetBGMSource() is { } music)
            (originalSourceVolume, music.Volume) = (music.Volume, ListeningMusicVolume);
        audioSource.RecordMicrophone(seconds: 10, sampleRate: 44100);
        yield return Wait.Until(() => Microphone.Position > 0);
        MicInitialized = true;
        audioSource.Play();
    }

    private void MicCheck()
    {
        Sound.Analyse(audioSource);
        IsYelling = Sound.pitchValue > PitchMin && Sound.dbValue > (timer < echoUntil ? aboveEcho : AboveHiss);
        if (!IsYelling)
            return;
        YellMeter += Time.Delta;
        UpdateBarAndFiller();
        if (YellMeter < YellingTarget)
            return;
        YellMeter = 0;
        Break();
    }

    private void UpdateBarAndFiller()
    {
        barTarget.FillAmount = (float)currentTaps / numberOfTaps;
        barBase.FillAmount = (currentTaps + YellMeter / YellingTarget) / numberOfTaps;
    }

    private IEnumerator SkipBreakGlass()
    {
        skip.SetActive(false);
        while (!isOver)
        {
            UpdateBarAndFiller();
            Break();
            yield return Wait.Seconds(SkipInterval);
        }
    }
}
