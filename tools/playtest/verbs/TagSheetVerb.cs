/*
 * Builds the tag-sheet command, which writes a PDF of marker art to cut out. Write splits the
 * dataset's markers into pages of up to six, centres a grid of two columns and three rows on the
 * page, and has Draw put the art and a dashed cut line in a cell. A page with a single marker
 * shows it at double size.
 */
using System.CommandLine;
using SkiaSharp;

namespace Wimo.Playtest;

/// <summary>Makes the pages of tags that a parent prints and cuts out. They have no words, so they suit every language.</summary>
internal static class TagSheetVerb
{
    /// <summary>In points; it fits both A4 and US Letter paper.</summary>
    private static readonly SKSize Page = new(595, 792);

    /// <summary>
    /// Two cells take 488 of the 595 points across and three take 732 of the 792 down, so a larger
    /// cell must still fit both ways.
    /// </summary>
    private const float Cell = 244;
    private const int Columns = 2;
    private const int Rows = 3;

    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The PDF file to write.", Required = true };
        var verb = new Command("tag-sheet", "Draws the tags and the booklet for printing.") { output };
        verb.SetAction(parsed => Write(parsed.GetValue(output)!));
        return verb;
    }

    private static void Write(string path)
    {
        using var file = File.Create(path);
        using var document = SKDocument.CreatePdf(
            file,
            new SKDocumentPdfMetadata(300) { Title = "Wimo Driftmoor tags" }
        );
        foreach (var markers in MarkerFrames.Dataset.Markers.Chunk(Columns * Rows))
        {
            var canvas = document.BeginPage(Page.Width, Page.Height);
            canvas.Translate((Page.Width - Columns * Cell) / 2, (Page.Height - Rows * Cell) / 2);
            // With seven markers, the second page holds one, drawn 488 points wide from the grid's
            // top left corner. On a fuller page, index 3 lands in column 1, row 1.
            foreach (var (index, marker) in markers.Index())
                Draw(canvas, marker, markers.Length == 1 ? Columns * Cell : Cell, index % Columns, index / Columns);
            document.EndPage();
        }
        document.Close();
    }

    private static void Draw(SKCanvas canvas, Marker marker, float side, int column, int row)
    {
        const float margin = 10;
        using var dashes = SKPathEffect.CreateDash([5, 5], 0);
        using var cutLine = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = 0.6f,
            Color = SKColors.Gray,
            PathEffect = dashes,
        };
        var sprite = ArtLibrary.Shipped.Find($"scan/tags/{marker.Name}")!;
        canvas.Save();
        canvas.Translate(column * side, row * side);
        canvas.DrawRoundRect(3, 3, side - 6, side - 6, 18, 18, cutLine);
        canvas.Translate(margin, margin);
        // The width alone sets the scale, so the art keeps its proportions: in a 244 point cell, a
        // sprite 448 wide is halved to 224.
        canvas.Scale((side - 2 * margin) / sprite.Size.X);
        sprite.Paint(canvas);
        canvas.Restore();
    }
}
