namespace WordSlide.Platform;

/// <summary>Where the platform layer reports things worth a human's attention.</summary>
public interface IGameLog
{
    void Info(string line);
    void Warn(string line);
}

/// <summary>Info to standard output, warnings to standard error.</summary>
public sealed class ConsoleGameLog : IGameLog
{
    public void Info(string line) => Console.Out.WriteLine("[info] " + line);

    public void Warn(string line) => Console.Error.WriteLine("[warn] " + line);
}

/// <summary>Keeps every line in memory, prefixed with its level, so tests can inspect them.</summary>
public sealed class MemoryGameLog : IGameLog
{
    public const string InfoPrefix = "[info] ";
    public const string WarnPrefix = "[warn] ";

    public List<string> Lines { get; } = [];

    public int WarningCount => Lines.Count(l => l.StartsWith(WarnPrefix, StringComparison.Ordinal));

    public void Info(string line) => Lines.Add(InfoPrefix + line);

    public void Warn(string line) => Lines.Add(WarnPrefix + line);
}
