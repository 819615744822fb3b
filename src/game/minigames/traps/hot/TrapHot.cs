/*
 * Runs the lever puzzle through routines and a per-frame Update. OnEquipmentUsed deals the numbers
 * and starts ShowNumbersInOrder, which shows them in turn and only then opens the levers. Touches
 * come in through Switch; ValidateSwitch either keeps the pull or hands over to StartOver, which
 * deals again and replays the show. Update notices the fourth right pull and ends the game after a
 * delay. The per-lever arrays share their index with LeverTable, and a panel must have filled them
 * before Reset runs.
 */
namespace WimoFramework.WimoGame;

/// <summary>Four fires ring the parent. Their levers have to be pulled in the order in which their numbers were shown.</summary>
public sealed class TrapHot : BubblePairTrap
{
    public const int Levers = 4;

    private const float SecondsToNumbers = 4;
    private const float SecondsToHint = 4;
    private const float SecondsToGameOver = 2;

    /// <summary>Angles are in degrees from hanging straight down.</summary>
    public static readonly IReadOnlyList<(string Name, float Resting, float Pulled)> LeverTable =
    [
        ("switchOne", 130, 45),
        ("switchTwo", 130, 45),
        ("switchThree", -130, -45),
        ("switchFour", -130, -45),
    ];

    public readonly SceneObject[] sw = new SceneObject[Levers];
    public readonly Animator[] swAnim = new Animator[Levers];
    public readonly SceneObject[] fire = new SceneObject[Levers];
    public readonly SceneObject[] numbers = new SceneObject[Levers];
    public readonly SceneObject[] checkmark = new SceneObject[Levers];
    public readonly bool[] switchOn = new bool[Levers];
    /// <summary>
    /// Serves twice: as the time between two numbers, and as the time that the wrong-answer bubble
    /// stays up.
    /// </summary>
    public float timeToShowNumbers = 1.5f;
    public SceneObject feedback = null!;
    public SceneObject tutorial = null!;

    private readonly List<int> availableNumbers = [];
    /// <summary>
    /// Holds the number of lever i at i, so Array.IndexOf(dealt, n) finds the lever to be pulled
    /// nth. With [3, 1, 4, 2] the order of the levers is second, fourth, first, third.
    /// </summary>
    private readonly int[] dealt = new int[Levers];
    private float tutorialTimer;
    private bool tutorialStart;

    /// <summary>Right pulls in this attempt.</summary>
    public int counter { get; private set; }
    public int counterFailed { get; private set; }

    /// <summary>The levers wait to be pulled.</summary>
    public bool IsChoosing => tutorialStart;

    protected override string HeaderKey => "trap_hot_header";
    protected override string EquipmentKey => "trap_hot_use_equipment";
    protected override string ActionKey => "trap_hot_pull_switches";

    public override void Reset()
    {
        base.Reset();
        // Without this, a show that is still waiting could open the levers again after they are
        // closed below.
        StopAllRoutines();
        HideNumbersAndCheckmarks();
        feedback.SetActive(false);
        ResetSwitches();
        DisableSwitches();
        counter = counterFailed = 0;
        tutorialStart = false;
        tutorial.SetActive(false);
    }

    public override void OnEquipmentUsed()
    {
        DisableSwitches();
        base.OnEquipmentUsed();
        ShowNumbers();
        StopAllRoutines();
        StartRoutine(ShowNumbersInOrder());
    }

    public void Switch(SceneObject lever)
    {
        if (!isMiniGameActive)
            return;
        // Touching a lever puts off the hint, even if it was pulled already; such a touch is
        // otherwise ignored and is no mistake.
        tutorialTimer = 0;
        tutorial.SetActive(false);
        foreach (var (index, row) in LeverTable.Index())
            if (row.Name == lever.Name && !switchOn[index])
                ValidateSwitch(row.Pulled, index, lever);
    }

    protected override void Update()
    {
        if (counter == Levers && !gameFinished)
        {
            gameFinished = true;
            isMiniGameActive = tutorialStart = false;
            Thaw();
            StartRoutine(DelayGameOver());
        }
        // Also guards the lookup below: counter + 1 is in dealt only while counter is 0 to 3, and
        // at 4 IndexOf would give -1.
        if (!tutorialStart)
            return;
        tutorialTimer += Time.Delta;
        tutorial.SetActive(tutorialTimer > SecondsToHint);
        // A child copies the hand, so it must not show a wrong lever.
        tutorial.Transform.Position = numbers[Array.IndexOf(dealt, counter + 1)].Transform.Position;
    }

    private void ValidateSwitch(float angle, int index, SceneObject lever)
    {
        // The pull is counted before it is judged, so counter is its place in the order. With [3,
        // 1, 4, 2], index 1 pulled first gives 1 == 1 and stands; index 0 pulled next gives 2 != 3
        // and starts over.
        if (++counter != dealt[index])
        {
            StartOver(index);
            return;
        }
        switchOn[index] = true;
        bubbleTop.SetActive(false);
        // The animator turns this lever too, so it is switched off before the angle is set.
        swAnim[index].Enabled = false;
        fire[index].SetActive(false);
        lever.Transform.Angle = angle;
        PlaySFX("SFX_Lever_1");
        PlaySFX("SFX_Fire_Out");
        LabelOf(index).Text = "";
        checkmark[index].SetActive(true);
    }

    private void StartOver(int wrongLever)
    {
        // Closed at once, so that no further pull is judged against a deal that has not been
        // shown.
        DisableSwitches();
        counter = 0;
        counterFailed++;
        swAnim[wrongLever].Enabled = true;
        swAnim[wrongLever].SetTrigger("Switch");
        AudioServices.PlaySFX("SFX_Buzzer_Wrong_Answer", 1, 0.5f);
        ShowNumbers();
        StopAllRoutines();
        StartRoutine(Feedback());
        StartRoutine(ShowNumbersInOrder());
    }

    private IEnumerator ShowNumbersInOrder()
    {
        tutorialStart = false;
        HideNumbersAndCheckmarks();
        ResetSwitches();
        // With timeToShowNumbers at 1.5, the levers open after 4 + 4 * 1.5 = 10 seconds. After a
        // mistake, Feedback runs beside this and brings bubbleTop back at 1.5 seconds, before it
        // is hidden here.
        yield return Wait.Seconds(SecondsToNumbers);

        bubbleTop.SetActive(false);
        for (var number = 1; number <= Levers; number++)
        {
            numbers[Array.IndexOf(dealt, number)].SetActive(true);
            PlaySFX($"SFX_Count_{number}");
            yield return Wait.Seconds(timeToShowNumbers);
        }
        // From the second mistake on, nothing has to be remembered.
        if (counterFailed <= 1)
            HideNumbersAndCheckmarks();
        EnableSwitches();
        tutorialTimer = 0;
        tutorialStart = true;
    }

    private IEnumerator Feedback()
    {
        feedback.SetActive(true);
        textBubbleTop.Text = ActionText;
        yield return Wait.Seconds(timeToShowNumbers);
        bubbleTop.SetActive(true);
        feedback.SetActive(false);
    }

    private IEnumerator DelayGameOver()
    {
        yield return Wait.Seconds(SecondsToGameOver);
        HideNumbersAndCheckmarks();
        ResetSwitches();
        GameOver();
    }

    private void ResetSwitches()
    {
        for (var i = 0; i < Levers; i++)
        {
            sw[i].Transform.Angle = LeverTable[i].Resting;
            switchOn[i] = false;
            fire[i].SetActive(true);
        }
    }

    /// <summary>Deals the numbers anew, unseen as yet.</summary>
    private void ShowNumbers()
    {
        FillNumberList();
        for (var i = 0; i < Levers; i++)
            LabelOf(i).Text = $"{dealt[i] = RandomizeNumber()}";
    }

    private void FillNumberList()
    {
        availableNumbers.Clear();
        availableNumbers.AddRange(Enumerable.Range(1, Levers));
    }

    /// <summary>
    /// Draws without putting back, so the levers get 1 to 4 with no repeats. Four draws empty the
    /// list, so FillNumberList has to run before each deal.
    /// </summary>
    private int RandomizeNumber()
    {
        var number = Dice.Pick(availableNumbers);
        availableNumbers.Remove(number);
        return number;
    }

    private void EnableSwitches() => Array.ForEach(sw, lever => lever.Get<Image>().RaycastTarget = true);

    private void DisableSwitches() => Array.ForEach(sw, lever => lever.Get<Image>().RaycastTarget = false);

    private void HideNumbersAndCheckmarks()
    {
        foreach (var mark in numbers.Concat(checkmark))
            mark.SetActive(false);
    }

    private Label LabelOf(int lever) => numbers[lever].FindInChildren<Label>()!;
}
