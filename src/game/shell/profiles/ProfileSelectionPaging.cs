namespace WimoFramework.WimoGame;

/// <summary>An arrow beside a picker, which fades away when there is no page on its side.</summary>
public sealed class ProfileSelectionChevron : Component
{
    public required Animator animator;
    public required Button button;
    public required CanvasGroup canvasGroup;

    public void SetEnabled(bool value)
    {
        animator.SetBool("Enabled", value);
        canvasGroup.Interactable = value;
    }
}

/// <summary>One dot for each page of a picker.</summary>
public sealed class ProfileSelectionDots : Component
{
    public required Func<SceneObject> dotTemplate;

    public List<ProfileSelectionDot> currentProfileSelectionDots { get; } = [];

    public void InitializeProfileSelectionDots(int count)
    {
        while (currentProfileSelectionDots.Count < count)
            currentProfileSelectionDots.Add(Object.Spawn(dotTemplate()).Get<ProfileSelectionDot>());
    }

    public void UpdateProfileSelectionDotActivated(int index)
    {
        for (var i = 0; i < currentProfileSelectionDots.Count; i++)
            currentProfileSelectionDots[i].SetEnabledSprite(i == index);
    }
}

/// <summary>The dot of one page.</summary>
public sealed class ProfileSelectionDot : Component
{
    /// <summary>For another page, and for the current one.</summary>
    public required Sprite[] spriteStates;

    public required Image image;

    public void SetEnabledSprite(bool current) => image.Sprite = spriteStates[current ? 1 : 0];
}
