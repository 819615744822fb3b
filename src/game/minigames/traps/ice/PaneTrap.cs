/*
 * Counts blows against a pane and ends the trap when numberOfTaps is reached. A subclass calls
 * Break for a blow, which passes it to IceShards and calls GameOver after the last one; Reset
 * shows the hidden pane again and clears the count.
 */
namespace WimoFramework.WimoGame;

/// <summary>A trap whose parent stands behind a pane, which a number of blows break.</summary>
public abstract class PaneTrap(int blows) : HeaderTrap
{
    /// <summary>
    /// Fits the five materials that ShardPane makes: blow 5 is the first to drop shards, and the
    /// sound changes with it.
    /// </summary>
    private const int FirstHeavyBlow = 5;

    public IceShards IceShards = null!;
    public int numberOfTaps = blows;

    public int currentTaps { get; private set; }

    public override void Reset()
    {
        IceShards.Object.SetActive(true);
        base.Reset();
        currentTaps = 0;
        IceShards.ResetShards();
    }

    public override void GameOver()
    {
        IceShards.Object.SetActive(false);
        PlaySFX("SFX_Pane_Burst");
        base.GameOver();
    }

    /// <summary>
    /// The caller has to check isMiniGameActive first, as TrapIce.Update does.
    /// </summary>
    public virtual void Break()
    {
        headerBubble.SetActive(false);
        currentTaps++;
        IceShards.TappedGlass();
        IceShards.Object.Bump(0.04f);
        if (currentTaps < FirstHeavyBlow)
            AudioServices.PlaySFX("SFX_IceBreak", Dice.Range(2f, 2.5f), 0.6f);
        else
            AudioServices.PlaySFX("SFX_IceBreak", Dice.Range(1f, 1.4f), 1);
        if (currentTaps >= numberOfTaps)
            GameOver();
    }

    /// <summary>The answer to a touch that breaks nothing.</summary>
    public void Knock()
    {
        // Touches can still come once the pane is gone, since TrapIcePanel shows its knocker
        // whenever the game is not active.
        if (IsFreed)
            return;
        IceShards.Object.Wiggle(1.5f);
        PlaySFX("SFX_Pane_Knock");
    }
}
