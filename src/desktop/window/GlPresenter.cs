using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Draws straight into the window's OpenGL back buffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;

    /// <summary>How many screens' worth of textures are kept; left alone, Skia keeps 256 MB of them.</summary>
    private const int CachedScreens = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? backBuffer;
    private SKSurface? surface;
    private PixelSize surfaceSize;
    private Thread? warmingUp;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
    }

    /// <summary>Says what kind of back buffer is wanted; this has to come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <returns>Null when this machine's OpenGL is missing or too old.</returns>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers for every name, and Skia crashes when it calls the EGL functions that it was promised.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
            return new GlPresenter(window, context, functions, gpu);

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>
    /// Builds the driver's programs on another thread, which has the context until <see cref="BeginFrame"/> or any
    /// other use of it takes it back; meanwhile this thread can load the first screen.
    /// </summary>
    public void WarmUpAside(PixelSize size)
    {
        SDL_GL_MakeCurrent(window, null);
        warmingUp = new Thread(() =>
        {
            SDL_GL_MakeCurrent(window, context);
            try
            {
                using var target = new GRBackendRenderTarget(
                    size.Width,
                    size.Height,
                    0,
                    StencilBits,
                    new GRGlFramebufferInfo(0, Rgba8)
                );
                using var hidden = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
                if (hidden != null)
                    ShaderWarmUp.Draw(gpu, hidden.Canvas);
            }
            catch (Exception failed)
            {
                // Nothing is lost but time: each program is then built where it is first needed.
                Console.Error.WriteLine($"The shaders could not be warmed up: {failed.Message}");
            }
            finally
            {
                SDL_GL_MakeCurrent(window, null);
            }
        })
        {
            IsBackground = true,
            Name = "Shader warm-up",
        };
        warmingUp.Start();
    }

    public bool IsWarmingUp => warmingUp is { IsAlive: true };

    public void WaitForVerticalSync(bool wait)
    {
        TakeContext();
        SDL_GL_SetSwapInterval(wait ? 1 : 0);
    }

    public long TextureBytes
    {
        get
        {
            TakeContext();
            gpu.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public SKCanvas BeginFrame(PixelSize size)
    {
        TakeContext();
        if (surface is null || size != surfaceSize)
        {
            DropSurface();
            backBuffer = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            surface = SKSurface.Create(gpu, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
            gpu.SetResourceCacheLimit((long)size.Width * size.Height * sizeof(uint) * CachedScreens);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        TakeContext();
        DropSurface();
        // Pictures that outlive the window must not call into a context that is gone.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>Waits for the warm-up, and makes the context this thread's again.</summary>
    private void TakeContext()
    {
        if (warmingUp == null)
            return;
        warmingUp.Join();
        warmingUp = null;
        SDL_GL_MakeCurrent(window, context);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        backBuffer?.Dispose();
    }
}
