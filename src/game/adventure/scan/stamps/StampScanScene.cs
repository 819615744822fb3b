/*
 * Builds the object tree of the booklet scan and fills the public fields of TWImageTargetScanView
 * while the panels are made. The results panel starts unseen, and the view fades over to it once a
 * stamp is earned. A tap there sends the booklet to the camera, after which the animator graph
 * from Passport plays the clip for the stamp count. That clip's events call
 * ResultsAnimationControllerScript, which shows the stamp, the confetti and the praise card.
 */
namespace WimoFramework.WimoGame;

/// <summary>The hunt for the booklet, which then flies in, opens and gets its stamp.</summary>
internal static class StampScanScene
{
    /// <summary>
    /// Slots needs at least this many entries, since Passport makes one clip for each count and the
    /// clip reads Slots[count - 1].
    /// </summary>
    private const int Stamps = TWImageTargetScanView.StampsNeeded;
    private const float PassportY = 330;

    /// <summary>The slots along the dotted trail, from the open booklet's middle.</summary>
    private static readonly Vector2[] Slots = [new(-335, 140), new(-155, -125), new(150, -125)];

    public static SceneObject Build(ScanRig rig) =>
        Screen<ARScanContext, TWImageTargetScanView>(WimoScene.ARScan, view => Content(view, rig));

    /// <summary>
    /// The order matters: bookletCover has to be set before ResultsPanel runs, because the pin made
    /// there takes its value at once.
    /// </summary>
    private static IEnumerable<SceneObject> Content(TWImageTargetScanView view, ScanRig rig)
    {
        // Scaling and popping act on this inner group, so the outer one's position and rotation
        // are left to the view's Update. At 0.0175 the glow's 900 design units come to 15.75
        // tracker units.
        var look = Group("Look", Picture("scenery/glow", 900).Twinkles(), Picture("scan/props/passport").Sways(3, 2));
        view.bookletCover = rig.Stage.Spawn(Group("Booklet", look.Scaled(ScanRig.PictureScale).PopsIn()).Hidden());

        // The target sleeps until scans count, or a booklet that is already held up would be passed over.
        var target = rig.Target("booklet", new TWTrackableEventHandler { twStampScanView = view }).Hidden();
        var scan = ScanPanel(view, rig)
            .Plays(_ => new Clip().Event(0.8f, view.CanScan).Event(0.8f, () => target.SetActive(true)));
        return
        [
            rig.Viewer(view.Object),
            scan,
            ResultsPanel(view, rig),
            rig.Failure(view.Skip, isDone: () => view.playing),
            BackButton(),
        ];
    }

    private static SceneObject ScanPanel(TWImageTargetScanView view, ScanRig rig) =>
        Layer(
                "Scan",
                rig.Aiming(
                    "scan_hold_booklet",
                    ScanRig.Viewfinder().Keep(out view.Spinner),
                    Slab(200, 200, Tone.Leaf.Face)
                        .With(Picture(Icon.Check, 150))
                        .At(y: -200)
                        .PopsIn()
                        .Keep(out view.CheckMark),
                    Card(
                            920,
                            250,
                            Picture("scan/tags/booklet", 220).At(-315).Sways(6, 2),
                            Text("scan_find_booklet", 620, 210, 64).At(120)
                        )
                        .At(Anchor.Top, y: -365)
                        .SlidesIn(fromY: 500),
                    SpeechBubble("scan_no_stamp", 920, 220).At(y: -260).PopsIn().Hidden().Keep(out view.noStampNotice)
                ),
                ScanRig.SkipButton().OnClick(view.Skip)
            )
            .Having(view.canvasGroup_Scan = new CanvasGroup());

    private static SceneObject ResultsPanel(TWImageTargetScanView view, ScanRig rig)
    {
        var results = view.resultsAnimationController = new ResultsAnimationControllerScript();
        // Unseen and deaf to pointers until SwapCanvasGroups opens it, so that touches still reach
        // the scan panel's buttons.
        view.canvasGroup_Result = new CanvasGroup
        {
            Alpha = 0,
            Interactable = false,
            BlocksRaycasts = false,
        };
        // The hand is pinned over the booklet on the stage, but the whole layer takes the tap. The
        // sound is added before ScreenTapped, which hides this layer.
        view.tapButton = Layer(
                "TapBooklet",
                Instruction("scan_tap_booklet"),
                Group("Pin", GestureHand(Gesture.Tap).At(60, -110)).Having(new StagePin(rig.Lens, view.bookletCover))
            )
            .TakesPointers()
            .Having(new Button())
            .OnClick(() => results.playSFX("SFX_Whoosh"))
            .OnClick(view.ScreenTapped);
        // The praise cards are made in the order 1 to Stamps, since Popup finds its card at
        // stampNumber - 1.
        return Layer("Results", view.tapButton, Passport(results))
            .With(Enumerable.Range(1, Stamps).Select(count => Praise(count, results)))
            .Having(view.canvasGroup_Result, results)
            .TakesPointers();
    }

    private static SceneObject Passport(ResultsAnimationControllerScript results)
    {
        // Waits 1500 above the book's middle, and its strokes are measured from there. The pivot
        // is the point that meets the slot.
        var stamper = Picture("scan/props/stamper").PivotAt(new(0.5f, 0.12f)).At(y: 1500);
        var book = Picture("scan/props/passport-open")
            .At(y: PassportY)
            .With(Picture(Cast.Art(CharacterType.OSKO, "full"), 230).At(300, 115).Tinted(Theme.Ink.WithAlpha(0.3f)))
            .With(Slots.Select(slot => Picture("story/poster/stamp-slot", 220).At(slot.X, slot.Y)))
            .PopsIn();
        // Both lists are filled in step, so that one index names a slot's stamp and its confetti.
        foreach (var (index, slot) in Slots.Index())
        {
            results.stamps.Add(
                book.Spawn(Picture("story/poster/stamp", 230).At(slot.X, slot.Y).Turned(14 - 13 * index).Hidden())
            );
            results.StampObjects.Add(book.Spawn(Confetti(40).At(slot.X, slot.Y).Hidden()));
        }
        var osko = book.Spawn(
            Picture(Cast.Art(CharacterType.OSKO, "full-happy"), 360).At(300, 170).Bobs(16, 1.2f).PopsIn().Hidden()
        );
        var open = Layer("OpenBooklet", Scrim(0.45f), Rays(1600).At(y: PassportY), book.With(stamper));

        // A stamp state is reached only from Shut, by Play with a matching StampNum. A count of 0,
        // or one above Stamps, matches none, and the booklet stays shut.
        var graph = new AnimatorGraph();
        var shut = graph.State("Shut", new Clip().Hide(open));
        for (var count = 1; count <= Stamps; count++)
            graph.From(shut).On("Play").When("StampNum", count).To(graph.State($"Stamp{count}", Stamping(count - 1)));
        return Layer("Passport", open).Having(results.passportController = new Animator(graph));

        // The stamp is a parameter so that each clip's events keep their own number; lambdas over
        // the loop's count would share one variable.
        Clip Stamping(int stamp)
        {
            // Offsets from the stamper's waiting place. For the first slot y is 140 - 1500 =
            // -1360, so y + 200 hovers 200 above the slot and y - 40 presses 40 below its middle.
            var (x, y) = (Slots[stamp].X, Slots[stamp].Y - stamper.Transform.AnchoredPosition.Y);
            // The stamper lands at 1.27 seconds, so the sound, the bump, the stamp and the
            // confetti share that time. The praise waits until 2.2, after the stamper has gone
            // back up at 2.
            var clip = new Clip()
                .Show(open)
                .MoveX(stamper, (0, x))
                .MoveY(
                    stamper,
                    (0.4f, 0),
                    (0.9f, y + 200, Ease.Out),
                    (1.15f, y + 300),
                    (1.27f, y - 40, Ease.In),
                    (1.55f, y - 40),
                    (2, 0, Ease.In)
                )
                .Event(0, results.DisableARBook)
                .Event(0, () => results.playSFX("Option_Flipping_Sound"))
                .Event(1.27f, () => results.playSFX("SFX_Stamp"))
                .Event(1.27f, () => book.Bump(0.08f))
                .Event(1.27f, () => results.EnableStamp(stamp))
                .Event(1.27f, () => results.Stamp(stamp))
                .Event(2.2f, () => results.playSFX(stamp == Stamps - 1 ? "SFX_Win" : "SFX_Stamp_Unlock"))
                .Event(2.2f, results.Popup);
            // The last stamp also brings the character, with the explosion at 2 seconds, just
            // ahead of the win sound and the praise.
            return stamp == Stamps - 1 ? clip.Show(osko, from: 2).Event(2, results.playEXPLOS) : clip;
        }
    }

    private static SceneObject Praise(int count, ResultsAnimationControllerScript results)
    {
        var isLast = count == Stamps;
        var card = Layer(
            "Card",
            Confetti(isLast ? 140 : 30).At(y: -200),
            SpeechBubble(isLast ? "osko_unlocked" : $"scan_stamp_{count}", 920, 320, BubbleTail.Up)
                .At(y: -330)
                .PopsIn(),
            BigButton("scan_go_on", Icon.Next, 700)
                .At(y: -700)
                .PopsIn(0.3f)
                .Fires(MenuStateTrigger.Next, Transitions.White())
        );
        var graph = new AnimatorGraph();
        var (away, shown) = (graph.State("Away", new Clip().Hide(card)), graph.State("Shown", new Clip().Show(card)));
        graph.From(away).On("Play").To(shown);
        graph.From(shown).On("Exit").To(away);
        var popup = new IslandPopup { animator = new Animator(graph) };
        results.stampPopups.Add(popup);
        return Layer($"Praise{count}", card).Having(popup, popup.animator);
    }
}
