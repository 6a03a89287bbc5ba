using WordSlide.Platform;

namespace WordSlide.Tests.Levels;

public class LevelControllerTests
{
    /// <summary>Per board: the last level index (the one the next button wraps from) and its stored key.</summary>
    private static readonly Dictionary<string, (int Last, string Key)> Levels = new()
    {
        ["L44"] = (123, "Level44"),
        ["L55"] = (81, "Level55"),
        ["L66"] = (50, "Level66"),
    };

    /// <summary>Per board: a time safely after the next-level sequence has ended.</summary>
    private static readonly Dictionary<string, float> AfterSequence = new()
    {
        ["L44"] = 4.3f,
        ["L55"] = 6.1f,
        ["L66"] = 8.3f,
    };

    [Theory]
    [InlineData("L44", 4, 123)]
    [InlineData("L55", 5, 81)]
    [InlineData("L66", 6, 50)]
    public void The_profile_wraps_after_the_last_record_of_its_table(string board, int size, int last)
    {
        var b = LevelBoard.Opened(board);
        int wrap = b.Controller.WrapIndex;
        Assert.Equal(size, b.Table.Size);
        Assert.Equal(last, wrap);
        Assert.NotNull(b.Table.Get(wrap));
        Assert.Null(b.Table.Get(wrap + 1));
        Assert.Null(b.Table.Get(-1));
    }

    [Theory]
    [InlineData("L44", "Level44")]
    [InlineData("L55", "Level55")]
    [InlineData("L66", "Level66")]
    public void First_show_without_a_restart_loads_the_stored_level_and_deals_nothing(string board, string key)
    {
        var b = new LevelBoard(board);
        b.Store.SetInt(key, 6);
        b.Open();

        Assert.Equal(6, b.Ctl.Level);
        Assert.Equal(0, b.Ctl._nextLevel);
        Assert.Equal(0, b.Ctl._statusImg);
        var record = b.Table.Get(6)!;
        for (int n = 1; n <= b.Tiles; n++) Assert.Same(record.TileLetters[n - 1], b.Board.KlikKotak[n]._huruf);
        for (int k = 1; k <= b.Slots; k++)
        {
            Assert.Same(record.SetA[k - 1], b.Board.Back[k]._kunciHuruf);
            Assert.Same(record.SetB[k - 1], b.Board.Back[k]._kunciHurufB);
        }
        Assert.True(b.Shown("PanelTanya"));
        Assert.True(b.Shown("PanelJawab"));
    }

    [Theory]
    [InlineData("L44", 16)]
    [InlineData("L55", 25)]
    [InlineData("L66", 36)]
    public void First_show_without_a_restart_drops_stale_slot_flags_so_the_empty_cell_is_found_again(string board, int emptySlot)
    {
        var b = new LevelBoard(board);
        foreach (var slot in b.Board.Back[1..]) slot._nilaiObjectBack = 1; // left over from before a reload
        b.Open();

        // The scene leaves the last slot without a tile, so nothing enters it and it stays free.
        Assert.Equal(0, b.Board.Back[emptySlot]._nilaiObjectBack);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void First_show_after_a_restart_deals_the_stored_level_from_a_clean_start(string board)
    {
        var b = new LevelBoard(board, storedLevel: 7, restart: true);
        b.Ctl._lanjutBagi = 0;
        b.Board.Jawaban._nilaiJwb[2] = 1;
        b.Board.StatusBR[3]._nilaiHurufBack = 1;
        b.Board.Bantuan._bantuJwb[1] = 1;
        b.Open();

        var c = b.Ctl;
        Assert.Equal(7, c.Level);
        Assert.Equal(1, c._nextLevel);
        Assert.Equal(0, b.RestartMark);
        Assert.Equal(1, c._lanjutBagi); // the interrupted deal's arrival flags are cleared as on the next button
        Assert.Equal(0, b.Board.Jawaban._nilaiJwb[2]);
        Assert.Equal(0, b.Board.StatusBR[3]._nilaiHurufBack);
        Assert.Equal(0, b.Board.Bantuan._bantuJwb[1]);
        Assert.False(b.Shown("PanelTanya"));
        Assert.False(b.Shown("PanelJawab"));
        Assert.False(b.Shown("ObjectBulat"));

        b.StepSeconds(AfterSequence[board]);
        Assert.Equal(0, c._nextLevel);
        Assert.Equal(0, c._lanjutBagi);
        Assert.Equal(0, c._statusImg);
        var record = b.Table.Get(7)!;
        for (int n = 1; n <= b.Tiles; n++) Assert.Same(record.TileLetters[n - 1], b.Board.KlikKotak[n]._huruf);
        Assert.True(b.Shown("PanelTanya"));
    }

    // The start operation of the restart path: on the 5x5 and 6x6 it also puts the tracker on the last
    // slot at once; on the 4x4 only the sequence's frames do.
    [Theory]
    [InlineData("L44", 3, 3, 1)]
    [InlineData("L55", 25, 5, 5)]
    [InlineData("L66", 36, 6, 6)]
    public void The_start_operation_forces_the_tracker_on_the_larger_boards(string board, int slot, int column, int row)
    {
        var b = LevelBoard.Opened(board);
        var t = b.Board.PosisiKotak;
        (t._aktifObjectBack, t._posisiAktifRata, t._posisiAktifNaik) = (3, 3, 1);

        b.Controller.Mulai();

        Assert.Equal((slot, column, row), (t._aktifObjectBack, t._posisiAktifRata, t._posisiAktifNaik));
        Assert.Equal(1, b.Ctl._nextLevel);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_restart_request_survives_the_scene_reload_and_restarts_the_stored_level(string board)
    {
        var b = LevelBoard.Opened(board, storedLevel: 3);
        b.Ctl.Level = 9; // in memory only: the restart goes back to what is stored
        b.RestartMark = 1;
        b.Game.Runtime.LoadScene(0);
        b.Step();
        b.Open();

        Assert.Equal(3, b.Ctl.Level);
        Assert.Equal(1, b.Ctl._nextLevel);
        Assert.Equal(0, b.RestartMark);
    }

    // The end of the next-level sequence clears the board's restart mark on the 4x4 only; on the larger
    // boards only the level controller's first activation clears it.
    [Theory]
    [InlineData("L44", 0)]
    [InlineData("L55", 1)]
    [InlineData("L66", 1)]
    public void The_end_of_the_next_level_sequence_clears_the_restart_mark_on_the_4x4_only(string board, int markAfter)
    {
        var b = LevelBoard.Opened(board);
        b.ReachNextButton();
        b.Press("NextPage");
        b.Step();
        b.RestartMark = 1;

        b.StepSeconds(AfterSequence[board]);

        Assert.Equal(0, b.Ctl._nextLevel);
        Assert.Equal(markAfter, b.RestartMark);
    }

    public static TheoryData<string, int, bool> UnknownStoredLevels() => new()
    {
        { "L44", -1, false },
        { "L44", 124, false },
        { "L44", 1000, false },
        { "L44", int.MinValue, false },
        { "L44", 124, true },
        { "L44", -7, true },
        { "L55", -1, false },
        { "L55", 82, false },
        { "L55", int.MinValue, false },
        { "L55", 82, true },
        { "L66", -1, false },
        { "L66", 51, false },
        { "L66", int.MinValue, false },
        { "L66", 51, true },
    };

    [Theory]
    [MemberData(nameof(UnknownStoredLevels))]
    public void A_stored_level_without_a_record_is_read_as_level_0(string board, int stored, bool restart)
    {
        var b = LevelBoard.Opened(board, storedLevel: stored, restart: restart);

        Assert.Equal(0, b.Ctl.Level);
        Assert.Same(b.Table.Get(0)!.SetA[0], b.Board.Back[1]._kunciHuruf);
    }

    [Theory]
    [InlineData("L44", 0)]
    [InlineData("L44", 123)]
    [InlineData("L55", 0)]
    [InlineData("L55", 81)]
    [InlineData("L66", 0)]
    [InlineData("L66", 50)]
    public void A_stored_level_in_range_is_kept(string board, int stored)
    {
        var b = LevelBoard.Opened(board, storedLevel: stored);
        Assert.Equal(stored, b.Ctl.Level);
    }

    [Theory]
    [InlineData("L44", 1000, 1020)]
    [InlineData("L44", 1001, 1001)]
    [InlineData("L44", 999, 1019)]
    [InlineData("L44", 0, 20)]
    [InlineData("L55", 1000, 1025)]
    [InlineData("L55", 1001, 1001)]
    [InlineData("L55", 0, 25)]
    [InlineData("L66", 1000, 1030)]
    [InlineData("L66", 1001, 1001)]
    [InlineData("L66", 0, 30)]
    public void The_next_button_pays_while_the_balance_is_at_most_1000(string board, int before, int after)
    {
        var b = LevelBoard.Opened(board);
        b.ReachNextButton();
        b.Game.State.KoinKeluar.JumlahKoin = before;

        Assert.True(b.Press("NextPage"));
        Assert.Equal(after, b.Game.State.KoinKeluar.JumlahKoin);
    }

    public static TheoryData<string, int, int> NextIndices()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var (board, (last, _)) in Levels)
        {
            rows.Add(board, 0, 1);
            rows.Add(board, 5, 6);
            rows.Add(board, last - 1, last);
            rows.Add(board, last, 0); // the wrap is stored too, so a relaunch does not go back to the last level
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(NextIndices))]
    public void The_next_button_stores_the_next_index_and_a_relaunch_resumes_there(string board, int level, int next)
    {
        var key = Levels[board].Key;
        var store = new MemorySettings();
        var b = new LevelBoard(board, level, store: store);
        b.Open();
        b.ReachNextButton();
        b.Press("NextPage");

        Assert.Equal(next, b.Ctl.Level);
        Assert.True(store.Has(key));
        Assert.Equal(next, store.GetInt(key));

        var relaunched = new LevelBoard(board, store: store);
        relaunched.Open();
        Assert.Equal(next, relaunched.Ctl.Level);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_next_button_resets_the_level_state_and_freezes_the_old_letters_until_half_a_second(string board)
    {
        var b = LevelBoard.Opened(board, storedLevel: 0);
        b.ReachNextButton();
        var help = b.Board.Bantuan;
        help._sudahTukar = help._klikJwb[2] = help._hijauJwb[3] = help._sudahHijau[4] = help._bantuJwb[1] = 1;
        b.Board.JempolBR[2]._sudahJempol = 1;
        var oldTile = b.Board.KlikKotak[1]._huruf;

        b.Press("NextPage");
        var c = b.Ctl;
        Assert.Equal(1, c._nextLevel);
        Assert.Equal(0, c._nilaiGoodJob);
        Assert.Equal(1, c._lanjutBagi);
        Assert.Equal(1, help._statusTukarHuruf);
        Assert.Equal(0, help._sudahTukar + help._klikJwb[2] + help._hijauJwb[3] + help._sudahHijau[4] + help._bantuJwb[1]);
        Assert.Equal(0, b.Board.JempolBR[2]._sudahJempol);
        for (int r = 1; r <= b.Size; r++)
        {
            Assert.Equal(0, b.Board.StatusBR[r]._nilaiHurufBack);
            Assert.Equal(0, b.Board.Jawaban._nilaiJwb[r]);
        }
        Assert.False(b.Shown("NextPage"));
        Assert.False(b.Shown("Papan"));

        // The new level's expected letters are pushed at once, its tile letters only from 0.5 s.
        var record = b.Table.Get(1)!;
        Assert.Same(record.SetA[0], b.Board.Back[1]._kunciHuruf);
        Assert.Same(oldTile, b.Board.KlikKotak[1]._huruf);
        b.StepToClock(() => c._waktuNextLevel, 0.5f);
        Assert.Same(record.TileLetters[0], b.Board.KlikKotak[1]._huruf);
        Assert.Equal(0, c._lanjutBagi);
    }

    public static TheoryData<string, float, int, bool, bool, bool, bool> SequenceClock()
    {
        var rows = new TheoryData<string, float, int, bool, bool, bool, bool>();
        foreach (var board in Boards.Prefixes)
        {
            // clock, freeze, board shown, round shown, panels shown, still running
            rows.Add(board, 0.25f, 1, false, false, true, true);
            rows.Add(board, 0.5f, 0, true, false, false, true);
            rows.Add(board, 1.0f, 0, true, true, false, true);
        }
        // The 4x4 ends at 4.2 s and the 6x6 at 8.2 s, both widened to double, so the float nearest
        // each lies below it; the 5x5 ends at 6.0 s in single precision.
        rows.Add("L44", 4.2f, 0, true, true, false, true);
        rows.Add("L44", MathF.BitIncrement(4.2f), 0, true, true, true, false);
        rows.Add("L55", MathF.BitDecrement(6.0f), 0, true, true, false, true);
        rows.Add("L55", 6.0f, 0, true, true, true, false);
        rows.Add("L66", 8.2f, 0, true, true, false, true);
        rows.Add("L66", MathF.BitIncrement(8.2f), 0, true, true, true, false);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SequenceClock))]
    public void The_next_level_sequence_follows_its_clock(string board, float clock, int freeze, bool shown, bool round, bool panels, bool running)
    {
        var b = LevelBoard.Opened(board);
        b.ReachNextButton();
        b.Press("NextPage");
        var c = b.Ctl;
        b.Board.PosisiKotak._aktifObjectBack = 3;

        b.StepToClock(() => c._waktuNextLevel, clock);

        Assert.Equal(freeze, b.Board.Bantuan._statusTukarHuruf);
        Assert.Equal(shown, b.Shown("Papan"));
        Assert.Equal(round, b.Shown("ObjectBulat"));
        Assert.Equal(panels, b.Shown("PanelTanya"));
        Assert.Equal(panels, b.Shown("PanelJawab"));
        Assert.Equal(running ? 1 : 0, c._nextLevel);
        Assert.Equal(running ? 1 : 0, c._statusImg);
        if (!running)
        {
            Assert.Equal(b.Slots, b.Board.PosisiKotak._aktifObjectBack); // where the deal leaves the gap
            Assert.Equal(0f, c._waktuNextLevel);
            Assert.Equal(0, c._tampilIklan);
            Assert.Equal(0, c._nilaiIklan);
        }
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_next_level_sequence_holds_the_lock_against_a_dialog_and_ends_it_once(string board)
    {
        var b = LevelBoard.Opened(board);
        b.ReachNextButton();
        b.Press("NextPage");
        b.Ctl._statusImg = 0; // a dialog closing meanwhile
        b.Step();
        Assert.Equal(1, b.Ctl._statusImg);

        b.StepSeconds(AfterSequence[board]);
        b.Ctl._statusImg = 1; // a dialog opening after the sequence keeps its lock
        b.Step();
        Assert.Equal(1, b.Ctl._statusImg);
    }

    public static TheoryData<string, int, float, bool, bool, int, bool> SolvedClock()
    {
        var rows = new TheoryData<string, int, float, bool, bool, int, bool>();
        // level, clock, sound requested, good-job shown, interstitial request, next button shown
        foreach (var board in Boards.Prefixes)
        {
            rows.Add(board, 0, 0.5f, true, false, 0, false);
            rows.Add(board, 0, 1.0f, true, true, 0, false);
            rows.Add(board, 0, 1.02f, false, true, 0, false);
            rows.Add(board, 0, 3.9f, false, true, 0, false);
            rows.Add(board, 1, 5.0f, false, false, 0, true);
            rows.Add(board, 1, 6.0f, false, false, 0, true);
        }
        // The 4x4 tests the clock after the frame's addition: the frame that passes 1.0 s is silent.
        // The 5x5 and 6x6 test it before the addition: that frame, which began at or before 1.0 s, asks.
        rows.Add("L44", 0, MathF.BitIncrement(1.0f), false, true, 0, false);
        rows.Add("L55", 0, MathF.BitIncrement(1.0f), true, true, 0, false);
        rows.Add("L66", 0, MathF.BitIncrement(1.0f), true, true, 0, false);
        // The 4x4 asks for an interstitial after odd levels; the 5x5 and 6x6 after every level.
        rows.Add("L44", 0, 4.0f, false, true, 0, false);
        rows.Add("L44", 1, 4.0f, false, true, 1, false);
        rows.Add("L44", 1, 4.5f, false, true, 1, false);
        rows.Add("L44", 123, 4.5f, false, true, 1, false);
        rows.Add("L44", 122, 4.5f, false, true, 0, false);
        rows.Add("L55", 0, 4.0f, false, true, 1, false);
        rows.Add("L55", 1, 4.5f, false, true, 1, false);
        rows.Add("L55", 80, 4.5f, false, true, 1, false);
        rows.Add("L55", 81, 4.5f, false, true, 1, false);
        rows.Add("L66", 0, 4.0f, false, true, 1, false);
        rows.Add("L66", 1, 4.5f, false, true, 1, false);
        rows.Add("L66", 49, 4.5f, false, true, 1, false);
        rows.Add("L66", 50, 4.5f, false, true, 1, false);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SolvedClock))]
    public void The_solved_level_sequence_follows_its_clock(string board, int level, float clock, bool sound, bool goodJob, int advert, bool next)
    {
        var b = LevelBoard.Opened(board, storedLevel: level);
        var audio = b.CountPlayRequests();
        b.MakeSolved();
        b.Step();
        Assert.Equal(1, b.Ctl._nilaiGoodJob);
        Assert.Equal(0f, b.Ctl._waktuGoodJob); // the sequence itself starts in the next frame

        b.StepToClock(() => b.Ctl._waktuGoodJob, clock - b.Game.FrameTime);
        int started = audio.TimesStarted;
        b.StepToClock(() => b.Ctl._waktuGoodJob, clock);

        Assert.Equal(sound, audio.TimesStarted > started);
        Assert.Equal(goodJob, b.Shown("GoodJob"));
        Assert.Equal(advert, b.Ctl._tampilIklan);
        Assert.Equal(next, b.Shown("NextPage"));
        Assert.Equal(1, b.Ctl._statusImg);
    }

    // The interstitial permission _nilaiIklan: the 4x4 raises it at the solve of an odd level, the 5x5 at
    // every solve, and both clear it from 5 s (where the repeated solve raises it again) and at the end of
    // the next level's sequence. The 6x6 asks after every solve without it and never writes it. The
    // field starts at -1, a value no controller writes, so it stays wherever the field is left alone.
    public static TheoryData<string, int, int, int, int> InterstitialPermission => new()
    {
        // board, level, after the solve, with the next button shown, after the next level's sequence
        { "L44", 0, -1, 0, 0 },
        { "L44", 1, 1, 1, 0 },
        { "L44", 122, -1, 0, 0 },
        { "L44", 123, 1, 1, 0 },
        { "L55", 0, 1, 1, 0 },
        { "L55", 81, 1, 1, 0 },
        { "L66", 0, -1, -1, -1 },
        { "L66", 1, -1, -1, -1 },
        { "L66", 50, -1, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(InterstitialPermission))]
    public void The_interstitial_permission_is_written_only_on_the_boards_that_keep_one(string board, int level, int solved, int atNextButton, int afterNextLevel)
    {
        var b = LevelBoard.Opened(board, storedLevel: level);
        b.Ctl._nilaiIklan = -1;

        b.MakeSolved();
        b.Step();
        Assert.Equal(solved, b.Ctl._nilaiIklan);

        b.StepSeconds(5.1f);
        Assert.True(b.Shown("NextPage"));
        Assert.Equal(atNextButton, b.Ctl._nilaiIklan);

        Assert.True(b.Press("NextPage"));
        b.StepSeconds(AfterSequence[board]);
        Assert.Equal(0, b.Ctl._nextLevel);
        Assert.Equal(afterNextLevel, b.Ctl._nilaiIklan);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_solve_sound_is_heard_once_although_it_is_asked_for_every_frame(string board)
    {
        var b = LevelBoard.Opened(board);
        b.MakeSolved();
        b.StepSeconds(1.5f);
        Assert.Equal(1, b.ControllerObject.Audio!.TimesStarted);
    }

    [Theory]
    [InlineData("L44", 3, 0)]
    [InlineData("L44", 4, 1)]
    [InlineData("L55", 4, 0)]
    [InlineData("L55", 5, 1)]
    [InlineData("L66", 5, 0)]
    [InlineData("L66", 6, 1)]
    public void A_level_is_solved_only_when_every_row_counts(string board, int rows, int solved)
    {
        var b = LevelBoard.Opened(board);
        for (int r = 1; r <= rows; r++) b.MakeRowCount(r);
        b.Step();
        Assert.Equal(rows, b.Ctl._jumlahNilaiHuruf);
        Assert.Equal(solved, b.Ctl._nilaiGoodJob);
        Assert.Equal(solved, b.Ctl._statusImg);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_solved_board_keeps_raising_the_lock_until_the_next_button(string board)
    {
        var b = LevelBoard.Opened(board, storedLevel: 4);
        int shortRow = b.Table.Get(4)!.ShortRow;
        b.MakeRowCount(shortRow, setB: true); // level 4's short row closed with the gap at its left end
        for (int r = 1; r <= b.Size; r++)
            if (r != shortRow) b.MakeRowCount(r);
        b.Step();
        b.Ctl._statusImg = 0;
        b.Step();
        Assert.Equal(1, b.Ctl._statusImg);
        Assert.Equal(1, b.Ctl._nilaiGoodJob);
    }

    [Theory]
    [OnEveryBoard(500, true)]
    [OnEveryBoard(501, false)]
    public void The_coin_hint_shows_while_the_balance_is_at_most_500(string board, int balance, bool shown)
    {
        var b = LevelBoard.Opened(board);
        b.Game.State.KoinKeluar.JumlahKoin = balance;
        b.ReachNextButton();
        Assert.Equal(shown, b.Shown("NextKoin"));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Tile_letters_are_pushed_every_frame_unless_frozen(string board)
    {
        var b = LevelBoard.Opened(board);
        var tile = b.Board.KlikKotak[3];
        var letter = tile._huruf;
        tile._huruf = "Z";
        b.Step();
        Assert.Same(letter, tile._huruf);

        b.Board.Bantuan._statusTukarHuruf = 1;
        tile._huruf = "Z";
        b.Board.Back[5]._kunciHuruf = "Z";
        b.Step();
        Assert.Equal("Z", tile._huruf);
        Assert.Same(b.Table.Get(0)!.SetA[4], b.Board.Back[5]._kunciHuruf);
    }

    [Theory]
    [InlineData("L44", "Level44")]
    [InlineData("L55", "Level55")]
    [InlineData("L66", "Level66")]
    public void The_erase_button_clears_the_store_and_the_next_button_stores_from_the_level_in_memory(string board, string key)
    {
        var store = new MemorySettings();
        store.SetInt(key, 12);
        var b = new LevelBoard(board, store: store);
        store.SetInt("Koin", 300);
        b.Open();
        b.Game.Object(b.Name("ResetPrefs")).Show();
        b.Press("ResetPrefs");

        Assert.False(store.Has(key));
        // The wallet writes its balance back in the same frame, so the coins survive an erase.
        Assert.Equal(300, store.GetInt("Koin"));
        Assert.Equal(12, b.Ctl.Level);

        b.ReachNextButton();
        b.Press("NextPage");
        Assert.Equal(13, store.GetInt(key));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Tapping_the_row_panel_closes_the_drop_downs(string board)
    {
        var b = LevelBoard.Opened(board);
        b.Ctl._statusKlik = 1;
        Assert.True(b.Press("PanelTanya"));
        Assert.Equal(0, b.Ctl._statusKlik);
    }
}
