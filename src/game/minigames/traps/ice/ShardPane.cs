namespace WimoFramework.WimoGame;

/// <summary>Cuts the picture of a pane into shards, like a spider's web: spokes to its corners, and one ring.</summary>
internal static class ShardPane
{
    /// <summary>How much further than the rim the picture is cut, so that its outline stays whole.</summary>
    private const float Overhang = 1.15f;

    private static readonly float[] CrackReaches = [0, 150, 290, 420, float.PositiveInfinity];

    /// <param name="rim">The corners of the pane in its picture, from the centre, in turn.</param>
    public static SceneObject Build(Sprite picture, Vector2[] rim, Color crackColor, out IceShards pane)
    {
        var ring = rim.Select((corner, index) => corner * (index % 2 == 0 ? 0.58f : 0.46f)).ToArray();
        var shards = new List<SceneObject>();
        for (int i = 0, last = rim.Length - 1; i < rim.Length; last = i++)
        {
            Vector2[] inner =
            [
                .. Crack(default, ring[last]),
                .. Crack(ring[last], ring[i]),
                .. Crack(ring[i], default),
            ];
            Vector2[] outer =
            [
                .. Crack(rim[last], ring[last]),
                .. Crack(ring[last], ring[i]),
                .. Crack(ring[i], rim[i]),
            ];
            shards.Add(Piece(picture, inner, inner));
            shards.Add(Piece(picture, outer, [rim[last] * Overhang, .. outer, rim[i] * Overhang]));
        }
        pane = new IceShards
        {
            shardList = [.. shards.Select(shard => shard.Get<Shard>())],
            shardMaterials = [.. CrackReaches.Select(reach => new ShardMaterial(reach, crackColor))],
        };
        return Group("Pane", shards).Having(pane);
    }

    /// <summary>Splinters that fly out of a blow, or out of the whole pane as it bursts.</summary>
    public static SceneObject Splinters(int count, Between scale, params Color[] colors) =>
        Group("Splinters")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["traps/ice/chip", "traps/ice/splinter"],
                    Colors = colors,
                    Burst = count,
                    Lifetime = (0.6f, 1.1f),
                    Speed = (400, 1300),
                    Scale = scale,
                    Spin = (-500, 500),
                    Gravity = new(0, -2600),
                    Drag = 1,
                    LeavesBehind = true,
                }
            );

    private static SceneObject Piece(Sprite picture, Vector2[] cracks, Vector2[] outline)
    {
        var middle = cracks.Aggregate(Vector2.Add) / cracks.Length;
        return Group("Shard")
            .At(middle.X, middle.Y)
            .Having(
                new ShardRenderer(new CutoutSprite(picture, outline), outline, middle, [.. cracks.Zip(cracks.Skip(1))]),
                new Body3D { IsKinematic = true, GravityScale = 3 },
                new Shard()
            );
    }

    /// <summary>A zigzag that is the same from either end, so that the shards on its two sides fit.</summary>
    private static Vector2[] Crack(Vector2 from, Vector2 to)
    {
        var aside = new Vector2(from.Y - to.Y, to.X - from.X) * 0.06f;
        return [from, Vector2.Lerp(from, to, 0.35f) + aside, Vector2.Lerp(from, to, 0.65f) - aside, to];
    }
}
