namespace WimoFramework.WimoGame;

/// <summary>The barrier above the screen, on which whatever flies up is smashed.</summary>
public sealed class BoulderDestroyer : Component, ICollisionListener2D
{
    /// <summary>With the place in the world where it happened.</summary>
    public event Action<Vector3>? Smashed;

    public void OnCollisionEnter2D(Collider2D other)
    {
        Smashed?.Invoke(other.Transform.Position);
        other.Object.Destroy();
    }
}
