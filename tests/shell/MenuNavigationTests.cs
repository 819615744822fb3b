using static WimoFramework.WimoGame.MenuStateTrigger;

namespace Wimo.Tests;

/// <summary>The real root object and menu graph, with a plain stand-in for each screen after the title.</summary>
public sealed class MenuNavigationTests : IDisposable
{
    /// <summary>
    /// The button with this name is wired by Sails instead of Fires, and the menu state must still
    /// be Intro 0.7 seconds after it is pressed.
    /// </summary>
    private const string Boat = "Next by boat";
    private const string Covered = "Next under the tide";

    /// <summary>
    /// Menu states shown by a panel inside a scene that is already loaded. StandIn builds one panel
    /// per name, so going from Game to ExitPrompt loads no scene.
    /// </summary>
    private static readonly Dictionary<string, string[]> Panels = new()
    {
        [WimoScene.Intro] = ["Inactive"],
        [WimoScene.EquipmentSelect] = ["FewEquipment"],
        [WimoScene.Game] = ["ExitPrompt"],
        [WimoScene.DLCSceneSelect] = ["DLCAbout", "DLCDownload"],
    };

    /// <summary>
    /// Scene names in load order. A scene that is loaded twice is listed twice.
    /// </summary>
    private readonly List<string> loads = [];
    private readonly Driver game;

    public MenuNavigationTests()
    {
        game = Driver.Start(new Options { Backend = BackendChoice.Off }, prepare: TitleScreens.Returning());
        foreach (
            var name in typeof(WimoScene)
                .GetFields()
                .Select(field => (string)field.GetValue(null)!)
                .Except([WimoScene.Start])
        )
            game.World.Scenes.Register(name, () => StandIn(name));
        game.PlayUntil("menu-WimoPresent");
        Go(Next, "Intro");
        game.World.Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);
    }

    private WimoAnimator Menu => game.See<WimoAnimator>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PushReplacePopAndSwitchLeaveTheRightScenesWithInputOnlyOnTop()
    {
        // Kept so that the step back can be shown to uncover the same object and not a fresh copy
        // of the scene.
        var intro = Scenes.Find(WimoScene.Intro)!;

        Go(ProfileSelection, "ProfileSelection");
        var portrait = AssertScreens("ProfileSelection", "Intro");

        // The split state uses the ProfileSelection scene again, so the stack reads the same as
        // before. Only the destroyed portrait screen shows that it was replaced.
        Go(ProfileSelectionSplit, "ProfileSplit");
        AssertScreens("ProfileSelection", "Intro");
        Assert.True(portrait.IsDestroyed);

        Go(Back, "Intro");
        Assert.Same(intro, AssertScreens("Intro"));

        Go(MenuStateTrigger.Settings, "Settings");
        AssertScreens("Settings");
        // Two loads for the two profile states and one for Settings. Going back to Intro adds
        // none, since Intro was still loaded underneath.
        Assert.Equal(["ProfileSelection", "ProfileSelection", "Settings"], loads);
    }

    /// <summary>
    /// A route is a list of button:state pairs walked from Intro, and a condition names the
    /// animator flags to set first, joined by a plus sign. "Quickplay+ShowInactive" sets two flags,
    /// after which Next must reach Inactive and a second Next EquipmentSelect.
    /// </summary>
    [Theory]
    [InlineData(
        "",
        "Next:Tutorial Next:PremisePano Next:CharacterSelection Next:EquipmentSelect No:FewEquipment Next:TagSelect"
    )]
    [InlineData("ShowInactive", "Next:Inactive Back:Intro Next:Inactive Next:CharacterSelection Back:Intro")]
    [InlineData(
        "Quickplay",
        "Next:EquipmentSelect Details:ExtendedEquipmentSelect Back:EquipmentSelect Yes:Game Relic:PombleMinigame Next:Game"
    )]
    [InlineData("Quickplay", "Next:EquipmentSelect No:FewEquipment Next:Game")]
    [InlineData("Quickplay", "Next:EquipmentSelect Back:Intro")]
    [InlineData("Quickplay+ShowInactive", "Next:Inactive Next:EquipmentSelect Back:Intro")]
    [InlineData(
        "FromSettings",
        "Settings:Settings HowTo:Tutorial Next:Settings Privacy:PrivacyStatement Back:Settings Back:Intro"
    )]
    [InlineData("ARFromRelic", "Relic:Relic Next:ARScene Rating:Rating Next:Relic Back:Intro")]
    [InlineData("ARFromRelic", "Relic:Relic Next:ARScene Back:Relic")]
    [InlineData("", "Details:DLCSceneSelect Details:DLCAbout Back:DLCSceneSelect Yes:DLCDownload Next:DLCSceneSelect")]
    [InlineData(
        "",
        "ARScan:TagScan Next:IslandSelection Next:TransPano Skip:IslandSelection Next:Game Next:IslandSelection Next:TransPano"
    )]
    public void ARouteCanBeWalkedByItsButtons(string condition, string route)
    {
        foreach (var each in condition.Split('+'))
            Menu.SetBool(each, true);
        foreach (var step in route.Split(' ').Select(step => step.Split(':')))
            Go(step[0], step[1]);
    }

    [Fact]
    public void ATriggerWaitsForTheNewScreenButOneFromTheLeavingScreenIsDropped()
    {
        game.Press(MenuStateTrigger.Settings);
        Assert.True(MenuNavigation.IsSequenceRunning);
        // Set while Intro is still leaving, so it must be lost. Had it been kept, Settings would
        // go on to Tutorial, as the FromSettings route does.
        Menu.SetTrigger(HowTo);
        game.WaitUntil(() => loads.Count == 1);
        // By now Settings is loaded, so this trigger belongs to the new screen. It has to wait
        // until the running sequence ends: the state is already Settings, but no raycaster is
        // enabled yet.
        Menu.SetTrigger(Privacy);
        game.Step(2);
        Assert.Equal("Settings", game.MenuState);
        Assert.DoesNotContain(Scenes.FindAll<Raycaster>(), raycaster => raycaster.Enabled);

        game.WaitFor("menu-PrivacyStatement");
        Assert.Equal(["Settings", "PrivacyStatement"], loads);
    }

    [Fact]
    public void EnteringAStateClearsATriggerThatNobodyTook()
    {
        // Intro has no use for Privacy, but Settings leads on to PrivacyStatement with it. If the
        // trigger outlived the change of state, the menu would not stay in Settings.
        game.Press(Privacy);
        Go(MenuStateTrigger.Settings, "Settings");
        game.Wait(1);
        Assert.Equal("Settings", game.MenuState);
    }

    [Fact]
    public void TheBackKeyPausesTheRoundAndCannotWinIt()
    {
        StartRound();
        var clock = game.See<Ticker>();
        game.PressKey(Key.Escape);
        game.WaitFor("menu-ExitPrompt");
        // The count stands still while the prompt covers the round, which is how the test tells a
        // paused round from a running one.
        var stoppedAt = clock.Frames;

        // The second press falls in the key's cooldown.
        game.Wait(1);
        game.PressKey(Key.Escape);
        game.Wait(2);
        Assert.Equal(("ExitPrompt", true, stoppedAt), (game.MenuState, MenuNavigation.IsCovered, clock.Frames));

        game.PressKey(Key.Escape);
        game.WaitFor("menu-Game");
        game.Step(2);
        Assert.True(clock.Frames > stoppedAt);

        // With this flag set, Back leads from Game to ARScene instead of ExitPrompt, and the flag
        // must read false again on arrival.
        Menu.SetBool(MenuStateCondition.AltarFound, true);
        Go(Back, "ARScene");
        Assert.False(Menu.GetBool(MenuStateCondition.AltarFound));
    }

    [Fact]
    public void APanelThatIsOpenedAgainWhileItFadesOutStaysOpen()
    {
        StartRound();
        Go(Back, "ExitPrompt");
        Go(No, "Game");
        // Set at once after the panel was told to close, so that it opens again during its
        // fade-out. The wait then gives the old fade-out time to finish, and Yes must still work
        // afterwards.
        Menu.SetTrigger(Back);
        game.Wait(2);
        Go(Yes, "Intro");
        AssertScreens("Intro");
    }

    [Fact]
    public void ALeftScreenLeavesNothingBehind()
    {
        StartRound();
        var audio = game.See<AudioServices>();
        // Leaves a sound loop, doors, two transitions that do not end with a scene load and a
        // turned display, all of which leaving the screen has to clear up.
        audio.StartSFXLoop(WimoSFX.Stone_Door_Movement_Loop);
        game.Model<SetDoorsTransitionSignal>().Dispatch(true);
        game.Model<TransitionStartSignal>().Dispatch(Transitions.Streamers(finishOnSceneLoad: false));
        game.Model<TransitionStartSignal>().Dispatch(Transitions.White(finishOnSceneLoad: false));
        Display.Orientation = ScreenOrientation.LandscapeLeft;
        game.Wait(2);
        Assert.False(game.CanPress(Next));

        // The trigger is set on the animator because the covers keep the Next button from being
        // pressed.
        Menu.SetTrigger(Next);
        game.WaitFor("menu-IslandSelection");
        game.WaitUntil(() => !ScreenCover.IsUp, seconds: 2);
        Assert.Equal(ScreenOrientation.Portrait, Display.Orientation);
        Assert.False(audio.IsSFXLoopActive(WimoSFX.Stone_Door_Movement_Loop));
    }

    /// <summary>
    /// Each button is tried on both kinds of change: Next loads the Tutorial scene, or with
    /// ShowInactive set it opens a panel of Intro and loads nothing.
    /// </summary>
    [Theory]
    [InlineData(Boat, false, "Tutorial")]
    [InlineData(Covered, false, "Tutorial")]
    [InlineData(Boat, true, "Inactive")]
    [InlineData(Covered, true, "Inactive")]
    public void ACoverHidesTheChangeAndGoesEvenWhenNoSceneLoads(string button, bool toPanel, string state)
    {
        Menu.SetBool(MenuStateCondition.ShowInactive, toPanel);
        var hidden = new List<bool>();
        // Notes for each load whether the cover was fully in place at that moment, neither gone
        // nor already closing.
        game.World.Scenes.SceneLoaded += (_, _) => hidden.Add(ScreenCover.IsUp && !ScreenCover.IsClosing);
        game.Press(button);
        Assert.False(game.CanPress(button));
        if (button == Boat)
            Assert.False(game.TryWaitUntil(() => game.MenuState != "Intro", seconds: 0.7f));

        game.WaitFor($"menu-{state}");
        game.WaitUntil(() => !ScreenCover.IsUp, seconds: 2);
        // One load behind a closed cover for a scene, no load for a panel. The last step back
        // shows that the buttons work again.
        Assert.Equal(toPanel ? [] : [true], hidden);
        Go(Back, "Intro");
    }

    [Fact]
    public void AScreenThatCannotAnimateDoesNotHoldTheSequence()
    {
        // Takes the view off the Intro screen, so the sequence has to get past a leaving screen
        // that has none.
        game.See<MainView>().Destroy();
        Go(Map, "WimoMap");
        AssertScreens("WimoMap");
    }

    [Fact]
    public void ABrokenBundleGivesWayToTheBuiltInScene()
    {
        var broken = new WimoDLCScene
        {
            Id = "broken",
            Scene = WimoScene.Settings,
            AutoLoad = true,
        };
        game.Model<DLCService>().GetAllDLCScenes().Add(broken);
        SafeFile.Write(WimoContentConstants.GetPersistedPath(broken.ContentFile), "no zip"u8.ToArray());

        game.Press(MenuStateTrigger.Settings);
        game.WaitUntil(() => game.Shows(broken.ContentFile));
        game.WaitFor("menu-Settings");
        AssertScreens("Settings");
        Assert.False(ScreenCover.IsUp);
    }

    /// <summary>
    /// Builds a screen from a button grid, the panels listed for its name, each with its own grid,
    /// and a Ticker.
    /// </summary>
    private static SceneObject StandIn(string name)
    {
        var screen = Kit.Screen<MainContext, MainView>(
            name,
            _ => [Buttons(), .. Panels.GetValueOrDefault(name, []).Select(panel => Kit.MenuPanel(panel, Buttons()))]
        );
        return screen.Having(new Ticker());

        // A trigger field added to MenuStateTrigger gets its button here without further work,
        // since the grid is read from the fields.
        static SceneObject Buttons() =>
            Kit.Grid(
                5,
                20,
                [
                    .. typeof(MenuStateTrigger).GetFields().Select(trigger => Button(trigger.Name).Fires(trigger.Name)),
                    Button(Boat).Sails(Next),
                    Button(Covered).Fires(Next, Transitions.Tide()),
                ]
            );

        static SceneObject Button(string name) => Kit.RoundButton(Icon.Play).Named(name);
    }

    private void Go(string button, string state)
    {
        game.Press(button);
        game.WaitFor($"menu-{state}");
    }

    /// <summary>
    /// Must be called in Intro. Quickplay makes Next skip the steps before EquipmentSelect; without
    /// it Next would lead to Tutorial.
    /// </summary>
    private void StartRound()
    {
        Menu.SetBool(MenuStateCondition.Quickplay, true);
        Go(Next, "EquipmentSelect");
        Go(Yes, "Game");
    }

    /// <returns>The top screen.</returns>
    private SceneObject AssertScreens(params string[] topFirst)
    {
        // The expected names run from the top of the stack down, while FindAll is expected to list
        // the views from the bottom up, hence the Reverse. The raycaster check holds the rule that
        // only the top screen takes input.
        var stack = game.Model<WimoSceneStack>();
        var top = stack.GetTopGameObjectForTopMenuState()!;
        Assert.Equal(
            "WimoSceneStack: " + string.Concat(topFirst.Select(name => $"\nMenuState:{name} GameObject:{name}")),
            stack.ToString()
        );
        Assert.Equal(topFirst.Reverse(), Scenes.FindAll<MainView>().Select(view => view.Name));
        Assert.Equal([top], Scenes.FindAll<Raycaster>().Where(each => each.Enabled).Select(each => each.Object));
        return top;
    }

    /// <summary>
    /// Counts the updates its screen receives.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Frames { get; private set; }

        protected internal override void Update() => Frames++;
    }
}
