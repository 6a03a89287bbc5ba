using WordSlide.Platform;

namespace WordSlide.Tests.Levels;

public class LevelControllerTests
{
    [Fact]
    public void The_profile_wraps_after_the_last_record_of_its_table()
    {
        var game = Board44.Opened();
        int wrap = game.Scene.Component<WordSlide.Levels.LevelController>("Level4X4").WrapIndex;
        Assert.Equal(4, Board44.Table.Size);
        Assert.Equal(123, wrap);
        Assert.NotNull(Board44.Table.Get(wrap));
        Assert.Null(Board44.Table.Get(wrap + 1));
        Assert.Null(Board44.Table.Get(-1));
    }

    [Fact]
    public void First_show_without_a_restart_loads_the_stored_level_and_deals_nothing()
    {
        var game = Board44.Opened(storedLevel: 6);

        Assert.Equal(6, game.Ctl().Level);
        Assert.Equal(0, game.Ctl()._nextLevel);
        Assert.Equal(0, game.Ctl()._statusImg);
        var record = Board44.Table.Get(6)!;
        for (int n = 1; n <= 15; n++) Assert.Same(record.TileLetters[n - 1], game.Board().KlikKotak[n]._huruf);
        for (int k = 1; k <= 16; k++)
        {
            Assert.Same(record.SetA[k - 1], game.Board().Back[k]._kunciHuruf);
            Assert.Same(record.SetB[k - 1], game.Board().Back[k]._kunciHurufB);
        }
        Assert.True(game.Shown("L44PanelTanya"));
        Assert.True(game.Shown("L44PanelJawab"));
    }

    [Fact]
    public void First_show_without_a_restart_drops_stale_slot_flags_so_the_empty_cell_is_found_again()
    {
        var game = Board44.NewGame();
        foreach (var slot in game.Board().Back[1..]) slot._nilaiObjectBack = 1; // left over from before a reload
        Board44.Open(game);

        // The scene leaves slot 16 without a tile, so nothing enters it and it stays free.
        Assert.Equal(0, game.Board().Back[16]._nilaiObjectBack);
    }

    [Fact]
    public void First_show_after_a_restart_deals_the_stored_level_from_a_clean_start()
    {
        var game = Board44.NewGame(storedLevel: 7, restart: true);
        game.Ctl()._lanjutBagi = 0;
        game.Board().Jawaban._nilaiJwb[2] = 1;
        game.Board().StatusBR[3]._nilaiHurufBack = 1;
        game.Board().Bantuan._bantuJwb[1] = 1;
        Board44.Open(game);

        var c = game.Ctl();
        Assert.Equal(7, c.Level);
        Assert.Equal(1, c._nextLevel);
        Assert.Equal(0, game.State.LevelKotak._nilaiRestart44);
        Assert.Equal(1, c._lanjutBagi); // the interrupted deal's arrival flags are cleared as on the next button
        Assert.Equal(0, game.Board().Jawaban._nilaiJwb[2]);
        Assert.Equal(0, game.Board().StatusBR[3]._nilaiHurufBack);
        Assert.Equal(0, game.Board().Bantuan._bantuJwb[1]);
        Assert.False(game.Shown("L44PanelTanya"));
        Assert.False(game.Shown("L44PanelJawab"));
        Assert.False(game.Shown("L44ObjectBulat"));

        game.StepSeconds(4.3f);
        Assert.Equal(0, c._nextLevel);
        Assert.Equal(0, c._lanjutBagi);
        Assert.Equal(0, c._statusImg);
        var record = Board44.Table.Get(7)!;
        for (int n = 1; n <= 15; n++) Assert.Same(record.TileLetters[n - 1], game.Board().KlikKotak[n]._huruf);
        Assert.True(game.Shown("L44PanelTanya"));
    }

    [Fact]
    public void A_restart_request_survives_the_scene_reload_and_restarts_the_stored_level()
    {
        var game = Board44.Opened(storedLevel: 3);
        game.Ctl().Level = 9; // in memory only: the restart goes back to what is stored
        game.State.LevelKotak._nilaiRestart44 = 1;
        game.Runtime.LoadScene(0);
        game.Step();
        Board44.Open(game);

        Assert.Equal(3, game.Ctl().Level);
        Assert.Equal(1, game.Ctl()._nextLevel);
        Assert.Equal(0, game.State.LevelKotak._nilaiRestart44);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(124, false)]
    [InlineData(1000, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(124, true)]
    [InlineData(-7, true)]
    public void A_stored_level_without_a_record_is_read_as_level_0(int stored, bool restart)
    {
        var game = Board44.Opened(storedLevel: stored, restart: restart);

        Assert.Equal(0, game.Ctl().Level);
        Assert.Same(Board44.Table.Get(0)!.SetA[0], game.Board().Back[1]._kunciHuruf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(123)]
    public void A_stored_level_in_range_is_kept(int stored)
    {
        var game = Board44.Opened(storedLevel: stored);
        Assert.Equal(stored, game.Ctl().Level);
    }

    [Theory]
    [InlineData(1000, 1020)]
    [InlineData(1001, 1001)]
    [InlineData(999, 1019)]
    [InlineData(0, 20)]
    public void The_next_button_pays_while_the_balance_is_at_most_1000(int before, int after)
    {
        var game = Board44.Opened();
        game.ReachNextButton();
        game.State.KoinKeluar.JumlahKoin = before;

        Assert.True(game.Press(Board44.NextButton));
        Assert.Equal(after, game.State.KoinKeluar.JumlahKoin);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(122, 123)]
    [InlineData(123, 0)] // the wrap is stored too, so a relaunch does not go back to the last level
    public void The_next_button_stores_the_next_index_and_a_relaunch_resumes_there(int level, int next)
    {
        var store = new MemorySettings();
        var game = Board44.NewGame(level, store: store);
        Board44.Open(game);
        game.ReachNextButton();
        game.Press(Board44.NextButton);

        Assert.Equal(next, game.Ctl().Level);
        Assert.True(store.Has("Level44"));
        Assert.Equal(next, store.GetInt("Level44"));

        var relaunched = Board44.NewGame(store: store);
        Board44.Open(relaunched);
        Assert.Equal(next, relaunched.Ctl().Level);
    }

    [Fact]
    public void The_next_button_resets_the_level_state_and_freezes_the_old_letters_until_half_a_second()
    {
        var game = Board44.Opened(storedLevel: 0);
        game.ReachNextButton();
        var help = game.Board().Bantuan;
        help._sudahTukar = help._klikJwb[2] = help._hijauJwb[3] = help._sudahHijau[4] = help._bantuJwb[1] = 1;
        game.Board().JempolBR[2]._sudahJempol = 1;
        var oldTile = game.Board().KlikKotak[1]._huruf;

        game.Press(Board44.NextButton);
        var c = game.Ctl();
        Assert.Equal(1, c._nextLevel);
        Assert.Equal(0, c._nilaiGoodJob);
        Assert.Equal(1, c._lanjutBagi);
        Assert.Equal(1, help._statusTukarHuruf);
        Assert.Equal(0, help._sudahTukar + help._klikJwb[2] + help._hijauJwb[3] + help._sudahHijau[4] + help._bantuJwb[1]);
        Assert.Equal(0, game.Board().JempolBR[2]._sudahJempol);
        for (int r = 1; r <= 4; r++)
        {
            Assert.Equal(0, game.Board().StatusBR[r]._nilaiHurufBack);
            Assert.Equal(0, game.Board().Jawaban._nilaiJwb[r]);
        }
        Assert.False(game.Shown(Board44.NextButton));
        Assert.False(game.Shown("L44Papan"));

        // The new level's expected letters are pushed at once, its tile letters only from 0.5 s.
        var record = Board44.Table.Get(1)!;
        Assert.Same(record.SetA[0], game.Board().Back[1]._kunciHuruf);
        Assert.Same(oldTile, game.Board().KlikKotak[1]._huruf);
        game.StepToClock(() => c._waktuNextLevel, 0.5f);
        Assert.Same(record.TileLetters[0], game.Board().KlikKotak[1]._huruf);
        Assert.Equal(0, c._lanjutBagi);
    }

    public static TheoryData<float, int, bool, bool, bool, bool> SequenceClock => new()
    {
        // clock, freeze, board shown, round shown, panels shown, still running
        { 0.25f, 1, false, false, true, true },
        { 0.5f, 0, true, false, false, true },
        { 1.0f, 0, true, true, false, true },
        { 4.2f, 0, true, true, false, true }, // the float nearest 4.2 lies below the double 4.2
        { MathF.BitIncrement(4.2f), 0, true, true, true, false },
    };

    [Theory]
    [MemberData(nameof(SequenceClock))]
    public void The_next_level_sequence_follows_its_clock(float clock, int freeze, bool board, bool round, bool panels, bool running)
    {
        var game = Board44.Opened();
        game.ReachNextButton();
        game.Press(Board44.NextButton);
        var c = game.Ctl();
        game.Board().PosisiKotak._aktifObjectBack = 3;

        game.StepToClock(() => c._waktuNextLevel, clock);

        Assert.Equal(freeze, game.Board().Bantuan._statusTukarHuruf);
        Assert.Equal(board, game.Shown("L44Papan"));
        Assert.Equal(round, game.Shown("L44ObjectBulat"));
        Assert.Equal(panels, game.Shown("L44PanelTanya"));
        Assert.Equal(panels, game.Shown("L44PanelJawab"));
        Assert.Equal(running ? 1 : 0, c._nextLevel);
        Assert.Equal(running ? 1 : 0, c._statusImg);
        if (!running)
        {
            Assert.Equal(16, game.Board().PosisiKotak._aktifObjectBack); // where the deal leaves the gap
            Assert.Equal(0f, c._waktuNextLevel);
            Assert.Equal(0, c._tampilIklan);
            Assert.Equal(0, c._nilaiIklan);
        }
    }

    [Fact]
    public void The_next_level_sequence_holds_the_lock_against_a_dialog_and_ends_it_once()
    {
        var game = Board44.Opened();
        game.ReachNextButton();
        game.Press(Board44.NextButton);
        game.Ctl()._statusImg = 0; // a dialog closing meanwhile
        game.Step();
        Assert.Equal(1, game.Ctl()._statusImg);

        game.StepSeconds(4.3f);
        game.Ctl()._statusImg = 1; // a dialog opening after the sequence keeps its lock
        game.Step();
        Assert.Equal(1, game.Ctl()._statusImg);
    }

    public static TheoryData<int, float, bool, bool, int, bool> SolvedClock => new()
    {
        // level, clock, sound requested, good-job shown, interstitial request, next button shown
        { 0, 0.5f, true, false, 0, false },
        { 0, 1.0f, true, true, 0, false },
        { 0, MathF.BitIncrement(1.0f), false, true, 0, false },
        { 0, 4.0f, false, true, 0, false },
        { 1, 4.0f, false, true, 1, false },
        { 1, 4.5f, false, true, 1, false },
        { 123, 4.5f, false, true, 1, false },
        { 122, 4.5f, false, true, 0, false },
        { 1, 5.0f, false, false, 0, true },
        { 1, 6.0f, false, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(SolvedClock))]
    public void The_solved_level_sequence_follows_its_clock(int level, float clock, bool sound, bool goodJob, int advert, bool next)
    {
        var game = Board44.Opened(storedLevel: level);
        var audio = game.CountPlayRequests();
        game.MakeSolved();
        game.Step();
        Assert.Equal(1, game.Ctl()._nilaiGoodJob);
        Assert.Equal(0f, game.Ctl()._waktuGoodJob); // the sequence itself starts in the next frame

        game.StepToClock(() => game.Ctl()._waktuGoodJob, clock - game.FrameTime);
        int started = audio.TimesStarted;
        game.StepToClock(() => game.Ctl()._waktuGoodJob, clock);

        Assert.Equal(sound, audio.TimesStarted > started);
        Assert.Equal(goodJob, game.Shown("L44GoodJob"));
        Assert.Equal(advert, game.Ctl()._tampilIklan);
        Assert.Equal(next, game.Shown(Board44.NextButton));
        Assert.Equal(1, game.Ctl()._statusImg);
    }

    [Fact]
    public void The_solve_sound_is_heard_once_although_it_is_asked_for_every_frame()
    {
        var game = Board44.Opened();
        game.MakeSolved();
        game.StepSeconds(1.5f);
        Assert.Equal(1, game.Object("Level4X4").Audio!.TimesStarted);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void A_level_is_solved_only_when_all_four_rows_count(int rows, int solved)
    {
        var game = Board44.Opened();
        for (int r = 1; r <= rows; r++) game.MakeRowCount(r);
        game.Step();
        Assert.Equal(rows, game.Ctl()._jumlahNilaiHuruf);
        Assert.Equal(solved, game.Ctl()._nilaiGoodJob);
        Assert.Equal(solved, game.Ctl()._statusImg);
    }

    [Fact]
    public void A_solved_board_keeps_raising_the_lock_until_the_next_button()
    {
        var game = Board44.Opened(storedLevel: 4);
        game.MakeRowCount(4, setB: true); // level 4's short row closed with the gap at its left end
        for (int r = 1; r <= 3; r++) game.MakeRowCount(r);
        game.Step();
        game.Ctl()._statusImg = 0;
        game.Step();
        Assert.Equal(1, game.Ctl()._statusImg);
        Assert.Equal(1, game.Ctl()._nilaiGoodJob);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void The_coin_hint_shows_while_the_balance_is_at_most_500(int balance, bool shown)
    {
        var game = Board44.Opened();
        game.State.KoinKeluar.JumlahKoin = balance;
        game.ReachNextButton();
        Assert.Equal(shown, game.Shown("L44NextKoin"));
    }

    [Fact]
    public void Tile_letters_are_pushed_every_frame_unless_frozen()
    {
        var game = Board44.Opened();
        var tile = game.Board().KlikKotak[3];
        var letter = tile._huruf;
        tile._huruf = "Z";
        game.Step();
        Assert.Same(letter, tile._huruf);

        game.Board().Bantuan._statusTukarHuruf = 1;
        tile._huruf = "Z";
        game.Board().Back[5]._kunciHuruf = "Z";
        game.Step();
        Assert.Equal("Z", tile._huruf);
        Assert.Same(Board44.Table.Get(0)!.SetA[4], game.Board().Back[5]._kunciHuruf);
    }

    [Fact]
    public void The_erase_button_clears_the_store_and_the_next_button_stores_from_the_level_in_memory()
    {
        var store = new MemorySettings();
        var game = Board44.NewGame(storedLevel: 12, store: store);
        store.SetInt("Koin", 300);
        Board44.Open(game);
        game.Object("L44ResetPrefs").Show();
        game.Press("L44ResetPrefs");

        Assert.False(store.Has("Level44"));
        // The wallet writes its balance back in the same frame, so the coins survive an erase.
        Assert.Equal(300, store.GetInt("Koin"));
        Assert.Equal(12, game.Ctl().Level);

        game.ReachNextButton();
        game.Press(Board44.NextButton);
        Assert.Equal(13, store.GetInt("Level44"));
    }

    [Fact]
    public void Tapping_the_row_panel_closes_the_drop_downs()
    {
        var game = Board44.Opened();
        game.Ctl()._statusKlik = 1;
        Assert.True(game.Press("L44PanelTanya"));
        Assert.Equal(0, game.Ctl()._statusKlik);
    }
}
