/*
 * Feeds synthetic sound to a headless microphone and checks what the glass trap makes of it, how
 * it treats the music, and how MicrophoneBlow hears a blow. Enter starts a round at the trap, and
 * MicrophoneOf finds the device to feed. The trap listens only once its equipment has been used,
 * so tests that expect breaks call UseTrapEquipment first. currentTaps counts the breaks, and the
 * thirteenth frees the parent.
 */
namespace Wimo.Tests;

public class GlassTrapTests
{
    /// <summary>
    /// Short bursts add up: four of 0.1 seconds break the glass once, as one of 0.5 does. Tones of
    /// 1000 and 1800 Hz never count, however loud and long, and a tone of 6000 Hz fails when it is
    /// too faint.
    /// </summary>
    [Theory]
    [InlineData(3000, 0.5f, 0.5f, 1, 1)]
    [InlineData(3000, 0.5f, 0.1f, 4, 1)]
    [InlineData(3000, 0.03f, 1.4f, 1, 3)]
    [InlineData(1000, 0.95f, 3, 1, 0)]
    [InlineData(1800, 0.95f, 3, 1, 0)]
    [InlineData(6000, 0.001f, 3, 1, 0)]
    public void OnlyEnoughHighSoundBreaksTheGlass(float hertz, float amplitude, float seconds, int bursts, int breaks)
    {
        using var game = Enter(out var trap);
        game.UseTrapEquipment();
        for (var burst = 0; burst < bursts; burst++)
        {
            MicrophoneOf(game).FeedTone(hertz, seconds, amplitude);
            // Lets the burst play out and leaves a gap of 0.3 seconds before the next.
            game.Wait(seconds + 0.3f);
        }
        Assert.Equal(breaks, trap.currentTaps);
    }

    /// <summary>Quiet sound of any colour never counts, however high its overtones; yells free the parent.</summary>
    [Theory]
    [InlineData("hiss", -45, 0, 0)]
    [InlineData("shhh", -45, 0, 0)]
    [InlineData("parent talking", -45, 0, 0)]
    [InlineData("child's ee", -45, 0, 0)]
    [InlineData("child's ee", -20, 13, 13)]
    [InlineData("child's ee", -30, 13, 13)]
    [InlineData("child's ee in playground noise", -25, 13, 13)]
    [InlineData("man's ee at 88 Hz", -45, 0, 0)]
    [InlineData("sweep up from 500 Hz to 5 kHz", -30, 3, 4)]
    public void OnlyLoudHighVoicesBreakTheGlass(string sound, float dbfs, int fewest, int most)
    {
        var heard = Heard(sound, dbfs, seed: 3);
        Assert.InRange(heard.Breaks, fewest, most);
        // The parent must be freed at exactly 13 breaks and not before.
        Assert.Equal(heard.Breaks == 13, heard.Freed is not null);
    }

    [Fact]
    public void AYellAloneFreesTheParentButOnlyAfterTheEquipment()
    {
        using var game = Enter(out var trap);
        // This tone is high and loud enough to count, but it comes before the equipment, so the
        // meter must still be at zero afterwards.
        MicrophoneOf(game).FeedTone(3000, 1);
        game.Wait(1.2f);
        game.UseTrapEquipment();
        Assert.Equal(0, trap.YellMeter);

        MicrophoneOf(game).FeedTone(3000, 6);
        game.WaitFor("game-TrapFinished", seconds: 7.5f);
        Assert.Equal(13, trap.currentTaps);
        // The bar stops one short: the thirteenth break ends the trap and leaves the target at 12
        // of 13.
        Assert.Equal(12 / 13f, trap.barTarget.FillAmount);
        Assert.False(MicrophoneOf(game).IsOpen);
    }

    [Fact]
    public void TheSoundOfABreakDoesNotCauseTheNext()
    {
        using var game = Enter(out var trap);
        game.UseTrapEquipment();
        MicrophoneOf(game).FeedTone(3000, 0.45f);
        // Follows the yell at once with a quiet tone, like the sound of the break reaching the
        // microphone. Its amplitude of 0.05 is above the 0.03 that breaks glass in
        // OnlyEnoughHighSoundBreaksTheGlass, so only its nearness to the break can keep it from
        // counting.
        MicrophoneOf(game).FeedTone(3000, 1, amplitude: 0.05f);
        game.Wait(3);
        Assert.Equal(1, trap.currentTaps);
    }

    [Fact]
    public void WithoutAMicrophoneTheBellDoesItOnEveryVisit()
    {
        using var game = RoundStage.Start(
            DMGameState.Trap_GlassBreaking,
            island: 4,
            prepare: phone => phone.World.Devices.Add<IMicrophoneDevice>(new UnpluggedMicrophone())
        );
        var trap = game.See<TrapGlassBreaking>();
        for (var visit = 0; visit < 2; visit++)
        {
            game.Wait(5);
            game.UseTrapEquipment();
            game.Wait(3.7f);
            // The bell is not offered yet 3.7 seconds after the equipment, although the microphone
            // has failed to start.
            Assert.False(trap.MicInitialized || trap.skip.IsActive);
            game.Press("trap_glass_skip");
            game.WaitFor("game-TrapFinished", seconds: 5);
            Assert.Equal(13, trap.currentTaps);
            game.JumpTo(DMGameState.Trap_GlassBreaking);
        }
    }

    [Theory]
    [InlineData("won")]
    [InlineData("ended")]
    [InlineData("abandoned")]
    public void HoweverItIsLeftTheMicrophoneClosesAndTheMusicComesBack(string how)
    {
        using var game = RoundStage.Start(DMGameState.Trap, island: 4);
        game.Wait(3);
        var (microphone, music) = (MicrophoneOf(game), game.See<AudioServices>().GetBGMSource()!);
        var volume = music.Volume;
        // The music must start above 0.2, or the drop to 0.2 below would prove nothing.
        Assert.True(volume > 0.2f && !microphone.IsOpen);
        game.PlayUntil("game-Trap_GlassBreaking").Wait(2);
        Assert.True(microphone.IsOpen);
        Assert.Equal(0.2f, music.Volume);

        if (how == "won")
            game.PlayState();
        else if (how == "ended")
            game.JumpTo(DMGameState.TrapFinished);
        else
        {
            game.PressKey(Key.Escape);
            game.Press("round_exit_leave");
            game.WaitFor("menu-Intro");
        }
        // Gives the music time to fade back up before its volume is compared.
        game.Wait(4);
        Assert.False(microphone.IsOpen);
        Assert.Equal(volume, music.Volume, 0.01f);
    }

    /// <summary>The trap's panel is switched off as the round is built, before its microphone was ever opened.</summary>
    [Fact]
    public void TheMusicFadesRatherThanCutsOutAsTheRoundComesIn()
    {
        // Counts the frames in which the music falls from above 0.1 straight to silence; a fade
        // passes through lower values and adds nothing.
        var cuts = 0;
        using var game = RoundStage.Start(
            DMGameState.Introduction,
            island: 4,
            arrange: game =>
            {
                var music = game.See<AudioServices>().GetBGMSource()!;
                var before = music.Volume;
                // The right side is worked out before either variable is assigned, so the
                // comparison still sees the volume of the previous step.
                game.Stepped += () =>
                    (cuts, before) = (cuts + (before > 0.1f && music.Volume == 0 ? 1 : 0), music.Volume);
            }
        );
        game.Wait(3);
        Assert.Equal(0, cuts);
    }

    [Fact]
    public void TheBlowDetectorHearsOnlyALongBlow()
    {
        using var game = Driver.Start().PlayUntil("menu-Intro");
        var listener = game.See<IntroView>().Object.Spawn(new SceneObject("Listener")).Having(new AudioSource());
        var blowingFrames = 0;
        listener.Add(new MicrophoneBlow { OnBlowingSubscriber = () => blowingFrames++ }).Init();
        // A blow of 0.3 seconds is too short to call the subscriber even once.
        MicrophoneOf(game).FeedTone(200, 0.3f);
        game.Wait(2);
        Assert.Equal(0, blowingFrames);

        MicrophoneOf(game).FeedTone(200, 2);
        game.Wait(3);
        // The subscriber is called once per blowing frame, so the range bounds how long the blow
        // of two seconds was recognised.
        Assert.InRange(blowingFrames, 60, 90);
        listener.DestroyNow();
        // The microphone must close with its listener, even though nobody stopped it first.
        Assert.False(MicrophoneOf(game).IsOpen);
    }

    /// <summary>Breaks, and seconds to free the parent, while the trap hears a sound made to a level in dBFS.</summary>
    private static (int Breaks, float? Freed) Heard(string sound, float dbfs, int seed)
    {
        var made = Sounds.Made(sound, dbfs, seed);
        using var game = Enter(out var trap);
        game.UseTrapEquipment();
        var start = game.World.Clock.Elapsed;
        MicrophoneOf(game).Feed(made);
        // Ends when the trap is over or half a second after the sound has run out. Running out of
        // time is a valid result here, since many sounds must not free the parent.
        game.TryWaitUntil(() => trap.isOver, made.Length / (float)Sounds.Rate + 0.5f);
        return (trap.currentTaps, trap.isOver ? (float)(game.World.Clock.Elapsed - start) : null);
    }

    private static Driver Enter(out TrapGlassBreaking trap)
    {
        var game = RoundStage.Start(DMGameState.Trap_GlassBreaking, island: 4);
        trap = game.See<TrapGlassBreaking>();
        return game;
    }

    /// <summary>
    /// Works only in rounds that keep the headless device; with another kind of microphone the cast
    /// throws.
    /// </summary>
    private static HeadlessMicrophone MicrophoneOf(Driver game) =>
        (HeadlessMicrophone)game.World.Devices.Find<IMicrophoneDevice>()!;

    private sealed class UnpluggedMicrophone : IMicrophoneDevice
    {
        /// <summary>
        /// Returning false tells the caller that no microphone could be opened, which leads the
        /// trap to offer the bell.
        /// </summary>
        public bool Start(int sampleRate) => false;

        public int Read(Span<float> samples) => 0;

        public void Stop() { }
    }
}
