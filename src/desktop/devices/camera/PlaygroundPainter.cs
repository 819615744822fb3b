/*
 * Draws the playground as seen from a viewpoint, straight into a texture's pixel memory. Paint
 * sorts the props once, then cuts the picture into horizontal bands, and each band gets its own
 * painter and canvas over its own rows, so the bands can run in parallel without locks. Within a
 * band the order is what hides things: sky and meadow overwrite the old rows, patches go on top,
 * then props. Points pass through Seen, which leaves them multiplied by depth, and are clipped or
 * rejected there before anything divides by that depth.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Desktop;

/// <summary>Paints the playground in perspective: sky, floor, then the props from the furthest in. Any thread may.</summary>
internal sealed class PlaygroundPainter
{
    /// <summary>
    /// The least depth that is drawn. It keeps the later division by z away from zero and from
    /// points behind the camera.
    /// </summary>
    private const float Near = 0.1f;

    /// <summary>Rows of the picture that one thread paints, since it is painted again whenever the camera moves.</summary>
    private const int Bands = 4;

    private static readonly ParallelOptions AllBandsAtOnce = new() { MaxDegreeOfParallelism = Bands };

    /// <summary>
    /// From the top of the sky down to the horizon.
    /// </summary>
    private static readonly SKColor[] Sky = [new(0xFF5BC4EC), new(0xFFA5E3F3), new(0xFFEAF8DF)];
    private static readonly SKColor Meadow = new(0xFFA3DC96);

    private readonly SKCanvas canvas;
    private readonly Viewpoint viewpoint;
    private readonly Vector2 size;
    private readonly float focal;

    /// <summary>From the world to the picture's pixels, each still multiplied by its depth, which is z.</summary>
    private readonly Matrix4x4 projection;

    /// <summary>From the picture's pixels to those of the band that this painter fills.</summary>
    private readonly SKMatrix toBand;

    /// <summary>The band, in the picture's pixels.</summary>
    private readonly SKRect bandArea;

    private PlaygroundPainter(SKCanvas canvas, Vector2 size, Viewpoint viewpoint, int top, int rows)
    {
        (this.canvas, this.size, this.viewpoint) = (canvas, size, viewpoint);
        toBand = SKMatrix.CreateTranslation(0, -top);
        bandArea = SKRect.Create(0, top, size.X, rows);
        focal = CameraFrame.FocalLength((int)size.Y, Viewpoint.FieldOfView);
        // Vectors are rows here, so the factors apply from left to right: move the camera to the
        // origin, undo its turn, then scale to pixels. M31 and M32 add half the picture times z,
        // which the division by z turns into the centre: at depth 5 in a picture 800 wide, a point
        // straight ahead gets x = 2000, and 2000 / 5 = 400. The focal length is negated for y
        // because rows count downwards.
        projection =
            Matrix4x4.CreateTranslation(-viewpoint.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(viewpoint.Rotation))
            * (Matrix4x4.CreateScale(focal, -focal, 1) with { M31 = size.X / 2, M32 = size.Y / 2 });
    }

    public static unsafe Texture Paint(Texture texture, Viewpoint viewpoint)
    {
        var props = Playground.Props;
        // The furthest first, and of two as far the one listed first.
        Span<(float Away, int Index)> order = stackalloc (float, int)[props.Count];
        // Tuples sort by their first item and then by the second, so the negated distance puts -5
        // before -2, and equal distances fall back to the index.
        for (var i = 0; i < props.Count; i++)
            order[i] = (-(props[i].Place - viewpoint.Place).Length(), i);
        order.Sort();
        // A lambda cannot capture a stack span, so the order is copied to an array that the bands
        // share and only read.
        var inOrder = new int[props.Count];
        for (var i = 0; i < inOrder.Length; i++)
            inOrder[i] = order[i].Index;

        // Rounded up, so that no row is left over: 10 rows give bands of 3, 3, 3 and 1.
        var rows = (texture.Height + Bands - 1) / Bands;
        fixed (Pixel* pixels = texture.Pixels)
        {
            // A lambda cannot capture the fixed pointer either, but it can capture a plain number.
            // The memory stays pinned long enough because Parallel.For returns only when the bands
            // are done.
            var first = (nint)pixels;
            Parallel.For(
                0,
                Bands,
                AllBandsAtOnce,
                index => PaintBand(texture, viewpoint, inOrder, first, index * rows, rows)
            );
        }
        return texture;
    }

    private static void PaintBand(Texture texture, Viewpoint viewpoint, int[] inOrder, nint pixels, int top, int rows)
    {
        // The last bands can be short or empty: with 5 rows, bands of 2 start at 0, 2, 4 and 6,
        // and the one at 6 has nothing to paint.
        rows = Math.Min(rows, texture.Height - top);
        if (rows <= 0)
            return;
        var info = new SKImageInfo(texture.Width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels + top * info.RowBytes, info.RowBytes);
        var painter = new PlaygroundPainter(surface.Canvas, texture.Size, viewpoint, top, rows);
        painter.PaintSkyAndMeadow(texture);
        painter.PaintPatches();
        foreach (var index in inOrder)
            painter.PaintProp(Playground.Props[index]);
    }

    /// <summary>The camera never rolls, so each row has one colour, which is far quicker than a gradient.</summary>
    private void PaintSkyAndMeadow(Texture texture)
    {
        // Looking down raises the horizon: at a pitch of 10 degrees, a focal length of 500 and 600
        // rows, it lies at 300 - 88 = row 212.
        var horizon = size.Y / 2 - focal * float.TanPi(viewpoint.Pitch / 180);
        for (var y = (int)bandArea.Top; y < (int)bandArea.Bottom; y++)
        {
            // Runs from 0 high up to 2 at the horizon; its whole part picks a pair of sky colours
            // and the rest mixes them. At a quarter of the span above the horizon it is 1.5,
            // halfway between the last two. Exactly 2 must stay in band 1, or Sky[band + 1] would
            // overrun.
            var along = 2 * Maths.Clamp01(1 - (horizon - y) / (focal * 0.45f));
            var band = Math.Min((int)along, 1);
            var (from, to) = y < horizon ? (Sky[band], Sky[band + 1]) : (Meadow, Meadow);
            var colour = new Pixel(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue));
            texture.Pixels.AsSpan(y * texture.Width, texture.Width).Fill(colour);

            byte Mix(byte first, byte second) => (byte)Maths.Lerp(first, second, along - band);
        }
    }

    private void PaintPatches()
    {
        canvas.SetMatrix(toBand);
        using var paint = new SKPaint { IsAntialias = true };
        // Patches of one colour that follow each other share a path, since the playground is painted again whenever
        // the camera moves.
        using var builder = new SKPathBuilder();
        var corners = new List<SKPoint>();
        SKColor? pending = null;
        foreach (var (outline, colour) in Playground.Patches)
        {
            corners.Clear();
            // Starting from the last corner clips the closing edge as well.
            var previous = Seen(outline[^1], 0);
            foreach (var corner in outline)
            {
                var seen = Seen(corner, 0);
                // The edge crosses the near plane, so the crossing becomes a corner: from z = 0.3
                // to z = -0.1 it lies at (0.1 - 0.3) / -0.4 = 0.5 of the way. The ends are on
                // different sides, so the divisor is not zero. This must happen before Flat, while
                // positions are still linear along the edge.
                if (seen.Z < Near != previous.Z < Near)
                    corners.Add(Flat(Vector3.Lerp(previous, seen, (Near - previous.Z) / (seen.Z - previous.Z))));
                if (seen.Z >= Near)
                    corners.Add(Flat(seen));
                previous = seen;
            }
            if (corners.Count < 3 || !Touches(CollectionsMarshal.AsSpan(corners)))
                continue;
            // The collected path is drawn before another colour begins, which keeps later patches
            // on top of earlier ones.
            if (pending is { } earlier && earlier != colour)
                Fill(earlier);
            builder.AddPoly(CollectionsMarshal.AsSpan(corners), close: true);
            pending = colour;
        }
        if (pending is { } last)
            Fill(last);

        void Fill(SKColor colour)
        {
            using var path = builder.Detach();
            paint.Color = colour;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Whether a patch, or the edge that antialiasing gives it, reaches into this painter's band.</summary>
    private bool Touches(ReadOnlySpan<SKPoint> corners)
    {
        // Only rows are compared, since a band is as wide as the picture.
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
            (top, bottom) = (MathF.Min(top, corner.Y), MathF.Max(bottom, corner.Y));
        return bottom >= bandArea.Top - 1 && top <= bandArea.Bottom + 1;
    }

    private void PaintProp(Playground.Prop prop)
    {
        var fromCamera = prop.Place - viewpoint.Place;
        // A fixed prop faces along the line from the world's origin to its place; others turn
        // towards the camera.
        var away = Vector2.Normalize(prop.IsFixed ? prop.Place : fromCamera);
        var halfAcross = new Vector2(away.Y, -away.X) * prop.Width / 2;
        var (left, right) = (Seen(prop.Place - halfAcross, prop.Lift), Seen(prop.Place + halfAcross, prop.Lift));
        // Written as a negation so that NaN is refused too, which Normalize gives when a prop
        // stands exactly at the camera.
        if (!(left.Z >= Near && right.Z >= Near))
            return;

        // Negative when the camera has gone round behind a fixed prop: one at (0, 5) seen from (0,
        // 8) gives -3. For a turning prop both vectors point the same way, so its back is not
        // used.
        var name = Vector2.Dot(away, fromCamera) < 0 ? prop.Back ?? prop.Picture : prop.Picture;
        var sprite = ArtLibrary.Shipped.Find(name) ?? throw new InvalidDataException($"There is no picture {name}.");
        var top = Seen(prop.Place - halfAcross, prop.Lift + prop.Width * sprite.Size.Y / sprite.Size.X);
        // The sum is the fourth corner, the upper right one.
        if (top.Z < Near || (top + right - left).Z < Near)
            return;

        // One sprite pixel's step to the right and downwards, still multiplied by depth. The
        // matrix sends (x, y) to top + x * across + y * down, and its last row carries the depth,
        // so Skia does the division for each pixel.
        var (across, down) = ((right - left) / sprite.Size.X, (left - top) / sprite.Size.Y);
        var matrix = new SKMatrix(across.X, down.X, top.X, across.Y, down.Y, top.Y, across.Z, down.Z, top.Z);
        if (!matrix.MapRect(SKRect.Create(sprite.Size.X, sprite.Size.Y)).IntersectsWith(bandArea))
            return;
        canvas.SetMatrix(toBand.PreConcat(matrix));
        sprite.Paint(canvas);
    }

    private Vector3 Seen(Vector2 place, float height) =>
        Vector3.Transform(new Vector3(place.X, height, place.Y), projection);

    private static SKPoint Flat(Vector3 seen) => new(seen.X / seen.Z, seen.Y / seen.Z);
}
