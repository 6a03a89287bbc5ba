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

    [Fact]
    public void The_restart_popups_cancel_only_closes_it_and_releases_the_lock()
    {
        var board = new RulesBoard();
        board.OpenHelpItem("L44HelpRestart");
        Assert.True(board.Shown("L44RestartPopup"));
        Assert.Equal(1, board.Ctl._statusImg);

        Assert.True(board.Press("L44RestartCancel"));
        Assert.False(board.Shown("L44RestartPopup"));
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Fact]
    public void The_restart_popups_ok_restarts_the_board_and_deals_again_under_the_lock_until_the_deal_ends()
    {
        // The real confirmation, with the level controller running.
        var game = new HeadlessGame();
        game.State.LevelKotak._levelKotak = 1;
        game.Step(2);
        Assert.True(game.Press("L44HelpButton"));
        Assert.True(game.Press("L44HelpRestart"));
        Assert.True(game.Object("L44RestartPopup").ActiveInHierarchy);

        Assert.True(game.Press("L44RestartOk"));
        Assert.Equal("Restart", game.Scene.Name);

        // The restart scene loads the game scene again; the reopened board deals from its first frame.
        for (int frame = 0; frame < 120 && game.State.Level4X4._nextLevel == 0; frame++) game.Step();
        Assert.Equal("Game", game.Scene.Name);
        Assert.False(game.Object("L44RestartPopup").ActiveInHierarchy);
        Assert.Equal(1, game.State.Level4X4._nextLevel);
        Assert.Equal(1, game.State.Level4X4._statusImg);

        for (int frame = 0; frame < 600 && game.State.Level4X4._nextLevel == 1; frame++)
        {
            Assert.Equal(1, game.State.Level4X4._statusImg);
            game.Step();
        }
        Assert.Equal(0, game.State.Level4X4._nextLevel);
        Assert.Equal(0, game.State.Level4X4._statusImg);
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
