namespace WimoFramework.WimoGame;

/// <summary>The parent is behind a wall of ice, which taps anywhere on the screen break.</summary>
public sealed class TrapIce() : PaneTrap(blows: 10)
{
    public ParticleEmitter tapParticleSystem = null!;

    protected override string HeaderKey => "trap_ice_header";
    protected override string ActionKey => "trap_ice_tap_ice";

    protected override void Update()
    {
        if (!Input.PointerWentDown || !isMiniGameActive)
            return;
        tapParticleSystem.Transform.Position = Canvas.ScreenToWorld(Input.PointerPosition);
        tapParticleSystem.Object.FindAllInChildren<ParticleEmitter>().ForEach(particles => particles.Play());
        Break();
    }
}
