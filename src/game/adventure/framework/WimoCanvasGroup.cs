namespace WimoFramework.WimoGame;

public delegate void OnCanvasGroupActivation();

public delegate void OnCanvasGroupDeactivation();

/// <summary>The panel of one game state. Whatever lives on it subscribes to its entry and exit as it wakes.</summary>
public abstract class WimoCanvasGroup : Component
{
    public Animator gameStateAnimator = null!;
    public float entryDelay = 0.5f;
    public float entryFadeDuration = 0.5f;
    public float exitFadeDuration = 0.5f;
    public float exitDelay = 0.5f;
    public OnCanvasGroupActivation? onCanvasGroupEnterSuscribers;
    public OnCanvasGroupDeactivation? onCanvasGroupExitSuscribers;

    private CanvasGroup? _canvasGroup;

    public CanvasGroup canvasGroup => _canvasGroup ??= Object.Get<CanvasGroup>();

    /// <summary>The name of the state that the panel belongs to.</summary>
    public abstract string currentState { get; }

    public virtual void CanvasGroupIsActive() => onCanvasGroupEnterSuscribers?.Invoke();

    public virtual void CanvasGroupIsNotActive() => onCanvasGroupExitSuscribers?.Invoke();
}
