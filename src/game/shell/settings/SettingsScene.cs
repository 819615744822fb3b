/*
 * Builds the object tree of the settings page and binds its parts to the views that drive them.
 * Content creates the parental gate and the erase alerts first and passes them to the helpers, so
 * the button that opens a prompt and the prompt itself share one instance. Controls reach their
 * logic in two ways: some are stored in fields of SettingsView, while others carry a small view of
 * their own that a mediator from SettingsContext serves.
 */
namespace WimoFramework.WimoGame;

/// <summary>The settings page, on the wall of the captain's cabin.</summary>
internal static class SettingsScene
{
    private const float ButtonWidth = 484;

    /// <summary>
    /// The chips appear in this order, and each code also forms the chip's name and text key. NONE
    /// is a choice like the others, so it gets a chip as well.
    /// </summary>
    private static readonly (WimoLanguage Language, LanguageCode Code)[] Languages =
    [
        (WimoLanguage.NONE, LanguageCode.none),
        (WimoLanguage.English, LanguageCode.en),
        (WimoLanguage.German, LanguageCode.de),
        (WimoLanguage.SpanishLA, LanguageCode.es_la),
        (WimoLanguage.FrenchFR, LanguageCode.fr),
        (WimoLanguage.FrenchCA, LanguageCode.fr_ca),
        (WimoLanguage.Gaelic, LanguageCode.ga),
        (WimoLanguage.Italian, LanguageCode.it),
        (WimoLanguage.Hebrew, LanguageCode.he),
    ];

    [Scene(WimoScene.Settings)]
    public static SceneObject Build() => Screen<SettingsContext, SettingsView>(WimoScene.Settings, Content);

    private static SceneObject[] Content(SettingsView view)
    {
        // Built first because the companion button needs the gate, though the panel itself goes
        // last in the list below.
        var gatePanel = ParentalGatePanel.Build(out var gate);
        // Buttons opens the prompt through this instance and ErasePrompt gives it its animator, so
        // both must receive the same one.
        var alerts = new ResetAlertsView();
        // The version label starts without text; its Bind stores it in the view, and
        // SettingsView.Start fills it in.
        return
        [
            ParentsScenery.Cabin(),
            Heading("settings_title"),
            Switches(view).At(Anchor.Top, y: -555).SlidesIn(fromX: -200),
            LanguageChoice().At(Anchor.Top, y: -1190).SlidesIn(fromX: 200),
            Buttons(view, gate, alerts).At(Anchor.Bottom, y: 245).SlidesIn(fromY: -200),
            Text(null, 800, 60, 40)
                .Tinted(Theme.Cream)
                .At(Anchor.Bottom, y: 42)
                .Bind<Label>(it => view.versionNumber = it),
            BackButton(),
            ErasePrompt(alerts),
            gatePanel,
        ];
    }

    /// <summary>
    /// Six lamps in three columns make two rows. The two audio lamps carry their own
    /// SetAudioToggleView, and the how-to, bubbles and notifications lamps are stored in the view
    /// for SettingsMediator to connect. The performance lamp is wired on the spot, and its listener
    /// ignores the new value because TogglePerformanceMode works from the current frame rate.
    /// </summary>
    private static SceneObject Switches(SettingsView view) =>
        Card(
            1010,
            610,
            Grid(
                3,
                0,
                Lamp("music", "settings_music")
                    .Having(new SetAudioToggleView { AudioMixer = AudioScene.Mixer, AudioType = AudioTypes.Music }),
                Lamp("speaker", "settings_sounds")
                    .Having(new SetAudioToggleView { AudioMixer = AudioScene.Mixer, AudioType = AudioTypes.SFX }),
                Lamp("speed", "settings_performance")
                    .Bind<Toggle>(it =>
                        (view.PerformanceToggle = it).Changed.AddListener(_ => view.TogglePerformanceMode())
                    ),
                Lamp("book", "settings_how_to").Bind<Toggle>(it => view.ShowHowToToggle = it),
                Lamp("bubble", "settings_bubbles").Bind<Toggle>(it => view.ShowHelpBubblesToggle = it),
                Lamp("bell", "settings_notifications").Bind<Toggle>(it => view.ShowNotificationToggle = it)
            )
        );

    /// <summary>A switch that is a picture: bright with a tick while it is on, pale with a cross while it is off.</summary>
    private static SceneObject Lamp(string icon, string key)
    {
        var toggle = new Toggle { IsOn = true };
        // The bright disc lies on top of the pale one, so fading it alone changes the look of the
        // switch.
        var lit = Picture("parents/props/switch-on", 166);
        var picture = Picture($"parents/icons/{icon}", 112).At(y: 6);
        var badge = Picture("parents/icons/on", 70).At(70, -44);
        var disc = Picture("parents/props/switch-off", 166).With(lit, picture, badge).At(y: 48);
        return Group(key, disc, Text(key, 316, 110, 40).At(y: -90))
            .Sized(322, 288)
            .Switches(toggle)
            .Follows(
                () => toggle.IsOn,
                on =>
                {
                    // The value runs from 0 for off to 1 for on and serves directly as the opacity
                    // of the bright disc. Halfway, at 0.5, the icon's opacity is 0.4 + 0.6 × 0.5 =
                    // 0.7 and the badge is still the cross, since the tick needs more than 0.5.
                    lit.Get<Image>().Alpha = on;
                    picture.Get<Image>().Alpha = float.Lerp(0.4f, 1, on);
                    badge.Get<Image>().Sprite = on > 0.5f ? "parents/icons/on" : "parents/icons/off";
                }
            );
    }

    /// <summary>
    /// The nine entries of Languages fill three rows of three, so a tenth would start a fourth row
    /// in a card of fixed height.
    /// </summary>
    private static SceneObject LanguageChoice() =>
        Card(
            1010,
            590,
            Picture("parents/icons/globe", 96).At(Anchor.Top, -150, -68).Sways(10),
            Text("settings_language", 320, 90, 56).Heavy().At(Anchor.Top, 60, -66),
            Grid(3, 22, Languages.Select(LanguageChip)).At(y: -46)
        );

    /// <summary>
    /// The code es_la, for example, gives language_es_la as both the chip's name and its text key,
    /// so a new language needs a text under that key. The attached view is what
    /// SetLanguageToggleMediator works on.
    /// </summary>
    private static SceneObject LanguageChip((WimoLanguage Language, LanguageCode Code) choice) =>
        Chip($"language_{choice.Code}", 300, 124, Text($"language_{choice.Code}", 290, 116, 42).Named("Label"))
            .Having(new SetLanguageToggleView { Language = choice.Language, LanguageCode = choice.Code });

    /// <summary>
    /// The how-to button does two things: it sets the condition that marks the visit as coming from
    /// settings, and it fires the HowTo trigger. The erase button only opens the prompt; nothing is
    /// erased until that is confirmed.
    /// </summary>
    private static SceneObject Buttons(SettingsView view, ShapesParentalGate gate, ResetAlertsView alerts) =>
        Grid(
            2,
            32,
            PillButton("how_to_title", Icon.Help, Tone.Sun, ButtonWidth)
                .OnClick(view.HowToButton)
                .Fires(MenuStateTrigger.HowTo),
            PillButton("settings_privacy", "parents/icons/padlock", Tone.Cream, ButtonWidth)
                .OnClick(view.PrivacyPressed),
            CompanionButton(gate),
            PillButton("settings_erase", Icon.Trash, Tone.Coral, ButtonWidth).OnClick(alerts.OpenPrompt)
        );

    private static SceneObject CompanionButton(ShapesParentalGate gate)
    {
        // Made without an icon, because the picture added below must be one that
        // OpenUrlWithParentalGateButton can hold and give either of its two sprites.
        var button = PillButton("settings_companion", icon: null, Tone.Sea, ButtonWidth);
        var icon = EmptyPicture(84, 84).At(Anchor.Left, 72);
        // The children are found by name, so this relies on PillButton calling its parts Face and
        // Label.
        button.Child("Face").With(icon);
        // The label is narrowed to 340 of the button's 484 and moved sideways to leave room for
        // the icon.
        button.Child("Label").Sized(340, 112).At(40, 2);
        return button.Having(
            new OpenUrlWithParentalGateButton
            {
                parentalGate = gate,
                button = button.Get<Button>(),
                image = icon.Get<Image>(),
                downloadSprite = "parents/icons/app-get",
                playSprite = "parents/icons/app-open",
            }
        );
    }

    /// <summary>
    /// Both buttons close the prompt, but only the one passing Confirmed makes ResetAlertsView
    /// dispatch its erase signal. The animator is bound here because OpenPrompt and ClosePrompt
    /// work through it.
    /// </summary>
    private static SceneObject ErasePrompt(ResetAlertsView alerts) =>
        Prompt(
                "ErasePrompt",
                Card(
                        920,
                        900,
                        Standing("cast/gremlin/laugh", 320).At(Anchor.Top, -110, -24),
                        Standing("parents/icons/bin", 230).At(Anchor.Top, 150, -22),
                        Text("settings_erase_title", 820, 130, 72).Heavy().At(y: 330),
                        Text("settings_erase_warning", 800, 280, 50).At(y: 115),
                        PillButton("settings_erase_keep", Icon.Heart, Tone.Leaf, 700)
                            .At(y: -135)
                            .OnClick(() => alerts.ClosePrompt(ResetAlertsView.Declined)),
                        PillButton("settings_erase_confirm", Icon.Trash, Tone.Coral, 700)
                            .At(y: -320)
                            .OnClick(() => alerts.ClosePrompt(ResetAlertsView.Confirmed))
                    )
                    .At(y: -60)
            )
            .Bind<Animator>(it => alerts.alertAnimator = it)
            .Having(alerts);
}
