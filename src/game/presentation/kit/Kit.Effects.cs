namespace WimoFramework.WimoGame;

/// <summary>Sparkle and cheer.</summary>
public static partial class Kit
{
    public static SceneObject Sparkle(float size = 68) => Picture("scenery/sparkle", size).Twinkles();

    /// <summary>Slowly turning beams, for behind a prize.</summary>
    public static SceneObject Rays(float size = 1000) => Picture("kit/parts/rays", size).Spins(-14);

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
