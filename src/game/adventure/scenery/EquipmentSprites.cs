namespace WimoFramework.WimoGame;

/// <summary>The pictures of one landmark, which take an island's look.</summary>
public abstract class EquipmentSprites : Component
{
    public abstract void Dress(IslandArt art);
}

/// <summary>A rope bridge between two rocks.</summary>
public sealed class BridgeSprites : EquipmentSprites
{
    public required Image BridgeLake;
    public required Image BridgeRocks;
    public required Image Bridge;
    public List<SceneObject> WaterFXs = [];

    public override void Dress(IslandArt art)
    {
        BridgeLake.Sprite = art.BridgeLake;
        BridgeRocks.Sprite = art.BridgeRocks;
        Bridge.Sprite = art.Bridge;
        WaterFXs.ForEach(effect => effect.SetActive(art.HasWaterFXs));
    }
}

/// <summary>A net between two crags.</summary>
public sealed class ClimberSprites : EquipmentSprites
{
    public required Image Climber;

    public override void Dress(IslandArt art) => Climber.Sprite = art.Climber;
}

/// <summary>Rings under a beam.</summary>
public sealed class OverhangSprites : EquipmentSprites
{
    public required Image Overhang;

    public override void Dress(IslandArt art) => Overhang.Sprite = art.Overhang;
}

/// <summary>The slide, which is the same on every island.</summary>
public sealed class SlideSprites : EquipmentSprites
{
    public override void Dress(IslandArt art) { }
}

/// <summary>Swings over a river.</summary>
public sealed class SwingSprites : EquipmentSprites
{
    public required Image SwingRiver;
    public required Image SwingVine;
    public List<SceneObject> WaterFXs = [];

    public override void Dress(IslandArt art)
    {
        SwingRiver.Sprite = art.SwingRiver;
        SwingVine.Sprite = art.SwingVine;
        WaterFXs.ForEach(effect => effect.SetActive(art.HasWaterFXs));
    }
}

/// <summary>A tunnel through a hill; its dark inside is the same on every island.</summary>
public sealed class TubeSprites : EquipmentSprites
{
    public required Image TunnelLeaves;
    public required Image TunnelStones;

    public override void Dress(IslandArt art)
    {
        TunnelLeaves.Sprite = art.TunnelLeaves;
        TunnelStones.Sprite = art.TunnelStones;
    }
}
