/*
 * Turns a sighting of the booklet into a stamp, and moves the booklet's model through the scene.
 * Setup closes the scan and CanScan opens it; TagScanned then either shows the notice or adds a
 * stamp and starts SwapCanvasGroups, which fades to the results. A tap there starts FlyBookletIn,
 * which waits for the booklet to arrive before the animation plays. Update does the moving: it
 * follows arTargetParent while there is one, and otherwise heads for the point in front of the
 * camera.
 */
namespace WimoFramework.WimoGame;

/// <summary>The booklet scan: one stamp for each playground, and the bonus character for the third.</summary>
public sealed class TWImageTargetScanView : WimoImageTargetScanView
{
    public const int StampsNeeded = 3;
    public const double SamePlaygroundKilometres = 0.2;

    private const float SwapSeconds = 1.1f;

    // How far the booklet moves in one frame.
    private const float TrackedStep = 5;
    private const float DriftingStep = 0.7f;

    private static readonly Vector3 AboveTarget = new(0, 2, 0);

    public SceneObject Spinner = null!;
    public SceneObject CheckMark = null!;
    public SceneObject bookletCover = null!;
    public SceneObject tapButton = null!;

    /// <summary>Says that the booklet was seen, but earns nothing here.</summary>
    public SceneObject noStampNotice = null!;

    /// <summary>Scans are ignored while it is set.</summary>
    public bool imageDisabled = true;

    public bool screenClicked;
    public SceneObject? arTargetParent;
    public SceneObject? arTargetChild;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public SceneObject? imageTargetCamTarget;
    public CanvasGroup canvasGroup_Scan = null!;
    public CanvasGroup canvasGroup_Result = null!;
    public WimoDeviceSession wimoDeviceSession = null!;
    public WimoDevice wimoDevice = null!;
    public ResultsAnimationControllerScript resultsAnimationController = null!;

    /// <summary>A stamp was added; later scans change nothing.</summary>
    public bool playing;

    public void Setup()
    {
        AudioServices.StopBGM();
        bookletCover.SetActive(false);
        imageDisabled = true;
        resultsAnimationController.stampNumber = wimoDevice.StampsCollected;
        resultsAnimationController.ARBooklet = bookletCover;
    }

    public void CanScan() => imageDisabled = false;

    public void SetARTarget(SceneObject? parent, SceneObject? child)
    {
        if (!screenClicked)
            (arTargetParent, arTargetChild) = (parent, child);
    }

    public void TagScanned(SceneObject target)
    {
        if (imageDisabled)
            return;
        // Comes before the check of playing, so that a marker found again after the stamp still
        // leads the booklet.
        SetARTarget(target, bookletCover);
        if (playing)
            return;
        bookletCover.SetActive(true);
        // Without a location no playground can be told from another, so no stamp is given. playing
        // stays false on this path, and a later find tries again.
        if (!wimoDeviceSession.LocationEnabled || wimoDevice.StampPlaygrounds.Exists(IsHere))
        {
            noStampNotice.SetActive(true);
            return;
        }
        wimoDevice.StampPlaygrounds.Add(wimoDeviceSession.Location);
        wimoDevice.StampsCollected++;
        Spinner.SetActive(false);
        CheckMark.SetActive(true);
        StartRoutine(SwapCanvasGroups(isScanGroup: true));
    }

    /// <summary>
    /// Only the loss of the marker being followed counts. The child stays set, so Update lets an
    /// active booklet drift to the camera instead.
    /// </summary>
    public void TagTrackingLost(SceneObject target)
    {
        if (arTargetParent == target)
            arTargetParent = null;
    }

    public void ScreenTapped()
    {
        imageDisabled = true;
        tapButton.SetActive(false);
        StartRoutine(FlyBookletIn());
    }

    /// <summary>Unlocks the bonus character once there are enough stamps.</summary>
    public void CountStamps()
    {
        // Also caps the count: a fourth playground makes it 4 and this puts it back to 3, the
        // highest count the animator has a clip for. Repeating the call changes nothing more.
        if (wimoDevice.StampsCollected >= StampsNeeded)
            (wimoDevice.StampsCollected, wimoDevice.FishUnlocked) = (StampsNeeded, true);
    }

    protected override void Start() => ImageTracker.Current.Initialize();

    protected override void Update()
    {
        imageTargetCamTarget ??= Scenes.Find(ScanRig.CameraTargetName);
        if (arTargetChild == null)
            return;
        if (arTargetParent?.Transform is { } target)
            (targetPosition, targetRotation) = (target.Position + AboveTarget, target.Rotation * Maths.Euler(90, 0, 0));
        else if (arTargetChild.IsActive && imageTargetCamTarget?.Transform is { } inFront)
            (targetPosition, targetRotation) = (inFront.Position, inFront.Rotation);

        var (booklet, step) = (arTargetChild.Transform, arTargetParent == null ? DriftingStep : TrackedStep);
        // Within one step the goal is taken over exactly, which keeps Normalize from a zero vector
        // and lets the wait in FlyBookletIn end. Drifting 24 units at 0.7 a frame takes 35 frames.
        var way = targetPosition - booklet.Position;
        booklet.Rotation = targetRotation;
        booklet.Position = way.Length() <= step ? targetPosition : booklet.Position + Vector3.Normalize(way) * step;
    }

    protected override void OnDestroy()
    {
        AudioServices.PlayBGM("Main_Menu_Theme", 0.4f);
        StopAllRoutines();
    }

    /// <summary>
    /// The limit itself still counts as here: a stamp earned 0.15 kilometres away blocks a new one,
    /// one at 0.25 does not.
    /// </summary>
    private bool IsHere(Vector2 stamp)
    {
        var here = wimoDeviceSession.Location;
        var distance = WimoUtility.DistanceTo(stamp.X, stamp.Y, here.X, here.Y, 'K');
        Log.Info($"Distance is : {distance}");
        return distance <= SamePlaygroundKilometres;
    }

    /// <summary>
    /// t grows by 1 in 1.1 seconds and the loop runs until 1.1, so the fade takes 1.1 seconds and
    /// the whole loop about 1.21.
    /// </summary>
    private IEnumerator SwapCanvasGroups(bool isScanGroup)
    {
        playing = true;
        AudioServices.PlaySFX("SFX_Change_Shader");
        yield return null;
        // The fade is over at 1; the rest is a short pause.
        for (var t = Time.Delta / SwapSeconds; t < SwapSeconds; t += Time.Delta / SwapSeconds)
        {
            canvasGroup_Scan.Alpha = Maths.Lerp(1, 0, t);
            canvasGroup_Result.Alpha = isScanGroup ? Maths.Lerp(0, 1, t) : Maths.Lerp(1, 0, t);
            yield return null;
        }
        canvasGroup_Scan.Alpha = 0;
        (canvasGroup_Result.Alpha, canvasGroup_Result.Interactable, canvasGroup_Result.BlocksRaycasts) = (
            1,
            true,
            true
        );
        // Has to come before the copy below, so that the animation gets the capped count.
        CountStamps();
        resultsAnimationController.stampNumber = wimoDevice.StampsCollected;
    }

    /// <summary>
    /// With the parent cleared, Update heads for the camera's point, and screenClicked keeps
    /// SetARTarget from giving the booklet a marker again. If the booklet or that point is missing,
    /// nothing plays.
    /// </summary>
    private IEnumerator FlyBookletIn()
    {
        const float checkSeconds = 0.1f;
        const float nearEnough = 0.01f;
        (screenClicked, arTargetParent) = (true, null);
        if (arTargetChild?.Transform is not { } booklet || imageTargetCamTarget?.Transform is not { } inFront)
            yield break;
        while (Vector3.Distance(booklet.Position, inFront.Position) > nearEnough)
            yield return Wait.Seconds(checkSeconds);
        if (resultsAnimationController.IsActiveAndEnabled)
            resultsAnimationController.PlayAnimation();
        yield return Wait.Seconds(checkSeconds);
        // Hides the cover even when the results were inactive and no clip event did it.
        bookletCover.SetActive(false);
    }
}
