namespace WimoFramework.WimoGame;

/// <summary>The mediator of a screen: it runs the screen's set-up, and its entry and exit for the menu sequences.</summary>
public abstract class SceneMenuStateMediator : Mediator, IAudioView
{
    [Inject]
    public SetupSceneMenuStateSignal SetupMenuSignal { get; set; } = null!;

    [Inject]
    public MenuStateEntryAnimationEndedSignal SceneMenuStateEntryAnimationEndedSignal { get; set; } = null!;

    [Inject]
    public MenuStateExitAnimationEndedSignal SceneMenuStateExitAnimationEndedSignal { get; set; } = null!;

    [Inject]
    public PlayWimoBGMSignal PlayWimoBGMSignal { get; set; } = null!;

    [Inject]
    public PlayWimoSFXSignal PlayWimoSFXSignal { get; set; } = null!;

    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    /// <summary>The state last set up, which may be that of a popup over this screen.</summary>
    public BaseMenuState? MenuState { get; private set; }

    public abstract SceneMenuStateView View { get; }

    public abstract string SceneName { get; }

    public override void OnRegister()
    {
        View.AudioServices = AudioServices;
        SetupMenuSignal.AddListener(SetupMenu);
        RegisterSceneDependentSignals();
    }

    public override void OnRemove()
    {
        SetupMenuSignal.RemoveListener(SetupMenu);
        UnRegisterSceneDependentSignals();
    }

    public void SetupMenu(BaseMenuState menuState)
    {
        MenuState = menuState;
        SetupSceneDependentMenu();
    }

    public void AnimateMenuEntry() => Animate(entering: true, SceneMenuStateEntryAnimationEndedSignal);

    public void AnimateMenuExit() => Animate(entering: false, SceneMenuStateExitAnimationEndedSignal);

    protected virtual void RegisterSceneDependentSignals() { }

    protected virtual void UnRegisterSceneDependentSignals() { }

    /// <summary>Runs when this screen is in place, and again for each popup scene that opens over it.</summary>
    protected virtual void SetupSceneDependentMenu() { }

    private void Animate(bool entering, Signal ended)
    {
        if (View is not { IsDestroyed: false, Object.IsActive: true })
        {
            ended.Dispatch();
            return;
        }
        if (entering)
            View.StartEntryAnimation(ended.Dispatch);
        else
            View.StartExitAnimation(ended.Dispatch);
        MenuState?.PlaySounds(entering, PlayWimoBGMSignal, PlayWimoSFXSignal);
    }
}
