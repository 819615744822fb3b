/*
 * Stamps a brush on an alpha mask and checks the erased share that the surface reports. The
 * constructor builds a mask of 100 by 100 pixels and a brush of 10 by 10, so one full stamp is 100
 * of 10,000 pixels, or 0.01. Disabling the surface must bring the active mask back to the reset
 * mask.
 */
namespace Wimo.Tests;

/// <summary>The mask of the wiping games, with a square brush whose area is easy to tell.</summary>
public sealed class ErasableSurfaceTests : EngineTest
{
    /// <summary>
    /// Holds each reported share in order, so a test can tell no report from a report of an
    /// unchanged share.
    /// </summary>
    private readonly List<float> reports = [];
    private readonly ErasableSurface surface;

    public ErasableSurfaceTests()
    {
        surface = new ErasableSurface
        {
            resetAlphaTexture = Filled(100, alpha: 255),
            activeAlphaTexture = new Texture(100, 100),
            brushAlphaTexture = Filled(10, alpha: 0),
            OnCompletionUpdate = reports.Add,
        };
        Load(new SceneObject("Surface").Having(surface));
    }

    /// <summary>
    /// A stamp is centred on its point: at a corner a quarter of it lands on the mask, 25 pixels,
    /// and at an edge half, 50. At 1.2 it covers about 115 to 125, wholly outside, and nothing is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 100)]
    [InlineData(0, 0, 25)]
    [InlineData(1, 0.5f, 50)]
    [InlineData(1.2f, 0.5f, null)]
    [InlineData(0.5f, -0.2f, null)]
    public void AStampErasesWhatItOverlapsAndOnlyOnce(float x, float y, int? pixels)
    {
        surface.EraseAlphaOnViewportPosition(new(x, y));
        surface.EraseAlphaOnViewportPosition(new(x, y));

        Assert.Equal(pixels is { } erased ? [erased / 10000f, erased / 10000f] : [], reports);
    }

    [Fact]
    public void AStrokeAcrossTheMaskInOneFrameLeavesNoGap()
    {
        // The stroke ends at 1.5 after travelling 2, so it began at -0.5 and both ends miss the
        // mask. It still clears ten rows of 100 pixels, 0.1 of the mask, in one report.
        surface.EraseAlphaOnViewportPosition(new(1.5f, 0.5f), travel: new(2, 0));

        Assert.Equal([0.1f], reports);
    }

    [Fact]
    public void TheRunningCountEqualsARecountWithASoftBrushAndStartsAgainOnceDisabled()
    {
        // The ref is needed to change the pixels in place.
        foreach (ref var pixel in surface.brushAlphaTexture.Pixels.AsSpan())
            pixel.A = (byte)Dice.Range(0, 256);
        for (var stamps = 0; stamps < 300; stamps++)
        {
            surface.EraseAlphaOnViewportPosition(new(Dice.Value, Dice.Value));
            // Recounts the whole mask after each stamp. A pixel counts as erased up to alpha 25,
            // since 25 / 255 is 0.098 and 26 / 255 is 0.102.
            Assert.Equal(surface.activeAlphaTexture.Pixels.Count(pixel => pixel.A / 255f < 0.1f) / 10000f, reports[^1]);
        }

        surface.Enabled = false;
        Assert.Equal(0, surface.Completion);
        Assert.Equal(surface.resetAlphaTexture.Pixels, surface.activeAlphaTexture.Pixels);
    }

    [Fact]
    public void MasksExchangedBeforeAnyStampAreResetOnceDisabled()
    {
        (surface.resetAlphaTexture, surface.activeAlphaTexture) = (Filled(100, alpha: 128), new Texture(100, 100));

        surface.Enabled = false;

        Assert.Equal(surface.resetAlphaTexture.Pixels, surface.activeAlphaTexture.Pixels);
        Assert.Equal(0, surface.Completion);
    }

    [Fact]
    public void ASmoothedStampLagsBehind()
    {
        surface.lerpSmoothness = 5;
        // A frame of 0.02 seconds at smoothness 5 moves the brush 0.1 of the way from 0 to 1, so
        // it stamps around pixel 10 and leaves the far corner alone.
        World.Step(0.02f);

        surface.EraseAlphaOnViewportPosition(Vector2.One);

        Assert.Equal(0.1f, surface.currentViewportCoordinates.X, 0.0001f);
        Assert.Equal((0, 255), (surface.activeAlphaTexture[10, 10].A, surface.activeAlphaTexture[99, 99].A));
    }

    [Fact]
    public void AMaskPaintedOnAnotherThreadIsTheOneThatTheSurfaceStartsFromAndComesBackTo()
    {
        const string mask = "round/slime/cover-mask";
        var painted = Load(Kit.Erasable("round/slime/cover", mask, surface.brushAlphaTexture)).Get<ErasableSurface>();
        var expected = Texture.From(mask, painted.activeAlphaTexture.Width, painted.activeAlphaTexture.Height).Pixels;

        Assert.Equal(expected, painted.activeAlphaTexture.Pixels);
        // The painted mask may have bare pixels from the start, so the completion is compared with
        // their share and not with zero.
        Assert.Equal(expected.Count(pixel => pixel.A / 255f < 0.1f) / (float)expected.Length, painted.Completion);
        painted.EraseAlphaOnViewportPosition(new(0.5f, 0.5f));
        painted.Enabled = false;
        Assert.Equal(expected, painted.activeAlphaTexture.Pixels);
    }

    private static Texture Filled(int side, byte alpha)
    {
        var texture = new Texture(side, side);
        Array.Fill(texture.Pixels, new Pixel(255, 255, 255, alpha));
        return texture;
    }
}
