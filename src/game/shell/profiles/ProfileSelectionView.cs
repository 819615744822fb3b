/*
 * Decides what a tap on a profile icon means and sends the result on as signals. The mediator sets
 * the state, lists and signals first and then calls InitializeProfileSelectionView, which shows
 * one layout and fills its pickers. Taps come back from ProfileSelector through OnProfileSelected,
 * which handles split, multiple or single choice. The three ways meet in Submit, which sends a
 * signal for each profile and closes the screen. SelectedProfiles is shared with the mediator's
 * account, so changes to it are seen outside this view.
 */
namespace WimoFramework.WimoGame;

/// <summary>Asks who is playing: one profile, several, or one in each of two pickers.</summary>
public sealed class ProfileSelectionView : SceneMenuStateView
{
    private const float DontAskAgainDelay = 2;
    private const string MockNames =
        "Ada Ben Cleo Dev Eli Fern Gus Hana Ivo Juno Kit Lena Milo Nia Otto Pia Quin Rosa Sam Tove";

    public SceneObject LandscapeProfileSelectorObject = null!;
    public SceneObject PortraitProfileSelectorObject = null!;
    public SceneObject SplitterProfileSelectorObject = null!;
    public ProfileSelector LandscapeProfileSelector = null!;
    public ProfileSelector PortraitProfileSelector = null!;
    public ProfileSelector SplitterProfileSelectorA = null!;
    public ProfileSelector SplitterProfileSelectorB = null!;

    /// <summary>
    /// The icon now chosen in each of the two split pickers. Two entries mean that both players are
    /// ready; the other layouts leave it empty.
    /// </summary>
    private readonly Dictionary<ProfileSelector, ProfileIconSelectable> selectorIconDictionary = [];

    public List<WimoProfile> WimoProfiles { get; set; } = [];
    public List<WimoProfile> SelectedProfiles { get; set; } = [];
    public ProfileSelectionMenuState ProfileSelectionMenuState { get; set; } = null!;
    public ProfileSelectionFinishedSignal ProfileSelectionFinishedSignal { get; set; } = null!;
    public SelectProfileSignal SelectProfileSignal { get; set; } = null!;
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;
    public EnableSkipProfileSelectionSignal EnableSkipProfileSelectionSignal { get; set; } = null!;

    private ProfileSelectionMenuStyles Style => ProfileSelectionMenuState.ProfileSelectionMenuStyle;

    public static WimoProfile CreateNewProfile(string nickname, string avatar, string id) =>
        new()
        {
            Nickname = nickname,
            Avatar = avatar,
            Id = id,
        };

    /// <summary>
    /// Needs ProfileSelectionMenuState and both lists to be set. The style NULL hides all three
    /// layouts and fills no picker.
    /// </summary>
    public void InitializeProfileSelectionView()
    {
        LandscapeProfileSelectorObject.SetActive(Style == ProfileSelectionMenuStyles.Landscape);
        PortraitProfileSelectorObject.SetActive(Style == ProfileSelectionMenuStyles.Portrait);
        SplitterProfileSelectorObject.SetActive(Style == ProfileSelectionMenuStyles.Splitter);
        switch (Style)
        {
            case ProfileSelectionMenuStyles.Landscape:
                InitializeSingle(LandscapeProfileSelector);
                break;
            case ProfileSelectionMenuStyles.Portrait:
                InitializeSingle(PortraitProfileSelector);
                break;
            case ProfileSelectionMenuStyles.Splitter:
                SplitterProfileSelectorA.InitializeSelector(WimoProfiles, SelectedProfiles);
                SplitterProfileSelectorB.InitializeSelector(WimoProfiles, SelectedProfiles);
                break;
        }
    }

    /// <summary>
    /// Split choice goes its own way. In multiple choice a tap turns the profile on or off, and the
    /// play button shows while at least one is chosen. In single choice a tap submits at once; a
    /// profile already in the list is ignored, except the guest, who can always be picked.
    /// </summary>
    public void OnProfileSelected(ProfileIconSelectable icon, ProfileSelector selector)
    {
        var isChosen = SelectedProfiles.Contains(icon.Profile);
        if (Style == ProfileSelectionMenuStyles.Splitter)
            HandleSplitterProfileSelection(icon, selector);
        else if (ProfileSelectionMenuState.allowMultipleSelection)
        {
            Choose(icon, !isChosen);
            selector.playButtonObject?.SetActive(SelectedProfiles.Count > 0);
        }
        else if (!isChosen || IsGuest(icon.Profile))
        {
            Choose(icon, true);
            // Sent before Submit, because Submit also closes the screen.
            SendSkipFlag();
            Submit([icon.Profile]);
        }
    }

    public void HandleSplitterProfileSelection(ProfileIconSelectable icon, ProfileSelector selector)
    {
        // Two players can't share a profile, but both may be the guest. If A holds Ada, a tap on
        // Ada in B is refused, and so is a second tap on her in A. When B then takes Ben, the
        // count reaches 2 and Ada and Ben are submitted in that order.
        if (!IsGuest(icon.Profile) && selectorIconDictionary.Values.Any(taken => taken.Profile.Id == icon.Profile.Id))
            return;
        // A player may change their mind while the other has yet to choose, so this picker's
        // earlier icon is switched off before the new one replaces it.
        selectorIconDictionary.GetValueOrDefault(selector)?.SetSelected(false);
        selectorIconDictionary[selector] = icon;
        icon.SetSelected(true);
        if (selectorIconDictionary.Count < 2)
            return;

        // An empty selection would be filled with the account's first profile, making a third player.
        var first = selectorIconDictionary[SplitterProfileSelectorA].Profile;
        SelectedProfiles.Clear();
        SelectedProfiles.Add(first);
        Submit([first, selectorIconDictionary[SplitterProfileSelectorB].Profile]);
    }

    public void SubmitSelectedProfiles()
    {
        SendSkipFlag();
        // The spread makes a new array, so the loop in Submit is not disturbed if a command
        // changes SelectedProfiles while the signals go out.
        Submit([.. SelectedProfiles]);
    }

    public void CloseProfileSelection()
    {
        SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
        ProfileSelectionFinishedSignal.Dispatch();
    }

    /// <summary>For trying the pickers with more profiles than a family has.</summary>
    public void InitializeMockProfiles()
    {
        const string avatar = WimoGameConstants.GUEST_AVATAR;
        Log.Error("Using Mock Wimo Profiles");
        // Gives this view a new list and leaves the account's own list as it was. It must run
        // before InitializeProfileSelectionView to reach the pickers, where these 21 profiles fill
        // six pages of up to four.
        WimoProfiles =
        [
            .. MockNames.Split(' ').Select((name, index) => CreateNewProfile(name, avatar, $"{index + 1}")),
            CreateNewProfile(WimoGameConstants.GUEST, avatar, "0"),
        ];
    }

    /// <summary>
    /// The guest is known by nickname, not by id, which is also how ProfileIcon.SetProfile picks
    /// the translated name.
    /// </summary>
    private static bool IsGuest(WimoProfile profile) => profile.Nickname == WimoGameConstants.GUEST;

    private void InitializeSingle(ProfileSelector selector)
    {
        selector.InitializeSelector(WimoProfiles, SelectedProfiles);
        if (ProfileSelectionMenuState.displayDontAskAgain)
            this.After(DontAskAgainDelay, () => selector.dontAskAgainObject?.SetActive(true));
    }

    /// <summary>
    /// Changes the icon and the list together so that they agree. Adding does not look for
    /// duplicates; callers decide beforehand whether the profile should go in.
    /// </summary>
    private void Choose(ProfileIconSelectable icon, bool chosen)
    {
        icon.SetSelected(chosen);
        if (chosen)
            SelectedProfiles.Add(icon.Profile);
        else
            SelectedProfiles.Remove(icon.Profile);
    }

    /// <summary>
    /// Sends false as well as true, so leaving the switch off is reported too. Either layout's
    /// switch is enough, and a missing toggle counts as off.
    /// </summary>
    private void SendSkipFlag() =>
        EnableSkipProfileSelectionSignal.Dispatch(
            LandscapeProfileSelector.dontAskAgainToggle?.IsOn == true
                || PortraitProfileSelector.dontAskAgainToggle?.IsOn == true
        );

    /// <summary>
    /// Sends the profiles in array order, so each must have an id, and closes the screen after the
    /// last one.
    /// </summary>
    private void Submit(WimoProfile[] profiles)
    {
        foreach (var profile in profiles)
            SelectProfileSignal.Dispatch(profile.Id!);
        CloseProfileSelection();
    }
}
