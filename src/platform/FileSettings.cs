using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security;

namespace WordSlide.Platform;

/// <summary>
/// Settings kept in memory and mirrored to a small text file.
/// <para>
/// The game sets some keys every frame, so <see cref="SetInt"/> with an unchanged value does
/// nothing, and reads, writes and <see cref="Tick"/> allocate nothing unless a save is due.
/// Saves are coalesced: at most one every half second, plus one on <see cref="Flush"/>.
/// </para>
/// <para>
/// Each save goes to a temporary file in the same folder, is flushed to disk and then renamed
/// over the real file, so a crash mid-save leaves either the old or the new file, never a
/// mix. Disk trouble never escapes to the game: values stay in memory, one warning is logged,
/// and saving is retried now and then.
/// </para>
/// Not thread-safe; use from the game thread.
/// </summary>
public sealed class FileSettings : IStoredSettings, IDisposable
{
    private static readonly TimeSpan MinSaveSpacing = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan RetryAfterFailure = TimeSpan.FromSeconds(15);

    // A settings file is a few hundred bytes; anything far bigger is not ours to parse.
    internal const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly string _tempPath;
    private readonly string _backupPath;
    private readonly IGameLog _log;
    private readonly TimeProvider _time;

    private bool _dirty;
    private bool _attemptedSave;
    private long _lastAttemptTimestamp;
    private bool _saveFailing;
    private bool _disposed;

    public FileSettings(string filePath, IGameLog log, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);

        _path = Path.GetFullPath(filePath);
        _tempPath = _path + ".tmp";
        _backupPath = _path + ".bak";
        _log = log;
        _time = time ?? TimeProvider.System;

        Load();
    }

    /// <summary>
    /// The per-user settings file: <c>&lt;data folder&gt;/&lt;gameFolderName&gt;/settings.txt</c>, where the
    /// data folder is <c>$WORDSLIDE_DATA_DIR</c> when set (handy for tests and portable installs),
    /// otherwise %APPDATA% on Windows, ~/Library/Application Support on macOS, and
    /// <c>$XDG_DATA_HOME</c> or ~/.local/share elsewhere.
    /// </summary>
    public static string DefaultPath(string gameFolderName = "WordSlide")
    {
        DesktopOs os = OperatingSystem.IsWindows() ? DesktopOs.Windows
            : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
            : DesktopOs.Unix;
        return DefaultPath(gameFolderName, os, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    internal enum DesktopOs { Windows, MacOS, Unix }

    internal static string DefaultPath(string gameFolderName, DesktopOs os, Func<string, string?> env, string home)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(gameFolderName);
        if (gameFolderName.IndexOfAny(['/', '\\']) >= 0 || gameFolderName is "." or "..")
            throw new ArgumentException("Expected a single folder name.", nameof(gameFolderName));

        string? Var(string name) => env(name) is { Length: > 0 } v ? v : null;

        if (string.IsNullOrEmpty(home))
            home = Var("HOME") ?? Var("USERPROFILE") ?? AppContext.BaseDirectory;

        string dataFolder = Var("WORDSLIDE_DATA_DIR") ?? os switch
        {
            DesktopOs.Windows => Var("APPDATA") ?? Path.Combine(home, "AppData", "Roaming"),
            DesktopOs.MacOS => Path.Combine(home, "Library", "Application Support"),
            // XDG base directories must be absolute; a relative XDG_DATA_HOME is ignored.
            _ => Var("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(dataFolder, gameFolderName, "settings.txt");
    }

    public string FilePath => _path;

    /// <summary>Where a damaged or foreign settings file is kept aside.</summary>
    public string BackupPath => _backupPath;

    /// <summary>True while memory holds changes that are not yet on disk.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Number of saves that reached the disk; lets tests see writes without timing them.</summary>
    internal int CompletedSaves { get; private set; }

    /// <summary>
    /// Runs after the temporary file is complete and flushed, just before it replaces the real
    /// file. Tests use it to look at both files mid-save or to make the save fail there.
    /// </summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The current contents, sorted by key, for tests and diagnostics.</summary>
    internal IReadOnlyList<KeyValuePair<string, int>> Snapshot()
        => [.. _values.OrderBy(p => p.Key, StringComparer.Ordinal)];

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out int value) ? value : 0;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref int slot = ref CollectionsMarshal.GetValueRefOrNullRef(_values, key);
        if (!Unsafe.IsNullRef(ref slot))
        {
            if (slot != value)
            {
                slot = value;
                _dirty = true;
            }
            return;
        }

        SettingsKey.ThrowIfInvalid(key);
        _values.Add(key, value);
        _dirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Called once per frame: saves if there are changes and the last save attempt is old enough.</summary>
    public void Tick()
    {
        if (!_dirty || _disposed)
            return;
        if (_attemptedSave)
        {
            TimeSpan spacing = _saveFailing ? RetryAfterFailure : MinSaveSpacing;
            if (_time.GetElapsedTime(_lastAttemptTimestamp) < spacing)
                return;
        }
        Save();
    }

    /// <summary>Saves now if there are unsaved changes, whatever the time since the last save.</summary>
    public void Flush()
    {
        if (_dirty && !_disposed)
            Save();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Flush();
        _disposed = true;
    }

    private void Save()
    {
        _attemptedSave = true;
        _lastAttemptTimestamp = _time.GetTimestamp();
        byte[] bytes = SettingsFormat.Serialize(_values);

        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);

            // FileMode.Create truncates a temp file left behind by an earlier crash.
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(_tempPath);
            File.Move(_tempPath, _path, overwrite: true);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            TryDelete(_tempPath);
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Warn($"Could not save settings to {_path} ({e.GetType().Name}: {e.Message}). " +
                          "Changes are kept in memory for this session; saving will be retried occasionally.");
            }
            return;
        }

        _dirty = false;
        CompletedSaves++;
        if (_saveFailing)
        {
            _saveFailing = false;
            _log.Info($"Settings saved to {_path} again.");
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(_path))
                return;
            using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                SetAside($"it is {stream.Length} bytes, far too large to be a settings file");
                return;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            // Keep a copy if at all possible: the next save will replace this file.
            string kept = TryCopy(_path, _backupPath) ? $" A copy was kept as {_backupPath}." : "";
            _log.Warn($"Could not read settings from {_path} ({e.GetType().Name}: {e.Message}); " +
                      $"starting from defaults.{kept}");
            return;
        }

        SettingsParseResult result = SettingsFormat.Parse(bytes, _values);
        switch (result.State)
        {
            case SettingsFileState.Clean:
                break;
            case SettingsFileState.Empty:
                _log.Info($"Settings file {_path} was empty; starting from defaults.");
                break;
            case SettingsFileState.Damaged:
                SetAside($"{result.Problem}; the readable entries were kept");
                break;
            case SettingsFileState.Foreign:
                _values.Clear();
                SetAside($"{result.Problem}; nothing was read from it");
                break;
        }
    }

    /// <summary>
    /// Keeps the bad file beside the real one and schedules a clean save, so the problem is
    /// reported once rather than on every launch.
    /// </summary>
    private void SetAside(string why)
    {
        string kept = TryCopy(_path, _backupPath)
            ? $"The original was kept as {_backupPath}."
            : $"Keeping a copy as {_backupPath} failed too.";
        _log.Warn($"Settings file {_path} could not be used as it is: {why}. {kept}");
        _dirty = true;
    }

    private static bool TryCopy(string from, string to)
    {
        try
        {
            File.Copy(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            // A stray temp file is harmless: the next save truncates it.
        }
    }

    private static bool IsFileSystemFailure(Exception e)
        => e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException;
}
