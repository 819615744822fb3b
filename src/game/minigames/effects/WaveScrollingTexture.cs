namespace WimoFramework.WimoGame;

/// <summary>Lets the picture of its image flow, like water.</summary>
public sealed class WaveScrollingTexture : Component
{
    /// <summary>The vertical flow, in pictures a second.</summary>
    public float scrollSpeedU = 0.9f;

    /// <summary>The horizontal flow.</summary>
    public float scrollSpeedV = 0.1f;

    protected override void FixedUpdate() =>
        Object.Get<Image>().TextureOffset = Time.SinceStart * new Vector2(scrollSpeedV, -scrollSpeedU);
}
