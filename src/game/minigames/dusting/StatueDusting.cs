namespace WimoFramework.WimoGame;

/// <summary>The dusting of one island's statue, which has to be all but spotless.</summary>
public sealed class StatueDusting : InscriptionDusting
{
    /// <summary>The statue's side of the panel.</summary>
    public CanvasGroup canvasGroup { get; private set; } = null!;

    public override float Threshold => 0.99f;

    public void StateEnter() => OnStateEnter();

    public override void OnStateEnter() => StartDusting();

    /// <summary>It has no panel to listen to: the inscription's game hands over to it.</summary>
    protected override void Awake()
    {
        canvasGroup = Object.Get<CanvasGroup>();
        sandSurface.OnCompletionUpdate += SetDustStage;
    }

    protected override void OnDestroy() { }
}
