namespace WimoFramework.WimoGame;

/// <summary>A trap that speaks through a bubble at the top and, until the equipment was used, one at the bottom.</summary>
public abstract class BubblePairTrap : TrapBase
{
    /// <summary>The equipment button, with the icon on it.</summary>
    public SceneObject equipment = null!;
    public Image equipmentIcon = null!;
    public SceneObject bubbleTop = null!;
    public SceneObject bubbleBottom = null!;
    public Label textBubbleTop = null!;
    public Label textBubbleBottom = null!;

    public bool gameFinished { get; set; }

    /// <summary>The text beside the equipment button.</summary>
    protected abstract string EquipmentKey { get; }

    public override void Reset()
    {
        controller.backgroundManager.UpdateBackground();
        equipmentIcon.Sprite = controller.lastEquipmentSprite;
        textBubbleTop.Text = HeaderText;
        textBubbleBottom.Text = Localization.GetText(EquipmentKey);
        equipment.SetActive(true);
        bubbleBottom.SetActive(true);
        bubbleTop.SetActive(true);
        gameFinished = false;
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        equipment.SetActive(false);
        bubbleBottom.SetActive(false);
        textBubbleTop.Text = ActionText;
    }
}
