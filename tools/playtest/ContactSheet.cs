/*
 * Scales pictures of any size into a grid of equal cells, writes a caption under each and saves
 * the sheet as one PNG.
 */
using SkiaSharp;

namespace Wimo.Playtest;

/// <summary>Many pictures with their captions in one PNG file.</summary>
internal static class ContactSheet
{
    private const int Caption = 22;

    public sealed record Entry(string Name, Vector2 Size, Action<SKCanvas> Paint);

    public static void Write(string path, IReadOnlyList<Entry> entries, int width = 1800)
    {
        // Average height divided by width. At least one entry is needed, as Average throws on an
        // empty list.
        var aspect = Math.Clamp(entries.Average(entry => entry.Size.Y / entry.Size.X), 0.4f, 1.8f);
        // Ten square pictures give the root of 14, rounded up to 4 columns, and so 3 rows. At the
        // default width each cell is 450 wide and 472 high, caption included.
        var columns = Math.Min(entries.Count, (int)MathF.Ceiling(MathF.Sqrt(entries.Count * aspect * 1.4f)));
        var cell = new Vector2(Math.Min(width / columns, 700)) * new Vector2(1, aspect) + new Vector2(0, Caption);
        var rows = (entries.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo((int)(columns * cell.X), (int)(rows * cell.Y)));
        using var face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content/fonts/OpenSans-Bold.ttf"));
        using var font = new SKFont(face, 13);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xA9, 0xC4, 0xCC));
        foreach (var (index, entry) in entries.Index())
        {
            var room = cell - new Vector2(8, Caption + 4);
            var scale = MathF.Min(room.X / entry.Size.X, room.Y / entry.Size.Y);
            canvas.Save();
            // Moves to the middle of the cell, so the caption centres on 0 before the picture is
            // shifted left by half its width.
            canvas.Translate((index % columns + 0.5f) * cell.X, index / columns * cell.Y + 4);
            canvas.DrawText(entry.Name, 0, cell.Y - 10, SKTextAlign.Center, font, paint);
            canvas.Translate(-entry.Size.X * scale / 2, (room.Y - entry.Size.Y * scale) / 2);
            canvas.Scale(scale);
            // Keeps a picture that paints past its own size out of the neighbouring cells.
            canvas.ClipRect(SKRect.Create(entry.Size.X, entry.Size.Y));
            canvas.DrawColor(new SKColor(0xC2, 0xD8, 0xDE));
            entry.Paint(canvas);
            canvas.Restore();
        }
        using var image = surface.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
