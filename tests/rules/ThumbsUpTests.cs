namespace WordSlide.Tests.Rules;

public class ThumbsUpTests
{
    private static string Visible(RulesBoard board, int row)
    {
        var shown = "";
        for (int i = 1; i <= 5; i++)
            if (board.Shown($"JempolBR{row}.Piece{i}")) shown += i;
        return shown;
    }

    private static int Sounds(RulesBoard board, int row) =>
        board.Game.Object(board.Name($"JempolBR{row}")).Audio!.TimesStarted;

    // Frames of 1/64 s, so the timer after n frames is exactly n/64 s.
    [Theory]
    [OnEveryBoard(1, "1")]
    [OnEveryBoard(4, "12")]
    [OnEveryBoard(7, "123")]
    [OnEveryBoard(10, "1234")]
    [OnEveryBoard(13, "12345")]
    [OnEveryBoard(16, "1234")]
    [OnEveryBoard(20, "123")]
    [OnEveryBoard(23, "12")]
    [OnEveryBoard(26, "1")]
    [OnEveryBoard(29, "12")]
    [OnEveryBoard(32, "123")]
    [OnEveryBoard(36, "1234")]
    [OnEveryBoard(39, "12345")]
    [OnEveryBoard(42, "1234")]
    [OnEveryBoard(45, "123")]
    [OnEveryBoard(48, "12")]
    [OnEveryBoard(52, "1")]
    [OnEveryBoard(56, "1")]
    [OnEveryBoard(58, "")]
    [OnEveryBoard(63, "")]
    public void Pieces_build_up_fall_back_and_build_up_again(string boardName, int frames, string pieces)
    {
        var board = new RulesBoard(boardName);
        board.FreezeRows(2, 0, 1);
        board.Step(frames);

        Assert.Equal(pieces, Visible(board, 2));
        Assert.Equal(1, board.B.JempolBR[2]._nilaiJempol);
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
        board.B.StatusBR[4]._nilaiHurufBack = 1;
        board.Step(3);

        Assert.Equal(2, Sounds(board, 4));
        Assert.Equal("1", Visible(board, 4));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_frame_of_a_whole_second_runs_every_step_at_once(string boardName)
    {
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

        Assert.Equal("1234", Visible(board, 1));
        Assert.Equal("1", Visible(board, 3));
        Assert.Equal("", Visible(board, 2));
    }
}
