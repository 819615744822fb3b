using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>
/// Shows a phone in a window. <see cref="Run"/> is the program's loop; a tool that keeps time itself calls
/// <see cref="TakeEvents"/>, steps the world and calls <see cref="Show"/>.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const int DefaultFrameRate = 60;
    private const int PausedWaitMilliseconds = 100;

    private readonly Phone phone;
    private readonly World world;
    private readonly InputEvents inputEvents;
    private readonly Speaker? speaker;
    private MotionSensor? motionSensor;
    private bool isLandscape;
    private bool isPaused;
    private bool isClosed;

    /// <param name="silentSpeaker">
    /// Gives a phone that has no speaker of its own one that takes every sound and plays none, for a tool that measures
    /// what sounds cost.
    /// </param>
    /// <exception cref="SetupException">There is no display.</exception>
    public WindowHost(Phone phone, bool silentSpeaker = false)
    {
        this.phone = phone;
        world = phone.World;
        Window = new DesktopWindow(phone.Options.Size);
        Log.Info($"[Window] Drawing on {(Window.DrawsOnGl ? "OpenGL" : "the CPU")}");
        inputEvents = new InputEvents(Window, world.Input, world.Display);
        if (silentSpeaker)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        speaker = phone.IsReal || silentSpeaker ? Speaker.Open(world.Get<AudioMixer>()) : null;
        MeasureWindow();
    }

    public DesktopWindow Window { get; }

    /// <summary>False once the user or the game has asked to quit.</summary>
    public bool IsOpen => !isClosed && !world.QuitRequested;

    /// <summary>Plays at the game's frame rate until the window is closed.</summary>
    internal void Run(QuitSignals signals)
    {
        var pacer = new FramePacer();
        // One frame for the launch scene, and one for the start screen that it loads.
        Frame(0);
        Frame(0);

        // Nothing that the first picture can do without holds it up.
        using (var icon = WindowIcon.Draw())
            Window.SetIcon(icon);
        WarmUp.Finish();
        Gamepads.Start();
        motionSensor = MotionSensor.Open();

        while (IsOpen && !signals.Received)
        {
            if (isPaused)
                Sleep();
            else
                Frame(pacer.WaitForFrame(world.Display.TargetFrameRate is > 0 and var rate ? rate : DefaultFrameRate));
        }
    }

    /// <summary>Hands the game all that has happened to the window since the last call.</summary>
    public unsafe void TakeEvents()
    {
        MeasureWindow();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            inputEvents.Take(ref e);
            TakeWindowEvent(e.Type);
        }
        if (motionSensor is not null && !world.Input.IsHeld(Key.Space))
            world.Input.Acceleration = motionSensor.Acceleration;
    }

    /// <summary>Makes the window what the game asks it to be, and draws the world as it is.</summary>
    /// <returns>False when nothing was drawn, to let the window warm up.</returns>
    public bool Show()
    {
        // An empty screen does not wait for the driver: the first scene is loaded meanwhile.
        if (Window.IsWarmingUp && world.Renderer.ShowsNothing)
            return false;
        var display = world.Display;
        if (display.IsLandscape != isLandscape)
            Window.Turn(isLandscape = display.IsLandscape);
        Window.WaitForVerticalSync(phone.IsReal && display.VSyncCount > 0);
        Window.KeepDisplayAwake(display.KeepAwake);
        Window.AcceptText(world.Input.WantsText);
        MeasureWindow();

        var canvas = Window.BeginFrame();
        canvas.Save();
        var shake = Vector2.Round(phone.Vibrator.Shake * display.Scale);
        canvas.Translate(shake.X, shake.Y);
        world.Renderer.Draw(canvas);
        canvas.Restore();
        Window.Present();
        return true;
    }

    /// <summary>Quits the game first, while its pictures and devices still have a window under them.</summary>
    public void Dispose()
    {
        speaker?.Dispose();
        phone.Dispose();
        Window.Dispose();
    }

    private void Frame(float seconds)
    {
        TakeEvents();
        if (isPaused)
            return;
        world.Step(seconds);
        Show();
    }

    private unsafe void Sleep()
    {
        SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        TakeEvents();
    }

    private void TakeWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT:
                isClosed = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MeasureWindow();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocused(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EVENT_LOW_MEMORY:
                world.WarnOfLowMemory();
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        speaker?.SetPaused(paused);
        (world.Devices.Find<IMicrophoneDevice>() as SystemMicrophone)?.SetPaused(paused);
        world.SetPaused(paused);
    }

    private void MeasureWindow()
    {
        var (width, height) = Window.Size;
        world.Display.WindowSize = new Vector2(width, height);
    }
}
