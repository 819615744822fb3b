/*
 * Frames a trap whose own game fills the screen, on top of the steps in TrapBase. Entering the
 * state calls Reset, which hides the background and asks for the equipment; the equipment button
 * calls OnEquipmentUsed, which swaps the bubble's text and fades the button out. GameOver ends the
 * input and brings the background back.
 */
namespace WimoFramework.WimoGame;

/// <summary>A trap that fills the screen itself, with one help bubble above it and the background switched off.</summary>
public abstract class HeaderTrap : TrapBase
{
    private const float FadeSeconds = 0.2f;

    public NewBubble headerBubble = null!;
    public Label headerText = null!;

    /// <summary>Holds the equipment button.</summary>
    public CanvasGroup equipmentInstructionCanvasGroup = null!;
    public Image equipmentSprite = null!;

    public override void Reset()
    {
        equipmentSprite.Sprite = controller.lastEquipmentSprite;
        controller.backgroundManager.EnableBackground(false);
        Say(HeaderText);
        ShowInstruction(true);
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        Say(ActionText);
        ShowInstruction(false);
    }

    public override void GameOver()
    {
        // Done before base.GameOver, which thaws the parent and moves the round on.
        isMiniGameActive = false;
        controller.backgroundManager.EnableBackground(true);
        base.GameOver();
    }

    private void Say(string text)
    {
        headerText.Text = text;
        headerBubble.SetActive(true);
    }

    private void ShowInstruction(bool shown) =>
        equipmentInstructionCanvasGroup.FadeAlphaTo(
            shown ? 1 : 0,
            FadeSeconds,
            0,
            () => equipmentInstructionCanvasGroup.EnableInteraction(shown)
        );
}
