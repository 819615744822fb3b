namespace WimoFramework.WimoGame;

/// <summary>Keeps a layer of plants from being cut until its game has run for a while.</summary>
public abstract class LayerColliderManager : Component
{
    public float timeToEnable = 5;

    private List<BoxCollider2D> colliders = [];
    private float timer;

    protected abstract bool IsGameRunning { get; }

    protected override void Start()
    {
        colliders = Object.FindAllInChildren<BoxCollider2D>();
        EnableColliders(false);
    }

    protected override void Update()
    {
        if (IsGameRunning && (timer += Time.Delta) > timeToEnable)
            EnableColliders(true);
    }

    private void EnableColliders(bool enabled)
    {
        foreach (var collider in colliders)
            collider.Enabled = enabled;
    }
}

/// <summary>For a layer of jungle leaves.</summary>
public sealed class LeavesColliderManager : LayerColliderManager
{
    private MacheteClearing? macheteClearing;

    protected override bool IsGameRunning => macheteClearing is { gameStarted: true };

    protected override void Start()
    {
        macheteClearing = Object.FindInParents<MacheteClearing>();
        base.Start();
    }
}

/// <summary>For a layer of seaweed, in the trap or in the minigame.</summary>
public sealed class SeaweedsColliderManager : LayerColliderManager
{
    private TrapSeaweedSlashing? seaweedSlashing;
    private MacheteClearing? macheteClearing;

    protected override bool IsGameRunning =>
        seaweedSlashing?.isMiniGameActive ?? macheteClearing is { gameStarted: true };

    protected override void Start()
    {
        seaweedSlashing = Object.FindInParents<TrapSeaweedSlashing>();
        macheteClearing = Object.FindInParents<MacheteClearing>();
        base.Start();
    }
}
