namespace WimoFramework.WimoGame;

/// <summary>Answers each stroke that takes something off a surface: crumbs fly, the onlookers hop and the meter fills.</summary>
/// <param name="goal">The erased share that fills the meter.</param>
internal sealed class WipeFeedback(ErasableSurface surface, Func<float> goal) : Component
{
    /// <summary>How many times on the way a chime sounds, each a third higher.</summary>
    private const int Chimes = 4;

    public ParticleEmitter crumbs = null!;
    public Image meter = null!;
    public Onlooker[] onlookers = [];

    private float seen;

    protected override void Awake() => surface.OnCompletionUpdate += Answer;

    protected override void LateUpdate()
    {
        seen = surface.Completion;
        meter.FillAmount = Progress(seen);
    }

    private float Progress(float completion) => Maths.InverseLerp(surface.PristineCompletion, goal(), completion);

    private void Answer(float completion)
    {
        if (completion <= seen || !IsActiveAndEnabled)
            return;
        crumbs.Transform.Position = surface.WorldPointOf(surface.currentViewportCoordinates);
        crumbs.Play();
        foreach (var onlooker in onlookers)
            onlooker.Cheer(1);
        var chime = (int)(Progress(completion) * Chimes);
        if (chime > (int)(Progress(seen) * Chimes) && chime < Chimes)
        {
            Scenes.Find<AudioServices>()?.PlaySFX("SFX_Sparkle", MathF.Pow(2, (chime - 2) / 3f), 0.6f);
            meter.Object.Parent!.Parent!.Bump(0.1f);
        }
        seen = completion;
    }
}
