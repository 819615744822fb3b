namespace WimoFramework.WimoGame;

/// <summary>The pictures that dress a round in one island's look, all taken from the island's sheet.</summary>
public sealed class IslandArt(string sheet)
{
    public bool HasWaterFXs { get; init; }
    public Color SandColour { get; init; }

    /// <summary>How the island's particles move through the air.</summary>
    public IslandWeather Weather { get; init; }

    public Sprite GearDoor => Picture("gear-door");
    public Sprite SwitchPillar => Picture("switch-pillar");
    public Sprite SwitchPillarBack => Picture("switch-pillar-back");
    public Sprite SwitchDoorLeft => Picture("switch-door-left");
    public Sprite SwitchDoorRight => Picture("switch-door-right");
    public Sprite Switch => Picture("switch");
    public Sprite BridgeLake => Picture("bridge-lake");
    public Sprite BridgeRocks => Picture("bridge-rocks");
    public Sprite Bridge => Picture("bridge");
    public Sprite Climber => Picture("climber");
    public Sprite Overhang => Picture("overhang");
    public Sprite SwingRiver => Picture("swing-river");
    public Sprite SwingVine => Picture("swing-vine");
    public Sprite TunnelLeaves => Picture("tunnel-leaves");
    public Sprite TunnelStone => Picture("rock");
    public Sprite TunnelStones => Picture("tunnel-stones");

    /// <summary>Any sprite of the island's sheet, such as "backdrop", "plant" or "bush".</summary>
    public Sprite Picture(string id) => Sprite.Named($"{sheet}/{id}");
}

/// <summary>The ways in which an island's leaves, sparks, bubbles or flakes move.</summary>
public enum IslandWeather
{
    Tumbling,
    Snowing,
    Rising,
    Twinkling,
}
