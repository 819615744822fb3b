/*
 * Turns a sheet of SVG symbols into self-contained sprite documents. The constructor parses the
 * text and indexes its elements by id; ViewBox then tells whether an id can be a sprite, and
 * Standalone copies that piece out through Expand. Expand calls itself for children and for used
 * pieces, even across sheets, while Define puts what url(...) links to among the definitions. A
 * Palette carries the style variables in force down that path, and one Expansion gathers
 * definitions and running totals for the whole sprite. Those totals and the nesting limit stop
 * pieces that use one another endlessly.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Wimo.Engine;

/// <summary>One SVG file of sprites and the pieces they share.</summary>
internal sealed class ArtSheet
{
    /// <summary>
    /// Children, used pieces and linked definitions each add one level, so a piece that uses itself
    /// throws at level 65.
    /// </summary>
    private const int DeepestNesting = 64;
    private const int MostElements = 50_000;
    /// <summary>
    /// 8,388,608 characters, summed over the attribute values and placements of one sprite.
    /// </summary>
    private const int MostCharacters = 8 << 20;

    /// <summary>
    /// The drawing library parses a style in time with the square of its length, and recurses into every bracket until
    /// the stack runs out. What the palettes leave of a shipped style is a few characters long.
    /// </summary>
    private const int LongestStyle = 4 << 10;
    private const int DeepestStyle = 16;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Only shapes are drawn, so a sheet can never reach for a file or an address.</summary>
    private static readonly HashSet<string> Drawable =
    [
        .. "g symbol use path rect circle ellipse line polyline polygon".Split(' '),
        .. "linearGradient radialGradient stop clipPath mask pattern".Split(' '),
    ];

    private readonly ArtLibrary library;
    private readonly Dictionary<string, XElement> pieces = [];
    private readonly Palette sheetPalette;

    public ArtSheet(ArtLibrary library, string name, string text)
    {
        this.library = library;
        Name = name;
        using var reader = XmlReader.Create(new StringReader(text));
        var root = XElement.Load(reader);
        sheetPalette = new Palette().With((string?)root.Attribute("style"));
        // If an id occurs twice, the first element in document order keeps it.
        foreach (var element in root.Descendants())
            if ((string?)element.Attribute("id") is { } id)
                pieces.TryAdd(id, element);
        SpriteIds = [.. root.Elements(Svg + "symbol").Select(symbol => (string?)symbol.Attribute("id") ?? "")];
    }

    public string Name { get; }

    public IReadOnlyList<string> SpriteIds { get; }

    /// <summary>
    /// Null if the piece or its viewBox is missing, if there are not exactly four numbers, or if a
    /// side is not positive; the library then treats the sprite as absent. "0 0 24 24" gives a box
    /// of 24 by 24, and text that is no number throws.
    /// </summary>
    public Rect? ViewBox(string id)
    {
        var numbers = pieces
            .GetValueOrDefault(id)
            ?.Attribute("viewBox")
            ?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        return numbers is [var x, var y, > 0 and var width, > 0 and var height] ? new Rect(x, y, width, height) : null;
    }

    /// <summary>The sprite as a document of its own, with every used piece copied in and every palette applied.</summary>
    public string Standalone(string id, Rect box)
    {
        var expansion = new Expansion();
        var body = Expand(pieces[id], sheetPalette, expansion, 0);
        return new XElement(
            Svg + "svg",
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{box.X} {box.Y} {box.Width} {box.Height}")),
            expansion.Definitions,
            body
        ).ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Gives null for a kind that is not drawable, which XElement.Add ignores, so the element
    /// vanishes with all its children.
    /// </summary>
    private XElement? Expand(XElement source, Palette palette, Expansion expansion, int depth)
    {
        var kind = source.Name.LocalName;
        if (!Drawable.Contains(kind))
            return null;
        if (depth > DeepestNesting || ++expansion.Elements > MostElements)
            throw new InvalidDataException($"The sheet {Name} nests or repeats its pieces without end.");

        palette = palette.With((string?)source.Attribute("style"));
        // A symbol is not drawn where it stands, and a use would need its target in the document,
        // so both become plain groups.
        var copy = new XElement(Svg + (kind is "use" or "symbol" ? "g" : kind));
        foreach (var attribute in source.Attributes().Where(attribute => IsKept(kind, attribute)))
        {
            // Variables are filled in before links are looked for, since a variable may hold the
            // url(...) itself.
            var value = palette.Fill(attribute.Value);
            value = Link.Replace(value, link => Define(link.Groups[1].Value, palette, expansion, depth));
            expansion.Characters = Bounded(expansion.Characters + value.Length);
            if (attribute.Name.LocalName == "style" && !IsDrawable(value))
                throw new InvalidDataException($"The sheet {Name} has a style too long or too deep to draw.");
            copy.SetAttributeValue(attribute.Name.LocalName, value);
        }

        if (kind != "use")
        {
            copy.Add(source.Elements().Select(child => Expand(child, palette, expansion, depth + 1)));
            return copy;
        }

        var reference = source.Attributes().First(attribute => attribute.Name.LocalName == "href").Value;
        var (sheet, piece) = Find(palette.Fill(reference));
        // IsKept drops x and y from a use, so they return here as a move: x="4" y="2" gives
        // translate(4 2). It follows the use's own transform, so scale(2) makes that move 8 and 4.
        var offset = $"translate({(string?)source.Attribute("x") ?? "0"} {(string?)source.Attribute("y") ?? "0"})";
        var placement = palette.Fill($"{(string?)source.Attribute("transform")} {offset}");
        expansion.Characters = Bounded(expansion.Characters + placement.Length);
        // The piece's own sheet expands it, so that its references resolve there, but with the
        // palette of the place of use, which lets each use colour the piece differently.
        var used = sheet.Expand(piece, palette, expansion, depth + 1);
        // A clip path takes shapes only, not a group around them.
        var placed = source.Parent?.Name.LocalName == "clipPath" && used != null ? used : copy;
        // A group takes the placement in place of the transform copied from the use; a bare shape
        // keeps its own transform, applied before the placement.
        placed.SetAttributeValue(
            "transform",
            placed == copy ? placement : $"{placement} {(string?)placed.Attribute("transform")}"
        );
        if (placed == copy)
            copy.Add(used);
        return placed;
    }

    /// <summary>Pieces and palette entries that use one another can make a small sheet grow beyond all memory.</summary>
    private static int Bounded(int characters) =>
        characters <= MostCharacters ? characters : throw new InvalidDataException("A sprite grows without end.");

    /// <summary>
    /// Counts brackets as they open and close: the 17th left open at once refuses the style.
    /// </summary>
    private static bool IsDrawable(string style)
    {
        var depth = 0;
        foreach (var letter in style)
            if (
                (
                    depth +=
                        letter == '(' ? 1
                        : letter == ')' ? -1
                        : 0
                ) > DeepestStyle
            )
                return false;
        return style.Length <= LongestStyle;
    }

    /// <summary>
    /// Ids are dropped because a piece may be copied in many times; Define gives new ones to what
    /// links need. Namespace declarations go too, as the copies are named without prefixes.
    /// </summary>
    private static bool IsKept(string kind, XAttribute attribute) =>
        attribute.Name.LocalName switch
        {
            "id" or "href" or "xmlns" => false,
            "x" or "y" or "width" or "height" or "viewBox" => kind is not ("use" or "symbol"),
            _ => !attribute.IsNamespaceDeclaration,
        };

    private string Define(string reference, Palette palette, Expansion expansion, int depth)
    {
        var (sheet, piece) = Find(reference);
        // Palettes compare by reference, so a definition is shared only between links that have
        // the same palette object; another palette may colour it differently.
        if (expansion.Ids.TryGetValue((piece, palette), out var id))
            return $"url(#{id})";
        // Recorded before the piece is expanded, so that a link back to it under the same palette
        // finds this id and does not expand it again. The first is d0.
        expansion.Ids[(piece, palette)] = id = $"d{expansion.Ids.Count}";
        var definition = sheet.Expand(piece, palette, expansion, depth + 1);
        definition?.SetAttributeValue("id", id);
        expansion.Definitions.Add(definition);
        return $"url(#{id})";
    }

    /// <summary>
    /// "#leaf" looks in this sheet and "plants#leaf" in the sheet plants of the same library, whose
    /// fallback is not asked.
    /// </summary>
    private (ArtSheet Sheet, XElement Piece) Find(string reference)
    {
        var parts = reference.Split('#');
        var sheet = parts[0] == "" ? this : library.Sheet(parts[0]);
        if (parts.Length != 2 || sheet == null || !sheet.pieces.TryGetValue(parts[1], out var piece))
            throw new InvalidDataException($"The sheet {Name} uses {reference}, which does not exist.");
        return (sheet, piece);
    }

    // Attributes come from downloaded sheets too. A pattern that backtracks takes time with the square of an attribute's
    // length (40 KB of dashes held the game for minutes), so these run in time linear in it.
    private const RegexOptions Linear = RegexOptions.NonBacktracking | RegexOptions.CultureInvariant;

    private static readonly Regex Link = new(@"url\(\s*([^)\s]*)\s*\)", Linear);

    private static readonly Regex Declaration = new(@"--([\w-]+)\s*:\s*([^;]+);?", Linear);

    /// <summary>
    /// Group 1 is the name and group 2 the optional fallback, which may hold brackets two deep, as
    /// in var(--a, rgb(1, 2, 3)).
    /// </summary>
    private static readonly Regex Variable = new(
        @"var\(\s*--([\w-]+)\s*(?:,\s*((?:[^()]|\((?:[^()]|\([^()]*\))*\))*))?\)",
        Linear
    );

    private sealed class Expansion
    {
        public XElement Definitions { get; } = new(Svg + "defs");
        public Dictionary<(XElement, Palette), string> Ids { get; } = [];
        public int Elements { get; set; }
        public int Characters { get; set; }
    }

    /// <summary>
    /// Copies what it inherits, so that an element's declarations reach its descendants but not its
    /// siblings.
    /// </summary>
    private sealed class Palette(Dictionary<string, string>? inherited = null)
    {
        private readonly Dictionary<string, string> values = new(inherited ?? []);

        public Palette With(string? style)
        {
            // Returning the same object, not an equal copy, is what lets Define recognise a
            // palette it has met.
            if (style == null || !style.Contains("--"))
                return this;
            var (inner, characters) = (new Palette(values), 0);
            foreach (Match declaration in Declaration.Matches(style))
            {
                // Fill reads the outer palette, not the inner one. So --a: var(--a) takes the
                // inherited value and cannot loop, and a declaration does not see its neighbours
                // in the same style.
                var value = inner.values[declaration.Groups[1].Value] = Fill(declaration.Groups[2].Value.Trim());
                characters = Bounded(characters + value.Length);
            }
            return inner;
        }

        /// <summary>
        /// Removes declarations and then replaces variables: with --a inherited as red,
        /// "--b:1;fill:var(--a)" becomes "fill:red".
        /// </summary>
        public string Fill(string text)
        {
            var characters = 0;
            return text.Contains("--") ? Variable.Replace(Declaration.Replace(text, ""), ValueOf) : text;

            string ValueOf(Match use)
            {
                // A known value was filled when it was declared and goes in as it is; only a
                // fallback still needs filling. With neither, the variable is replaced by nothing.
                var value = values.GetValueOrDefault(use.Groups[1].Value) ?? Fill(use.Groups[2].Value.Trim());
                characters = Bounded(characters + value.Length);
                return value;
            }
        }
    }
}
