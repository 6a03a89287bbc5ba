/*
 * Drives the level table builder from hand-written levels and reads back the records it produces,
 * so the layout rules are pinned without any real game data. A builder takes a board size and an
 * interstitial rule, then one call to Add per level, then Build, and the finished table is read
 * through Get. The valid cases check where letters and gaps land, the malformed ones that nothing
 * is stored, and the last tests cover the shared one-letter strings that the records are made of.
 */
using WordSlide.Levels;

namespace WordSlide.Tests.Levels;

public class LevelTableBuilderTests
{
    /// <summary>
    /// Gives a one-level 5x5 table. With one four-letter row the rows already hold 4 * 5 + 4 = 24
    /// letters, so the padding adds nothing and the tiles are simply the rows read in order.
    /// </summary>
    private static LevelTable BuildFive(string[] rows, bool hasSetB = true)
    {
        // Any 24 capitals will do: the builder takes tiles as given.
        var tiles = string.Concat(rows).PadRight(24, 'Z');
        return new LevelTableBuilder(5, i => i % 3 == 0)
            .Add(tiles, rows, ["q one", "q two", "q three", "q four", "q five"], hasSetB)
            .Build();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Short_row_is_left_aligned_in_set_A_and_right_aligned_in_set_B(int shortRow)
    {
        var rows = new[] { "ABCDE", "FGHIJ", "KLMNO", "PQRST", "UVWXY" };
        // Dropping the fifth letter makes this the one short row: for shortRow 3, "KLMNO" becomes
        // "KLMN". The parameter counts rows from 1, the array from 0.
        rows[shortRow - 1] = rows[shortRow - 1][..4];

        var record = BuildFive(rows).Get(0)!;

        Assert.Equal(shortRow, record.ShortRow);
        for (var r = 0; r < 5; r++)
        {
            // Slots run row by row, so r = 2 covers slots 10 to 14 in both sets.
            var a = record.SetA[(r * 5)..(r * 5 + 5)];
            var b = record.SetB[(r * 5)..(r * 5 + 5)];
            if (r + 1 == shortRow)
            {
                string[] word = [.. rows[r].Select(c => c.ToString())];
                Assert.Equal([.. word, ""], a);
                Assert.Equal(["", .. word], b);
            }
            else
            {
                Assert.Equal(rows[r].Select(c => c.ToString()), a);
                // Set B holds nothing but the short row's word; the full rows have one possible
                // place and are found in set A alone.
                Assert.All(b, x => Assert.Equal("", x));
            }
        }

        // The short answer stays at four letters, with no padding for its gap.
        Assert.Equal(rows, record.Answers);
    }

    [Fact]
    public void Without_set_B_every_set_B_letter_is_empty()
    {
        var record = BuildFive(["ABCDE", "FGHI", "KLMNO", "PQRST", "UVWXY"], hasSetB: false).Get(0)!;

        Assert.All(record.SetB, x => Assert.Equal("", x));
        // Turning set B off must leave set A alone: the short second row fills slots 5 to 8 and
        // its gap is slot 9.
        Assert.Equal("", record.SetA[9]);
        Assert.Equal("I", record.SetA[8]);
    }

    [Fact]
    public void Interstitial_rule_is_asked_with_the_level_index()
    {
        // Records each call to the rule, so the exact comparison below fails on a skipped,
        // repeated or reordered index, whether the rule runs in Add or in Build.
        var asked = new List<int>();
        var builder = new LevelTableBuilder(2, i => { asked.Add(i); return i == 1; });
        for (var i = 0; i < 3; i++)
        {
            builder.Add("ABC", ["AB", "C"], ["first q", "second q"]);
        }

        var table = builder.Build();

        Assert.Equal([0, 1, 2], asked);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => table.Get(i)!.Interstitial));
    }

    [Fact]
    public void Tiles_are_kept_in_the_given_order_as_shared_letters()
    {
        var record = new LevelTableBuilder(3, _ => false)
            .Add("QWERTYUI", ["QWE", "RT", "YUI"], ["a q", "b q", "c q"])
            .Build()
            .Get(0)!;

        Assert.Equal(["Q", "W", "E", "R", "T", "Y", "U", "I"], record.TileLetters);
        // Same compares references, so an equal string built separately would fail. Empty slots
        // are filtered out of the sets below because they have no first character to look up.
        Assert.All(record.TileLetters, t => Assert.Same(Letters.Of(t[0]), t));
        Assert.All(record.SetA.Where(x => x.Length > 0), t => Assert.Same(Letters.Of(t[0]), t));
        Assert.All(record.SetB.Where(x => x.Length > 0), t => Assert.Same(Letters.Of(t[0]), t));
    }

    /// <summary>
    /// The table holds one level, so -1 and 1 are the nearest misses on either side of index 0, and
    /// the extremes catch index arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Get_outside_the_table_is_null(int index)
    {
        var table = new LevelTableBuilder(2, _ => false).Add("ABC", ["AB", "C"], ["first q", "second q"]).Build();

        Assert.Equal(1, table.Count);
        Assert.Equal(2, table.Size);
        Assert.Null(table.Get(index));
    }

    /// <summary>
    /// A valid 4x4 level has 15 capital tiles, three rows of four letters, one of three, and four
    /// questions. Each entry breaks one of these rules and keeps the others, so no second error can
    /// hide a missing check.
    /// </summary>
    public static TheoryData<string, string[], string[]> MalformedLevels => new()
    {
        // tiles: too few, too many, not capitals
        { "ABCDEFGHIJKLMN", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNOP", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNo", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMN ", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        // rows: no short row, two short rows, wrong length, wrong count, lower case
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFGH", "IJKL", "MNOP"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["ABC", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["ABCDE", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["AB", "EFGH", "IJKL", "MNOP"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["EFGH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFGH", "IJKL", "MNO", "PQRS"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFgH", "IJKL", "MNO"], ["a", "b", "c", "d"] },
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFGH", "IJKL", "MN-"], ["a", "b", "c", "d"] },
        // questions: wrong count
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c"] },
        { "ABCDEFGHIJKLMNO", ["ABCD", "EFGH", "IJKL", "MNO"], ["a", "b", "c", "d", "e"] },
    };

    [Theory]
    [MemberData(nameof(MalformedLevels))]
    public void Malformed_levels_are_rejected(string tiles, string[] rows, string[] questions)
    {
        var builder = new LevelTableBuilder(4, _ => false);

        // ThrowsAny also accepts subclasses of ArgumentException; the zero count after it shows
        // that a rejected level leaves no trace in the builder.
        Assert.ThrowsAny<ArgumentException>(() => builder.Add(tiles, rows, questions));
        Assert.Equal(0, builder.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-4)]
    public void Board_size_below_two_is_rejected(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new LevelTableBuilder(size, _ => false));
    }

    [Fact]
    public void Letters_hands_out_one_instance_per_capital()
    {
        for (var c = 'A'; c <= 'Z'; c++)
        {
            var letter = Letters.Of(c);
            Assert.Equal(c.ToString(), letter);
            Assert.Same(letter, Letters.Of(c));
        }
    }

    /// <summary>
    /// '@' and '[' sit directly before 'A' and after 'Z' in ASCII, which catches a range that is
    /// off by one. U+00C9 is an uppercase letter outside ASCII, so a check with char.IsUpper would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData('a')]
    [InlineData('@')]
    [InlineData('[')]
    [InlineData(' ')]
    [InlineData('\u00C9')]
    public void Letters_rejects_anything_but_a_capital(char c)
    {
        Assert.False(Letters.IsCapital(c));
        Assert.Throws<ArgumentOutOfRangeException>(() => Letters.Of(c));
    }
}
