namespace WordSlide.Tests.Rules;

/// <summary>
/// The help dialogs played with clicks on the screen, as in the window, over the whole 4x4 panel with
/// its row panel under the board: every button of a dialog takes the click meant for it.
/// </summary>
public class DialogClickTests
{
    private static HeadlessGame Opened(int coins)
    {
        var game = new HeadlessGame();
        game.State.LevelKotak._levelKotak = 1;
        game.Step(2);
        game.State.KoinKeluar.JumlahKoin = coins;
        return game;
    }

    /// <summary>Clicks at each named object's centre in turn, one frame each.</summary>
    private static void Click(HeadlessGame game, params string[] names)
    {
        foreach (var name in names)
        {
            game.Runtime.Click(game.Object(name).Position);
            game.Step();
        }
    }

    [Theory]
    [InlineData("L44HelpReveal", "L44RevealCancel", "L44RevealDialog", 100)]
    [InlineData("L44HelpSwap", "L44SwapCancel", "L44SwapPanel", 100)]
    [InlineData("L44HelpRestart", "L44RestartCancel", "L44RestartPopup", 100)]
    [InlineData("L44HelpReveal", "L44NoCoinsNo", "L44NoCoinsPopup", 40)]
    public void A_click_on_a_dialog_button_closes_the_dialog(string item, string button, string dialog, int coins)
    {
        var game = Opened(coins);
        Click(game, "L44HelpButton", item);
        Assert.True(game.Object(dialog).ActiveInHierarchy);

        Click(game, button);

        Assert.False(game.Object(dialog).ActiveInHierarchy);
        Assert.Equal(0, game.State.Level4X4._statusImg);
    }

    [Fact]
    public void Rows_are_revealed_and_letters_swapped_by_clicks()
    {
        var game = Opened(100);
        Click(game, "L44HelpButton", "L44HelpReveal", "L44RevealRowA", "L44RevealOk");
        Assert.False(game.Object("L44RevealDialog").ActiveInHierarchy);
        Assert.Equal(90, game.State.KoinKeluar.JumlahKoin);

        Click(game, "L44HelpButton", "L44HelpSwap", "L44Tukar1", "L44Tukar2", "L44SwapOk");
        Assert.False(game.Object("L44SwapPanel").ActiveInHierarchy);
        Assert.Equal(70, game.State.KoinKeluar.JumlahKoin);
        Assert.Equal(1, game.State.L44.Bantuan._sudahTukar);
    }
}
