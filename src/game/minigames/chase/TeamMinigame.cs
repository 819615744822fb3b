namespace WimoFramework.WimoGame;

/// <summary>A minigame that names the pair, and shows each of them beside the thing that they work.</summary>
public abstract class TeamMinigame : RoundStateView
{
    public Label bubbleText = null!;

    /// <summary>The parent's bust, and the child's.</summary>
    public readonly Image[] pairSprite = new Image[2];

    protected CharacterType Parent => controller.Pair.CurrentParentCharacterType;
    protected CharacterType Child => controller.Pair.CurrentChildCharacterType;

    /// <summary>Takes the parent and the child.</summary>
    protected abstract string BubbleKey { get; }

    public virtual void GetPairs()
    {
        Log.Info($"PAIR SELECTED {controller.Island}");
        Log.Info($"PAIR NAMES {Parent} {Child}");
        bubbleText.Text = Localization.Format(BubbleKey, Parent, Child);
        ShowMood(0, CharacterMoodType.NORMAL);
        ShowMood(1, CharacterMoodType.NORMAL);
    }

    /// <param name="player">0 for the parent, 1 for the child.</param>
    public void ShowMood(int player, CharacterMoodType mood) =>
        pairSprite[player].Sprite = Characters.GetBustSprite(player == 0 ? Parent : Child, mood);
}
