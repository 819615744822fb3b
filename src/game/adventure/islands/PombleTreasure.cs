namespace WimoFramework.WimoGame;

/// <summary>One of the things that Pomble digs up.</summary>
public sealed class PombleTreasure
{
    /// <summary>Also the treasure's place in the database's list.</summary>
    public required int ID;

    /// <summary>A text key.</summary>
    public required string TreasureName;
    public required Sprite TreasureSprite;
    public bool hasFoundTreasure;
}
