namespace Wimo.Engine;

/// <summary>Turns a recipe into samples. The same recipe always gives the same ones.</summary>
internal static class Synthesiser
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>No sample is louder, which leaves room for the 1 dB that a group adds when it is on.</summary>
    private const float Ceiling = 0.85f;

    /// <summary>The ear judges loudness over about a fifth of a second.</summary>
    private const int LoudnessWindow = Rate / 5;

    public static StereoPcm Render(SoundRecipe recipe)
    {
        var frames = (int)Math.Round(recipe.Length * Rate);
        var ringing = Math.Max(frames, (int)((recipe.RingsUntil + recipe.Reverb.Seconds) * Rate) + 1);
        using var left = new SampleBuffer(ringing);
        using var right = new SampleBuffer(ringing);
        PlayNotes(recipe.Notes, left, right);

        foreach (var (index, channel) in new[] { left, right }.Index())
        {
            if (recipe.Reverb.Level > 0)
                RoomReverb.Apply(channel.Span, index, recipe.Reverb.Level, recipe.Reverb.Seconds);
            if (recipe.IsLoop)
                WrapTail(channel.Span, frames);
            else
                FadeEnd(channel.Span[..frames], 0.004 + recipe.Reverb.Seconds / 4);
        }
        return Master(left, right, frames, recipe.Loudness);
    }

    private static void PlayNotes(List<ScoreNote> notes, SampleBuffer left, SampleBuffer right)
    {
        var random = new Random(notes.Count);
        foreach (var alike in notes.GroupBy(note => note.Tone))
        {
            using var samples = RenderTone(alike.Key, random);
            foreach (var note in alike)
            {
                var angle = (note.Pan + 1) * Math.PI / 4;
                Add(samples.Span, left.Span, note.Start, note.Level * Math.Cos(angle));
                Add(samples.Span, right.Span, note.Start, note.Level * Math.Sin(angle));
            }
        }
    }

    private static SampleBuffer RenderTone(Tone tone, Random random)
    {
        var samples = new SampleBuffer((int)(tone.RingsFor * Rate));
        try
        {
            foreach (var layer in tone.Instrument.Layers)
            {
                var repeats = layer.Repeats;
                for (var i = 0; i < repeats.Count; i++)
                {
                    var semitones = i * repeats.Rise + (random.NextDouble() * 2 - 1) * repeats.Scatter;
                    var start = layer.Start + i * repeats.Gap + (i > 0 ? random.NextDouble() * repeats.Jitter : 0);
                    var renderer = new LayerRenderer(layer, tone, Math.Pow(2, semitones / 12), random);
                    using var sounding = new SampleBuffer(renderer.Length);
                    renderer.Render(sounding.Span);
                    Add(sounding.Span, samples.Span, start, Math.Pow(repeats.Fade, i));
                }
            }
            return samples;
        }
        catch
        {
            samples.Dispose();
            throw;
        }
    }

    private static void Add(ReadOnlySpan<float> source, Span<float> target, double startSeconds, double level)
    {
        var start = (int)(startSeconds * Rate);
        var count = Math.Min(source.Length, target.Length - start);
        var gain = (float)level;
        for (var i = 0; i < count; i++)
            target[start + i] += source[i] * gain;
    }

    /// <summary>Lays what rings past the end of a loop over its beginning, so that there is no seam.</summary>
    private static void WrapTail(Span<float> channel, int frames)
    {
        for (var i = frames; i < channel.Length; i++)
            channel[i % frames] += channel[i];
    }

    private static void FadeEnd(Span<float> channel, double seconds)
    {
        var count = Math.Min((int)(seconds * Rate), channel.Length);
        for (var i = 0; i < count; i++)
            channel[channel.Length - 1 - i] *= (float)i / count;
    }

    /// <summary>
    /// Sets the loudest moment to the wanted loudness, or as near as the ceiling allows. The finished stereo takes
    /// the left channel's memory where it can: each frame is written over the left sample it has just been made from.
    /// </summary>
    private static StereoPcm Master(SampleBuffer leftBuffer, SampleBuffer rightBuffer, int frames, double loudness)
    {
        ReadOnlySpan<float> left = leftBuffer.Span[..frames];
        ReadOnlySpan<float> right = rightBuffer.Span[..frames];
        var peak = 1e-9f;
        var energy = 0.0;
        var mostEnergy = 1e-18;
        for (var i = 0; i < left.Length; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
            energy += left[i] * left[i] + right[i] * right[i];
            if (i - LoudnessWindow is >= 0 and var past)
                energy -= left[past] * left[past] + right[past] * right[past];
            mostEnergy = Math.Max(mostEnergy, energy);
        }

        var wanted = Math.Pow(10, loudness / 20) / Math.Sqrt(mostEnergy / (2 * LoudnessWindow));
        var gain = (float)Math.Min(wanted, Ceiling / peak) * short.MaxValue;
        var pcm = leftBuffer.HandOver(frames) ?? new StereoPcm(frames);
        var data = pcm.Data;
        for (var i = 0; i < left.Length; i++)
        {
            // Both read before either is written: the left sample shares its bytes with this frame.
            var (l, r) = (left[i], right[i]);
            data[2 * i] = (short)MathF.Round(l * gain);
            data[2 * i + 1] = (short)MathF.Round(r * gain);
        }
        return pcm;
    }
}
