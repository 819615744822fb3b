/*
 * Gives a game's controller its shared state and the calls that report play to analytics, activity
 * tracking and the weather service. GameMediator fills in the models, the data service, the
 * signals and the menus' state machine, then calls SetupController, where a subclass can first
 * rely on them. A round is opened with StartTrackingRoundDuration and closed by one of the two
 * stop methods, with or without an event sent.
 */
namespace WimoFramework.WimoGame;

/// <summary>What every game scene's controller has: the models, the tracked players, and the timing of a round.</summary>
public abstract class GameController<TModel> : Component
    where TModel : GameModel
{
    /// <summary>In place of a round's length: the time since its start.</summary>
    protected const int MeasuredLength = -1;

    public WimoDevice WimoDevice { get; set; } = null!;
    public TModel GameModel { get; set; } = null!;
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;
    public RoundCompletedSignal RoundCompletedSignal { get; set; } = null!;
    public virtual AudioServices AudioServices { get; set; } = null!;

    /// <summary>The menus' state machine.</summary>
    public WimoAnimator StateMachine { get; set; } = null!;
    public List<PlayerData> playerList { get; set; } = [];
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;
    public TransitionEndSignal TransitionEndSignal { get; set; } = null!;
    public AudioMixer audioMixer { get; set; } = AudioScene.Mixer;

    /// <summary>Called once the mediator has handed everything over.</summary>
    public virtual void SetupController() { }

    public virtual void UpdateTrackingForEachPlayer(LMVTrackingType type)
    {
        foreach (var player in playerList)
            Track(player, type);
    }

    public virtual void UpdateTrackingForASpecificPlayer(string playerName, LMVTrackingType type)
    {
        // The first player with that name is tracked; an unknown name is passed over silently.
        if (playerList.Find(player => player.playerName == playerName) is { } found)
            Track(found, type);
    }

    public virtual void StartTrackingRoundDuration(int numPlayers)
    {
        WimoEventManager.SendRoundStart(numPlayers);
        WimoEventManager.StartTrackingRoundDuration();
    }

    public virtual void StopTrackingRoundDuration() => WimoEventManager.SendRoundEndEvent(MeasuredLength);

    public void StopTrackingRoundDurationNoSend() => WimoEventManager.StopTrackingRoundDuration();

    /// <summary>
    /// The item is credited to Player1 and goes out under its enum name; a number that the enum
    /// does not define goes out as its digits.
    /// </summary>
    public virtual void SendEquipmentUsedEvent(int usedEquipment, List<string> presentedEquipment) =>
        WimoEventManager.SendEquipmentUsedEvent(
            [new PlayerUseObject(nameof(DriftmoorPlayer.Player1), "", $"{(WimoEquipmentType)usedEquipment}")],
            presentedEquipment
        );

    /// <summary>
    /// Needs the session in place, so the mediator must have handed it over before Start runs.
    /// </summary>
    protected override void Start() => WeatherService.TrackWeather(WimoDeviceSession.Location);

    /// <summary>
    /// Without a tracker instance nothing is recorded, and no error is raised.
    /// </summary>
    private static void Track(PlayerData player, LMVTrackingType type) =>
        LMVTracker.Instance?.UpdateOrAddLMVSession(player.playerName, player.playerProfileId, type);
}
