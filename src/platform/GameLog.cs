namespace WordSlide.Platform;

/// <summary>Where the platform layer reports things worth a human's attention.</summary>
public interface IGameLog
{
    void Info(string line);
    void Warn(string line);

    /// <summary>Runs when the game stops; a log that holds lines back writes them here.</summary>
    void Flush() { }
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

/// <summary>
/// Writes a line that repeats the one before it only once: the repeats are counted, and when a
/// different line comes (or the log is flushed at the end) one line says how many there were. A
/// message written every frame then costs one line per run instead of sixty a second.
/// </summary>
public sealed class RepeatFoldingLog : IGameLog
{
    private readonly IGameLog _inner;
    private readonly object _gate = new();
    private string? _last;
    private bool _lastWarn;
    private int _repeats;

    public RepeatFoldingLog(IGameLog inner) => _inner = inner;

    public void Info(string line) => Write(line, warn: false);

    public void Warn(string line) => Write(line, warn: true);

    /// <summary>Reports a run of repeats still being counted.</summary>
    public void Flush()
    {
        lock (_gate) EndRun();
    }

    private void Write(string line, bool warn)
    {
        lock (_gate)
        {
            if (warn == _lastWarn && string.Equals(line, _last, StringComparison.Ordinal))
            {
                _repeats++;
                return;
            }
            EndRun();
            _last = line;
            _lastWarn = warn;
            if (warn) _inner.Warn(line);
            else _inner.Info(line);
        }
    }

    private void EndRun()
    {
        if (_repeats == 0 || _last == null) return;
        string note = $"{_last} (repeated {_repeats} more {(_repeats == 1 ? "time" : "times")})";
        if (_lastWarn) _inner.Warn(note);
        else _inner.Info(note);
        _repeats = 0;
    }
}
