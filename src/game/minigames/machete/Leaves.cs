namespace WimoFramework.WimoGame;

/// <summary>Marks the blade that follows a finger.</summary>
public sealed class MacheteTrail : Component;

/// <summary>Removes a piece of a leaf once it has fallen off the screen.</summary>
public sealed class DestroyLeaf : Component
{
    private const float LowestY = -10;

    protected override void Update()
    {
        if (Transform.Position.Y < LowestY)
            Object.Destroy();
    }
}

/// <summary>A leaf that falls whole when it is touched.</summary>
public sealed class Leaf : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other) => PiecedLeaf.Drop(Object.Find<Body2D>());

    public IEnumerator DestroyLeaves(SceneObject leaf) => PiecedLeaf.DestroyAfter(5, leaf);
}

/// <summary>A leaf that loses its pieces one by one, and stays when they are gone.</summary>
public sealed class LeafA : PiecedLeaf
{
    public IEnumerator DestroyLeaves(SceneObject leaf) => DestroyAfter(5, leaf);
}
