/*
 * Keeps running totals of play time in seconds, with the mediator supplying the device record that
 * they are read from and written to. Start takes up today's stored totals, Update adds each
 * frame's time, and OnDisable writes the result back. The mediator has to register before Start
 * runs, because Start reads the record at once.
 */
namespace WimoFramework.WimoGame;

/// <summary>Counts today's seconds of play, in all and by how hard, for the parents' activity panel.</summary>
public sealed class FitnessPanelGameplayView : View
{
    public WimoDevice WimoDevice = null!;
    public WimoDeviceSession WimoDeviceSession = null!;
    public LMVTrackingType fitnesstype;

    private float gameplayTime;
    private float lightTime;
    private float medTime;
    private float vigTime;
    private bool counting;

    protected override void Start()
    {
        counting = true;
        // Scores stored on another day are not taken over: the counters stay at 0, and the write
        // in OnDisable then replaces the old scores under the new date.
        if (WimoDevice.FitnessPanelDate.Date != Time.Now.Date)
            return;
        gameplayTime = WimoDevice.FitnessPanelScore;
        lightTime = WimoDevice.FitnessPanelScoreLight;
        medTime = WimoDevice.FitnessPanelScoreMedium;
        vigTime = WimoDevice.FitnessPanelScoreVigorous;
    }

    protected override void Update()
    {
        gameplayTime += Time.Delta;
        // Only the band named by fitnesstype grows, while the total grows in any case; another
        // type adds to the total alone.
        if (fitnesstype == LMVTrackingType.Light)
            lightTime += Time.Delta;
        else if (fitnesstype == LMVTrackingType.Moderate)
            medTime += Time.Delta;
        else if (fitnesstype == LMVTrackingType.Vigorous)
            vigTime += Time.Delta;
    }

    protected override void OnDisable()
    {
        // A scene that goes before its first frame has not read today's scores, and would wipe them.
        if (!counting)
            return;
        WimoDevice.FitnessPanelDate = Time.Now;
        WimoDevice.FitnessPanelScore = (int)gameplayTime;
        WimoDevice.FitnessPanelScoreLight = (int)MathF.Ceiling(lightTime);
        WimoDevice.FitnessPanelScoreMedium = (int)MathF.Ceiling(medTime);
        WimoDevice.FitnessPanelScoreVigorous = (int)MathF.Ceiling(vigTime);
    }
}

/// <summary>Hands the activity counters their models.</summary>
public sealed class FitnessPanelGameplayMediator : Mediator
{
    [Inject]
    public FitnessPanelGameplayView View { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void OnRegister() => (View.WimoDevice, View.WimoDeviceSession) = (WimoDevice, WimoDeviceSession);
}
