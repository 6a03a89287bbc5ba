namespace WordSlide.Tests.Levels;

/// <summary>
/// Plays every level of the 4x4 table through the headless game: dealt, solved by tapping tiles in
/// an order the slide solver found, then the next button pays, stores the index and deals the next.
/// </summary>
public class EveryLevelPlayTests
{
    public static TheoryData<int> LevelIndices => [.. Enumerable.Range(0, Board44.Table.Count)];

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_is_solved_by_taps_and_the_next_button_moves_on(int level)
    {
        var game = Board44.NewGame(storedLevel: level, restart: true);
        Board44.Open(game);
        game.StepSeconds(4.3f);
        Assert.Equal(0, game.Ctl()._nextLevel);

        var record = Board44.Table.Get(level)!;
        var taps = SlideSolver.Solve(record.TileLetters, record.SetA, record.SetB, Cells(game));
        Assert.NotNull(taps);
        foreach (int tile in taps)
        {
            int from = game.Board().KlikKotak[tile]._nomorKotak;
            Assert.True(game.Press("L44KlikKotak" + tile), $"tile {tile} takes no tap");
            // The move, the empty-slot timer and the tracker's update take a few frames.
            for (int i = 0; i < 60 && game.Board().PosisiKotak._aktifObjectBack != from; i++) game.Step();
            game.Step(2);
        }
        Assert.Equal(1, game.Ctl()._nilaiGoodJob);

        game.State.KoinKeluar.JumlahKoin = 100;
        game.StepSeconds(5.1f);
        Assert.True(game.Press(Board44.NextButton));
        Assert.Equal(120, game.State.KoinKeluar.JumlahKoin);
        int next = level == Board44.Table.Count - 1 ? 0 : level + 1;
        Assert.Equal(next, game.Store.GetInt("Level44"));

        game.StepSeconds(4.3f);
        Assert.Equal(0, game.Ctl()._nextLevel);
        Assert.Equal(0, game.Ctl()._jumlahNilaiHuruf);
        Assert.Equal(SlideSolver.Dealt(Board44.Table.Size), Cells(game));
        var nextRecord = Board44.Table.Get(next)!;
        for (int n = 1; n <= 15; n++) Assert.Same(nextRecord.TileLetters[n - 1], game.Board().KlikKotak[n]._huruf);
    }

    /// <summary>The board as the game holds it: the tile number on each slot, 0 on the empty one.</summary>
    private static int[] Cells(HeadlessGame game)
    {
        var cells = new int[16];
        for (int n = 1; n <= 15; n++) cells[game.Board().KlikKotak[n]._nomorKotak - 1] = n;
        return cells;
    }
}
