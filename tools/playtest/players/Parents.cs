/*
 * Plays the settings, privacy, profile, rating and activity screens and photographs them on tours.
 * The methods marked Plays answer one state each time they are called, while the tour stops start
 * a game with a prepared save, go to menu-Intro or the rating screen and press their way on from
 * there. AnswerGate and SendRequest are steps that a tour can reuse. Pictures go through Show,
 * which does nothing at all when the driver has no photographer.
 */
namespace Wimo.Playtest;

/// <summary>How the parents' screens are used and shown.</summary>
public static class Parents
{
    [Plays("menu-Settings", "menu-PrivacyStatement", "menu-ProfileSelection", "menu-ProfileSplit")]
    public static void Leave(Driver game) => game.Press("Back");

    [Plays("menu-Rating")]
    public static void AnswerSurvey(Driver game)
    {
        var rows = game.See<RatingView>().surveyQuestions;
        foreach (var row in rows)
        {
            // The picture comes just before the last answer, when the other rows are filled in but
            // the survey has not yet been completed. An empty list never gets here, so the index
            // from the end always has a row.
            if (row == rows[^1])
                Show(game);
            // A row whose scaledObject is active is answered with its fourth star, and any other
            // row with its yes button.
            game.Press(row.Object.Child(row.scaledObject.ActiveSelf ? "Star4" : "rating_yes"));
        }
    }

    /// <summary>Reads the gate's sentence and taps the shape that it names, or another one.</summary>
    public static void AnswerGate(Driver game, bool rightly = true)
    {
        // The sentence is read only once the gate's close button can be pressed; before that, its
        // text might not be on the screen to compare.
        game.WaitUntil(() => game.CanPress("CloseGate"));
        // Looks for the first shape for which "its name is on the screen" equals rightly. With
        // true that is the shape asked for; with false it is the first one whose name is not
        // shown. First throws if no shape fits.
        var shape = Enum.GetValues<ParentalGateShape>()
            .First(shape => game.Shows(Localization.GetText($"shape_{shape}".ToLowerInvariant())) == rightly);
        game.Wait(0.4f);
        // The buttons bear the enum's own names, unlike the text keys above, which are in lower
        // case.
        game.Press($"{shape}");
    }

    /// <summary>
    /// Returns straight after sending, so the caller has to wait for the answer if it needs one.
    /// The button must be in reach, which means that no earlier request form may still be open.
    /// </summary>
    public static void SendRequest(Driver game, string button, string address)
    {
        game.Press(button);
        game.Type(address);
        Show(game, "email");
        game.Press("privacy_send");
    }

    /// <summary>A phone past its first launch, whose account has five children beside its guest.</summary>
    public static void LargeFamily(Phone phone)
    {
        // Returning() gives back an action, which is run on this phone first so that the children
        // are added on top of the returning player's save.
        TitleScreens.Returning()(phone);
        var data = new JSONDataService();
        (string Name, string Avatar)[] children =
        [
            ("Mia", "fox"),
            ("Noah", "rabbit"),
            ("Aoife", "otter"),
            ("Luca", "puffin"),
            ("Tamar", "bear"),
        ];
        // The name doubles as the id, so the names in the list must differ from one another.
        foreach (var (name, avatar) in children)
            data.WimoAccount.WimoProfiles.Add(ProfileSelectionView.CreateNewProfile(name, avatar, id: name));
        // Saves once, after the whole list; until then the children exist only in this service's
        // account.
        data.Save<WimoAccount>();
    }

    [TourStop]
    public static void SettingsAndPrivacy(Tour tour)
    {
        using var game = tour.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-Intro");
        game.Press("menu_settings");
        game.Press("settings_notifications");
        Show(game);
        game.Press("settings_erase");
        Show(game, "erase");
        game.Press("settings_erase_keep");
        game.Press("settings_companion");
        Show(game, "gate");
        // The companion button brings up the gate, and the gate must be answered before the
        // privacy button is pressed.
        AnswerGate(game);

        game.Press("settings_privacy");
        game.WaitFor("menu-PrivacyStatement");
        Show(game);
        SendRequest(game, "privacy_forget", "");
        Show(game, "failed");
        // Two presses lead back: the first dismisses the failure and the second leaves the form,
        // so that the next request can start from its own button.
        game.Press("privacy_ok");
        game.Press("privacy_cancel");
        SendRequest(game, "privacy_get_data", "captain@example.org");
        // The second answer is waited for, as the button that dismisses it shows that it has come.
        game.WaitUntil(() => game.CanPress("privacy_ok"));
        Show(game, "done");
    }

    [TourStop]
    public static void Survey(Tour tour)
    {
        using var game = Journey.To("menu-Rating", island: 0, tour.Options, tour.Seed);
        AnswerSurvey(tour.Join(game));
    }

    [TourStop]
    public static void Profiles(Tour tour)
    {
        using var game = tour.Start(prepare: LargeFamily).PlayUntil("menu-Intro");
        game.Press("menu_players");
        game.Wait(3);
        game.Press("Profile");
        Show(game);
        game.Press("profile_two_players");
        game.WaitFor("menu-ProfileSplit");
        game.Wait(2);
        game.Press("Profile");
        Show(game);
    }

    [TourStop]
    public static void NewFamily(Tour tour)
    {
        using var game = tour.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-Intro");
        game.Press("OpenActivity");
        Show(game, "activity-none");
        game.Press("CloseActivity");
        game.Press("menu_players");
        game.Press("Profile");
        Show(game, "guest");
    }

    [TourStop]
    public static void MainMenuPanels(Tour tour)
    {
        using var game = tour.Start(prepare: phone =>
            {
                // The debug setting has to be on the phone before the start, because the last
                // picture opens the debug menu from the main menu.
                phone.Settings[DebugMenu.Setting] = "true";
                TitleScreens.Returning(device =>
                {
                    // The total agrees with its three parts: 1200 light, 720 medium and 360
                    // vigorous make 2280. Keep them in step when changing one.
                    device.TimesAppHasStarted = 2;
                    (device.FitnessPanelScore, device.FitnessPanelScoreLight) = (2280, 1200);
                    (device.FitnessPanelScoreMedium, device.FitnessPanelScoreVigorous) = (720, 360);
                })(phone);
            })
            .PlayUntil("menu-Intro");
        // The rating panel comes up unasked, so it is waited for, photographed and put off before
        // the activity panel is opened.
        game.WaitUntil(() => game.CanPress("latter_button"));
        Show(game, "rate");
        game.Press("latter_button");
        game.Press("OpenActivity");
        Show(game, "activity");
        game.Press("ActivityRing");
        game.Wait(2);
        Show(game, "activity-levels");
        game.Press("CloseActivity");
        game.Press("OpenDebugMenu");
        Show(game, "debug");
    }

    /// <summary>On a tour, lets things settle and takes a picture.</summary>
    private static void Show(Driver game, string? detail = null)
    {
        // Leaves before the wait, so that play without pictures loses no time here.
        if (game.Photographer == null)
            return;
        game.Wait(1.2f);
        // The detail is added to the current state: "erase" in menu-Settings gives
        // menu-Settings-erase. Without one, the name is left to Snap.
        game.Snap(detail == null ? null : $"{game.State}-{detail}");
    }
}
