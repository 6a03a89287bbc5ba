namespace WordSlide.Tests.Levels;

public class SlideSolverTests
{
    /// <summary>Tile letters and both answer sets of a board, from the row words in the table's notation.</summary>
    private static (string[] Tiles, string[] SetA, string[] SetB) Board(string tiles, bool setB, params string[] rows)
    {
        var a = new string[16];
        var b = new string[16];
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                bool isShort = rows[r].Length == 3;
                a[r * 4 + c] = c < rows[r].Length ? rows[r][c].ToString() : "";
                b[r * 4 + c] = isShort && setB && c > 0 ? rows[r][c - 1].ToString() : "";
            }
        return ([.. tiles.Select(ch => ch.ToString())], a, b);
    }

    private static void AssertSolves((string[] Tiles, string[] SetA, string[] SetB) board, int[]? start = null)
    {
        var taps = SlideSolver.Solve(board.Tiles, board.SetA, board.SetB, start);
        Assert.NotNull(taps);
        var cells = start != null ? (int[])start.Clone() : SlideSolver.Dealt();
        foreach (int tile in taps) SlideSolver.Apply(cells, tile); // throws on a tap away from the gap
        Assert.True(SlideSolver.IsSolved(cells, board.Tiles, board.SetA, board.SetB));
    }

    [Theory]
    [InlineData("FORIEXUTLATEEYS", "FOUR", "EXIT", "LAST", "EYE")]   // short row 4
    [InlineData("AAAAEEIBTCHBLDC", "BAIT", "ACHE", "BALD", "ACE")]   // short row 4, many equal letters
    [InlineData("NTBKMTBRDAEEIII", "ANT", "BIKE", "EMIT", "BIRD")]   // short row 1
    [InlineData("BDYPBTNVYOAEOAE", "BODY", "APE", "BOAT", "ENVY")]   // short row 2
    [InlineData("EONGAITXAATDAKT", "TANK", "TAXI", "AGE", "TOAD")]   // short row 3
    public void Solves_a_dealt_board(string tiles, string row1, string row2, string row3, string row4)
    {
        AssertSolves(Board(tiles, true, row1, row2, row3, row4));
    }

    [Fact]
    public void Solves_a_board_whose_short_row_counts_only_with_the_gap_at_its_right_end()
    {
        AssertSolves(Board("AESLASCTALRRATS", false, "SALT", "SCAR", "SEAL", "TAR"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 40)]
    [InlineData(11, 400)]
    [InlineData(23, 5000)]
    public void Solves_boards_scrambled_from_a_solution_of_distinct_letters(int seed, int slides)
    {
        // Distinct letters leave the parity nowhere to hide: only reachable boards are solvable.
        var board = Board("ABCDEFGHIJKLMNO", true, "ABCD", "EFGH", "IJKL", "MNO");
        var cells = SlideSolver.Dealt();
        var random = new Random(seed);
        for (int i = 0; i < slides; i++)
        {
            int empty = Array.IndexOf(cells, 0);
            int[] around = [empty - 4, empty + 4, empty % 4 > 0 ? empty - 1 : -1, empty % 4 < 3 ? empty + 1 : -1];
            int next = around[random.Next(4)];
            if (next >= 0 && next < 16) SlideSolver.Apply(cells, cells[next]);
        }
        AssertSolves(board, cells);
    }

    [Fact]
    public void A_solved_board_needs_no_tap_and_one_slide_away_needs_one()
    {
        var board = Board("FOUREXITLASTEYE", true, "FOUR", "EXIT", "LAST", "EYE");
        Assert.Empty(SlideSolver.Solve(board.Tiles, board.SetA, board.SetB)!);

        var cells = SlideSolver.Dealt();
        SlideSolver.Apply(cells, 12);
        Assert.Equal([12], SlideSolver.Solve(board.Tiles, board.SetA, board.SetB, cells)!);
    }

    [Fact]
    public void The_short_row_may_end_with_the_gap_at_its_left_end()
    {
        var board = Board("FOUREXITLASTEYE", true, "FOUR", "EXIT", "LAST", "EYE");
        var cells = SlideSolver.Dealt();
        foreach (int tile in new[] { 15, 14, 13 }) SlideSolver.Apply(cells, tile);
        Assert.True(SlideSolver.IsSolved(cells, board.Tiles, board.SetA, board.SetB));
        Assert.Empty(SlideSolver.Solve(board.Tiles, board.SetA, board.SetB, cells)!);
    }

    [Theory]
    [InlineData("ABCDEFGHIJKLMON")] // two distinct tiles traded: the other parity, out of reach
    [InlineData("ABCDEFGHIJKLMNP")] // a letter the rows do not use
    public void An_unsolvable_board_has_no_solution(string tiles)
    {
        var board = Board(tiles, true, "ABCD", "EFGH", "IJKL", "MNO");
        Assert.Null(SlideSolver.Solve(board.Tiles, board.SetA, board.SetB));
    }

    [Fact]
    public void A_tap_away_from_the_gap_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => SlideSolver.Apply(SlideSolver.Dealt(), 1));
    }

    [Fact]
    public void Every_level_of_the_table_is_solved_by_taps_alone()
    {
        for (int i = 0; i < Board44.Table.Count; i++)
        {
            var record = Board44.Table.Get(i)!;
            var taps = SlideSolver.Solve(record.TileLetters, record.SetA, record.SetB);
            Assert.True(taps != null, $"level {i} has no solution");
            var cells = SlideSolver.Dealt();
            foreach (int tile in taps!) SlideSolver.Apply(cells, tile);
            Assert.True(SlideSolver.IsSolved(cells, record.TileLetters, record.SetA, record.SetB), $"level {i}");
        }
    }
}
