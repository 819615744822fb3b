/*
 * Builds the treasure hunt on the beach and the animation that ends it. Build fills the view's
 * fields while it assembles the layers, with the prize lying over the search. Only then does Graph
 * look the pieces up by name and join them into clips, so names such as Prize, Search and Carrier
 * must match in both places. The search ends in one of two ways: the TreasureFound trigger plays
 * Reveal, and the NothingLeft condition shows the whole collection.
 */
namespace WimoFramework.WimoGame;

/// <summary>The beach where Pomble hunts, and the chest that he digs up there.</summary>
internal static class PombleMinigameScene
{
    private const string Sheet = "minigames/hunt";
    /// <summary>
    /// Where the chest comes to rest; Prize places the carrier here and Reveal flies it back to the
    /// same height.
    /// </summary>
    private const float ChestY = -300;

    /// <summary>Too far below the treasure's limits for Pomble to start on top of it.</summary>
    private const float StartY = -800;

    private static readonly Color Dusk = Color.Hex(0x4B2FA0).WithAlpha(0.86f);

    [Scene(WimoScene.PombleMinigame)]
    public static SceneObject Build()
    {
        var screen = Screen<PombleMinigameContext, PombleMinigameView>(
            WimoScene.PombleMinigame,
            view =>
            {
                // The beach is about 11 by 13 world units.
                (view.medDistance, view.closeDistance, view.winDistance) = (6, 3, 1);
                // Made before the layers because the beach and the ring share this one cursor; the
                // gauge comes early too, since Pomble needs its warmth image.
                view.playerCursor = new PombleCursor(view);
                var gauge = Gauge(view, out var warmth);
                return
                [
                    Beach().TakesPointers().Having(view.playerCursor),
                    Group("TreasureLimits", Group("TreasurePoint").Keep(out view.treasurePoint))
                        .Sized(720, 880)
                        .At(y: -50)
                        .Keep(out view.treasureLimits),
                    Layer(
                        "Search",
                        Pair(y: -950, jump: 14),
                        Ring(view.playerCursor),
                        Pomble(view, warmth),
                        gauge,
                        Tutorial().Keep(out view.tutorial)
                    ),
                    Prize(view),
                    BackButton(),
                ];
            }
        );
        screen.Get<Canvas>().SortOrder = Layers.Popup;
        // Needs the finished screen, since Graph also uses view fields that the layers above have
        // set.
        screen.Get<Animator>().Graph = Graph(screen, screen.Get<PombleMinigameView>());
        return screen;
    }

    private static SceneObject Beach() =>
        Layer(
            "Beach",
            Backdrop($"{Sheet}/beach"),
            Picture($"{Sheet}/foam").At(y: 560).Bobs(14, 4),
            IslandScenery.Waves(1080, 240, perSecond: 1.5f).At(y: 790),
            Picture($"{Sheet}/crab", 150).At(60, 470).Drifts(220, 9).Sways(5, 0.4f)
        );

    private static SceneObject Pair(float y, float jump)
    {
        // The child hops half as high again and on a shorter beat, so the two don't move in step:
        // a jump of 14 gives the child 21.
        var (parent, child) = (Figure(270).At(-390).Jumps(jump, 0.7f), Figure(230).At(400).Jumps(1.5f * jump, 0.55f));
        return Group("Pair", parent, child)
            .At(y: y)
            .Having(new ChosenPair(parent.Get<Image>(), child.Get<Image>(), busts: false));
    }

    /// <summary>The cursor: a ring that pulses faster, redder and harder the nearer the treasure is.</summary>
    private static SceneObject Ring(PombleCursor cursor)
    {
        var pulse = Picture($"{Sheet}/scent", 380);
        var paw = Picture($"{Sheet}/print", 100);
        var graph = new AnimatorGraph();
        var waiting = graph.State("Waiting", new Clip().Fade(pulse, (0, 0)));

        // The pulse grows through the whole loop and fades in its second half, for Far from 0.6 to
        // 1.2 s. Sound and vibration sit inside the loop, so its length also sets how often they
        // come; Med and Close share 0.7 s and differ in colour, vibration and sound.
        AnimatorState Band(string name, float seconds, Color colour, Action vibrate, string sound) =>
            graph.State(
                name,
                new Clip(seconds, loop: true)
                    .Track(_ => pulse.Get<Image>().Color = paw.Get<Image>().Color = colour, (0, 0))
                    .Scale(pulse, (0, 0.45f), (seconds, 1.15f, Ease.Out))
                    .Fade(pulse, (seconds / 2, 1), (seconds, 0))
                    .Event(0.05f, vibrate)
                    .Event(0.05f, () => cursor.PlaySFX(sound))
            );

        AnimatorState[] bands =
        [
            Band(PombleMinigameView.Far, 1.2f, PombleOnTheScent.Cold, cursor.Far, "SFX_Sniff"),
            Band(PombleMinigameView.Med, 0.7f, PombleOnTheScent.Warm, cursor.Med, "SFX_Sniff"),
            Band(PombleMinigameView.Close, 0.7f, PombleOnTheScent.Hot, cursor.Close, "SFX_Bark"),
        ];
        // Each band can be reached from Waiting and from the other two but not from itself, so a
        // repeated trigger for the current band doesn't restart its pulse. The trigger's name is
        // also the state's name.
        foreach (var band in bands)
            graph.From([waiting, .. bands.Where(other => other != band)]).On(band.Name).To(band);
        // Setting cursorAnim here gives the cursor its Ring, which Reveal hides when the digging
        // starts.
        return Group("Cursor", pulse, paw).At(y: StartY).Having(cursor.cursorAnim = new Animator(graph)).Hidden();
    }

    private static SceneObject Pomble(PombleMinigameView view, Image gauge)
    {
        var prints = new ParticleEmitter
        {
            Sprites = [$"{Sheet}/print"],
            Colors = [PombleOnTheScent.Cold],
            Lifetime = 2.6f,
            Speed = 0,
            Scale = 0.8f,
            LeavesBehind = true,
        };

        // He stands above the finger, with his nose on it.
        var figure = Picture("cast/pomble/sit", 330).PivotAt(new(0.6f, 0.05f)).At(y: 10).Breathes(0.6f);
        return Group(
            "Trail",
            Group("Prints").Having(prints),
            Group("Pomble", figure)
                .At(y: StartY)
                .Having(
                    new PombleOnTheScent(view)
                    {
                        figure = figure.Get<Image>(),
                        prints = prints,
                        gauge = gauge,
                    }
                )
        );
    }

    /// <summary>From cold to the chest, with the paces that are left.</summary>
    private static SceneObject Gauge(PombleMinigameView view, out Image warmth)
    {
        var bar = ProgressBar(520, 70);
        // Relies on ProgressBar containing an image, which goes out to the caller so that
        // PombleOnTheScent can have it as its gauge.
        warmth = bar.FindInChildren<Image>()!;
        warmth.Sprite = $"{Sheet}/warmth";
        return Group(
                "Gauge",
                bar,
                Picture($"{Sheet}/cold").At(-270),
                Text(null, 120, 70, 48).Heavy().Inked(Color.White).Bind<Label>(it => view.distanceText = it),
                Picture("round/props/chest", 150).At(285, 10).Sways(5, 1.4f)
            )
            .At(Anchor.Top, 80, -124);
    }

    private static SceneObject Tutorial() =>
        Layer(
            "Tutorial",
            GestureHand(Gesture.Circle, 240).At(y: -130),
            Instruction("pomble_hint", 250).Bind<Label>(it => it.FontSize = 58).PopsIn()
        );

    private static SceneObject Prize(PombleMinigameView view)
    {
        // The ink-tinted copy lies over the picture and hides it until Reveal fades the copy out,
        // so the two must keep the same size.
        var treasure = Group(
                "Treasure",
                EmptyPicture(540, 540).Bind<Image>(it => view.treasureFound = it),
                EmptyPicture(540, 540).Named("Silhouette").Tinted(Theme.Ink).Bind<Image>(it => view.treasureBlack = it)
            )
            .At(y: 200)
            .Bobs()
            .Sways(4, 3);
        // Both lids are built in one place, and Reveal shows one at a time, changing over when the
        // chest opens. They come before the chest's body, which is drawn in front of them.
        var chest = Group(
            "Chest",
            Picture($"{Sheet}/lid-open").PivotAt(Anchor.Bottom).At(y: 100),
            Picture($"{Sheet}/lid").PivotAt(Anchor.Bottom).At(y: 100),
            Picture($"{Sheet}/chest")
        );
        var collection = Grid(3, 20, IslandCatalog.TreasurePictures.Select(sprite => Picture(sprite, 270).Sways(5, 2)));
        // Index 0 is round_next and index 1 is pomble_keep; they stand on the same spot, so
        // showing both would stack them.
        view.nextButtons = [WayOn(view, "round_next", Icon.Next), WayOn(view, "pomble_keep", Icon.Relics)];
        return Layer(
                "Prize",
                Scrim().Tinted(Dusk),
                Rays(1400).At(y: 170).Named("Rays").PopsIn(),
                Group("Carrier", chest).At(y: ChestY),
                treasure,
                collection.Named("Collection").At(y: 130).PopsIn(),
                Confetti(60).At(y: -100),
                Layer(
                    "Result",
                    [
                        Pair(y: -660, jump: 45).PopsIn(),
                        Standing("cast/pomble/happy", 330).At(y: -680).Sways(5, 0.5f).PopsIn(),
                        Instruction(null, 240).Bind<Label>(it => view.treasureText = it).PopsIn(),
                        .. view.nextButtons,
                    ]
                )
            )
            .Having(new TreasureChestSFX());
    }

    private static SceneObject WayOn(PombleMinigameView view, string key, Sprite icon) =>
        BigButton(key, icon, 760).At(y: -790).PopsIn(0.4f).Fires(MenuStateTrigger.Next).OnClick(view.ReturnVolume);

    private static AnimatorGraph Graph(SceneObject screen, PombleMinigameView view)
    {
        var prize = screen.Child("Prize");
        var reveal = Reveal(screen, view, prize);
        var allFound = new Clip()
            .Hide(screen.Child("Search"))
            .Show(prize.Child("Scrim"))
            .Fade(prize.Child("Scrim"), (0, 1))
            .Show(prize.Child("Collection"))
            .Show(prize.Child("Rays"))
            .Show(prize.Child("Result"))
            .Event(0, () => view.PlaySFX("SFX_Bark"));
        // Puts the prize into its first frame while the screen is built; without it the scrim,
        // chest, rays and result would lie over the search. That is also why allFound has to show
        // the scrim, collection, rays and result again and set the scrim's opacity back to 1.
        reveal.Sample(0);

        var graph = ScreenAnimation.Graph(
            entry: new Clip()
                .Fade(screen, (0, 0), (0.3f, 1))
                .Event(0.1f, view.startTutorial)
                .Event(0.1f, () => view.PlaySFX("SFX_Sniff")),
            exit: new Clip().Fade(screen, (0, 1), (0.3f, 0))
        );
        // Both ways out start from Shown, so neither can cut the entry short. First throws if the
        // graph has no state of that name.
        var searching = graph.States.First(state => state.Name == "Shown");
        graph.From(searching).On(PombleMinigameView.TreasureFound).To(graph.State("Found", reveal));
        graph.From(searching).When(PombleMinigameView.NothingLeft).To(graph.State("AllFound", allFound));
        return graph;
    }

    /// <summary>Pomble digs, the chest leaps out of the sand and rattles, and the treasure rises from it as a riddle first.</summary>
    private static Clip Reveal(SceneObject screen, PombleMinigameView view, SceneObject prize)
    {
        const float leaps = 1;
        const float lands = 1.6f;
        const float opens = 2.5f;
        const float shines = 3.4f;
        var sfx = prize.Get<TreasureChestSFX>();
        var (carrier, chest, treasure) = (prize.Child("Carrier"), prize.Child("Chest"), prize.Child("Treasure"));
        var (hole, sand) = (Picture($"{Sheet}/hole"), SandSpray());
        // Hung on the treasure's point, so that they appear wherever it lies.
        view.treasurePoint.With(hole, sand);

        // Runs while the clip plays, so it reads where the treasure is then and not where it was
        // at build. With the limits at (0, -50) and the point at (100, 200), share 0 gives (100,
        // 150) and share 0.5 gives (50, -75).
        void Fly(float share) =>
            carrier.Transform.AnchoredPosition = Vector2.Lerp(
                view.treasureLimits.Transform.AnchoredPosition + view.treasurePoint.Transform.AnchoredPosition,
                new(0, ChestY),
                share
            );

        // The dig lasts 1 s, the leap 0.6 s, the lid opens at 2.5 s and the silhouette lifts at
        // 3.4 s. The carrier travels while the chest inside it hops 380 up and down, so the two
        // motions add up and don't overwrite each other. The search fades out over the same 0.6 s
        // in which the scrim fades in.
        return new Clip()
            .Hide(prize.Child("Collection"))
            .Event(0, () => view.playerCursor.Ring.SetActive(false))
            .Event(0, () => sfx.PlaySFX("SFX_Dig"))
            .Event(0, sand.Get<ParticleEmitter>().Play)
            .Event(leaps, sand.Get<ParticleEmitter>().Stop)
            .Scale(hole, (0, 0), (leaps, 1, Ease.Out))
            .Fade(screen.Child("Search"), (leaps, 1), (lands, 0))
            .Show(prize.Child("Scrim"), from: leaps)
            .Fade(prize.Child("Scrim"), (leaps, 0), (lands, 1))
            .Show(carrier, from: leaps)
            .Event(leaps, () => sfx.PlaySFX("SFX_Boing"))
            .Track(Fly, (leaps, 0), (lands, 1))
            .MoveY(chest, (leaps, 0), (leaps + 0.3f, 380, Ease.Out), (lands, 0, Ease.In))
            .Scale(chest, (leaps, 0.2f), (lands, 1))
            .Event(lands, () => sfx.PlaySFX("Sword_Land_In_Coins"))
            .Event(lands, () => chest.Bump(0.2f))
            .Event(opens - 0.45f, () => chest.Wiggle(14))
            .Event(opens - 0.3f, () => sfx.PlaySFX("Chest_Primary_Burst"))
            .Show(chest.Child("lid"), until: opens)
            .Show(chest.Child("lid-open"), from: opens)
            .Event(opens, sfx.Vibrate)
            .Event(opens, () => chest.Bump(0.3f))
            .Show(prize.Child("Rays"), from: opens)
            .Show(treasure, from: opens)
            .MoveY(treasure, (opens, -350), (opens + 0.6f, 0, Ease.OutBack))
            .Scale(
                treasure,
                (opens, 0.2f),
                (opens + 0.6f, 0.85f, Ease.Out),
                (shines, 0.85f),
                (shines + 0.4f, 1, Ease.OutBack)
            )
            .Fade(treasure.Child("Silhouette"), (shines, 1), (shines + 0.15f, 0))
            .Event(shines, () => sfx.PlaySFX("Chest_Secondary_Burst"))
            .Event(shines + 0.3f, () => sfx.PlaySFX("SFX_Bark"))
            .Show(prize.Child("Confetti"), from: shines)
            .Show(prize.Child("Result"), from: shines);
    }

    /// <summary>
    /// Stays idle until Reveal plays it, and is stopped after 1 s, so about 70 grains fly and the
    /// last are gone by 1.8 s. A grain thrown straight up at 1200 turns back after 1200 / 2600 =
    /// 0.46 s, within its shortest lifetime.
    /// </summary>
    private static SceneObject SandSpray() =>
        Group("Sand")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/dot"],
                    Colors = [Tone.Cream.Edge, Theme.Wood, Theme.Cream],
                    Rate = 70,
                    Lifetime = (0.5f, 0.8f),
                    Speed = (600, 1200),
                    Direction = (40, 140),
                    Scale = (0.4f, 1),
                    Gravity = new(0, -2600),
                    PlayOnEnable = false,
                }
            );
}
