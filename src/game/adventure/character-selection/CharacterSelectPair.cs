namespace WimoFramework.WimoGame;

/// <summary>One character in either column of the selection screen.</summary>
public sealed class CharacterSelectPair : Component
{
    public const string FadeOutTrigger = "fadeOut";
    public const string FadeInTrigger = "fadeIn";

    public Image parent = null!;
    public Label parentName = null!;

    /// <summary>The value of its <see cref="CharacterType"/>.</summary>
    public int ID;
    public Animator animator = null!;
    public CanvasGroup parentLockCanvasGroup = null!;

    public void FadeText() => animator.SetTrigger(FadeOutTrigger);

    public void FadeInText() => animator.SetTrigger(FadeInTrigger);

    public void SetLocksFade(float value, float duration) => parentLockCanvasGroup.FadeAlphaTo(value, duration);
}
