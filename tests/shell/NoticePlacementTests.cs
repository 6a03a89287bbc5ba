using WordSlide.Platform.Desktop;

namespace WordSlide.Tests.Shell;

public class NoticePlacementTests
{
    // A notice stands where it covers no button: low on the start menu when the column has closed up,
    // under the top bar when the welcome prompt pushes the share buttons down, and on a board with
    // its menu open low over the clue panel rather than over the menu's entries.
    [Theory]
    [InlineData(1, false, 1040f)]
    [InlineData(0, false, 112f)]
    [InlineData(1, true, 1040f)]
    public void A_notice_stands_clear_of_the_buttons(int welcomeSeen, bool boardMenuOpen, float row)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", welcomeSeen)));
        game.Step();
        if (boardMenuOpen)
        {
            game.OpenBoard(1);
            game.PressAll("L44Menu.KlikMenu");
            game.Step();
            Assert.True(game.Shown("L44Menu._imgMenu"));
        }

        Assert.Equal(row, OverlayPainter.NoticeRow(game.Scene, 460));
    }
}
