/*
 * Checks the finished level tables of the three boards against facts written down here by hand.
 * The facts, keyed by board name, decide which levels are visited: most theories take one case per
 * board and level index, fetch that record from the board's table and test one rule on it. Layout,
 * tiles, answers, question style and interstitial marks are covered this way, and sample levels
 * are compared letter by letter. Questions listed as verbatim are compared exactly and are let off
 * part of the style and spelling rules. Rows are numbered from 1 throughout, while level indices
 * and slots start at 0.
 */
using WordSlide.Levels;

namespace WordSlide.Tests.Levels;

/// <summary>What every level table keeps, checked on each board's table, with each table's own facts.</summary>
public class LevelTableTests
{
    /// <summary>
    /// A table's own facts: board side, number of levels, the range of question lengths, the characters
    /// besides letters its questions may hold (null: any printable ASCII), the levels whose short row
    /// has no set-B word, and how many levels have their short row in each row.
    /// </summary>
    private sealed record TableFacts(int Size, int Count, int ShortestQuestion, int LongestQuestion, string? OtherCharacters, int[] WithoutSetB, int[] ShortRows);

    /// <summary>
    /// ShortRows lists the counts from row 1 down and must add up to Count, since a level has
    /// exactly one short row: 32 + 26 + 26 + 40 = 124 for L44. Adding, removing or reordering
    /// levels means updating these numbers along with the lists below that name levels by index.
    /// </summary>
    private static readonly Dictionary<string, TableFacts> Facts = new()
    {
        ["L44"] = new(4, 124, 5, 84, null, [106, 112], [32, 26, 26, 40]),
        ["L55"] = new(5, 82, 6, 85, " ,()'-.0123456789", [], [19, 14, 13, 13, 23]),
        ["L66"] = new(6, 51, 6, 83, " ,'-()", [], [10, 7, 8, 5, 7, 14]),
    };

    private static LevelTable Table(string board) => LevelBoard.TableOf(board);

    /// <summary>
    /// Turns a missing level into a failure that names the board and index, where a null would only
    /// surface later as a null reference.
    /// </summary>
    private static LevelRecord Record(string board, int index) =>
        Table(board).Get(index) ?? throw new InvalidOperationException($"no level {index} in the {board} table");

    /// <summary>
    /// The range comes from the facts and not from the table, so a table that has lost levels fails
    /// on the missing ones instead of quietly running fewer cases. The three boards give 124 + 82 +
    /// 51 = 257 cases.
    /// </summary>
    public static TheoryData<string, int> LevelIndices()
    {
        var rows = new TheoryData<string, int>();
        foreach (var (board, facts) in Facts)
            for (int i = 0; i < facts.Count; i++) rows.Add(board, i);
        return rows;
    }

    // Texts that must reach the player exactly as written, trailing and double blanks included. Some
    // break the house style (a capital start, the answer inside the text), so the style checks skip them.
    public static TheoryData<string, int, int, string, string> VerbatimQuestions => new()
    {
        { "L44", 0, 1, "food used to entice fish or other animals as prey", "BAIT" },
        { "L44", 0, 2, "a continuous or prolonged dull pain in a part of one's body", "ACHE" },
        { "L44", 0, 3, "having a scalp wholly or partly lacking hair", "BALD" },
        { "L44", 0, 4, "Army Corps of Engineers", "ACE" },
        { "L44", 1, 4, "the length of time that a person has lived", "AGE" },
        { "L44", 113, 3, "the length of time that a person has lived", "AGE" },
        { "L44", 4, 3, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { "L44", 37, 2, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { "L44", 105, 4, "the flesh of a cow, bull, or ox, used as food", "BEEF" },
        { "L44", 8, 1, "profoundly immoral and malevolent", "EVIL" },
        { "L44", 14, 1, "profoundly immoral and malevolent", "EVIL" },
        { "L44", 9, 3, "a round, deep dish or basin used for food or liquid ", "BOWL" },
        { "L44", 10, 4, "(of a person) spend time doing nothing", "IDLE" },
        { "L44", 12, 1, "hearing organs in humans", "EAR" },
        { "L44", 122, 4, "hearing organs in humans", "EAR" },
        { "L44", 13, 2, "put (food) into the mouth and chew and swallow it", "EAT" },
        { "L44", 123, 1, "put (food) into the mouth and chew and swallow it", "EAT" },
        { "L44", 15, 3, "Organization of Petroleum Exporting Countries", "OPEC" },
        { "L44", 33, 3, "a solid or hollow sphere or ovoid, one that kicked, or hit in a game  ", "BALL" },
        { "L44", 66, 1, "a crustacean with five pairs of legs, the first pair of of which are used as pincers", "CRAB" },
        { "L44", 72, 1, "a medicine which has a physiological effect when ingested", "DRUG" },
        { "L44", 105, 2, "vomit", "PUKE" },
        { "L44", 123, 2, "a slender woody shoot growing from a branch or stem of a tree", "TWIG" },
        { "L44", 123, 3, "small bottles made of glass used to hold medicines ", "VIAL" },
        { "L44", 123, 4, "hard fibrous material that forms tree trunks", "WOOD" },
        { "L55", 0, 1, "wash by immersing one's body in water", "BATHE" },
        { "L55", 0, 3, "a pebbly or sandy shore", "BEACH" },
        { "L55", 63, 1, "a pebbly or sandy shore", "BEACH" },
        { "L55", 0, 4, "a pale sandy yellowish-brown color", "BEIGE" },
        { "L55", 0, 5, "unpleasant or repulsive, especially in appearance", "UGLY" },
        { "L55", 4, 1, "a woman on her wedding day ", "BRIDE" },
        { "L55", 31, 2, "rest by  closing your eyes and without awareness", "SLEEP" },
        { "L55", 58, 5, "a characteristic mode of expression in music or art", "IDIOM" },
        { "L55", 59, 1, "milk factory", "DAIRY" },
        { "L66", 0, 1, "a place where bread and cakes are made or sold", "BAKERY" },
        { "L66", 0, 2, "lighting equipment made of wax with a burnt axis ", "CANDLE" },
        { "L66", 0, 3, "in or to a foreign country or countries", "ABROAD" },
        { "L66", 0, 4, "a period of ten years", "DECADE" },
        { "L66", 0, 5, "a building or shed for housing a motor vehicle or vehicle", "GARAGE" },
        { "L66", 0, 6, "something related to eyes or vision", "OPTIC" },
    };

    /// <summary>
    /// Matches on board, level index and row, the first three columns of the list. The columns are
    /// read by position and cast, so reordering them there means changing this too.
    /// </summary>
    private static bool IsVerbatim(string board, int index, int row) =>
        VerbatimQuestions.Any(d => (string)d[0] == board && (int)d[1] == index && (int)d[2] == row);

    /// <summary>
    /// Copies out one row, counted from 1: row 2 on a 4x4 board is slots 4 to 7.
    /// </summary>
    private static string[] Row(string[] slots, int size, int row) => slots[((row - 1) * size)..(row * size)];

    /// <summary>
    /// The boards come from the playable list, so a board added there without an entry in the facts
    /// fails here on the lookup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Table_has_every_level_of_its_board(string board)
    {
        var facts = Facts[board];
        var table = Table(board);
        Assert.Equal(facts.Size, table.Size);
        // The board definition and its table each carry a size, and the two have to agree.
        Assert.Equal(facts.Size, Boards.Of(board).Size);
        Assert.Equal(facts.Count, table.Count);
        Assert.All(Enumerable.Range(0, facts.Count), i => Assert.NotNull(table.Get(i)));
    }

    /// <summary>
    /// Count itself is the first index past the end, 124 for L44, because levels are numbered from
    /// 0.
    /// </summary>
    public static TheoryData<string, int> IndicesOutside()
    {
        var rows = new TheoryData<string, int>();
        foreach (var (board, facts) in Facts)
            foreach (int i in new[] { -1, facts.Count, int.MinValue, int.MaxValue }) rows.Add(board, i);
        return rows;
    }

    [Theory]
    [MemberData(nameof(IndicesOutside))]
    public void No_record_outside_the_level_range(string board, int index)
    {
        Assert.Null(Table(board).Get(index));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Record_has_the_board_shape(string board, int index)
    {
        int size = Facts[board].Size;
        var record = Record(board, index);

        // The gap is not a tile, so there is one tile fewer than slots: 15 against 16 on a 4x4
        // board. The answer sets do store their gaps, as empty strings.
        Assert.Equal(size * size - 1, record.TileLetters.Length);
        Assert.Equal(size * size, record.SetA.Length);
        Assert.Equal(size * size, record.SetB.Length);
        Assert.Equal(size, record.Questions.Length);
        Assert.Equal(size, record.Answers.Length);
        Assert.InRange(record.ShortRow, 1, size);
        Assert.All(record.TileLetters, t => Assert.Matches("^[A-Z]$", t));
        // The optional letter lets gaps through here, whereas a tile must be one capital.
        Assert.All(record.SetA, t => Assert.Matches("^[A-Z]?$", t));
        Assert.All(record.SetB, t => Assert.Matches("^[A-Z]?$", t));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Tiles_are_exactly_the_letters_of_the_rows(string board, int index)
    {
        var record = Record(board, index);

        // Sorting both sides compares the letters with their repeats and ignores their order. Four
        // A's among the tiles need four A's in the rows, otherwise the solution could not be laid
        // out.
        var tiles = record.TileLetters.Order(StringComparer.Ordinal);
        var expected = record.SetA.Where(x => x.Length > 0).Order(StringComparer.Ordinal);
        Assert.Equal(expected, tiles);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void One_short_row_with_its_gap_at_the_right_in_set_A_and_the_left_in_set_B(string board, int index)
    {
        var facts = Facts[board];
        int size = facts.Size;
        var record = Record(board, index);
        var hasSetB = !facts.WithoutSetB.Contains(index);

        var gapsA = Enumerable.Range(0, size * size).Where(k => record.SetA[k].Length == 0).ToArray();
        // Comparing the whole list proves that there is one gap and where it is. With short row 4
        // on a 4x4 board that is slot 3 * 4 + 3 = 15.
        Assert.Equal([(record.ShortRow - 1) * size + size - 1], gapsA);

        for (var r = 1; r <= size; r++)
        {
            var b = Row(record.SetB, size, r);
            if (r == record.ShortRow && hasSetB)
            {
                Assert.Equal("", b[0]);
                // Set B must carry the same word as set A moved one slot to the right, so "ACE"
                // and a gap becomes a gap and "ACE".
                Assert.Equal(Row(record.SetA, size, r)[..(size - 1)], b[1..]);
            }
            else
            {
                // Reached for the full rows, and also for the short row of a level listed as
                // having no set-B word.
                Assert.All(b, x => Assert.Equal("", x));
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Only_the_listed_levels_have_no_set_B_word(string board, int index)
    {
        var hasSetBWord = Record(board, index).SetB.Any(x => x.Length > 0);

        // Works in both directions: a listed level that gains a set-B word fails just as an
        // unlisted level that loses its own.
        Assert.Equal(!Facts[board].WithoutSetB.Contains(index), hasSetBWord);
    }

    /// <summary>
    /// A row that matched before the first move would count as solved without the player doing
    /// anything.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void No_row_of_the_starting_board_already_counts(string board, int index)
    {
        int size = Facts[board].Size;
        var record = Record(board, index);
        // The starting board is the tiles in stored order with the gap in the last slot, so
        // changing the tile order changes what is checked here.
        string[] start = [.. record.TileLetters, ""];

        for (var r = 1; r <= size; r++)
        {
            Assert.False(Row(start, size, r).SequenceEqual(Row(record.SetA, size, r)), $"row {r} starts solved under set A");
            Assert.False(Row(start, size, r).SequenceEqual(Row(record.SetB, size, r)), $"row {r} starts solved under set B");
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Answers_are_the_row_words(string board, int index)
    {
        int size = Facts[board].Size;
        var record = Record(board, index);

        for (var r = 1; r <= size; r++)
        {
            // Joining the slots drops the gap, because it is an empty string, so the short row
            // gives a word of size - 1 letters to compare with its answer.
            var word = string.Concat(Row(record.SetA, size, r));
            Assert.Equal(word, record.Answers[r - 1]);
            Assert.Equal(r == record.ShortRow ? size - 1 : size, record.Answers[r - 1].Length);
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Questions_follow_the_house_style(string board, int index)
    {
        var facts = Facts[board];
        var record = Record(board, index);

        for (var r = 1; r <= facts.Size; r++)
        {
            var question = record.Questions[r - 1];
            var answer = record.Answers[r - 1];
            var verbatim = IsVerbatim(board, index, r);
            // Trailing blanks are cut off so that the last visible character can be checked; how
            // many were cut is tested separately below.
            var text = question.TrimEnd(' ');

            Assert.InRange(question.Length, facts.ShortestQuestion, facts.LongestQuestion);
            Assert.All(question, c => Assert.InRange(c, ' ', '~'));
            // Only a board that lists its extra characters gets this narrower check; with null, as
            // for L44, the printable ASCII range above is the whole rule.
            if (facts.OtherCharacters is { } others)
                Assert.All(question, c => Assert.True(char.IsAsciiLetter(c) || others.Contains(c), $"row {r} holds '{c}'"));
            // Together with the minimum length this guarantees that the trimmed text is not empty,
            // which the indexing of its first and last characters below depends on.
            Assert.False(question.StartsWith(' '), $"row {r} starts with a blank");
            Assert.True(char.IsAsciiLetter(text[^1]) || text[^1] == ')', $"row {r} ends with '{text[^1]}'");
            // Verbatim texts may end in up to two blanks, as the BALL question of L44 does; other
            // questions may have none.
            Assert.InRange(question.Length - text.Length, 0, verbatim ? 2 : 0);

            if (!verbatim)
            {
                Assert.DoesNotContain("  ", text);
                Assert.True(char.IsAsciiLetterLower(text[0]) || text[0] == '(', $"row {r} starts with '{text[0]}'");
                // Looks for the answer anywhere in the text, even inside a longer word: "hearing
                // organs in humans" contains EAR, which is why that question has to be on the
                // verbatim list.
                Assert.DoesNotContain(answer, question, StringComparison.OrdinalIgnoreCase);
            }

            // An opening remark in brackets must be closed and followed by a blank, as in "(of a
            // person) spend time doing nothing". Verbatim questions are held to this as well.
            if (text[0] == '(')
            {
                Assert.Contains(") ", text);
            }
        }
    }

    /// <summary>
    /// Compares blanks too, so trimming or tidying a stored text fails here. The answer is checked
    /// alongside to show that the entry still points at the intended level and row after any
    /// reordering.
    /// </summary>
    [Theory]
    [MemberData(nameof(VerbatimQuestions))]
    public void Verbatim_questions_are_stored_exactly(string board, int index, int row, string question, string answer)
    {
        var record = Record(board, index);

        Assert.Equal(question, record.Questions[row - 1]);
        Assert.Equal(answer, record.Answers[row - 1]);
    }

    // The answers spell the American way (ODOR, ARMOR, FETUS), and the questions we wrote spell as they
    // do. These are the British forms that once slipped into them; the quoted questions stay as written.
    public static TheoryData<string, string> BritishSpellings => new()
    {
        { "colour", "color" },
        { "colours", "colors" },
        { "coloured", "colored" },
        { "behaviour", "behavior" },
        { "flavour", "flavor" },
        { "honour", "honor" },
        { "labour", "labor" },
        { "vapour", "vapor" },
        { "harbour", "harbor" },
        { "armour", "armor" },
        { "centre", "center" },
        { "theatre", "theater" },
        { "fibre", "fiber" },
        { "fibres", "fibers" },
        { "metre", "meter" },
        { "grey", "gray" },
        { "greyish", "grayish" },
        { "jewellery", "jewelry" },
        { "jewelled", "jeweled" },
        { "travelling", "traveling" },
        { "travellers", "travelers" },
        { "woollen", "woolen" },
        { "mollusc", "mollusk" },
        { "offence", "offense" },
        { "defence", "defense" },
        { "licence", "license" },
        { "ploughed", "plowed" },
        { "nought", "naught" },
        { "organised", "organized" },
        { "recognised", "recognized" },
    };

    /// <summary>
    /// Each spelling is looked for in the questions of all three boards, 496 + 410 + 306 = 1212
    /// rows less the verbatim ones. The American form serves only the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BritishSpellings))]
    public void Our_questions_spell_the_American_way(string british, string american)
    {
        foreach (var (board, facts) in Facts)
            for (int i = 0; i < facts.Count; i++)
                for (int r = 1; r <= facts.Size; r++)
                {
                    if (IsVerbatim(board, i, r)) continue;
                    var question = Record(board, i).Questions[r - 1];
                    // Everything but letters becomes a blank before splitting, so "grey," still
                    // yields the word "grey". Only whole words are compared, which is why
                    // inflected forms such as "greyish" need entries of their own.
                    var words = string.Concat(question.Select(c => char.IsAsciiLetter(c) ? c : ' '))
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    Assert.False(words.Contains(british, StringComparer.OrdinalIgnoreCase),
                        $"{board} level {i} row {r} has \"{british}\" where the answers would spell \"{american}\"");
                }
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_question_is_only_reused_for_the_same_answer(string board)
    {
        // Pairs each question with the answer at the same position and groups the pairs by exact
        // question text. In L44 the question about how long a person has lived appears in levels 1
        // and 113, both times for AGE, so its group holds one distinct answer and passes.
        var answersByQuestion = Enumerable.Range(0, Table(board).Count)
            .SelectMany(i => Record(board, i).Questions.Zip(Record(board, i).Answers))
            .GroupBy(p => p.First, StringComparer.Ordinal);

        Assert.All(answersByQuestion, g => Assert.Single(g.Select(p => p.Second).Distinct()));
    }

    // The levels whose solve a table marks for an interstitial: the 4x4 table marks the odd levels, the
    // 5x5 table every level, the 6x6 table none (that board asks after every solve by its own rule).
    private static readonly Dictionary<string, Func<int, bool>> MarkedForInterstitial = new()
    {
        ["L44"] = i => i % 2 == 1,
        ["L55"] = _ => true,
        ["L66"] = _ => false,
    };

    /// <summary>
    /// Works out the expected mark for each level from the rules above, so level 0 of L44 expects
    /// false and level 1 true.
    /// </summary>
    public static TheoryData<string, int, bool> Interstitials()
    {
        var rows = new TheoryData<string, int, bool>();
        foreach (var (board, facts) in Facts)
            for (int i = 0; i < facts.Count; i++) rows.Add(board, i, MarkedForInterstitial[board](i));
        return rows;
    }

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void Interstitial_follows_the_tables_rule(string board, int index, bool interstitial)
    {
        Assert.Equal(interstitial, Record(board, index).Interstitial);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Short_rows_are_spread_over_the_board(string board)
    {
        var facts = Facts[board];
        // Counts, for each row from 1 to the board size, the levels whose short row it is. A
        // missing record matches no row, so it lowers a count instead of throwing.
        var counted = Enumerable.Range(1, facts.Size)
            .Select(row => Enumerable.Range(0, facts.Count).Count(i => Table(board).Get(i)?.ShortRow == row));

        Assert.Equal(facts.ShortRows, counted);
    }

    /// <summary>
    /// Covers the first and last level of each table and both L44 levels without a set-B word, with
    /// some from between. The tile string is compared in order, which the sorted comparison of
    /// tiles and rows cannot do.
    /// </summary>
    [Theory]
    [InlineData("L44", 0, "AAAAEEIBTCHBLDC", "BAIT ACHE BALD ACE")]
    [InlineData("L44", 6, "NTBKMTBRDAEEIII", "ANT BIKE EMIT BIRD")]
    [InlineData("L44", 72, "AEGKAEFLUDDLERG", "DRUG FADE GEEK ALL")]
    [InlineData("L44", 79, "FDOUNTEATJAIHLO", "FONT HEAD OUT JAIL")]
    [InlineData("L44", 106, "EEEEAAARRRRPPDF", "READ REAR REEF PAP")]
    [InlineData("L44", 112, "AESLASCTALRRATS", "SALT SCAR SEAL TAR")]
    [InlineData("L44", 113, "EONGAITXAATDAKT", "TANK TAXI AGE TOAD")]
    [InlineData("L44", 123, "TTWGVLWDEAIIAOO", "EAT TWIG VIAL WOOD")]
    [InlineData("L55", 0, "EEEEEAAAIUBBBBBYYHHTGGLC", "BATHE ABBEY BEACH BEIGE UGLY")]
    [InlineData("L55", 5, "AAAAEUIIOLHTBNDBTFFCYTRM", "OATH CABIN DEBUT FIFTY ALARM")]
    [InlineData("L55", 41, "AAAIIAAAEETTTNNRWSGBYYLL", "SAINT TABLE AWAY GIANT EARLY")]
    [InlineData("L55", 81, "NPREUVFSEUFFYEURYNAOMPGA", "NAVE FRAME PUFFY PURSE YOUNG")]
    [InlineData("L66", 0, "AAAAAAEEEEEAOOIRRRCCCYBBDDDDLKGGPTN", "BAKERY CANDLE ABROAD DECADE GARAGE OPTIC")]
    [InlineData("L66", 5, "EEEEEEIIIEEEUANNNNDDMMRRLLHBCPVGTSY", "URINE BEHIND CEMENT ELEVEN DIMPLE GREASY")]
    [InlineData("L66", 25, "EEEEOOIIIAGGTTTDDDRRRRPPHHNNPPLCMYS", "EGYPT MOTHER PEDDLE ORPHAN RIDING SCRIPT")]
    [InlineData("L66", 44, "UUUUUIEEEAAAOBBRRDTTTTTTLLNNKCVJGPS", "BUTTER AUDIT JUNGLE SCULPT OKTAVE TURBAN")]
    [InlineData("L66", 50, "YBLEEEYBLEEEKZTEEEKRTAAANRSAAONRSJC", "YANKEE ESCORT BAZAAR ANKLE BEETLE JERSEY")]
    public void Levels_hold_their_tiles_and_words(string board, int index, string tiles, string rows)
    {
        var record = Record(board, index);

        Assert.Equal(tiles, string.Concat(record.TileLetters));
        Assert.Equal(rows.Split(' '), record.Answers);
    }

    [Fact]
    public void Level_0_of_the_4x4_answer_sets_spell_its_rows()
    {
        var record = Record("L44", 0);

        Assert.Equal(["B", "A", "I", "T", "A", "C", "H", "E", "B", "A", "L", "D", "A", "C", "E", ""], record.SetA);
        // Row 4 starts at slot 12, which is its gap in set B; with the twelve empty slots above it
        // that makes 13 before the word.
        Assert.Equal([.. Enumerable.Repeat("", 13), "A", "C", "E"], record.SetB);
        Assert.Equal(4, record.ShortRow);
        Assert.False(record.Interstitial);
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Letters_are_shared_instances(string board, int index)
    {
        var record = Record(board, index);

        foreach (var letter in record.TileLetters.Concat(record.SetA).Concat(record.SetB))
        {
            // Gaps have to be the one shared empty instance, just as letters have to be the shared
            // one-letter strings; equal text alone is not enough.
            Assert.Same(letter.Length == 0 ? Letters.None : Letters.Of(letter[0]), letter);
        }

        // The same letter in another level is the very same object.
        var other = Record(board, (index + 1) % Facts[board].Count);
        foreach (var a in record.TileLetters)
        {
            // Picks the neighbour's tiles with equal text, then asks whether they are the same
            // object. The neighbour's index wraps round, so the last level is compared with level
            // 0.
            foreach (var b in other.TileLetters.Where(b => b == a))
            {
                Assert.True(ReferenceEquals(a, b));
            }
        }
    }

    [Theory]
    [InlineData("L44", "A", "food used to entice fish or other animals as prey")]
    [InlineData("L55", "E", "wash by immersing one's body in water")]
    [InlineData("L66", "A", "a place where bread and cakes are made or sold")]
    public void Each_create_builds_an_independent_table(string board, string firstTile, string firstQuestion)
    {
        // Holds the factory and not a table, so each call below has to build a new one, and the
        // edits that follow go into a table made for this test.
        var create = Boards.Of(board).Levels.Table;
        var first = create();
        var second = create();

        // Replaces array elements in the first table. If the two tables shared their tile or
        // question arrays, the new values would show up in the second one; sharing the letter
        // strings does no harm, since strings cannot change.
        first.Get(0)!.TileLetters[0] = "Z";
        first.Get(0)!.Questions[0] = "changed";

        Assert.Equal(firstTile, second.Get(0)!.TileLetters[0]);
        Assert.Equal(firstQuestion, second.Get(0)!.Questions[0]);
    }
}
