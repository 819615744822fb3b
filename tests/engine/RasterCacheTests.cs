/*
 * Checks when and on which thread RasterCache paints a sprite. An early request returns null and
 * leaves the painting to another thread, while a plain request must come back with the raster or
 * throw. The nested Square sprite records the thread of each painting and can be told to fail,
 * which lets the tests count paintings and follow errors.
 */
using SkiaSharp;

namespace Wimo.Tests;

public sealed class RasterCacheTests
{
    [Fact]
    public void APictureAboutToShowIsRasterisedOnceOnAnotherThread()
    {
        using var cache = new RasterCache();
        var sprite = new Square(1000);
        Assert.Null(cache.Get(sprite, 1, 1, early: true));
        Assert.True(SpinWait.SpinUntil(() => !cache.IsPainting, TimeSpan.FromSeconds(10)));
        // Once painting has ended, even an early request gets the raster, so null means only that
        // it is not ready yet.
        Assert.NotNull(cache.Get(sprite, 1, 1, early: true));

        var raster = cache.Get(sprite, 1, 1)!;
        // Four bytes a pixel give 4,000,000 for a side of 1000. The single painter shows that all
        // three requests shared one painting.
        Assert.Equal((1000 * 1000 * 4, 1), (raster.Bytes, sprite.Painters.Count));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, sprite.Painters);
    }

    [Fact]
    public void APictureThatCannotBeRasterisedAheadFailsWhereItIsDrawn()
    {
        using var cache = new RasterCache();
        var sprite = new Square(1000) { Fails = true };
        Assert.Null(cache.Get(sprite, 1, 1, early: true));
        // The early request swallows the failure, and the plain one has to raise it on the
        // caller's thread, where it can be handled.
        Assert.Throws<InvalidDataException>(() => cache.Get(sprite, 1, 1));
    }

    [Fact]
    public void APictureThatAFrameWaitsForIsPaintedInBandsThatMatchThePictureWhole()
    {
        using var cache = new RasterCache();
        var sprite = new Square(900) { Rounded = true };
        // The reference is painted directly, without the cache, and already adds one entry to
        // Painters. More than two entries therefore mean that the cache painted at least twice, in
        // bands.
        var whole = new Raster(sprite, 1);
        var inBands = cache.Get(sprite, 1, 1)!;

        Assert.True(sprite.Painters.Count > 2);
        // Curves are cut where the bands meet, which moves a few antialiased edge pixels by some levels; a band out of
        // place or left empty would change thousands of pixels by far more.
        var (expected, actual) = (Pixels(whole), Pixels(inBands));
        Assert.Equal((whole.Image!.Width, whole.Image.Height), (inBands.Image!.Width, inBands.Image.Height));
        var differ = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Where(by => by > 0).ToList();
        // A picture of 900 by 900 has 3,240,000 bytes, of which fewer than 6,480 may differ.
        Assert.True(differ.Count < expected.Length / 500, $"{differ.Count} of {expected.Length} bytes differ");
        Assert.True(differ.DefaultIfEmpty().Max() <= 48, $"a byte differs by {differ.Max()}");
        // Assert.Throws accepts only the exact type, so a failure inside a band must not arrive
        // wrapped in an AggregateException.
        Assert.Throws<InvalidDataException>(() => cache.Get(new Square(900) { Fails = true }, 1, 1));
    }

    private static byte[] Pixels(Raster raster)
    {
        using var bitmap = SKBitmap.FromImage(raster.Image!);
        return bitmap.Bytes;
    }

    private sealed class Square(float side) : Sprite("square", new(side, side))
    {
        /// <summary>
        /// Bands may be painted at the same time, so the collection has to take entries from
        /// several threads.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentBag<int> Painters { get; } = [];
        public bool Fails { get; init; }

        /// <summary>Soft edges and a gradient across the whole picture, under a layer as the two-colour sprites have.</summary>
        public bool Rounded { get; init; }

        internal override bool PaintsAnywhere => true;

        public override void Paint(SKCanvas canvas)
        {
            Painters.Add(Environment.CurrentManagedThreadId);
            if (Fails)
                throw new InvalidDataException("No such picture.");
            using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            if (!Rounded)
            {
                canvas.DrawRect(0, 0, Size.X, Size.Y, paint);
                return;
            }
            using var shade = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(Size.X, Size.Y),
                [SKColors.Gold, SKColors.Transparent],
                SKShaderTileMode.Clamp
            );
            using var fade = SKColorFilter.CreateBlendMode(SKColors.Teal.WithAlpha(120), SKBlendMode.SrcATop);
            using var layer = new SKPaint { ColorFilter = fade };
            // The colour filter works on the finished layer at Restore, so a band that skipped the
            // layer would get other colours.
            canvas.SaveLayer(layer);
            paint.Shader = shade;
            canvas.DrawCircle(Size.X / 2, Size.Y / 2, Size.X * 0.37f, paint);
            // A shader would override the navy set below, so it has to go before the oval is
            // drawn.
            paint.Shader = null;
            canvas.Restore();
            paint.Color = SKColors.Navy.WithAlpha(160);
            canvas.RotateDegrees(29, Size.X / 2, Size.Y / 2);
            canvas.DrawOval(Size.X / 2, Size.Y / 2, Size.X * 0.45f, Size.Y * 0.11f, paint);
        }
    }
}
