/*
 * Decides how a visit to the how-to screen goes and answers its buttons. Setup plays the pages,
 * shows the offer or moves on at once. Enter starts the animator, whose clips call
 * OnAnimationStarted to fill in the text and number of the page. The page buttons move
 * screenNumber and fire the animator's triggers, while the ways onward run through Skip, which
 * starts Leave. Once isOver is set, Skip and the page buttons do nothing.
 */
namespace WimoFramework.WimoGame;

/// <summary>The animations of the how-to screen; each but the exit belongs to a page.</summary>
public enum MainViewAnimation
{
    /// <summary>
    /// The numbers matter: OnAnimationStarted uses them as page numbers, raising 0 to 1, and
    /// TutorialScene casts a page index plus one to this type. A member inserted in between would
    /// shift the pages after it.
    /// </summary>
    AC_MainView_Entry,
    AC_MainView_Exit,
    AC_MainView_Instruct2,
    AC_MainView_Instruct3,
    AC_MainView_Instruct4,
    AC_MainView_Instruct5,
    AC_MainView_Instruct6,
    AC_MainView_Instruct7,
    AC_MainView_Instruct8,
    AC_MainView_Instruct9,
}

/// <summary>Plays the how-to pages the first time and when they are asked for; after that it offers them, or skips on.</summary>
public sealed class TutorialView : SceneMenuStateView
{
    public const int PageCount = 7;
    public const string Play = "Play";
    public const string NextPage = "Next";
    public const string PreviousPage = "Back";

    /// <summary>Seconds for the transition to cover the screen.</summary>
    private const float LeaveDelay = 0.6f;

    public CanvasGroup? tutorial;
    public CanvasGroup? disableTutorial;
    public Label bubbleText = null!;
    public Label Number = null!;
    public TransitionSettings transitionSettings = null!;

    private bool isOver;
    private bool canMumble = true;
    /// <summary>
    /// Counts from 0, so the last page is 6; PageCount itself means past the end.
    /// </summary>
    private int screenNumber;
    private MainViewAnimation mostRecentAnimation;

    public DriftmoorGameModel? GameModel { get; set; }
    public IDataService DataService { get; set; } = null!;
    public LocalizationService LocalizationService { get; set; } = null!;
    public SetMenuStateTriggerSignal menuStateTriggerSignal { get; set; } = null!;
    public Signal<TransitionSettings> StartTransitionSignal { get; } = new();
    public bool tutorialfinished { get; private set; }

    public void Setup()
    {
        if (GameModel == null)
            return;
        // A visit from the settings plays the pages even if they are switched off or were seen
        // before. Otherwise, switched on and unseen plays them, switched on and seen offers them,
        // and switched off skips them.
        var askedFor = MenuNavigation.Machine?.GetBool(MenuStateCondition.HowToFromSettings) == true;
        if (askedFor || GameModel is { HowToEnabled: true, ShowTutorialSkip: false })
            PlayTutorial();
        else if (GameModel.HowToEnabled)
            HowToOptions();
        else
            SkipTutorial();
    }

    public void PlayTutorial()
    {
        DataService.Save();
        Enter(pages: true);
    }

    public void HowToOptions()
    {
        if (disableTutorial != null)
            Enter(pages: false);
    }

    public void SkipTutorial()
    {
        anim.SetBool(Play, false);
        Skip();
    }

    public void DisableTutorial()
    {
        GameModel?.HowToEnabled = false;
        DataService.Save();
        Skip();
    }

    public void Skip()
    {
        if (isOver)
            return;
        // Set before the routine starts, so that a second press during the delay cannot send the
        // transition and the menu trigger again.
        isOver = true;
        // Makes Setup offer the pages on later visits instead of playing them.
        GameModel?.ShowTutorialSkip = true;
        DataService.Save();
        StartRoutine(Leave());
    }

    public void OnNextButtonClicked()
    {
        if (isOver)
            return;
        // On page 7 this goes from 6 to 7, which equals PageCount, so the screen is left.
        TurnTo(screenNumber + 1);
        if (screenNumber < PageCount)
            anim.SetTrigger(NextPage);
        else
            Skip();
    }

    public void OnPrevButtonClicked()
    {
        if (isOver)
            return;
        TurnTo(screenNumber - 1);
        tutorialfinished = false;
        // Going back from page 1 returns to the menu before, with no transition and without
        // marking the pages as seen. The test goes by the page the animator last started, not by
        // screenNumber.
        isOver = mostRecentAnimation == MainViewAnimation.AC_MainView_Entry;
        if (isOver)
            menuStateTriggerSignal.Dispatch(MenuStateTrigger.Back);
        else
            anim.SetTrigger(PreviousPage);
    }

    public void OnAnimationStarted(MainViewAnimation name)
    {
        mostRecentAnimation = name;
        if (name == MainViewAnimation.AC_MainView_Exit)
            return;
        var page = Math.Max(1, (int)name);
        bubbleText.Text = LocalizationService.GetText($"how_to_play_{page}");
        Number.Text = $"{page}";
    }

    public void TutorialFinished() => tutorialfinished = true;

    public void FirstGame() => Display.Orientation = ScreenOrientation.Portrait;

    public void playSfx(string name) => AudioServices.PlaySFX(name, 1, 1);

    /// <summary>
    /// Speaks once per turn of the page: TurnTo allows the next mumble, and replaying a page state
    /// alone does not.
    /// </summary>
    public void playRandMumble()
    {
        if (canMumble)
            playSfx($"Mumbling_{Dice.Range(1, 3)}");
        canMumble = false;
    }

    public void stopSFX() => AudioServices.StopAllSFXLoops();

    private static void Show(CanvasGroup? panel, bool shown)
    {
        panel?.Alpha = shown ? 1 : 0;
        panel.EnableInteraction(shown);
    }

    private void Enter(bool pages)
    {
        Show(tutorial, pages);
        Show(disableTutorial, !pages);
        // Set before the trigger, because the end of the entry clip reads Play to choose between
        // page 1 and the offer.
        anim.SetBool(Play, pages);
        anim.SetTrigger(WimoMenuConstants.WIMO_MENU_ENTRY_ANIMATION_TRIGGER);
    }

    private void TurnTo(int number)
    {
        canMumble = true;
        screenNumber = Math.Clamp(number, 0, PageCount);
        stopSFX();
    }

    private IEnumerator Leave()
    {
        StartTransitionSignal.Dispatch(transitionSettings);
        // The menu changes only after this wait; without it the change would show before the cover
        // is in place.
        yield return Wait.RealSeconds(LeaveDelay);
        menuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
    }
}
