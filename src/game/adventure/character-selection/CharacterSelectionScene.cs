/*
 * Builds the character selection screen in code and wires it to its view. While Build puts the
 * screen together, the column, switch and notice helpers store the parts they make in the view's
 * fields, which the view and its mediator use later. The rows come later still: Entry is handed
 * over as a factory, which the view calls once per character. The refusal animation is added last,
 * since it looks up finished parts of the screen by name.
 */
namespace WimoFramework.WimoGame;

/// <summary>The ship's deck, with a window of characters for the child and one for the parent.</summary>
internal static class CharacterSelectionScene
{
    /// <summary>
    /// Shared by the window and its rows. The columns are placed 516 apart, so two windows of 450
    /// leave a gap of 66.
    /// </summary>
    private const float WindowWidth = 450;
    private const float WindowHeight = 1060;
    private const float RowHeight = 900;

    [Scene(WimoScene.CharacterSelection)]
    public static SceneObject Build()
    {
        var screen = Screen<CharacterSelectionContext, CharacterSelectView>(
            WimoScene.CharacterSelection,
            view =>
                [
                    Backdrop("story/deck/backdrop"),
                    Picture("story/deck/bunting").At(Anchor.Top, y: -250).Bobs(4),
                    Group("Columns", ChildColumn(view).At(-258), ParentColumn(view).At(258)).At(y: 40),
                    SwipeHint().At(-130, -200),
                    PombleSwitch(view).At(Anchor.Bottom, y: 104),
                    BigButton("character_select_go", Icon.Check, 760)
                        .At(Anchor.Bottom, y: 305)
                        .OnClick(view.nextScreen),
                    Heading("character_select_title").At(Anchor.Top, 70, -124),
                    BackButton(),
                    SpeechBubble("character_select_invalid", 860, 250).Named("Invalid").At(y: -350).PopsIn().Hidden(),
                    OskoNotice(view),
                ]
        );
        var selection = screen.Get<CharacterSelectView>();
        // Has to be set before the view's Setup runs, because AddEntry calls it for each row.
        selection.CharacterSelect = Entry;
        AddRefusal(screen, selection);
        return screen;
    }

    private static SceneObject ChildColumn(CharacterSelectView view) =>
        CharacterColumn(
            view,
            isChild: true,
            out view.ChildContentTransform,
            out view.ChildinfiniteScroll,
            out view.ChildscrollSnap
        );

    private static SceneObject ParentColumn(CharacterSelectView view) =>
        CharacterColumn(
            view,
            isChild: false,
            out view.ParentContentTransform,
            out view.ParentinfiniteScroll,
            out view.ParentscrollSnap
        );

    /// <summary>
    /// Makes one column and gives back the three parts that the view drives. The isChild flag picks
    /// the pictures and texts, the side the column slides in from and the column that Step moves.
    /// </summary>
    private static SceneObject CharacterColumn(
        CharacterSelectView view,
        bool isChild,
        out Transform content,
        out VerticalLoopInfiniteScroll loop,
        out VerticalLoopScrollSnap snap
    )
    {
        var role = isChild ? "child" : "parent";
        var entries = Column(0).PivotAt(Anchor.Top).At(Anchor.Top);
        var arrows = Group("Arrows", Arrow(up: true), Arrow(up: false));
        content = entries.Transform;
        snap = new VerticalLoopScrollSnap { content = content, snapStrength = 9 };
        loop = new VerticalLoopInfiniteScroll
        {
            arrows = arrows.Add(new CanvasGroup { Alpha = VerticalLoopInfiniteScroll.ArrowAlpha }),
        };

        // The mask applies to what is inside the window. Frame, arrows and sign are added beside
        // it further down, so the rows are cut off at its edge while these are not.
        var window = Group(
                $"{role}-column",
                Backdrop($"story/deck/{role}-window"),
                Group("Row", entries).Sized(WindowWidth, RowHeight).Having(snap)
            )
            .Sized(WindowWidth, WindowHeight)
            .TakesPointers()
            .Having(
                new Mask(),
                new ColumnDrag(view, isChild)
                {
                    Content = content,
                    Horizontal = false,
                    Inertia = false,
                },
                loop
            );
        var sign = Slab(400, 116, Theme.Cream)
            .With(
                Picture($"story/deck/{role}", 80).At(-138, 2),
                Text($"character_select_{role}", 270, 100, 52).Heavy().At(42)
            );
        return Group(role, window, Picture("story/deck/window-frame"), arrows, sign.At(y: 580))
            .SlidesIn(fromX: isChild ? -600 : 600);

        // The up arrow steps by -1 and the down arrow by 1, so from row 2 they lead to rows 1 and
        // 3. The button has no sound of its own, as Step plays one already.
        SceneObject Arrow(bool up) =>
            RoundButton(Icon.Next, size: 130)
                .Named($"{role}-{(up ? "up" : "down")}")
                .Bind<Image>(icon => icon.Object.Turned(up ? 90 : -90))
                .At(y: up ? 446 : -436)
                .Sounds(WimoSFX.None)
                .OnClick(() => view.Step(isChild, up ? -1 : 1));
    }

    /// <summary>
    /// Builds one blank row. The Bind calls put its label and picture into the pair as they are
    /// made, and AddEntry fills in ID, picture and name afterwards.
    /// </summary>
    private static SceneObject Entry()
    {
        var pair = new CharacterSelectPair();
        var name = Slab(340, 90, Theme.Cream)
            .With(Text(null, 310, 84, 56).Heavy().Bind<Label>(it => pair.parentName = it))
            .At(y: -298);
        var entry = Group(
                "Entry",
                EmptyPicture(410, 615)
                    .PivotAt(Anchor.Bottom)
                    .At(y: -250)
                    .Breathes()
                    .Bind<Image>(it => pair.parent = it),
                name,
                Picture("story/cabinet/lock").Having(pair.parentLockCanvasGroup = new CanvasGroup { Alpha = 0 })
            )
            .Sized(WindowWidth, RowHeight);

        // The name fades out in 0.15 seconds and back in 0.2. Fading out can start from Shown or
        // FadingIn, but fading in only follows FadingOut, so a name in the Shown state does not
        // blink when asked to appear.
        var graph = new AnimatorGraph();
        var shown = graph.State("Shown");
        var fadingOut = graph.State("FadingOut", new Clip().Fade(name, (0, 1), (0.15f, 0)));
        var fadingIn = graph.State("FadingIn", new Clip().Fade(name, (0, 0), (0.2f, 1)));
        graph.From(shown, fadingIn).On(CharacterSelectPair.FadeOutTrigger).To(fadingOut);
        graph.From(fadingOut).On(CharacterSelectPair.FadeInTrigger).To(fadingIn);
        return entry.Having(new LayoutElement(), pair.animator = new Animator(graph), pair);
    }

    /// <summary>
    /// The hand starts to appear at 0.6 seconds, is fully there from 0.9 to 5 and is gone at 5.3.
    /// </summary>
    private static SceneObject SwipeHint() =>
        GestureHand(Gesture.Swipe, 0, 380)
            .Plays(hand => new Clip().Fade(hand, (0.6f, 0), (0.9f, 1), (5, 1), (5.3f, 0)));

    /// <summary>
    /// The listener added here only makes the sound; the mediator adds another that saves the
    /// choice.
    /// </summary>
    private static SceneObject PombleSwitch(CharacterSelectView view) =>
        Slab(860, 144, Theme.Cream)
            .With(
                Standing("cast/pomble/sit", 200).At(-340, -76),
                Text("character_select_pomble", 430, 130, 44).At(-20),
                Switch("PombleMode")
                    .At(310)
                    .Bind<Toggle>(it =>
                        it.Changed.AddListener(on => view.AudioServices.PlaySFX(on ? "SFX_Bark" : "SFX_Tick"))
                    )
                    .Bind<Toggle>(it => view.pombleTreasuresToggle = it)
            );

    /// <summary>
    /// Starts hidden until UnlockOsko shows it. The button only hides the layer again; the mediator
    /// records that it has been seen. The click handler reads view.OskoUnlocked when pressed, by
    /// which time Keep has filled the field.
    /// </summary>
    private static SceneObject OskoNotice(CharacterSelectView view) =>
        Layer(
                "OskoUnlocked",
                Scrim(0.93f),
                Rays(1300).At(y: 120),
                Standing(Cast.Art(CharacterType.OSKO, "full-happy"), 560).At(y: -300).PopsIn(0.2f),
                Title("osko_unlocked", 960, 280).At(y: 700).PopsIn(),
                Confetti(),
                RoundButton(Icon.Check, Tone.Leaf, 210)
                    .Named("OskoSeen")
                    .At(y: -520)
                    .Beckons()
                    .OnClick(() => view.OskoUnlocked.SetActive(false))
            )
            .Plays(_ => new Clip().Event(0.2f, () => view.AudioServices.PlaySFX("SFX_Win")))
            .Keep(out view.OskoUnlocked)
            .Hidden();

    /// <summary>The windows shake their heads at a pair that cannot be, and a bubble says why.</summary>
    private static void AddRefusal(SceneObject screen, CharacterSelectView view)
    {
        // The columns swing to -30, 26 and -16 and rest again at 0.45 seconds, while the bubble
        // stays until 2.5. Both are found by the names that Build gives them, so a rename has to
        // be made in both places.
        var refusal = new Clip()
            .MoveX(screen.Child("Columns"), (0, 0), (0.08f, -30), (0.2f, 26), (0.32f, -16), (0.45f, 0))
            .Show(screen.Child("Invalid"), until: 2.5f)
            .Event(0, () => view.AudioServices.PlaySFX("SFX_Boing"));
        var graph = screen.Get<Animator>().Graph!;
        // Entered from any state, so the trigger from nextScreen does not depend on what the
        // screen is playing.
        graph.FromAny().On(CharacterSelectView.InvalidTrigger).To(graph.State("Refusing", refusal));
    }
}
