/*
 * Builds one island of the map as a scene object: its pictures in layers, a MapIsland component
 * that holds its state, and an Animator that plays its clips. Build puts the layers together
 * first, because Graph then finds them by name. From there MapIsland drives the animation:
 * PlayIslandAnim and ExitIslandAnim set the triggers that lead out of Resting, and the clips read
 * the island's state and call back into it.
 */
namespace WimoFramework.WimoGame;

/// <summary>An island on the chart, with its fog and padlock, its prize rosette and its animations.</summary>
internal static class MapIslandPiece
{
    private const float Width = 900;

    public static SceneObject Build(int id, Transform anchor)
    {
        var art = IslandCatalog.Art[id];
        // UpdateShinyColor takes the entry at timesCompleted, capped at 3, less one: two finishes
        // give index 1, silver. Both lists therefore need three colours.
        var island = new MapIsland
        {
            islandID = id,
            islandpos = anchor,
            // Bronze, silver and gold.
            shinyColorsMain = [Color.Hex(0xFFC488), Color.Hex(0xFFFFFF), Color.Hex(0xFFF080)],
            shinyColorsSecondary = [Color.Hex(0x661400), Color.Hex(0x242E58), Color.Hex(0xB84800)],
        };
        var grey = new DuotoneSprite(art.Picture("map"), Color.Hex(0x3F6694), Color.Hex(0xC4DDEE));
        // Two equal fogs lie over the land: Lock is switched by SetupIsland and read by IsLocked,
        // while Veil belongs to the animation. An island that opens thus still looks fogged until
        // its reveal.
        var piece = Group(
            $"Island{id}",
            Rays(1400).Hidden(),
            Picture(art.Picture("map"), Width).Named("Land").Bind<Image>(it => island.islandImage = it),
            Fog(grey).Named("Veil"),
            Fog(grey).Named("Lock").Hidden().Keep(out island.lockIsland),
            Group("Prize", Picture("islands/chart/rosette", 200), Picture(art.Picture("artifact"), 124).At(y: 23))
                .At(id % 2 == 0 ? -330 : 330, -290)
                .Sways(5)
                .Hidden(),
            Confetti(50).Bind<ParticleEmitter>(it => it.PlayOnEnable = false)
        );
        island.animator = new Animator(Graph(island, piece));
        return piece
            .At(anchor.AnchoredPosition.X, anchor.AnchoredPosition.Y)
            .Bobs(7, 5)
            .Having(island, island.animator);
    }

    private static SceneObject Fog(Sprite grey) =>
        Group(
            "Fog",
            Picture(grey, Width),
            Picture("islands/chart/fog", 470).Named("LeftFog").At(-220, -150).Drifts(24, 7),
            Picture("islands/chart/fog", 420).Named("RightFog").At(230, -80).Drifts(24, 9),
            Picture("islands/chart/padlock", 230).At(y: -40).Sways(5, 3)
        );

    private static AnimatorGraph Graph(MapIsland island, SceneObject piece)
    {
        var (land, veil, prize, rays) = (
            piece.Child("Land"),
            piece.Child("Veil"),
            piece.Child("Prize"),
            piece.Child("rays")
        );
        var confetti = piece.Child("Confetti").Get<ParticleEmitter>();
        var graph = new AnimatorGraph();
        var resting = graph.State(
            "Resting",
            new Clip().Track(
                _ =>
                {
                    // An island that was just opened keeps its fog until the family comes to it.
                    veil.SetActive(island.AwaitsReveal);
                    prize.SetActive(island.hasBeat);
                },
                (0, 0)
            )
        );
        // hasTriggeredUnlock is already set when this plays, so Resting does not bring the veil
        // back afterwards. Rays, confetti and bump wait for 0.5, when the padlock stops rattling.
        var revealing = graph.State(
            "Revealing",
            Reveal(veil).Shine(rays, 0.5f, 1.8f).Event(0.5f, confetti.Play).Event(0.5f, () => land.Bump(0.12f))
        );
        var arriving = graph.State("Arriving", new Clip(0.3f).Event(0, () => land.Bump(0.08f)));
        // Earlier colours go at the start, and the new ones come at 0.9, when the land is at its
        // smallest and about to spring back.
        var upgrading = graph.State(
            "Upgrading",
            new Clip()
                .Event(0, island.ResetShinyColor)
                .Event(0, island.OnPlayeAudioUnlock)
                .Scale(land, (0, 1), (0.9f, 0.85f), (1.4f, 1, Ease.OutElastic))
                .Event(0.9f, island.UpdateShinyColor)
                .Event(0.9f, confetti.Play)
                .Shine(rays, 0.9f, 3)
        );
        var completed = graph.State("Completed", new Clip(0.3f).Show(prize).Event(0, () => prize.Bump(0.5f)));

        graph.From(resting).On("FirstTime").To(revealing);
        // Stands before the plain Play transition, which answers the same trigger. ShowUpgrade
        // sets the flag before PlayIslandAnim sends Play.
        graph.From(resting).On("Play").When("DisplayShinyUpgrade").To(upgrading);
        graph.From(resting).On("Play").To(arriving);
        graph.From(resting).On("Completed").To(completed);
        graph.From(resting).On("Stop", "Idle").To(resting);
        // These clips have no other way out, so Stop does not cut them short.
        graph.From(revealing, arriving, upgrading, completed).AtEnd().To(resting);
        return graph;
    }

    /// <summary>
    /// Fades in over 0.15 seconds and out over the last 0.5: from 0.5 until 1.8, the rays are at
    /// full strength between 0.65 and 1.3. The span must be longer than 0.65 to keep the keys in
    /// order.
    /// </summary>
    private static Clip Shine(this Clip clip, SceneObject rays, float from, float until) =>
        clip.Show(rays, from, until).Fade(rays, (from, 0), (from + 0.15f, 1), (until - 0.5f, 1), (until, 0));

    /// <summary>The padlock rattles and flies off, and the fog blows apart.</summary>
    private static Clip Reveal(SceneObject veil)
    {
        var padlock = veil.Child("padlock");
        // The fade ends at 1.1 and the veil is hidden at 1.2, so it is already invisible, padlock
        // included, when it is switched off.
        return new Clip()
            .Show(veil, until: 1.2f)
            .Turn(
                padlock,
                (0, 0),
                (0.1f, 16),
                (0.2f, -16),
                (0.3f, 16),
                (0.4f, -16),
                (0.5f, 0),
                (1.2f, 200, Ease.Linear)
            )
            .MoveY(padlock, (0.5f, 0), (1.2f, 700, Ease.Out))
            .MoveX(veil.Child("LeftFog"), (0.5f, 0), (1.2f, -500, Ease.Out))
            .MoveX(veil.Child("RightFog"), (0.5f, 0), (1.2f, 500, Ease.Out))
            .Fade(veil, (0.5f, 1), (1.1f, 0));
    }
}
