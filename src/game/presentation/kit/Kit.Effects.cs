namespace WimoFramework.WimoGame;

/// <summary>Sparkle and cheer.</summary>
public static partial class Kit
{
    public static SceneObject Sparkle(float size = 68) => Picture("scenery/sparkle", size).Twinkles();

    /// <summary>Slowly turning beams, for behind a prize.</summary>
    public static SceneObject Rays(float size = 1000) =>
        Picture("kit/parts/rays", size).Bind<Image>(it => it.Outline = new SpriteOutline(RaysRim)).Spins(-14);

    /// <summary>
    /// Around the twelve beams of the rays' picture, 500 units across: each is a spike from the centre that is 68 wide
    /// where it ends, 248 out.
    /// </summary>
    internal static Vector2[] RaysRim(float margin)
    {
        const int beams = 12;
        const float half = 250;
        const float length = 248;
        var slope = 34 / length;
        var spread = MathF.Atan(slope);
        var between = MathF.PI / beams;
        // Where the widened sides of two beams meet, between them.
        var valley = margin / MathF.Sin(between - spread);
        var (reach, side) = (length + margin, slope * (length + margin) + margin / MathF.Cos(spread));
        var rim = new Vector2[3 * beams];
        for (var beam = 0; beam < beams; beam++)
        {
            var (along, across) = (Maths.Direction(360f * beam / beams), Maths.Direction(360f * beam / beams + 90));
            rim[3 * beam] = Vector2.Clamp(reach * along - side * across, new(-half), new(half));
            rim[3 * beam + 1] = Vector2.Clamp(reach * along + side * across, new(-half), new(half));
            rim[3 * beam + 2] = valley * Maths.Direction(360f * beam / beams + 180f / beams);
        }
        return rim;
    }

    /// <summary>The burst of a win: it goes off when it is activated, and on <see cref="ParticleEmitter.Play"/>.</summary>
    public static SceneObject Confetti(int pieces = 70) =>
        Group("Confetti")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/confetti", "scenery/sparkle", "scenery/dot"],
                    Colors = [Theme.Sun, Theme.Coral, Tone.Leaf.Face, Theme.Sea, Theme.Plum, Color.White],
                    Burst = pieces,
                    Lifetime = (1.3f, 2.3f),
                    Speed = (700, 2300),
                    Direction = (15, 165),
                    Scale = (0.8f, 1.4f),
                    Spin = (-400, 400),
                    Gravity = new(0, -1500),
                    Drag = 2,
                }
            );

    /// <summary>The small burst that answers a touch: move it there and call <see cref="ParticleEmitter.Play"/>.</summary>
    public static SceneObject Sparks(Color? color = null, Sprite? sprite = null) =>
        Group("Sparks")
            .Having(
                new ParticleEmitter
                {
                    Sprites = [sprite ?? "scenery/sparkle"],
                    Colors = [color ?? Theme.Sun, Color.White],
                    Burst = 10,
                    Lifetime = (0.35f, 0.6f),
                    Speed = (500, 1100),
                    Scale = (0.5f, 1.1f),
                    Spin = (-200, 200),
                    Drag = 4,
                    LeavesBehind = true,
                    PlayOnEnable = false,
                }
            );
}
