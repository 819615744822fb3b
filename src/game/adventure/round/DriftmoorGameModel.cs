namespace WimoFramework.WimoGame;

/// <summary>What the island adventure keeps in the device record.</summary>
public sealed class DriftmoorGameModel : GameModel
{
    /// <summary>Whether a round may be interrupted by one of the dog's treasure hunts.</summary>
    public bool PombleModeEnabled;
    public bool PombleModeUnlocked;
    public List<int> UnlockedPombleTreasures = [];

    public override string GAME_ID => "quenlow-3d";
    public override string PT_SECRET => Settings.Get("game:playTrackerSecret");

    /// <summary>The device's model, which is added to it when it has none yet.</summary>
    public static DriftmoorGameModel Of(WimoDevice device) => GameModels.FindOrAdd<DriftmoorGameModel>(device, out _);
}
