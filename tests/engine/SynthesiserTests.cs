/*
 * Turns short recipe texts into clips and judges the samples they produce: pitch, harmony, error
 * messages and clean ends. Clip reads a recipe through RecipeReader, Left extracts one channel,
 * and Strength measures how much of a frequency is in it. The tests find a pitch by taking the
 * strongest of several candidates.
 */
namespace Wimo.Tests;

public class SynthesiserTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// The layer's factor multiplies the note's frequency: Bb3 is 233.08 Hz, so a square at x2 must
    /// sound at 466.16.
    /// </summary>
    [Theory]
    [InlineData("sine x1", "A4", 440)]
    [InlineData("saw x1 lowpass=x2", "F#3", 185)]
    [InlineData("square x2", "Bb3", 466.16)]
    [InlineData("triangle x1", "C6", 1046.5)]
    [InlineData("pluck x1", "E5", 659.26)]
    public void Every_wave_plays_in_tune(string layer, string note, double hertz)
    {
        var samples = Left(Clip($"instrument test\n{layer}\nsound S\nstep 1\nplay test {note}"));

        // Tries every whole cent from -100 to 100, a semitone either way; 1200 cents double the
        // frequency. The best match may be at most 2 cents off.
        var cents = Enumerable.Range(-100, 201).MaxBy(c => Strength(samples, hertz * Math.Pow(2, c / 1200.0)));

        Assert.InRange(cents, -2, 2);
    }

    [Fact]
    public void Parts_follow_the_harmony_through_the_bars_they_are_given()
    {
        var samples = Left(
            Clip(
                """
                instrument test
                  sine x1
                music M
                  step 0.5
                  bar 2
                  harmony | C | Am F#
                          | G
                  play test bars=2-3 from=C4 | 1 3
                """
            )
        );
        double[] candidates = [261.63, 440, 392, 493.88, 466.16];
        double? Heard(int step)
        {
            // Skips the first 2000 samples of the step, where the previous note may still ring.
            var stretch = samples[(step * Rate / 2 + 2000)..((step + 1) * Rate / 2)];
            return stretch.Max() < 0.01 ? null : candidates.MaxBy(hertz => Strength(stretch, hertz));
        }

        Assert.Equal(3 * Rate, samples.Length);
        // Two steps a bar and three bars make six steps of half a second. Bar 1 is silent because
        // the part plays bars 2 and 3 only. There the pattern 1 3 takes the root and then the
        // third of the chord in force: A and A# over Am and F#, then G and B over G.
        Assert.Equal([null, null, 440, 466.16, 392, 493.88], Enumerable.Range(0, 6).Select(Heard));
    }

    [Theory]
    [InlineData("sound S\nsine 440 decy=1", "test.sound:2: 'sine' has no option 'decy'")]
    [InlineData("sound S\nsine loud", "test.sound:2: 'loud' is not a number")]
    [InlineData("sound S\nsine 440>0", "test.sound:2: '440>0' must stay above 0 Hz")]
    [InlineData("sound S\n\nplay banjo C4", "test.sound:3: there is no instrument 'banjo'")]
    [InlineData("music M\nbar 3\nphrase p | C4 - - | D4 -", "test.sound:3: 'D4 -' has 2 steps, not 3")]
    [InlineData("sound S\nsine 440\nsound S\nsine 220", "test.sound:3: there is already a clip 'S'")]
    [InlineData("sound S # to do", "test.sound:1: 'S' has nothing to hear")]
    public void A_wrong_recipe_is_reported_with_its_place(string recipe, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Clip(recipe)).Message);

    [Fact]
    public void Every_shipped_clip_is_audible_unclipped_and_free_of_clicks_at_its_ends()
    {
        var library = SoundLibrary.Shipped;
        Assert.All(
            library.Music.Concat(library.Effects).Cast<SynthClip>(),
            clip =>
            {
                var samples = Left(clip);
                Assert.Equal(clip.Length, (float)samples.Length / Rate, 0.001f);
                Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.89f);
                if (clip.IsLoop)
                {
                    // Starts at 2 because ^0 lies past the end. The seam from last to first sample
                    // may be little larger than the steps the wave takes just before it, or the
                    // loop would click.
                    var largestStepBefore = Enumerable
                        .Range(2, 200)
                        .Max(i => Math.Abs(samples[^i] - samples[^(i - 1)]));
                    Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStepBefore * 1.5f + 0.002f);
                }
                else
                {
                    Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.02f);
                }
            }
        );
    }

    internal static SynthClip Clip(string recipe) => RecipeReader.Read([("test.sound", recipe)]).Single();

    private static float[] Left(SynthClip clip)
    {
        var pcm = clip.Samples;
        var samples = new float[pcm.Frames];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = pcm.At(i, channel: 0, loop: false);
        return samples;
    }

    /// <summary>
    /// Correlates the samples with a sine and a cosine, so the phase of the note does not matter.
    /// It reads at most a quarter of a second and does not normalise, so results compare only
    /// within the same samples.
    /// </summary>
    private static double Strength(float[] samples, double hertz)
    {
        double inPhase = 0;
        double across = 0;
        for (var i = 0; i < Math.Min(samples.Length, Rate / 4); i++)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * hertz * i / Rate);
            inPhase += samples[i] * sin;
            across += samples[i] * cos;
        }
        return inPhase * inPhase + across * across;
    }
}
