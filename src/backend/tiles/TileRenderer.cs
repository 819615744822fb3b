/*
 * Answers a request for one map tile with a PNG of the town. Answer checks the address, Corner
 * turns the tile's edges into metres, and Render paints the town's shapes over a sea-coloured
 * background in list order, so later shapes cover earlier ones. The shapes are drawn once, at the
 * first tile, and then shared.
 */
using System.Buffers;

namespace Wimo.Backend;

/// <summary>Draws the sample town as XYZ map tiles.</summary>
internal static class TileRenderer
{
    private const int Size = 256;
    private const int Block = 16;
    private const int MaxZoom = 22;

    private static readonly Lazy<Shape[]> Town = new(TownPicture.Draw);

    public static Reply Answer(string zoomText, string xText, string fileName)
    {
        if (
            !byte.TryParse(zoomText, out var zoom)
            || zoom > MaxZoom
            || !fileName.EndsWith(".png", StringComparison.Ordinal)
        )
            return Reply.NotFound;
        // At zoom 2 there are 4 tiles each way, so x and y run from 0 to 3. The limit on zoom also
        // keeps the shift within an int.
        if (
            !uint.TryParse(xText, out var x)
            || !uint.TryParse(fileName[..^4], out var y)
            || Math.Max(x, y) >= 1 << zoom
        )
            return Reply.NotFound;
        // A tile's colours are as large as the heap's largest objects: borrowed, they are not collected after each one.
        var pixels = ArrayPool<Vector3>.Shared.Rent(Size * Size);
        try
        {
            Render(pixels, Corner(zoom, x, y), Corner(zoom, x + 1, y + 1));
            return new Reply(200, "image/png", Png.Encode(Size, Size, pixels));
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(pixels);
        }
    }

    /// <summary>A tile's north-west corner, in the town's metres.</summary>
    private static Vector2 Corner(int zoom, double x, double y)
    {
        // This undoes the Web Mercator projection. At zoom 1, corner (1, 1) gives the sinh of 0,
        // so latitude 0, and 1 / 2 * 360 - 180, so longitude 0. As x and y are doubles, the
        // divisions keep their fractions.
        var tiles = 1 << zoom;
        var latitude = double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2 * y / tiles))));
        return SampleTown.MetresOf(new Position(latitude, x / tiles * 360 - 180));
    }

    private static void Render(Vector3[] pixels, Vector2 northWest, Vector2 southEast)
    {
        // The borrowed array may still hold another tile's colours, so the whole tile is covered
        // first.
        Array.Fill(pixels, TownPicture.Sea, 0, Size * Size);
        // Y is negative here, since metres grow to the north and rows to the south. Dividing by it
        // gives row numbers that grow downwards.
        var step = (southEast - northWest) / Size;
        foreach (var shape in Town.Value)
        {
            // Rows run from north to south, so the shape's top edge is its Max.Y.
            var first = Vector2.Max(
                (new Vector2(shape.Min.X, shape.Max.Y) - northWest) / step - Vector2.One,
                Vector2.Zero
            );
            var last = Vector2.Min(
                (new Vector2(shape.Max.X, shape.Min.Y) - northWest) / step + Vector2.One,
                new Vector2(Size)
            );
            if (first.X >= last.X || first.Y >= last.Y)
                continue;
            for (var top = (int)first.Y; top < last.Y; top += Block)
            for (var left = (int)first.X; left < last.X; left += Block)
                Paint(shape, left, top, Math.Min(left + Block, (int)last.X), Math.Min(top + Block, (int)last.Y));
        }

        // Only a block that the outline crosses is measured pixel by pixel.
        void Paint(Shape shape, int left, int top, int right, int bottom)
        {
            // Pixel centres in a full block lie at most about 11.3 pixels from its middle, less
            // than Block. Beyond 16 pixels outside, the shape can't touch the block; beyond 16
            // inside, it fills it.
            var middle = Coverage(shape, (left + right) / 2f, (top + bottom) / 2f);
            if (middle < -Block)
                return;
            for (var y = top; y < bottom; y++)
            {
                var row = pixels.AsSpan(y * Size + left, right - left);
                if (middle > Block)
                    row.Fill(shape.Colour);
                else
                    for (var x = 0; x < row.Length; x++)
                        row[x] = Vector3.Lerp(
                            row[x],
                            shape.Colour,
                            Math.Clamp(Coverage(shape, left + x + 0.5f, y + 0.5f), 0, 1)
                        );
            }
        }

        // The signed distance becomes pixels, shifted by a half: 1 or more from half a pixel
        // inside, 0.5 on the outline, 0 or less from half a pixel outside. This smooths the edges.
        float Coverage(Shape shape, float x, float y) =>
            0.5f - shape.DistanceTo(northWest + step * new Vector2(x, y)) / step.X;
    }
}
