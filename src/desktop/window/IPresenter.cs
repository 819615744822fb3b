using SkiaSharp;

namespace Wimo.Desktop;

/// <summary>A way of getting a drawn frame onto the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A canvas that covers the window, good until <see cref="Present"/>.</summary>
    SKCanvas BeginFrame(PixelSize size);

    void Present();
}
