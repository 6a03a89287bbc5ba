namespace WordSlide.Tests.Levels;

public class RowTextTests
{
    private static readonly string[] Rows = ["A", "B", "C", "D"];

    private static string Question(HeadlessGame game, int row) => game.Object("L44TextTny" + Rows[row - 1]).Text!.Text;
    private static string Answer(HeadlessGame game, int row) => game.Object("L44TextJwb" + Rows[row - 1]).Text!.Text;
    private static bool AnswerShown(HeadlessGame game, int row) => game.Shown("L44ObjectJwb" + Rows[row - 1]);

    [Fact]
    public void Labels_show_the_level_texts_from_the_second_frame_on()
    {
        var game = Board44.Opened(storedLevel: 0);
        for (int r = 1; r <= 4; r++)
        {
            Assert.Equal("", Question(game, r));
            Assert.Equal("", Answer(game, r));
        }

        game.Step();
        var record = Board44.Table.Get(0)!;
        for (int r = 1; r <= 4; r++)
        {
            Assert.Same(record.Questions[r - 1], Question(game, r));
            Assert.Same(record.Answers[r - 1], Answer(game, r));
            Assert.False(AnswerShown(game, r));
        }
    }

    [Fact]
    public void After_the_next_button_the_labels_keep_the_old_level_for_one_frame()
    {
        var game = Board44.Opened(storedLevel: 2);
        game.ReachNextButton();
        var old = Board44.Table.Get(2)!;
        var next = Board44.Table.Get(3)!;

        game.Press(Board44.NextButton);
        Assert.Same(old.Questions[0], Question(game, 1));
        Assert.Same(old.Answers[3], Answer(game, 4));
        game.Step();
        Assert.Same(next.Questions[0], Question(game, 1));
        Assert.Same(next.Answers[3], Answer(game, 4));
    }

    [Fact]
    public void An_index_without_a_record_leaves_the_texts_as_they_were()
    {
        var game = Board44.Opened(storedLevel: 5);
        game.Step();
        var record = Board44.Table.Get(5)!;
        game.Ctl().Level = 124;
        game.Step(2);
        Assert.Same(record.Questions[2], Question(game, 3));
        Assert.Same(record.Answers[2], Answer(game, 3));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)] // level 0's short row, closed with the gap at its left end
    [InlineData(4, false)]
    public void A_row_that_counted_keeps_its_answer_shown_after_it_breaks(int row, bool setB)
    {
        var game = Board44.Opened(storedLevel: 0);
        game.MakeRowCount(row, setB);
        game.Step();
        Assert.True(AnswerShown(game, row));
        Assert.Equal(1, game.Board().Jawaban._nilaiJwb[row]);

        game.BreakRow(row);
        game.Step(3);
        Assert.True(AnswerShown(game, row));
        for (int other = 1; other <= 4; other++)
            if (other != row) Assert.False(AnswerShown(game, other));
    }

    [Fact]
    public void A_revealed_row_shows_its_answer_without_counting()
    {
        var game = Board44.Opened();
        game.Board().Bantuan._bantuJwb[3] = 1;
        game.Step();
        Assert.True(AnswerShown(game, 3));
        Assert.Equal(0, game.Board().Jawaban._nilaiJwb[3]);
        Assert.False(AnswerShown(game, 1));
    }

    [Fact]
    public void Answers_stay_hidden_through_the_next_level_sequence_until_their_rows_count_again()
    {
        var game = Board44.Opened();
        game.ReachNextButton();
        for (int r = 1; r <= 4; r++) Assert.True(AnswerShown(game, r));

        game.Press(Board44.NextButton);
        for (int r = 1; r <= 4; r++) Assert.False(AnswerShown(game, r));
        game.StepSeconds(4.3f);
        Assert.Equal(0, game.Ctl()._nextLevel);
        for (int r = 1; r <= 4; r++) Assert.False(AnswerShown(game, r));

        game.MakeRowCount(1);
        game.Step();
        Assert.True(AnswerShown(game, 1));
    }
}
