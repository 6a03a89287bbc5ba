/*
 * Plays the guided practice as a player would and checks that only the prescribed tap is taken at
 * each step. PlayToTheSolve drives the board to its solution, and PlayWholeRun adds the
 * celebration, the finish card and the payment, so one run can follow another in the same game.
 * The remaining tests stop at a chosen moment, such as the pause after five taps or the frames
 * around the last tap, and probe what is accepted there.
 */
namespace WordSlide.Tests.Tutorial;

public class GuidedPracticeTests
{
    /// <summary>Rows that count after each forced tap.</summary>
    private static readonly string[] CountingAfterTap = ["", "", "", "", "1", "1", "12", "12", "123", "1234"];

    /// <summary>
    /// Plays guided practice from its start button to the next button. At every step it first presses
    /// every other tile and checks that none of them moves, then taps the allowed one; at the pause no
    /// tile moves at all.
    /// </summary>
    private static void PlayToTheSolve(TutorialGame t)
    {
        t.StartPractice();
        Assert.Equal(TutorialGame.Dealt, t.Rows());
        Assert.Equal("", t.CountingRows());
        Assert.Equal("", t.AnswersShown());
        t.Ready();

        for (int i = 0; i < TutorialGame.ForcedTaps.Length; i++)
        {
            // Five taps are done at index 5, and the sixth tile is not allowed until the pause has
            // been passed, so the pause must be handled before the tile is looked up.
            if (i == 5)
            {
                Assert.Equal(5, t.Order._nomorKlikDEMO);
                // Tiles are numbered from 1, so 0 exempts none and all fifteen are tried.
                TryEveryTileExcept(t, 0);
                t.PauseAndContinue();
            }
            int tile = TutorialGame.ForcedTaps[i];
            Assert.Equal(tile, t.Order._aktifKotakDEMO);
            // Exactly one hand may show, and it must belong to the allowed tile.
            Assert.Equal(tile.ToString(), t.HandsShown());
            TryEveryTileExcept(t, tile);

            t.Tap(tile);
            Assert.Equal(TutorialGame.BoardAfterTap[i], t.Rows());
            Assert.Equal(CountingAfterTap[i], t.CountingRows());
            // The same table serves twice, because an answer appears just when its row counts:
            // after the seventh tap both read "12", for rows 1 and 2.
            Assert.Equal(CountingAfterTap[i], t.AnswersShown());
        }
    }

    /// <summary>
    /// Changes nothing when the guard works, so it can run before every forced tap. The step
    /// counter is compared as well as the rows, since a refused press that still advanced it would
    /// put the script out of order.
    /// </summary>
    private static void TryEveryTileExcept(TutorialGame t, int allowed)
    {
        string before = t.Rows();
        int step = t.Order._nomorKlikDEMO;
        for (int n = 1; n <= 15; n++)
            if (n != allowed) t.Press("DEMOKlikKotak" + n);
        // One settle after all the presses is enough: a tile that had started to move would have
        // arrived by the comparison.
        t.Settle();
        Assert.Equal(before, t.Rows());
        Assert.Equal(step, t.Order._nomorKlikDEMO);
    }

    /// <summary>
    /// The coins held beforehand are passed in, because the total carries over: a second run starts
    /// at 100 and must end at 200.
    /// </summary>
    private static void PlayWholeRun(TutorialGame t, int coinsBefore)
    {
        PlayToTheSolve(t);
        Assert.Equal(1, t.Flow._nilaiGoodJob);
        Assert.Equal(1, t.Flow._statusImg);
        Assert.Equal(100, t.Order._nomorKlikDEMO);
        // 100 lies outside the tile numbers 1 to 15, so no tile matches and no hand is shown.
        Assert.Equal(100, t.Order._aktifKotakDEMO);
        Assert.Equal("", t.HandsShown());

        t.StepSeconds(2f);
        Assert.True(t.Shown("DEMOGoodJob"));
        Assert.True(t.Shown("DEMOKlikKotak9GoodJob"));
        for (int r = 1; r <= 4; r++) Assert.Equal(1, t.Board.JempolBR[r]._sudahJempol);
        t.ReachNextButton();
        Assert.False(t.Shown("DEMOGoodJob"));

        Assert.True(t.Press(TutorialGame.NextButton));
        Assert.True(t.Shown(TutorialGame.FinishCard));
        Assert.True(t.Press(TutorialGame.FinishButton));
        // The frame after the press is run before the coins, the stored value and the live flag
        // are compared.
        t.Step();
        Assert.Equal(coinsBefore + 100, t.Coins);
        Assert.Equal(1, t.Store.GetInt("NilaiWelcome"));
        Assert.Equal(1, t.State.Welcome._nilaiWelcome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Guided_practice_takes_only_the_forced_order_and_pays_for_the_solved_board(bool clicks)
    {
        var t = new TutorialGame(clicks: clicks);
        PlayWholeRun(t, coinsBefore: 0);
        Assert.Equal("FOUR/EXIT/LAST/EYE_", t.Rows());
        // The finish button takes the player on to the 4x4 board.
        Assert.Equal(1, t.State.LevelKotak._levelKotak);
        Assert.False(t.Shown(TutorialGame.Panel));
    }

    [Fact]
    public void A_second_run_from_the_4x4_menu_plays_like_the_first()
    {
        var t = new TutorialGame();
        PlayWholeRun(t, coinsBefore: 0);

        // The first run left the player on the 4x4 board, so the way back leads through that
        // board's menu and its confirmation.
        Assert.True(t.Press("L44Menu.KlikMenu"));
        Assert.True(t.Press("L44Menu.KlikDemo"));
        Assert.True(t.Press("L44Menu.OkDemo"));
        t.Step();
        Assert.True(t.Shown(TutorialGame.Panel));
        Assert.True(t.Shown(TutorialGame.StartCard));

        PlayWholeRun(t, coinsBefore: 100);
    }

    [Fact]
    public void The_next_button_ends_the_solved_state()
    {
        var t = new TutorialGame();
        PlayToTheSolve(t);
        t.ReachNextButton();
        t.Press(TutorialGame.NextButton);

        // Waits long enough to catch a celebration timer that went on counting; the exact 0 shows
        // that it neither runs nor keeps an old value.
        t.StepSeconds(7f);
        Assert.Equal(0, t.Flow._nilaiGoodJob);
        Assert.Equal(0f, t.Flow._waktuGoodJob);
        Assert.False(t.Shown("DEMOGoodJob"));
        Assert.False(t.Shown(TutorialGame.NextButton));
        Assert.False(t.Shown("DEMOKlikKotak9GoodJob"));
        Assert.False(t.Shown("DEMOPapan"));
        Assert.Equal(1, t.Flow._statusImg);
    }

    // The solve locks the board two frames after the tap: a second tap in either frame between meets
    // only the board-wide tap guard.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_second_tap_on_tile_12_after_the_last_forced_tap_cannot_break_the_solve(int framesLater)
    {
        var t = new TutorialGame();
        t.StartPractice();
        t.Ready();
        // Nine of the ten forced taps are played here, leaving the last one, on tile 12, to be
        // pressed by hand below without settling.
        for (int i = 0; i < 9; i++)
        {
            if (i == 5) t.PauseAndContinue();
            t.Tap(TutorialGame.ForcedTaps[i]);
        }

        t.Press("DEMOKlikKotak12");
        // A value of 1 asks for no step between the two presses, and 2 asks for one.
        t.Step(framesLater - 1);
        t.Press("DEMOKlikKotak12");
        t.Settle();

        Assert.Equal("FOUR/EXIT/LAST/EYE_", t.Rows());
        Assert.Equal(1, t.Flow._nilaiGoodJob);
        // The last tap brings tile 12 to slot 15 beside the free slot 16; an accepted second tap
        // would slide it back and undo the EYE row.
        Assert.Equal(15, t.SlotOf(12));
    }

    [Fact]
    public void The_finish_button_pays_on_every_press()
    {
        var t = new TutorialGame();
        var finish = t.Game.Scene.Component<WordSlide.Tutorial.PraktekDEMO>("PraktekDEMO");
        // Starting at 1950 takes the total past 2000 on the first press. The button adds its 100
        // without a limit, giving 2050 and 2150, and the next frame brings the total down to 2000.
        t.State.KoinKeluar.JumlahKoin = 1950;
        finish.SelesaiDEMO();
        Assert.Equal(2050, t.Coins);
        finish.SelesaiDEMO();
        Assert.Equal(2150, t.Coins);
        Assert.Equal(1, t.Store.GetInt("NilaiWelcome"));
        t.Step();
        Assert.Equal(2000, t.Coins);
    }

    [Fact]
    public void The_pause_runs_once_per_run_and_only_the_continue_button_passes_it()
    {
        var t = new TutorialGame();
        t.StartPractice();
        t.Ready();
        for (int i = 0; i < 5; i++) t.Tap(TutorialGame.ForcedTaps[i]);

        // Both dialogs are up by 4 s and stay until 12 s, so 6 s lies inside their time and the
        // further 6.2 s passes its end.
        t.StepSeconds(6f);
        Assert.True(t.Shown("PraktekDEMO._imgDialog3"));
        Assert.True(t.Shown("PraktekDEMO._imgDialog4"));
        t.StepSeconds(6.2f);
        Assert.False(t.Shown("PraktekDEMO._imgDialog3"));
        Assert.True(t.Shown("PraktekDEMO.LanjutPraktek"));
        Assert.Equal(1, t.Practice._sudahLanjutDEMO);

        // Still at step 5 the counter keeps asking, but the pause has been shown.
        t.StepSeconds(3f);
        // The request is raised again while the shown mark is already 1, so the dialogs stay
        // hidden and no tile is allowed until the button is pressed.
        Assert.Equal(1, t.Practice._nilaiLanjutDEMO);
        Assert.Equal(100, t.Order._aktifKotakDEMO);
        Assert.False(t.Shown("PraktekDEMO._imgDialog3"));
        Assert.True(t.Press("PraktekDEMO.LanjutPraktek"));
        t.Step();
        // Tile 4 is the sixth forced tap, the one the pause was holding back.
        Assert.Equal(4, t.Order._aktifKotakDEMO);
    }
}
