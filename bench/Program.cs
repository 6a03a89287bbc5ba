using System.Diagnostics;
using WordSlide;

// Frame cost of the headless game: median and p99 microseconds per frame, and managed bytes allocated
// per steady frame (the target is 0). With a display, also the time from process start to the first
// drawn frame of the real window (--startup), and the window's processor share at rest and during a
// deal next to a plain raylib window (--window).
internal static class Program
{
    private static int Main(string[] args)
    {
        int plain = Array.IndexOf(args, "--plain-window");
        if (plain >= 0)
        {
            int quit = Array.IndexOf(args, "--quit-after");
            WindowCpu.PlainWindow(quit >= 0 ? double.Parse(args[quit + 1], System.Globalization.CultureInfo.InvariantCulture) : 10);
            return 0;
        }
        Console.WriteLine("scenario                      median us   p99 us   bytes/frame");
        foreach (var scenario in BenchScenarios.All)
            Measure(scenario);
        if (args.Contains("--startup")) Startup();
        if (args.Contains("--window")) WindowCpu.Run();
        return 0;
    }

    private static void Measure(BenchScenario scenario)
    {
        var game = new HeadlessGame();
        scenario.Setup(game);
        string name = scenario.Name;
        // Warm up: first activations, then give the JIT time to move the hot code to its optimised tier.
        for (int i = 0; i < 3000; i++) Frame(game, scenario, i);
        Thread.Sleep(500);
        for (int i = 0; i < 3000; i++) Frame(game, scenario, i);
        const int frames = 10000;
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(game, scenario, i);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"{name,-28} {times[frames / 2],9:F1} {times[(int)(frames * 0.99)],8:F1} {allocated / (double)frames,12:F1}");
    }

    private static void Frame(HeadlessGame game, BenchScenario scenario, int frame)
    {
        scenario.EveryFrame?.Invoke(game, frame);
        game.Runtime.RunFrame(game.FrameTime);
    }

    private static void Startup()
    {
        var dll = typeof(HeadlessGame).Assembly.Location;
        var runs = new List<double>();
        var windows = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(dll);
            psi.ArgumentList.Add("--quit-after");
            psi.ArgumentList.Add(i == 0 ? "11" : "0.5");
            psi.Environment["WORDSLIDE_REPORT_STARTUP"] = "1";
            psi.Environment["WORDSLIDE_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "wordslide-bench");
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                if (Millis(line, "first frame after ") is double first) runs.Add(first);
                if (Millis(line, "window open after ") is double open) windows.Add(open);
                if (line.StartsWith("window frames ", StringComparison.Ordinal) && i == 0) Console.WriteLine(line.Trim());
            }
        }
        if (runs.Count == 0)
        {
            Console.WriteLine("startup: the window did not open (no display?)");
            return;
        }
        runs.Sort();
        windows.Sort();
        Console.WriteLine($"startup to visible window: median {windows[windows.Count / 2]:F0} ms; to first game frame: median {runs[runs.Count / 2]:F0} ms ({runs.Count} runs)");
    }

    private static double? Millis(string line, string prefix)
    {
        if (!line.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return double.TryParse(line[prefix.Length..].Replace(" ms", ""), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }
}
