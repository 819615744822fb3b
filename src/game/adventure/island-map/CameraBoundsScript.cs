namespace WimoFramework.WimoGame;

/// <summary>Measures the margins, in world units, that keep the map's camera from its edges.</summary>
public sealed class CameraBoundsScript : Component
{
    public required Transform BottomLeft;
    public required Transform TopRight;
    public float xLenght;
    public float yLenght;

    public void calculateLenght()
    {
        var (low, high) = (BottomLeft.Position, TopRight.Position);
        // Across, the factor belongs to the right corner alone.
        xLenght = MathF.Abs(low.X - 1.5f * high.X);
        yLenght = 1.5f * MathF.Abs(low.Y - high.Y);
    }
}
