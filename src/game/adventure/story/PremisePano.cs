/*
 * Lets the premise film leave its screen by one road, whether it plays out or is skipped. The
 * mediator hands the view the menu's animator and listens for the player's end, while the skip
 * button calls the view directly. Both paths meet in MoveOn, which reports the cutscene and fires
 * the Next trigger.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the film that tells how the artifacts were lost.</summary>
public sealed class PremisePanoMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.PremisePano;
}

/// <summary>The bindings of the premise film.</summary>
public sealed class PremisePanoContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<PremisePanoView, PremisePanoMediator>();
}

/// <summary>Moves on, once, when the premise film ends or is skipped.</summary>
public sealed class PremisePanoView : SceneMenuStateView
{
    public VideoPlayer video = null!;
    public WimoAnimator menuState = null!;
    public bool nextHasBeenTriggered;

    public void VideoEnded(VideoPlayer source)
    {
        if (source == video)
            MoveOn(skipped: false);
    }

    public void SkipPano() => MoveOn(skipped: true);

    public void SendCutsceneEvent(bool skipped) => WimoEventManager.SendCutsceneEvent("premise-pano", skipped);

    private void MoveOn(bool skipped)
    {
        if (nextHasBeenTriggered)
            return;
        // Set before the event and the trigger go out, so a skip near the film's last moment can't
        // report or move on twice.
        nextHasBeenTriggered = true;
        SendCutsceneEvent(skipped);
        menuState.SetTrigger(MenuStateTrigger.Next);
    }
}

/// <summary>Connects the premise film to the menus.</summary>
public sealed class PremisePanoMediator : SceneMenuStateMediator
{
    [Inject]
    public PremisePanoView PremisePanoView { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateAnimator { get; set; } = null!;

    public override SceneMenuStateView View => PremisePanoView;

    public override string SceneName => WimoScene.PremisePano;

    protected override void RegisterSceneDependentSignals()
    {
        // Comes before the listener because VideoEnded leads to menuState; the scene's Build must
        // have filled video by now.
        PremisePanoView.menuState = MenuStateAnimator;
        PremisePanoView.video.LoopPointReached += PremisePanoView.VideoEnded;
        PremisePanoView.nextHasBeenTriggered = false;
    }
}
