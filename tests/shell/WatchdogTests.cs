using WordSlide.Shell;

namespace WordSlide.Tests.Shell;

public class WatchdogTests
{
    /// <summary>
    /// A deal of a board (the 4x4 unless named) under way at the given clock, with exactly the given
    /// slots occupied and every tile reported as arrived (so the deal's own deadlines stay quiet). The
    /// next frame is of zero length, so the deal clock stays where it was put.
    /// </summary>
    private static void Deal(HeadlessGame game, float clock, int[] occupied, string prefix = "L44")
    {
        var board = game.State.Board(prefix);
        for (int k = 1; k <= board.Slots; k++) board.Back[k]._nilaiObjectBack = occupied.Contains(k) ? 1 : 0;
        for (int n = 1; n <= board.Tiles; n++) board.GerakKotak[n]._nilaiLanjutBagi = 1;
        game.State.Controller(prefix)._nextLevel = 1;
        game.State.Controller(prefix)._waktuNextLevel = clock;
        game.FrameTime = 0;
    }

    private static int[] Slots(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    public static TheoryData<float, int[], int> Occupancy => new()
    {
        // deal clock, occupied slots, request raised
        { 3.9f, Slots(1, 15), 0 },
        { 3.9f, Slots(1, 14), 1 },
        { 3.8999998f, Slots(1, 14), 0 },
        { 4.1f, Slots(2, 15), 1 },
        { 3.9f, [.. Slots(1, 14), 16], 1 },   // slot 16 never counts
        { 2.0f, Slots(1, 10), 0 },            // too early for the check
    };

    [Theory]
    [MemberData(nameof(Occupancy))]
    public void The_4x4_occupancy_check_at_3_9_seconds(float clock, int[] occupied, int raised)
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        Deal(game, clock, occupied);
        game.Step();
        Assert.Equal(occupied.Count(k => k <= 15), game.State.RestartPage._nilaiRestart44);
        Assert.Equal(raised, game.State.RestartPage._harusRestart44);
    }

    // Only the 4x4 board's deal is watched for empty slots; the larger boards rely on their deadlines.
    [Theory]
    [InlineData("L44", 1)]
    [InlineData("L55", 0)]
    [InlineData("L66", 0)]
    public void Only_the_4x4_deal_has_an_occupancy_check(string prefix, int raised)
    {
        var game = ShellGame.Start();
        game.OpenBoard(Boards.Selection(prefix));
        Deal(game, 3.9f, Slots(1, 10), prefix);
        game.Step();
        Assert.Equal(raised, Boards.RestartRequest(game.State, prefix));
    }

    [Fact]
    public void The_occupancy_check_rests_while_the_4x4_panel_is_hidden()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.State.LevelKotak._levelKotak = 2;
        game.Step();
        Assert.False(game.Shown("PanelLevel44"));
        Deal(game, 3.9f, Slots(1, 10));
        game.Step(3);
        Assert.Equal(0, game.State.RestartPage._harusRestart44);
        Assert.Equal(0, game.Runtime.SceneLoads - 1);
    }

    [Theory]
    [InlineData(1, "PanelLevel44")]
    [InlineData(2, "PanelLevel55")]
    [InlineData(3, "PanelLevel66")]
    public void A_restart_reopens_the_board_that_asked(int board, string panel)
    {
        var store = ShellGame.Stored(("Level44", 7), ("Koin", 2000));
        var game = ShellGame.Start(store);
        game.OpenBoard(board);
        int loads = game.Runtime.SceneLoads;
        switch (board)
        {
            case 1: game.State.RestartPage._harusRestart44 = 1; break;
            case 2: game.State.RestartPage._harusRestart55 = 1; break;
            default: game.State.RestartPage._harusRestart66 = 1; break;
        }
        game.StepUntil(() => game.Runtime.SceneLoads > loads, 2);
        Assert.Equal("Restart", game.Scene.Name);
        Assert.Equal(board, store.GetInt("LevelKotak"));
        Assert.Equal(1, game.State.LevelKotak.NilaiRestart(board));
        var label = game.Object("Restart._texKoin");

        game.Step();
        Assert.Equal("2000", label.Text!.Text);
        Assert.Equal("Game", game.Scene.Name);
        game.Step();
        Assert.True(game.Shown(panel));
        Assert.False(game.Object("MenuUtama").ActiveSelf);
        Assert.Equal((0, 0, 0), (game.State.RestartPage._harusRestart44, game.State.RestartPage._harusRestart55, game.State.RestartPage._harusRestart66));
        Assert.Equal(7, store.GetInt("Level44"));
    }

    [Fact]
    public void Two_pending_requests_share_one_timer_and_the_other_is_dropped()
    {
        var game = ShellGame.Start(frameTime: 0.25f);
        game.OpenBoard(2);
        game.State.RestartPage._harusRestart44 = 1;
        game.State.RestartPage._harusRestart55 = 1;
        game.Step();
        Assert.Equal("Game", game.Scene.Name);
        game.Step();
        Assert.Equal("Restart", game.Scene.Name);
        Assert.Equal((0, 1), (game.State.LevelKotak._nilaiRestart44, game.State.LevelKotak._nilaiRestart55));
        Assert.Equal(2, game.Store.GetInt("LevelKotak"));

        game.Step(2);
        Assert.Equal(0, game.State.RestartPage._harusRestart44);
        Assert.True(game.Shown("PanelLevel55"));
    }

    [Fact]
    public void A_restart_called_by_a_button_leaves_the_requests_and_the_timer_alone()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.State.RestartPage._harusRestart66 = 1;
        game.Step(10);
        var watchdog = game.Scene.Component<RestartPage>("RestartPage");
        float timer = watchdog._waktuRestart;
        watchdog.RestartKotak44();
        Assert.Equal(1, game.State.RestartPage._harusRestart66);
        Assert.Equal(timer, watchdog._waktuRestart);
        game.Step();
        Assert.Equal("Restart", game.Scene.Name);
    }

    [Fact]
    public void The_size_drop_down_is_locked_from_the_first_frame_of_the_deal_after_a_restart()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        int loads = game.Runtime.SceneLoads;
        game.State.RestartPage._harusRestart44 = 1;
        game.StepUntil(() => game.Runtime.SceneLoads >= loads + 2, 5);

        // Press the size toggle in the first frame it can take a press, as an eager player would.
        game.StepUntil(() => game.Shown("L44LevelKotak.KlikLevel"), 1);
        game.PressAll("L44LevelKotak.KlikLevel");
        game.Step();

        Assert.Equal(1, game.State.Level4X4._nextLevel);
        Assert.Equal(0, game.State.Level4X4._statusKlik);
        Assert.False(game.Shown("L44LevelKotak._imgLevel"));
    }

    [Theory]
    [InlineData(3)]   // its deadline at 1.6 s, the restart at 2.6 s
    [InlineData(10)]  // its deadline at 3.0 s, the restart at 4.0 s: the reload finds the old deal past 3.9 s
    [InlineData(11)]  // its deadline at 3.2 s, the restart as the old deal ends
    public void A_failed_deal_restarts_exactly_once(int stuck)
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        // A move first, so slot 15 is the free one when the deal starts, and the deal must fill it.
        game.Step(3);
        game.PressAll("L44KlikKotak15");
        game.Step(20);
        Assert.Equal(0, game.State.L44.Back[15]._nilaiObjectBack);
        game.Scene.Component<WordSlide.Levels.LevelController>("Level4X4").Mulai();
        // The tile never leaves its parking marker, so it misses its deadline and the tiles after it never start.
        game.Scene.Component<WordSlide.Board.TileMotion>("L44GerakKotak" + stuck)._speedBagi = 0;
        int loads = game.Runtime.SceneLoads;

        game.StepSeconds(15);

        Assert.Equal(loads + 2, game.Runtime.SceneLoads);
        Assert.Equal("Game", game.Scene.Name);
        Assert.Equal(0, game.State.Level4X4._nextLevel);
        Assert.Equal(0, game.State.RestartPage._harusRestart44);
        for (int n = 1; n <= 15; n++) Assert.Equal(n, game.State.L44.KlikKotak[n]._nomorKotak);
    }
}
