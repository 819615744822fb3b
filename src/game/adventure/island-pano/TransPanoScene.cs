/*
 * Builds the screen that shows an island from the sea with a play button below it. One picture is
 * made for each art set, in catalogue order, and its canvas group is handed to TransPanoView under
 * the same index. The pictures start hidden, and the view's Start turns on the one whose index is
 * the session's selected island. The button and the panel's group are handed over as well, since
 * the view listens to the one and reveals the other.
 */
namespace WimoFramework.WimoGame;

/// <summary>Land ahoy: the island grows on the horizon as the pair's ship sails up to it.</summary>
internal static class TransPanoScene
{
    public const string LandName = "island_pano_land";

    [Scene(WimoScene.TransPano)]
    public static SceneObject Build() =>
        Screen<TransPanoContext, TransPanoView>(
                WimoScene.TransPano,
                view =>
                {
                    // The list is made at once because it is read twice, for the canvas groups and
                    // for the screen's children. A lazy query would build each picture twice, and
                    // the view would then switch groups that are not on the screen.
                    var pictures = IslandCatalog.Art.Select(FromTheSea).ToList();
                    view.islandsGroup = [.. pictures.Select(picture => picture.Add<CanvasGroup>())];
                    return
                    [
                        .. pictures,
                        Group(
                                "Panel",
                                BigButton(LandName, Icon.Play, 700).PopsIn(1).Bind<Button>(it => view.PlayButton = it)
                            )
                            .At(Anchor.Bottom, y: 170)
                            .Having(view.conversation = new CanvasGroup()),
                    ];
                }
            )
            .Bind<Canvas>(canvas => canvas.SortOrder = Layers.Popup);

    /// <summary>
    /// The id is the island's place in the catalogue. The name key counts from zero but the
    /// description key from one, so island 0 uses island_name_0 and island_description_pano_1.
    /// Island, ship and foreground share an end time of 3.2 seconds and so come to rest together.
    /// </summary>
    private static SceneObject FromTheSea(IslandArt art, int id) =>
        Layer(
                $"Island{id}",
                Backdrop(art.Picture("sky")),
                Picture(art.Picture("drifter"), 380).At(-300, 430).Drifts(160, 26),
                Picture(art.Picture("drifter"), 260).At(330, 250).Drifts(110, 19),
                IslandScenery.Waves(1080, 800, perSecond: 3).At(y: -520),
                Picture(art.Picture("vista"), 1080)
                    .PivotAt(new(0.5f, 0.3f))
                    .At(y: -150)
                    .Bobs(5, 5)
                    .Keep(out var island),
                Ship(id).At(-220, -590).Keep(out var ship),
                IslandScenery.Weather(art),
                IslandScenery.Foreground(art).Keep(out var foreground),
                Title($"island_name_{id}", 960, 170, 112).At(y: 790).PopsIn(0.7f),
                Text($"island_description_pano_{id + 1}", 940, 130, 54).Heavy().Inked(Color.White).At(y: 660).PopsIn(1)
            )
            .Plays(_ =>
                new Clip()
                    .Scale(island, (0, 0.45f), (3.2f, 1, Ease.Out))
                    .MoveX(island, (0, 260), (3.2f, 0, Ease.Out))
                    .MoveY(island, (0, 90), (3.2f, 0, Ease.Out))
                    .MoveX(ship, (0, -620), (3.2f, 0, Ease.Out))
                    .Scale(foreground, (0, 1.8f), (3.2f, 1, Ease.Out))
            )
            .Hidden();

    /// <summary>To the last island it dives, in a bubble of air.</summary>
    private static SceneObject Ship(int island)
    {
        // The bubble goes to the last entry by position, id 7 of eight, so an island added at the
        // end would take it over.
        var ship = ChosenPair.Ship(500);
        if (island == IslandCatalog.Art.Count - 1)
            ship.With(Picture("islands/chart/air-bubble", 640).At(y: 180).Breathes());
        return ship;
    }
}
