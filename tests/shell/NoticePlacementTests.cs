using WordSlide.Platform.Desktop;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Shell;

public class NoticePlacementTests
{
    private const float Width = 460, Height = 64;

    private static Rect Notice(float row) => new(VirtualScreen.Width / 2 - Width / 2, row, Width, Height);

    private static float Gap(Rect a, Rect b)
    {
        float dx = Math.Max(0, Math.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)));
        float dy = Math.Max(0, Math.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));
        return Math.Max(dx, dy);
    }

    private static void ShowAdsNote(HeadlessGame game)
    {
        game.PressAll("HilangBanner.Tutup");
        game.Step();
        Assert.True(game.Shown("HilangBanner.Note"));
    }

    // On the start menu a notice stands low, under the share buttons, when the column has closed up,
    // and clear of the ads note below it; under the top bar when the welcome prompt pushes the share
    // buttons down into the low row.
    [Theory]
    [InlineData(1, false, 1024f)]
    [InlineData(0, false, 112f)]
    [InlineData(1, true, 1024f)]
    [InlineData(0, true, 112f)]
    public void On_the_start_menu_a_notice_covers_no_button_and_stands_apart_from_the_ads_note(int welcomeSeen, bool adsNote, float row)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", welcomeSeen)));
        game.Step();
        if (adsNote) ShowAdsNote(game);

        Assert.Equal(row, OverlayPainter.NoticeRow(game.Scene, Width));
        var notice = Notice(row);
        foreach (var button in new[] { "ShareAndRate.OnAndroidTextSharingClick", "ShareAndRate.RateUs", "MenuUtama.Keluar", "HilangBanner.Tutup" })
            Assert.True(Gap(game.Object(button).Bounds, notice) > 0, button);
        if (adsNote) Assert.True(Gap(game.Object("HilangBanner.Note").Bounds, notice) >= 32);
    }

    // On a board a notice stands under the top bar, clear of its toggles, and never over the clues,
    // with or without the ads note; with the menu open no row is clear of it, and the notice takes
    // the row under the top bar rather than the clues.
    [Theory]
    [OnEveryBoard(false, false)]
    [OnEveryBoard(true, false)]
    [OnEveryBoard(false, true)]
    public void On_a_board_a_notice_covers_no_clue_and_no_button_of_the_top_bar(string board, bool adsNote, bool menuOpen)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", 1)));
        game.OpenBoard(Boards.Selection(board));
        Assert.True(game.Shown(GameSceneLayout.PanelName(board)));
        if (adsNote) ShowAdsNote(game);
        if (menuOpen)
        {
            game.PressAll(board + "Menu.KlikMenu");
            game.Step();
            Assert.True(game.Shown(board + "Menu._imgMenu"));
        }

        float row = OverlayPainter.NoticeRow(game.Scene, Width);
        Assert.Equal(124f, row);
        var notice = Notice(row);
        Assert.True(Gap(game.Object(board + "PanelTanya").Bounds, notice) >= 32);
        foreach (var button in new[] { board + "Menu.KlikMenu", board + "LevelKotak.KlikLevel", board + "HelpButton", board + "KlikKotak1" })
            Assert.True(Gap(game.Object(button).Bounds, notice) > 0, button);
    }
}
