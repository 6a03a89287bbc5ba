using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using WordSlide;

/// <summary>
/// Start-up of the real window for the managed build (<c>dotnet WordSlide.dll</c>) and the native
/// executable, side by side: time to a visible window, time to the first game frame and peak resident
/// memory. The two builds take turns, so a slow moment of the machine falls on both.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;

    /// <summary>What one build printed over its runs.</summary>
    private sealed class Figures
    {
        public readonly List<double> Window = [];
        public readonly List<double> FirstFrame = [];
        public readonly List<double> PeakMegabytes = [];
        public long? SteadyAllocated;
    }

    public static void Run(string[] args)
    {
        var builds = new List<(string Name, string[] Command)> { ("managed", ["dotnet", typeof(HeadlessGame).Assembly.Location]) };
        if (NativeExecutable(args) is string native) builds.Add(("native", [native]));
        var figures = builds.Select(_ => new Figures()).ToArray();
        for (int i = 0; i < Runs; i++)
        {
            // The first run of each lasts long enough to report the window's steady allocation.
            for (int b = 0; b < builds.Count; b++)
                RunOnce(builds[b].Name, builds[b].Command, i == 0 ? "11" : "0.5", figures[b]);
        }
        if (figures[0].FirstFrame.Count == 0)
        {
            Console.WriteLine("startup: the window did not open (no display?)");
            return;
        }

        Console.WriteLine();
        Console.Write($"{$"startup, median of {Runs} runs",-40}");
        foreach (var (name, _) in builds) Console.Write($"{name,10}");
        Console.WriteLine();
        Row("to visible window (ms)", figures, f => Median(f.Window));
        Row("to first game frame (ms)", figures, f => Median(f.FirstFrame));
        Row("peak RSS (MB)", figures, f => Median(f.PeakMegabytes));
        Row("window frames 300-600 allocated (bytes)", figures, f => f.SteadyAllocated);
    }

    /// <summary>
    /// Runs a command, waits for it and prints the peak resident set size it reached. The bench starts
    /// each game through this, in a process of its own, because a process can read the peak of its
    /// waited-for children only all together, and here the game is the only child. The peak also
    /// counts the child's moment between fork and exec, at this small process's size (about 30 MB),
    /// well below any game's.
    /// </summary>
    public static int PeakOf(string[] command)
    {
        var psi = new ProcessStartInfo(command[0]);
        foreach (var argument in command.Skip(1)) psi.ArgumentList.Add(argument);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        if (OperatingSystem.IsLinux())
        {
            var usage = new long[18];
            if (GetResourceUsage(ChildrenUsage, usage) == 0)
                Console.WriteLine($"peak rss {usage[MaxRssIndex]} kB");
        }
        return p.ExitCode;
    }

    private static void RunOnce(string name, string[] command, string quitAfter, Figures figures)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        psi.ArgumentList.Add("--peak-of");
        foreach (var argument in command) psi.ArgumentList.Add(argument);
        psi.ArgumentList.Add("--quit-after");
        psi.ArgumentList.Add(quitAfter);
        psi.Environment["WORDSLIDE_REPORT_STARTUP"] = "1";
        // Each build keeps its own settings, so every run after the first starts from the same state.
        psi.Environment["WORDSLIDE_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "wordslide-bench-" + name);
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.Trim();
            if (Number(line, "window open after ", " ms") is double open) figures.Window.Add(open);
            if (Number(line, "first frame after ", " ms") is double first) figures.FirstFrame.Add(first);
            if (Number(line, "peak rss ", " kB") is double kilobytes) figures.PeakMegabytes.Add(kilobytes / 1024);
            if (Number(line, "window frames 300-600 allocated ", " bytes") is double bytes) figures.SteadyAllocated = (long)bytes;
        }
    }

    /// <summary>
    /// The native executable: the one given after <c>--native</c>, or else this checkout's game
    /// published for this machine into the bench's output folder (an unchanged game publishes in
    /// seconds).
    /// </summary>
    private static string? NativeExecutable(string[] args)
    {
        int given = Array.IndexOf(args, "--native");
        if (given >= 0 && given + 1 < args.Length) return Path.GetFullPath(args[given + 1]);

        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "WordSlide.slnx"))) root = root.Parent;
        if (root is null)
        {
            Console.WriteLine("startup: no WordSlide.slnx above the bench to publish the native build from; pass --native FILE");
            return null;
        }
        string folder = Path.Combine(AppContext.BaseDirectory, "native");
        Console.WriteLine($"publishing the native build into {folder}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "publish", Path.Combine(root.FullName, "src"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", folder, "-nologo" })
            psi.ArgumentList.Add(argument);
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            Console.WriteLine("startup: the native build did not publish; measuring the managed build alone");
            Console.WriteLine(output + errors.Result);
            return null;
        }
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "WordSlide.exe" : "WordSlide");
    }

    private static void Row(string label, Figures[] figures, Func<Figures, double?> figure)
    {
        Console.Write($"{label,-40}");
        foreach (var f in figures)
            Console.Write(figure(f) is double value ? $"{value,10:F0}" : $"{"-",10}");
        Console.WriteLine();
    }

    private static double? Median(List<double> values)
    {
        if (values.Count == 0) return null;
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static double? Number(string line, string prefix, string suffix)
    {
        if (!line.StartsWith(prefix, StringComparison.Ordinal) || !line.EndsWith(suffix, StringComparison.Ordinal)) return null;
        return double.TryParse(line[prefix.Length..^suffix.Length], CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    // struct rusage on 64-bit Linux: two timevals (user and system time) and then fourteen longs,
    // the first of them the peak resident set size in kilobytes.
    private const int ChildrenUsage = -1;
    private const int MaxRssIndex = 4;

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetResourceUsage(int who, [Out] long[] usage);
}
