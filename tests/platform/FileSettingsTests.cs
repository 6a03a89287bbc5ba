/*
 * Checks FileSettings, a store of integers kept in a small text file. Opening it reads what it can
 * and keeps a damaged file aside; values then live in memory, and Tick, Flush or Dispose writes
 * them out through a temporary file. Most tests open a store in a temporary folder, drive it with
 * a manual clock and a recording log, and compare the file's exact text. Others cover failed
 * saves, allocation per frame, which keys are allowed, and where the file goes on each system.
 */
using System.Text;
using WordSlide.Platform;

namespace WordSlide.Tests.Platform;

public sealed class FileSettingsTests : IDisposable
{
    /// <summary>
    /// The exact first line of a saved file; the tests build both input files and expected files on
    /// it.
    /// </summary>
    private const string H = "# WordSlide settings v1\n";

    private readonly TempFolder _folder = new();
    private readonly MemoryGameLog _log = new();
    /// <summary>
    /// This clock moves only when a test advances it, so the waits between saves can be checked
    /// exactly and without delay.
    /// </summary>
    private readonly ManualTime _time = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File("settings.txt");

    /// <summary>
    /// Each call loads from disk again, so opening a second store shows what was really saved.
    /// </summary>
    private FileSettings Open(string? path = null) => new(path ?? SettingsPath, _log, _time);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Puts the whole content in one string, so that a surplus key fails a comparison as surely as
    /// a missing one. An empty store gives "".
    /// </summary>
    private static string Describe(FileSettings settings)
        => string.Join(";", settings.Snapshot().Select(p => $"{p.Key}={p.Value}"));

    private string ReadFile() => File.ReadAllText(SettingsPath, Encoding.UTF8);

    // name, file bytes (null: no file), expected contents, whether the file is kept aside as .bak
    public static TheoryData<string, byte[]?, string, bool> LoadCases => new()
    {
        { "missing file", null, "", false },
        { "zero bytes", [], "", false },
        { "only blank lines", Utf8("\n\r\n  \n"), "", false },
        { "only header", Utf8(H), "", false },
        { "well formed", Utf8(H + "Coins=40\nLevel=3\n"), "Coins=40;Level=3", false },
        { "no final newline", Utf8(H + "Coins=40\nLevel=3"), "Coins=40;Level=3", false },
        { "CRLF line endings", Utf8("# WordSlide settings v1\r\nCoins=40\r\nLevel=3\r\n"), "Coins=40;Level=3", false },
        { "bare CR line endings", Utf8("# WordSlide settings v1\rCoins=40\rLevel=3\r"), "Coins=40;Level=3", false },
        { "UTF-8 byte order mark", [0xEF, 0xBB, 0xBF, .. Utf8(H + "Coins=40\n")], "Coins=40", false },
        { "blank lines and comments", Utf8(H + "\n# edited by hand\nCoins=40\n\n"), "Coins=40", false },
        { "spaces around the equals sign", Utf8(H + "  Coins = 40  \n"), "Coins=40", false },
        { "negative numbers", Utf8(H + "Coins=-12\nLevel=-2147483648\n"), "Coins=-12;Level=-2147483648", false },
        { "largest int", Utf8(H + "Coins=2147483647\n"), "Coins=2147483647", false },
        { "explicit plus sign and leading zeros", Utf8(H + "Coins=+007\n"), "Coins=7", false },
        { "duplicate keys, last wins", Utf8(H + "Coins=1\nLevel=5\nCoins=2\n"), "Coins=2;Level=5", false },
        { "non-ASCII key", Utf8(H + "Münzen=3\n"), "Münzen=3", false },
        { "garbage bytes", [0x00, 0xFF, 0xFE, 0x13, 0x80, 0x0A, 0xC3, 0x28, 0x9F, 0x00, 0x3D, 0x7F], "", true },
        { "text with no structure", Utf8("hello there\nthis is not it\n"), "", true },
        { "truncated mid-line", Utf8(H + "Coins=40\nLev"), "Coins=40", true },
        { "truncated inside the header", Utf8("# WordSl"), "", true },
        { "non-integer value", Utf8(H + "Coins=abc\nLevel=3\n"), "Level=3", true },
        { "decimal value", Utf8(H + "Coins=1.5\nLevel=3\n"), "Level=3", true },
        { "hex value", Utf8(H + "Coins=0x10\n"), "", true },
        { "digits with inner space", Utf8(H + "Coins=1 000\n"), "", true },
        { "empty value", Utf8(H + "Coins=\nLevel=3\n"), "Level=3", true },
        { "number one past int range", Utf8(H + "Coins=2147483648\nLevel=3\n"), "Level=3", true },
        { "huge number", Utf8(H + "Coins=99999999999999999999999\n"), "", true },
        { "huge negative number", Utf8(H + "Coins=-99999999999\n"), "", true },
        { "empty key", Utf8(H + "=5\nLevel=3\n"), "Level=3", true },
        { "line without equals sign", Utf8(H + "Coins\nLevel=3\n"), "Level=3", true },
        { "NUL inside a key", Utf8(H + "Co\0ins=5\nLevel=3\n"), "Level=3", true },
        { "invalid UTF-8 in a key", [.. Utf8(H + "Level=3\nX"), 0xFF, .. Utf8("=1\n")], "Level=3", true },
        { "bad value does not undo an earlier good one", Utf8(H + "Coins=4\nCoins=oops\n"), "Coins=4", true },
        { "header missing", Utf8("Coins=40\nLevel=3\n"), "Coins=40;Level=3", true },
        { "header from another program", Utf8("# OtherGame config v3\nCoins=40\n"), "", true },
        { "header from a newer version", Utf8("# WordSlide settings v2\nCoins=40\n"), "", true },
        { "ini file", Utf8("[settings]\nCoins=40\n"), "Coins=40", true },
    };

    /// <summary>
    /// Lines are judged one by one: "Coins=abc" is dropped while "Level=3" beside it is kept, and a
    /// bad repeat leaves the earlier good value. A missing header still lets the lines be read, but
    /// a foreign or newer header rejects the whole file. In each of these cases the file counts as
    /// damaged and is copied aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadCases))]
    public void Load_gives_defaults_for_whatever_cannot_be_read(string name, byte[]? file, string expected, bool keptAside)
    {
        if (file is not null)
            File.WriteAllBytes(SettingsPath, file);

        // Opening is the only step under test; nothing is set or ticked, so what is on disk
        // afterwards is the work of loading.
        using var settings = Open();

        Assert.True(expected == Describe(settings), $"{name}: got \"{Describe(settings)}\"");
        Assert.Equal(keptAside, File.Exists(settings.BackupPath));
        // The copy must match byte for byte, including bytes that are not valid text, so that
        // nothing the user had is lost.
        if (keptAside)
            Assert.Equal(file, File.ReadAllBytes(settings.BackupPath));
        // One warning per file, however many of its lines are bad.
        Assert.Equal(keptAside ? 1 : 0, _log.WarningCount);
        // Loading alone never rewrites a file it could read cleanly.
        if (!keptAside)
            Assert.Equal(file, File.Exists(SettingsPath) ? File.ReadAllBytes(SettingsPath) : null);
    }

    [Fact]
    public void Oversized_file_is_kept_aside_without_being_parsed()
    {
        var big = new byte[FileSettings.MaxFileBytes + 1];
        // The start is a valid file with Coins=40, so reading 0 below shows that the content was
        // not parsed at all. The size is just one byte over the limit.
        Utf8(H + "Coins=40\n").CopyTo(big, 0);
        File.WriteAllBytes(SettingsPath, big);

        using var settings = Open();

        Assert.Equal(0, settings.GetInt("Coins"));
        Assert.True(File.Exists(settings.BackupPath));
        Assert.Equal(1, _log.WarningCount);
    }

    /// <summary>
    /// Loading a damaged file leaves a save pending, so a single Tick writes the clean version with
    /// no value set and no time passed. Lines that could be read are carried over; after a foreign
    /// header only the bare header is written.
    /// </summary>
    [Theory]
    [InlineData("header missing", "Coins=40\nbroken\n", H + "Coins=40\n")]
    [InlineData("foreign header", "# OtherGame config v3\nCoins=40\n", H)]
    public void Damaged_file_is_replaced_by_a_clean_one_on_the_next_tick(string name, string original, string expectedAfter)
    {
        File.WriteAllText(SettingsPath, original);

        using var settings = Open();
        settings.Tick();

        Assert.True(expectedAfter == ReadFile(), name);
        // The rewrite must leave the copy alone, as it is now the only place where the original
        // text remains.
        Assert.Equal(original, File.ReadAllText(settings.BackupPath));

        // A repaired file loads without complaint next time.
        _log.Lines.Clear();
        using var again = Open();
        Assert.Equal(0, _log.WarningCount);
    }

    /// <summary>
    /// Covers both ends of the int range and keys that look risky but are allowed: inner spaces, a
    /// "#" that is not in front, and characters outside ASCII.
    /// </summary>
    public static TheoryData<string, int> RoundTripValues => new()
    {
        { "Coins", 0 },
        { "Coins", 1 },
        { "Coins", -1 },
        { "Coins", int.MaxValue },
        { "Coins", int.MinValue },
        { "Münzen", 12 },
        { "level 3 stars", 3 },
        { "a#b", 5 },
        { "emoji \U0001F600", 7 },
    };

    [Theory]
    [MemberData(nameof(RoundTripValues))]
    public void Values_survive_a_save_and_reload(string key, int value)
    {
        using (var settings = Open())
        {
            // A second key shows that an unusual key does not spoil the lines around it.
            settings.SetInt("Other", 99);
            settings.SetInt(key, value);
            settings.Flush();
        }

        // The first store has been disposed by now, so the values can only come from the file.
        using var reloaded = Open();
        Assert.Equal(value, reloaded.GetInt(key));
        Assert.Equal(99, reloaded.GetInt("Other"));
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void File_is_a_header_then_sorted_key_value_lines()
    {
        using var settings = Open();
        // The keys are set out of order on purpose: a file sorted by key does not depend on the
        // order of the calls.
        settings.SetInt("Sound", 1);
        settings.SetInt("Coins", -40);
        settings.SetInt("Level", 12);
        settings.Flush();

        Assert.Equal(H + "Coins=-40\nLevel=12\nSound=1\n", ReadFile());
    }

    [Fact]
    public void Setting_unchanged_values_never_writes()
    {
        File.WriteAllText(SettingsPath, H + "Coins=40\nLevel=3\n");
        // A date long past makes a rewrite visible even when the bytes come out the same.
        var stamp = new DateTime(2020, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(SettingsPath, stamp);
        byte[] before = File.ReadAllBytes(SettingsPath);

        using (var settings = Open())
        {
            // 300 frames at 60 per second are five seconds, far beyond the wait between saves, so
            // a save that was merely delayed would show up.
            for (int frame = 0; frame < 300; frame++)
            {
                settings.SetInt("Coins", 40);
                settings.SetInt("Level", 3);
                settings.Tick();
                _time.AdvanceSeconds(1.0 / 60);
            }
            // Even an explicit Flush has nothing to do when the values equal the loaded ones.
            settings.Flush();

            Assert.Equal(0, settings.CompletedSaves);
            Assert.False(settings.HasUnsavedChanges);
        }

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(SettingsPath));
    }

    [Fact]
    public void Nothing_is_created_on_disk_until_something_is_set()
    {
        using (var settings = Open())
        {
            for (int frame = 0; frame < 100; frame++)
            {
                // Reading an unset key gives 0 and must not create the key, or the next save would
                // write it.
                Assert.Equal(0, settings.GetInt("Coins"));
                settings.Tick();
                _time.AdvanceSeconds(0.1);
            }
        }

        // Checked after Dispose, so closing an untouched store leaves no file or folder behind
        // either.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// The spacing counts from the last save, not from the last change. With the first save at 0,
    /// the changes at 0.1 and 0.3 are still waiting at 0.49 and go out together at 0.5.
    /// </summary>
    [Fact]
    public void Changes_close_together_are_saved_once_after_the_spacing()
    {
        using var settings = Open();
        settings.SetInt("Coins", 1);
        settings.Tick();
        Assert.Equal(1, settings.CompletedSaves); // nothing saved yet, so no reason to wait

        _time.AdvanceSeconds(0.1);
        settings.SetInt("Coins", 2);
        settings.Tick();
        _time.AdvanceSeconds(0.2);
        settings.SetInt("Level", 5);
        settings.Tick();
        _time.AdvanceSeconds(0.19);
        settings.Tick();
        Assert.Equal(1, settings.CompletedSaves);
        Assert.Equal(H + "Coins=1\n", ReadFile());

        _time.AdvanceSeconds(0.01);
        settings.Tick();
        Assert.Equal(2, settings.CompletedSaves);
        Assert.Equal(H + "Coins=2\nLevel=5\n", ReadFile());

        // Two more seconds without a change bring no further save.
        for (int frame = 0; frame < 120; frame++)
        {
            settings.Tick();
            _time.AdvanceSeconds(1.0 / 60);
        }
        Assert.Equal(2, settings.CompletedSaves);
    }

    /// <summary>
    /// Flush ignores the spacing that Tick keeps to: the clock never moves here, and both changes
    /// are still written.
    /// </summary>
    [Fact]
    public void Flush_saves_at_once_even_right_after_a_save()
    {
        using var settings = Open();
        settings.SetInt("Coins", 1);
        settings.Flush();
        settings.SetInt("Coins", 2);
        settings.Flush();

        Assert.Equal(2, settings.CompletedSaves);
        Assert.Equal(H + "Coins=2\n", ReadFile());

        settings.Flush(); // nothing new
        Assert.Equal(2, settings.CompletedSaves);
    }

    /// <summary>
    /// Neither Tick nor Flush is called, so the write comes from Dispose. The second call must
    /// neither throw nor spoil the file.
    /// </summary>
    [Fact]
    public void Dispose_saves_pending_changes_and_may_be_repeated()
    {
        var settings = Open();
        settings.SetInt("Coins", 8);
        settings.Dispose();
        settings.Dispose();

        Assert.Equal(H + "Coins=8\n", ReadFile());
    }

    [Fact]
    public void DeleteAll_forgets_everything_in_memory_and_on_disk()
    {
        using (var settings = Open())
        {
            settings.SetInt("Coins", 40);
            settings.SetInt("Level", 3);
            settings.Flush();

            // No Flush follows, so the clearing counts as an unsaved change that Dispose writes at
            // the end of the block.
            settings.DeleteAll();
            Assert.Equal(0, settings.GetInt("Coins"));
            Assert.Empty(settings.Snapshot());
        }

        // The file stays in place with only its header; it is emptied, not deleted.
        Assert.Equal(H, ReadFile());
        using var reloaded = Open();
        Assert.Equal(0, reloaded.GetInt("Coins"));
        Assert.Equal(0, reloaded.GetInt("Level"));
    }

    /// <summary>
    /// The loaded keys have to go from the file even though this store never set them. One Tick is
    /// enough, as no save has been made yet that it would have to wait for.
    /// </summary>
    [Fact]
    public void DeleteAll_right_after_loading_still_reaches_the_file()
    {
        File.WriteAllText(SettingsPath, H + "Coins=40\n");
        using (var settings = Open())
        {
            settings.DeleteAll();
            settings.SetInt("Sound", 1);
            settings.Tick();
        }

        Assert.Equal(H + "Sound=1\n", ReadFile());
    }

    [Fact]
    public void Unwritable_folder_warns_once_and_keeps_values_in_memory()
    {
        // Root ignores permissions, but nobody can create a folder beneath a regular file.
        string blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        string path = Path.Combine(blocker, "WordSlide", "settings.txt");

        using (var settings = Open(path))
        {
            // 10,000 frames are about 167 seconds, long enough for saving to be tried again, and
            // still there is one warning in all.
            for (int frame = 0; frame < 10_000; frame++)
            {
                settings.SetInt("Coins", frame);
                settings.Tick();
                _time.AdvanceSeconds(1.0 / 60);
            }
            settings.Flush();

            // The failed saves must not cost the player anything while the game runs: the newest
            // value is still served and still marked as unsaved.
            Assert.Equal(9_999, settings.GetInt("Coins"));
            Assert.True(settings.HasUnsavedChanges);
            Assert.Equal(0, settings.CompletedSaves);
        }

        Assert.Equal(1, _log.WarningCount);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void Failed_save_leaves_old_file_whole_and_is_retried_occasionally()
    {
        File.WriteAllText(SettingsPath, H + "Coins=1\n");
        using var settings = Open();
        int attempts = 0;
        // The hook runs when the temporary file is complete but the target has not been replaced,
        // so throwing here fails the save at its last step.
        settings.BeforeReplace = _ =>
        {
            attempts++;
            throw new IOException("disk went away");
        };

        settings.SetInt("Coins", 2);
        for (int frame = 0; frame < 120; frame++)
        {
            settings.Tick();
            _time.AdvanceSeconds(1.0 / 60);
        }

        Assert.Equal(1, attempts); // not once per frame, nor once per half second
        Assert.Equal(H + "Coins=1\n", ReadFile());
        // A failed save clears up its temporary file instead of leaving it for the next start.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal(2, settings.GetInt("Coins"));
        Assert.Equal(1, _log.WarningCount);

        settings.BeforeReplace = null;
        // After a minute the next Tick tries again by itself, with no new value set. The success
        // is logged as information, and the warning count stays at one.
        _time.Advance(TimeSpan.FromMinutes(1));
        settings.Tick();

        Assert.Equal(H + "Coins=2\n", ReadFile());
        Assert.Equal(1, _log.WarningCount);
        Assert.Contains(_log.Lines, l => l.StartsWith(MemoryGameLog.InfoPrefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Warnings are held back only while the same trouble lasts. The successful save in the middle
    /// ends it, so the later failure is reported as a new one.
    /// </summary>
    [Fact]
    public void A_new_failure_after_recovering_warns_again()
    {
        using var settings = Open();
        bool fail = true;
        settings.BeforeReplace = _ =>
        {
            if (fail)
                throw new IOException("disk went away");
        };

        settings.SetInt("Coins", 1);
        settings.Flush();
        fail = false;
        // Coins=1 is still unsaved after the failure, and Flush tries again at once without the
        // wait that Tick would keep.
        settings.Flush();
        fail = true;
        settings.SetInt("Coins", 2);
        settings.Flush();

        Assert.Equal(2, _log.WarningCount);
    }

    [Fact]
    public void Target_is_only_ever_replaced_by_renaming_a_complete_temp_file()
    {
        File.WriteAllText(SettingsPath, H + "Coins=1\n");
        using var settings = Open();
        string? targetMidSave = null;
        string? tempMidSave = null;
        string? tempPath = null;
        // Reads both files in the middle of the save, the only moment when the old target and the
        // finished temporary file exist side by side.
        settings.BeforeReplace = temp =>
        {
            tempPath = temp;
            targetMidSave = ReadFile();
            tempMidSave = File.ReadAllText(temp);
        };

        settings.SetInt("Coins", 2);
        settings.SetInt("Level", 7);
        settings.Flush();

        Assert.NotNull(tempPath);
        Assert.Equal(_folder.Path, Path.GetDirectoryName(tempPath)); // same folder, so the rename cannot copy
        Assert.Equal(H + "Coins=1\n", targetMidSave);
        Assert.Equal(H + "Coins=2\nLevel=7\n", tempMidSave);
        Assert.Equal(H + "Coins=2\nLevel=7\n", ReadFile());
        Assert.False(File.Exists(tempPath));
    }

    /// <summary>
    /// The leftover is neither loaded nor warned about, since the real file is whole. The longest
    /// one is longer than the next save, so its tail would show up in the result if the file were
    /// overwritten without being cut.
    /// </summary>
    [Theory]
    [InlineData("half a file", H + "Coins=99\nLev")]
    [InlineData("empty", "")]
    [InlineData("longer than the next save", H + "Coins=99\nLevel=99\nSound=99\nMusic=99\nStreak=99\n")]
    public void Temp_file_left_by_a_crash_is_ignored_and_then_overwritten(string name, string strayTemp)
    {
        File.WriteAllText(SettingsPath, H + "Coins=1\n");
        string temp = SettingsPath + ".tmp";
        File.WriteAllText(temp, strayTemp);

        using (var settings = Open())
        {
            Assert.True(Describe(settings) == "Coins=1", name);
            Assert.Equal(0, _log.WarningCount);

            settings.SetInt("Coins", 2);
            settings.Flush();
        }

        Assert.Equal(H + "Coins=2\n", ReadFile());
        Assert.False(File.Exists(temp));
        // No copy is kept aside, because a stray temporary file does not make the settings
        // damaged.
        Assert.False(File.Exists(SettingsPath + ".bak"));
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        string[] keys =
        [
            "Coins", "Level", "Stars", "Sound", "Music", "Hints",
            "Streak", "LastDay", "AdsRemoved", "Tutorial", "Theme",
        ];
        using var settings = Open();
        for (int i = 0; i < keys.Length; i++)
            settings.SetInt(keys[i], i * 10);
        settings.Flush();

        void Frame(int frame)
        {
            for (int i = 0; i < keys.Length; i++)
                settings.SetInt(keys[i], settings.GetInt(keys[i]));
            // Coins was stored as 0 * 10 = 0, so this is another unchanged value and starts no
            // save.
            settings.SetInt("Coins", 0);
            // Looking up a key that does not exist must be free of allocation as well.
            _ = settings.GetInt("NeverSet");
            settings.Tick();
            _time.AdvanceSeconds(1.0 / 60);
        }

        // Warm-up frames let one-time costs happen before the measurement starts.
        for (int frame = 0; frame < 1_000; frame++)
            Frame(frame);

        long allocated = Allocations.Steady(() =>
        {
            for (int frame = 0; frame < 100_000; frame++)
                Frame(frame);
        });

        Assert.Equal(0, allocated);
        // The one save is the Flush above; had a frame saved, its allocations would belong to the
        // file work.
        Assert.Equal(1, settings.CompletedSaves);
    }

    [Fact]
    public void Changes_waiting_for_the_spacing_allocate_nothing()
    {
        using var settings = Open();
        settings.SetInt("Coins", 0);
        settings.SetInt("Level", 0);
        settings.Flush();

        // The clock stands still, so every change below waits for the next save.
        for (int frame = 0; frame < 1_000; frame++)
        {
            settings.SetInt("Coins", frame);
            settings.Tick();
        }

        // The values differ from call to call, so changes really are pending. A Tick that must
        // still wait may therefore not prepare the file's text in advance.
        long allocated = Allocations.Steady(() =>
        {
            for (int frame = 0; frame < 100_000; frame++)
            {
                settings.SetInt("Coins", frame);
                settings.SetInt("Level", frame & 7);
                settings.Tick();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(1, settings.CompletedSaves);
    }

    /// <summary>
    /// Each key would come back changed or not at all: "=" ends the key, a line break splits the
    /// line, outer spaces are trimmed, a leading "#" makes a comment, and half a surrogate pair
    /// cannot be written as UTF-8. The last key is too long with 201 characters.
    /// </summary>
    public static TheoryData<string> BadKeys => new()
    {
        "",
        "a=b",
        "=",
        "a\nb",
        "a\rb",
        "a\tb",
        "a\0b",
        " leading",
        "trailing ",
        "#comment",
        "\uFFFD",
        "\uFEFFbom",
        "lone \uD800 surrogate",
        "reversed \uDE00\uD83D pair",
        new string('k', 201),
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Keys_that_would_not_survive_the_file_are_rejected(string key)
    {
        using var settings = Open();
        Assert.Throws<ArgumentException>(() => settings.SetInt(key, 1));
        // The store kept only in memory applies the same rule, so a bad key shows up there too and
        // not just once a file is involved.
        Assert.Throws<ArgumentException>(() => new MemorySettings().SetInt(key, 1));
        // A rejected key must leave nothing pending, or the next save would write it after all.
        Assert.False(settings.HasUnsavedChanges);
    }

    [Fact]
    public void Null_key_is_rejected()
    {
        using var settings = Open();
        // Assert.Throws wants the exact type, so null has to give ArgumentNullException and not
        // the plain ArgumentException of a malformed key. Reading checks for null as well.
        Assert.Throws<ArgumentNullException>(() => settings.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => settings.GetInt(null!));
    }

    /// <summary>
    /// A made-up home folder, passed in so that the results do not depend on who runs the tests.
    /// </summary>
    private static readonly string Home = Path.Combine("/", "home", "ana");

    // os, WORDSLIDE_DATA_DIR, XDG_DATA_HOME, APPDATA, expected data folder
    public static TheoryData<string, string?, string?, string?, string> DefaultPathCases => new()
    {
        { "Unix", null, null, null, Path.Combine(Home, ".local", "share") },
        { "Unix", null, "/data/xdg", null, "/data/xdg" },
        { "Unix", null, "", null, Path.Combine(Home, ".local", "share") },
        { "Unix", null, "relative/xdg", null, Path.Combine(Home, ".local", "share") },
        { "Unix", "/portable", "/data/xdg", null, "/portable" },
        { "MacOS", null, "/data/xdg", null, Path.Combine(Home, "Library", "Application Support") },
        { "MacOS", "/portable", null, null, "/portable" },
        { "Windows", null, null, "/roaming", "/roaming" },
        { "Windows", null, null, null, Path.Combine(Home, "AppData", "Roaming") },
        { "Windows", "/portable", null, "/roaming", "/portable" },
    };

    /// <summary>
    /// WORDSLIDE_DATA_DIR wins on each system. XDG_DATA_HOME counts only on Unix and only as an
    /// absolute path: "relative/xdg" and "" fall back to .local/share under the home folder.
    /// Windows uses APPDATA, or AppData/Roaming under the home folder when it is not set.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefaultPathCases))]
    public void Default_path_follows_platform_conventions(
        string os, string? dataDir, string? xdg, string? appData, string expectedFolder)
    {
        var env = new Dictionary<string, string?>
        {
            ["WORDSLIDE_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdg,
            ["APPDATA"] = appData,
        };

        // Variables are looked up in the dictionary instead of the real environment, and one that
        // is missing gives null.
        string path = FileSettings.DefaultPath("WordSlide", Enum.Parse<FileSettings.DesktopOs>(os), name => env.GetValueOrDefault(name), Home);

        Assert.Equal(Path.Combine(expectedFolder, "WordSlide", "settings.txt"), path);
    }

    /// <summary>
    /// The name becomes one folder below the data folder, so separators and ".." are refused
    /// because they would lead somewhere else. Both kinds of slash are refused even for Unix.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void Default_path_wants_a_plain_folder_name(string folder)
    {
        Assert.ThrowsAny<ArgumentException>(
            () => FileSettings.DefaultPath(folder, FileSettings.DesktopOs.Unix, _ => null, Home));
    }

    /// <summary>
    /// The one path test that reads the real environment, so it checks the shape of the path and
    /// compares it in full only where the variable is set.
    /// </summary>
    [Fact]
    public void Default_path_honours_the_override_variable_on_this_machine()
    {
        string? dataDir = Environment.GetEnvironmentVariable("WORDSLIDE_DATA_DIR");
        string path = FileSettings.DefaultPath("SomeGame");

        Assert.Equal("settings.txt", Path.GetFileName(path));
        Assert.Equal("SomeGame", Path.GetFileName(Path.GetDirectoryName(path)));
        Assert.True(Path.IsPathRooted(path));
        if (!string.IsNullOrEmpty(dataDir))
            Assert.Equal(Path.Combine(dataDir, "SomeGame", "settings.txt"), path);
    }
}
