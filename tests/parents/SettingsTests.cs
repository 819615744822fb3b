/*
 * Drives the settings page: switches, language, erasing and links behind the parental gate, along
 * with a reduced page built in the test. Switches, Effects and the theory's index share one order,
 * so a change to one list must be made in the others. Tests compare a setting's effect with the
 * toggle shown, the stored record or the reported events, and some launch again to see what was
 * kept. WithApp wraps the phone's bridge to make one more app appear installed.
 */
namespace Wimo.Tests;

public sealed class SettingsTests : Household
{
    private static readonly string[] Switches =
    [
        "settings_music",
        "settings_sounds",
        "settings_how_to",
        "settings_bubbles",
        "settings_notifications",
        "settings_performance",
    ];

    /// <summary>Whether each switch's effect is there, in the order of <see cref="Switches"/>.</summary>
    private bool[] Effects =>
        [
            AudioScene.Mixer.GetFloat(AudioScene.MusicVolume) > 0,
            AudioScene.Mixer.GetFloat(AudioScene.EffectsVolume) > 0,
            MenuNavigation.Machine!.GetBool(MenuStateCondition.HowToEnabled),
            Record.HelpBubblesEnabled,
            Record.NotificationsEnabled,
            Display.Current.TargetFrameRate == 60,
        ];

    /// <summary>
    /// Evaluated afresh whenever it is enumerated, and fails when the settings page is not open,
    /// because the toggles are looked up in the scenes.
    /// </summary>
    private static IEnumerable<bool> Shown => Switches.Select(name => Scenes.Find(name)!.Get<Toggle>().IsOn);

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, "How To Enabled")]
    [InlineData(3, "Help Bubbles On?")]
    [InlineData(4, "Notifications Enabled")]
    [InlineData(5, null)]
    public void ASwitchTakesEffectAtOnceAndSurvivesARestart(int index, string? reportedAs)
    {
        // Performance is the one switch that starts off here, so index 5 turns it on while the
        // others turn theirs off.
        bool[] expected = [true, true, true, true, true, false];
        OpenSettings();
        Assert.Equal(expected, Effects);

        // Flipping one entry also proves that the other five effects stay put. Index 2, for
        // example, gives [true, true, false, true, true, false] and the report "How To Enabled
        // True False".
        expected[index] ^= true;
        Press(Switches[index]);
        Assert.Equal(expected, Effects);
        Assert.Equal(reportedAs == null ? [] : [$"{reportedAs} True False"], Reported());

        Launch().PlayUntil("menu-Intro");
        // Checked before the page is opened, so the effects must come from the stored record at
        // launch and not from the page setting them.
        Assert.Equal(expected, Effects);
        Open("menu_settings", "Settings");
        Assert.Equal(expected, Effects);
        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void ALanguageRelabelsThePageAtOnceAndIsKept()
    {
        OpenSettings();
        Assert.True(Game.Shows($"V. {App.Version} [1] PROD"));
        Press("language_ga", "language_ga", "language_de");

        Assert.True(Game.Shows("Einstellungen"));
        Assert.Equal(
            WimoLanguage.German,
            Scenes.FindAll<SetLanguageToggleView>().Single(it => it.Toggle.IsOn).Language
        );
        // Pressing the chosen language again is still reported, as ga to ga. Sorting makes the
        // check independent of the order in which the events arrived.
        Assert.Equal(["Language ga de", "Language ga ga", "Language none ga"], Reported().Order());

        Launch().PlayUntil("menu-Intro");
        Assert.True(Game.Shows("SPIELEN"));
        Press("menu_settings", "language_none");
        Assert.True(Game.Shows("Settings"));
    }

    [Fact]
    public void ErasingLeavesAGameThatCanBePlayedFromTheStart()
    {
        OpenSettings(device =>
        {
            (device.isMusicActive, device.HowToEnabled, device.StampsCollected) = (false, false, 2);
            (device.LanguageOverwrite, device.LanguageCodeOverwrite) = (WimoLanguage.Italian, LanguageCode.it);
            device.RatedPlaygrounds.Add(Vector2.One);
            DriftmoorGameModel.Of(device).ShowTutorialSkip = true;
            IslandProgress.Entry(device, 1).IsIslandLockedForPair[0] = false;
        });
        Press("settings_erase", "settings_erase_keep");
        Assert.Equal(2, Record.StampsCollected);

        Press("settings_erase", "settings_erase_confirm");
        // Read from storage rather than from memory. The language and the rated playgrounds
        // survive the erasure, while the stamps go back to 0.
        var stored = new JSONDataService().LoadDeviceModel();
        Assert.Equal((0, LanguageCode.it), (stored.StampsCollected, stored.LanguageCodeOverwrite));
        Assert.Equal([Vector2.One], stored.RatedPlaygrounds);
        // Erasing brings back defaults with all six effects on, including performance, which was
        // off before, and the toggles on the open page must follow.
        Assert.All(Effects, Assert.True);
        Assert.Equal(Effects, Shown);

        Game.PlayUntil("menu-Tutorial");
        Game.WaitUntil(() => Game.CanPress("NextPage"), 2);
        Game.PlayUntil("game-EquipmentInstruction");
        Assert.Equal(0, Game.Model<WimoDeviceSession>().IslandSelected);
        // Island 1, unlocked during setup, is locked again and island 0 is open.
        Assert.Equal([false, true], Record.IslandSaveData.Take(2).Select(island => island.IsIslandLockedForPair[0]));
        // The same instance is required, since progress made on a separate copy would not reach
        // the record.
        Assert.Same(Record.GameModels.Single(), Game.Round().GameModel);

        Launch().PlayUntil("menu-Intro");
        Assert.All(Effects, Assert.True);
    }

    [Fact]
    public void OnlyTheRightShapeAloneOpensALink()
    {
        OpenSettings();
        Press("settings_companion");
        Parents.AnswerGate(Game, rightly: false);

        Press("settings_companion");
        Game.WaitUntil(() => Game.CanPress("Star"));
        // One finger per shape, numbered by the enum value so that each lift matches its touch.
        // The right shape is among them, but touched together with the others it must not open the
        // link.
        foreach (var shape in Enum.GetValues<ParentalGateShape>())
            Game.FingerDown(Driver.PointOf(Game.Pressable($"{shape}")!), finger: (int)shape);
        Game.Step(2);
        foreach (var shape in Enum.GetValues<ParentalGateShape>())
            Game.FingerUp(finger: (int)shape);

        Press("settings_companion", "CloseGate");
        Assert.Empty(Game.Phone.OpenedLinks);

        Press("settings_companion");
        Parents.AnswerGate(Game);
        var link = Assert.Single(Game.Phone.OpenedLinks);
        Assert.Equal((true, "?id=wimo.playtracker"), (link.IsLoopback, link.Query));
    }

    [Fact]
    public void WithTheParentsAppInstalledItsButtonOpensTheAppInsteadOfTheStore()
    {
        LaunchToMenu();
        var companion = Settings.Get("store:companionId");
        var phone = new WithApp(Device.Get<IAndroidBridge>(), companion);
        // Registered before the settings open, so that the page finds the app when it picks the
        // button's icon.
        Game.World.Devices.Add<IAndroidBridge>(phone);
        Open("menu_settings", "Settings");
        Assert.Equal("parents/icons/app-open", Game.See<OpenUrlWithParentalGateButton>().image.Sprite?.Name);

        Press("settings_companion");
        Assert.Empty(phone.Launched);
        Parents.AnswerGate(Game);

        Assert.Equal([companion], phone.Launched);
        Assert.Empty(Game.Phone.OpenedLinks);
    }

    [Fact]
    public void TheReducedPageHasItsOneSwitchAndItsErasePrompt()
    {
        LaunchToMenu(device => (device.NotificationsEnabled, device.StampsCollected) = (false, 2));
        // Replaces the scene's builder, so this has to happen before the page is opened.
        Game.World.Scenes.Register(
            WimoScene.Settings,
            () => Kit.Screen<ContainerSettingsContext, ContainerSettingsView>(WimoScene.Settings, Content)
        );
        Open("menu_settings", "Settings");

        Press("Reminders");
        Assert.True(new JSONDataService().LoadDeviceModel().NotificationsEnabled);
        Press("Erase");
        Assert.Equal(0, Record.StampsCollected);

        static SceneObject[] Content(ContainerSettingsView view)
        {
            var alerts = new SettingsAlerts { settingsView = view, alertAnimator = new Animator() };
            return
            [
                Kit.Switch("Reminders").At(y: 300).Bind<Toggle>(it => view.ShowNotificationToggle = it),
                Kit.Text(null).At(y: -300).Bind<Label>(it => view.versionNumber = it),
                Kit.RoundButton(Icon.Trash).Named("Erase").OnClick(() => alerts.ClosePrompt(confirm: true)),
            ];
        }
    }

    private void OpenSettings(Action<WimoDevice>? change = null)
    {
        LaunchToMenu(change);
        Open("menu_settings", "Settings");
    }

    private IEnumerable<string> Reported() =>
        EventsOf("settings").Select(item => $"{item["name"]} {item["oldValue"]} {item["newValue"]}");

    /// <summary>A phone on which one other app is installed, and that notes what it launches.</summary>
    private sealed class WithApp(IAndroidBridge phone, string package) : IAndroidBridge, IAndroidObject
    {
        /// <summary>
        /// Taken while the wrapper is being built, which the test does before registering it, so
        /// unhandled calls reach the phone's own activity.
        /// </summary>
        private readonly IAndroidObject activity = Android.CurrentActivity();

        public List<string> Launched { get; } = [];

        public IAndroidObject Class(string name) => name == Android.PlayerClass ? this : phone.Class(name);

        public IAndroidObject New(string className) => phone.New(className);

        public object? Get(string field) => field == "currentActivity" ? this : activity.Get(field);

        public object? Call(string method, params object?[] arguments)
        {
            // Each case matches the argument list as well as the name; startActivity with
            // something other than an Intent, say, falls through to the phone's activity.
            switch (method, arguments)
            {
                case ("getPackageManager", []):
                    return this;
                case ("getLaunchIntentForPackage", [string id]):
                    return id == package ? new Intent(id) : null;
                case ("startActivity", [Intent intent]):
                    Launched.Add(intent.Package);
                    return null;
                default:
                    return activity.Call(method, arguments);
            }
        }

        /// <summary>
        /// One object plays the class, the activity and the package manager, so disposing of one
        /// role must not end the others.
        /// </summary>
        public void Dispose() { }
    }

    private sealed record Intent(string Package) : IAndroidObject
    {
        public object? Call(string method, params object?[] arguments) => throw new AndroidException(method);

        public object? Get(string field) => throw new AndroidException(field);

        public void Dispose() { }
    }
}
