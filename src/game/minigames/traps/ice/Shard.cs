namespace WimoFramework.WimoGame;

/// <summary>One piece of a pane, held in place until it is dropped.</summary>
public sealed class Shard : Component
{
    public Body3D rigidBody => field ??= Object.Get<Body3D>();
    public ShardRenderer MeshRenderer => field ??= Object.Get<ShardRenderer>();

    public void Drop()
    {
        rigidBody.IsKinematic = false;
        rigidBody.AngularVelocity = new(0, 0, Dice.Range(-2f, 2f));
        // It hops away from the pane's middle, and falls in front of the pieces that still hold.
        rigidBody.Velocity = new(Transform.AnchoredPosition.X / 120, 4, 0);
        Object.SiblingIndex = int.MaxValue;
    }
}
