namespace WordSlide.Tests.Rules;

public class HelpMenuTests
{
    [Fact]
    public void The_help_button_opens_and_closes_the_menu()
    {
        var board = new RulesBoard();
        Assert.True(board.Press("L44HelpButton"));
        Assert.True(board.Shown("L44HelpMenu"));
        Assert.Equal(1, board.Ctl._statusKlik);

        Assert.True(board.Press("L44HelpButton"));
        Assert.False(board.Shown("L44HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
    }

    [Fact]
    public void The_help_button_does_nothing_while_the_dialog_lock_is_set()
    {
        var board = new RulesBoard();
        board.Ctl._statusImg = 1;
        board.Press("L44HelpButton");

        Assert.False(board.Shown("L44HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
        Assert.Equal(0, board.Help._statusKlikBantu);
    }

    [Fact]
    public void Pressed_while_another_drop_down_is_open_it_only_closes_that_one()
    {
        var board = new RulesBoard();
        board.Ctl._statusKlik = 1;
        board.Press("L44HelpButton");

        Assert.False(board.Shown("L44HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
        Assert.Equal(0, board.Help._statusKlikBantu);

        board.Press("L44HelpButton");
        Assert.True(board.Shown("L44HelpMenu"));
    }

    [Fact]
    public void Clearing_the_drop_down_flag_closes_the_menu()
    {
        var board = new RulesBoard();
        board.Press("L44HelpButton");
        board.Ctl._statusKlik = 0;
        board.Step();

        Assert.False(board.Shown("L44HelpMenu"));
        Assert.Equal(0, board.Help._statusKlikBantu);
    }

    // Its OK goes on to restart the board through the restart scene (see the scene wiring tests).
    [Theory]
    [InlineData("L44RestartCancel")]
    public void The_restart_popup_only_closes_and_releases_the_lock(string button)
    {
        var board = new RulesBoard();
        board.OpenHelpItem("L44HelpRestart");
        Assert.True(board.Shown("L44RestartPopup"));
        Assert.Equal(1, board.Ctl._statusImg);

        Assert.True(board.Press(button));
        Assert.False(board.Shown("L44RestartPopup"));
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Fact]
    public void The_overlay_mirrors_occupied_flags_row_flags_and_blink_requests()
    {
        var board = new RulesBoard();
        // Slot 16 is the one no tile stands on when the board is first shown.
        board.B.Back[7]._nilaiObjectBack = 1;
        board.FreezeRows(4, 1, 1);
        board.Help._hijauJwb[3] = 1;
        board.Step();

        string Label(string field) => board.Game.Object("L44NilaiBack." + field).Text!.Text;
        Assert.Equal("1", Label("_huruf7"));
        Assert.Equal("0", Label("_huruf16"));
        Assert.Equal("1", Label("_nilaiBR4"));
        Assert.Equal("0", Label("_nilaiBR3"));
        Assert.Equal("1", Label("_nilaiBR4B"));
        Assert.Equal("1", Label("_textSudahHijau3"));
        Assert.Equal("0", Label("_textSudahHijau1"));
        Assert.False(board.Shown("L44NilaiBack._huruf7"));
    }
}
