/*
 * Builds the tag scan screen and wires its parts together. Content creates one scanner overlay and
 * one box, shares them with a handler on each target, and gives the view what it needs to end the
 * scan. Two animator graphs then carry the flow: the overlay's moves from asking to found on
 * triggers sent by the handlers and the box, and the box's turns taps into a shake or a burst. The
 * burst calls back into the view, which hides the overlay and unlocks the friend.
 */
namespace WimoFramework.WimoGame;

/// <summary>The hunt for a tag of one colour, and the surprise box that appears on it.</summary>
internal static class TagScanScene
{
    /// <summary>
    /// Each row yields one colour that can be asked for, shown in its Rgb, and two targets that can
    /// be recognised. A colour without a row here can be neither asked for nor found.
    /// </summary>
    private static readonly (WimoScanTag Tag, uint Rgb)[] Colours =
    [
        (WimoScanTag.blue, 0x5AA2FF),
        (WimoScanTag.green, 0x5DBB55),
        (WimoScanTag.orange, 0xF58A3C),
        (WimoScanTag.purple, 0xAE83E8),
        (WimoScanTag.red, 0xFF5A4E),
        (WimoScanTag.yellow, 0xFFC93C),
    ];

    public static SceneObject Build(ScanRig rig) =>
        Screen<WimoImageTargetScanContext, WimoImageTargetScanView>(WimoScene.ARScan, view => Content(view, rig));

    private static IEnumerable<SceneObject> Content(WimoImageTargetScanView view, ScanRig rig)
    {
        var scanner = new NormalScannerCanvas
        {
            colorStrings =
            [
                .. from each in Colours
                select new ColorStringTag(Localization.GetText($"scan_{each.Tag}"), Color.Hex(each.Rgb), each.Tag),
            ],
        };
        var box = new WimoBox
        {
            ScanView = view,
            scannerCanvas = scanner,
            trackerCameraTarget = rig.CameraTarget,
        };
        view.normalScannerCanvas = scanner;
        view.imageTargetCameraTarget = rig.CameraTarget;
        view.tagUnlockObject = TagFriend.Build;

        // Opening reads box.Object while the overlay is being built, so the box has to be put on
        // its object before that.
        rig.Stage.With(Box(box));
        // A colour is recognised by its own name or by its character's, so purple registers both
        // "purple" and "tickmek". The handlers share one box and one scanner, which is why the box
        // can move from tag to tag.
        foreach (var (tag, _) in Colours)
        foreach (var name in new[] { tag.ToString(), WimoTrackableEventHandler.GetExtendedTagType((int)tag) })
            rig.Target(name, new WimoTrackableEventHandler { wimoBox = box, scannerCanvas = scanner });

        return
        [
            rig.Viewer(view.Object),
            Overlay(scanner, box, rig),
            rig.Failure(view.Skip, isDone: () => box.Object.ActiveSelf),
        ];
    }

    private static SceneObject Overlay(NormalScannerCanvas scanner, WimoBox box, ScanRig rig)
    {
        var view = box.ScanView;
        var (wanted, refusal, opening) = (Wanted(scanner), Refusal(), Opening(box, rig));
        // The refusal sits inside this layer, so hiding "Asking" also takes away a refusal that is
        // still showing when the right tag turns up.
        var asking = Layer("Asking", rig.Aiming("scan_hold_tag", ScanRig.Viewfinder(), wanted, refusal));
        var buttons = Layer("Buttons", BackButton(), ScanRig.SkipButton().OnClick(view.Skip));

        var graph = new AnimatorGraph();
        var ask = graph.State("Ask", new Clip().Hide(refusal).Hide(opening));
        // The clip's 1.8 seconds are how long the refusal stays, since the end of this state leads
        // back to Ask, which hides it. Another wrong tag in that time enters the state again.
        var wrong = graph.State(
            "Wrong",
            new Clip(1.8f)
                .Show(refusal)
                .Event(0, () => wanted.Wiggle(6))
                .Event(0, () => view.AudioServices.PlaySFX("SFX_Giggle"))
        );
        var found = graph.State(
            "Found",
            new Clip().Hide(asking).Show(opening).Event(0, () => view.AudioServices.PlaySFX("SFX_Sparkle"))
        );
        var off = graph.State("Off", new Clip().Hide(asking).Hide(opening).Hide(buttons));
        // The box sends UIOff through HideARScanView as its burst starts. In butterfly mode that
        // follows closely on Next, so the way to Off must be open from whichever state the overlay
        // is in.
        graph.FromAny().On("UIOff").To(off);
        // Next and Wrong are heard only in Ask and Wrong. Once the box is found, a wrong tag held
        // up to the camera no longer changes the overlay.
        graph.From(ask, wrong).On("Next").To(found);
        graph.From(ask, wrong).On("Wrong").To(wrong);
        graph.From(wrong).AtEnd().To(ask);
        return Layer("Overlay", asking, opening, buttons).Having(scanner, new Animator(graph));
    }

    /// <summary>
    /// One label serves all three of the scanner's text fields, because this layout has a single
    /// place for the colour's name. The scanner's Start therefore writes the same text and colour
    /// to it three times.
    /// </summary>
    private static SceneObject Wanted(NormalScannerCanvas scanner) =>
        Card(
                920,
                250,
                EmptyPicture(280, 280).At(-315).Sways(6, 2).Bind<Image>(it => scanner.tagPicture = it),
                Text("scan_find_tag", 620, 80, 54).At(120, 62),
                Title(null, 620, 140, 100)
                    .At(120, -42)
                    .Bind<Label>(it =>
                        scanner.colorTextPortrait = scanner.colorTextLandscape = scanner.colorTextButterfly = it
                    )
            )
            .At(Anchor.Top, y: -365)
            .SlidesIn(fromY: 500);

    private static SceneObject Refusal() =>
        Group(
                "Refusal",
                Standing("cast/gremlin/laugh", 330).At(350, -190).Sways(8, 0.4f).SlidesIn(fromX: 400),
                SpeechBubble("scan_wrong_tag", 640, 190).At(-120, 40).PopsIn()
            )
            .At(y: -290)
            .Hidden();

    /// <summary>
    /// Each press does two things: box.Tapped counts it and picks the box's next picture, and the
    /// emitter throws sparks. The layer stays hidden until the overlay reaches Found.
    /// </summary>
    private static SceneObject Opening(WimoBox box, ScanRig rig)
    {
        var sparks = Sparks();
        return Layer(
                "Opening",
                Instruction("scan_tap_box").PopsIn(),
                Group("SurpriseBox", sparks, GestureHand(Gesture.Tap).At(70, -110))
                    .Sized(760)
                    .Pressable()
                    .Sounds("SFX_Thud")
                    .Having(new StagePin(rig.Lens, box.Object))
                    .OnClick(box.Tapped)
                    .OnClick(sparks.Get<ParticleEmitter>().Play)
            )
            .Hidden();
    }

    private static SceneObject Box(WimoBox box)
    {
        // One picture per tap, in order, to go with the three taps that WimoBox needs by default.
        // The list must be filled before the box wakes, as Awake reads its first entry.
        box.boxTextures = ["scan/props/box", "scan/props/box-ajar", "scan/props/box-bursting"];
        var body = Picture(box.boxTextures[0]).Bind<Image>(it => box.boxMat = it).Breathes(1.2f);

        var graph = new AnimatorGraph();
        var rest = graph.State("Rest");
        var shake = graph.State(
            "Shake",
            new Clip()
                .Turn(body, (0, 0), (0.07f, 12), (0.16f, -10), (0.25f, 6), (0.35f, 0))
                .Scale(body, (0, 1), (0.08f, 1.2f), (0.35f, 1))
        );
        // Only the tapped burst reports the opening, at 0.55 seconds, when the box vanishes.
        // Butterfly leaves that event out because TargetWasFound has already called BoxOpened, so
        // the friend is not unlocked a second time.
        var burst = graph.State("Burst", Bursting().Event(0.55f, box.BoxOpened));
        // The last tap sets LightShake and Burst together. Burst can be reached from Shake as well
        // as Rest, so the box still bursts if the shake is entered first.
        graph.From(rest, shake).On("Burst").To(burst);
        graph.From(rest, shake).On("Butterfly").To(graph.State("Butterfly", Bursting()));
        graph.From(rest, shake).On("LightShake").To(shake);
        graph.From(shake).AtEnd().To(rest);

        var look = Group("Look", Picture("scenery/glow", 900).Twinkles(), body)
            .Scaled(1.3f * ScanRig.PictureScale)
            .PopsIn();
        return Group("Box", look).Having(box, new Animator(graph)).Hidden();

        // Makes a fresh clip on each call, so the event added for Burst does not end up in
        // Butterfly. The box swells to 1.6 times its size in half a second. What is then switched
        // off is the "Look" group, glow included, while the outer object with the box and its
        // animator stays active.
        Clip Bursting() =>
            new Clip()
                .Turn(body, (0, 0), (0.1f, 9), (0.2f, -9), (0.3f, 9), (0.4f, -9), (0.5f, 0))
                .Scale(body, (0, 1), (0.5f, 1.6f, Ease.In))
                .Event(0, box.ScanView.HideARScanView)
                .Event(0.5f, () => box.ScanView.AudioServices.PlaySFX("Chest_Primary_Burst"))
                .Event(0.55f, () => body.Parent!.SetActive(false));
    }
}
