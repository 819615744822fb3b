namespace WimoFramework.WimoGame;

/// <summary>The parent is walled up behind boulders, which are swiped away one by one.</summary>
public sealed class TrapShield : BubblePairTrap
{
    private const float SecondsToHint = 2;

    public SceneObject spawnPoint = null!;
    public Func<SceneObject> boulders = null!;

    /// <summary>The swipe hint, and its animation.</summary>
    public SceneObject target = null!;
    public Animator tutorial = null!;

    private float collTimer;

    protected override string HeaderKey => "trap_shield_header";
    protected override string EquipmentKey => "trap_shield_use_equipment";
    protected override string ActionKey => "trap_shield_swipe_boulders";

    public override void Reset()
    {
        base.Reset();
        target.SetActive(false);
        AudioServices.PlaySFXWhileFadingActiveBGM("Rumble_Effect", 0);
        foreach (var leftover in spawnPoint.Children)
            leftover.Destroy();
        spawnPoint.Spawn(boulders());
        collTimer = 0;
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        tutorial.SetTrigger("Play");
    }

    /// <summary>The child has understood, so the words and the hand make way.</summary>
    public void BoulderSwiped()
    {
        bubbleTop.SetActive(false);
        tutorial.SetTrigger("Stop");
        PlaySFX("Swipe");
    }

    protected override void Update()
    {
        if (!gameFinished && spawnPoint.FindInChildren<Boulder>() == null)
        {
            Log.Info("GAMEOVER");
            gameFinished = true;
            GameOver();
        }
        if ((collTimer += Time.Delta) > SecondsToHint)
            target.SetActive(true);
    }
}
