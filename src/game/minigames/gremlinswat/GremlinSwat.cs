/*
 * Runs one round of the swat, from OnStateEnter, which resets counts, clock and spawn rate, to a
 * win or the trap. Update counts down both the round and the wait for the next gremlin, while the
 * burrows call SwattedGremlin when touched. Both ends set gameFinished, which stops the clock, the
 * spawning and the counting of hits until the state is entered again.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gremlins pop up ever faster, and each must be tapped before the time runs out; else the trap springs.</summary>
public sealed class GremlinSwat : RoundStateView
{
    public const float SecondsToPlay = 20;
    private const float SecondsToFirstGremlin = 2;
    private const float SpeedUp = 1.15f;

    public Image parentImage = null!;
    public Image childImage = null!;
    public List<Gremlin> gremlins = [];
    public NewBubble bubble = null!;
    public int gremlinsSwattedToWin = 10;

    /// <summary>Gremlins a second, at first.</summary>
    public float gremlinSpawnRate = 1;
    public int gremlinsounds = 3;

    private float gremlinSpawnCooldown;
    private float currentGremlinSpawnRate;

    public float timeLimit { get; private set; } = SecondsToPlay;
    public int gremlinsSpawned { get; private set; }
    public int gremlinsSwatted { get; private set; }
    public bool gameFinished { get; private set; }

    /// <summary>The one that the hand points at, until any has been swatted.</summary>
    public Gremlin? firstGremlin { get; private set; }

    public override void OnStateEnter()
    {
        ShowPair(CharacterMoodType.NORMAL);
        controller.backgroundManager.UpdateBackground();
        gameFinished = false;
        gremlinSpawnCooldown = SecondsToFirstGremlin;
        gremlinsSpawned = gremlinsSwatted = 0;
        currentGremlinSpawnRate = gremlinSpawnRate;
        bubble.SetActive(true);
        timeLimit = SecondsToPlay;
        controller.StartMiniGame();
    }

    public void SpawnGremlin()
    {
        var hidden = gremlins.FindAll(gremlin => !gremlin.IsShown);
        // With every burrow taken, nothing is counted or sped up; Update simply waits the same
        // time and tries again.
        if (hidden.Count == 0)
            return;
        gremlinsSpawned++;
        // Raised before Update works out the next wait: from a rate of 1, the first gremlin is
        // followed after 1 / 1.15, or 0.87 seconds, and the ninth after about 0.28.
        currentGremlinSpawnRate *= SpeedUp;
        PlayVoice();
        var chosen = Dice.Pick(hidden);
        chosen.IsShown = true;
        if (gremlinsSpawned == 1)
            firstGremlin = chosen;
    }

    public void SwattedGremlin(Gremlin gremlin)
    {
        // One finger can report both a press and a drag. The first hides the gremlin through Bonk,
        // so the second is not counted.
        if (!gremlin.IsShown || gameFinished)
            return;
        bubble.SetActive(false);
        PlayVoice();
        PlaySFX("SFX_Boing");
        gremlinsSwatted++;
        gremlin.Bonk();
        if (gremlinsSwatted >= gremlinsSwattedToWin)
            WinGame();
    }

    public void WinGame()
    {
        gameFinished = true;
        ShowPair(CharacterMoodType.HAPPY);
        controller.FinishedMiniGame();
    }

    protected override void Update()
    {
        if (gameFinished)
            return;
        if ((timeLimit -= Time.Delta) <= 0)
        {
            // Set at once, so that the trap is triggered once and not on each later frame.
            gameFinished = true;
            controller.GameStateAnimator.SetTrigger(RoundParameter.Trap);
        }
        // No more appear than are needed to win, so none may be missed. With free burrows the
        // tenth is out after about 6.8 seconds, which leaves some 13 to finish.
        if ((gremlinSpawnCooldown -= Time.Delta) <= 0 && gremlinsSpawned < gremlinsSwattedToWin)
        {
            SpawnGremlin();
            gremlinSpawnCooldown = 1 / currentGremlinSpawnRate;
        }
    }

    private void ShowPair(CharacterMoodType mood)
    {
        parentImage.Sprite = Characters.GetFullSprite(controller.Pair.CurrentParentCharacterType, mood);
        childImage.Sprite = Characters.GetFullSprite(controller.Pair.CurrentChildCharacterType, mood);
    }

    private void PlayVoice() => PlaySFX($"Gremlin_0{Dice.Range(1, gremlinsounds + 1)}");
}
