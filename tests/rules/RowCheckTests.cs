namespace WordSlide.Tests.Rules;

public class RowCheckTests
{
    /// <summary>What a row holds against what its answer sets expect, written for any board width.</summary>
    public enum RowCase
    {
        /// <summary>The short word left-aligned, as set A expects it.</summary>
        ShortLeft,
        /// <summary>The short word right-aligned, as set B expects it.</summary>
        ShortRight,
        /// <summary>The short word's first two letters swapped.</summary>
        ShortSwapped,
        /// <summary>The short word with the gap one slot before the end.</summary>
        ShortGapInside,
        /// <summary>The short word left-aligned with a never-written slot where the gap is.</summary>
        ShortLeftUnwrittenGap,
        /// <summary>The short word right-aligned with a never-written slot where the gap is.</summary>
        ShortRightUnwrittenGap,
        /// <summary>A full word as set A expects it.</summary>
        Word,
        /// <summary>The full word with one small letter.</summary>
        WordLowerCase,
        /// <summary>Every slot without a letter, as set B expects of a full row.</summary>
        Blank,
        /// <summary>No slot ever written.</summary>
        Unwritten,
        /// <summary>No slot ever written, against expected letters not written yet either.</summary>
        UnwrittenAgainstUnwritten,
        /// <summary>Every slot without a letter, against expected letters not written yet.</summary>
        BlankAgainstUnwritten,
    }

    private static (string?[] Letters, string?[] SetA, string?[] SetB) Build(RowCase c, int size)
    {
        string?[] Take(string letters, int n) => [.. letters[..n].Select(ch => (string?)ch.ToString())];
        string?[] shortWord = Take("ACEGI", size - 1);
        string?[] shortA = [.. shortWord, ""];
        string?[] shortB = ["", .. shortWord];
        string?[] word = Take("FOURTH", size);
        string?[] blank = [.. Enumerable.Repeat("", size)];
        string?[] unwritten = new string?[size];
        return c switch
        {
            RowCase.ShortLeft => (shortA, shortA, shortB),
            RowCase.ShortRight => (shortB, shortA, shortB),
            RowCase.ShortSwapped => ([shortA[1], shortA[0], .. shortA[2..]], shortA, shortB),
            RowCase.ShortGapInside => ([.. shortWord[..^1], "", shortWord[^1]], shortA, shortB),
            RowCase.ShortLeftUnwrittenGap => ([.. shortWord, null], shortA, shortB),
            RowCase.ShortRightUnwrittenGap => ([null, .. shortWord], shortA, shortB),
            RowCase.Word => (word, word, blank),
            RowCase.WordLowerCase => ([word[0], word[1], word[2]!.ToLowerInvariant(), .. word[3..]], word, blank),
            RowCase.Blank => (blank, word, blank),
            RowCase.Unwritten => (unwritten, word, blank),
            RowCase.UnwrittenAgainstUnwritten => (unwritten, unwritten, unwritten),
            RowCase.BlankAgainstUnwritten => (blank, unwritten, unwritten),
            _ => throw new ArgumentOutOfRangeException(nameof(c)),
        };
    }

    private const int Last = RulesBoard.Last;

    // Expected letters the level controller has not written yet match nothing, not even null. Row 3,
    // then the bottom row, which holds the silent slot S*S where the deal leaves the gap, and the row
    // above it (slots 25 to 30 on the 6x6).
    [Theory]
    [OnEveryBoard(3, RowCase.ShortLeft, 1, 0)]
    [OnEveryBoard(3, RowCase.ShortRight, 0, 1)]
    [OnEveryBoard(3, RowCase.ShortSwapped, 0, 0)]
    [OnEveryBoard(3, RowCase.ShortGapInside, 0, 0)]
    [OnEveryBoard(3, RowCase.ShortLeftUnwrittenGap, 0, 0)]
    [OnEveryBoard(3, RowCase.ShortRightUnwrittenGap, 0, 0)]
    [OnEveryBoard(3, RowCase.Word, 1, 0)]
    [OnEveryBoard(3, RowCase.WordLowerCase, 0, 0)]
    [OnEveryBoard(3, RowCase.Blank, 0, 1)]
    [OnEveryBoard(3, RowCase.Unwritten, 0, 0)]
    [OnEveryBoard(3, RowCase.UnwrittenAgainstUnwritten, 0, 0)]
    [OnEveryBoard(3, RowCase.BlankAgainstUnwritten, 0, 0)]
    [OnEveryBoard(Last, RowCase.ShortLeft, 1, 0)]
    [OnEveryBoard(Last, RowCase.ShortRight, 0, 1)]
    [OnEveryBoard(Last, RowCase.ShortLeftUnwrittenGap, 0, 0)]
    [OnEveryBoard(Last, RowCase.ShortGapInside, 0, 0)]
    [OnEveryBoard(Last - 1, RowCase.Word, 1, 0)]
    [OnEveryBoard(Last - 1, RowCase.Blank, 0, 1)]
    [OnEveryBoard(Last - 1, RowCase.WordLowerCase, 0, 0)]
    public void Row_flags_follow_answer_sets_A_and_B(string board, int row, RowCase c, int a, int b)
    {
        var rules = new RulesBoard(board);
        int r = rules.RowAt(row);
        var (letters, setA, setB) = Build(c, rules.Size);
        rules.Keys(r, setA, setB);
        rules.Letters(r, letters);
        rules.Step();

        Assert.Equal(a, rules.B.StatusBR[r]._nilaiHurufBack);
        Assert.Equal(b, rules.B.StatusBR[r]._nilaiHurufBackB);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void No_row_counts_on_the_first_frame_before_any_letter_is_written(string board)
    {
        var rules = new RulesBoard(board);

        for (int r = 1; r <= rules.Size; r++)
        {
            Assert.Equal(0, rules.B.StatusBR[r]._nilaiHurufBack);
            Assert.Equal(0, rules.B.StatusBR[r]._nilaiHurufBackB);
        }
        Assert.Equal(0, rules.Game.Audio.PlayCount);
    }

    // Flags left at 1 from before a reload, with the row checks paused by a next-level sequence: the
    // 5x5 and 6x6 row checks clear both flags when they first activate, the 4x4's keep them.
    [Theory]
    [InlineData("L44", 1)]
    [InlineData("L55", 0)]
    [InlineData("L66", 0)]
    public void First_activation_clears_the_row_flags_on_the_larger_boards(string board, int flagsAfter)
    {
        var rules = new RulesBoard(board, beforeFirstShow: game =>
        {
            game.State.Controller(board)._nextLevel = 1;
            var b = game.State.Board(board);
            for (int r = 1; r <= b.Size; r++) b.StatusBR[r]._nilaiHurufBack = b.StatusBR[r]._nilaiHurufBackB = 1;
        });

        for (int r = 1; r <= rules.Size; r++)
            Assert.Equal((flagsAfter, flagsAfter), (rules.B.StatusBR[r]._nilaiHurufBack, rules.B.StatusBR[r]._nilaiHurufBackB));
    }

    [Theory]
    [OnEveryBoard(0, 0)]
    [OnEveryBoard(1, 1)]
    public void Flags_stay_frozen_while_the_next_level_sequence_runs(string board, int a, int b)
    {
        var rules = new RulesBoard(board);
        var (word, _, blank) = Build(RowCase.Word, rules.Size);
        rules.Keys(2, word, blank);
        rules.Letters(2, a == 1 ? rules.Filled("X") : word);
        rules.FreezeRows(2, a, b);
        rules.Step(5);

        Assert.Equal(a, rules.B.StatusBR[2]._nilaiHurufBack);
        Assert.Equal(b, rules.B.StatusBR[2]._nilaiHurufBackB);

        rules.Ctl._nextLevel = 0;
        rules.Step();
        Assert.Equal(1 - a, rules.B.StatusBR[2]._nilaiHurufBack);
        Assert.Equal(0, rules.B.StatusBR[2]._nilaiHurufBackB);
    }

    // The slot whose tile is tapped away, by row and column: the bottom row's last is the silent slot.
    [Theory]
    [OnEveryBoard(1, 2)]
    [OnEveryBoard(Last, Last)]
    [OnEveryBoard(Last - 1, 1)]
    public void A_row_that_stops_matching_drops_its_flag_in_that_frame(string board, int row, int column)
    {
        var rules = new RulesBoard(board);
        int r = rules.RowAt(row);
        var (word, _, blank) = Build(RowCase.Word, rules.Size);
        rules.Keys(r, word, blank);
        rules.Letters(r, word);
        rules.Step();
        Assert.Equal(1, rules.B.StatusBR[r]._nilaiHurufBack);

        rules.B.Back[rules.SlotAt(row, column)]._huruf = "";
        rules.Step();
        Assert.Equal(0, rules.B.StatusBR[r]._nilaiHurufBack);
    }
}
