using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The machine's first camera. Its pictures are cut to the screen's shape about their middle.</summary>
internal sealed unsafe class Webcam : IPictureSource
{
    /// <summary>Webcams do not tell their lens; this is a common one, from bottom to top.</summary>
    private const float FieldOfView = 45;

    private const float LongestSilenceSeconds = 8;

    private readonly SDL_CameraID id;
    private readonly SDL_Camera* camera;
    private Texture? texture;
    private float silence;

    private Webcam(SDL_CameraID id)
    {
        this.id = id;
        var wanted = new SDL_CameraSpec
        {
            format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = 1280,
            height = 720,
            framerate_numerator = 30,
            framerate_denominator = 1,
        };
        // Asking for a shape that the camera lacks would stretch its picture.
        using (var formats = SDL_GetCameraSupportedFormats(id))
        {
            var nearest = int.MaxValue;
            for (var i = 0; i < formats?.Count; i++)
                if (Math.Abs(formats[i].height - 720) + Math.Abs(formats[i].width - 1280) is var off && off < nearest)
                    (nearest, wanted.width, wanted.height) = (off, formats[i].width, formats[i].height);
        }
        camera = SDL_OpenCamera(id, &wanted);
        Status = camera is null ? CameraStatus.Refused : CameraStatus.Starting;
    }

    public CameraStatus Status { get; private set; }

    /// <summary>Null when the machine has no camera.</summary>
    public static Webcam? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;
        using (var cameras = SDL_GetCameras())
            if (cameras is { Count: > 0 })
                return new Webcam(cameras[0]);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        return null;
    }

    /// <summary>Copies the middle of a picture, as much of it as has the screen's shape.</summary>
    public static Texture Cropped(
        ReadOnlySpan<Pixel> source,
        PixelSize size,
        int stride,
        Vector2 screen,
        Texture? reuse
    )
    {
        var cut = Vector2.Round(screen * MathF.Min(size.Width / screen.X, size.Height / screen.Y));
        var texture = reuse?.Size == cut ? reuse : new Texture((int)cut.X, (int)cut.Y) { IsOpaque = true };
        var (left, top) = ((size.Width - texture.Width) / 2, (size.Height - texture.Height) / 2);
        for (var y = 0; y < texture.Height; y++)
            source.Slice((top + y) * stride + left, texture.Width).CopyTo(texture.Pixels.AsSpan(y * texture.Width));
        texture.Apply();
        return texture;
    }

    public CameraFrame? Next(Viewpoint viewpoint, Vector2 screenSize)
    {
        if (Status is not (CameraStatus.Starting or CameraStatus.Running) || !IsAllowed())
            return null;
        ulong timestamp;
        var surface = SDL_AcquireCameraFrame(camera, &timestamp);
        silence = surface is null ? silence + Time.UnscaledDelta : 0;
        Status =
            silence > LongestSilenceSeconds || !IsPluggedIn() ? CameraStatus.Unplugged
            : surface is null ? Status
            : CameraStatus.Running;
        if (surface is null)
            return null;

        var (size, stride) = (new PixelSize(surface->w, surface->h), surface->pitch / sizeof(Pixel));
        var pixels = new ReadOnlySpan<Pixel>((void*)surface->pixels, stride * size.Height);
        var picture = texture = Cropped(pixels, size, stride, screenSize, texture);
        SDL_ReleaseCameraFrame(camera, surface);

        var shown = 360 * float.AtanPi(float.TanPi(FieldOfView / 360) * picture.Height / size.Height);
        return new CameraFrame(viewpoint.Position, viewpoint.Rotation, shown, () => picture);
    }

    public void Dispose()
    {
        if (camera is not null)
            SDL_CloseCamera(camera);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }

    /// <summary>False also while the system is still asking the user.</summary>
    private bool IsAllowed()
    {
        var answer = SDL_GetCameraPermissionState(camera);
        if (answer == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED)
            Status = CameraStatus.Refused;
        return answer == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_APPROVED;
    }

    /// <summary>A camera that is pulled out goes on giving black pictures; only the list of cameras tells.</summary>
    private bool IsPluggedIn()
    {
        int count;
        var cameras = SDL_GetCameras(&count);
        var found = false;
        for (var i = 0; i < count; i++)
            found |= cameras[i] == id;
        SDL_free(cameras);
        return found;
    }
}
