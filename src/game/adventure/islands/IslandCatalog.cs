/*
 * Holds the fixed order of islands and treasures and turns it into database entries. An entry's
 * position becomes its id, and from the id come its text keys, while its pictures come from the
 * sheet or picture name. Screens index Art directly and IslandProgress matches save entries by
 * position, so moving an entry changes which name, progress and scenery belong together.
 */
namespace WimoFramework.WimoGame;

/// <summary>The eight islands and the six treasures.</summary>
public static class IslandCatalog
{
    /// <summary>The art sets in the order of the voyage.</summary>
    public static readonly IReadOnlyList<IslandArt> Art =
    [
        Set("boulder-bay", sand: 0xF7DA9B, IslandWeather.Tumbling, water: true),
        Set("ember-peak", sand: 0xB08A92, IslandWeather.Rising, water: false),
        Set("bubblebog", sand: 0xA9B56A, IslandWeather.Rising, water: true),
        Set("frostfjord", sand: 0xEAF6FF, IslandWeather.Snowing, water: false),
        Set("chime-caves", sand: 0xF3BCE4, IslandWeather.Twinkling, water: true),
        Set("clutter-cove", sand: 0xC9A46C, IslandWeather.Tumbling, water: true),
        Set("rubberstamp-rock", sand: 0xD6D0C4, IslandWeather.Tumbling, water: true),
        Set("sunken-court", sand: 0xE3DDB0, IslandWeather.Rising, water: false),
    ];

    /// <summary>
    /// The position is the treasure's id, so "bone" is 0 and "pearl" is 5.
    /// </summary>
    private static readonly IReadOnlyList<string> Treasures = ["bone", "ball", "duck", "sock", "bottle", "pearl"];

    /// <summary>
    /// The query is lazy: each pass over it builds new treasure objects and takes just their
    /// sprites.
    /// </summary>
    public static IEnumerable<Sprite> TreasurePictures =>
        Treasures.Select(Treasure).Select(each => each.TreasureSprite);

    /// <summary>The database object, for each scene that asks about islands or treasures.</summary>
    public static SceneObject Database()
    {
        // Each call makes new Island and PombleTreasure objects, so progress copied into one
        // database does not show in another. The IslandArt objects are shared by them all.
        var holder = new SceneObject(nameof(IslandDatabase));
        holder.Add(
            new IslandDatabase { islands = [.. Art.Select(Island)], treasures = [.. Treasures.Select(Treasure)] }
        );
        return holder;
    }

    private static IslandArt Set(string sheet, uint sand, IslandWeather weather, bool water) =>
        new($"islands/{sheet}")
        {
            SandColour = Color.Hex(sand),
            Weather = weather,
            HasWaterFXs = water,
        };

    /// <summary>
    /// Select passes the position as id. The first island starts open and the others locked, until
    /// IslandProgress.CheckAndCopy writes the saved state over it.
    /// </summary>
    private static Island Island(IslandArt art, int id) =>
        new()
        {
            ID = id,
            IslandName = $"island_name_{id}",
            ArtifactName = $"artifact_name_{id}",
            AltarName = $"altar_name_{id}",
            IslandSprite = art.Picture("map"),
            ArtifactSprite = art.Picture("artifact"),
            AltarSprite = art.Picture("altar"),
            ArtifactAltarSprite = art.Picture("artifact-altar"),
            islandArt = art,
            isLocked = id != 0,
        };

    /// <summary>
    /// This key has no underscore before the number, unlike the islands' keys: treasure 2 is
    /// treasure_name2, with the picture cast/treasures/duck.
    /// </summary>
    private static PombleTreasure Treasure(string picture, int id) =>
        new()
        {
            ID = id,
            TreasureName = $"treasure_name{id}",
            TreasureSprite = Sprite.Named($"cast/treasures/{picture}"),
        };
}
