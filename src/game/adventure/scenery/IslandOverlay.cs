namespace WimoFramework.WimoGame;

/// <summary>Marks one island's scenery and lists its particles.</summary>
public sealed class IslandOverlay : Component
{
    public List<ParticleEmitter> Particles = [];
}
