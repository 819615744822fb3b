using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The resizable window and the canvas on it. It knows nothing of the game.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private const string Title = "Wimo Driftmoor";
    private const int SmallestSide = 90;

    /// <summary>How much of the display a window of our choosing takes, leaving room for its title bar.</summary>
    private const float DisplayShare = 0.9f;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;
    private bool waitsForVerticalSync;
    private bool keepsDisplayAwake = true;

    /// <param name="size">Null for the largest upright phone that fits the display.</param>
    /// <param name="title">The game's name, or another for a window that shows no game.</param>
    /// <exception cref="SetupException">There is no display.</exception>
    public DesktopWindow(PixelSize? size, string title = Title)
    {
        StartVideo();
        var (width, height) = size ?? SizeThatFits();

        GlPresenter.RequestFormat();
        handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlPresenter.TryCreate(handle) is { } gl)
        {
            presenter = gl;
            gl.WaitForVerticalSync(false);
            gl.WarmUpAside(Size);
        }
        else
        {
            // X11 takes plain pixels. Left to itself, SDL would try OpenGL again and make the window anew.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            SDL_DestroyWindow(handle);
            handle = SDL_CreateWindow(title, width, height, Flags);
            if (handle is null)
                throw new SetupException(
                    $"The window could not be opened: {SDL_GetError()}",
                    SetupException.MachineUnfit
                );
            presenter = new CpuPresenter(handle);
        }
        SDL_SetWindowMinimumSize(handle, SmallestSide, SmallestSide);
    }

    public bool DrawsOnGl => presenter is GlPresenter;

    /// <summary>OpenGL is still building the programs that the game will draw with.</summary>
    public bool IsWarmingUp => (presenter as GlPresenter)?.IsWarmingUp ?? false;

    /// <summary>The bytes of the textures that OpenGL holds for the pictures drawn; 0 on the CPU.</summary>
    public long TextureBytes => (presenter as GlPresenter)?.TextureBytes ?? 0;

    /// <summary>The size in real pixels.</summary>
    public PixelSize Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new PixelSize(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Real pixels to one of the points in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    /// <summary>A canvas that covers the window, good until <see cref="Present"/>.</summary>
    public SKCanvas BeginFrame() => presenter.BeginFrame(Size);

    public void Present() => presenter.Present();

    /// <summary>Swaps width and height about the centre, as a phone is turned, unless it has that shape already.</summary>
    public void Turn(bool landscape)
    {
        const SDL_WindowFlags fillsDisplay =
            SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        if (Size.IsLandscape == landscape || (SDL_GetWindowFlags(handle) & fillsDisplay) != 0)
            return;

        SDL_Rect was,
            display;
        SDL_GetWindowSize(handle, &was.w, &was.h);
        SDL_GetWindowPosition(handle, &was.x, &was.y);
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(handle), &display))
            return;

        var scale = Math.Min(1, Math.Min((float)display.w / was.h, (float)display.h / was.w));
        var (width, height) = ((int)(was.h * scale), (int)(was.w * scale));
        SDL_SetWindowSize(handle, width, height);
        SDL_SetWindowPosition(
            handle,
            Math.Clamp(was.x + (was.w - width) / 2, display.x, display.x + display.w - width),
            Math.Clamp(was.y + (was.h - height) / 2, display.y, display.y + display.h - height)
        );
        SDL_SyncWindow(handle);
    }

    public void WaitForVerticalSync(bool wait)
    {
        if (wait != waitsForVerticalSync)
            (presenter as GlPresenter)?.WaitForVerticalSync(wait);
        waitsForVerticalSync = wait;
    }

    public void KeepDisplayAwake(bool awake)
    {
        if (awake != keepsDisplayAwake)
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        keepsDisplayAwake = awake;
    }

    /// <summary>Switches typed text on or off, and with it any on-screen keyboard.</summary>
    public void AcceptText(bool accept)
    {
        if (accept != SDL_TextInputActive(handle))
            _ = accept ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
    }

    public void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PIXELFORMAT_RGBA32,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(DesktopWindow).Assembly.GetName().Version?.ToString(3), "wimo.driftmoor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A finger is reported once, as a finger, and the mouse once, as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        // A child's first click should press the button, not only focus the window.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL may settle for a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new SetupException("There is no display to open the game's window on.", SetupException.MachineUnfit);
    }

    private static PixelSize SizeThatFits()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return new PixelSize(540, 960);
        var unit = (int)(Math.Min(room.w / 9f, room.h / 16f) * DisplayShare);
        return new PixelSize(9 * unit, 16 * unit);
    }
}
