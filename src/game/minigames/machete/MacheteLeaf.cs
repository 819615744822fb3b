namespace WimoFramework.WimoGame;

/// <summary>One of the plants that have to be cleared. It is gone when its last piece is.</summary>
public sealed class MacheteLeaf : PiecedLeaf
{
    /// <summary>The piece that the next cut takes; null once all of them are falling.</summary>
    public SceneObject? NextPiece =>
        counter < pieces.Length && pieces[counter] is { GravityScale: 0 } piece ? piece.Object : null;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (pieces.Length == 0)
            Drop(Object.Find<Body2D>());
        else
            base.OnTriggerEnter2D(other);
    }

    public IEnumerator DestroyLeaves(SceneObject leaf)
    {
        Advance();
        yield return DestroyAfter(2, leaf);
    }

    protected override void Update()
    {
        if (Object.Children.Count == 0)
            Object.Destroy();
    }
}
