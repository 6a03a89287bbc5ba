using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

public sealed record WindowOptions
{
    /// <summary>The opening size; null to follow the screen (see <see cref="WindowSize.Default"/>).</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Save a screenshot after this many frames and quit (smoke checks).</summary>
    public int? ScreenshotAfterFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Quit by itself after this many seconds (smoke checks).</summary>
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Plays the window by itself (screenshot tour, bench); null for a player.</summary>
    public IWindowDriver? Driver { get; init; }
}

/// <summary>Lets the scene be built before the audio device is open; plays nothing until it is.</summary>
internal sealed class ForwardingAudio : IAudioBackend
{
    public volatile IAudioBackend? Target;

    public void Play(SoundClip clip) => Target?.Play(clip);
}

/// <summary>
/// Draws a frame letterboxed into the window, but only when it would look different from the one on
/// screen: the scene's digest, the overlay's and the letterbox are compared with the last drawn frame,
/// and an unchanged frame only reads the input. Gliding tiles keep drawing until they settle. The host
/// sets the frame's values first.
/// </summary>
internal sealed class FramePainter(SceneRuntime runtime, RaylibRenderer renderer, OverlayPainter overlay, DesktopServices services, ScreenFonts fonts)
{
    public float Scale;
    public Vector2 Offset;
    public float FrameTime;

    /// <summary>Draw the next frame whatever it shows (a resize, a refresh, a screenshot).</summary>
    public bool Force;

    /// <summary>Written from the next drawn frame, then cleared.</summary>
    public string? ScreenshotPath;

    public long Drawn { get; private set; }
    public long Skipped { get; private set; }
    public double LastDrawnAt { get; private set; }

    private ulong _shown;
    private bool _anyShown;

    public void Draw()
    {
        ulong look = VisualSignature.Of(runtime.Scene);
        look = overlay.Signature(look, runtime, services);
        look = VisualSignature.Mix(look, ((ulong)BitConverter.SingleToUInt32Bits(Scale) << 32) ^ BitConverter.SingleToUInt32Bits(Offset.X));
        look = VisualSignature.Mix(look, BitConverter.SingleToUInt32Bits(Offset.Y));
        if (!Force && _anyShown && look == _shown && !renderer.Settling && ScreenshotPath == null)
        {
            // Nothing visible changed: the picture on screen stays, only the input is read.
            Raylib.PollInputEvents();
            Skipped++;
            return;
        }
        Force = false;
        _anyShown = true;
        _shown = look;
        Drawn++;
        LastDrawnAt = runtime.Time;

        fonts.SetView(Scale, Offset);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(12, 12, 18, 255));
        var camera = new Camera2D { Offset = Offset, Zoom = Scale, Rotation = 0, Target = Vector2.Zero };
        Raylib.BeginMode2D(camera);
        Raylib.BeginScissorMode((int)Offset.X, (int)Offset.Y, (int)(VirtualScreen.Width * Scale), (int)(VirtualScreen.Height * Scale));
        renderer.DrawScene(runtime.Scene, FrameTime);
        overlay.Draw(runtime, services);
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }
}

/// <summary>
/// Something that plays the window by itself (the maintainers' screenshot tour, the bench's held
/// screens): called after every frame, it may press buttons, ask for a screenshot of the next drawn
/// frame, or end the run.
/// </summary>
public interface IWindowDriver
{
    /// <summary>Runs after each frame; returns a file to save the next frame into, or null.</summary>
    string? AfterFrame(SceneRuntime runtime);

    bool Finished { get; }
}

/// <summary>
/// The desktop window: feeds mouse clicks into the runtime, draws the scene letterboxed into the
/// window, and runs the frame loop on a real-time clock clamped at 0.05 s per frame, so one slow frame
/// can never jump over a rule's time window (a slow machine plays slower instead of breaking). The game
/// logic runs 60 times a second; a frame is drawn only when it would look different, so a window at
/// rest sleeps between frames instead of redrawing the same picture.
/// </summary>
public static class WindowHost
{
    public static int Run(WindowOptions options, Func<IAudioBackend, IPlatformServices, (SceneRuntime Runtime, IAdvertScreen? Adverts)> start, IGameLog log)
    {
        var clockStart = Stopwatch.GetTimestamp();
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine("WordSlide needs a graphical display: " + problem + ".");
            return 2;
        }

        // The game's scene is built while the window opens: both take a noticeable part of start-up,
        // and building the scene needs nothing from the window.
        var audio = new ForwardingAudio();
        var services = new DesktopServices(log, text => Raylib.SetClipboardText(text));
        var building = Task.Run(() => start(audio, services));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden: the screen's size is known only once raylib is up, and the window is shown
        // when it has its size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSize.FallbackWidth, WindowSize.FallbackHeight, "Word Slide");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        OpenAtSize(options.Size);
        // The host paces the frames itself: raylib's own wait spins for part of every frame.
        Raylib.SetTargetFPS(0);
        // Presses wait in the latch from the moment they arrive, so a click quicker than a frame counts.
        var presses = new PressLatch();
        var buttonHook = GlfwButtonHook.TryInstall(presses, log);
        if (Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_STARTUP") is "1")
            Console.WriteLine($"window open after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
        var fonts = ScreenFonts.Load(log);
        var renderer = new RaylibRenderer(fonts);
        using var device = new RaylibAudio();
        audio.Target = device;
        var (runtime, adverts) = building.GetAwaiter().GetResult();
        var clock = new FrameClock(() => Stopwatch.GetElapsedTime(clockStart).TotalSeconds);
        var overlay = new OverlayPainter(fonts, adverts);
        // One painter and one delegate for the whole run: a lambda here would allocate every frame.
        var painter = new FramePainter(runtime, renderer, overlay, services, fonts);
        Action draw = painter.Draw;
        bool reportedFirstFrame = false;
        bool report = Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_STARTUP") is "1";
        // For the bench: once a second, how many frames ran and how many of them were drawn.
        bool reportFrames = Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_FRAMES") is "1";
        int reportedSecond = 0;
        long steadyFrom = 0;
        int frames = 0;

        var pacer = new FramePacer();
        bool running = true;
        bool focused = Raylib.IsWindowFocused();
        while (!Raylib.WindowShouldClose())
        {
            float dt = clock.Next();
            services.Now = runtime.Time + dt;
            var (scale, offset) = Letterbox();

            if (!presses.FedByEvents && Raylib.IsMouseButtonPressed(MouseButton.Left))
                presses.FrameEdge(Raylib.GetMousePosition());
            if (presses.TryTake(scale, offset, out var p) && !overlay.Click(p, runtime.Scene))
                runtime.Click(p);

            // A resized, refocused or long-unchanged window is drawn again whatever it shows: the
            // desktop may have thrown away what was on screen.
            bool nowFocused = Raylib.IsWindowFocused();
            bool resized = Raylib.IsWindowResized();
            if (resized) KeepMinimumSize();
            if (resized || nowFocused != focused || runtime.Time - painter.LastDrawnAt > RefreshSeconds)
                painter.Force = true;
            focused = nowFocused;
            painter.Scale = scale;
            painter.Offset = offset;
            painter.FrameTime = dt;
            if (options.ScreenshotAfterFrames is int shotAt && frames + 1 == shotAt && options.ScreenshotPath is { } shot)
                painter.ScreenshotPath = shot;
            running = HostFrame.Run(runtime, dt, draw);
            frames++;
            if (!running) break;
            if (report)
            {
                // Managed allocation of the window's steady frames (start menu, nothing pressed).
                if (frames == 300) steadyFrom = GC.GetAllocatedBytesForCurrentThread();
                if (frames == 600) Console.WriteLine($"window frames 300-600 allocated {GC.GetAllocatedBytesForCurrentThread() - steadyFrom} bytes");
            }

            if (!reportedFirstFrame)
            {
                reportedFirstFrame = true;
                if (report)
                {
                    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    Console.WriteLine($"first frame after {sinceStart.TotalMilliseconds:F0} ms");
                }
            }
            if (reportFrames && Stopwatch.GetElapsedTime(clockStart).TotalSeconds >= reportedSecond + 1)
            {
                reportedSecond = (int)Stopwatch.GetElapsedTime(clockStart).TotalSeconds;
                Console.WriteLine($"frames at {reportedSecond} s: run {frames} drawn {painter.Drawn}");
            }
            if (options.Driver is { } driver)
            {
                if (driver.AfterFrame(runtime) is { } path) painter.ScreenshotPath = path;
                if (driver.Finished) break;
            }
            if (options.ScreenshotAfterFrames is int lastFrame && frames == lastFrame)
                break;
            if (options.QuitAfterSeconds is double limit && Stopwatch.GetElapsedTime(clockStart).TotalSeconds > limit)
                break;

            double wait = pacer.Wait(Stopwatch.GetElapsedTime(clockStart).TotalSeconds);
            if (wait > 0.001) Thread.Sleep((int)(wait * 1000));
        }

        if (report) Console.WriteLine($"frames drawn {painter.Drawn}, skipped {painter.Skipped}");
        if (running) HostFrame.Stop(runtime); // a quit has saved everything already
        buttonHook?.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Sizes the hidden window, centres it on its screen and shows it.</summary>
    private static void OpenAtSize((int Width, int Height)? asked)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var (w, h) = asked ?? WindowSize.Default(screenWidth, screenHeight);
        Raylib.SetWindowSize(w, h);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (screenWidth - w) / 2), (int)origin.Y + Math.Max(0, (screenHeight - h) / 2));
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>At rest the picture is still drawn again this often, in case the desktop lost it.</summary>
    private const double RefreshSeconds = 3.0;

    /// <summary>
    /// The desktop's window manager keeps the window at its minimum size; without one (a bare X server)
    /// nothing does, so a window made smaller is set back to it.
    /// </summary>
    private static void KeepMinimumSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w < WindowSize.MinimumWidth || h < WindowSize.MinimumHeight)
            Raylib.SetWindowSize(Math.Max(w, WindowSize.MinimumWidth), Math.Max(h, WindowSize.MinimumHeight));
    }

    private static (float Scale, Vector2 Offset) Letterbox()
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = MathF.Min(w / VirtualScreen.Width, h / VirtualScreen.Height);
        var offset = new Vector2((w - VirtualScreen.Width * scale) / 2, (h - VirtualScreen.Height * scale) / 2);
        return (scale, offset);
    }
}
