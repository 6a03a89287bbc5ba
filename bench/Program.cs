using System.Diagnostics;
using WordSlide;

// Frame cost of the headless game: median and p99 microseconds per frame, and managed bytes allocated
// per steady frame (the target is 0). With a display, --startup also times the real window's start-up
// and peak memory, managed build against native executable (see StartupBench), and --window measures
// the window's processor share at rest and during a deal next to a plain raylib window.
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--peak-of", .. var command]) return StartupBench.PeakOf(command);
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
        if (args.Contains("--startup")) StartupBench.Run(args);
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
}
