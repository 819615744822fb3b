namespace WimoFramework.WimoGame;

/// <summary>Leaves hide the way on, and the pair slashes until none is left. Under the sea they are seaweed.</summary>
public sealed class MacheteClearing : RoundStateView
{
    private const int SeaweedIsland = 7;

    public Slashing slashing = null!;

    /// <summary>A template for the back layer, and one for the front.</summary>
    public Func<SceneObject>[] leaves = [];

    public Func<SceneObject>[] seaweed = [];

    /// <summary>The jungle, and the sea bed.</summary>
    public SceneObject[] background = [];

    /// <summary>Holds the layers, which sway about its pivot.</summary>
    public Transform rect = null!;

    public Label bubbleText = null!;
    public Animator bubbleAnim = null!;

    /// <summary>From the first touch on.</summary>
    public bool gameStarted { get; private set; }

    public bool endGame { get; private set; }
    public bool isMacheteGame { get; private set; } = true;

    public override void OnStateEnter()
    {
        GetPairs();
        Reset();
        controller.StartMiniGame();
    }

    public void GetPairs() =>
        bubbleText.Text = Localization.Format(
            controller.Island == SeaweedIsland ? "machete_clearing_seaweed_bubble" : "machete_clearing_bubble",
            controller.Pair.CurrentParentCharacterType,
            controller.Pair.CurrentChildCharacterType
        );

    public void Reset()
    {
        gameStarted = endGame = false;
        bubbleAnim.SetBool(NewBubble.Shown, true);
        slashing.tutorial.SetActive(true);
        controller.backgroundManager.UpdateBackground();

        isMacheteGame = controller.Island != SeaweedIsland;
        if (!isMacheteGame)
            Log.Info($"ISLAND NAME {Islands.GetIslandName(SeaweedIsland)}");
        background[0].SetActive(isMacheteGame);
        background[1].SetActive(!isMacheteGame);
        rect.Pivot = isMacheteGame ? Anchor.Center : Anchor.Top;
        slashing.Plant(isMacheteGame ? leaves : seaweed, upsideDown: !isMacheteGame);
    }

    protected override void Awake()
    {
        base.Awake();
        slashing.FingerLanded += () =>
        {
            bubbleAnim.SetBool(NewBubble.Shown, false);
            slashing.RandomizeSFX();
            gameStarted = true;
        };
    }

    protected override void Update()
    {
        if (gameStarted && !endGame)
            slashing.CountIdleTime();
        if (!endGame && slashing.IsCleared)
        {
            endGame = true;
            Log.Info("FINISH!");
            controller.FinishedMiniGame();
        }
        slashing.OpenBackLayer();
        slashing.FollowFingers();
    }
}
