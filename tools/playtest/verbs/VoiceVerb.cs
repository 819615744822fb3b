/*
 * Measures how a game trap that listens to the microphone responds to a list of generated sounds,
 * and prints one table row per sound. Each sound is played twice: fed straight into the headless
 * microphone, and written to a raw file that SDL's disk driver plays back as a recording device
 * for a real window. Both runs travel to the trap through Reach and are measured by Listen. The
 * window run depends on order: the hints are set before the window opens, the microphone is added
 * before the journey, and timing starts once the file's leading silence has been read.
 */
using System.CommandLine;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Wimo.Playtest;

/// <summary>
/// Lets the crystal trap hear made sounds twice: fed to the headless microphone, and from a file through the sound
/// system's disk driver to the microphone of a real window, at the pace of the wall clock.
/// </summary>
internal static class VoiceVerb
{
    /// <summary>The level of each sound, in dBFS.</summary>
    private static readonly (string Sound, float Dbfs)[] Cases =
    [
        ("hiss", -45),
        ("shhh", -45),
        ("child's ee", -20),
        ("child's ee", -30),
        ("child's ee", -40),
        ("child's ee in playground noise", -25),
        ("parent talking", -45),
        ("man's ee at 88 Hz", -20),
        ("child's aa", -20),
        ("sweep up from 500 Hz to 5 kHz", -30),
    ];

    /// <summary>Silence before each sound in the file, while the trap is reached and its equipment used.</summary>
    private const float LeadSeconds = 4;
    /// <summary>
    /// Kept apart from the --seed option, so another game seed changes the game's chances but not
    /// the sounds it hears.
    /// </summary>
    private const int SoundSeed = 3;
    /// <summary>
    /// Turns the leading silence from seconds into delivered samples, so it has to match the rate
    /// at which the trap starts the microphone. The disk device's own rate may differ.
    /// </summary>
    private const int TrapSampleRate = 44100;
    private const int FramesPerSecond = 60;

    public static Command Create(Verb verb)
    {
        var output = new Option<string>("--out") { Description = "The folder for the sound files", Required = true };
        var only = new Option<string[]>("--only") { Description = "Only the sounds with this in their name" };
        var rate = new Option<int>("--rate")
        {
            Description = "The disk device's sample rate",
            DefaultValueFactory = _ => TrapSampleRate,
        };
        var channels = new Option<int>("--channels")
        {
            Description = "The disk device's channels",
            DefaultValueFactory = _ => 1,
        };
        var whole = new Option<bool>("--s16") { Description = "The disk device takes 16-bit samples, not floats" };
        var frames = new Option<int>("--frames")
        {
            Description =
                "How many sample frames the disk device hands over at a time; 0 leaves it to the sound system",
        };
        // The defaults describe a mono float device at the trap's rate, which DiskMicrophone can
        // open without a conversion. When no size is given, the window gets 540 by 960.
        return verb.Plays(
            new Command("voice", "Counts the crystal's breaks for made sounds, headless and in a real window.")
            {
                output,
                only,
                rate,
                channels,
                whole,
                frames,
            },
            (line, options, seed) =>
                Run(
                    line.GetValue(output)!,
                    line.GetValue(only) ?? [],
                    new DiskFormat(
                        line.GetValue(rate),
                        line.GetValue(channels),
                        line.GetValue(whole),
                        line.GetValue(frames)
                    ),
                    options with
                    {
                        Size = options.Size ?? new(540, 960),
                    },
                    seed
                )
        );
    }

    private static void Run(string folder, string[] filters, DiskFormat format, Options options, int seed)
    {
        Directory.CreateDirectory(folder);
        Console.WriteLine($"The disk device: {format}.");
        Console.WriteLine("sound | dBFS | headless: breaks, freed after | window: breaks, freed after (wall clock)");
        foreach (var (sound, dbfs) in Cases)
        {
            // The level is part of the name, so --only can select by it: \"-45\" picks the hiss,
            // the shhh and the parent talking.
            var name = $"{sound} {dbfs}";
            if (filters.Length > 0 && !filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
                continue;
            var made = Sounds.Made(sound, dbfs, SoundSeed);
            // Spaces and apostrophes are dropped, so \"child's ee -20\" becomes childsee-20.raw.
            // The level keeps the three plain \"child's ee\" cases in separate files.
            var file = Path.Combine(folder, $"{string.Concat(name.Split(' ', '\''))}.raw");
            format.Write(file, made, LeadSeconds);
            var headless = Headless(made, options, seed);
            var window = InWindow(format, file, made.Length / (float)Sounds.Rate, options, seed);
            Console.WriteLine($"{sound} | {dbfs} | {headless} | {window}");
        }
    }

    private static Heard Headless(float[] made, Options options, int seed)
    {
        using var game = Reach(options, seed, prepare: null);
        // The equipment is used before the sound is fed, so this run needs no leading silence.
        game.UseTrapEquipment();
        ((HeadlessMicrophone)game.World.Devices.Find<IMicrophoneDevice>()!).Feed(made);
        return Listen(game, made.Length / (float)Sounds.Rate, wallSeconds: null);
    }

    private static Heard InWindow(DiskFormat format, string file, float seconds, Options options, int seed)
    {
        // A closed window shuts the sound system down, and forgets the hints.
        var speaker = Path.ChangeExtension(file, "speaker");
        // The hints name this sound's own files and must be in place before the window starts the
        // sound system, so they are chosen anew for each sound.
        format.Choose(file, speaker);
        try
        {
            return ThroughDisk(seconds, options, seed, new DiskMicrophone(format));
        }
        finally
        {
            // ThroughDisk has disposed of the game by now, whether it returned or threw. Only the
            // speaker's output is removed; the microphone's file stays in the folder.
            File.Delete(speaker);
        }
    }

    private static Heard ThroughDisk(float seconds, Options options, int seed, DiskMicrophone microphone)
    {
        // The disk microphone is added while the phone is being prepared, so that the trap finds
        // it when it looks for a microphone.
        using var game = Reach(options, seed, phone => phone.World.Devices.Add<IMicrophoneDevice>(microphone));
        var host = new WindowHost(game.Phone, silentSpeaker: true);
        // The host lives as long as the game: it is released by the game's Closed event and not by
        // a using of its own.
        game.Closed += host.Dispose;
        game.Stepping += host.TakeEvents;
        game.Stepped += () => host.Show();

        // From here the game keeps to the wall clock as the window's own loop does, and so does the disk driver.
        var (pacer, wall) = (new FramePacer(), Stopwatch.StartNew());
        game.FrameTime = () => pacer.WaitForFrame(FramesPerSecond);
        game.UseTrapEquipment();
        // Four seconds at 44100 Hz make 176400 samples. Samples counts what was delivered after
        // conversion, so this holds whatever the --rate and --channels options say.
        var lead = (long)(LeadSeconds * TrapSampleRate);
        // If the silence has already run out, part of the sound was heard before the measurement
        // could start, and the times would mean nothing.
        if (microphone.Samples >= lead)
            throw game.Failure("The sound began before the trap's equipment was used");
        game.WaitUntil(() => microphone.Samples >= lead, LeadSeconds + 2, "the end of the silence before the sound");
        (var began, microphone.Largest) = (wall.Elapsed.TotalSeconds, 0);
        // Listen runs to its end before Largest is read, so the value covers the whole
        // measurement.
        return Listen(game, seconds, () => wall.Elapsed.TotalSeconds - began) with { Largest = microphone.Largest };
    }

    private static Driver Reach(Options options, int seed, Action<Phone>? prepare) =>
        Journey.To(
            $"game-{DMGameState.Trap_GlassBreaking}",
            Journey.IslandOf(DMGameState.Trap_GlassBreaking),
            options,
            seed,
            prepare
        );

    private static Heard Listen(Driver game, float seconds, Func<double>? wallSeconds)
    {
        var trap = game.See<TrapGlassBreaking>();
        var (start, frames) = (game.World.Clock.Elapsed, game.World.Clock.Frame);
        // Half a second of grace lets the trap react to the end of the sound. Running out of time
        // is an ordinary result here, told as \"not freed\", so the returned value is not used.
        game.TryWaitUntil(() => trap.isOver, seconds + 0.5f);
        // Without a wall clock, wall is null, and so is the frame rate worked out from it below.
        // In a window, 180 frames in 3 seconds give 60.
        var (wall, played) = (wallSeconds?.Invoke(), game.World.Clock.Frame - frames);
        return new Heard(
            trap.currentTaps,
            trap.isOver ? game.World.Clock.Elapsed - start : null,
            trap.isOver ? wall : null,
            played / wall
        );
    }

    /// <param name="FreedByTheWall">Seconds on the wall clock, in a window.</param>
    private sealed record Heard(int Breaks, double? Freed, double? FreedByTheWall, double? FramesPerSecond)
    {
        /// <summary>
        /// A headless run prints only breaks and game time, such as \"3, 2.4 s\", because its wall
        /// time and frame rate are null and Largest is 0. A window run adds those parts, and leaves
        /// out the wall time when the trap was not freed.
        /// </summary>
        public override string ToString() =>
            $"{Breaks}, {(Freed is { } freed ? $"{freed:F1} s" : "not freed")}"
            + (FreedByTheWall is { } wall ? $" ({wall:F1} s)" : "")
            + (FramesPerSecond is { } rate ? $", {rate:F0} frames a second" : "")
            + (Largest > 0 ? $", reads of up to {Largest} samples" : "");

        public int Largest { get; init; }
    }

    /// <summary>How the disk device reads its file, and the hints that make it the sound system's only device.</summary>
    private sealed record DiskFormat(int Rate, int Channels, bool IsWhole, int Frames)
    {
        /// <summary>
        /// Call this before the sound system starts, since the driver is picked at that moment.
        /// With Frames at 0 the buffer size hint is left alone.
        /// </summary>
        public void Choose(string microphoneFile, string speakerFile)
        {
            Override(SDL_HINT_AUDIO_DRIVER, "disk");
            Override(SDL_HINT_AUDIO_DISK_INPUT_FILE, microphoneFile);
            Override(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, speakerFile);
            if (Frames > 0)
                Override(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{Frames}");
        }

        /// <summary>Hints that the environment cannot overrule.</summary>
        private static void Override(ReadOnlySpan<byte> hint, string value)
        {
            if (!SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE))
                throw new PlaytestFailure($"The sound system would not take {value} as a hint: {SDL_GetError()}");
        }

        /// <summary>Writes raw samples after a silence, at this rate, in every channel.</summary>
        public void Write(string file, float[] sound, float leadSeconds)
        {
            // The length is worked out in frames of the device's rate, so the sound lasts equally
            // long at any rate: one second of sound after the 4 seconds of silence makes 240000
            // frames at 48000 Hz.
            var frames = (int)((leadSeconds + sound.Length / (float)Sounds.Rate) * Rate);
            var lead = (int)(leadSeconds * Rate);
            using var writer = new BinaryWriter(File.Create(file));
            for (var frame = 0; frame < frames; frame++)
            {
                // Finds the place in the source that this output frame falls on. If Sounds.Rate is
                // twice Rate, the third frame after the lead reads position 6; if it is half, the
                // third reads 1.5, midway between samples 1 and 2.
                var at = (frame - lead) * (double)Sounds.Rate / Rate;
                // Floor, unlike a plain cast, takes -0.5 to -1, so frames just before the sound
                // count as silence and do not reach sample 0.
                var index = (int)Math.Floor(at);
                var sample =
                    index < 0 || index + 1 >= sound.Length
                        ? 0
                        : float.Lerp(sound[index], sound[index + 1], (float)(at - index));
                // The file has no header, so the layout must match the spec that DiskMicrophone
                // opens: each frame repeats the same sample for every channel. For 16 bits the
                // clamp keeps the value within a short; 0.5 becomes 16384.
                for (var channel = 0; channel < Channels; channel++)
                    if (IsWhole)
                        writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
                    else
                        writer.Write(sample);
            }
        }

        public override string ToString() =>
            $"{Rate} Hz, {Channels} channel{(Channels == 1 ? "" : "s")}, {(IsWhole ? "16-bit" : "float")} samples"
            + (Frames > 0 ? $", {Frames} frames at a time" : "");
    }

    /// <summary>
    /// The window's own microphone on the disk device. For a file in another format than the game asks for, it first
    /// opens the device in the file's, as a sound card of that format would be, and the sound system converts. It
    /// counts what it delivered since it was started.
    /// </summary>
    private sealed unsafe class DiskMicrophone(DiskFormat format) : IMicrophoneDevice
    {
        private readonly SystemMicrophone device = new();
        private SDL_AudioDeviceID held;

        public long Samples { get; private set; }

        /// <summary>The most samples that one read brought.</summary>
        public int Largest { get; set; }

        public bool Start(int sampleRate)
        {
            // Stopping first makes a restart possible and leaves held at 0, which the check after
            // opening relies on.
            Stop();
            (Samples, Largest) = (0, 0);
            // When the file already has the rate and layout the game asks for, no conversion is
            // needed and the system microphone opens the device by itself.
            if (format is { Channels: 1, IsWhole: false } && format.Rate == sampleRate)
                return device.Start(sampleRate);
            var spec = new SDL_AudioSpec
            {
                format = format.IsWhole ? SDL_AUDIO_S16 : SDL_AUDIO_F32,
                channels = format.Channels,
                freq = format.Rate,
            };
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                held = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &spec);
            // This catches both failures, as held is still 0 when the audio subsystem did not
            // start and the device was never opened.
            if (held == 0)
                throw new PlaytestFailure($"The disk device would not open: {SDL_GetError()}");
            return device.Start(sampleRate);
        }

        public int Read(Span<float> samples)
        {
            // Counts what the game received, at the rate it asked for. ThroughDisk compares the
            // total with the length of the silence to tell when the sound begins.
            var read = device.Read(samples);
            (Samples, Largest) = (Samples + read, Math.Max(Largest, read));
            return read;
        }

        public void Stop()
        {
            // The system microphone lets go before the held device is closed. Calling this twice
            // is harmless to held, which is closed only when it is not 0, and the counts stay
            // readable until the next Start.
            device.Stop();
            if (held != 0)
                SDL_CloseAudioDevice(held);
            held = 0;
        }
    }
}
