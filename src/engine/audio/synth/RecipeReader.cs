/*
 * Turns the lines of all recipe files into clips in two passes, sharing one table of instruments
 * and one list of clips. Lines are first grouped into blocks, each a head with the body lines
 * under it. Instrument blocks fill the table, then sound and music blocks look instruments up in
 * it and gather their notes in a recipe. Any mistake ends the reading with a FormatException.
 */
namespace Wimo.Engine;

/// <summary>Reads recipe files, whose language content/sounds/README.md describes.</summary>
internal sealed class RecipeReader
{
    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly List<SynthClip> clips = [];

    public static List<SynthClip> Read(IEnumerable<(string Name, string Text)> files)
    {
        var reader = new RecipeReader();
        // Kept as a list because it is walked twice below, and a lazy sequence of files would be
        // read twice. Each file is grouped on its own, so a block cannot run on into the next
        // file.
        var blocks = files.SelectMany(file => Blocks(RecipeLine.Split(file.Name, file.Text))).ToList();

        // Instruments come first, so that any file can use those of any other.
        foreach (var (head, body) in blocks.Where(block => block.Head.Keyword == "instrument"))
            reader.ReadInstrument(head, body);
        foreach (var (head, body) in blocks.Where(block => block.Head.Keyword != "instrument"))
            reader.ReadSound(head, body);
        return reader.clips;
    }

    private static List<(RecipeLine Head, List<RecipeLine> Body)> Blocks(List<RecipeLine> lines)
    {
        List<(RecipeLine Head, List<RecipeLine> Body)> blocks = [];
        foreach (var line in lines)
        {
            // Thrown outside RecipeLine.Read, the error below has to add the place itself.
            if (line.Keyword is "instrument" or "sound" or "music")
                blocks.Add((line, []));
            else if (blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else
                throw new FormatException($"{line.Place}: expected 'instrument', 'sound' or 'music'");
        }
        return blocks;
    }

    private void ReadInstrument(RecipeLine head, List<RecipeLine> body)
    {
        var instrument = new Instrument();
        foreach (var line in body)
            line.Read(_ => instrument.Layers.Add(new ToneLayer(line)));
        // Read after the body, so a mistake in a layer is reported before one in the head, and
        // only a complete instrument is registered.
        head.Read(_ =>
        {
            if (body.Count == 0)
                throw new FormatException("the instrument has no layers");
            if (!instruments.TryAdd(head.Word(0), instrument))
                throw new FormatException($"there is already an instrument '{head.Word(0)}'");
        });
    }

    private void ReadSound(RecipeLine head, List<RecipeLine> body)
    {
        var recipe = new SoundRecipe { IsMusic = head.Keyword == "music" };
        var score = new ScoreReader();
        foreach (var line in body)
            line.Read(_ => ReadSoundLine(line, recipe, score));
        // Waits for the whole body, as the score is complete only then. A loop line takes
        // precedence over the score's length.
        if (recipe.IsMusic && score.Seconds > 0)
            recipe.LoopLength ??= score.Seconds;

        head.Read(_ =>
        {
            if (recipe.Notes.Count == 0)
                throw new FormatException($"'{head.Word(0)}' has nothing to hear");
            // Each name becomes a clip with samples of its own, though all share the recipe. A
            // name repeated on the same line fails too, since the check sees the clips just added.
            foreach (var name in head.Words)
            {
                if (clips.Exists(clip => clip.Name == name))
                    throw new FormatException($"there is already a clip '{name}'");
                clips.Add(new SynthClip(name, recipe));
            }
        });
    }

    private void ReadSoundLine(RecipeLine line, SoundRecipe recipe, ScoreReader score)
    {
        switch (line.Keyword)
        {
            case "loop":
                recipe.LoopLength = line.Number(0);
                break;
            case "loudness":
                recipe.Loudness = line.Number(0);
                break;
            case "reverb":
                recipe.Reverb = (line.Number(0), line.Number(1));
                break;
            case "step":
                // Applies to the layer lines below it, so its position in the body matters.
                score.Step = line.Number(0);
                break;
            case "bar":
                score.Bar = (int)line.Number(0);
                break;
            case "swing":
                score.Swing = line.Number(0);
                break;
            case "harmony":
                score.AddHarmony(line);
                break;
            case "phrase":
                score.AddPhrase(line);
                break;
            case "play":
                if (!instruments.TryGetValue(line.Word(0), out var instrument))
                    throw new FormatException($"there is no instrument '{line.Word(0)}'");
                recipe.Notes.AddRange(score.Play(line, instrument));
                break;
            default:
                // Any other keyword is read as a layer of the sound itself: an instrument of one
                // layer, starting at 0, at middle C (about 261.6 Hz), for the length of the step
                // set so far.
                var layer = new Instrument { Layers = { new ToneLayer(line) } };
                var tone = new Tone(layer, NoteName.Hertz(NoteName.MiddleC), score.Step);
                recipe.Notes.Add(new ScoreNote(tone, Start: 0));
                break;
        }
    }
}
