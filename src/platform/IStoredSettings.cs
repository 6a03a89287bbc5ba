namespace WordSlide.Platform;

/// <summary>
/// Small persistent store of integers by string key (coins, progress, toggles).
/// Implementations are used from the game thread only and are not thread-safe.
/// </summary>
public interface IStoredSettings
{
    /// <summary>Returns the stored value, or 0 when the key has never been set.</summary>
    int GetInt(string key);

    /// <summary>
    /// Stores a value. Setting the value a key already holds is a no-op, so callers
    /// may write the same value every frame.
    /// </summary>
    void SetInt(string key, int value);

    /// <summary>Forgets every key.</summary>
    void DeleteAll();

    /// <summary>Runs after every frame; a store kept on disk saves here when a save is due.</summary>
    void Tick() { }

    /// <summary>Runs when the game stops; a store kept on disk saves what it has not saved yet.</summary>
    void Flush() { }
}
