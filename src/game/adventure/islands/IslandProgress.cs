namespace WimoFramework.WimoGame;

/// <summary>Keeps the device record's list of island progress in shape. Entries match islands by position.</summary>
public static class IslandProgress
{
    /// <summary>Gives every island an entry and copies the progress into the islands. The caller saves.</summary>
    public static void CheckAndCopy(WimoDevice device, IReadOnlyList<Island> islands, int pair)
    {
        foreach (var (position, island) in islands.Index())
        {
            var entry = Entry(device, position, pair);
            island.isLocked = entry.IsIslandLockedForPair[pair];
            island.FinishedPairs = entry.FinishedPairIDs;
            island.timesCompleted = entry.timesCompleted;
            island.hasSeenIslandUpgrade = entry.hasSeenIslandUpgrade;
        }
    }

    /// <summary>
    /// An island's entry, with a lock flag for the pair. Whatever is missing is made: the first island open, the others
    /// locked.
    /// </summary>
    public static IslandSaveData Entry(WimoDevice device, int island, int pair = 0)
    {
        var entries = device.IslandSaveData;
        while (entries.Count <= island)
            entries.Add(new IslandSaveData { islandID = entries.Count, IsIslandLockedForPair = [entries.Count != 0] });
        var entry = entries[island];
        while (entry.IsIslandLockedForPair.Count <= pair)
            entry.IsIslandLockedForPair.Add(island != 0);
        return entry;
    }
}
