/*
 * Runs the tries of a two-lever game on a few flags that Update checks every frame. OnStateEnter
 * clears the failure count and calls Reset, which starts the StartCounter routine; Update shows
 * startTimer and opens the try when it reaches 0. Switch records the time of a pull, and Update
 * decides the try: close pulls start DelaySound and NextMiniGame, while a timeout starts
 * NextRound, which calls Reset again or springs the trap. endGame keeps a try from being decided
 * twice.
 */
namespace WimoFramework.WimoGame;

/// <summary>After a countdown both players pull their levers at once to open a gate. The third miss springs the trap.</summary>
public sealed class TeamSwitchPull : TeamMinigame
{
    public const string FirstSwitch = "switchOne";
    public const string SecondSwitch = "switchTwo";
    public const int Tries = 3;
    public const float SecondsToFinish = 7.5f;

    /// <summary>Of the first lever, from hanging straight down; the second mirrors it.</summary>
    public const float RestAngle = 130;

    /// <summary>
    /// Keep this a whole number: LeverSwing rounds a lever's angle before comparing it with this,
    /// so 45.5 would never be reported as pulled.
    /// </summary>
    public const float PulledAngle = 45;

    private const int CountFrom = 3;
    private const float SecondsPerText = 2;

    public readonly SceneObject[] switches = new SceneObject[2];
    public readonly Animator[] swAnim = new Animator[2];
    public Label counter = null!;
    public Animator animCounter = null!;
    public Animator tutorialAnim = null!;
    public NewBubble bubble = null!;
    public Image SwitchPillarLeft = null!,
        SwitchPillarRight = null!;
    public Image SwitchPillarBackLeft = null!,
        SwitchPillarBackRight = null!;
    public Image SwitchDoorLeft = null!,
        SwitchDoorRight = null!;
    public Image SwitchHandleLeft = null!,
        SwitchHandleRight = null!;

    /// <summary>The two pulls must be less than this many seconds apart.</summary>
    public float timeToPull = 0.5f;

    /// <summary>
    /// Seconds from the start signal until the try fails, so both pulls must also fall inside this
    /// span.
    /// </summary>
    public float roundTime = 2;

    private Animator animDoor = null!;
    private float switchOneTime;
    private float switchTwoTime;
    private float timer;

    public int startTimer { get; private set; } = CountFrom;
    public bool gameStarted { get; private set; }
    public bool switchOneOn { get; private set; }
    public bool switchTwoOn { get; private set; }

    /// <summary>This try is decided, one way or the other.</summary>
    public bool endGame { get; private set; }

    /// <summary>The tries that have failed.</summary>
    public int roundCounter { get; private set; }

    protected override string BubbleKey => "team_switch_pull_bubble";

    private Animator anim => controller.GameStateAnimator;

    public override void OnStateEnter()
    {
        controller.backgroundManager.UpdateBackground();
        // Cleared here and not in Reset, which also runs between tries and must keep the count.
        roundCounter = 0;
        bubble.SetActive(true);
        addIslandArt();
        GetPairs();
        Reset();
        controller.StartMiniGame();
    }

    public void addIslandArt()
    {
        var art = Islands.GetIslandArt(controller.Island);
        SwitchPillarLeft.Sprite = SwitchPillarRight.Sprite = art?.SwitchPillar;
        SwitchPillarBackLeft.Sprite = SwitchPillarBackRight.Sprite = art?.SwitchPillarBack;
        (SwitchDoorLeft.Sprite, SwitchDoorRight.Sprite) = (art?.SwitchDoorLeft, art?.SwitchDoorRight);
        SwitchHandleLeft.Sprite = SwitchHandleRight.Sprite = art?.Switch;
    }

    public void Reset()
    {
        ResetSwitches();
        startTimer = CountFrom;
        gameStarted = switchOneOn = switchTwoOn = endGame = false;
        switchOneTime = switchTwoTime = timer = 0;
        EnableHints(true);
        StartRoutine(StartCounter());
    }

    public void ResetSwitches() => (switches[0].Transform.Angle, switches[1].Transform.Angle) = (RestAngle, -RestAngle);

    /// <summary>
    /// The name alone tells the levers apart, so the panel must name them by the constants. Before
    /// the start a pull only rattles. After it the first pull of a lever counts, and a repeat
    /// returns early so that it cannot overwrite the recorded time.
    /// </summary>
    public void Switch(SceneObject sw)
    {
        var isFirst = sw.Name == FirstSwitch;
        EnableHints(!gameStarted);
        bubble.SetActive(false);
        if (!gameStarted)
            swAnim[isFirst ? 0 : 1].SetTrigger(isFirst ? "SwitchOne" : "SwitchTwo");
        else if (isFirst && !switchOneOn)
            (switchOneTime, sw.Transform.Angle, switchOneOn) = (Time.SinceStart, PulledAngle, true);
        else if (!isFirst && !switchTwoOn)
            (switchTwoTime, sw.Transform.Angle, switchTwoOn) = (Time.SinceStart, -PulledAngle, true);
        else
            return;
        PlaySFX(isFirst ? "SFX_Lever_1" : "SFX_Lever_2");
    }

    protected override void Awake()
    {
        base.Awake();
        animDoor = Object.Get<Animator>();
    }

    protected override void Update()
    {
        // Pulls at 10.0 and 10.4 seconds are 0.4 apart and open the gate. At 10.0 and 10.6 they do
        // not, and as neither lever can be pulled again, the try runs into the timeout below. This
        // test comes first, so a win in the last frame still stands.
        if (
            gameStarted
            && !endGame
            && switchOneOn
            && switchTwoOn
            && MathF.Abs(switchOneTime - switchTwoTime) < timeToPull
        )
        {
            endGame = true;
            animDoor.SetTrigger("OpenDoor");
            StartRoutine(DelaySound());
            StartRoutine(NextMiniGame());
        }

        // Repeated in every frame of the countdown, so Reset only has to set startTimer back for
        // the number, the sign and the tutorial to return.
        if (startTimer > 0)
        {
            animCounter.SetBool("Counting", true);
            counter.Text = startTimer.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tutorialAnim.SetTrigger("Play");
        }
        else if (!gameStarted)
        {
            gameStarted = true;
            counter.Text = Localization.GetText("team_switch_pull_start");
        }

        if (gameStarted && !endGame && (timer += Time.Delta) > roundTime)
        {
            counter.Text = Localization.GetText("team_switch_pull_fail");
            endGame = true;
            animCounter.SetBool("Counting", false);
            animCounter.SetBool("Fail", true);
            StartRoutine(NextRound());
        }
    }

    private void EnableHints(bool enabled) => swAnim[0].Enabled = swAnim[1].Enabled = enabled;

    private IEnumerator StartCounter()
    {
        // startTimer goes 3, 2, 1, 0, a second apart, and ends at -1, which Update treats like 0.
        while (startTimer >= 0)
        {
            yield return Wait.Seconds(1);
            startTimer--;
        }
    }

    private IEnumerator NextRound()
    {
        // Raised before the test: misses one and two wait four seconds in all and call Reset,
        // while miss three reaches Tries and fires the trap instead.
        if (++roundCounter >= Tries)
        {
            animCounter.SetBool("Counting", false);
            animCounter.SetBool("Fail", false);
            anim.SetTrigger(RoundParameter.Trap);
            ResetSwitches();
            yield break;
        }
        yield return Wait.Seconds(SecondsPerText);
        counter.Text = Localization.GetText("team_switch_pull_try_again");
        yield return Wait.Seconds(SecondsPerText);
        animCounter.SetBool("Fail", false);
        Reset();
    }

    private IEnumerator DelaySound()
    {
        yield return Wait.Seconds(1);
        PlaySFX("Stone_Door_Movement_Loop");
    }

    private IEnumerator NextMiniGame()
    {
        yield return Wait.Seconds(SecondsToFinish);
        controller.FinishedMiniGame();
        ResetSwitches();
    }
}
