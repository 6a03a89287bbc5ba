/*
 * Checks the help button's drop-down menu, the restart popup and the text overlay that mirrors
 * board records. Apart from the full restart, the tests run on a RulesBoard, where no level
 * controller runs, so each test writes the controller flags itself and then lets a frame pass for
 * the rules to react. Two flags carry the control: _statusKlik is 1 while a drop-down is open, and
 * _statusImg is 1 while a dialog or a deal holds the lock. The restart test uses a whole
 * HeadlessGame instead, because it needs a real deal.
 */
namespace WordSlide.Tests.Rules;

public class HelpMenuTests
{
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_help_button_opens_and_closes_the_menu(string boardName)
    {
        var board = new RulesBoard(boardName);
        Assert.True(board.Press("HelpButton"));
        Assert.True(board.Shown("HelpMenu"));
        Assert.Equal(1, board.Ctl._statusKlik);

        Assert.True(board.Press("HelpButton"));
        Assert.False(board.Shown("HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
    }

    /// <summary>
    /// The result of the press is not asserted here; what counts is that neither the shared
    /// drop-down flag nor the menu's own _statusKlikBantu changes while _statusImg is 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_help_button_does_nothing_while_the_dialog_lock_is_set(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.Ctl._statusImg = 1;
        board.Press("HelpButton");

        Assert.False(board.Shown("HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
        Assert.Equal(0, board.Help._statusKlikBantu);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Pressed_while_another_drop_down_is_open_it_only_closes_that_one(string boardName)
    {
        var board = new RulesBoard(boardName);
        // Set by hand with the help menu closed, the flag stands for some other open drop-down.
        // The first press only takes it back to 0, so opening the menu needs a second press.
        board.Ctl._statusKlik = 1;
        board.Press("HelpButton");

        Assert.False(board.Shown("HelpMenu"));
        Assert.Equal(0, board.Ctl._statusKlik);
        Assert.Equal(0, board.Help._statusKlikBantu);

        board.Press("HelpButton");
        Assert.True(board.Shown("HelpMenu"));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Clearing_the_drop_down_flag_closes_the_menu(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.Press("HelpButton");
        // The flag is cleared from outside the menu, so a frame must pass before the menu sees it
        // and resets its own flag.
        board.Ctl._statusKlik = 0;
        board.Step();

        Assert.False(board.Shown("HelpMenu"));
        Assert.Equal(0, board.Help._statusKlikBantu);
    }

    // Its OK goes on to restart the board through the restart scene (below).
    [Theory]
    [OnEveryBoard("RestartCancel")]
    public void The_restart_popup_only_closes_and_releases_the_lock(string boardName, string button)
    {
        var board = new RulesBoard(boardName);
        board.OpenHelpItem("HelpRestart");
        Assert.True(board.Shown("RestartPopup"));
        Assert.Equal(1, board.Ctl._statusImg);

        Assert.True(board.Press(button));
        Assert.False(board.Shown("RestartPopup"));
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_restart_popups_ok_restarts_the_board_and_deals_again_under_the_lock_until_the_deal_ends(string boardName)
    {
        // The real confirmation, with the level controller running.
        var profile = Boards.Of(boardName);
        // RulesBoard hides the level controller, and without it nothing would deal the board
        // again, so this test builds the game directly.
        var game = new HeadlessGame();
        game.State.LevelKotak._levelKotak = Boards.Selection(boardName);
        game.Step(2);
        // Fetched once and still read after the scene has been reloaded, so the test relies on
        // this record outliving the scene.
        var ctl = game.State.Controller(boardName);
        Assert.True(game.Press(boardName + "HelpButton"));
        Assert.True(game.Press(boardName + "HelpRestart"));
        Assert.True(game.Object(boardName + "RestartPopup").ActiveInHierarchy);

        Assert.True(game.Press(boardName + "RestartOk"));
        Assert.Equal("Restart", game.Scene.Name);

        // The restart scene loads the game scene again; the reopened board deals from its first frame.
        for (int frame = 0; frame < 120 && ctl._nextLevel == 0; frame++) game.Step();
        Assert.Equal("Game", game.Scene.Name);
        Assert.Equal(Boards.Selection(boardName), game.State.LevelKotak._levelKotak);
        Assert.False(game.Object(boardName + "RestartPopup").ActiveInHierarchy);
        Assert.Equal(1, ctl._nextLevel);
        Assert.Equal(1, ctl._statusImg);

        // The lock is checked before each frame of the deal, so a release even one frame early
        // fails. The limit of 900 only stops an endless loop: a deal still running then fails the
        // next assertion.
        for (int frame = 0; frame < 900 && ctl._nextLevel == 1; frame++)
        {
            Assert.Equal(1, ctl._statusImg);
            game.Step();
        }
        Assert.Equal(0, ctl._nextLevel);
        Assert.Equal(0, ctl._statusImg);
        // The deal must end with tile n in slot n, for every tile of the board.
        for (int n = 1; n <= profile.Tiles; n++) Assert.Equal(n, game.State.Board(boardName).KlikKotak[n]._nomorKotak);
    }

    [Fact]
    public void The_4x4_overlay_mirrors_occupied_flags_row_flags_and_blink_requests()
    {
        var board = new RulesBoard("L44");
        // Slot 16 is the one no tile stands on when the board is first shown.
        board.B.Back[7]._nilaiObjectBack = 1;
        // Also sets _nextLevel to 1, which pauses the row checks; otherwise they would overwrite
        // these flags in the next frame.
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
        // The labels are kept up to date even though the overlay itself is not visible.
        Assert.False(board.Shown("NilaiBack._huruf7"));
    }

    // The 5x5 and 6x6 overlays show the letters of slots 1 to 25 and the set-A flags of rows 1 to 5
    // (on the 6x6 neither its last row nor slots 26 to 36), and nothing of set B or the blinks.
    [Theory]
    [InlineData("L55", 25, 5)]
    [InlineData("L66", 25, 5)]
    public void The_larger_overlays_mirror_slot_letters_and_set_A_row_flags(string boardName, int slots, int rows)
    {
        var board = new RulesBoard(boardName);
        // The letters repeat after 26 slots, so slot 27 holds A again and slot 36 holds J.
        for (int k = 1; k <= board.Profile.Slots; k++) board.B.Back[k]._huruf = Letters(k);
        board.B.Back[7]._huruf = "";
        board.B.Back[8]._huruf = null;
        board.FreezeRows(3, 1, 0);
        // Row 4 counts under set B only, so its label must stay 0; a label that mixed the two sets
        // would show 1.
        board.FreezeRows(4, 0, 1);
        board.Step();

        string Label(string field) => board.Game.Object(board.Name("NilaiBack." + field)).Text!.Text;
        for (int k = 1; k <= slots; k++) Assert.Equal(k == 7 || k == 8 ? "" : Letters(k), Label("_huruf" + k));
        for (int r = 1; r <= rows; r++) Assert.Equal(r == 3 ? "1" : "0", Label("_nilaiBR" + r));
        // The first name past each mirrored range must not exist, such as _huruf26 and _nilaiBR6.
        Assert.Null(board.Game.Scene.Find(board.Name($"NilaiBack._huruf{slots + 1}")));
        Assert.Null(board.Game.Scene.Find(board.Name($"NilaiBack._nilaiBR{rows + 1}")));
        Assert.Null(board.Game.Scene.Find(board.Name($"NilaiBack._nilaiBR{rows}B")));
        Assert.Null(board.Game.Scene.Find(board.Name("NilaiBack._textSudahHijau1")));

        static string Letters(int k) => ((char)('A' + (k - 1) % 26)).ToString();
    }
}
