namespace Wimo.Desktop;

/// <summary>The phone's camera: a webcam where one may be used and is there, else the drawn playground.</summary>
internal sealed class DesktopCamera(CameraMode mode, bool isReal) : ICameraDevice, IDisposable
{
    private readonly Texture?[] film = DrawnCamera.Film();
    private IPictureSource? source;
    private Viewpoint viewpoint = Viewpoint.Start;
    private bool? paintsAhead;

    public bool IsPresent => mode != CameraMode.Off;

    public bool IsDrawn => source is DrawnCamera;

    public CameraStatus Status => IsPresent ? source?.Status ?? CameraStatus.Closed : CameraStatus.Missing;

    public CameraFrame? Frame { get; private set; }

    /// <summary>Only remembered, as is the torch: a webcam focuses by itself and has no light.</summary>
    public FocusMode FocusMode { get; set; }

    public bool Torch { get; set; }

    /// <summary>
    /// Whether the drawn playground is painted on another thread, a frame behind, as it is on this machine's clock; a
    /// phone stepped by a test paints it when the pixels are asked for, so that each step sees the view it made.
    /// </summary>
    public bool PaintsAhead
    {
        get => paintsAhead ?? isReal;
        set
        {
            paintsAhead = value;
            if (source is DrawnCamera drawn)
                drawn.InBackground = value;
        }
    }

    public void Open()
    {
        if (!IsPresent || source != null)
            return;
        source = mode == CameraMode.Auto && isReal ? Webcam.Open() : null;
        source ??= new DrawnCamera(inBackground: PaintsAhead, film);
    }

    public void Poll()
    {
        if (source == null)
            return;
        // A webcam's picture does not turn with the keys, so neither may what is placed in it.
        viewpoint = (IsDrawn ? viewpoint.Looked() : viewpoint).Walked();
        var newer = source.Next(viewpoint, Display.Current.Size);
        Frame = source.Status == CameraStatus.Running ? newer ?? Frame : null;
    }

    public void Recentre() => viewpoint = Viewpoint.Start;

    public void Tilt(float degrees) => viewpoint = viewpoint with { Pitch = viewpoint.Pitch + degrees };

    public void Close()
    {
        source?.Dispose();
        (source, Frame, FocusMode, Torch) = (null, null, FocusMode.Normal, false);
    }

    public void Dispose() => Close();
}
