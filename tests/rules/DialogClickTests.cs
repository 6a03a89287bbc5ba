namespace WordSlide.Tests.Rules;

/// <summary>
/// The help dialogs played with clicks on the screen, as in the window, over a whole board panel with
/// its row panel under the board: every button of a dialog takes the click meant for it.
/// </summary>
public class DialogClickTests
{
    private static HeadlessGame Opened(string board, int coins)
    {
        var game = new HeadlessGame();
        game.State.LevelKotak._levelKotak = Boards.Selection(board);
        game.Step(2);
        game.State.KoinKeluar.JumlahKoin = coins;
        return game;
    }

    /// <summary>Clicks at the centre of each of the board's named objects in turn, one frame each.</summary>
    private static void Click(HeadlessGame game, string board, params string[] names)
    {
        foreach (var name in names)
        {
            game.Runtime.Click(game.Object(board + name).Position);
            game.Step();
        }
    }

    [Theory]
    [OnEveryBoard("HelpReveal", "RevealCancel", "RevealDialog", 100)]
    [OnEveryBoard("HelpSwap", "SwapCancel", "SwapPanel", 100)]
    [OnEveryBoard("HelpRestart", "RestartCancel", "RestartPopup", 100)]
    [OnEveryBoard("HelpReveal", "NoCoinsNo", "NoCoinsPopup", 40)]
    public void A_click_on_a_dialog_button_closes_the_dialog(string board, string item, string button, string dialog, int coins)
    {
        var game = Opened(board, coins);
        Click(game, board, "HelpButton", item);
        Assert.True(game.Object(board + dialog).ActiveInHierarchy);

        Click(game, board, button);

        Assert.False(game.Object(board + dialog).ActiveInHierarchy);
        Assert.Equal(0, game.State.Controller(board)._statusImg);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Rows_are_revealed_and_letters_swapped_by_clicks(string board)
    {
        var game = Opened(board, 100);
        Click(game, board, "HelpButton", "HelpReveal", "RevealRowA", "RevealOk");
        Assert.False(game.Object(board + "RevealDialog").ActiveInHierarchy);
        Assert.Equal(90, game.State.KoinKeluar.JumlahKoin);

        Click(game, board, "HelpButton", "HelpSwap", "Tukar1", "Tukar2", "SwapOk");
        Assert.False(game.Object(board + "SwapPanel").ActiveInHierarchy);
        Assert.Equal(70, game.State.KoinKeluar.JumlahKoin);
        Assert.Equal(1, game.State.Board(board).Bantuan._sudahTukar);
    }
}
