namespace WordSlide.Tests.Rules;

public class RowCheckTests
{
    private static readonly string?[] ShortA = ["A", "C", "E", ""];
    private static readonly string?[] ShortB = ["", "A", "C", "E"];
    private static readonly string?[] Word = ["F", "O", "U", "R"];
    private static readonly string?[] Blank = ["", "", "", ""];
    private static readonly string?[] Unwritten = [null, null, null, null];

    public static TheoryData<string?[], string?[], string?[], int, int> Rows => new()
    {
        // letters in the row, set A, set B, A flag, B flag
        { ["A", "C", "E", ""], ShortA, ShortB, 1, 0 },
        { ["", "A", "C", "E"], ShortA, ShortB, 0, 1 },
        { ["C", "A", "E", ""], ShortA, ShortB, 0, 0 },
        { ["A", "C", "", "E"], ShortA, ShortB, 0, 0 },
        { ["A", "C", "E", null], ShortA, ShortB, 0, 0 },
        { [null, "A", "C", "E"], ShortA, ShortB, 0, 0 },
        { ["F", "O", "U", "R"], Word, Blank, 1, 0 },
        { ["F", "O", "u", "R"], Word, Blank, 0, 0 },
        { ["", "", "", ""], Word, Blank, 0, 1 },
        { [null, null, null, null], Word, Blank, 0, 0 },
        // Expected letters the level controller has not written yet match nothing, not even null.
        { [null, null, null, null], Unwritten, Unwritten, 0, 0 },
        { ["", "", "", ""], Unwritten, Unwritten, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Row_flags_follow_answer_sets_A_and_B(string?[] letters, string?[] setA, string?[] setB, int a, int b)
    {
        var board = new RulesBoard();
        board.Keys(3, setA, setB);
        board.Letters(3, letters);
        board.Step();

        Assert.Equal(a, board.B.StatusBR[3]._nilaiHurufBack);
        Assert.Equal(b, board.B.StatusBR[3]._nilaiHurufBackB);
    }

    [Fact]
    public void No_row_counts_on_the_first_frame_before_any_letter_is_written()
    {
        var game = new HeadlessGame();
        // These tests write the letters and level flags themselves, so the real level controller stays off.
        game.Object("Level4X4").Hide();
        game.State.LevelKotak._levelKotak = 1;
        game.Object("PanelLevel44").Show();
        game.Step();

        for (int r = 1; r <= 4; r++)
        {
            Assert.Equal(0, game.State.L44.StatusBR[r]._nilaiHurufBack);
            Assert.Equal(0, game.State.L44.StatusBR[r]._nilaiHurufBackB);
        }
        Assert.Equal(0, game.Audio.PlayCount);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Flags_stay_frozen_while_the_next_level_sequence_runs(int a, int b)
    {
        var board = new RulesBoard();
        board.Keys(2, Word, Blank);
        board.Letters(2, a == 1 ? ["X", "X", "X", "X"] : Word);
        board.FreezeRows(2, a, b);
        board.Step(5);

        Assert.Equal(a, board.B.StatusBR[2]._nilaiHurufBack);
        Assert.Equal(b, board.B.StatusBR[2]._nilaiHurufBackB);

        board.Ctl._nextLevel = 0;
        board.Step();
        Assert.Equal(1 - a, board.B.StatusBR[2]._nilaiHurufBack);
        Assert.Equal(0, board.B.StatusBR[2]._nilaiHurufBackB);
    }

    [Fact]
    public void A_row_that_stops_matching_drops_its_flag_in_that_frame()
    {
        var board = new RulesBoard();
        board.Keys(1, Word, Blank);
        board.Letters(1, Word);
        board.Step();
        Assert.Equal(1, board.B.StatusBR[1]._nilaiHurufBack);

        board.B.Back[2]._huruf = "";
        board.Step();
        Assert.Equal(0, board.B.StatusBR[1]._nilaiHurufBack);
    }
}
