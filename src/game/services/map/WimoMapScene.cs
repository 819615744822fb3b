/*
 * Builds the map screen as a tree of scene objects and wires it while building. Build lists the
 * layers, and the helpers below make the larger ones. Objects that are needed later are stored on
 * the way, in the view's fields or in the Autocomplete that Search creates, so leaving out a piece
 * also leaves its field unset. The map itself is not made here: the view spawns it into the
 * MapRect layer when it starts.
 */
namespace WimoFramework.WimoGame;

/// <summary>The playground map fills the screen; the search box and the key to the pins float over it.</summary>
internal static class WimoMapScene
{
    private const int Suggestions = 5;

    /// <summary>
    /// The view's Update switches underlay and offlineNotice on and off in every frame, so both
    /// must be kept here.
    /// </summary>
    [Scene(WimoScene.WimoMap)]
    public static SceneObject Build() =>
        Screen<WimoMapContext, WimoMapView>(
            WimoScene.WimoMap,
            view =>
                [
                    Backdrop("map/chart"),
                    ChosenPair.Ship(260).At(190, -500).Drifts(30, 9),
                    // It shows between tiles that are still to come, and spares drawing the chart under the map.
                    Layer("Sea").Having(new Plate { Color = Theme.Sea }).Keep(out view.underlay),
                    MapRect(view),
                    PomblesNote("map_offline").At(y: 160).Keep(out view.offlineNotice),
                    Legend(),
                    Search(view),
                    BackButton(),
                ]
        );

    /// <summary>
    /// The assignment yields the transform it stores, so one expression fills view.mapRect and
    /// returns the layer. InitMap measures that rectangle and uses its object as the map's host.
    /// </summary>
    private static SceneObject MapRect(WimoMapView view) => (view.mapRect = Layer("MapRect").Transform).Object;

    private static SceneObject Search(WimoMapView view)
    {
        var search = new Autocomplete { view = view };
        // Bind has to fill search.inputField here, since the listener below is attached to it
        // straight away.
        var box = InputBox("map_search_hint", 630)
            .At(Anchor.Top, 0, -128)
            .Bind<TextField>(it => search.inputField = it);
        var button = RoundButton(Icon.Search, Tone.Sun, 146).Named("map_search").At(Anchor.TopRight, -120, -124);
        var icon = button.Child("Icon").Get<Image>();

        // The button starts a new search; while there is text, it shows that it wipes it.
        search.inputField.Changed.AddListener(text => icon.Sprite = text == "" ? Icon.Search : Icon.Close);
        // One handler serves both icons: with no text, clearing changes nothing and only the focus
        // matters.
        button.OnClick(() =>
        {
            search.inputField.Text = "";
            search.inputField.Focus();
        });

        // Indices 0 to 4, in order. Each tile adds its button to SearchSugestions as it is built,
        // so the button at position 2 there is the one that calls ButtonSelected(2).
        var list = Column(34, Enumerable.Range(0, Suggestions).Select(index => Suggestion(search, index)));
        var panel = Layer(
            "Suggestions",
            list.PivotAt(Anchor.Top).At(Anchor.Top, y: -260),
            PomblesNote("map_no_results").At(y: 160).Keep(out search.noResults),
            PomblesNote("map_search_offline").At(y: 160).Keep(out search.searchOffline)
        );
        return Layer("Search", panel.Keep(out search.contentSugestions), box, button)
            .Having(search)
            .SlidesIn(fromY: 260);
    }

    private static SceneObject Suggestion(Autocomplete search, int index) =>
        TileButton(
                $"Suggestion {index}",
                940,
                150,
                Tone.Cream,
                Picture(Icon.Map, 92).At(Anchor.Left, 90),
                Text(null, 720, 130, 54).Aligned(TextAlign.Start).At(70)
            )
            .Hidden()
            .Bind<Button>(search.SearchSugestions.Add)
            .OnClick(() => search.ButtonSelected(index));

    /// <summary>
    /// The key serves as both the text's key and the object's name. The note stays hidden until
    /// whoever kept it shows it.
    /// </summary>
    private static SceneObject PomblesNote(string key) =>
        Card(860, 340, Standing("cast/pomble/sniff", 340).At(Anchor.Top, y: -30), Text(key, 760, 270, 56))
            .Named(key)
            .Hidden()
            .PopsIn();

    /// <summary>It also carries the credit that the tiles' source asks for, if any.</summary>
    private static SceneObject Legend() =>
        Card(
                980,
                190,
                Kind("map/pin_wimo", "map_legend_wimo").At(-240),
                Kind("map/pin", "map_legend_other").At(240),
                Text(null, 980, 60, 40).Inked(Color.White, 5).Saying(Settings.Get("tiles:credit")).At(Anchor.Top, y: 44)
            )
            .At(Anchor.Bottom, y: 150)
            .TakesPointers()
            .SlidesIn(fromY: -300, delay: 0.15f);

    /// <summary>
    /// Offsets are within the group: in the legend's group at -240, the pin sits at -405 and its
    /// text at -195.
    /// </summary>
    private static SceneObject Kind(string pin, string key) =>
        Group(key, Picture(pin, 110).At(-165, 4), Text(key, 300, 160, 46).At(45));
}
