using WordSlide.Levels;

namespace WordSlide.Tests.Levels;

public class Level44TableTests
{
    private const int Size = 4;
    private const int LevelCount = 124;

    private readonly LevelTable _table = Level44Table.Create();

    public static TheoryData<int> LevelIndices => [.. Enumerable.Range(0, LevelCount)];

    // Texts that must reach the player exactly as written, trailing blanks included. Some break
    // the house style (a capital start, the answer inside the text), so the style checks skip them.
    public static TheoryData<int, int, string, string> VerbatimQuestions => new()
    {
        { 0, 1, "food used to entice fish or other animals as prey", "BAIT" },
        { 0, 2, "a continuous or prolonged dull pain in a part of one's body", "ACHE" },
        { 0, 3, "having a scalp wholly or partly lacking hair", "BALD" },
        { 0, 4, "Army Corps of Engineers", "ACE" },
        { 1, 4, "the length of time that a person has lived", "AGE" },
        { 113, 3, "the length of time that a person has lived", "AGE" },
        { 4, 3, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { 37, 2, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { 105, 4, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { 8, 1, "profoundly immoral and malevolent", "EVIL" },
        { 14, 1, "profoundly immoral and malevolent", "EVIL" },
        { 9, 3, "a round, deep dish or basin used for food or liquid ", "BOWL" },
        { 10, 4, "(of a person) spend time doing nothing", "IDLE" },
        { 12, 1, "hearing organs in humans", "EAR" },
        { 122, 4, "hearing organs in humans", "EAR" },
        { 13, 2, "put (food) into the mouth and chew and swallow it", "EAT" },
        { 123, 1, "put (food) into the mouth and chew and swallow it", "EAT" },
        { 15, 3, "Organization of Petroleum Exporting Countries", "OPEC" },
        { 33, 3, "a solid or hollow sphere or ovoid, one that kicked, or hit in a game  ", "BALL" },
        { 66, 1, "a crustacean with five pairs of legs, the first pair of of which are used as pincers", "CRAB" },
        { 72, 1, "a medicine which has a physiological effect when ingested", "DRUG" },
        { 105, 2, "vomit", "PUKE" },
        { 123, 2, "a slender woody shoot growing from a branch or stem of a tree", "TWIG" },
        { 123, 3, "small bottles made of glass used to hold medicines ", "VIAL" },
        { 123, 4, "hard fibrous material that forms tree trunks", "WOOD" },
    };

    private static bool IsVerbatim(int index, int row) =>
        VerbatimQuestions.Any(d => (int)d[0] == index && (int)d[1] == row);

    private LevelRecord Record(int index) => _table.Get(index) ?? throw new InvalidOperationException($"no level {index}");

    private static string[] Row(string[] slots, int row) => slots[((row - 1) * Size)..(row * Size)];

    [Fact]
    public void Table_has_every_level_of_the_four_by_four_board()
    {
        Assert.Equal(Size, _table.Size);
        Assert.Equal(LevelCount, _table.Count);
        Assert.All(Enumerable.Range(0, LevelCount), i => Assert.NotNull(_table.Get(i)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(LevelCount)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void No_record_outside_the_level_range(int index)
    {
        Assert.Null(_table.Get(index));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Record_has_the_board_shape(int index)
    {
        var record = Record(index);

        Assert.Equal(Size * Size - 1, record.TileLetters.Length);
        Assert.Equal(Size * Size, record.SetA.Length);
        Assert.Equal(Size * Size, record.SetB.Length);
        Assert.Equal(Size, record.Questions.Length);
        Assert.Equal(Size, record.Answers.Length);
        Assert.InRange(record.ShortRow, 1, Size);
        Assert.All(record.TileLetters, t => Assert.Matches("^[A-Z]$", t));
        Assert.All(record.SetA, t => Assert.Matches("^[A-Z]?$", t));
        Assert.All(record.SetB, t => Assert.Matches("^[A-Z]?$", t));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Tiles_are_exactly_the_letters_of_the_rows(int index)
    {
        var record = Record(index);

        var tiles = record.TileLetters.Order(StringComparer.Ordinal);
        var expected = record.SetA.Where(x => x.Length > 0).Order(StringComparer.Ordinal);
        Assert.Equal(expected, tiles);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void One_short_row_with_its_gap_at_the_right_in_set_A_and_the_left_in_set_B(int index)
    {
        var record = Record(index);
        var hasSetB = index is not (106 or 112);

        var gapsA = Enumerable.Range(0, Size * Size).Where(k => record.SetA[k].Length == 0).ToArray();
        Assert.Equal([(record.ShortRow - 1) * Size + Size - 1], gapsA);

        for (var r = 1; r <= Size; r++)
        {
            var b = Row(record.SetB, r);
            if (r == record.ShortRow && hasSetB)
            {
                Assert.Equal("", b[0]);
                Assert.Equal(Row(record.SetA, r)[..(Size - 1)], b[1..]);
            }
            else
            {
                Assert.All(b, x => Assert.Equal("", x));
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Only_levels_106_and_112_have_no_set_B_word(int index)
    {
        var hasSetBWord = Record(index).SetB.Any(x => x.Length > 0);

        Assert.Equal(index is not (106 or 112), hasSetBWord);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void No_row_of_the_starting_board_already_counts(int index)
    {
        var record = Record(index);
        var board = StartingBoard(record);

        for (var r = 1; r <= Size; r++)
        {
            Assert.False(Row(board, r).SequenceEqual(Row(record.SetA, r)), $"row {r} starts solved under set A");
            Assert.False(Row(board, r).SequenceEqual(Row(record.SetB, r)), $"row {r} starts solved under set B");
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_can_be_slid_into_its_solution(int index)
    {
        var record = Record(index);
        var board = StartingBoard(record);

        var solvable = CanSlide(board, record.SetA)
            || (record.SetB.Any(x => x.Length > 0) && CanSlide(board, ShortRowFromSetB(record)));
        Assert.True(solvable);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Answers_are_the_row_words(int index)
    {
        var record = Record(index);

        for (var r = 1; r <= Size; r++)
        {
            var word = string.Concat(Row(record.SetA, r));
            Assert.Equal(word, record.Answers[r - 1]);
            Assert.Equal(r == record.ShortRow ? Size - 1 : Size, record.Answers[r - 1].Length);
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Questions_follow_the_house_style(int index)
    {
        var record = Record(index);

        for (var r = 1; r <= Size; r++)
        {
            var question = record.Questions[r - 1];
            var answer = record.Answers[r - 1];
            var verbatim = IsVerbatim(index, r);
            var text = question.TrimEnd(' ');

            Assert.InRange(question.Length, 5, 84);
            Assert.All(question, c => Assert.InRange(c, ' ', '~'));
            Assert.False(question.StartsWith(' '), $"row {r} starts with a blank");
            Assert.DoesNotContain("  ", text);
            Assert.True(char.IsAsciiLetter(text[^1]) || text[^1] == ')', $"row {r} ends with '{text[^1]}'");
            Assert.InRange(question.Length - text.Length, 0, verbatim ? 2 : 0);

            if (!verbatim)
            {
                Assert.True(char.IsAsciiLetterLower(text[0]) || text[0] == '(', $"row {r} starts with '{text[0]}'");
                Assert.DoesNotContain(answer, question, StringComparison.OrdinalIgnoreCase);
            }

            if (text[0] == '(')
            {
                Assert.Contains(") ", text);
            }
        }
    }

    [Theory]
    [MemberData(nameof(VerbatimQuestions))]
    public void Verbatim_questions_are_stored_exactly(int index, int row, string question, string answer)
    {
        var record = Record(index);

        Assert.Equal(question, record.Questions[row - 1]);
        Assert.Equal(answer, record.Answers[row - 1]);
    }

    [Fact]
    public void A_question_is_only_reused_for_the_same_answer()
    {
        var answersByQuestion = Enumerable.Range(0, LevelCount)
            .SelectMany(i => Record(i).Questions.Zip(Record(i).Answers))
            .GroupBy(p => p.First, StringComparer.Ordinal);

        Assert.All(answersByQuestion, g => Assert.Single(g.Select(p => p.Second).Distinct()));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Interstitial_follows_odd_levels(int index)
    {
        Assert.Equal(index % 2 == 1, Record(index).Interstitial);
    }

    [Theory]
    [InlineData(1, 32)]
    [InlineData(2, 26)]
    [InlineData(3, 26)]
    [InlineData(4, 40)]
    public void Short_rows_are_spread_over_the_board(int row, int levels)
    {
        Assert.Equal(levels, Enumerable.Range(0, LevelCount).Count(i => Record(i).ShortRow == row));
    }

    [Theory]
    [InlineData(0, "AAAAEEIBTCHBLDC", "BAIT", "ACHE", "BALD", "ACE")]
    [InlineData(6, "NTBKMTBRDAEEIII", "ANT", "BIKE", "EMIT", "BIRD")]
    [InlineData(72, "AEGKAEFLUDDLERG", "DRUG", "FADE", "GEEK", "ALL")]
    [InlineData(79, "FDOUNTEATJAIHLO", "FONT", "HEAD", "OUT", "JAIL")]
    [InlineData(106, "EEEEAAARRRRPPDF", "READ", "REAR", "REEF", "PAP")]
    [InlineData(112, "AESLASCTALRRATS", "SALT", "SCAR", "SEAL", "TAR")]
    [InlineData(113, "EONGAITXAATDAKT", "TANK", "TAXI", "AGE", "TOAD")]
    [InlineData(123, "TTWGVLWDEAIIAOO", "EAT", "TWIG", "VIAL", "WOOD")]
    public void Levels_hold_their_tiles_and_words(int index, string tiles, string row1, string row2, string row3, string row4)
    {
        var record = Record(index);

        Assert.Equal(tiles, string.Concat(record.TileLetters));
        Assert.Equal([row1, row2, row3, row4], record.Answers);
    }

    [Fact]
    public void Level_0_answer_sets_spell_its_rows()
    {
        var record = Record(0);

        Assert.Equal(["B", "A", "I", "T", "A", "C", "H", "E", "B", "A", "L", "D", "A", "C", "E", ""], record.SetA);
        Assert.Equal([.. Enumerable.Repeat("", 13), "A", "C", "E"], record.SetB);
        Assert.Equal(4, record.ShortRow);
        Assert.False(record.Interstitial);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Letters_are_shared_instances(int index)
    {
        var record = Record(index);

        foreach (var letter in record.TileLetters.Concat(record.SetA).Concat(record.SetB))
        {
            Assert.Same(letter.Length == 0 ? Letters.None : Letters.Of(letter[0]), letter);
        }

        // The same letter in another level is the very same object.
        var other = Record((index + 1) % LevelCount);
        foreach (var a in record.TileLetters)
        {
            foreach (var b in other.TileLetters.Where(b => b == a))
            {
                Assert.True(ReferenceEquals(a, b));
            }
        }
    }

    [Fact]
    public void Each_create_builds_an_independent_table()
    {
        var first = Level44Table.Create();
        var second = Level44Table.Create();

        first.Get(0)!.TileLetters[0] = "Z";
        first.Get(0)!.Questions[0] = "changed";

        Assert.Equal("A", second.Get(0)!.TileLetters[0]);
        Assert.Equal("food used to entice fish or other animals as prey", second.Get(0)!.Questions[0]);
    }

    private static string[] StartingBoard(LevelRecord record) => [.. record.TileLetters, ""];

    // The short row with the gap at its left end, the other rows as in set A.
    private static string[] ShortRowFromSetB(LevelRecord record)
    {
        var target = (string[])record.SetA.Clone();
        var start = (record.ShortRow - 1) * Size;
        Array.Copy(record.SetB, start, target, start, Size);
        return target;
    }

    // A sliding board reaches a target when the letters agree and either some letter repeats (two
    // equal tiles can trade places to fix the parity) or the permutation parity matches the parity of
    // the gap's walk.
    private static bool CanSlide(string[] board, string[] target)
    {
        if (!board.Order(StringComparer.Ordinal).SequenceEqual(target.Order(StringComparer.Ordinal)))
        {
            return false;
        }

        if (board.Where(x => x.Length > 0).Distinct().Count() < board.Length - 1)
        {
            return true;
        }

        var permutation = board.Select(x => Array.IndexOf(target, x)).ToArray();
        var swaps = 0;
        for (var i = 0; i < permutation.Length; i++)
        {
            while (permutation[i] != i)
            {
                (permutation[permutation[i]], permutation[i]) = (permutation[i], permutation[permutation[i]]);
                swaps++;
            }
        }

        var from = Array.IndexOf(board, "");
        var to = Array.IndexOf(target, "");
        var walk = Math.Abs(from / Size - to / Size) + Math.Abs(from % Size - to % Size);
        return swaps % 2 == walk % 2;
    }
}
