namespace WimoFramework.WimoGame;

/// <summary>One entry of the list of downloadable scenes. It folds open and shut, and only one is open at a time.</summary>
public sealed class DLCSceneSelectButtonView : View
{
    public WimoDLCScene? DLCScene;
    public Label textComingSoon = null!;
    public Button PlayButton = null!;
    public Button DownloadButton = null!;
    public Button AboutButton = null!;

    /// <summary>Has the triggers "open" and "close".</summary>
    public Animator animator = null!;

    /// <summary>Empty for an entry that is still to come.</summary>
    public string dlcIDString = "";

    public enum toggleState
    {
        open = 1,
        closed = 2,
    }

    public toggleState state { get; private set; } = toggleState.closed;

    public void ToggleButton()
    {
        if (state == toggleState.open)
            ForceCloseButton();
        else
        {
            state = toggleState.open;
            animator.SetTrigger("open");
        }
        foreach (var other in Scenes.FindAll<DLCSceneSelectButtonView>().Where(entry => entry != this))
            other.ForceCloseButton();
    }

    public void ForceCloseButton()
    {
        if (state == toggleState.closed)
            return;
        state = toggleState.closed;
        animator.SetTrigger("close");
    }
}
