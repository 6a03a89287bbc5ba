using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

public class RevealTests
{
    private static RulesBoard Board(int coins)
    {
        var board = new RulesBoard();
        board.UnsolvedBoard();
        board.Coins = coins;
        board.Step();
        return board;
    }

    private static void Reveal(RulesBoard board, params string[] rows)
    {
        board.OpenHelpItem("L44HelpReveal");
        foreach (var row in rows) Assert.True(board.Press("L44RevealRow" + row));
        Assert.True(board.Press("L44RevealOk"));
    }

    private static float Timer(RulesBoard board, int row) => board.Component<HelpMenu>("L44Bantuan").WaktuHijauJwb(row);

    [Theory]
    [InlineData(49, "L44NoCoinsPopup")]
    [InlineData(50, "L44RevealDialog")]
    public void The_reveal_dialog_needs_fifty_coins(int coins, string opened)
    {
        var board = Board(coins);
        board.OpenHelpItem("L44HelpReveal");

        Assert.True(board.Shown(opened));
        Assert.False(board.Shown(opened == "L44RevealDialog" ? "L44NoCoinsPopup" : "L44RevealDialog"));
        Assert.False(board.Shown("L44HelpMenu"));
        Assert.Equal(1, board.Ctl._statusImg);
        Assert.Equal(coins, board.Coins);
    }

    [Theory]
    [InlineData(49, "L44NoCoinsPopup")]
    [InlineData(50, "L44AllRevealedPopup")]
    public void With_every_row_revealed_the_coin_test_still_comes_first(int coins, string opened)
    {
        var board = Board(coins);
        for (int r = 1; r <= 4; r++) board.Help._bantuJwb[r] = 1;
        board.Step();
        board.OpenHelpItem("L44HelpReveal");

        Assert.True(board.Shown(opened));
        Assert.False(board.Shown("L44RevealDialog"));
    }

    // The yes of the not-enough-coins popup releases the lock too, then goes on to the reward video,
    // whose wait takes the lock again.
    [Theory]
    [InlineData("L44NoCoinsPopup", "L44NoCoinsYes", 10, 1)]
    [InlineData("L44NoCoinsPopup", "L44NoCoinsNo", 10, 0)]
    [InlineData("L44AllRevealedPopup", "L44AllRevealedOk", 60, 0)]
    public void Popup_buttons_close_the_popup_and_release_the_lock(string popup, string button, int coins, int lockAfter)
    {
        var board = Board(coins);
        if (coins >= 50) for (int r = 1; r <= 4; r++) board.Help._bantuJwb[r] = 1;
        board.Step();
        board.OpenHelpItem("L44HelpReveal");
        Assert.True(board.Shown(popup));

        Assert.True(board.Press(button));
        Assert.False(board.Shown(popup));
        Assert.Equal(lockAfter, board.Ctl._statusImg);
    }

    [Fact]
    public void Confirming_two_new_rows_charges_each_and_they_blink()
    {
        var board = Board(100);
        Reveal(board, "A", "C");

        Assert.Equal(80, board.Coins);
        Assert.False(board.Shown("L44RevealDialog"));
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal([0, 1, 0, 1, 0], board.Help._bantuJwb);
        Assert.Equal([0, 1, 0, 1, 0], board.Help._hijauJwb);
        Assert.True(board.Shown("L44GreenRowA"));
        Assert.True(board.Shown("L44GreenRowC"));
        Assert.False(board.Shown("L44GreenRowB"));
    }

    [Fact]
    public void A_row_still_blinking_is_not_charged_again()
    {
        var board = Board(100);
        Reveal(board, "B");
        Assert.Equal(90, board.Coins);
        board.Step(20);
        Assert.Equal(0, board.Help._sudahHijau[2]);

        Reveal(board, "D");
        Assert.Equal(80, board.Coins);
        Assert.True(Timer(board, 2) > 0.3f);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(16, false)]
    [InlineData(26, true)]
    [InlineData(36, false)]
    [InlineData(48, true)]
    [InlineData(60, true)]
    [InlineData(70, true)]
    [InlineData(80, true)]
    [InlineData(94, false)]
    [InlineData(104, false)]
    public void The_green_row_flashes_five_times(int framesAfterReveal, bool shown)
    {
        var board = Board(100);
        Reveal(board, "A");
        board.Step(framesAfterReveal - 1);

        Assert.Equal(shown, board.Shown("L44GreenRowA"));
        Assert.Equal(0, board.Help._sudahHijau[1]);
    }

    [Fact]
    public void The_blink_completes_at_one_point_seven_seconds()
    {
        var board = Board(100);
        Reveal(board, "A");
        board.Step(107);
        Assert.Equal(0, board.Help._sudahHijau[1]);

        board.Step();
        Assert.Equal(1, board.Help._sudahHijau[1]);
        Assert.False(board.Shown("L44GreenRowA"));
        Assert.Equal(0f, Timer(board, 1));
    }

    [Fact]
    public void Ok_without_a_new_tick_keeps_the_dialog_open_with_its_notice()
    {
        var board = Board(100);
        board.OpenHelpItem("L44HelpReveal");
        Assert.False(board.Shown("L44RevealNotice"));
        Assert.True(board.Press("L44RevealOk"));

        Assert.True(board.Shown("L44RevealDialog"));
        Assert.True(board.Shown("L44RevealNotice"));
        Assert.False(board.Shown("L44RevealPrompt"));
        Assert.Equal(1, board.Ctl._statusImg);
        Assert.Equal(100, board.Coins);

        Assert.True(board.Press("L44RevealRowB"));
        Assert.False(board.Shown("L44RevealNotice"));
        Assert.True(board.Shown("L44RevealPrompt"));
        Assert.True(board.Shown("L44RevealTickB"));
        Assert.True(board.Press("L44RevealRowB"));
        Assert.False(board.Shown("L44RevealTickB"));
    }

    [Fact]
    public void A_solved_row_is_ticked_free_and_counts_as_revealed()
    {
        var board = Board(100);
        board.Keys(2, ["W", "O", "R", "D"], ["", "", "", ""]);
        board.Letters(2, "W", "O", "R", "D");
        board.Step();
        Assert.Equal(1, board.Help._bantuJwb[2]);
        Assert.Equal(1, board.Help._sudahHijau[2]);

        board.OpenHelpItem("L44HelpReveal");
        Assert.True(board.Shown("L44RevealTickB"));
        Assert.True(board.Press("L44RevealRowB"));
        Assert.True(board.Shown("L44RevealTickB"));

        Assert.True(board.Press("L44RevealRowA"));
        Assert.True(board.Press("L44RevealOk"));
        Assert.Equal(90, board.Coins);
        Assert.Equal(2, board.Help._jumlahBantuJwb);
    }

    [Fact]
    public void Cancel_clears_the_ticks_and_revealed_rows_come_back_ticked()
    {
        var board = Board(100);
        Reveal(board, "C");
        board.OpenHelpItem("L44HelpReveal");
        Assert.True(board.Press("L44RevealRowA"));
        Assert.Equal(2, board.Help._jumlahKlikJwb);

        board.Game.Runtime.Press(board.Game.Object("L44RevealCancel"));
        board.Step();
        Assert.False(board.Shown("L44RevealDialog"));
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal([0, 0, 0, 1, 0], board.Help._klikJwb);
        Assert.True(board.Game.Object("L44RevealTickC").ActiveSelf);
        Assert.False(board.Game.Object("L44RevealTickA").ActiveSelf);
        Assert.Equal(90, board.Coins);
    }

    [Fact]
    public void A_blink_cut_short_by_a_solve_leaves_no_green_row()
    {
        var board = Board(100);
        Reveal(board, "A");
        board.Step(2);
        Assert.True(board.Shown("L44GreenRowA"));

        board.Keys(1, ["W", "O", "R", "D"], ["", "", "", ""]);
        board.Letters(1, "W", "O", "R", "D");
        board.Step();

        Assert.False(board.Shown("L44GreenRowA"));
        Assert.Equal(0f, Timer(board, 1));
        Assert.Equal(1, board.Help._sudahHijau[1]);
    }

    [Fact]
    public void A_level_start_stops_every_blink_and_the_next_reveal_blinks_from_the_start()
    {
        var board = Board(100);
        Reveal(board, "B", "D");
        board.Step(2);

        board.LevelStart();
        board.Step();
        Assert.False(board.Shown("L44GreenRowB"));
        Assert.False(board.Shown("L44GreenRowD"));
        Assert.Equal(0f, Timer(board, 2));
        Assert.Equal(0f, Timer(board, 4));

        board.Ctl._nextLevel = 0;
        board.Ctl._statusImg = 0;
        board.Step();
        Reveal(board, "B");
        Assert.Equal(70, board.Coins);
        Assert.True(board.Shown("L44GreenRowB"));
        Assert.Equal(1f / 64f, Timer(board, 2));
    }
}
