namespace WimoFramework.WimoGame;

/// <summary>Spreads particle systems over a rectangle.</summary>
public sealed class ConfeteiSquare : Component
{
    /// <summary>A system that is scaled by this covers the rectangle exactly.</summary>
    public const float SystemScale = 10;

    public ParticleEmitter[] particleSystem = [];
    public Transform rectTransform = null!;

    protected override void Start()
    {
        foreach (var system in particleSystem)
            system.Transform.SizeDelta = rectTransform.Rect.Size / SystemScale;
    }
}
