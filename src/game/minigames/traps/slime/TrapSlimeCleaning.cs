/*
 * Runs the wiping round. GetPairs gives the surface the masks of the current parent, and Reset
 * restores the slime and its colour. Update passes each touch to Wipe, which erases at the
 * finger's place, and the surface reports its progress to SlimeCompletion. That method fades out
 * what is left and then calls GameOver. The panel's sponges read touchInstancesDictionary, so an
 * entry must go when its finger does.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent is covered in slime, which up to five fingers wipe off.</summary>
public sealed class TrapSlimeCleaning : BubblePairTrap
{
    /// <summary>The parents in the order of <see cref="slimeParents"/>.</summary>
    public static readonly IReadOnlyList<CharacterType> SlimedParents =
    [
        CharacterType.ORLO,
        CharacterType.PERRA,
        CharacterType.TEMBLE,
        CharacterType.GRUM,
        CharacterType.OSKO,
    ];

    private const string WipingLoop = "SFX_Wiping";
    private const int MostFingers = 5;
    private const float FadeSeconds = 0.4f;

    /// <summary>The fingers being followed, and where each is on the slime's rectangle, from 0 to 1.</summary>
    public readonly Dictionary<int, Vector2> touchInstancesDictionary = [];
    public ErasableSurface slimeSurface = null!;
    public CanvasGroup slimeSurfaceCanvasGroup = null!;
    public Color slimeColor;
    public Image slimeBall = null!;
    public Image splash = null!;
    public SlimeParents[] slimeParents = [];
    public float percentageThresholdToClean = 0.9f;
    public SceneObject tutorial = null!;

    private int equipmentFrame;

    protected override string HeaderKey => "trap_slime_header";
    protected override string EquipmentKey => "trap_slime_use_equipment";
    protected override string ActionKey => "trap_slime_clean";

    private Image SlimeImage => slimeSurface.Object.Get<Image>();

    public override void OnStateEnter()
    {
        // A finger left over from an earlier round would be taken for a known one by Wipe.
        touchInstancesDictionary.Clear();
        base.OnStateEnter();
    }

    /// <summary>A parent without a slime of their own keeps the last one.</summary>
    public override void GetPairs()
    {
        base.GetPairs();
        // Owners and sets are paired by position, so both lists need the same order. Zip stops at
        // the shorter one, and with no sets nothing changes.
        foreach (var (owner, set) in SlimedParents.Zip(slimeParents))
        {
            if (owner != parent)
                continue;
            slimeSurface.resetAlphaTexture = set.resetAlphaTexture;
            // Surface and image must share one texture, or the wiping would not show.
            SlimeImage.AlphaMask = slimeSurface.activeAlphaTexture = set.activeAlphaTexture;
            SlimeImage.Sprite = set.materialParents;
        }
    }

    public override void Reset()
    {
        base.Reset();
        slimeSurface.ResetAlphaTexture();
        SlimeImage.Color = slimeBall.Color = splash.Color = slimeColor;
        slimeSurfaceCanvasGroup.Alpha = 1;
        tutorial.SetActive(false);
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        equipmentFrame = Time.Frame;
        tutorial.SetActive(true);
    }

    public void SlimeCompletion(float completion)
    {
        // At the default of 0.9, a report of 0.89 changes nothing and 0.9 ends the round. The flag
        // is cleared before the fade, so reports during its 0.4 seconds cannot call GameOver
        // twice.
        if (!isMiniGameActive || completion < percentageThresholdToClean)
            return;
        AudioServices.EndSFXLoop(WipingLoop);
        isMiniGameActive = false;
        slimeSurfaceCanvasGroup.FadeAlphaTo(0, FadeSeconds, callback: GameOver);
    }

    protected override void Awake()
    {
        base.Awake();
        slimeSurface.OnCompletionUpdate += SlimeCompletion;
    }

    /// <summary>
    /// Update no longer runs on a disabled trap and could not end the loop, which would play on.
    /// </summary>
    protected override void OnDisable() => AudioServices?.EndSFXLoop(WipingLoop);

    protected override void Update()
    {
        // The finger that lifts from the equipment button is no wipe.
        if (!isMiniGameActive || Time.Frame == equipmentFrame)
            return;
        var touches = Input.Touches;
        if (Input.PointerWentDown)
        {
            AudioServices.StartSFXLoop(WipingLoop);
            bubbleTop.SetActive(false);
        }
        // A finger may also have lifted unseen, while the round stood still.
        if ((Input.PointerWentUp || touches.Count == 0) && AudioServices.IsSFXLoopActive(WipingLoop))
            AudioServices.EndSFXLoop(WipingLoop);
        // The count is part of the condition, so with six fingers down none of them wipes.
        for (var i = 0; i < touches.Count && touches.Count <= MostFingers; i++)
            Wipe(touches[i]);
    }

    private void Wipe(Touch touch)
    {
        var point = OnSlime(touch.Position);
        // False when the finger is already followed, which decides below whether a lift still
        // wipes.
        var isNew = touchInstancesDictionary.TryAdd(touch.FingerId, point);
        if (touch.Phase == TouchPhase.Ended)
            touchInstancesDictionary.Remove(touch.FingerId);
        else
        {
            touchInstancesDictionary[touch.FingerId] = point;
            tutorial.SetActive(false);
        }
        // A known finger has wiped up to its last place, so its lift adds nothing. A tap first
        // seen when it has already ended is new and still leaves its mark. The second argument is
        // the way covered: from 0.2 to 0.5 across gives 0.3.
        if (isNew || touch.Phase != TouchPhase.Ended)
            slimeSurface.EraseAlphaOnViewportPosition(point, point - OnSlime(touch.Position - touch.Delta));
    }

    /// <summary>
    /// Turns a place on the screen into a share of the slime's rectangle. If that runs from -355 to
    /// 355, a local x of 0 gives 355 / 710 = 0.5. Places outside land on the nearest edge, so a
    /// finger beside the slime is not turned away.
    /// </summary>
    private Vector2 OnSlime(Vector2 screenPoint)
    {
        var area = slimeSurface.Transform;
        var share = (Canvas.ScreenToLocal(area, screenPoint) - area.Rect.Min) / area.Rect.Size;
        return Vector2.Clamp(share, Vector2.Zero, Vector2.One);
    }

    /// <summary>The slime of one parent. Its masks are made when it is first needed.</summary>
    public sealed class SlimeParents(Sprite shape, Sprite picture)
    {
        /// <summary>
        /// The texture is kept after the first call, so the panel and GetPairs are given the same
        /// one.
        /// </summary>
        public Texture resetAlphaTexture => field ??= Texture.From(shape, (int)shape.Size.X, (int)shape.Size.Y);
        public Texture activeAlphaTexture => field ??= new Texture((int)shape.Size.X, (int)shape.Size.Y);
        public Sprite materialParents => picture;
    }
}
