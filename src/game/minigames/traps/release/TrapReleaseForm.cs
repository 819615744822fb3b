/*
 * Runs the signing round, in which each finger on the form draws a stroke of its own. Update hands
 * the touches to Follow, which asks formArea whether the finger is on the paper and finds its
 * stroke in touchInstancesDictionary. Once something is drawn, a lifted finger brings up the
 * submit button, and SubmitForm then ends the drawing and sets off the stamp. The round is not
 * over at that point: GameOver is called by the last event of the stamping clip in
 * TrapReleaseFormPanel.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent may go once a form has been signed, by up to five fingers, and stamped.</summary>
public sealed class TrapReleaseForm : BubblePairTrap
{
    private const int MostFingers = 5;
    private const float SecondsToHint = 4;

    public Camera camera = null!;

    /// <summary>The depth of the ink and of the stamp.</summary>
    public float distanceCam = 8.76f;
    public Func<SceneObject> fingerObject = null!;
    public SceneObject signatureParent = null!;
    public TrapReleaseFormController formArea = null!;
    public SceneObject submitButton = null!;
    public Animator anim = null!;
    public SceneObject stampWorld = null!;
    public SceneObject stamperWorld = null!;
    public SceneObject tutorial = null!;

    private readonly Dictionary<int, SceneObject> touchInstancesDictionary = [];
    private float tutorialTimer;
    private bool tutorialStart;

    /// <summary>A finger is on the form.</summary>
    public bool isDrawing => formArea.IsTouched;
    public bool signature { get; private set; }

    protected override string HeaderKey => "trap_release_header";
    protected override string EquipmentKey => "trap_release_use_equipment";
    protected override string ActionKey => "trap_release_signature";
    protected override bool ReportsEquipment => false;

    public override void Reset()
    {
        base.Reset();
        tutorialTimer = 0;
        tutorialStart = signature = false;
        tutorial.SetActive(false);
        signatureParent.SetActive(true);
        submitButton.SetActive(false);
        // The loop below destroys the strokes, so an entry left here would let a finger go on with
        // a dead one.
        touchInstancesDictionary.Clear();

        var depth = camera.ScreenToWorld(default, camera.Transform.Position.Z + distanceCam).Z;
        stamperWorld.Transform.Position = stamperWorld.Transform.Position with { Z = depth };
        stampWorld.Transform.Position = stampWorld.Transform.Position with { Z = depth };
        foreach (var stroke in signatureParent.Children)
            stroke.Destroy();
    }

    public override void OnEquipmentUsed()
    {
        base.OnEquipmentUsed();
        anim.SetTrigger("Form");
        tutorialStart = true;
    }

    /// <summary>
    /// Clearing isMiniGameActive stops Update and makes IsBeingDrawn false, so the pencils go while
    /// the ink stays for the stamp.
    /// </summary>
    public void SubmitForm()
    {
        anim.SetTrigger("Stamp");
        isMiniGameActive = false;
        submitButton.SetActive(false);
    }

    /// <summary>Whether a drawing object still follows its finger.</summary>
    public bool IsBeingDrawn(SceneObject stroke) => isMiniGameActive && touchInstancesDictionary.ContainsValue(stroke);

    protected override void Update()
    {
        if (!isMiniGameActive)
            return;
        // The timer runs from OnEquipmentUsed until the first ink, so the hand appears after a
        // little over 4 seconds without drawing.
        if (tutorialStart && !signature)
            tutorial.SetActive((tutorialTimer += Time.Delta) > SecondsToHint);
        // With a sixth finger down nobody draws, and a finger lifted meanwhile goes unnoticed.
        if (Input.Touches.Count > MostFingers)
            return;
        for (var i = 0; i < Input.Touches.Count; i++)
            Follow(Input.Touches[i]);
    }

    private void Follow(Touch touch)
    {
        // A finger may have been lifted unseen, behind a prompt. Its number must not go on with the old stroke.
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended)
            touchInstancesDictionary.Remove(touch.FingerId);
        // This stands before the check of the form, so a finger lifted beside the paper also
        // brings the button.
        if (touch.Phase == TouchPhase.Ended && signature)
            submitButton.SetActive(true);
        if (!formArea.IsUnder(touch.FingerId))
            return;

        // A finger that slides off the form and back without lifting is still listed and goes on
        // with its old stroke.
        if (!touchInstancesDictionary.TryGetValue(touch.FingerId, out var stroke))
        {
            stroke = touchInstancesDictionary[touch.FingerId] = signatureParent.Spawn(fingerObject());
            PlaySFX("SFX_Pencil");
        }
        stroke.Transform.Position = camera.ScreenToWorld(touch.Position, distanceCam);
        signature = true;
        tutorialStart = false;
        tutorial.SetActive(false);
        bubbleTop.SetActive(false);
    }
}
