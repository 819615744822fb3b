/*
 * Fills the cheering screen on entry: it looks up the chosen child and parent, formats a line for
 * each, and shows the first of the parent's full sprites.
 */
namespace WimoFramework.WimoGame;

/// <summary>The cheer after any trap: the parent is free, thanks to the child.</summary>
public sealed class TrapFinished : RoundStateView
{
    /// <summary>
    /// Null until TrapFinishedPanel binds the label, which must happen before OnStateEnter writes
    /// to it.
    /// </summary>
    public Label childText = null!;
    public Label parrentText = null!;
    public Image parrentImage = null!;

    public override void OnStateEnter()
    {
        var child = Characters.characters[controller.WimoDeviceSession.ChildSelected];
        var parent = Characters.characters[controller.WimoDeviceSession.ParentSelected];
        PlaySFX("SFX_ArtifactFound");
        childText.Text = Localization.Format("trap_finished_child", child.CharacterType);
        parrentText.Text = Localization.Format("trap_finished_parent", parent.CharacterType);
        parrentImage.Sprite = parent.CharacterFullSprites[0].FullSprite;
    }
}
