namespace WimoFramework.WimoGame;

/// <summary>The ship that sails over the screen with its horn, and away again once the next scene has loaded.</summary>
public sealed class BoatTrasition : View
{
    public const string Sailing = "Play";

    private AudioServices? audioServices;

    public Animator animator => field ??= Object.Get<Animator>();

    public void PlayAnim()
    {
        StopAllRoutines();
        animator.SetBool(Sailing, true);
        PlayHorn();
    }

    public void ResumeAnim() => animator.SetBool(Sailing, false);

    public void PlayHorn() => audioServices?.PlaySFX(WimoSFX.Foghorn);

    /// <summary>The ship also leaves when the menus move on without loading a scene.</summary>
    public void ResumeWithSequence() => StartRoutine(ResumeOnceSettled());

    protected override void Start()
    {
        audioServices = Scenes.Find<AudioServices>();
        Scenes.Current.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Current.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadMode mode) => ResumeAnim();

    private IEnumerator ResumeOnceSettled()
    {
        yield return MenuNavigation.UntilSettled();
        ResumeAnim();
    }
}
