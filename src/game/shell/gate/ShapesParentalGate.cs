/*
 * Runs one challenge at a time: Guard picks a shape, arms the action and shows the panel. The
 * shape buttons report each press and each completed click here through their delegates. A right
 * click runs the armed action, and whatever the answer, the panel closes through
 * SetAnimator(false), which disarms it.
 */
namespace WimoFramework.WimoGame;

/// <summary>Stands before whatever leaves the game: it names a shape, and runs the armed actions when that one is tapped.</summary>
public sealed class ShapesParentalGate : Component
{
    public required Label instructionsText;
    public required ParentalGateButton[] buttons;
    public required Animator animator;
    public ParentalGateShape correctShapeType;
    public Action? executeFunctionIfCorrectShape;

    private int buttonsClicked;

    /// <summary>Shows a new challenge that guards one action.</summary>
    public void Guard(Action action)
    {
        RandomizeCorrectShapeAndOrder();
        executeFunctionIfCorrectShape += action;
        SetAnimator(true);
    }

    public void RandomizeCorrectShapeAndOrder()
    {
        buttonsClicked = 0;
        foreach (var button in buttons)
        {
            // Assigned rather than added, so repeated challenges do not stack up handlers.
            button.onClickDelegate = HasClickedShapeButton;
            button.onStartClickDelegate = HasStartedClickOnShapeButton;
            button.Object.SiblingIndex = Dice.Range(0, buttons.Length);
        }
        correctShapeType = Dice.Pick(Enum.GetValues<ParentalGateShape>());
        LocaliseInstructionsText();
    }

    /// <summary>
    /// The shape's own text key is in lower case: Circle looks up "shape_circle".
    /// </summary>
    public void LocaliseInstructionsText() =>
        instructionsText.Text = Localization.Format(
            "shapes_parental_gate_description",
            Localization.GetText($"shape_{correctShapeType}".ToLowerInvariant())
        );

    public void SetAnimator(bool shown)
    {
        animator.SetBool("Enabled", shown);
        // No action outlives its challenge, so a click that arrives after closing finds nothing to
        // run.
        if (!shown)
            executeFunctionIfCorrectShape = null;
    }

    /// <summary>A hand laid over all the shapes is not an answer.</summary>
    public void HasStartedClickOnShapeButton(ParentalGateShape shape)
    {
        // The first press only counts. A second one before all touches are lifted makes 2 and
        // fails the challenge, while two separate taps each count as 1.
        if (++buttonsClicked < 2)
            return;
        animator.SetTrigger("WrongAnswer");
        SetAnimator(false);
        buttonsClicked = 0;
    }

    public void HasClickedShapeButton(ParentalGateShape shape)
    {
        if (shape == correctShapeType)
            executeFunctionIfCorrectShape?.Invoke();
        else
            animator.SetTrigger("WrongAnswer");
        SetAnimator(false);
    }

    protected override void Update()
    {
        // Lifting every finger starts the count afresh.
        if (Input.Touches.Count == 0)
            buttonsClicked = 0;
    }
}
