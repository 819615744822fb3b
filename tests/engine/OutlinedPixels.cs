namespace Wimo.Tests;

/// <summary>Checks that an outline drawn on the GPU holds every pixel that its sprite draws.</summary>
internal static class OutlinedPixels
{
    /// <summary>Rasterises the sprite and asserts that it draws more than <paramref name="least"/> pixels, none outside.</summary>
    /// <param name="inside">Whether a point, in sprite units from the centre with y down, lies inside the outline.</param>
    public static void AssertHeld(Sprite sprite, float pixelsPerUnit, Func<Vector2, bool> inside, int least = 0)
    {
        var (width, height) = (
            (int)MathF.Round(sprite.Size.X * pixelsPerUnit),
            (int)MathF.Round(sprite.Size.Y * pixelsPerUnit)
        );
        var picture = Texture.From(sprite, width, height);
        var (drawn, outside) = (0, 0);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (picture.Pixels[y * width + x].A == 0)
                continue;
            drawn++;
            if (!inside(new Vector2(x + 0.5f, y + 0.5f) / pixelsPerUnit - sprite.Size / 2))
                outside++;
        }
        Assert.True(drawn > least, $"{sprite} draws {drawn} pixels");
        Assert.Equal(0, outside);
    }
}
