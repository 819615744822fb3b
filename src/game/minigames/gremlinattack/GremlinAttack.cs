/*
 * Runs the slime round as a chain of intro, wiping, raid and outro. The intro clip calls
 * FinishedIntroductionAnimation, which opens the wiping. Fingers then come in through the three
 * touch methods, and the surface reports its erased share to SlimeCompletion, which closes the
 * wiping and fades the slime before StartRaid. FinishedGremlinRaid plays the outro and hands back
 * to the controller. The animator is moved on by the same Next trigger at both later steps.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gremlins slime the screen. It is wiped clean, and then their raid is seen off. It cannot be lost.</summary>
public sealed class GremlinAttack : RoundStateView
{
    public const string WipingLoop = "SFX_Wiping";
    public const string Intro = "Intro";
    public const float OutroSeconds = 1.2f;
    private const float FadeSeconds = 0.4f;

    public readonly List<int> dustOffParts = [];
    public ErasableSurface slimeSurface = null!;
    public NewBubble tutorialBubble = null!;
    public Animator gremlinAttackAnimator = null!;
    public CanvasGroup slimeSurfaceCanvasGroup = null!;
    public float percentageThresholdToClean = 0.9f;
    public Label slimeCleanBubble = null!;
    public GremlinRaid gremlinRaid = null!;

    /// <summary>By island.</summary>
    public List<Color> slimeColors = [];
    public Image slimeImage = null!;
    public Image slimeBall = null!;
    public int MaxTouches = 2;

    /// <summary>From the end of the intro until the slime is gone.</summary>
    public bool brushingActive { get; private set; }

    public override void OnStateEnter()
    {
        controller.backgroundManager.UpdateBackground();
        // The island is an index into slimeColors, so the list needs an entry for each island that
        // can come up here.
        slimeImage.Color = slimeBall.Color = slimeColors[controller.Island];
        gremlinRaid.ClearTutorials();
        slimeSurfaceCanvasGroup.Alpha = 1;
        slimeSurfaceCanvasGroup.EnableInteraction(true);
        PlaySFX("SFX_Gremlin_Laugh");
        AudioServices.PlayBGM(RoundMusic.Gremlins, 1);
        slimeSurface.ResetAlphaTexture();
        var child = Characters.characters[controller.WimoDeviceSession.ChildSelected].CharacterType;
        slimeCleanBubble.Text = Localization.Format("slime_cleaning_bubble", child);
        dustOffParts.Clear();
        brushingActive = false;
        // Played by name, as this has to restart the graph from whatever state the last round
        // ended in.
        gremlinAttackAnimator.Play(Intro);
    }

    public void FinishedIntroductionAnimation() => brushingActive = true;

    /// <summary>
    /// Drops a finger that is already listed, and any beyond MaxTouches: with 2 down, a third is
    /// not added.
    /// </summary>
    public void AddNewTouch(PointerEvent eventData)
    {
        if (dustOffParts.Contains(eventData.PointerId) || dustOffParts.Count >= MaxTouches)
            return;
        dustOffParts.Add(eventData.PointerId);
        // The loop starts when the count goes from 0 to 1 and RemoveTouch ends it on the way back
        // to 0, so a second finger neither restarts nor cuts it.
        if (dustOffParts.Count == 1)
        {
            AudioServices.StartSFXLoop(WipingLoop);
            tutorialBubble.SetActive(false);
        }
        // Erases at once, so that a tap without a drag leaves its mark too.
        UpdateTouch(eventData);
    }

    public void UpdateTouch(PointerEvent eventData) =>
        slimeSurface.EraseAlphaOnScreenPosition(eventData.Position, eventData.Delta);

    public void RemoveTouch(PointerEvent eventData)
    {
        // Remove is false for a finger that was not admitted, so its leaving cannot end the sound.
        if (dustOffParts.Remove(eventData.PointerId) && dustOffParts.Count == 0)
            AudioServices.EndSFXLoop(WipingLoop);
    }

    public void SlimeCompletion(float completion)
    {
        if (!brushingActive || completion < percentageThresholdToClean)
            return;
        AudioServices.EndSFXLoop(WipingLoop);
        // Cleared before the fade, so that further completion reports during its 0.4 seconds do
        // not start a second raid.
        brushingActive = false;
        // A finger that came down now would start the wiping sound again.
        slimeSurfaceCanvasGroup.EnableInteraction(false);
        slimeSurfaceCanvasGroup.FadeAlphaTo(0, FadeSeconds, callback: StartRaid);
    }

    public void FinishedGremlinRaid() => StartRoutine(C_FinishedGremlinRaid());

    public IEnumerator C_FinishedGremlinRaid()
    {
        gremlinAttackAnimator.SetTrigger(RoundParameter.Next);
        yield return Wait.Seconds(OutroSeconds);
        AudioServices.PlayBGM(RoundMusic.Gameplay, 0.4f);
        controller.FinishedMiniGame();
    }

    protected override void Awake()
    {
        base.Awake();
        // Subscribed in Awake and not on entry; otherwise each new round would add another
        // handler.
        slimeSurface.OnCompletionUpdate += SlimeCompletion;
    }

    /// <summary>
    /// Leaving in mid-wipe would let the loop play on, as no finger need be lifted first.
    /// </summary>
    protected override void OnDisable() => AudioServices?.EndSFXLoop(WipingLoop);

    private void StartRaid()
    {
        gremlinAttackAnimator.SetTrigger(RoundParameter.Next);
        gremlinRaid.Setup();
    }
}
