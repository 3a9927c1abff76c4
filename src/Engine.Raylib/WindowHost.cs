using System.Diagnostics;
using Laneweaver.Engine.Hosting;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Runs a world in a native window on real frame time: input from the window's devices, drawing into it,
/// sound to the default device. Open it, make the world with its <see cref="Services"/>, run, then dispose
/// it, which frees everything on the GPU before the window closes.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>Seconds at the start left out of the frame figures: the first frames compile code and upload meshes.</summary>
    public const double WarmUpSeconds = 1.0;

    private const string Title = "Laneweaver";
    private const int MinimumWidth = 320;
    private const int MinimumHeight = 180;

    private readonly RaylibDrawer _drawer;
    private readonly RaylibAudioOutput _audio;
    private readonly PlayerScreenshot _playerScreenshot = new();
    private readonly ScreenSaverInhibitor _screenSaver = new();
    private bool _closed;

    private WindowHost(RaylibDrawer drawer, RaylibAudioOutput audio, WindowServices services)
    {
        _drawer = drawer;
        _audio = audio;
        Services = services;
    }

    /// <summary>The window's screen size, quitting and browser, for the world.</summary>
    public WindowServices Services { get; }

    /// <summary>The keyboard, mouse and gamepads.</summary>
    public RaylibInputSource Input { get; } = new();

    /// <summary>True once the last frame was written to the screenshot file.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is no display to open it on.</summary>
    public static WindowHost Open(WindowSettings settings) => Open(DisplayProbe.Open() ?? throw new NoDisplayException(), settings);

    /// <summary>
    /// Opens the window on a display already reached, and lets go of the probe's connection once it is up. The
    /// services, if given, may already serve a world being built on another thread: it waits for the window.
    /// </summary>
    public static WindowHost Open(DisplayProbe display, WindowSettings settings, WindowServices? services = null)
    {
        services ??= new WindowServices();
        try
        {
            return OpenWindow(display, settings, services);
        }
        catch
        {
            services.NotOpened();
            throw;
        }
    }

    private static WindowHost OpenWindow(DisplayProbe display, WindowSettings settings, WindowServices services)
    {
        using (display)
        {
            RaylibLog.Install();
            SystemFontLocator.StartLooking();
            var flags = ConfigFlags.ResizableWindow;
            if (settings.Vsync) flags |= ConfigFlags.VSyncHint;
            Rl.SetConfigFlags(flags);
            Rl.InitWindow(settings.Width, settings.Height, Title);
        }
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened");
        try
        {
            FitOnMonitor(settings);
            // Escape pauses the game; only the window's close button closes it.
            Rl.SetExitKey(KeyboardKey.Null);
            Rl.SetWindowMinSize(MinimumWidth, MinimumHeight);
            // The frame cap holds even a display that ignores the vsync request (a virtual one, say).
            var wanted = settings.Display;
            if (wanted.Mode != WindowMode.Windowed) WindowDisplay.Apply(wanted);
            else Rl.SetTargetFPS(wanted.FrameCap);
            var host = new WindowHost(new RaylibDrawer(), RaylibAudioOutput.Open(), services);
            services.Opened(wanted);
            return host;
        }
        catch
        {
            Rl.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Runs frames until the game quits, the window is closed, or the limit in seconds is reached; with a
    /// screenshot path, the last frame is written there as a PNG; a meter, if given, times the scene loads; the
    /// call-back, if given, is made once the first frame is on the screen.
    /// </summary>
    public RunStats Run(World world, double secondsLimit, string? screenshotPath = null, SceneLoadMeter? loads = null, Action? firstFrameShown = null)
    {
        world.Drawer = _drawer;
        world.Input.Source = Input;
        world.Ui.TextMeasurer = _drawer.TextMeasurer;
        _audio.Attach(world.Audio);

        var stats = new RunStats();
        var frameTimes = new FrameTimeStats();
        var allocations = new AllocationMeter(world, WarmUpSeconds);
        long drawCalls = 0;
        var started = Stopwatch.GetTimestamp();
        var frameEnded = started;
        var frameSeconds = 1f / 60f;
        while (true)
        {
            allocations.BeforeFrame();
            Services.ApplyPendingDisplay();
            ToggleFullscreenOnRequest();
            _audio.Pump();
            Rl.BeginDrawing();
            world.RunFrame(frameSeconds);
            _screenSaver.Hold(Platform.KeepScreenAwake);
            Services.WriteCaptures();
            var last = Services.QuitRequested || world.Clock.UnscaledTime >= secondsLimit || Rl.WindowShouldClose();
            if (last && screenshotPath != null) ScreenshotWritten = ScreenCapture.Save(screenshotPath);
            _playerScreenshot.AfterDrawing(Input.ScreenshotKey.Pressed);
            Input.ScreenshotKey.HideFromNative();
            PresentUnlessHeld(world);
            loads?.FrameEnded();
            if (stats.Frames == 0) firstFrameShown?.Invoke();
            stats.Frames++;
            // The last frame is left out of the figures: it may hold the screenshot's encoding.
            if (last) break;
            allocations.AfterFrame();

            var now = Stopwatch.GetTimestamp();
            frameSeconds = (float)Stopwatch.GetElapsedTime(frameEnded, now).TotalSeconds;
            frameEnded = now;
            if (Stopwatch.GetElapsedTime(started, now).TotalSeconds < WarmUpSeconds) continue;
            frameTimes.Add(frameSeconds * 1000.0);
            drawCalls += _drawer.DrawCalls;
        }

        stats.WallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        stats.AllocatedBytesPerFrame = allocations.BytesPerFrame;
        stats.SteadyAllocatedBytesPerFrame = allocations.SteadyBytesPerFrame;
        stats.MeasuredFrames = allocations.Frames;
        stats.MeanFrameMs = frameTimes.MeanMilliseconds;
        stats.P99FrameMs = frameTimes.P99Milliseconds;
        stats.DrawCallsPerFrame = frameTimes.Count == 0 ? 0 : (double)drawCalls / frameTimes.Count;
        return stats;
    }

    /// <summary>Frees the GPU's meshes, shader and fonts, stops the sound and the input, then closes the window.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _drawer.Dispose();
        _audio.Dispose();
        _screenSaver.Dispose();
        Input.Dispose();
        Rl.CloseWindow();
    }

    // A window larger than its monitor would hang off the edges and draw pixels nobody sees.
    private static void FitOnMonitor(WindowSettings settings)
    {
        var monitor = Rl.GetCurrentMonitor();
        int width = Rl.GetMonitorWidth(monitor), height = Rl.GetMonitorHeight(monitor);
        if (width <= 0 || height <= 0 || (settings.Width <= width && settings.Height <= height)) return;
        int fitWidth = Math.Min(settings.Width, width), fitHeight = Math.Min(settings.Height, height);
        Rl.SetWindowSize(fitWidth, fitHeight);
        Log.Warning($"The display is {width}x{height}, too small for a {settings.Width}x{settings.Height} window; opened {fitWidth}x{fitHeight} instead");
    }

    // A held frame drew nothing, so the screen keeps the last picture; the devices are read all the same.
    private static void PresentUnlessHeld(World world)
    {
        if (world.Scenes.PictureHeld) Rl.PollInputEvents();
        else Rl.EndDrawing();
    }

    private static void ToggleFullscreenOnRequest()
    {
        var altEnter = Rl.IsKeyPressed(KeyboardKey.Enter) && (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt));
        if (Rl.IsKeyPressed(KeyboardKey.F11) || altEnter) Rl.ToggleBorderlessWindowed();
    }
}
