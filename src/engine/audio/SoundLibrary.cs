namespace Wimo.Engine;

/// <summary>The clips that a set of recipe files describes.</summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> shipped = new(() =>
        FromFolder(Path.Combine(AppContext.BaseDirectory, "content", "sounds"))
    );

    /// <exception cref="FormatException">A recipe is wrong; the message names its file and line.</exception>
    public SoundLibrary(IEnumerable<(string Name, string Text)> files)
    {
        var clips = RecipeReader.Read(files);
        Music = [.. clips.Where(clip => clip.IsMusic)];
        Effects = [.. clips.Where(clip => !clip.IsMusic)];
    }

    /// <summary>The program's own sounds. Clips never change, so all runs in a process share them.</summary>
    public static SoundLibrary Shipped => shipped.Value;

    public IReadOnlyList<AudioClip> Music { get; }

    public IReadOnlyList<AudioClip> Effects { get; }

    public static SoundLibrary FromFolder(string folder) =>
        new(
            Directory
                .GetFiles(folder, "*.sound")
                .Order(StringComparer.Ordinal)
                .Select(path => (Path.GetFileName(path), File.ReadAllText(path)))
        );

    /// <summary>The bytes of the samples synthesised so far and kept.</summary>
    public long SampleBytes =>
        Effects.Concat(Music).Sum(clip => clip is SynthClip { SamplesIfReady: { } pcm } ? pcm.Bytes : 0);

    /// <summary>Lets go of the samples that nothing sounds and nothing has asked for since the last call.</summary>
    public void LetGoOfUnwanted()
    {
        foreach (var clip in Effects.Concat(Music))
            (clip as SynthClip)?.LetGoIfUnwanted();
    }

    public AudioClip? Find(string name) => Effects.Concat(Music).FirstOrDefault(clip => clip.Name == name);
}
