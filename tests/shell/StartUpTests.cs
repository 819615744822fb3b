/*
 * Starts the game on a prepared device record and checks what the launch shows, changes and saves.
 * Launch passes the wanted changes to TitleScreens.Returning, so they are part of the record
 * before the Driver starts. To see what was stored, the tests load the record through a new
 * JSONDataService instead of reading the running game's model. The singleton and state machine
 * tests need no game and run in a bare World.
 */
namespace Wimo.Tests;

public sealed class StartUpTests
{
    private static readonly Options Offline = new() { Backend = BackendChoice.Off };

    /// <summary>
    /// Versions 0 and 1 are out of date and lead to the agreement, while version 2 counts as
    /// accepted and leads straight on.
    /// </summary>
    [Theory]
    [InlineData(0, "PrivacyBlurb")]
    [InlineData(1, "PrivacyBlurb")]
    [InlineData(2, "WimoPresent")]
    public void TheTitleLeadsToTheAgreementUntilItsCurrentVersionIsAccepted(int acceptedVersion, string state)
    {
        using var game = Launch(device => device.permissionAgreementVersion = acceptedVersion);
        game.Press("start_set_sail");
        Assert.Equal(state, game.MenuState);
    }

    [Fact]
    public void ALaunchAppliesTheStoredRecordAndSavesItsChanges()
    {
        using var game = Launch(device =>
        {
            // An older framework version and one earlier launch. The record read back below must
            // hold 2.8 and 2.
            device.FrameworkVersion = 2.5f;
            device.LanguageCodeOverwrite = LanguageCode.de;
            device.isMusicActive = false;
            device.ActivationTimes = 1;
        });
        game.WaitFor("menu-Start");
        // The German title text shows that the stored language was applied.
        Assert.True(game.Shows("LEINEN LOS!"));
        Assert.Equal(
            (-80, 1),
            (AudioScene.Mixer.GetFloat(AudioScene.MusicVolume), AudioScene.Mixer.GetFloat(AudioScene.EffectsVolume))
        );
        // Music that is switched off is only turned down to -80; its source still holds the theme.
        Assert.Equal(WimoBGM.Main_Menu_Theme, game.See<AudioServices>().GetBGMSource()?.Clip?.Name);
        Assert.Equal(30, Display.Current.TargetFrameRate);

        game.PlayUntil("menu-Intro");
        // The view must hold the very model the game uses, or changes made through one would be
        // missed by the other.
        Assert.Same(game.Model<WimoDevice>(), game.See<IntroView>().WimoDevice);
        Assert.False(game.See<WimoAnimator>().GetBool(MenuStateCondition.ShowWimoPresent));
        var stored = new JSONDataService().LoadDeviceModel();
        Assert.Equal((2.8f, 2), (stored.FrameworkVersion, stored.ActivationTimes));
        // Only the first of the eight islands starts open. Single also demands exactly one lock
        // per island.
        Assert.Equal(
            [false, true, true, true, true, true, true, true],
            stored.IslandSaveData.Select(island => island.IsIslandLockedForPair.Single())
        );
    }

    [Fact]
    public void ALinkIsOpenedOnlyWhenItIsAWebOrMailAddress()
    {
        using var game = Launch();
        game.WaitFor("menu-Start");
        var refused = 0;
        // Counts the log lines marked [OpenURL]. Each of the four refused links must write one,
        // and the two accepted links none.
        game.World.Logged += (_, line) => refused += line.StartsWith("[OpenURL]") ? 1 : 0;

        var open = game.Model<OpenURLSignal>();
        foreach (var link in (string[])["file:///bin/sh", "javascript:alert(1)", "intent://x", "no address"])
            open.Dispatch(link);
        open.Dispatch("https://example.org/help");
        open.Dispatch("mailto:parents@example.org");

        Assert.Equal(4, refused);
        Assert.Equal(
            ["https://example.org/help", "mailto:parents@example.org"],
            game.Phone.OpenedLinks.Select(link => link.AbsoluteUri)
        );
    }

    [Fact]
    public void LoadingTheStartSceneAgainLeavesOneRoot()
    {
        using var game = Launch();
        game.WaitFor("menu-Start");
        var root = game.See<WimoRootContextView>();
        game.World.Scenes.Load(WimoScene.Start);
        // A few frames for the second root, which comes with the reloaded scene, to go away again.
        // The first one must stay and keep its context.
        game.Step(3);
        Assert.Equal([root], Scenes.FindAll<WimoRootContextView>());
        Assert.Same(root.Context, Context.First);
    }

    /// <summary>
    /// With two launches in the record this one is the third, so the reminder appears, unless the
    /// character is already unlocked.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void TheThirdLaunchRemindsOfTheLockedCharacter(int earlierLaunches, bool unlocked, bool reminded)
    {
        using var game = Launch(device => (device.ActivationTimes, device.FishUnlocked) = (earlierLaunches, unlocked));
        game.PlayUntil("menu-Intro");
        // When the reminder is due, the play button must stay out of reach for the whole 1.5
        // seconds; otherwise it must become pressable within them.
        Assert.Equal(!reminded, game.TryWaitUntil(() => game.CanPress("menu_play"), seconds: 1.5f));
        Assert.Equal(reminded, game.TryWaitUntil(() => game.MenuState == "OskoScene", seconds: 3));
        // The reminder sets the stored count back to 0. Without it this launch is added, so 1
        // becomes 2 and 2 becomes 3.
        Assert.Equal(reminded ? 0 : earlierLaunches + 1, new JSONDataService().LoadDeviceModel().ActivationTimes);
    }

    [Fact]
    public void QuickPlayDrawsAnOpenIslandAndTwoDifferentUnlockedCharacters()
    {
        // Opens island 3 beside island 0, which is open from the start, so these two are the only
        // ones a draw may pick.
        using var game = Launch(device => IslandProgress.Entry(device, 3).IsIslandLockedForPair[0] = false);
        game.PlayUntil("menu-Intro");
        var session = game.Model<WimoDeviceSession>();
        var islands = new SortedSet<int>();
        // The draw is random, so it is repeated until both islands can be expected to turn up and
        // a rule that fails only now and then is caught.
        for (var draw = 0; draw < 200; draw++)
        {
            game.See<IntroView>().QuickplaySelected();
            var (child, parent) = ((CharacterType)session.ChildSelected, (CharacterType)session.ParentSelected);
            // Neither role may be OSKO, who is still locked here, and the child may not be the
            // same character as the parent.
            Assert.Contains(child, Cast.Children.Except([CharacterType.OSKO, parent]));
            Assert.Contains(parent, Cast.Parents.Except([CharacterType.OSKO]));
            Assert.Equal(child, CharacterDatabase.Instance.GetSpeakerCharacterType(7, isParent: false));
            islands.Add(session.IslandSelected);
        }
        Assert.Equal([0, 3], islands);
    }

    [Fact]
    public void TheHubRunsAnotherThreadsWorkInItsNextFrameAndSurvivesASecondHub()
    {
        using var game = Launch();
        game.WaitFor("menu-Start");
        var hub = LifecycleSubscriptionService.Instance;
        var heard = new List<string>();
        LifecycleSubscriptionService.PauseSubscription += paused => heard.Add($"paused {paused}");
        LifecycleSubscriptionService.EnableSubscription += () => heard.Add("enabled");
        // Join makes sure that the work is queued before the list is checked. An empty list then
        // proves that it did not run on the worker thread.
        var worker = new Thread(() =>
            LifecycleSubscriptionService.QueMainThreadCo(() =>
                heard.Add($"ran on {Environment.CurrentManagedThreadId}")
            )
        );
        worker.Start();
        worker.Join();
        Assert.Empty(heard);

        var second = Scenes.Current.Add(new SceneObject("Second").Having(new LifecycleSubscriptionService()));
        game.Step();
        game.World.SetPaused(true);
        // The thread number is that of the test, which is the one calling Step. The single
        // "enabled" shows that the second hub did not raise the event once more.
        Assert.Equal(["enabled", $"ran on {Environment.CurrentManagedThreadId}", "paused True"], heard);
        Assert.True(second.IsDestroyed);
        Assert.Same(hub, LifecycleSubscriptionService.Instance);
    }

    [Fact]
    public void ASingletonIsMadeOnceAndNotAgainAfterItsEnd()
    {
        using var world = new World();
        var only = Lone.Instance!;
        Assert.Equal("(singleton) Lone", only.Name);
        Assert.Same(only, Lone.Instance);
        // Once the object is destroyed, reading Instance must give null and not make a new one.
        only.Object.DestroyNow();
        Assert.Null(Lone.Instance);
    }

    [Fact]
    public void AStateMachineThatIsOffLosesTriggersAndReadsAsDefaults()
    {
        using var world = new World();
        var graph = new AnimatorGraph();
        // Names two parameters, the trigger Open and the condition Locked, which is the
        // parameterCount of 2 expected below.
        graph.From(graph.State("Shut")).On("Open").Unless("Locked").To(graph.State("Open"));
        var (machine, wrapper) = (new Animator(graph) { Enabled = false }, new WimoAnimator());
        world.Scenes.Add(new SceneObject().Having(machine, wrapper));
        wrapper.SetTrigger("Open");
        Assert.Equal(
            (-1f, -1, -1),
            (wrapper.GetFloat("x"), wrapper.GetInteger("x"), wrapper.GetCurrentAnimatorClipInfoCount(0))
        );

        // The trigger set while the machine was off must not take effect now, so it rests in Shut.
        // CrossFade then reaches Open without any trigger.
        machine.Enabled = true;
        world.Step(0.1f);
        Assert.Equal(("Shut", 2), (wrapper.GetCurrentAnimatorStateInfo(0)?.Name, wrapper.parameterCount));
        wrapper.CrossFade(Animator.Hash("Open"), 0, 0, 0);
        world.Step(0.1f);
        Assert.True(machine.IsIn("Open"));
    }

    /// <summary>
    /// Without a change the record stays as TitleScreens.Returning makes it.
    /// </summary>
    private static Driver Launch(Action<WimoDevice>? change = null) =>
        Driver.Start(Offline, prepare: TitleScreens.Returning(change));

    private sealed class Lone : Singleton<Lone>;
}
