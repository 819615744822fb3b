using SkiaSharp;

namespace Wimo.Tests;

public sealed class RasterCacheTests
{
    [Theory]
    [InlineData(1000, false)]
    [InlineData(100, true)]
    public void APictureAboutToShowIsRasterisedOnceAndALargeOneOnAnotherThread(float side, bool here)
    {
        using var cache = new RasterCache();
        var sprite = new Square(side);
        cache.Prepare(sprite, 1, 1);
        Assert.Equal(here, sprite.Painters.Contains(Environment.CurrentManagedThreadId));
        for (var frame = 0; frame < 500 && cache.BytesInMemory == 0; frame++)
        {
            Thread.Sleep(10);
            cache.EndFrame(long.MaxValue);
        }
        Assert.NotEqual(0, cache.BytesInMemory);

        var raster = cache.Get(sprite, 1, 1);
        Assert.Equal((side * side * 4, 1), (raster.Bytes, sprite.Painters.Count));
    }

    [Fact]
    public void APictureThatCannotBeRasterisedAheadFailsWhereItIsDrawn()
    {
        using var cache = new RasterCache();
        var sprite = new Square(1000) { Fails = true };
        cache.Prepare(sprite, 1, 1);
        Assert.Throws<InvalidDataException>(() => cache.Get(sprite, 1, 1));
    }

    private sealed class Square(float side) : Sprite("square", new(side, side))
    {
        public System.Collections.Concurrent.ConcurrentBag<int> Painters { get; } = [];
        public bool Fails { get; init; }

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
