/*
 * Tracks the state of a pane by counting blows in currentMaterialIndex. TappedGlass moves the
 * shards on to the next material while there is one, and after that lets DropShard release them.
 * ResetShards undoes both, with the poses that Awake stored.
 */
namespace WimoFramework.WimoGame;

/// <summary>A pane that each blow cracks further, and that then falls apart two shards at a time.</summary>
public sealed class IceShards : Component
{
    private const int ShardsToABlow = 2;

    public Shard[] shardList = [];

    /// <summary>The stages of cracking; the first is the whole pane.</summary>
    public ShardMaterial[] shardMaterials = [];

    /// <summary>
    /// Matched with shardList by position. Until Awake has filled it, ResetShards puts no shard
    /// back.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] originalPoses = [];

    public int currentMaterialIndex { get; private set; }

    public void ResetShards()
    {
        currentMaterialIndex = 0;
        ChangeShardMaterial(0);
        foreach (var (shard, pose) in shardList.Zip(originalPoses))
        {
            shard.rigidBody.IsKinematic = true;
            (shard.Transform.LocalPosition, shard.Transform.LocalRotation, shard.Transform.LocalScale) = pose;
        }
    }

    /// <summary>
    /// With five materials, blows 1 to 4 crack the pane and the fifth is the first to drop shards.
    /// </summary>
    public void TappedGlass()
    {
        if (++currentMaterialIndex < shardMaterials.Length)
            ChangeShardMaterial(currentMaterialIndex);
        else
            DropShard();
    }

    public void ChangeShardMaterial(int index)
    {
        var next = index + 1 < shardMaterials.Length ? shardMaterials[index + 1] : null;
        foreach (var shard in shardList)
            (shard.MeshRenderer.Material, shard.MeshRenderer.NextMaterial) = (shardMaterials[index], next);
    }

    public void DropShard()
    {
        // A copy is shuffled, since shardList has to keep matching originalPoses. Kinematic shards
        // are those still held; with fewer than two left, only these drop.
        List<Shard> shuffled = [.. shardList];
        shuffled.Shuffle();
        foreach (var shard in shuffled.Where(each => each.rigidBody.IsKinematic).Take(ShardsToABlow))
            shard.Drop();
    }

    protected override void Awake() =>
        originalPoses = [
            .. from shard in shardList
            select (shard.Transform.LocalPosition, shard.Transform.LocalRotation, shard.Transform.LocalScale),
        ];
}
