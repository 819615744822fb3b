namespace WimoFramework.WimoGame;

/// <summary>One island of the chain: its names and pictures, and a copy of the family's progress on it.</summary>
public sealed class Island
{
    /// <summary>Also the island's place in the database's list.</summary>
    public required int ID;

    /// <summary>A text key, as the other names are.</summary>
    public required string IslandName;
    public required Sprite ArtifactSprite;
    public required Sprite ArtifactAltarSprite;
    public required Sprite AltarSprite;
    public required string ArtifactName;
    public required string AltarName;
    public required Sprite IslandSprite;
    public required IslandArt islandArt;

    public bool isLocked;

    /// <summary>The save entry's own list, so that a later finish shows here too.</summary>
    public List<int> FinishedPairs = [];
    public int timesCompleted;
    public bool hasSeenIslandUpgrade;
}
