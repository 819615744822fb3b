/*
 * Runs the cauldron trap: Update raises the water while each swipe reaches RemovePlug, and the
 * third swipe lets the plug go. From then on the water drains and the plug falls as a dynamic
 * body, until NextGameTriggerCauldron sees a collider enter and calls GameOver. The panel must
 * have assigned the public fields before Reset, which spawns a new plug and collects its chain.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent stands in a cauldron that fills up, until three swipes have pulled its plug.</summary>
public sealed class TrapCauldronLeak : BubblePairTrap
{
    public const int SwipesToRelease = 3;

    private const float SecondsToHint = 2;

    /// <summary>Its direct children are the chains.</summary>
    public Func<SceneObject> plug = null!;
    public SceneObject spawnPlug = null!;
    public SceneObject water = null!;
    public SceneObject startPos = null!;
    public SceneObject targetPos = null!;
    public SceneObject endPos = null!;

    /// <summary>The height of water at which the chains float and swing.</summary>
    public SceneObject chainPos = null!;
    /// <summary>
    /// Share of the way the water rises per second: at 0.5 it goes from startPos to targetPos in 2
    /// seconds.
    /// </summary>
    public float speed = 0.5f;
    public Animator plugAnim = null!;
    public Animator shakeAnim = null!;
    public SceneObject feedback = null!;
    public SceneObject tutorial = null!;

    private Body2D[] chains = [];
    private float speedChain;
    private float oscillateRange;
    private float oscillateOffset;
    private float timer;
    private float tutorialTimer;
    private bool tutorialStart;

    public SceneObject plugClone { get; private set; } = null!;
    public bool plugOn { get; private set; } = true;
    public int attempt { get; private set; }

    protected override string HeaderKey => "trap_cauldron_header";
    protected override string EquipmentKey => "trap_cauldron_use_equipment";
    protected override string ActionKey => "trap_cauldron_swipe";

    public override void Reset()
    {
        base.Reset();
        (plugOn, timer, attempt) = (true, 0, 0);
        tutorial.SetActive(false);
        (speedChain, oscillateRange, oscillateOffset) = (4, -0.1f, 0);
        plugAnim.Enabled = true;
        // A trigger still pending from the last round would tug the new plug.
        plugAnim.ResetTrigger("Shake");

        foreach (var leftover in spawnPlug.Children)
            leftover.Destroy();
        plugClone = spawnPlug.Spawn(plug());
        // Static keeps the plug in its hole until ReleasePlug makes it dynamic. The links keep
        // their own bodies and can move meanwhile.
        plugClone.Get<Body2D>().Kind = BodyKind.Static;
        chains = [.. plugClone.Children.Select(chain => chain.Get<Body2D>())];
        // Such a high angular drag all but stops the links from turning, so the chain keeps its
        // first lean until SwingChains lowers the drag.
        foreach (var chain in chains)
            (chain.GravityScale, chain.AngularDrag) = (0.5f, 10000);

        feedback.SetActive(true);
        tutorialStart = false;
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        tutorialStart = true;
    }

    public void RemovePlug()
    {
        if (!isMiniGameActive)
            return;
        attempt++;
        plugAnim.SetTrigger("Shake");
        new VibrationFeedBackTypes().Vibrate();
        // Attempts 1 to 3 each have a text. Swipes made while the plug is already falling count
        // past 3 and get an empty line.
        feedback.FindInChildren<Label>()!.Text =
            attempt <= SwipesToRelease ? Localization.GetText($"trap_cauldron_feedback{attempt}") : "";
        feedback.Get<Animator>().SetTrigger("Again");
        tutorialTimer = 0;
        if (attempt >= SwipesToRelease)
            ReleasePlug();
    }

    public override void GameOver()
    {
        isMiniGameActive = tutorialStart = false;
        tutorial.SetActive(false);
        bubbleTop.SetActive(false);
        base.GameOver();
    }

    protected override void Update()
    {
        timer += Time.Delta;
        // Rising starts from a fixed point, so it is steady. Draining starts from the current
        // position, so each frame covers a growing share of what is left: with speed 0.5 and timer
        // 0.25, a quarter of it.
        water.Transform.Position = plugOn
            ? Maths.Lerp(startPos.Transform.Position, targetPos.Transform.Position, timer * speed)
            : Maths.Lerp(water.Transform.Position, endPos.Transform.Position, timer * speed * 2);
        SwingChains();
        if (tutorialStart)
            tutorial.SetActive((tutorialTimer += Time.Delta) > SecondsToHint);
    }

    private void ReleasePlug()
    {
        plugAnim.Enabled = false;
        new VibrationFeedBackTypes().Vibrate();
        // Draining reads the same timer, and a value left from the rise would make the water drop
        // at once.
        timer = 0;
        plugClone.Get<Body2D>().Kind = BodyKind.Dynamic;
        plugOn = false;
        PlaySFX("SFX_BubbleIn");
        shakeAnim.SetTrigger("Shake");
    }

    private void SwingChains()
    {
        // Once reached, these values stay until Reset, even when the water sinks again. The
        // gravity scale then swings between -0.8 and 0.5, mostly negative, so the links are lifted
        // more than they fall; before, it stays within 0.1 of zero.
        if (water.Transform.Position.Y >= chainPos.Transform.Position.Y)
        {
            (speedChain, oscillateRange, oscillateOffset) = (2, 0.65f, -0.15f);
            foreach (var chain in chains)
                chain.AngularDrag = 200;
        }
        foreach (var chain in chains)
            chain.GravityScale = oscillateOffset + MathF.Sin(Time.SinceStart * speedChain) * oscillateRange;
    }
}
