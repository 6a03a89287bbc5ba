namespace WordSlide.Platform;

/// <summary>In-memory store with the same key rules as the file store; nothing is persisted.</summary>
public sealed class MemorySettings : IStoredSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out int value) ? value : 0;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.ContainsKey(key))
            SettingsKey.ThrowIfInvalid(key);
        _values[key] = value;
    }

    public void DeleteAll() => _values.Clear();
}
