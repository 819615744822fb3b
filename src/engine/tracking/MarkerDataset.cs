using System.Xml;
using System.Xml.Linq;

namespace Wimo.Engine;

/// <summary>A printed dark square of 7 x 7 cells in a light margin, whose inner 5 x 5 cells spell its code.</summary>
/// <param name="Code">A bit for each inner cell, row by row from the top left; set where it is light.</param>
/// <param name="Side">Of the dark square, in metres.</param>
public sealed record Marker(string Name, uint Code, float Side)
{
    public const int Cells = 7;
    public const int CodeCells = Cells - 2;
}

/// <summary>
/// The markers that the tracker knows. Any two shipped codes differ in at least nine cells however they are turned, so
/// up to eight misread cells are detected and never give another's name.
/// </summary>
public sealed class MarkerDataset(IReadOnlyList<Marker> markers)
{
    public const string Folder = "ImageTarget";

    public IReadOnlyList<Marker> Markers { get; } = markers;

    /// <summary>
    /// Reads NAME.xml, with the targets' sizes, and NAME.dat, with a line for each: its name and its rows of cells, "o"
    /// for a light one. Null when they are missing or damaged.
    /// </summary>
    /// <param name="root">The folder that holds the tracker's own.</param>
    public static MarkerDataset? Load(string root, string name)
    {
        var path = Path.Combine(root, Folder, name);
        try
        {
            var codes = File.ReadLines(path + ".dat")
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(words => words.Length > 0)
                .ToLookup(words => words[0], words => string.Concat(words[1..]));
            List<Marker> markers =
            [
                .. from target in XDocument.Load(path + ".xml").Descendants("target")
                let targetName = (string?)target.Attribute("name") ?? ""
                let side = (float?)target.Attribute("side") ?? 0
                select new Marker(targetName, CodeOf(codes[targetName].FirstOrDefault()), side),
            ];
            return markers.Count > 0 && markers.TrueForAll(marker => marker.Side > 0) ? new(markers) : null;
        }
        catch (Exception exception)
            when (SafeFile.IsFileError(exception) || exception is XmlException or FormatException)
        {
            return null;
        }
    }

    private static uint CodeOf(string? cells) =>
        cells is { Length: Marker.CodeCells * Marker.CodeCells }
            ? (uint)cells.Select((cell, index) => cell == 'o' ? 1 << index : 0).Sum()
            : throw new FormatException("A target has no code.");
}
