using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

public sealed record WindowOptions
{
    public int Width { get; init; } = 450;
    public int Height { get; init; } = 800;
    /// <summary>Save a screenshot after this many frames and quit (smoke checks).</summary>
    public int? ScreenshotAfterFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Quit by itself after this many seconds (smoke checks).</summary>
    public double? QuitAfterSeconds { get; init; }
}

/// <summary>
/// The desktop window: feeds mouse clicks into the runtime, draws the scene letterboxed into the
/// window, and runs the frame loop on a real-time clock clamped at 0.05 s per frame, so one slow frame
/// can never jump over a rule's time window (a slow machine plays slower instead of breaking).
/// </summary>
/// <summary>Lets the scene be built before the audio device is open; plays nothing until it is.</summary>
internal sealed class ForwardingAudio : IAudioBackend
{
    public volatile IAudioBackend? Target;

    public void Play(SoundClip clip) => Target?.Play(clip);
}

/// <summary>Draws one frame letterboxed into the window; the host sets the frame's values first.</summary>
internal sealed class FramePainter(SceneRuntime runtime, RaylibRenderer renderer, OverlayPainter overlay, DesktopServices services)
{
    public float Scale;
    public Vector2 Offset;
    public float FrameTime;

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(12, 12, 18, 255));
        var camera = new Camera2D { Offset = Offset, Zoom = Scale, Rotation = 0, Target = Vector2.Zero };
        Raylib.BeginMode2D(camera);
        Raylib.BeginScissorMode((int)Offset.X, (int)Offset.Y, (int)(VirtualScreen.Width * Scale), (int)(VirtualScreen.Height * Scale));
        renderer.DrawScene(runtime.Scene, FrameTime);
        overlay.Draw(runtime, services);
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }
}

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
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Word Slide");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_STARTUP") is "1")
            Console.WriteLine($"window open after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
        var font = RaylibRenderer.LoadFont(log);
        var renderer = new RaylibRenderer(font);
        using var device = new RaylibAudio();
        audio.Target = device;
        var (runtime, adverts) = building.GetAwaiter().GetResult();
        var clock = new FrameClock(() => Stopwatch.GetElapsedTime(clockStart).TotalSeconds);
        var overlay = new OverlayPainter(font, adverts);
        // One painter and one delegate for the whole run: a lambda here would allocate every frame.
        var painter = new FramePainter(runtime, renderer, overlay, services);
        Action draw = painter.Draw;
        bool reportedFirstFrame = false;
        bool report = Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_STARTUP") is "1";
        long steadyFrom = 0;
        int frames = 0;

        while (!Raylib.WindowShouldClose())
        {
            float dt = clock.Next();
            services.Now = runtime.Time + dt;
            var (scale, offset) = Letterbox();

            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                var p = (Raylib.GetMousePosition() - offset) / scale;
                if (!overlay.Click(p)) runtime.Click(p);
            }

            painter.Scale = scale;
            painter.Offset = offset;
            painter.FrameTime = dt;
            bool running = HostFrame.Run(runtime, dt, draw);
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
                if (Environment.GetEnvironmentVariable("WORDSLIDE_REPORT_STARTUP") is "1")
                {
                    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    Console.WriteLine($"first frame after {sinceStart.TotalMilliseconds:F0} ms");
                }
            }
            if (options.ScreenshotAfterFrames is int shotAt && frames == shotAt && options.ScreenshotPath is { } path)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
                break;
            }
            if (options.QuitAfterSeconds is double limit && Stopwatch.GetElapsedTime(clockStart).TotalSeconds > limit)
                break;
        }

        HostFrame.Stop(runtime);
        Raylib.CloseWindow();
        return 0;
    }

    private static (float Scale, Vector2 Offset) Letterbox()
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = MathF.Min(w / VirtualScreen.Width, h / VirtualScreen.Height);
        var offset = new Vector2((w - VirtualScreen.Width * scale) / 2, (h - VirtualScreen.Height * scale) / 2);
        return (scale, offset);
    }
}
