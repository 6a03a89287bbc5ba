/*
 * Defines contracts for integer settings and a line log, with in-memory versions that lose
 * everything when the object goes.
 */
namespace WordSlide.Platform;

public interface IStoredSettings
{
    int GetInt(string key);
    void SetInt(string key, int value);
    void DeleteAll();
}

public interface IGameLog
{
    void Info(string line);
    void Warn(string line);
}

public sealed class MemorySettings : IStoredSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// A key never set reads as 0, just like a stored 0; Has tells them apart.
    /// </summary>
    public int GetInt(string key) => _values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteAll() => _values.Clear();
    public bool Has(string key) => _values.ContainsKey(key);
}

public sealed class MemoryGameLog : IGameLog
{
    public List<string> Lines { get; } = new();
    /// <summary>
    /// The list doubles as the lock that keeps concurrent writers apart.
    /// </summary>
    public void Info(string line) { lock (Lines) Lines.Add(line); }
    public void Warn(string line) { lock (Lines) Lines.Add("warning: " + line); }
}
