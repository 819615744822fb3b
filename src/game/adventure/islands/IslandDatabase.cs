namespace WimoFramework.WimoGame;

/// <summary>Looks up islands and treasures by id. An unknown id is logged and gives nothing.</summary>
public sealed class IslandDatabase : Component
{
    public List<Island> islands = [];
    public List<PombleTreasure> treasures = [];

    /// <summary>The database of the loaded scenes; null only in a scene that was built without one.</summary>
    public static IslandDatabase Instance
    {
        get
        {
            var cache = World.State<Cache>();
            if (cache.Database is null or { IsDestroyed: true })
                cache.Database = Scenes.Find<IslandDatabase>();
            return cache.Database!;
        }
    }

    public Island? GetIsland(int ID)
    {
        var island = islands.Find(each => each.ID == ID);
        if (island == null)
            Log.Warning($"[ISLAND DATABASE] Island with ID {ID} was not found.");
        return island;
    }

    public IslandArt? GetIslandArt(int ID) => GetIsland(ID)?.islandArt;

    public Sprite? GetIslandAltarSprite(int ID) => GetIsland(ID)?.AltarSprite;

    public Sprite? GetIslandArtifactSprite(int ID) => GetIsland(ID)?.ArtifactSprite;

    public Sprite? GetIslandArtifactAltarSprite(int ID) => GetIsland(ID)?.ArtifactAltarSprite;

    public string? GetIslandName(int ID) => GetIsland(ID)?.IslandName;

    public string? GetArtifactName(int ID) => GetIsland(ID)?.ArtifactName;

    public string? GetAltarName(int ID) => GetIsland(ID)?.AltarName;

    public bool IsIslandLocked(int ID) => GetIsland(ID)?.isLocked ?? false;

    /// <summary>The conversation set of each pair that finished the island; null stands for a set that is missing.</summary>
    public List<IslandConvo?>? GetIslandCharacterPairs(int ID)
    {
        if (GetIsland(ID) is not { } island)
            return null;
        if (island.FinishedPairs.Count == 0)
            Log.Warning($"[ISLAND DATABASE] Island with ID {ID} has no character pairs.");
        return [.. island.FinishedPairs.Select(pair => CharacterDatabase.Instance.GetIslandConvos(pair))];
    }

    public PombleTreasure? GetTreasure(int ID)
    {
        var treasure = treasures.Find(each => each.ID == ID);
        if (treasure == null)
            Log.Warning($"[POMBLE TREASURE] Treasure with ID {ID} was not found.");
        return treasure;
    }

    public Sprite? GetTreasureSprite(int ID) => GetTreasure(ID)?.TreasureSprite;

    public string? GetTreasureName(int ID) => GetTreasure(ID)?.TreasureName;

    private sealed class Cache
    {
        public IslandDatabase? Database;
    }
}
