/*
 * Tests music and effects against a simulated world: changes of music, ducking, loops with intros
 * and outros, container and scene-local players, and components that trigger sounds. Nothing waits
 * for real time; Run steps the world in fiftieths of a second, and Heard lists the clips then
 * playing. The constructor builds the audio scene afresh for each test, and Dispose fails a test
 * that leaves faults behind. Many durations place a check just before or after a fade, gap or clip
 * end, so they depend on those lengths.
 */
using System.Reflection;

namespace Wimo.Tests;

public sealed class AudioServicesTests : IDisposable
{
    private const float Frame = 1 / 50f;
    private const string Menu = WimoBGM.Main_Menu_Theme;
    private const string Gameplay = WimoBGM.Gameplay_Theme;
    private const string Trap = WimoBGM.Trap;
    private const string Wiping = "SFX_Wiping";
    private const string Horn = WimoSFX.Foghorn;

    private readonly World world = new();
    private readonly List<string> log = [];
    private readonly AudioServices audio;

    public AudioServicesTests()
    {
        world.Logged += (_, line) => log.Add(line);
        audio = world.Scenes.Add(AudioScene.Build()).Get<AudioServices>();
        audio.bgmAudioDatabase.audioClips.Add(SynthesiserTests.Clip("sound Intro\nsine 440 for=1.98"));
    }

    private string[] Heard =>
        [.. Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];

    private float MusicVolume => audio.GetBGMSource()!.Volume;

    /// <summary>
    /// The world goes first, so faults raised while it shuts down count too. A test that provokes
    /// faults on purpose has to forget them beforehand.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(world.Faults);
    }

    [Fact]
    public void Every_named_constant_has_a_clip()
    {
        // Constants are found by reflection, so a newly added name is covered without touching the
        // test. GetRawConstantValue needs const fields; a static readonly one would throw.
        static IEnumerable<string> Names(Type type) =>
            type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(field => (string)field.GetRawConstantValue()!)
                .Where(name => name != "None");

        Assert.All(Names(typeof(WimoSFX)), name => Assert.NotNull(audio.GetSFX(name)));
        Assert.All(Names(typeof(WimoBGM)), name => Assert.NotNull(audio.GetBGM(name)));
    }

    [Fact]
    public void Music_changes_through_a_fade_and_a_gap_and_the_current_one_is_left_alone()
    {
        audio.PlayBGM(Menu, 0.4f);
        var source = audio.GetBGMSource()!;
        Run(1);
        audio.PlayBGM(Menu);
        Assert.Equal(0.4f, MusicVolume);

        audio.PlayBGM(Gameplay, 0.4f);
        // Measured from the request: fading at 0.5 s, silent in the gap at 1.06 s, and the new
        // music playing by 1.16 s.
        Run(0.5f);
        Assert.Equal(0.5f, MusicVolume, 0.03f);
        Run(0.56f);
        Assert.Empty(Heard);
        Run(0.1f);
        Assert.Equal([Gameplay], Heard);
        Assert.Equal(1, source.Volume);

        audio.StopBGM();
        Run(1.1f);
        Assert.Empty(audio.Object.Children);
    }

    /// <summary>
    /// 0.5 s falls into the fade and 1.06 s into the gap, so a request pending in either phase must
    /// be dropped for the newer one, or for the stop.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.06f)]
    public void The_latest_request_wins_in_the_middle_of_a_change(float secondsIntoChange)
    {
        audio.PlayBGM(Menu);
        audio.PlayBGM(Gameplay);
        Run(secondsIntoChange);
        audio.PlayBGM(Trap);
        Run(2);
        Assert.Equal([Trap], Heard);

        audio.PlayBGM(Menu);
        Run(secondsIntoChange);
        audio.StopBGM();
        Run(2);
        Assert.Empty(audio.Object.Children);
    }

    [Fact]
    public void A_music_intro_overlaps_its_loop_unless_something_else_is_asked_for()
    {
        audio.PlayBGMWithIntro(Menu, "Intro");
        Run(1.86f);
        Assert.Equal(["Intro"], Heard);
        // At 1.94 s the loop has joined while the intro, 1.98 s long, still sounds, so the loop
        // starts a little before the intro ends.
        Run(0.08f);
        Assert.Equal([Menu, "Intro"], Heard);

        audio.PlayBGMWithIntro(Gameplay, "Intro");
        Run(1.5f);
        Assert.Equal(["Intro"], Heard);
        // Asked for during the second intro, this must also cancel the Gameplay loop due after it.
        audio.PlayBGM(Trap);
        Run(3);
        Assert.Equal([Trap], Heard);

        audio.PlayBGMIntroOnly("Intro");
        Run(1.5f);
        Assert.Equal(["Intro"], Heard);
        Run(2);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Ducking_lowers_the_music_drops_a_second_request_and_restores_the_volume()
    {
        audio.PlayBGM(Menu, 0.4f);
        audio.PlaySFXWhileFadingActiveBGM(Horn, 0);
        Run(0.5f);
        audio.PlaySFXWhileFadingActiveBGM(WimoSFX.Rumble_Effect, 0);
        Run(0.5f);
        Assert.Equal([Menu, Horn], Heard);
        // The 0.4 sinks to about a third while the horn sounds, and later returns to exactly 0.4.
        // The rumble asked for meanwhile is dropped, not queued.
        Assert.InRange(MusicVolume, 0.1f, 0.17f);

        Run(4);
        Assert.Equal(0.4f, MusicVolume);
        Assert.Single(audio.Object.Children);
    }

    [Fact]
    public void Ducking_during_a_change_of_music_does_not_leave_the_new_one_quiet()
    {
        audio.PlayBGM(Gameplay);
        audio.PlayBGM(Menu);
        // At 0.9 s the old music has almost faded out, so a duck that saved and restored the
        // volume it found then would leave Menu nearly silent.
        audio.PlaySFXWhileFadingActiveBGM(Horn, delay: 0.9f);
        Run(6);

        Assert.Equal(1, MusicVolume);
    }

    [Fact]
    public void Ducking_on_a_new_screen_while_the_old_one_still_ducks_gives_the_volume_back()
    {
        audio.PlayBGM(Menu, 0.4f);
        audio.PlaySFXWhileFadingActiveBGM(Horn, delay: 0);
        Run(0.5f);
        audio.EndAllSFXLoops();
        // The volume is still lowered here; taking it as the one to restore would keep the music
        // quiet for good.
        audio.PlaySFXWhileFadingActiveBGM(Horn, delay: 0);
        Run(6);

        Assert.Equal(0.4f, MusicVolume);
    }

    [Fact]
    public void A_restarted_loop_replaces_the_old_one_under_any_name()
    {
        audio.StartSFXLoop(audio.GetSFX(Wiping)!, "cloth");
        // Under the same name, the old loop overlaps with the new for a while; after 1.1 s one is
        // left. The name, not the clip, is the key for ending it.
        audio.StartSFXLoop(audio.GetSFX(Wiping)!, "cloth");
        Assert.Equal([Wiping, Wiping], Heard);
        Run(1.1f);
        Assert.Equal([Wiping], Heard);

        audio.EndSFXLoopWithOutro("cloth", Horn);
        Run(0.3f);
        Assert.Equal([Horn], Heard);
    }

    [Theory]
    [InlineData(false, Wiping)]
    [InlineData(true, WimoSFX.Rumble_Effect)]
    public void An_effect_intro_hands_over_to_its_loop_or_to_the_outro_that_ended_it(bool ended, string next)
    {
        audio.StartSFXLoopWithIntro(Wiping, Horn);
        // The outro is requested while the intro still plays and takes the place of the loop that
        // would follow.
        if (ended)
            audio.EndSFXLoopWithOutro(Wiping, WimoSFX.Rumble_Effect);
        Run(audio.GetSFX(Horn)!.Length + 0.1f);

        Assert.Equal([next], Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_or_ending_all_loops_leaves_none_sounding(bool end)
    {
        audio.StartSFXLoop(Wiping);
        audio.StartSFXLoop(WimoSFX.Stone_Door_Movement_Loop);
        audio.StartSFXLoopWithIntro(WimoSFX.Swipe, Horn);
        if (end)
            audio.EndAllSFXLoops();
        else
            audio.StopAllSFXLoops();
        Assert.Equal([Horn], Heard);
        Assert.False(audio.IsSFXLoopActive(Wiping));
        // Stopping the two running loops logs their destruction at once, whereas ending them has
        // logged nothing by now. Either way the horn intro plays out, and its Swipe loop must not
        // follow.
        Assert.Equal(end ? 0 : 2, log.Count(line => line.StartsWith("Destroying SFX: ")));

        Run(4);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_random_effect_is_numbered_from_one_to_the_highest()
    {
        // If the three are equally likely, forty draws miss one of them less than once in a
        // million runs. No time passes between the calls, so the earlier sounds still count as
        // playing.
        for (var i = 0; i < 40; i++)
            audio.PlayRandomSFX("Gremlin_", 3);

        Assert.Equal(["Gremlin_01", "Gremlin_02", "Gremlin_03"], Heard.Distinct().Order());
    }

    [Fact]
    public void A_missing_clip_is_reported_and_changes_nothing()
    {
        audio.PlayBGM(Menu);
        audio.PlayBGM("Waltz");
        audio.PlaySFX("Honk");
        Run(2);

        Assert.Equal([Menu], Heard);
        Assert.Equal(["AudioClip with name: 'Honk' doesn't exist."], log);
        Assert.Equal(["Missing sound: Waltz", "Missing sound: Honk"], world.Faults);
        world.ForgetFaults();
    }

    [Fact]
    public void A_container_scene_silences_the_app_and_plays_its_own_music_once()
    {
        audio.PlayBGM(Menu);
        audio.StartSFXLoop(Wiping);
        var container = world
            .Scenes.Add(new SceneObject())
            .Add(new ContainerAudioService { bgmAudioDatabase = new() { audioClips = [AudioScene.Clip(Trap)] } });
        container.PlayBGM(Trap);
        Run(2);
        container.PlayBGM(Trap);
        Run(2);

        Assert.Equal([Trap], Heard);
        // Twice 2 s: the position shows that the container's music began without a fade or gap and
        // that the second request did not restart it.
        Assert.Equal(4, audio.GetBGMSource()!.Position, 0.01f);
    }

    [Fact]
    public void A_scene_local_player_takes_over_and_its_sounds_end_with_it()
    {
        audio.PlayBGM(Menu);
        audio.StartSFXLoop(Wiping);
        var local = world
            .Scenes.Add(new SceneObject())
            .Add(
                new GlobalAudioService
                {
                    BackgroundMusic = [new("tune", AudioScene.Clip(Trap))],
                    SFX = [new("toot", AudioScene.Clip(Horn))],
                }
            );
        local.PlayBGM("tune");
        local.PlaySFXWhileFadingActiveBGM("toot", 0);
        Run(1.2f);
        Assert.Equal([Trap, Horn], Heard);

        local.StopSFX("toot");
        Assert.Equal([Trap], Heard);

        // No step runs before the check, so the sounds must end with the object itself and not on
        // a later frame.
        local.Object.DestroyNow();
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_toggle_sounds_when_it_is_switched_off_as_well_as_on()
    {
        var control = world.Scenes.Add(new SceneObject());
        var toggle = control.Add<Toggle>();
        var container = control.Add(new ContainerAudioService { sfxAudioDatabase = audio.sfxAudioDatabase });
        control.Add(
            new PlaySFXOnToggle
            {
                sfxString = Horn,
                isContainerGame = true,
                containerAudioService = container,
            }
        );

        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal([Horn, Horn], Heard);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Sound_components_play_from_the_container_or_from_the_app(bool fromContainer, int ownClips)
    {
        // This clip shares the horn's name, so Heard cannot tell the two apart; comparing clip
        // instances below does.
        var own = SynthesiserTests.Clip($"sound {Horn}\nsine 440 for=1");
        var view = new MainView { AudioServices = audio };
        var (button, player) = (new Button(), new PlaySFX { useContainerAudioService = fromContainer });
        var onClick = new PlaySFXOnClick
        {
            sfxString = Horn,
            isContainerGame = fromContainer,
            view = view,
        };
        var container = new ContainerAudioService { sfxAudioDatabase = new() { audioClips = [own] } };
        world.Scenes.Add(new SceneObject().Having(container, button, player, onClick));

        button.Clicked.Dispatch();
        player.PlaySFXClip(Horn);

        Assert.Equal([Horn, Horn], Heard);
        Assert.Equal(ownClips, Scenes.FindAll<AudioSource>().Count(source => source.Clip == own));
    }

    private void Run(float seconds)
    {
        // Rounded because a float division such as 0.3 / 0.02 may land just beside the whole
        // number and add a frame.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
            world.Step(Frame);
    }
}
