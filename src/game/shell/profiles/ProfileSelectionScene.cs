/*
 * Builds the profile popup with its three layouts side by side, all hidden at first. Every layout
 * and picker is stored in a field of the view, and
 * ProfileSelectionView.InitializeProfileSelectionView later shows the one that fits the menu
 * state. Portrait and Landscape have one picker with a play button and a don't-ask-again switch,
 * which are stored in that picker's selector. Splitter has two pickers and neither extra, since
 * the view submits by itself once both players have chosen.
 */
namespace WimoFramework.WimoGame;

/// <summary>The popup that asks who is playing, with the pickers of all three layouts.</summary>
internal static class ProfileSelectionScene
{
    [Scene(WimoScene.ProfileSelection)]
    public static SceneObject Build() =>
        Popup<ProfileSelectionContext, ProfileSelectionView>(
            WimoScene.ProfileSelection,
            view =>
                [
                    ParentsScenery.Harbour(),
                    Portrait(view).Hidden().Keep(out view.PortraitProfileSelectorObject),
                    Landscape(view).Hidden().Keep(out view.LandscapeProfileSelectorObject),
                    Splitter(view).Hidden().Keep(out view.SplitterProfileSelectorObject),
                    Heading("profile_title"),
                    BackButton(),
                ]
        );

    private static SceneObject Portrait(ProfileSelectionView view)
    {
        // The picker is built before the layer because DontAskAgain and PlayButton below write
        // into the selector that this call puts in the view.
        var picker = ProfilePicker.Build(view, columns: 2, iconSize: 290, out view.PortraitProfileSelector);
        return Layer(
            "Portrait",
            picker.With(CompanyForALoneGuest(view)).At(y: 160).PopsIn(),
            DontAskAgain(view.PortraitProfileSelector).At(y: -625),
            PillButton("profile_two_players", Icon.People, Tone.Sea, 700)
                .At(y: -462)
                .Fires(MenuStateTrigger.ProfileSelectionSplit),
            PlayButton(view, view.PortraitProfileSelector).At(y: -810)
        );
    }

    /// <summary>Most families have only the guest, who would stand alone on a large card.</summary>
    private static SceneObject CompanyForALoneGuest(ProfileSelectionView view)
    {
        // The condition below is a function that reads view.WimoProfiles when it is called, so it
        // can see the list that the mediator sets after the scene is built. With the guest alone
        // the count is 1 and the group fades in; with two or more profiles it fades out.
        var fade = new CanvasGroup();
        return Layer(
                "LoneGuest",
                Picture("parents/props/bunting", 960).At(Anchor.Top, y: -100),
                Standing("cast/orlo/full", 260).At(-320, -130),
                Standing("cast/perra/full-happy", 220).At(320, -130),
                Text("profile_more_players", 840, 170, 48).At(y: -275)
            )
            .Having(fade)
            .Follows(() => view.WimoProfiles.Count == 1, shown => fade.Alpha = shown);
    }

    private static SceneObject Landscape(ProfileSelectionView view)
    {
        // Four columns put a page's four icons in a single row, so this card is 350 + 160 = 510
        // high, against 870 + 160 = 1030 in Portrait.
        var picker = ProfilePicker.Build(view, columns: 4, iconSize: 180, out view.LandscapeProfileSelector);
        return Layer(
            "Landscape",
            picker.At(y: 140).PopsIn(),
            DontAskAgain(view.LandscapeProfileSelector).At(y: -190),
            PlayButton(view, view.LandscapeProfileSelector).At(y: -400)
        );
    }

    private static SceneObject Splitter(ProfileSelectionView view) =>
        Layer(
            "Splitter",
            Player(0, ProfilePicker.Build(view, columns: 4, iconSize: 180, out view.SplitterProfileSelectorA))
                .At(y: 200)
                .SlidesIn(fromX: -300),
            Player(1, ProfilePicker.Build(view, columns: 4, iconSize: 180, out view.SplitterProfileSelectorB))
                .At(y: -430)
                .SlidesIn(fromX: 300)
        );

    /// <summary>
    /// Puts a coloured name plate on top of a picker. Index 0 belongs to selector A and index 1 to
    /// selector B, the same order in which the view submits the two profiles.
    /// </summary>
    private static SceneObject Player(int index, SceneObject picker) =>
        picker.With(
            Slab(520, 110, index == 0 ? Tone.Sea.Face : Tone.Coral.Face)
                .At(Anchor.Top, y: 36)
                .With(Text(null, 460, 90, 54).Heavy().Having(new WimoProfileNameView { playerIndex = index }))
        );

    /// <summary>
    /// Stays hidden until ProfileSelectionView.InitializeSingle shows it after a delay. The
    /// selector keeps the toggle too, because SendSkipFlag reads it when a choice is submitted.
    /// </summary>
    private static SceneObject DontAskAgain(ProfileSelector selector) =>
        Slab(860, 140, Theme.Cream)
            .With(
                Text("how_to_never", 560, 120, 48).At(-100),
                Switch("DontAskAgain").At(300).Bind<Toggle>(it => selector.dontAskAgainToggle = it)
            )
            .PopsIn()
            .Hidden()
            .Keep(out selector.dontAskAgainObject);

    /// <summary>
    /// Hidden until OnProfileSelected shows it, which happens when several profiles may be chosen
    /// and at least one is. In single choice a tap on an icon submits directly.
    /// </summary>
    private static SceneObject PlayButton(ProfileSelectionView view, ProfileSelector selector) =>
        BigButton("profile_ready", Icon.Check, 700)
            .OnClick(view.SubmitSelectedProfiles)
            .PopsIn()
            .Hidden()
            .Keep(out selector.playButtonObject);
}
