/*
 * Checks `MarkerFinder` against made-up pictures: a name it gives must be that of the marker
 * drawn, and a picture without a marker must give none. Pictures come from `MarkerFrames` with
 * fixed seeds or from `SmallBesideDark`, are taken into a `GreyImage` and handed to `Find`. Tests
 * with hard pictures count the markers named and demand a minimum, while a wrong name fails at
 * once. Loading a dataset from copied files is tested apart, through `ImageTracker`.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Tests;

public class MarkerFinderTests
{
    private static readonly IReadOnlyList<Marker> Markers = MarkerFrames.Dataset.Markers;

    private readonly MarkerFinder finder = new(MarkerFrames.Dataset);
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts afresh from this seed,
    /// whatever ran before it.
    /// </summary>
    private readonly MarkerFrames frames = new(seed: 7);

    /// <summary>
    /// Thirteen markers in four turns give 52 codes, and each is compared with all those before it.
    /// As any two differ in at least 9 of 25 cells, 8 misread cells cannot turn one into another. A
    /// marker that looked the same after a turn would differ from itself by 0 and fail too.
    /// </summary>
    [Fact]
    public void EightMisreadCellsNeverGiveAnotherNameOrTurn()
    {
        var codes = new List<uint>();
        foreach (var marker in Markers)
            for (var (turn, code) = (0, marker.Code); turn < 4; turn++, code = Turned(code))
                codes.Add(code);

        Assert.Equal(13, Markers.Count);
        for (var i = 0; i < codes.Count; i++)
            Assert.All(codes[..i], other => Assert.InRange(BitOperations.PopCount(codes[i] ^ other), 9, 25));

        // Turns the 5 by 5 grid by a quarter, with a cell's bit at row * 5 + column. Bit 0 is read
        // from bit 20, bit 4 from bit 0 and bit 24 from bit 4. Each term sets a different bit, so
        // the sum acts as an OR and stays below 2^25, within an int.
        static uint Turned(uint code) =>
            (uint)Enumerable.Range(0, 25).Sum(bit => (int)(code >> ((4 - bit % 5) * 5 + bit / 5) & 1) << bit);
    }

    [Fact]
    public void EveryPrintedMarkerIsNamedAndPosedInAPoorPicture()
    {
        foreach (var marker in Markers.Concat(Markers).Concat(Markers))
        {
            var picture = frames.With(marker, out var placed);

            var sighting = Assert.Single(finder.Find(new GreyImage().Take(picture)));

            var (position, rotation) = sighting.Pose(picture.Width, picture.Height, MarkerFrames.FieldOfView);
            Assert.Equal(marker, sighting.Marker);
            // The error is measured against the distance, so a marker 500 units away may be placed
            // up to 15 units off.
            Assert.InRange(Vector3.Distance(position, placed.Translation) / position.Length(), 0, 0.03);
            // The pose uses other axes than the placement: its Z must follow the marker's Y, and
            // its Y the marker's -Z. Two axes settle the whole rotation. A dot product above 0.98
            // allows about 11 degrees between unit vectors.
            AssertAlong(Vector3.TransformNormal(Vector3.UnitY, placed), Vector3.Transform(Vector3.UnitZ, rotation));
            AssertAlong(Vector3.TransformNormal(-Vector3.UnitZ, placed), Vector3.Transform(Vector3.UnitY, rotation));
        }

        static void AssertAlong(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Dot(expected, actual) > 0.98, $"{actual} is not along {expected}");
    }

    [Fact]
    public void ClutterLookAlikesAndEmptyPicturesGetNoName()
    {
        // One image takes pictures of differing sizes in turn, down to a single pixel, so nothing
        // from a larger picture may linger in it.
        var image = new GreyImage();
        for (var i = 0; i < 30; i++)
            Assert.Empty(finder.Find(image.Take(frames.Without())));
        Assert.Empty(finder.Find(image.Take(new Texture(301, 203))));
        Assert.Empty(finder.Find(image.Take(new Texture(1, 1))));
    }

    /// <summary>Each kind of trouble that a webcam meets, with the least of thirteen markers that must be named.</summary>
    [Theory]
    [InlineData(Trouble.Glare, 12)]
    [InlineData(Trouble.Dim, 12)]
    [InlineData(Trouble.Shadow, 12)]
    [InlineData(Trouble.Fingers, 10)]
    [InlineData(Trouble.DimAndGrainy, 12)]
    [InlineData(Trouble.Small, 12)]
    public void MarkersAreNamedThroughTroubleAndLookAlikesNever(Trouble trouble, int fewest)
    {
        var (width, height) = trouble == Trouble.Small ? (1280, 720) : (640, 480);
        var troubled = new MarkerFrames(seed: 11, width, height);
        var image = new GreyImage();
        var named = 0;
        foreach (var marker in Markers)
        {
            var sightings = finder.Find(image.Take(troubled.With(marker, out _, trouble)));
            // This also passes on an empty list: a miss is only left out of the count, whereas a
            // wrong name fails here.
            Assert.All(sightings, sighting => Assert.Equal(marker, sighting.Marker));
            named += sightings.Count;
        }
        Assert.InRange(named, fewest, Markers.Count);
        for (var i = 0; i < 5; i++)
            Assert.Empty(finder.Find(image.Take(troubled.Without(trouble))));
    }

    /// <summary>
    /// Pictures with small markers whose rough sides lie further from their edges than the probes first reach, with their
    /// own cells and the paper's edge within that reach.
    /// </summary>
    [Theory]
    [InlineData(52)]
    [InlineData(60)]
    public void SmallMarkersAreNamedThoughTheirRoughSidesLieOff(int seed)
    {
        var small = new MarkerFrames(seed, 1280, 720);
        var image = new GreyImage();
        foreach (var marker in Markers)
            Assert.Equal(
                marker,
                Assert.Single(finder.Find(image.Take(small.With(marker, out _, Trouble.Small)))).Marker
            );
    }

    /// <summary>
    /// Small, dimly lit markers with something darker than their ink a few pixels beyond their margin, which pulls the
    /// threshold about them below their thin, blurred borders.
    /// </summary>
    /// <remarks>Before the second look about broken pieces, three of the thirteen were named.</remarks>
    [Fact]
    public void SmallMarkersBesideDarkerThingsAreNamedThoughTheirBordersBreak()
    {
        var image = new GreyImage();
        var named = 0;
        foreach (var (index, marker) in Markers.Index())
        {
            // Sizes run from 36 to 48 pixels and turns from 7 to 355 degrees, so no two markers
            // are drawn alike.
            var sightings = finder.Find(image.Take(SmallBesideDark(marker, pixels: 36 + index, turn: 7 + 29 * index)));
            Assert.All(sightings, sighting => Assert.Equal(marker, sighting.Marker));
            named += sightings.Count;
        }
        Assert.InRange(named, 9, Markers.Count);
    }

    /// <summary>
    /// Draws the marker over the edge of a black right half, blurs both together and then darkens
    /// the result. `pixels` is the length that 210 sprite units take up: at 36 the marker's centre
    /// lies at x = 151, 9 pixels left of the black.
    /// </summary>
    private static Texture SmallBesideDark(Marker marker, float pixels, float turn)
    {
        const int Width = 320;
        const int Height = 240;
        var sprite = ArtLibrary.Shipped.Find($"scan/tags/{marker.Name}")!;
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var blur = SKImageFilter.CreateBlur(1.6f, 1.6f, SKShaderTileMode.Clamp);
            using var blurred = new SKPaint { ImageFilter = blur };
            using var black = new SKPaint { Color = SKColors.Black };
            canvas.Clear(new SKColor(150, 150, 150));
            // The blur is applied to the layer as a whole when `Restore` is called, so the black
            // and the marker's border run into each other.
            canvas.SaveLayer(blurred);
            canvas.DrawRect(Width / 2f, 0, Width / 2f, Height, black);
            // The last transform acts on the sprite first: it is centred on the origin, scaled,
            // turned and only then moved into place. The black half is drawn before these calls,
            // in plain pixels, and so lies under the marker.
            canvas.Translate(Width / 2f - pixels / 4, Height / 2f);
            canvas.RotateDegrees(turn);
            canvas.Scale(pixels / 210);
            canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
            sprite.Paint(canvas);
            canvas.Restore();
        }
        var picture = new Texture(Width, Height);
        // The cast relies on `Pixel` having the bitmap's layout of four bytes in RGBA order.
        var drawn = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        for (var i = 0; i < drawn.Length; i++)
            picture.Pixels[i] = new Pixel(Dim(drawn[i].R), Dim(drawn[i].G), Dim(drawn[i].B));
        return picture;

        // Scaling after the blur narrows the contrast as well: the grey of 150 becomes 82, while
        // black stays 0.
        static byte Dim(byte value) => (byte)(value * 0.55f);
    }

    [Fact]
    public void AMarkerThatTheDatasetLacksIsNeverTakenForAnother()
    {
        var image = new GreyImage();
        foreach (var (index, marker) in Markers.Index())
        {
            // The finder knows only the twelve other markers, so the right answer for a well-drawn
            // marker is no sighting, not the nearest name.
            var others = new MarkerFinder(new MarkerDataset([.. Markers.Where(other => other != marker)]));
            foreach (var trouble in new[] { Trouble.None, (Trouble)(1 + index % 5) })
                Assert.Empty(others.Find(image.Take(frames.With(marker, out _, trouble))));
        }
    }

    /// <summary>
    /// The first case has all 25 cells and yields its own marker. The second stops after 8 cells
    /// and the third breaks off within the XML; both must fall back to a dataset that begins with
    /// "blue".
    /// </summary>
    [Theory]
    [InlineData("<targets><target name='own' side='1'/></targets>", "own ooooo ##### ooooo ##### o####", "own")]
    [InlineData("<targets><target name='own' side='1'/></targets>", "own ooooo ###", "blue")]
    [InlineData("<targets><target name='own' si", "own ooooo ##### ooooo ##### o####", "blue")]
    public void TheCopiedDatasetHoldsUnlessItIsDamaged(string xml, string dat, string firstName)
    {
        using var phone = Phone.Headless();
        var copy = Path.Combine(App.PersistentDataPath, TagDataset.Folder);
        // Both files must be in place before `Initialize`, after which the dataset is read.
        SafeFile.Write(Path.Combine(copy, TagDataset.Files[0]), dat);
        SafeFile.Write(Path.Combine(copy, TagDataset.Files[1]), xml);

        ImageTracker.Current.Initialize();

        Assert.Equal(firstName, ImageTracker.Current.Dataset!.Markers[0].Name);
    }
}
