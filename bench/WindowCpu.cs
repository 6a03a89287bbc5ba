using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using WordSlide;
using WordSlide.Shell;

/// <summary>
/// The real window's share of one core while it shows a screen, next to a plain raylib window that
/// clears and draws every frame: the start menu at rest, every built board at rest, with a dialog open
/// and during a deal.
/// Each screen runs in a process of its own, held there by the game's own tour, and its processor
/// time is read over a stretch of seconds once the screen is up. Needs a display (Xvfb will do).
/// </summary>
internal static class WindowCpu
{
    private sealed record Screen(string Name, string[] Tour, double From, double To);

    public static void Run()
    {
        var screens = new List<Screen> { new("start menu at rest", ["hold", "start"], 3, 9) };
        foreach (var board in BuiltBoards())
        {
            string size = board.Prefix[1] + "x" + board.Prefix[2];
            screens.Add(new(size + " board at rest", ["hold", board.Prefix], 4, 10));
            screens.Add(new(size + " board, dialog open", ["dialog", board.Prefix], 4, 10));
            // The first deal is asked for about 2.8 s into the run and flies its tiles until about 7 s.
            screens.Add(new(size + " board during a deal", ["deal", board.Prefix], 3.5, 6.5));
        }

        string data = Path.Combine(Path.GetTempPath(), "wordslide-bench-window");
        Directory.CreateDirectory(Path.Combine(data, "WordSlide"));
        Console.WriteLine();
        Console.WriteLine("window screen                 cpu % of a core   frames run/s   drawn/s");
        Measure("plain raylib window", self: true, [], 3, 9, data);
        foreach (var screen in screens)
            Measure(screen.Name, self: false, screen.Tour, screen.From, screen.To, data);
    }

    /// <summary>The boards the game builds, from its own list of board panels.</summary>
    private static IEnumerable<ShellPanelProfile> BuiltBoards()
    {
        var game = new HeadlessGame();
        return ShellPanels.All.Where(p => game.Scene.Find(p.Prefix + "Papan") != null).ToArray();
    }

    private static void Measure(string name, bool self, string[] tour, double from, double to, string data)
    {
        // Every run starts from the same settings: welcome seen, every board open, coins to spend.
        File.WriteAllText(Path.Combine(data, "WordSlide", "settings.txt"),
            "# WordSlide settings v1\nKoin=1000\nNilaiWelcome=1\nOpenLevel55=1\nOpenLevel66=1\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(self ? typeof(WindowCpu).Assembly.Location : typeof(HeadlessGame).Assembly.Location);
        if (self)
        {
            psi.ArgumentList.Add("--plain-window");
        }
        else
        {
            psi.ArgumentList.Add("--tour");
            foreach (var word in tour) psi.ArgumentList.Add(word);
        }
        psi.ArgumentList.Add("--quit-after");
        psi.ArgumentList.Add((to + 1).ToString(CultureInfo.InvariantCulture));
        psi.Environment["WORDSLIDE_DATA_DIR"] = data;
        psi.Environment["WORDSLIDE_REPORT_FRAMES"] = "1";

        using var p = Process.Start(psi)!;
        var lines = new List<string>();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var started = Stopwatch.StartNew();
        TimeSpan? cpuFrom = null, cpuTo = null;
        while (!p.HasExited)
        {
            double t = started.Elapsed.TotalSeconds;
            try
            {
                if (cpuFrom == null && t >= from) cpuFrom = p.TotalProcessorTime;
                if (cpuTo == null && t >= to) cpuTo = p.TotalProcessorTime;
            }
            catch (InvalidOperationException)
            {
                break;
            }
            Thread.Sleep(5);
        }
        p.WaitForExit();
        if (cpuFrom is not { } a || cpuTo is not { } b)
        {
            Console.WriteLine($"{name,-29} the window did not stay open (no display?)");
            return;
        }
        double share = 100 * (b - a).TotalSeconds / (to - from);
        var (run, drawn) = Rates(lines, from, to);
        Console.WriteLine($"{name,-29} {share,12:F1} {run,16:F1} {drawn,9:F1}");
    }

    /// <summary>Frames run and drawn per second between two whole seconds, from the window's own report.</summary>
    private static (double Run, double Drawn) Rates(List<string> lines, double from, double to)
    {
        var at = new Dictionary<int, (int Run, int Drawn)>();
        lock (lines)
        {
            foreach (var line in lines)
            {
                // "frames at 3 s: run 180 drawn 12"
                var w = line.Split(' ');
                if (w.Length == 8 && w[0] == "frames" && w[1] == "at" &&
                    int.TryParse(w[2], CultureInfo.InvariantCulture, out int s) &&
                    int.TryParse(w[5], CultureInfo.InvariantCulture, out int run) &&
                    int.TryParse(w[7], CultureInfo.InvariantCulture, out int drawn))
                    at[s] = (run, drawn);
            }
        }
        int first = (int)Math.Ceiling(from), last = (int)Math.Floor(to);
        if (!at.TryGetValue(first, out var x) || !at.TryGetValue(last, out var y) || last <= first) return (double.NaN, double.NaN);
        return ((y.Run - x.Run) / (double)(last - first), (y.Drawn - x.Drawn) / (double)(last - first));
    }

    /// <summary>The comparison: a raylib window of the game's size that clears and draws a few shapes and a line of text every frame.</summary>
    public static void PlainWindow(double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(450, 800, "plain raylib window");
        Raylib.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        int frames = 0, reported = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 210, 225, 255));
            for (int i = 0; i < 16; i++)
                Raylib.DrawRectangleRounded(new Rectangle(60 + i % 4 * 85, 150 + i / 4 * 85, 78, 78), 0.25f, 8, new Color(250, 244, 230, 255));
            Raylib.DrawText("plain window", 20, 20, 20, Color.Black);
            Raylib.EndDrawing();
            frames++;
            if (clock.Elapsed.TotalSeconds >= reported + 1)
            {
                reported = (int)clock.Elapsed.TotalSeconds;
                Console.WriteLine($"frames at {reported} s: run {frames} drawn {frames}");
            }
        }
        Raylib.CloseWindow();
    }
}
