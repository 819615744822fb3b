/*
 * Builds the how-to screen and the state graph that drives it. Content makes the pages once and
 * gives the same array to Graph and Book, so the graph switches the very objects that are on the
 * screen. Building also fills the view's fields for its layers, labels and transition. Later the
 * buttons call the view, the view sets triggers on the animator, and the clips call back into the
 * view when a page starts.
 */
using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>The how-to screen: a picture book of seven pages, and for later visits the captain's offer to show it again.</summary>
internal static class TutorialScene
{
    [Scene(WimoScene.Tutorial)]
    public static SceneObject Build() => Screen<TutorialContext, TutorialView>(WimoScene.Tutorial, Content);

    private static SceneObject[] Content(TutorialView view)
    {
        var pages = TutorialPages.All();
        view.transitionSettings = Transitions.Tide();
        view.Object.Add(new Animator(Graph(view, pages)));
        return [ParentsScenery.Harbour(), Book(view, pages), Offer(view), Heading("how_to_title"), BackButton()];
    }

    /// <summary>
    /// The pages share one group and start hidden; ShowPage then activates one and deactivates the
    /// rest.
    /// </summary>
    private static SceneObject Book(TutorialView view, SceneObject[] pages) =>
        Layer(
                "Book",
                Group("Pages", pages.Select(page => page.SlidesIn(fromX: 160).Hidden())).At(y: -100),
                SpeechBubble(null, 950, 300, BubbleTail.Down)
                    .At(Anchor.Top, y: -400)
                    .Bind<Label>(it => view.bubbleText = it),
                RoundButton(Icon.Skip, size: 146).Named("SkipPages").At(Anchor.TopRight, -120, -124).OnClick(view.Skip),
                RoundButton(Icon.Back)
                    .Named("PreviousPage")
                    .At(Anchor.Bottom, -360, 190)
                    .OnClick(view.OnPrevButtonClicked),
                PageNumber(view).At(Anchor.Bottom, -25, 184),
                RoundButton(Icon.Next, Tone.Sun, 230)
                    .Named("NextPage")
                    .At(Anchor.Bottom, 335, 196)
                    .Beckons()
                    .OnClick(view.OnNextButtonClicked)
            )
            .Having(view.tutorial = Unseen());

    private static SceneObject PageNumber(TutorialView view) =>
        Slab(300, 120, Theme.Cream)
            .With(
                Text(null, 90, 110, 76).Heavy().At(-56, 2).Bind<Label>(it => view.Number = it),
                Text(null, 130, 110, 54).Saying($"/ {TutorialView.PageCount}").At(40)
            );

    private static SceneObject Offer(TutorialView view) =>
        Layer(
                "Offer",
                Card(
                        920,
                        960,
                        Standing("cast/orlo/full", 300).At(Anchor.Top, -100, -14),
                        Standing("parents/icons/book", 220).At(Anchor.Top, 170, -34),
                        Text("how_to_choice", 800, 220, 66).At(y: 320),
                        BigButton("how_to_skip", Icon.Play, 780).At(y: 70).OnClick(view.Skip),
                        PillButton("how_to_show", "parents/icons/book", Tone.Sea, 780)
                            .At(y: -150)
                            .OnClick(view.PlayTutorial),
                        PillButton("how_to_never", Icon.Close, Tone.Cream, 780)
                            .At(y: -335)
                            .OnClick(view.DisableTutorial)
                    )
                    .At(y: -240)
                    .PopsIn()
            )
            .Having(view.disableTutorial = Unseen());

    /// <summary>
    /// Both layers start invisible and let presses through, until the view's Enter shows one of
    /// them.
    /// </summary>
    private static CanvasGroup Unseen() => new() { Alpha = 0, BlocksRaycasts = false };

    private static AnimatorGraph Graph(TutorialView view, SceneObject[] pages)
    {
        var (graph, screen) = (new AnimatorGraph(), view.Object);
        // Keeps the whole screen at alpha 0 until the view has chosen between pages and offer and
        // fires the entry trigger.
        graph.State("Waiting", new Clip().Fade(screen, (0, 0)));

        // The entry is played again when the offer is taken, and must not blink then.
        var group = screen.Get<CanvasGroup>();
        // Alpha can only rise here. On the first entry it follows the track from 0 to 1 in 0.15
        // seconds; on a replay it is already 1, and the larger of 1 and 0 stays 1.
        var fadeIn = ShowPage(view, pages, 0)
            .Track(alpha => group.Alpha = MathF.Max(group.Alpha, alpha), (0, 0), (0.15f, 1), (0.3f, 1));
        var entry = graph.State(WIMO_MENU_ENTRY_ANIMATION_STATE, fadeIn);
        var fadeOut = new Clip()
            .Fade(screen, (0.2f, 1), (0.35f, 0))
            .Event(0, () => view.OnAnimationStarted(MainViewAnimation.AC_MainView_Exit));
        var exit = graph.State(WIMO_MENU_EXIT_ANIMATION_STATE, fadeOut);
        // Reachable from any state, because the offer's button for showing the pages fires this
        // trigger again.
        graph.FromAny().On(WIMO_MENU_ENTRY_ANIMATION_TRIGGER).To(entry);
        graph.FromAny().On(WIMO_MENU_EXIT_ANIMATION_TRIGGER).To(exit);
        graph.From(exit).AtEnd().To(graph.State("Gone"));

        var states = new AnimatorState[pages.Length];
        for (var page = 0; page < pages.Length; page++)
        {
            // The mumble hangs on the page states and not on the entry clip, so none plays while
            // the offer is up.
            states[page] = graph.State($"Page{page + 1}", ShowPage(view, pages, page).Event(0.1f, view.playRandMumble));
            if (page == 0)
                continue;
            // These triggers link neighbours only. Page 1 has no way back and page 7 no way on;
            // there the view leaves the screen itself instead of setting a trigger.
            graph.From(states[page - 1]).On(TutorialView.NextPage).To(states[page]);
            graph.From(states[page]).On(TutorialView.PreviousPage).To(states[page - 1]);
        }
        states[^1].Clip!.Event(0, view.TutorialFinished);
        // Play is read when the entry clip ends, so the view must have set it by then. The
        // unconditional way to the offer below is for when it is false.
        graph.From(entry).AtEnd().When(TutorialView.Play).To(states[0]);
        graph.From(entry).AtEnd().To(graph.State("Offer"));
        return graph;
    }

    /// <summary>
    /// Activates one page and reports it to the view as an enum value. The value 1 is taken by the
    /// exit, so index 0 maps to the entry and the others to their index plus one: index 1 gives
    /// AC_MainView_Instruct2, index 6 gives AC_MainView_Instruct7.
    /// </summary>
    private static Clip ShowPage(TutorialView view, SceneObject[] pages, int shown) =>
        new Clip().Event(
            0,
            () =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].SetActive(page == shown);
                view.OnAnimationStarted(
                    shown == 0 ? MainViewAnimation.AC_MainView_Entry : (MainViewAnimation)(shown + 1)
                );
            }
        );
}
