namespace WimoFramework.WimoGame;

/// <summary>Seaweed holds the parent fast, and the child cuts all of it away.</summary>
public sealed class TrapSeaweedSlashing : BubblePairTrap
{
    public Slashing slashing = null!;

    /// <summary>A template for the back layer, and one for the front.</summary>
    public Func<SceneObject>[] seaweeds = [];

    public bool endGame { get; private set; }

    protected override string HeaderKey => "trap_seaweed_header";
    protected override string EquipmentKey => "trap_seaweed_use_equipment";
    protected override string ActionKey => "trap_seaweed_cut";

    public override void Reset()
    {
        base.Reset();
        endGame = false;
        slashing.tutorial.SetActive(false);
        slashing.Plant(seaweeds, upsideDown: true);
    }

    protected override void Awake()
    {
        base.Awake();
        slashing.Slashed += () => bubbleTop.SetActive(false);
    }

    protected override void Update()
    {
        if (isMiniGameActive && !endGame)
            slashing.CountIdleTime();
        if (!endGame && slashing.IsCleared)
        {
            endGame = true;
            Log.Info("FINISH!");
            GameOver();
        }
        slashing.OpenBackLayer();
        if (isMiniGameActive)
            slashing.FollowFingers();
    }
}
