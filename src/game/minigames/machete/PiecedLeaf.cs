namespace WimoFramework.WimoGame;

/// <summary>A leaf whose next piece falls each time a blade touches it.</summary>
public abstract class PiecedLeaf : Component, ITriggerListener2D
{
    private const float FallingGravity = 2;
    private const float FastestSpin = 100;

    /// <summary>Its children, in the order in which they fall.</summary>
    public Body2D[] pieces = [];

    /// <summary>Told of each piece as it comes loose.</summary>
    public Action<Body2D>? Cut;

    private int maxPieces;

    /// <summary>The index of the next piece to fall.</summary>
    public int counter { get; private set; }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (counter >= pieces.Length || pieces[counter] is not { IsDestroyed: false } piece)
            return;
        var wasAttached = piece.GravityScale == 0;
        Drop(piece);
        Advance();
        if (wasAttached)
            Cut?.Invoke(piece);
    }

    internal static void Drop(Body2D? body)
    {
        body?.GravityScale = FallingGravity;
        body?.AngularVelocity = Dice.Range(-FastestSpin, FastestSpin);
    }

    internal static IEnumerator DestroyAfter(float seconds, SceneObject leaf)
    {
        yield return Wait.Seconds(seconds);
        leaf.Destroy();
    }

    protected override void Start() => maxPieces = pieces.Length - 1;

    protected void Advance()
    {
        if (counter < maxPieces)
            counter++;
    }
}
