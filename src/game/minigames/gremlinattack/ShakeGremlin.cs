namespace WimoFramework.WimoGame;

/// <summary>A gremlin that was shaken off, and crashes when it reaches the ground.</summary>
public sealed class ShakeGremlin : Component
{
    public ParticleEmitter ShakeParticle = null!;

    /// <summary>The height of the ground, in world units.</summary>
    public float yPositionEdge = -5;
    public DriftmoorGameController controller = null!;

    /// <summary>Set for as long as it falls.</summary>
    public bool enabledToTriggerParticle;

    public event Action? Crashed;

    protected override void Update()
    {
        if (!enabledToTriggerParticle || Transform.Position.Y > yPositionEdge)
            return;
        controller.AudioServices.PlaySFX("SFX_Gremlin_Fall", 1, 1);
        controller.AudioServices.PlaySFX("SFX_Explosion", 1, 0.5f);
        ShakeParticle.Transform.Position = ShakeParticle.Transform.Position with { X = Transform.Position.X };
        ShakeParticle.Play();
        enabledToTriggerParticle = false;
        Crashed?.Invoke();
    }

    protected override void OnDisable() => enabledToTriggerParticle = false;
}
