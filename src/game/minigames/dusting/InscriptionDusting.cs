/*
 * Runs a dusting round in which finger strokes erase a sand mask until enough of it is gone.
 * OnStateEnter either hands the round to statueDusting or calls StartDusting, which must come
 * before any stroke counts. AddNewTouch, UpdateTouch and RemoveTouch tie each pointer to a brush,
 * and each stroke goes to sandSurface, which reports the erased share back to SetDustStage. Past
 * the threshold the brushes are put away and the animator takes over.
 */
namespace WimoFramework.WimoGame;

/// <summary>An inscription is brushed free of sand, one brush to a finger, and then woken by its gem.</summary>
public class InscriptionDusting : RoundStateView
{
    public const int StatueIsland = 4;

    /// <summary>The brush of each finger that has one.</summary>
    public readonly Dictionary<int, SceneObject> dustOffParts = [];
    public StatueDusting? statueDusting;

    /// <summary>The inscription's side of the panel.</summary>
    public CanvasGroup inscriptionDusting = null!;
    public ErasableSurface sandSurface = null!;
    public Animator tooltipanim = null!;
    public DustOffHalf Top = null!;

    /// <summary>A brush that is not active is free.</summary>
    public SceneObject[] dusters = [];
    public NewBubble bubble = null!;
    public NewBubble gembubble = null!;

    /// <summary>Seconds without a stroke before <see cref="tutorial"/> shows.</summary>
    public float idleTime = 4;
    public SceneObject tutorial = null!;
    public Animator animator = null!;
    public List<Image> SandColour = [];
    public AudioClip[] audioClips = [];

    private float timer;
    private bool audioPlaying;
    private bool gameStarted;
    /// <summary>
    /// Index into audioClips of the brush sound played last.
    /// </summary>
    private int prevgremlinsound;

    /// <summary>
    /// Starts true, so neither SetDustStage nor the idle count acts before StartDusting clears it.
    /// </summary>
    public bool isDustingDone { get; private set; } = true;

    /// <summary>The erased share that has to be passed.</summary>
    public virtual float Threshold => 0.91f;

    public override void OnStateEnter()
    {
        controller.backgroundManager.UpdateBackground();
        if (statueDusting != null)
        {
            var isStatue = controller.Island == StatueIsland;
            // The statue's canvasGroup is set in its own Awake, which must have run by now.
            Show(statueDusting.canvasGroup, isStatue);
            Show(inscriptionDusting, !isStatue);
            if (isStatue)
            {
                statueDusting.StateEnter();
                return;
            }
        }
        StartDusting();
        controller.StartMiniGame();
    }

    public void AddNewTouch(PointerEvent eventData)
    {
        bubble.SetActive(false);
        // The pointer is looked up first because GetDuster switches a brush on as it finds it.
        // With all brushes busy the finger gets none, and its later moves erase nothing.
        if (dustOffParts.ContainsKey(eventData.PointerId) || GetDuster() is not { } duster)
            return;
        dustOffParts[eventData.PointerId] = duster;
        UpdateTouch(eventData);
    }

    /// <summary>Switches a free brush on; null when all are busy.</summary>
    public SceneObject? GetDuster()
    {
        var duster = Array.Find(dusters, each => !each.ActiveSelf);
        duster?.SetActive(true);
        return duster;
    }

    /// <summary>
    /// Even a finger without a brush restarts the idle count and hides the tutorial.
    /// </summary>
    public void UpdateTouch(PointerEvent eventData)
    {
        (timer, gameStarted) = (0, true);
        tutorial.SetActive(false);
        if (!dustOffParts.TryGetValue(eventData.PointerId, out var duster))
            return;
        if (!audioPlaying)
        {
            audioPlaying = true;
            StartRoutine(PlaySFX());
        }
        duster.Transform.Position = Canvas.ScreenToWorld(eventData.Position);
        // A finger that has not moved gives no direction, so the brush keeps its last angle.
        if (eventData.Delta != default)
            duster.Transform.Angle = Maths.AngleOf(eventData.Delta) - 90;
        // The surface may call SetDustStage before this returns, which empties dustOffParts and
        // switches the brushes off, so the brush should not be used after it.
        sandSurface.EraseAlphaOnScreenPosition(eventData.Position, eventData.Delta);
    }

    public void RemoveTouch(PointerEvent eventData)
    {
        if (dustOffParts.Remove(eventData.PointerId, out var duster))
            duster.SetActive(false);
    }

    public void SetDustStage(float value)
    {
        // The share must exceed the threshold: exactly 0.91 is not enough. The flag lets the
        // ending start only once a round, however many strokes follow.
        if (isDustingDone || value <= Threshold)
            return;
        isDustingDone = true;
        Top.Object.SetActive(false);
        PutBrushesAway();
        animator.SetTrigger("Play");
    }

    public void Playtooltip()
    {
        tooltipanim.SetTrigger("Play");
        gembubble.SetActive(true);
    }

    public void PressedButton()
    {
        tooltipanim.SetTrigger("Stop");
        animator.SetTrigger("Button");
        gembubble.SetActive(false);
    }

    public void NextGame() => controller.FinishedMiniGame();

    public void PlaySpecSFX(string str) => PlaySFX(str);

    public void PlaySpecSFXLoop(string str) => AudioServices.StartSFXLoop(str);

    public void StopSpecSFXLoop() => AudioServices.StopAllSFXLoops();

    /// <summary>Plays a brush sound, and keeps the next from starting until it is over.</summary>
    public IEnumerator PlaySFX()
    {
        yield return Wait.Seconds(RandomizeSFX().Length);
        audioPlaying = false;
    }

    /// <summary>Plays any brush sound but the last one.</summary>
    public AudioClip RandomizeSFX()
    {
        // Stepping on by less than the array's length cannot land on the same clip: with 4 clips,
        // last index 2 and step 3, (2 + 3) % 4 gives 1. The array must not be empty.
        prevgremlinsound = (prevgremlinsound + Dice.Range(1, audioClips.Length)) % audioClips.Length;
        AudioServices.PlaySFX(audioClips[prevgremlinsound], 1, 1);
        return audioClips[prevgremlinsound];
    }

    protected override void Awake()
    {
        base.Awake();
        sandSurface.OnCompletionUpdate += SetDustStage;
    }

    protected override void Update()
    {
        // The order matters: timer only grows once a stroke has been made and while sand is left.
        if (!isDustingDone && gameStarted && (timer += Time.Delta) > idleTime)
            tutorial.SetActive(true);
    }

    protected void StartDusting()
    {
        (timer, gameStarted, audioPlaying, isDustingDone) = (0, false, false, false);
        PutBrushesAway();
        tutorial.SetActive(false);
        Top.Object.SetActive(true);
        Top.Setup();
        // Restoring the mask does not raise OnCompletionUpdate, so SetDustStage is not called
        // here.
        sandSurface.ResetAlphaTexture();
        foreach (var image in SandColour)
            image.Color = Islands.islands[controller.Island].islandArt.SandColour;
        animator.SetTrigger("Restart");
    }

    private static void Show(CanvasGroup side, bool shown)
    {
        side.Alpha = shown ? 1 : 0;
        side.EnableInteraction(shown);
    }

    private void PutBrushesAway()
    {
        // Both steps belong together: a pointer left in the map would still steer a brush that
        // GetDuster may give to another finger.
        dustOffParts.Clear();
        foreach (var duster in dusters)
            duster.SetActive(false);
    }
}
