/*
 * Finds the names of texts, pictures and sounds in the game's source and reports those that are
 * not shipped. SourceNames.Game yields the files, SourceNames.In turns each into NamedContent, and
 * ShippedContent.Faults compares these with the shipped sets and also checks the text table
 * itself. The source is searched with regular expressions and not compiled, so a string's shape
 * decides its kind, and strings that merely look like names must be listed as exceptions. A name
 * with holes becomes a pattern that at least one shipped name must fit.
 */
using System.Text.RegularExpressions;

namespace Wimo.Tests;

/// <summary>
/// The member names appear in lower case in the fault messages, so renaming one changes those
/// messages.
/// </summary>
internal enum ContentKind
{
    Text,
    Picture,
    Sound,
}

/// <summary>
/// A text key, sprite or sound that the game names, and where. A family is a name with holes that code fills in,
/// kept as a pattern: at least one shipped name must fit it.
/// </summary>
internal sealed record NamedContent(ContentKind Kind, string Name, string Where, bool IsFamily = false);

/// <summary>What the game ships: its text table, the names of its sprites and sheets, and of its clips.</summary>
internal sealed record ShippedContent(
    LocalizationObject Texts,
    IReadOnlySet<string> Pictures,
    IReadOnlySet<string> Sheets,
    IReadOnlySet<string> Sounds
)
{
    /// <summary>
    /// A language added to the enum is at once required of every text.
    /// </summary>
    private static readonly LanguageCode[] Languages = [.. Enum.GetValues<LanguageCode>().Except([LanguageCode.none])];

    /// <summary>
    /// Sheets are named by their path below the shipped folder, without extension and with forward
    /// slashes on every platform: deck/board.svg becomes "deck/board".
    /// </summary>
    public static ShippedContent Game { get; } =
        new(
            BuiltInTexts.Table,
            ArtLibrary.NamesIn(ArtLibrary.ShippedFolder).ToHashSet(),
            Directory
                .EnumerateFiles(ArtLibrary.ShippedFolder, "*.svg", SearchOption.AllDirectories)
                .Select(path =>
                    Path.ChangeExtension(Path.GetRelativePath(ArtLibrary.ShippedFolder, path), null).Replace('\\', '/')
                )
                .ToHashSet(),
            SoundLibrary.Shipped.Effects.Concat(SoundLibrary.Shipped.Music).Select(clip => clip.Name).ToHashSet()
        );

    /// <summary>What is missing, one line each: named content that is not shipped, and texts that are not whole.</summary>
    public List<string> Faults(IEnumerable<NamedContent> named)
    {
        var faults = new List<string>();
        // A name used in several files is reported once, with the first place that named it.
        foreach (var each in named.DistinctBy(each => (each.Kind, each.Name, each.IsFamily)))
            if (!IsShipped(each))
                faults.Add(
                    each.IsFamily ? $"no {Noun(each.Kind)} fits {each.Name}, built in {each.Where}"
                    : each.Kind == ContentKind.Text ? $"text {each.Name}, named in {each.Where}, is not in the table"
                    : $"{Noun(each.Kind)} {each.Name}, named in {each.Where}, is not shipped"
                );

        // Walks the whole table, so a text that no code names must be complete too.
        foreach (var (key, entry) in Texts.localizations)
        {
            // A missing English text counts as having no placeholders here; the loop below reports
            // the gap itself.
            var english = Placeholders(entry.strings.GetValueOrDefault(LanguageCode.en) ?? "");
            // An empty text counts as missing, and its placeholders are then not compared.
            foreach (var language in Languages)
                if (entry.strings.GetValueOrDefault(language) is not { Length: > 0 } text)
                    faults.Add($"text {key} has no {language}");
                else if (Placeholders(text) != english)
                    faults.Add(
                        $"text {key} has the placeholders '{Placeholders(text)}' in {language}, not '{english}'"
                    );
        }
        return faults;
    }

    private static string Noun(ContentKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Sorted and without repeats, so a translation may reorder or repeat them: "{1} of {0}, {1}"
    /// gives "{0} {1}". A format is part of the placeholder, so {0:N0} differs from {0}.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{\d+[^}]*\}").Select(match => match.Value).Distinct().Order());

    private bool IsShipped(NamedContent each)
    {
        IEnumerable<string> shipped = each.Kind switch
        {
            ContentKind.Text => Texts.localizations.Keys,
            ContentKind.Picture => Pictures.Concat(Sheets),
            _ => Sounds,
        };
        if (!each.IsFamily)
            return each.Kind == ContentKind.Picture ? Pictures.Contains(each.Name) || Sheets.Contains(each.Name)
                : each.Kind == ContentKind.Text ? Texts.localizations.ContainsKey(each.Name)
                : Sounds.Contains(each.Name);
        // A family's name is already an escaped pattern. The anchors keep it from fitting inside a
        // longer name, and unlike exact picture and sound names it ignores case.
        var pattern = new Regex($"^{each.Name}$", RegexOptions.IgnoreCase);
        return shipped.Any(pattern.IsMatch);
    }
}

/// <summary>Finds the names of texts, sprites and sounds in the game's source, the way a reader of it would.</summary>
internal static partial class SourceNames
{
    /// <summary>Snake-case strings in code that are not texts: events, settings and objects.</summary>
    private static readonly HashSet<string> NotTexts =
    [
        "ad_clicked",
        "ad_shown",
        "ar_moment",
        "character_select",
        "convo_next",
        "equip_select",
        "equip_used",
        "go_bgmTemplate",
        "go_lsfxTemplate",
        "go_sfxTemplate",
        "is_wimo",
        "level_select",
        "mini_game",
        "round_end",
        "round_start",
        "screen_view",
        "settings_ad",
        "settings_dlc",
        "settings_localization",
        "settings_survey",
        "tag_scan",
        "wdm_photo",
    ];

    /// <summary>
    /// Has the slash form of a sprite name but is a media type.
    /// </summary>
    private static readonly HashSet<string> NotPictures = ["application/json"];

    /// <summary>The game's source files, as (path below src/game, text).</summary>
    public static IEnumerable<(string File, string Code)> Game()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder that holds the solution file, and throws
        // once there is no parent left.
        while (!File.Exists(Path.Combine(root.FullName, "Driftmoor.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The source is not above the tests.");
        var game = Path.Combine(root.FullName, "src", "game");
        // Build output under obj is skipped. The fixed order keeps the place given in a fault the
        // same from run to run, since the first file to use a name is the one reported.
        return Directory
            .EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(game, path).Replace('\\', '/'), File.ReadAllText(path)));
    }

    /// <summary>Every name in one file. Ids of an island's sheet come back as pictures of the form "*/id".</summary>
    public static IEnumerable<NamedContent> In(string file, string code)
    {
        // Drops only lines that begin with a comment; one that follows code stays, since "//" may
        // also stand inside a string.
        code = LineComment().Replace(code, "");
        // Only constants of the same file are known, and the first wins if a name is declared
        // twice.
        var constants = Constant()
            .Matches(code)
            .GroupBy(match => match.Groups[1].Value)
            .ToDictionary(group => group.Key, group => group.First().Groups[2].Value);

        var named = new List<NamedContent>();
        foreach (Match played in Played().Matches(code))
            named.Add(new(ContentKind.Sound, played.Groups[1].Value, file));
        foreach (Match island in IslandPicture().Matches(code))
            named.Add(new(ContentKind.Picture, $"*/{island.Groups[1].Value}", file));
        foreach (Match built in Interpolated().Matches(code))
            named.AddRange(Family(file, built.Groups[1].Value, constants));

        // Interpolated strings were handled above. They are blanked so that the search for plain
        // literals does not read their pieces as names; an empty string fits no kind.
        var plain = Interpolated().Replace(code, "\"\"");
        foreach (Match literal in Literal().Matches(plain))
        {
            var text = literal.Groups[1].Value;
            // A string given straight to Named( names a scene object, though it may look like a
            // text key. The index belongs to the blanked code, so the look back must use that as
            // well.
            var objectName = plain[..literal.Index].EndsWith("Named(", StringComparison.Ordinal);
            if (Kind(text) is { } kind && !objectName && !NotTexts.Contains(text) && !NotPictures.Contains(text))
                named.Add(new(kind, text, file));
        }
        return named;
    }

    /// <summary>
    /// deck_title is a text, deck/board a picture and SFX_Bell a sound. A bare "Bell" is nothing,
    /// which is why play calls are searched separately.
    /// </summary>
    private static ContentKind? Kind(string text) =>
        TextKey().IsMatch(text) ? ContentKind.Text
        : SpriteName().IsMatch(text) ? ContentKind.Picture
        : text.StartsWith("SFX_", StringComparison.Ordinal) ? ContentKind.Sound
        : null;

    /// <summary>A string built from a name with holes in it, such as <c>$"equipment_{type}"</c>.</summary>
    private static IEnumerable<NamedContent> Family(string file, string template, Dictionary<string, string> constants)
    {
        // Holes that name a known constant are filled with its value; the others stay as they
        // were.
        template = Hole().Replace(template, hole => constants.GetValueOrDefault(hole.Groups[1].Value) ?? hole.Value);
        var parts = AnyHole().Split(template);
        var fixedText = string.Concat(parts);
        // No hole is left, so this is an exact name and is judged like a plain literal.
        if (parts.Length == 1)
        {
            if (Kind(template) is { } whole)
                yield return new(whole, template, file);
            yield break;
        }
        // Judged by the fixed text alone: "equipment/{type}" is a picture, "Bell_{n}" a sound and
        // "deck_hello_{count}" a text. A text may also begin with a hole. Whatever fits none of
        // these is ignored.
        ContentKind? kind =
            parts[0].Contains('/')
            && !parts[0].StartsWith('/')
            && fixedText.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '/' or '-')
                ? ContentKind.Picture
            : parts[0].Length > 0
            && char.IsAsciiLetterUpper(parts[0][0])
            && fixedText.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            && fixedText.Contains('_')
                ? ContentKind.Sound
            : fixedText.Contains('_')
            && fixedText.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            && (parts[0].Length == 0 || char.IsAsciiLetterLower(parts[0][0]))
                ? ContentKind.Text
            : null;
        // "deck_hello_{count}" becomes deck_hello_[A-Za-z0-9_-]+, which deck_hello_1 fits. A hole
        // stands for at least one character and never for a slash, so it cannot span folders.
        if (kind is { } found)
            yield return new(found, string.Join("[A-Za-z0-9_-]+", parts.Select(Regex.Escape)), file, IsFamily: true);
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex LineComment();

    [GeneratedRegex(@"const string (\w+) = ""([^""\\\n]*)"";")]
    private static partial Regex Constant();

    /// <summary>
    /// Matches PlaySFX("Bell") but not calls that begin with Player; only a literal first argument
    /// is read.
    /// </summary>
    [GeneratedRegex(@"(?i)\bplay(?!er)\w*\(\s*""([^""\\\n]+)""")]
    private static partial Regex Played();

    /// <summary>
    /// Needs the dot and an id without a slash, so Picture("deck/board") is left to the literal
    /// search.
    /// </summary>
    [GeneratedRegex(@"\.Picture\(""([a-z0-9-]+)""\)")]
    private static partial Regex IslandPicture();

    /// <summary>
    /// A hole may itself contain quotes, which would otherwise end the string too early.
    /// </summary>
    [GeneratedRegex(@"\$""((?:\{[^}\n]*\}|[^""{\n\\]|\\.)*)""")]
    private static partial Regex Interpolated();

    [GeneratedRegex(@"(?<![@\\])""((?:[^""\\\n]|\\.)*)""")]
    private static partial Regex Literal();

    /// <summary>
    /// Group 1 stops at the colon, so {count:N0} is looked up as "count".
    /// </summary>
    [GeneratedRegex(@"\{([^}:]*)(?::[^}]*)?\}")]
    private static partial Regex Hole();

    /// <summary>
    /// Has no capture group on purpose: Split would return captured text among the parts.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex AnyHole();

    [GeneratedRegex(@"^[a-z][a-zA-Z0-9]*(_[a-zA-Z0-9]+)+$")]
    private static partial Regex TextKey();

    /// <summary>
    /// Needs at least one slash and allows underscores only after the first, so it never overlaps
    /// with a text key.
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9-]+(/[a-z0-9_-]+)+$")]
    private static partial Regex SpriteName();
}
