/*
 * Builds the state machine that decides which screen follows which. The constructor creates the
 * states with their behaviours, then the Route methods add the transitions, and Build hands out
 * only the finished graph. A transition needs its trigger and, where it has a When, that bool to
 * be true, so a conditional row must stand above the plain row for the same trigger. Some bools
 * are changed by the graph itself, through SetConditionsOnEntry on a state; the others have to be
 * set from outside it.
 */
using static WimoFramework.WimoGame.MenuStateCondition;
using static WimoFramework.WimoGame.MenuStateTrigger;

namespace WimoFramework.WimoGame;

/// <summary>Every screen of the game and the ways between them. The rows of one state are tried from the top.</summary>
internal sealed class MenuGraph
{
    /// <summary>
    /// The graph under construction. The fields below are handles to its states, kept so that the
    /// Route methods can name both ends of a transition.
    /// </summary>
    private readonly AnimatorGraph menu = new();
    private readonly AnimatorState start;
    private readonly AnimatorState wimoPresent;
    private readonly AnimatorState privacyBlurb;
    private readonly AnimatorState ageVerification;
    private readonly AnimatorState permissionsAgreement;
    private readonly AnimatorState openingPano;
    private readonly AnimatorState intro;
    private readonly AnimatorState inactive;
    private readonly AnimatorState profileSelection;
    private readonly AnimatorState profileSplit;
    private readonly AnimatorState oskoScene;
    private readonly AnimatorState settings;
    private readonly AnimatorState privacyStatement;
    private readonly AnimatorState tutorial;
    private readonly AnimatorState premisePano;
    private readonly AnimatorState characterSelection;
    private readonly AnimatorState equipmentSelect;
    private readonly AnimatorState extendedEquipmentSelect;
    private readonly AnimatorState fewEquipment;
    private readonly AnimatorState tagSelect;
    private readonly AnimatorState nearbyMap;
    private readonly AnimatorState tagScan;
    private readonly AnimatorState islandSelection;
    private readonly AnimatorState transPano;
    private readonly AnimatorState stampScan;
    private readonly AnimatorState game;
    private readonly AnimatorState exitPrompt;
    private readonly AnimatorState pombleMinigame;
    private readonly AnimatorState arScene;
    private readonly AnimatorState rating;
    private readonly AnimatorState relic;
    private readonly AnimatorState wimoMap;
    private readonly AnimatorState dlcSceneSelect;
    private readonly AnimatorState dlcAbout;
    private readonly AnimatorState dlcDownload;

    private MenuGraph()
    {
        // Starts an island afresh: with PanoSeen false the next departure shows the panorama
        // again, and with AltarFound false "Back" in a round leads to the exit prompt.
        var forgetIsland = new SetConditionsOnEntry(false, PanoSeen, AltarFound);
        // Only the round carries this, so "Next" on the intro keeps leading to the inactive panel
        // until a round has been entered.
        var forgetAbsence = new SetConditionsOnEntry(false, ShowInactive);
        // Counterpart of forgetIsland, set on entering the panorama, so even one that is skipped
        // at once counts as seen.
        var rememberPano = new SetConditionsOnEntry(true, PanoSeen);

        // The state made first is the one entered first.
        start = menu.State("Start", new StartMenuState());

        wimoPresent = menu.State("WimoPresent", new WimoPresentMenuState());

        privacyBlurb = menu.State("PrivacyBlurb", new PrivacyBlurbMenuState());

        ageVerification = menu.State("AgeVerification", new AgeVerificationMenuState());

        permissionsAgreement = menu.State("PermissionsAgreement", new PermissionsAgreementMenuState());

        openingPano = menu.State("OpeningPano", new OpeningPanoMenuState());

        // Returning to the intro drops the island's progress, for instance after leaving a round
        // through the exit prompt.
        intro = menu.State("Intro", null, forgetIsland, new IntroMenuState());

        // ObjectMenuState finds its panel by object name in the loaded scenes, so this constant
        // must equal the name of the panel object. The same holds for the other states made this
        // way.
        inactive = menu.State("Inactive", new ObjectMenuState(WimoScene.Inactive));

        profileSelection = menu.State(
            "ProfileSelection",
            new ProfileSelectionMenuState
            {
                Popup = true,
                ProfileSelectionMenuStyle = ProfileSelectionMenuStyles.Portrait,
                allowMultipleSelection = true,

                // The screen opens only from its button, so there is no asking to be spared.
                displayDontAskAgain = false,
            }
        );

        // Same behaviour class as the state above but another style. It is a separate state
        // because the graph tells the two apart only by the state it is in.
        profileSplit = menu.State(
            "ProfileSplit",
            new ProfileSelectionMenuState
            {
                Popup = true,
                ProfileSelectionMenuStyle = ProfileSelectionMenuStyles.Splitter,
            }
        );

        oskoScene = menu.State("OskoScene", new OskoSceneMenuState());

        settings = menu.State("Settings", new SettingsMenuState());

        privacyStatement = menu.State("PrivacyStatement", new PrivacyStatementMenuState());

        tutorial = menu.State("Tutorial", new TutorialMenuState());

        premisePano = menu.State("PremisePano", new PremisePanoMenuState());

        characterSelection = menu.State("CharacterSelection", new CharacterSelectionMenuState());

        equipmentSelect = menu.State("EquipmentSelect", new EquipmentSelectMenuState());

        extendedEquipmentSelect = menu.State(
            "ExtendedEquipmentSelect",
            new ExtendedEquipmentSelectMenuState { Popup = true }
        );

        fewEquipment = menu.State("FewEquipment", new ObjectMenuState(WimoScene.FewEquipment));

        tagSelect = menu.State("TagSelect", new TagSelectMenuState());

        // Shares its behaviour class with the WimoMap state. Two states are needed because "Back"
        // leads to the tag choice from here and to the intro from there.
        nearbyMap = menu.State("NearbyMap", new WimoMapMenuState());

        tagScan = menu.State("TagScan", new WimoImageTargetScanMenuState());

        islandSelection = menu.State("IslandSelection", new IslandSelectionMenuState());

        // As a popup it lies over the island selection, to which both of its ways out return.
        transPano = menu.State("TransPano", null, rememberPano, new TransPanoMenuState { Popup = true });

        stampScan = menu.State("StampScan", new ARScanMenuState());

        // Both resets run on each entry, also when the exit prompt or the minigame returns here,
        // so AltarFound has to be set after the round was last entered.
        game = menu.State("Game", null, forgetIsland, forgetAbsence, new GameMenuState());

        exitPrompt = menu.State("ExitPrompt", new ObjectMenuState(WimoScene.ExitPrompt));

        pombleMinigame = menu.State("PombleMinigame", new PombleMinigameMenuState { Popup = true });

        // Clearing AltarFound and PanoSeen here means that an island chosen after this scene
        // begins with its panorama.
        arScene = menu.State("ARScene", null, forgetIsland, new ARSceneMenuState());

        rating = menu.State("Rating", new RatingMenuState());

        relic = menu.State("Relic", new RelicMenuState());

        wimoMap = menu.State("WimoMap", new WimoMapMenuState());

        dlcSceneSelect = menu.State("DLCSceneSelect", new DLCSceneSelectMenuState());

        dlcAbout = menu.State("DLCAbout", new ObjectMenuState(WimoScene.DLCAbout));

        dlcDownload = menu.State("DLCDownload", new ObjectMenuState(WimoScene.DLCDownload));
    }

    /// <summary>
    /// Each state's rows all lie within one Route method, so the order of these calls does not
    /// affect which row wins. Moving part of a state's rows to another method would make it matter.
    /// </summary>
    public static AnimatorGraph Build()
    {
        var graph = new MenuGraph();
        graph.RouteOnboarding();
        graph.RouteMainMenu();
        graph.RouteSideScreens();
        graph.RoutePreparations();
        graph.RouteAdventure();
        return graph.menu;
    }

    /// <summary>
    /// A first start runs privacy blurb, age verification, permissions agreement, opening panorama,
    /// intro. Later starts go to the intro, with the WimoPresent screen in between when
    /// ShowWimoPresent is set.
    /// </summary>
    private void RouteOnboarding()
    {
        // The condition reads the opposite of its name: it is true while the agreement is still
        // outstanding. It stands first so that the agreement comes before the WimoPresent screen.
        menu.From(start).On(Next).When(PrivacyAndPermissionsSeen).To(privacyBlurb);
        menu.From(start).On(Next).When(ShowWimoPresent).To(wimoPresent);
        menu.From(start).On(Next).To(intro);
        menu.From(wimoPresent).On(Next).To(intro);
        menu.From(privacyBlurb).On(Privacy).To(privacyStatement);
        menu.From(privacyBlurb).On(Next).To(ageVerification);
        menu.From(ageVerification).On(Next).To(permissionsAgreement);
        menu.From(ageVerification).On(Back).To(privacyBlurb);
        menu.From(permissionsAgreement).On(Next).To(openingPano);
        // The DLC scene selection leads to this panorama too, and from there it also ends at the
        // intro.
        menu.From(openingPano).On(Next, Back).To(intro);
    }

    private void RouteMainMenu()
    {
        // Order of precedence for "Next": the inactive panel, then quick play, then the tutorial,
        // then the character selection. With both Quickplay and HowToEnabled true, the tutorial is
        // passed over.
        menu.From(intro).On(Next).When(ShowInactive).To(inactive);
        menu.From(intro).On(Next).When(Quickplay).To(equipmentSelect);
        menu.From(intro).On(Next).When(HowToEnabled).To(tutorial);
        menu.From(intro).On(Next).To(characterSelection);
        menu.From(intro).On(ProfileSelection).To(profileSelection);
        menu.From(intro).On(MenuStateTrigger.Settings).To(settings);
        menu.From(intro).On(Relic).To(relic);
        menu.From(intro).On(Map).To(wimoMap);
        menu.From(intro).On(Details).To(dlcSceneSelect);
        menu.From(intro).On(No).To(oskoScene);
        menu.From(intro).On(ARScan).To(tagScan);
        // Repeats the quick play choice of the intro but not the tutorial one, so coming through
        // this panel leads past the tutorial even when HowToEnabled is true.
        menu.From(inactive).On(Next).When(Quickplay).To(equipmentSelect);
        menu.From(inactive).On(Next).To(characterSelection);
        menu.From(inactive).On(Back).To(intro);
        menu.From(profileSelection).On(ProfileSelectionSplit).To(profileSplit);
        menu.From(profileSelection).On(Next, Back).To(intro);
        menu.From(profileSplit).On(Next, Back).To(intro);
        menu.From(oskoScene).On(Next, No, Back).To(intro);
    }

    private void RouteSideScreens()
    {
        menu.From(settings).On(HowTo).To(tutorial);
        menu.From(settings).On(Privacy).To(privacyStatement);
        menu.From(settings).On(Back).To(intro);
        // The statement can be opened from the settings or from the privacy blurb. FromSettings is
        // what remembers which, so it must be right before "Back" is fired.
        menu.From(privacyStatement).On(Back).When(FromSettings).To(settings);
        menu.From(privacyStatement).On(Back).To(privacyBlurb);
        // There is no plain row below this one, so "Next" leads nowhere from the relic screen
        // while ARFromRelic is false.
        menu.From(relic).On(Next).When(ARFromRelic).To(arScene);
        menu.From(relic).On(Back).To(intro);
        menu.From(wimoMap).On(Back).To(intro);
        menu.From(dlcSceneSelect).On(Details).To(dlcAbout);
        menu.From(dlcSceneSelect).On(Yes).To(dlcDownload);
        menu.From(dlcSceneSelect).On(Next).To(openingPano);
        menu.From(dlcSceneSelect).On(Back).To(intro);
        menu.From(dlcAbout).On(Back).To(dlcSceneSelect);
        menu.From(dlcDownload).On(Next, Back).To(dlcSceneSelect);
    }

    /// <summary>
    /// The full way is character, equipment, tag choice, island selection. With Quickplay the
    /// equipment screen is entered from the intro and leads straight to the round.
    /// </summary>
    private void RoutePreparations()
    {
        // Opened from the settings, the tutorial returns there on either trigger. Otherwise "Next"
        // goes on through the premise panorama and "Back" returns to the intro.
        menu.From(tutorial).On(Next, Back).When(FromSettings).To(settings);
        menu.From(tutorial).On(Next).To(premisePano);
        menu.From(tutorial).On(Back).To(intro);
        menu.From(premisePano).On(Next).To(characterSelection);
        menu.From(premisePano).On(Back).To(intro);
        menu.From(characterSelection).On(Next).To(equipmentSelect);
        menu.From(characterSelection).On(Back).To(intro);
        menu.From(equipmentSelect).On(Details).To(extendedEquipmentSelect);
        menu.From(equipmentSelect).On(Yes).When(Quickplay).To(game);
        menu.From(equipmentSelect).On(Yes).To(tagSelect);
        menu.From(equipmentSelect).On(No).To(fewEquipment);
        // Quick play skipped the character selection on the way in, so "Back" has to skip it as
        // well.
        menu.From(equipmentSelect).On(Back).When(Quickplay).To(intro);
        menu.From(equipmentSelect).On(Back).To(characterSelection);
        menu.From(extendedEquipmentSelect).On(Next, Back).To(equipmentSelect);
        // The same split as for "Yes" on the equipment screen, since this panel is a detour on
        // that way and must end at the same place.
        menu.From(fewEquipment).On(Next).When(Quickplay).To(game);
        menu.From(fewEquipment).On(Next).To(tagSelect);
        menu.From(fewEquipment).On(Back).To(equipmentSelect);
        menu.From(tagSelect).On(Yes).To(tagScan);
        menu.From(tagSelect).On(No).To(islandSelection);
        // Without ShowMap the trigger has no row here and the tag choice stays.
        menu.From(tagSelect).On(Map).When(ShowMap).To(nearbyMap);
        menu.From(tagSelect).On(Back).To(equipmentSelect);
        menu.From(nearbyMap).On(Back).To(tagSelect);
        menu.From(tagScan).On(Next).To(islandSelection);
        menu.From(tagScan).On(Back).To(tagSelect);
    }

    /// <summary>
    /// One island in order: "Next" with PanoSeen false opens the panorama, which sets it; leaving
    /// returns to the island selection; the second "Next" then enters the round, which clears it
    /// for the following island.
    /// </summary>
    private void RouteAdventure()
    {
        // Tried before PanoSeen, so while Passport is true "Next" opens the stamp scan and cannot
        // reach the round. No state of this graph clears Passport on entry.
        menu.From(islandSelection).On(Next).When(Passport).To(stampScan);
        menu.From(islandSelection).On(Next).When(PanoSeen).To(game);
        menu.From(islandSelection).On(Next).To(transPano);
        menu.From(islandSelection).On(Back).To(intro);
        menu.From(transPano).On(Skip, Back).To(islandSelection);
        menu.From(stampScan).On(Next, Back).To(islandSelection);
        // After the altar is found "Back" continues the adventure instead of asking whether to
        // leave. This row must stay above the plain one, which would otherwise take the trigger.
        menu.From(game).On(Back).When(AltarFound).To(arScene);
        menu.From(game).On(Back).To(exitPrompt);
        menu.From(game).On(Relic).To(pombleMinigame);
        menu.From(game).On(Rating).To(rating);
        menu.From(game).On(Next).To(islandSelection);
        menu.From(exitPrompt).On(Yes).To(intro);
        menu.From(exitPrompt).On(No, Back).To(game);
        menu.From(pombleMinigame).On(Next, Back).To(game);
        menu.From(arScene).On(Rating).To(rating);
        // ARFromRelic also decides where the rating returns to, so a visit that began at the relic
        // screen ends there even when it passes through the rating.
        menu.From(arScene).On(Next, Back).When(ARFromRelic).To(relic);
        menu.From(arScene).On(Next, Back).To(islandSelection);
        menu.From(rating).On(Next, Back).When(ARFromRelic).To(relic);
        menu.From(rating).On(Next, Back).To(islandSelection);
    }
}
