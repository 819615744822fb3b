namespace WimoFramework.WimoGame;

/// <summary>
/// The steps of every trap: the parent is frozen, the pair is sent to the equipment, and only when they are back does
/// the trap's own game begin.
/// </summary>
public abstract class TrapBase : RoundStateView
{
    private const float ThawSeconds = 1.3f;

    /// <summary>Each shows the frozen parent.</summary>
    public Image[] parentSprite = [];

    /// <summary>Each holds the parent's picture after the thaw, unseen.</summary>
    public Image[] thawedSprite = [];

    public CharacterType parent { get; private set; }
    public CharacterType child { get; private set; }

    /// <summary>From the equipment button until the trap's game is over; its input counts only then.</summary>
    public bool isMiniGameActive { get; protected set; }

    public bool IsFreed { get; private set; }

    /// <summary>Takes the child, what to do on the equipment, and the parent.</summary>
    protected abstract string HeaderKey { get; }

    /// <summary>Takes the child and the parent.</summary>
    protected abstract string ActionKey { get; }

    protected virtual bool ReportsEquipment => true;
    protected string HeaderText => Localization.Format(HeaderKey, child, controller.EquipmentText, parent);
    protected string ActionText => Localization.Format(ActionKey, child, parent);

    public override void OnStateEnter()
    {
        GetPairs();
        isMiniGameActive = IsFreed = false;
        Reset();
        if (ReportsEquipment)
            controller.SendEquipmentUsed(Player1);
    }

    public virtual void GetPairs()
    {
        (parent, child) = (controller.Pair.CurrentParentCharacterType, controller.Pair.CurrentChildCharacterType);
        foreach (var image in parentSprite)
            image.Sprite = Characters.GetFrozenSprite(parent, CharacterMoodType.NORMAL);
        foreach (var image in thawedSprite)
            image.Sprite = Characters.GetFullSprite(parent, CharacterMoodType.HAPPY);
    }

    /// <summary>Sets the trap up afresh, waiting for the equipment button.</summary>
    public abstract void Reset();

    /// <summary>The pair is back from the equipment.</summary>
    public virtual void OnEquipmentUsed()
    {
        controller.StartTrackingLightActivity(true, Player1);
        isMiniGameActive = true;
    }

    /// <summary>The parent thaws, and once that has been seen the round goes on.</summary>
    public virtual void GameOver()
    {
        Thaw();
        GoToNextState();
    }

    /// <summary>Sets the parent free, once in a visit.</summary>
    protected void Thaw()
    {
        if (IsFreed)
            return;
        IsFreed = true;
        foreach (var image in parentSprite)
        {
            image.Sprite = Characters.GetFullSprite(parent, CharacterMoodType.HAPPY);
            image.Object.Bump();
        }
        PlaySFX("SFX_Win");
        controller.GameStateAnimator.SetBool(RoundParameter.Thawing, true);
        this.After(ThawSeconds, () => controller.GameStateAnimator.SetBool(RoundParameter.Thawing, false));
    }
}
