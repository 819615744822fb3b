namespace Wimo.Desktop;

/// <summary>Pictures of the drawn playground, made only when the view has changed.</summary>
/// <param name="film">Two pictures for each way the screen may stand, upright first: one is shown while the other is
/// painted. They outlive the camera, which is opened again for every visit, and the screen that turns sideways for a
/// photo and back finds its pictures still there.</param>
internal sealed class DrawnCamera(bool inBackground, Texture?[] film) : IPictureSource
{
    private const float LongestSide = 1280;

    /// <summary>Paints on another thread, a frame behind; otherwise when the pixels are asked for.</summary>
    public bool InBackground { get; set; } = inBackground;

    private (Viewpoint From, Vector2 Size) newest;

    /// <summary>Empty film for a camera to keep.</summary>
    public static Texture?[] Film() => new Texture?[4];

    private Task<Texture>? painting;
    private int exposures;

    public CameraStatus Status { get; private set; } = CameraStatus.Starting;

    public CameraFrame? Next(Viewpoint viewpoint, Vector2 screenSize)
    {
        if (painting is { IsCompleted: false })
            return null;
        var frame = painting is { } done ? FrameOf(newest.From, () => done.Result) : null;
        painting = null;

        var size = Vector2.Round(screenSize * MathF.Min(1, LongestSide / MathF.Max(screenSize.X, screenSize.Y)));
        if (newest == (viewpoint, size))
            return frame;
        newest = (viewpoint, size);
        return Expose(viewpoint, size) ?? frame;
    }

    public void Dispose()
    {
        // The next camera paints on the same film.
        painting?.Wait();
        foreach (var texture in film)
            texture?.Apply();
    }

    private CameraFrame? Expose(Viewpoint viewpoint, Vector2 size)
    {
        var sideways = size.X > size.Y ? film.Length / 2 : 0;
        ref var slot = ref film[sideways + exposures++ % (film.Length / 2)];
        slot?.Apply();
        if (slot?.Size != size)
            slot = new Texture((int)size.X, (int)size.Y) { IsOpaque = true };
        var texture = slot;
        if (!InBackground)
            return FrameOf(viewpoint, () => PlaygroundPainter.Paint(texture, viewpoint));
        painting = Task.Run(() => PlaygroundPainter.Paint(texture, viewpoint));
        return null;
    }

    private CameraFrame FrameOf(Viewpoint viewpoint, Func<Texture> develop)
    {
        Status = CameraStatus.Running;
        return new CameraFrame(viewpoint.Position, viewpoint.Rotation, Viewpoint.FieldOfView, develop);
    }
}
