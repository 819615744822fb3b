/*
 * Builds the menu scene for the extra stories. Build lays out the backdrop, two entry cards and
 * two panels, and each part hands its controls to a view object through Bind, Keep or a direct
 * assignment. Entry ties one card to one DLCSceneSelectButtonView, whose animator unfolds the card
 * on "open" and folds it on "close". Buttons report through the statically imported triggers
 * (Next, Yes, Details, Back), and the play button also starts the transition that Build stores in
 * the screen's view.
 */
using static WimoFramework.WimoGame.MenuStateTrigger;

namespace WimoFramework.WimoGame;

/// <summary>The extra stories: a card for each, which folds open to its buttons, and the about and download panels.</summary>
internal static class DLCSceneSelectScene
{
    private const string Night = "night";
    /// <summary>
    /// Used when a card is built and again at each step of its folding, so that only the height
    /// changes.
    /// </summary>
    private const float CardWidth = 920;
    /// <summary>
    /// Added to the closed height, not the full height of the card: the night card grows from 660
    /// to 660 + 210 = 870.
    /// </summary>
    private const float DrawerHeight = 210;

    [Scene(WimoScene.DLCSceneSelect)]
    public static SceneObject Build() =>
        Screen<DLCSceneSelectContext, DLCSceneSelectView>(
            WimoScene.DLCSceneSelect,
            view =>
            {
                // StartTransition sends whatever this field holds, and it starts as null, so it is
                // filled before the play button is built.
                view.nextMenuStateTransitionSettings = Transitions.Tide();
                return
                [
                    Backdrop("shell/backdrops/select"),
                    Film.Swell("mid", 90, 5),
                    Film.Swell("near", -50, 4),
                    Column(56, NightEntry(view).PopsIn(0.1f), ComingSoonEntry(view).PopsIn(0.2f))
                        .PivotAt(Anchor.Top)
                        .At(Anchor.Top, y: -280),
                    Heading("dlc_title"),
                    BackButton(),
                    AboutPanel(),
                    DownloadPanel(),
                ];
            }
        );

    /// <summary>The only story on offer opens by itself, so that its button is in sight.</summary>
    private static SceneObject NightEntry(DLCSceneSelectView view) =>
        Entry(
                view,
                Night,
                660,
                NightCover().At(Anchor.Top, y: -270),
                Text("dlc_night_title", 820, 120, 70).Heavy().At(Anchor.Top, y: -570)
            )
            .Plays(entry => new Clip().Event(0.3f, entry.Get<DLCSceneSelectButtonView>().ToggleButton));

    private static SceneObject ComingSoonEntry(DLCSceneSelectView view) =>
        Entry(
            view,
            id: "",
            height: 380,
            Picture("cast/gremlin/peek", 230).At(-230, 80).Bobs(14, 1.7f),
            Picture("dlc/parcel", 220).At(-230, -55).Sways(4, 1.7f),
            Sparkle(56).At(-390, 120).Tinted(Theme.Sun)
        );

    private static SceneObject Entry(DLCSceneSelectView screen, string id, float height, params SceneObject[] face)
    {
        // Created ahead of the controls because their Bind callbacks and the card's click handler
        // capture it; the card receives it as a component at the end.
        var entry = new DLCSceneSelectButtonView { dlcIDString = id };
        // Play and download sit at the same spot, and play starts hidden so that they don't
        // overlap. Code that shows one has to hide the other.
        var drawer = Group(
                "Drawer",
                PillButton("dlc_play", Icon.Play, Tone.Sun, 620, 160)
                    .At(-100)
                    .Beckons()
                    .Hidden()
                    .Bind<Button>(it => entry.PlayButton = it)
                    .OnClick(screen.StartTransition)
                    .Fires(Next),
                PillButton("dlc_download", Icon.Download, Tone.Leaf, 620, 160)
                    .At(-100)
                    .Beckons()
                    .Bind<Button>(it => entry.DownloadButton = it)
                    .Fires(Yes),
                RoundButton(Icon.Info, Tone.Sea, 160)
                    .Named("dlc_about")
                    .At(330)
                    .Bind<Button>(it => entry.AboutButton = it)
                    .Fires(Details)
            )
            .At(Anchor.Bottom, y: 140);
        // Starts hidden and is bound into the entry, which lets the entry's view reveal it.
        var comingSoon = Text("dlc_coming_soon", 440, 260, 72)
            .Heavy()
            .At(200)
            .Hidden()
            .Bind<Label>(it => entry.textComingSoon = it);
        // A press on the card itself toggles the drawer, through the same method that the night
        // entry's clip calls after 0.3 seconds.
        var card = Card(CardWidth, height, [.. face, comingSoon, drawer])
            .Named($"Entry {id}")
            .Pressable()
            .OnClick(entry.ToggleButton);
        // Comes after the card and the drawer because the graph's clips capture both. The animator
        // sits on the drawer yet resizes the card as well.
        entry.animator = drawer.Add(new Animator(Folding(card, drawer, height, id == "" ? 0 : DrawerHeight)));
        return card.Having(entry);
    }

    /// <summary>
    /// Makes a graph with no separate open state: Opening ends at a share of 1 and stays current
    /// until "close". "open" is accepted from Closed and from Closing, "close" from Opening alone,
    /// so a repeated trigger finds no transition.
    /// </summary>
    private static AnimatorGraph Folding(SceneObject card, SceneObject drawer, float closedHeight, float extraHeight)
    {
        var graph = new AnimatorGraph();
        // A single key at time 0 applies a share of 0, which gives the card its closed height and
        // shrinks the drawer to nothing.
        var closed = graph.State("Closed", new Clip().Track(Unfold, (0, 0)));
        var opening = graph.State("Opening", new Clip().Track(Unfold, (0, 0), (0.35f, 1, Ease.OutBack)));
        var closing = graph.State("Closing", new Clip().Track(Unfold, (0, 1), (0.2f, 0, Ease.Out)));
        graph.From(closed, closing).On("open").To(opening);
        graph.From(opening).On("close").To(closing);
        return graph;

        // Applies one share to both objects so that they stay in step. For the night card a share
        // of 0.5 gives a height of 660 + 210 * 0.5 = 765 and a drawer at half scale. OutBack
        // overshoots, so the share passes 1 briefly while opening.
        void Unfold(float share)
        {
            card.Sized(CardWidth, closedHeight + extraHeight * share);
            drawer.Transform.Scale = share;
        }
    }

    /// <summary>
    /// Builds a fresh picture on each call, which lets the entry card and the about panel each have
    /// one of their own.
    /// </summary>
    private static SceneObject NightCover() =>
        Picture("dlc/night")
            .With(
                Sparkle(56).At(-320, 150).Tinted(Theme.Gleam),
                Sparkle(40).At(70, 150).Tinted(Theme.Gleam),
                ChosenPair.Ship(400).At(-110, -165)
            );

    private static SceneObject AboutPanel() =>
        MenuPanel<DLCAboutView>(
            "DLCAbout",
            view =>
            {
                var night = Group("HowTo", NightCover().At(y: 190), Text("dlc_night_about", 800, 300, 54).At(y: -220))
                    .Hidden();
                // The entry carries the story's id, and its group starts hidden. Another story
                // needs its own group here and in the card below, next to this one.
                view.dlcHowToEntries = [night.Add(new DLCSmallHowToPlayEntry { dlcStringID = Night })];
                return
                [
                    Card(
                            940,
                            1240,
                            Text(null, 820, 140, 76).Heavy().At(y: 520).Bind<Label>(it => view.textHeader = it),
                            night,
                            PillButton("dlc_ok", Icon.Check, Tone.Sun, 620, 160).At(y: -480).Fires(Back)
                        )
                        .PopsIn(),
                ];
            }
        );

    /// <summary>
    /// Builds the panel with two texts at the same height, of which the stalled one starts hidden.
    /// The ship's offset follows the bar's fill: at 0.5 it stands 0.5 * 370 = 185 to the right of
    /// its starting place. That function reads the bar from the view when it runs, which is why the
    /// bar can be bound further down.
    /// </summary>
    private static SceneObject DownloadPanel() =>
        MenuPanel<DLCDownloadView>(
            "DLCDownload",
            view =>
                [
                    Card(
                            940,
                            1140,
                            Text("dlc_downloading", 800, 210, 68).Heavy().At(y: 415).Keep(out view.underWay),
                            Text("dlc_stalled", 820, 220, 54).At(y: 415).Hidden().Keep(out view.stalled),
                            Picture("dlc/crossing").At(y: 70),
                            Picture("dlc/parcel", 130).At(325, 20).Sways(5, 1.5f),
                            ChosenPair
                                .Ship(310)
                                .At(-240, -60)
                                .Moves(_ => Matrix3x2.CreateTranslation(view.progressBarImage.FillAmount * 370, 0)),
                            ProgressBar(830, 80).At(y: -195).Bind<Image>(it => view.progressBarImage = it),
                            PillButton("dlc_cancel", Icon.Close, Tone.Coral, 620, 150)
                                .At(y: -400)
                                .Having(new DLCSceneSelectCancelButtonView())
                                .Fires(Back)
                        )
                        .PopsIn(),
                ]
        );
}
