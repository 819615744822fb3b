/*
 * Stands in for the device's camera by drawing each picture in code. Show swaps the picture at any
 * time, but Frame hands it out only while Status is Running, so a test pulls the plug by setting
 * Status itself.
 */
namespace Wimo.Tests;

/// <summary>A webcam that a test holds printed tags up to, or pulls the plug of.</summary>
internal sealed class TabletopCamera : ICameraDevice
{
    private CameraFrame picture = FrameOf(null);

    public bool IsPresent => true;
    public bool IsDrawn => false;
    public CameraStatus Status { get; set; }
    public CameraFrame? Frame => Status == CameraStatus.Running ? picture : null;
    public FocusMode FocusMode { get; set; }
    public bool Torch { get; set; }

    public void Show(string? marker) => picture = FrameOf(marker);

    public void Open() => Status = CameraStatus.Running;

    public void Poll() { }

    public void Recentre() { }

    public void Close() => Status = CameraStatus.Closed;

    private static CameraFrame FrameOf(string? marker) =>
        new(
            Vector3.UnitY,
            Maths.Euler(25, 0, 0),
            45,
            () =>
                Texture.Drawn(
                    270,
                    480,
                    canvas =>
                    {
                        canvas.Clear(SkiaSharp.SKColors.Tan);
                        // Moves first, then halves, so the offset is in pixels of the picture: a
                        // point at (100, 100) in the art lands at (65, 170). Where no art is found
                        // for the marker, only the tan table remains.
                        canvas.Translate(15, 120);
                        canvas.Scale(0.5f);
                        ArtLibrary.Shipped.Find($"scan/tags/{marker}")?.Paint(canvas);
                    }
                )
        );
}
