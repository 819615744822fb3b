namespace WimoFramework.WimoGame;

/// <summary>The family's stored progress on one island.</summary>
public sealed class IslandSaveData
{
    public int islandID;
    public List<int> FinishedPairIDs = [];

    /// <summary>One flag for each character pair, by pair id.</summary>
    public List<bool> IsIslandLockedForPair = [];

    public int timesCompleted;
    public bool hasSeenIslandUpgrade;
}
