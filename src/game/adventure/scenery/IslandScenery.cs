namespace WimoFramework.WimoGame;

/// <summary>The moving pieces that every view of an island shares.</summary>
internal static class IslandScenery
{
    /// <summary>The corner pictures are cut off at the screen's edges, so they sway from just outside them.</summary>
    private const float Overhang = 16;

    /// <summary>The nearest plane: what grows into the picture from its corners.</summary>
    public static SceneObject Foreground(IslandArt art) =>
        Layer(
            "Foreground",
            Corner(art).At(Anchor.BottomLeft, -Overhang, -Overhang).Sways(1.4f, 5),
            Corner(art).At(Anchor.BottomRight, Overhang, -Overhang).Mirrored().Sways(1.4f, 6),
            Picture(art.Picture("canopy"))
                .PivotAt(Anchor.TopRight)
                .At(Anchor.TopRight, Overhang, Overhang)
                .Sways(1.4f, 7)
        );

    /// <summary>The island's leaves, sparks, bubbles or flakes, all over the screen.</summary>
    public static SceneObject Weather(IslandArt art)
    {
        ParticleEmitter emitter = art.Weather switch
        {
            IslandWeather.Tumbling => new()
            {
                Rate = (1, 2),
                Direction = (200, 250),
                Speed = (60, 130),
                Spin = (-90, 90),
            },
            IslandWeather.Snowing => new()
            {
                Rate = (5, 7),
                Direction = (255, 285),
                Speed = (60, 140),
                Spin = (-40, 40),
            },
            IslandWeather.Rising => new()
            {
                Rate = (2, 4),
                Direction = (78, 102),
                Speed = (50, 140),
            },
            _ => new()
            {
                Rate = (3, 5),
                Speed = (4, 16),
                Spin = (-20, 20),
            },
        };
        emitter.Sprites = [art.Picture("particle")];
        emitter.Lifetime = (3, 6);
        emitter.Scale = (0.45f, 1);
        emitter.Prewarm = true;
        return Layer("Weather").Having(emitter);
    }

    /// <summary>Little waves that come and go over a stretch of water.</summary>
    public static SceneObject Waves(float width, float height, float perSecond) =>
        Group("Waves")
            .Sized(width, height)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/wave"],
                    Rate = perSecond,
                    Lifetime = (3, 5),
                    Speed = (10, 24),
                    Direction = 0,
                    Scale = (0.8f, 1.3f),
                    Prewarm = true,
                }
            );

    private static SceneObject Corner(IslandArt art) => Picture(art.Picture("corner")).PivotAt(Anchor.BottomLeft);
}
