namespace WimoFramework.WimoGame;

/// <summary>The hint for one type of raider, which a device shows once.</summary>
public sealed class GremlinRaidTutorialGroup : Component
{
    private const float FadeSeconds = 0.3f;

    public CanvasGroup canvasGroup = null!;
    public List<ParticleEmitter> particleSytems = [];

    public void Show(bool shown)
    {
        FadeBehaviour.CancelAll(canvasGroup.Object);
        canvasGroup.FadeAlphaTo(shown ? 1 : 0, FadeSeconds);
        foreach (var particles in particleSytems)
            particles.Object.SetActive(shown);
    }
}
