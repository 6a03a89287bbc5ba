/*
 * Checks the thumbs-up a row plays when it starts to count: five pieces that appear and vanish on
 * a timer, with one sound per run. FreezeRows or a direct write sets a row's two flags, Step moves
 * time on, and Visible and Sounds read the outcome. In JempolBR, _nilaiJempol is 1 while a run is
 * on, and _sudahJempol then blocks another until the next level.
 */
namespace WordSlide.Tests.Rules;

public class ThumbsUpTests
{
    /// <summary>
    /// Joins the numbers of the shown pieces in rising order, so "123" means pieces 1 to 3 and no
    /// others, and an empty result means none is shown.
    /// </summary>
    private static string Visible(RulesBoard board, int row)
    {
        var shown = "";
        for (int i = 1; i <= 5; i++)
            if (board.Shown($"JempolBR{row}.Piece{i}")) shown += i;
        return shown;
    }

    /// <summary>
    /// A row whose run has ended looks the same as one that never ran, so the number of sound
    /// starts is what reveals a replay.
    /// </summary>
    private static int Sounds(RulesBoard board, int row) =>
        board.Game.Object(board.Name($"JempolBR{row}")).Audio!.TimesStarted;

    private const float Sixty4th = 1f / 64f;
    private const int Last = RulesBoard.Last;

    // Frames of 1/64 s, so the timer after n frames is exactly n/64 s. Then one frame of exactly a step's
    // time, on the bottom rows: the steps compare in single precision, and 0.35f, 0.45f, 0.65f, 0.7f and
    // 0.9f lie just below their decimals, so a step compared with the double would not yet be taken.
    // The tutorial's rows run the same steps.
    [Theory]
    [OnEveryBoard(2, 1, Sixty4th, "1")]
    [OnEveryBoard(2, 4, Sixty4th, "12")]
    [OnEveryBoard(2, 7, Sixty4th, "123")]
    [OnEveryBoard(2, 10, Sixty4th, "1234")]
    [OnEveryBoard(2, 13, Sixty4th, "12345")]
    [OnEveryBoard(2, 16, Sixty4th, "1234")]
    [OnEveryBoard(2, 20, Sixty4th, "123")]
    [OnEveryBoard(2, 23, Sixty4th, "12")]
    [OnEveryBoard(2, 26, Sixty4th, "1")]
    [OnEveryBoard(2, 29, Sixty4th, "12")]
    [OnEveryBoard(2, 32, Sixty4th, "123")]
    [OnEveryBoard(2, 36, Sixty4th, "1234")]
    [OnEveryBoard(2, 39, Sixty4th, "12345")]
    [OnEveryBoard(2, 42, Sixty4th, "1234")]
    [OnEveryBoard(2, 45, Sixty4th, "123")]
    [OnEveryBoard(2, 48, Sixty4th, "12")]
    [OnEveryBoard(2, 52, Sixty4th, "1")]
    [OnEveryBoard(2, 56, Sixty4th, "1")]
    [OnEveryBoard(2, 58, Sixty4th, "")]
    [OnEveryBoard(2, 63, Sixty4th, "")]
    [OnEveryBoard(Last, 1, 0.35f, "12")]
    [OnEveryBoard(Last - 1, 1, 0.45f, "12")]
    [OnEveryBoard(Last, 1, 0.65f, "1234")]
    [OnEveryBoard(Last - 1, 1, 0.7f, "123")]
    [OnEveryBoard(Last, 1, 0.9f, "")]
    [InlineData("DEMO", Last, 1, 0.35f, "12")]
    [InlineData("DEMO", Last - 1, 1, 0.45f, "12")]
    [InlineData("DEMO", Last, 1, 0.65f, "1234")]
    [InlineData("DEMO", Last - 1, 1, 0.7f, "123")]
    [InlineData("DEMO", Last, 1, 0.9f, "")]
    public void Pieces_build_up_fall_back_and_build_up_again(string boardName, int row, int frames, float frameTime, string pieces)
    {
        var board = new RulesBoard(boardName, frameTime);
        int r = board.RowAt(row);
        // The last two arguments are the row's two flags, and either one at 1 makes it count. This
        // run is started by the second flag.
        board.FreezeRows(r, 0, 1);
        board.Step(frames);

        Assert.Equal(pieces, Visible(board, r));
        // Even 63 frames make just 0.984 s, short of the end at one second, so the run is still on
        // although its pieces are gone by frame 58.
        Assert.Equal(1, board.B.JempolBR[r]._nilaiJempol);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_run_ends_at_one_second_and_does_not_replay_within_the_level(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.FreezeRows(1, 1, 0);
        board.Step(64);
        Assert.Equal("", Visible(board, 1));
        Assert.Equal(0, board.B.JempolBR[1]._nilaiJempol);
        Assert.Equal(1, board.B.JempolBR[1]._sudahJempol);

        // The row still counts during these frames, so it is _sudahJempol that holds back a second
        // run and a second sound.
        board.Step(100);
        Assert.Equal("", Visible(board, 1));
        Assert.Equal(1, Sounds(board, 1));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_row_broken_mid_run_hides_its_pieces_and_stays_quiet_when_it_counts_again(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.FreezeRows(3, 1, 0);
        board.Step(19);
        Assert.Equal("1234", Visible(board, 3));

        // Clearing the flag breaks the row mid-run; the next frame must hide the four pieces and
        // set the timer back to 0.
        board.B.StatusBR[3]._nilaiHurufBack = 0;
        board.Step();
        Assert.Equal("", Visible(board, 3));
        Assert.Equal(0, board.Component<WordSlide.Rules.ThumbsUp>("JempolBR3")._waktuJempol);

        board.B.StatusBR[3]._nilaiHurufBack = 1;
        board.Step(10);
        Assert.Equal("", Visible(board, 3));
        Assert.Equal(1, Sounds(board, 3));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_next_level_arms_every_row_again(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.FreezeRows(4, 1, 0);
        board.Step(70);
        Assert.Equal(1, Sounds(board, 4));

        board.LevelStart();
        board.Step();
        // The flag is raised again after a frame of the new level. Three frames in, the run is
        // still at its first piece, since the second comes by frame 4.
        board.B.StatusBR[4]._nilaiHurufBack = 1;
        board.Step(3);

        Assert.Equal(2, Sounds(board, 4));
        Assert.Equal("1", Visible(board, 4));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_frame_of_a_whole_second_runs_every_step_at_once(string boardName)
    {
        // One frame covers the whole run, so the sound must still start once and the last step
        // must win over the earlier ones, leaving no piece behind.
        var board = new RulesBoard(boardName, frameTime: 1f);
        board.FreezeRows(1, 1, 1);
        board.Step();

        Assert.Equal("", Visible(board, 1));
        Assert.Equal(1, Sounds(board, 1));
        Assert.Equal(0, board.B.JempolBR[1]._nilaiJempol);
        Assert.Equal(1, board.B.JempolBR[1]._sudahJempol);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Rows_play_independently(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.FreezeRows(1, 1, 0);
        board.Step(8);
        board.B.StatusBR[3]._nilaiHurufBackB = 1;
        board.Step(2);

        // Row 1 has run 10 frames and row 3 just 2, so each must follow its own timer; row 2 has
        // no flag set and stays empty.
        Assert.Equal("1234", Visible(board, 1));
        Assert.Equal("1", Visible(board, 3));
        Assert.Equal("", Visible(board, 2));
    }
}
