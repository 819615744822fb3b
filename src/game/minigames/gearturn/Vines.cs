namespace WimoFramework.WimoGame;

/// <summary>The creepers over one door, which are pulled away as it opens.</summary>
public sealed class Vines : Component
{
    public required Transform vines;
    public required Transform endPoint;

    /// <summary>Where they rest, in the world; zero until first captured.</summary>
    public Vector3 vinesStart { get; private set; }

    public void SetupVines()
    {
        if (vinesStart == Vector3.Zero)
            vinesStart = vines.Position;
        else
            vines.Position = vinesStart;
    }

    public void Pull(float share) =>
        vines.Position = Maths.Lerp(vinesStart.XY(), endPoint.Position.XY(), share).WithZ(vinesStart.Z);
}
