/*
 * Renders one tone of a layer into a single buffer, which every stage rewrites in place. Render
 * runs the stages in a fixed order: the gain is measured on the filtered wave, before the envelope
 * changes its power. Pitch, filter frequencies and modulation are read once per block, while the
 * envelope is drawn as a straight line across each block.
 */
namespace Wimo.Engine;

/// <summary>Synthesises one sounding of one layer: oscillator, then filters, then envelope.</summary>
internal sealed class LayerRenderer(ToneLayer layer, Tone tone, double transposition, Random random)
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>Samples between two readings of the glides.</summary>
    private const int Block = 16;

    /// <summary>A decay ends 40 dB down, which is e to this power.</summary>
    private const double DecayDepth = -4.6;

    /// <summary>Seconds in which a vibrato grows to its width, as a singer's does.</summary>
    private const double VibratoOnset = 0.15;

    /// <summary>
    /// In seconds, without the release. Glides run their whole course in this time and stay at
    /// their last point through the release.
    /// </summary>
    private readonly double held = layer.HeldFor(tone.Length);

    /// <summary>How many samples the sounding lasts.</summary>
    public int Length => (int)((held + layer.Release) * Rate);

    /// <param name="samples">Zeroed, <see cref="Length"/> long.</param>
    public void Render(Span<float> samples)
    {
        Oscillate(samples);
        Filter(samples);
        Shape(samples, LevellingGain(samples));
    }

    /// <summary>Brings any wave, however filtered, to the power of a full sine, so that levels in recipes compare.</summary>
    private static double LevellingGain(Span<float> samples)
    {
        // Starts above zero so that silence does not divide by zero. A full sine has a mean square
        // of 1/2, so a square wave between -1 and 1 gets a gain of about 0.71.
        var power = 1e-12;
        foreach (var sample in samples)
            power += sample * sample;
        return Math.Sqrt(samples.Length / power / 2);
    }

    private static Span<float> BlockAt(Span<float> samples, int start) =>
        samples.Slice(start, Math.Min(Block, samples.Length - start));

    /// <summary>
    /// Half a cosine from 0 to 1, clamped outside that range, so a zero attack, which divides to
    /// infinity, gives 1.
    /// </summary>
    private static double Ease(double amount) => amount >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * Math.Max(amount, 0));

    private double HertzOf(Glide glide, int sample) =>
        glide.HertzAt(sample / (held * Rate), tone.Hertz) * transposition;

    private void Oscillate(Span<float> samples)
    {
        var oscillator = new Oscillator(layer.Wave, layer.Modulation?.Ratio ?? 0, random);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (double)start / Rate;
            var bend =
                layer.Vibrato.Semitones * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * layer.Vibrato.Hertz * time);
            // In cycles per sample, capped below the half cycle that is the most samples can
            // carry.
            var step = Math.Min(HertzOf(layer.Pitch, start) * Math.Pow(2, bend / 12) / Rate, 0.45);
            var modulation = layer.Modulation?.Depth.At(time / held) ?? 0;
            foreach (ref var sample in BlockAt(samples, start))
                sample = oscillator.Next(step, modulation);
        }
    }

    private void Filter(Span<float> samples)
    {
        if (layer.Bands.Length == 0 && layer.LowPass is null && layer.HighPass is null)
            return;

        var bands = new SweptFilter[layer.Bands.Length];
        SweptFilter low = default;
        SweptFilter high = default;
        for (var start = 0; start < samples.Length; start += Block)
        {
            for (var band = 0; band < bands.Length; band++)
                bands[band].Tune(HertzOf(layer.Bands[band], start), layer.Resonance);
            if (layer.LowPass is not null)
                low.Tune(HertzOf(layer.LowPass, start), bands.Length > 0 ? SweptFilter.Flat : layer.Resonance);
            if (layer.HighPass is not null)
                high.Tune(HertzOf(layer.HighPass, start), SweptFilter.Flat);

            foreach (ref var sample in BlockAt(samples, start))
            {
                // Bands work side by side, each on the raw sample, and their outputs add up;
                // low-pass and high-pass then follow in series.
                var value = bands.Length > 0 ? 0 : sample;
                for (var band = 0; band < bands.Length; band++)
                    value += bands[band].Next(sample).Band;
                if (layer.LowPass is not null)
                    value = low.Next(value).Low;
                sample = layer.HighPass is null ? value : high.Next(value).High;
            }
        }
    }

    private void Shape(Span<float> samples, double gain)
    {
        var level = 0.0;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var block = BlockAt(samples, start);
            // Aims at the envelope at the block's end, so the level never jumps: from 0 to 0.8
            // over 16 samples is 0.05 a sample. A shorter last block divides by its own length and
            // still arrives.
            var slope = (gain * Envelope((double)(start + block.Length) / Rate) - level) / block.Length;
            foreach (ref var sample in block)
                sample *= (float)(level += slope);
        }
    }

    private double Envelope(double time)
    {
        // Without a decay this is 1, which cancels the sustain below. With one, a sustain of 0.3
        // gives 0.3 + 0.7 * 0.01, about 0.307, once the decay time has passed.
        var decayed = layer.Decay is { } decay ? Math.Exp(DecayDepth * time / decay) : 1;
        var tremolo = 1 - layer.Tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * layer.Tremolo.Hertz * time));
        return layer.Level.At(time / held)
            * Ease(time / layer.Attack)
            * (layer.Sustain + (1 - layer.Sustain) * decayed)
            * tremolo
            * (time > held ? 1 - Ease((time - held) / layer.Release) : 1);
    }
}
