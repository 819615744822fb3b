namespace WimoFramework.WimoGame;

/// <summary>What both scans are built on: the camera's picture, the tracker's stage over it, and the aids to aiming.</summary>
internal sealed class ScanRig
{
    public const string CameraTargetName = "ImageTargetCamTarget";

    /// <summary>The tracker's units to one design unit of a picture on the stage.</summary>
    public const float PictureScale = 0.0175f;

    private const float CameraTargetDistance = 24;

    private readonly CameraFeed feed = new();
    private readonly CameraNotices notices;

    public ScanRig()
    {
        notices = new CameraNotices(feed);
        CameraTarget.Transform.LocalZ = CameraTargetDistance;
        var camera = Group("TrackerCamera", CameraTarget)
            .Having(
                Lens,
                new StopAutoAddImageTarget(),
                new ImageTrackerBehaviour(),
                new ImageTargetCameraSetup(),
                new DisableImageTracker(),
                new ForceImageTargetBackgroundLayer { imageTargetCamera = Lens, layerName = "CameraPicture" }
            );
        Stage = Group("ScanStage", camera);
    }

    /// <summary>A top object of the scene, outside its canvas.</summary>
    public SceneObject Stage { get; }

    public Camera Lens { get; } = new() { FieldOfView = 60 };

    /// <summary>The point in front of the camera where found things gather.</summary>
    public SceneObject CameraTarget { get; } = Group(CameraTargetName);

    /// <summary>Puts a marker's target on the stage.</summary>
    public SceneObject Target(string name, DefaultTrackableEventHandler handler) =>
        Stage.Spawn(Group(name).Having(new ImageTarget(name), handler));

    /// <summary>The camera's picture with the stage in it. A touch focuses.</summary>
    public SceneObject Viewer(SceneObject screen)
    {
        var marker = Picture("scan/props/focus")
            .Plays(it => new Clip().Scale(it, (0, 1.6f), (0.25f, 1, Ease.Out)).Fade(it, (0.5f, 1), (0.8f, 0)))
            .Hidden();
        var focus = new TriggerFocus { focusMarker = marker, myCanvas = screen.Get<Canvas>() };
        return Layer(
                "Viewer",
                Backdrop("round/props/park"),
                Layer("Feed").Having(feed),
                Layer("Stage").Having(new StageView(Lens, Stage)),
                marker
            )
            .TakesPointers()
            .Having(focus, new Button(), notices)
            .OnClick(focus.Trigger);
    }

    /// <summary>Holds what asks for a marker, and adds how to aim at it.</summary>
    public SceneObject Aiming(string webcamHint, params IEnumerable<SceneObject> content) =>
        Layer("Aiming", [WebcamHints(webcamHint), KeyHints(), .. content]).Keep(out notices.aiming);

    public static SceneObject Viewfinder() =>
        Picture("scan/props/viewfinder")
            .At(y: 150)
            .With(Picture("scan/props/beam").Bobs(230, 2.6f))
            .Breathes(1.6f)
            .PopsIn(0.2f);

    public static SceneObject SkipButton() =>
        PillButton("scan_skip", Icon.Skip, Tone.Cream, 520).At(Anchor.TopRight, -310, -124);

    /// <summary>Says what happened to the camera, and offers the way on.</summary>
    public SceneObject Failure(Action goOn, Func<bool> isDone)
    {
        notices.IsDone = isDone;
        return Card(
                920,
                1020,
                Picture("scan/props/sleepy-camera", 520).At(y: 270).Sways(3),
                Text("scan_camera_missing", 800, 330)
                    .At(y: -100)
                    .Bind<WimoLocalizedTextView>(it => notices.reason = it),
                BigButton("scan_go_on", Icon.Next, 700).At(y: -370).OnClick(goOn)
            )
            .Named("NoCamera")
            .PopsIn()
            .Hidden()
            .Keep(out notices.failure);
    }

    private SceneObject KeyHints() =>
        Card(
                900,
                330,
                Keys("scan_look", Key.Up, Key.Left, Key.Down, Key.Right).At(-215, -10),
                Keys("scan_walk", Key.W, Key.A, Key.S, Key.D).At(215, -10)
            )
            .At(Anchor.Bottom, y: 230)
            .With(Standing("cast/pomble/sniff", 300).At(Anchor.Top, -290, -24))
            .SlidesIn(fromY: -600, delay: 0.3f)
            .Hidden()
            .Keep(out notices.keyHints);

    private static SceneObject Keys(string caption, Key up, Key left, Key down, Key right) =>
        Group(
            "Keys",
            Group("Caps", KeyCap(up).At(y: 145), KeyCap(left).At(-138), KeyCap(down), KeyCap(right).At(138))
                .Scaled(0.68f)
                .At(y: 12),
            Text(caption, 390, 70, 48).Heavy().At(y: -100)
        );

    /// <summary>A webcam has no torch, so the screen's edge turns white to light what is held up to it.</summary>
    private SceneObject WebcamHints(string key)
    {
        var glare = Layer("Glare")
            .Having(
                new Plate
                {
                    Color = Color.Clear,
                    Outline = 300,
                    OutlineColor = Color.White,
                }
            );
        var (toggle, torch) = (new Toggle(), new ImageTargetFlashToggle());
        toggle.Changed.AddListener(torch.ToggleFlash);
        toggle.Changed.AddListener(glare.SetActive);
        return Layer(
                "WebcamHints",
                glare.Hidden(),
                SpeechBubble(key, 720, 250).At(Anchor.Bottom, -120, 190).Bind<Label>(it => it.FontSize = 52),
                Slab(172, 172, Theme.Cream)
                    .Named("Torch")
                    .With(Picture(Icon.Bolt))
                    .At(Anchor.BottomRight, -150, 190)
                    .Squashes(toggle)
                    .Having(torch)
            )
            .Hidden()
            .Keep(out notices.webcamHints);
    }
}
