/*
 * Plays flows that start at a 4x4 board button and end in another subsystem: the reward video and
 * wallet, the scene reload, or the interstitials. Each test starts its own headless game, presses
 * objects by name and steps frames so the effect can surface, then reads the shared game state.
 * Waits are mostly conditions rather than frame counts, because adverts, scene loads and deals
 * span several frames.
 */
using WordSlide.Platform.Ads;
using WordSlide.Tests.Shell;

namespace WordSlide.Tests.Integration;

/// <summary>Buttons of one subsystem that go on into another.</summary>
public class SceneWiringTests
{
    private static HeadlessGame OpenedBoard()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.Step(2);
        return game;
    }

    [Fact]
    public void Yes_to_more_coins_in_the_help_menu_plays_the_reward_video_and_pays()
    {
        var game = OpenedBoard();
        game.PressAll("L44HelpButton");
        game.Step();
        game.PressAll("L44HelpReveal");
        game.Step();
        Assert.True(game.Shown("L44NoCoinsPopup"), "a reveal with no coins asks for more");

        game.PressAll("L44NoCoinsYes");
        Assert.False(game.Shown("L44NoCoinsPopup"));
        // The popup has closed, yet the board's lock stays raised while the video is awaited.
        Assert.Equal(1, game.State.Level4X4._statusImg);
        Assert.True(game.Shown("TampilkanIklan.tungguVideo"));

        game.StepUntil(() => game.Ads.Overlay.Showing == FullWindowAdvert.RewardVideo);
        game.StepUntil(() => game.State.TampilkanIklan._selesai == 1);
        Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
    }

    [Fact]
    public void The_help_menus_restart_deals_the_current_level_again()
    {
        var game = OpenedBoard();
        var board = game.State.L44;
        Assert.True(game.Press("L44KlikKotak12"));
        game.Step(10);
        // Tile 12 starts on slot 12, directly above the gap at 16 (12 + 4), so one tap slides it
        // there. This proves the board was disturbed before the restart.
        Assert.Equal(16, board.KlikKotak[12]._nomorKotak);

        game.PressAll("L44HelpButton");
        game.Step();
        game.PressAll("L44HelpRestart");
        game.Step();
        game.PressAll("L44RestartOk");
        Assert.Equal("Restart", game.Scene.Name);

        // The restart scene loads the game scene again, which reopens the 4x4 and deals its level.
        game.StepUntil(() => game.Scene.Name == "Game" && game.State.Level4X4._nextLevel == 1);
        Assert.Equal(1, game.State.LevelKotak._levelKotak);
        game.StepUntil(() => game.State.Level4X4._nextLevel == 0);
        // A fresh deal puts tile n on slot n, so tile 12 is back from 16 and the gap is at 16
        // again.
        for (int n = 1; n <= 15; n++) Assert.Equal(n, board.KlikKotak[n]._nomorKotak);
        Assert.Equal(16, board.PosisiKotak._aktifObjectBack);
        Assert.Equal(0, game.State.RestartPage._harusRestart44);
    }

    [Fact]
    public void Every_solve_that_asks_for_an_interstitial_gets_a_fresh_one()
    {
        var game = ShellGame.Start(ShellGame.Stored(("Level44", 1)));
        game.OpenBoard(1);
        var shown = new List<bool>();
        // Levels 1 and 3 ask for an interstitial as they are solved, levels 2 and 4 do not.
        for (int level = 1; level <= 4; level++)
        {
            Assert.Equal(level, game.State.Level4X4.Level);
            // Marks the rows as counting without sliding tiles; the next frame detects the solve.
            for (int row = 1; row <= 4; row++) WordSlide.Tests.Levels.LevelBoard.MakeRowCount(game.State.L44, row);
            game.StepUntil(() => game.Shown("L44NextPage"), 10);
            shown.Add(game.Ads.Overlay.Showing == FullWindowAdvert.Interstitial);
            game.Ads.CloseShownAdvert();
            game.SettleAdverts();
            game.Step();
            game.PressAll("L44NextPage");
            // Lets the deal finish, so the next pass solves a settled board.
            game.StepUntil(() => game.State.Level4X4._nextLevel == 0, 10);
        }

        Assert.Equal([true, false, true, false], shown);
        // Two openings match levels 1 and 3.
        Assert.Equal(2, game.Log.Lines.Count(l => l == "[info] HandleInterstitialOpened event received"));
    }
}
