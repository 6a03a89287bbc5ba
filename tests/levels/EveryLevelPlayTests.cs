using WordSlide.Levels;
using WordSlide.Platform;
using WordSlide.Shell;

using WordSlide.Tests.Shell;

namespace WordSlide.Tests.Levels;

/// <summary>
/// Plays levels through the headless game: dealt, solved by tapping tiles in an order the slide
/// solver found, then the next button pays, stores the index and deals the next. Every 4x4 level is
/// played; on the larger boards the first and last levels and those whose letters had to be mended.
/// </summary>
public class EveryLevelPlayTests
{
    private static readonly Dictionary<string, LevelTable> Tables = BoardProfiles.Playable.ToDictionary(
        p => p.Prefix, p => p.Levels.Table());

    public static TheoryData<string, int, int> Levels()
    {
        var rows = new TheoryData<string, int, int>();
        for (int level = 0; level < Tables["L44"].Count; level++) rows.Add("L44", level, 20);
        foreach (int level in new[] { 0, 1, 55, 58, 59, 62, 64, 81 }) rows.Add("L55", level, 25);
        foreach (int level in new[] { 0, 7, 10, 50 }) rows.Add("L66", level, 30);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_solved_by_taps_and_the_next_button_moves_on(string prefix, int level, int payout)
    {
        var profile = BoardProfiles.Playable.Single(p => p.Prefix == prefix);
        var table = Tables[prefix];
        var store = new MemorySettings();
        store.SetInt(profile.Levels.StoreKey!, level);
        int board = ShellPanels.Of(prefix).Board;
        store.SetInt("LevelKotak", board); // as the watchdog stores the board it restarts
        var game = new HeadlessGame(store);
        profile.Levels.RestartRequest!(game.State) = 1;
        game.State.LevelKotak._levelKotak = board;
        game.Object(GameSceneLayout.PanelName(prefix)).Show();
        var ctl = game.State.Controller(prefix);
        var b = game.State.Board(prefix);

        game.Step();
        game.StepUntil(() => ctl._nextLevel == 0);

        var record = table.Get(level)!;
        var taps = SlideSolver.Solve(record.TileLetters, record.SetA, record.SetB, Cells(b));
        Assert.NotNull(taps);
        foreach (int tile in taps)
        {
            int from = b.KlikKotak[tile]._nomorKotak;
            Assert.True(game.Press(prefix + "KlikKotak" + tile), $"tile {tile} takes no tap");
            // The move, the empty-slot timer and the tracker's update take a few frames.
            for (int i = 0; i < 60 && b.PosisiKotak._aktifObjectBack != from; i++) game.Step();
            game.Step(2);
        }
        Assert.Equal(1, ctl._nilaiGoodJob);

        game.State.KoinKeluar.JumlahKoin = 100;
        game.StepSeconds(5.1f);
        Assert.True(game.Press(prefix + "NextPage"));
        Assert.Equal(100 + payout, game.State.KoinKeluar.JumlahKoin);
        int next = level == table.Count - 1 ? 0 : level + 1;
        Assert.Equal(next, game.Store.GetInt(profile.Levels.StoreKey!));

        game.StepUntil(() => ctl._nextLevel == 0);
        Assert.Equal(0, ctl._jumlahNilaiHuruf);
        Assert.Equal(SlideSolver.Dealt(profile.Size), Cells(b));
        var nextRecord = table.Get(next)!;
        for (int n = 1; n <= profile.Tiles; n++) Assert.Same(nextRecord.TileLetters[n - 1], b.KlikKotak[n]._huruf);
    }

    /// <summary>The board as the game holds it: the tile number on each slot, 0 on the empty one.</summary>
    private static int[] Cells(BoardState board)
    {
        var cells = new int[board.Slots];
        for (int n = 1; n <= board.Tiles; n++) cells[board.KlikKotak[n]._nomorKotak - 1] = n;
        return cells;
    }
}
