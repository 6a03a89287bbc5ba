namespace WordSlide.Tests.Levels;

public class SlideSolverTests
{
    // One character is one letter. Boards of distinct letters need more than 26 of them on the
    // larger sizes; the solver compares letters as plain strings, so any character will do.
    private const string Distinct = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private sealed record Sets(string[] SetA, string[] SetB)
    {
        public int Size => SlideSolver.SizeOf(SetA.Length);
    }

    /// <summary>
    /// Both answer sets of a board from its row words, as the table writes them: set A left-aligned,
    /// set B the short row right-aligned and nothing anywhere else, or nothing at all without a set B.
    /// </summary>
    private static Sets FromRows(bool hasSetB, params string[] rows)
    {
        int size = rows.Length;
        var a = new string[size * size];
        var b = new string[size * size];
        for (int r = 0; r < size; r++)
            for (int c = 0; c < size; c++)
            {
                bool isShort = rows[r].Length == size - 1;
                a[r * size + c] = c < rows[r].Length ? rows[r][c].ToString() : "";
                b[r * size + c] = isShort && hasSetB && c > 0 ? rows[r][c - 1].ToString() : "";
            }
        return new Sets(a, b);
    }

    private static (string[] Tiles, Sets Sets) Board(string tiles, bool hasSetB, params string[] rows) =>
        ([.. tiles.Select(ch => ch.ToString())], FromRows(hasSetB, rows));

    /// <summary>Row words of random letters from <paramref name="alphabet"/>, the short one at <paramref name="shortRow"/>.</summary>
    private static string[] RandomRows(Random random, int size, int shortRow, string alphabet) =>
        [.. Enumerable.Range(0, size).Select(r =>
            new string([.. Enumerable.Range(0, r == shortRow ? size - 1 : size).Select(_ => alphabet[random.Next(alphabet.Length)])]))];

    /// <summary>Row words that use each letter of <see cref="Distinct"/> once, in order.</summary>
    private static string[] DistinctRows(int size, int shortRow)
    {
        var rows = new string[size];
        int next = 0;
        for (int r = 0; r < size; r++)
        {
            int length = r == shortRow ? size - 1 : size;
            rows[r] = Distinct.Substring(next, length);
            next += length;
        }
        return rows;
    }

    /// <summary>
    /// A solved board: tiles numbered along the rows, each showing its cell's letter under set A,
    /// or under set B for the short row when <paramref name="gapLeft"/>.
    /// </summary>
    private static (string[] Tiles, int[] Cells) Solved(Sets sets, bool gapLeft)
    {
        int size = sets.Size;
        var cells = new int[size * size];
        var tiles = new List<string>();
        for (int k = 0; k < cells.Length; k++)
        {
            int rowStart = k / size * size;
            bool useB = gapLeft && sets.SetB[rowStart..(rowStart + size)].Any(l => l.Length > 0);
            string letter = useB ? sets.SetB[k] : sets.SetA[k];
            if (letter.Length == 0) continue;
            tiles.Add(letter);
            cells[k] = tiles.Count;
        }
        Assert.True(SlideSolver.IsSolved(cells, [.. tiles], sets.SetA, sets.SetB));
        return ([.. tiles], cells);
    }

    private static void Slide(int[] cells, int toward)
    {
        int empty = Array.IndexOf(cells, 0);
        SlideSolver.Apply(cells, cells[toward]);
        Assert.Equal(0, cells[toward]);
        Assert.NotEqual(0, cells[empty]);
    }

    /// <summary>Random legal slides; a draw off the board slides nothing.</summary>
    private static void Scramble(int[] cells, Random random, int slides)
    {
        int size = SlideSolver.SizeOf(cells.Length);
        for (int i = 0; i < slides; i++)
        {
            int empty = Array.IndexOf(cells, 0);
            int row = empty / size, col = empty % size;
            (int r, int c) = random.Next(4) switch { 0 => (row - 1, col), 1 => (row + 1, col), 2 => (row, col - 1), _ => (row, col + 1) };
            if (r >= 0 && r < size && c >= 0 && c < size) Slide(cells, r * size + c);
        }
    }

    /// <summary>
    /// The tile letters that deal the given board: its empty cell is walked to the last cell, then
    /// each tile takes the number of the cell it stands on, as a level's tiles are dealt.
    /// </summary>
    private static string[] Dealt(string[] tiles, int[] cells)
    {
        int size = SlideSolver.SizeOf(cells.Length);
        while (Array.IndexOf(cells, 0) % size < size - 1) Slide(cells, Array.IndexOf(cells, 0) + 1);
        while (Array.IndexOf(cells, 0) < cells.Length - 1) Slide(cells, Array.IndexOf(cells, 0) + size);
        return [.. cells[..^1].Select(tile => tiles[tile - 1])];
    }

    /// <summary>Solves the board and replays every tap: each must be next to the gap, and the last must leave it solved.</summary>
    private static int[] AssertSolves(string[] tiles, Sets sets, int[]? start = null)
    {
        var taps = SlideSolver.Solve(tiles, sets.SetA, sets.SetB, start);
        Assert.NotNull(taps);
        var cells = start != null ? (int[])start.Clone() : SlideSolver.Dealt(sets.Size);
        foreach (int tile in taps) SlideSolver.Apply(cells, tile); // throws on a tap away from the gap
        Assert.True(SlideSolver.IsSolved(cells, tiles, sets.SetA, sets.SetB));
        return taps;
    }

    private static int[] AssertSolves((string[] Tiles, Sets Sets) board, int[]? start = null) =>
        AssertSolves(board.Tiles, board.Sets, start);

    /// <summary>
    /// Every size, the short row in every row, and how it may end: with the gap at its right end on
    /// a board without set B, and at either end on a board with one.
    /// </summary>
    public static TheoryData<int, int, bool, bool> ShortRows()
    {
        var data = new TheoryData<int, int, bool, bool>();
        foreach (int size in new[] { 4, 5, 6 })
            for (int row = 0; row < size; row++)
            {
                data.Add(size, row, false, false);
                data.Add(size, row, true, false);
                data.Add(size, row, true, true);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShortRows))]
    public void Solves_random_words_dealt_from_a_scrambled_solution(int size, int shortRow, bool hasSetB, bool gapLeft)
    {
        var random = new Random(size * 100 + shortRow * 10 + (hasSetB ? 2 : 0) + (gapLeft ? 1 : 0));
        var sets = FromRows(hasSetB, RandomRows(random, size, shortRow, "AEIRST"));
        var (tiles, cells) = Solved(sets, gapLeft);
        Scramble(cells, random, 5000);
        AssertSolves(Dealt(tiles, cells), sets);
    }

    [Theory]
    [MemberData(nameof(ShortRows))]
    public void A_solved_board_needs_no_tap_and_one_slide_from_it_needs_one(int size, int shortRow, bool hasSetB, bool gapLeft)
    {
        var random = new Random(size * 100 + shortRow * 10);
        var sets = FromRows(hasSetB, RandomRows(random, size, shortRow, "AEIRST"));
        var (tiles, solved) = Solved(sets, gapLeft);
        Assert.Empty(SlideSolver.Solve(tiles, sets.SetA, sets.SetB, solved)!);

        int empty = Array.IndexOf(solved, 0);
        foreach (int toward in new[] { empty - size, empty + size, empty % size > 0 ? empty - 1 : -1, empty % size < size - 1 ? empty + 1 : -1 })
        {
            if (toward < 0 || toward >= solved.Length) continue;
            var cells = (int[])solved.Clone();
            int tile = cells[toward];
            Slide(cells, toward);
            Assert.Equal([tile], AssertSolves(tiles, sets, cells));
        }
    }

    [Theory]
    [InlineData(4, 3, 1)]
    [InlineData(5, 0, 2)]
    [InlineData(5, 2, 3)]
    [InlineData(6, 5, 4)]
    [InlineData(6, 3, 5)]
    [InlineData(6, 0, 6)]
    public void Two_equal_letters_make_either_parity_solvable(int size, int shortRow, int seed)
    {
        // With every letter distinct, trading two tiles' letters gives the parity no slide reaches.
        var random = new Random(seed);
        var sets = FromRows(true, DistinctRows(size, shortRow));
        var (solvedTiles, cells) = Solved(sets, gapLeft: seed % 2 == 0);
        Scramble(cells, random, 5000);
        var tiles = Dealt(solvedTiles, cells);
        var traded = (string[])tiles.Clone();
        (traded[2], traded[^3]) = (traded[^3], traded[2]);
        AssertSolves(tiles, sets);
        Assert.Null(SlideSolver.Solve(traded, sets.SetA, sets.SetB));

        // Once two tiles share a letter, giving each the other's cell fixes the parity.
        string kept = tiles[0], replaced = tiles[^1];
        string[] Share(string[] letters) => [.. letters.Select(l => l == replaced ? kept : l)];
        var shared = new Sets(Share(sets.SetA), Share(sets.SetB));
        AssertSolves(Share(tiles), shared);
        AssertSolves(Share(traded), shared);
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
    [InlineData(4, 1, 1)]
    [InlineData(4, 7, 40)]
    [InlineData(4, 11, 400)]
    [InlineData(4, 23, 5000)]
    [InlineData(5, 29, 5000)]
    [InlineData(6, 31, 40)]
    [InlineData(6, 37, 5000)]
    public void Solves_boards_scrambled_from_a_solution_of_distinct_letters(int size, int seed, int slides)
    {
        // Distinct letters leave the parity nowhere to hide: only reachable boards are solvable.
        var sets = FromRows(true, DistinctRows(size, size - 1));
        var tiles = Distinct[..(size * size - 1)].Select(ch => ch.ToString()).ToArray();
        var cells = SlideSolver.Dealt(size);
        Scramble(cells, new Random(seed), slides);
        AssertSolves(tiles, sets, cells);
    }

    [Fact]
    public void A_solved_board_needs_no_tap_and_one_slide_away_needs_one()
    {
        var board = Board("FOUREXITLASTEYE", true, "FOUR", "EXIT", "LAST", "EYE");
        Assert.Empty(SlideSolver.Solve(board.Tiles, board.Sets.SetA, board.Sets.SetB)!);

        var cells = SlideSolver.Dealt(4);
        SlideSolver.Apply(cells, 12);
        Assert.Equal([12], SlideSolver.Solve(board.Tiles, board.Sets.SetA, board.Sets.SetB, cells)!);
    }

    [Fact]
    public void The_short_row_may_end_with_the_gap_at_its_left_end()
    {
        var board = Board("FOUREXITLASTEYE", true, "FOUR", "EXIT", "LAST", "EYE");
        var cells = SlideSolver.Dealt(4);
        foreach (int tile in new[] { 15, 14, 13 }) SlideSolver.Apply(cells, tile);
        Assert.True(SlideSolver.IsSolved(cells, board.Tiles, board.Sets.SetA, board.Sets.SetB));
        Assert.Empty(SlideSolver.Solve(board.Tiles, board.Sets.SetA, board.Sets.SetB, cells)!);
    }

    [Theory]
    [InlineData("ABCDEFGHIJKLMON")] // two distinct tiles traded: the other parity, out of reach
    [InlineData("ABCDEFGHIJKLMNP")] // a letter the rows do not use
    public void An_unsolvable_board_has_no_solution(string tiles)
    {
        var board = Board(tiles, true, "ABCD", "EFGH", "IJKL", "MNO");
        Assert.Null(SlideSolver.Solve(board.Tiles, board.Sets.SetA, board.Sets.SetB));
    }

    [Fact]
    public void A_tap_away_from_the_gap_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => SlideSolver.Apply(SlideSolver.Dealt(4), 1));
        Assert.Throws<InvalidOperationException>(() => SlideSolver.Apply(SlideSolver.Dealt(6), 29));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Every_level_of_the_table_is_solved_by_taps_alone(string board)
    {
        var table = LevelBoard.TableOf(board);
        for (int i = 0; i < table.Count; i++)
        {
            var record = table.Get(i)!;
            var taps = SlideSolver.Solve(record.TileLetters, record.SetA, record.SetB);
            Assert.True(taps != null, $"level {i} has no solution");
            var cells = SlideSolver.Dealt(table.Size);
            foreach (int tile in taps!) SlideSolver.Apply(cells, tile);
            Assert.True(SlideSolver.IsSolved(cells, record.TileLetters, record.SetA, record.SetB), $"level {i}");
        }
    }
}
