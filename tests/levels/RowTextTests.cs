/*
 * Checks what each row's question and answer labels show as a board loads, changes level, counts a
 * row or reveals one. Every test opens a LevelBoard, drives it with presses, steps or direct
 * writes to its state, then reads the labels back through the three helpers below. The table's
 * records supply the expected texts; their arrays start at 0 while rows start at 1, so row r is
 * compared with element r - 1. Where the checks sit around Step matters, because new texts and
 * newly shown answers are looked for only after a step.
 */
namespace WordSlide.Tests.Levels;

public class RowTextTests
{
    /// <summary>
    /// Row 1 maps to A and row 6 to F, so a board with more than six rows would index past the end.
    /// </summary>
    private const string Rows = "ABCDEF";

    private static string Question(LevelBoard b, int row) => b.Game.Object(b.Name("TextTny" + Rows[row - 1])).Text!.Text;
    private static string Answer(LevelBoard b, int row) => b.Game.Object(b.Name("TextJwb" + Rows[row - 1])).Text!.Text;
    private static bool AnswerShown(LevelBoard b, int row) => b.Shown("ObjectJwb" + Rows[row - 1]);

    // The first frame after a load shows the texts the scene starts with: none on the 4x4, the first
    // level's on the 5x5 and 6x6; the stored level's texts follow from the second frame.
    [Theory]
    [InlineData("L44", false)]
    [InlineData("L55", true)]
    [InlineData("L66", true)]
    public void Labels_show_the_scene_texts_first_and_the_level_texts_from_the_second_frame_on(string board, bool sceneHasFirstLevel)
    {
        var b = LevelBoard.Opened(board, storedLevel: 3);
        var first = b.Table.Get(0)!;
        for (int r = 1; r <= b.Size; r++)
        {
            Assert.Equal(sceneHasFirstLevel ? first.Questions[r - 1] : "", Question(b, r));
            Assert.Equal(sceneHasFirstLevel ? first.Answers[r - 1] : "", Answer(b, r));
        }

        b.Step();
        var record = b.Table.Get(3)!;
        for (int r = 1; r <= b.Size; r++)
        {
            // Same compares references: the label must hold the record's own string, and an equal
            // copy would fail.
            Assert.Same(record.Questions[r - 1], Question(b, r));
            Assert.Same(record.Answers[r - 1], Answer(b, r));
            Assert.False(AnswerShown(b, r));
        }
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void After_the_next_button_the_labels_keep_the_old_level_for_one_frame(string board)
    {
        var b = LevelBoard.Opened(board, storedLevel: 2);
        b.ReachNextButton();
        var old = b.Table.Get(2)!;
        var next = b.Table.Get(3)!;

        b.Press("NextPage");
        Assert.Same(old.Questions[0], Question(b, 1));
        // Element 3 is row 4, the last row of a 4x4 board.
        Assert.Same(old.Answers[3], Answer(b, 4));
        b.Step();
        Assert.Same(next.Questions[0], Question(b, 1));
        Assert.Same(next.Answers[3], Answer(b, 4));
    }

    [Theory]
    [InlineData("L44", 124)]
    [InlineData("L55", 82)]
    [InlineData("L66", 51)]
    public void An_index_without_a_record_leaves_the_texts_as_they_were(string board, int pastTheLast)
    {
        var b = LevelBoard.Opened(board, storedLevel: 5);
        // Without this step the labels would still hold the scene's texts, not those of level 5.
        b.Step();
        var record = b.Table.Get(5)!;
        b.Ctl.Level = pastTheLast;
        b.Step(2);
        Assert.Same(record.Questions[2], Question(b, 3));
        Assert.Same(record.Answers[2], Answer(b, 3));
    }

    // Row 2 of level 0, and level 0's short row closed with the gap at either end.
    [Theory]
    [OnEveryBoard(false, false)]
    [OnEveryBoard(true, true)]
    [OnEveryBoard(true, false)]
    public void A_row_that_counted_keeps_its_answer_shown_after_it_breaks(string board, bool shortRow, bool setB)
    {
        var b = LevelBoard.Opened(board, storedLevel: 0);
        int row = shortRow ? b.Table.Get(0)!.ShortRow : 2;
        b.MakeRowCount(row, setB);
        b.Step();
        Assert.True(AnswerShown(b, row));
        // This array is indexed by the row number itself, unlike the record arrays.
        Assert.Equal(1, b.Board.Jawaban._nilaiJwb[row]);

        b.BreakRow(row);
        // The answer must outlast the broken row, so visibility cannot simply follow the current
        // tiles.
        b.Step(3);
        Assert.True(AnswerShown(b, row));
        for (int other = 1; other <= b.Size; other++)
            if (other != row) Assert.False(AnswerShown(b, other));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_revealed_row_shows_its_answer_without_counting(string board)
    {
        var b = LevelBoard.Opened(board);
        // Setting row 3's entry directly moves no tile, which is why its count must stay 0 below.
        b.Board.Bantuan._bantuJwb[3] = 1;
        b.Step();
        Assert.True(AnswerShown(b, 3));
        Assert.Equal(0, b.Board.Jawaban._nilaiJwb[3]);
        Assert.False(AnswerShown(b, 1));
    }

    [Theory]
    [InlineData("L44", 4.3f)]
    [InlineData("L55", 6.1f)]
    [InlineData("L66", 8.3f)]
    public void Answers_stay_hidden_through_the_next_level_sequence_until_their_rows_count_again(string board, float sequence)
    {
        var b = LevelBoard.Opened(board);
        b.ReachNextButton();
        // Seeing every answer shown first proves that the press is what hides them.
        for (int r = 1; r <= b.Size; r++) Assert.True(AnswerShown(b, r));

        b.Press("NextPage");
        for (int r = 1; r <= b.Size; r++) Assert.False(AnswerShown(b, r));
        b.StepSeconds(sequence);
        // Zero here confirms the sequence has ended; visibility is sampled only at its two ends.
        Assert.Equal(0, b.Ctl._nextLevel);
        for (int r = 1; r <= b.Size; r++) Assert.False(AnswerShown(b, r));

        b.MakeRowCount(1);
        b.Step();
        Assert.True(AnswerShown(b, 1));
    }
}
