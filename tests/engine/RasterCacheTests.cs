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
        Assert.NotNull(cache.Get(sprite, 1, 1, early: true));

        var raster = cache.Get(sprite, 1, 1)!;
        Assert.Equal((1000 * 1000 * 4, 1), (raster.Bytes, sprite.Painters.Count));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, sprite.Painters);
    }

    [Fact]
    public void APictureThatCannotBeRasterisedAheadFailsWhereItIsDrawn()
    {
        using var cache = new RasterCache();
        var sprite = new Square(1000) { Fails = true };
        Assert.Null(cache.Get(sprite, 1, 1, early: true));
        Assert.Throws<InvalidDataException>(() => cache.Get(sprite, 1, 1));
    }

    private sealed class Square(float side) : Sprite("square", new(side, side))
    {
        public System.Collections.Concurrent.ConcurrentBag<int> Painters { get; } = [];
        public bool Fails { get; init; }

        internal override bool PaintsAnywhere => true;

        public override void Paint(SKCanvas canvas)
        {
            Painters.Add(Environment.CurrentManagedThreadId);
            if (Fails)
                throw new InvalidDataException("No such picture.");
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, Size.X, Size.Y, paint);
        }
    }
}
