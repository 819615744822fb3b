/*
 * Lends out a Skia canvas over a bitmap in memory, then converts that bitmap into the window's own
 * surface and shows it. Until BeginFrame has made a bitmap, Present shows nothing. The window is
 * only borrowed and is not destroyed here.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Draws in memory and copies the frame to the window, for a machine without OpenGL.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? frame;
    private SKSurface? surface;

    public SKCanvas BeginFrame(PixelSize size)
    {
        // While the size stays the same the bitmap is reused uncleared, so the canvas starts with
        // the previous picture.
        if (surface is null || frame?.Width != size.Width || frame.Height != size.Height)
        {
            Dispose();
            frame = new SKBitmap(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            surface = SKSurface.Create(frame.Info, frame.GetPixels(), frame.RowBytes);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (frame is null || target is null)
            return;

        // The window may have been resized since the frame was begun.
        var width = Math.Min(frame.Width, target->w);
        // Nothing is scaled: a 540x960 frame on a 500x1000 surface copies 500x960 pixels.
        var height = Math.Min(frame.Height, target->h);
        var format = frame.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;
        SDL_ConvertPixels(
            width,
            height,
            format,
            frame.GetPixels(),
            frame.RowBytes,
            target->format,
            target->pixels,
            target->pitch
        );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The surface goes first because it draws into the bitmap's memory.
        surface?.Dispose();
        frame?.Dispose();
    }
}
