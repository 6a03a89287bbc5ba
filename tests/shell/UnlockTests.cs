/*
 * Tests how a locked board size is opened by watching a video. Confirming the locked-size dialog
 * marks the unlock as pending in the panel's _klikOpen field and brings up the video question; a
 * paid reward then sets _openLevel in the panel that asked, in the other panel that offers that
 * size, and in the store. 5x5 is thus held by the 4x4 and 6x6 panels, and 6x6 by the 4x4 and 5x5
 * panels. Most tests open a board, ask through ShellGame.AskToUnlock, and then pay, decline or
 * cancel before comparing these copies.
 */
namespace WordSlide.Tests.Shell;

public class UnlockTests
{
    [Fact]
    public void A_locked_size_opens_its_dialog_and_locks_the_board_until_ok_or_cancel()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        Assert.True(game.Object("L44LevelKotak._kunciLevel55").ActiveSelf);
        Assert.True(game.Object("L44LevelKotak._kunciLevel66").ActiveSelf);

        game.SwitchBoard("L44", 55);
        Assert.True(game.Shown("PanelLevel44"));
        Assert.True(game.Shown("L44LevelKotak._imgKurangKoinLevel55"));
        // _statusImg at 1 marks the board as locked by a dialog. It must return to 0 on cancel, or
        // the board would stay blocked.
        Assert.Equal(1, game.State.Level4X4._statusImg);
        Assert.Equal(1, game.State.LevelKotak._levelKotak);

        // Called on the component instead of through PressAll, which would fail the test if the
        // button took no press. What matters is that _statusKlik stays 0 even when the click gets
        // through.
        game.Scene.Component<WordSlide.Shell.MenuDropDown>("L44Menu").KlikMenu();
        game.Step();
        Assert.Equal(0, game.State.Level4X4._statusKlik);

        game.PressAll("L44LevelKotak.BatalKoinLevel55");
        Assert.Equal((0, 0), (game.State.Level4X4._statusImg, game.State.L44LevelKotak._klikOpen55));
    }

    [Fact]
    public void A_paid_reward_completes_a_pending_unlock_stores_it_and_sets_the_other_copy()
    {
        var store = ShellGame.Stored();
        var game = ShellGame.Start(store);
        game.OpenBoard(1);
        game.AskToUnlock("L44", 55);
        Assert.Equal(1, game.State.L44LevelKotak._klikOpen55);
        Assert.True(game.Shown("TampilkanIklan.ambilKoin"));
        // The lock outlasts the dialog: OK replaces it with the video question, and the board
        // stays blocked behind that.
        Assert.Equal(1, game.State.Level4X4._statusImg);

        game.WatchVideoToTheEnd();
        Assert.Equal(1, game.State.L44LevelKotak._openLevel55);
        Assert.Equal(1, game.State.L66LevelKotak._openLevel55);
        // The 5x5 panel's field for its own size is not one of the two copies, so it stays 0.
        Assert.Equal(0, game.State.L55LevelKotak._openLevel55);
        Assert.Equal(1, store.GetInt("OpenLevel55"));
        Assert.Equal(0, store.GetInt("OpenLevel66"));
        // The wallet started empty, so 0 + 500 = 500: the unlock comes on top of the coins and
        // takes none of them.
        Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
        Assert.False(game.Object("L44LevelKotak._kunciLevel55").ActiveSelf);
        Assert.True(game.Object("L44LevelKotak._kunciLevel66").ActiveSelf);

        game.PressAll("TampilkanIklan.OkSelesai");
        // The pending mark is cleared by the time the done panel's OK has been handled, so a later
        // video has nothing left to unlock here.
        Assert.Equal(0, game.State.L44LevelKotak._klikOpen55);
        // The same choice that opened the dialog before now changes the board.
        game.SwitchBoard("L44", 55);
        Assert.True(game.Shown("PanelLevel55"));
    }

    [Fact]
    public void One_reward_completes_both_pending_unlocks_of_the_4x4_panel()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.AskToUnlock("L44", 55);
        // Declining the video does not withdraw the request. 5x5 stays pending while 6x6 is asked
        // for, which is how one reward finds two unlocks waiting.
        game.PressAll("TampilkanIklan.TidakKoin");
        game.AskToUnlock("L44", 66);
        game.WatchVideoToTheEnd();

        var s = game.State;
        Assert.Equal((1, 1), (s.L44LevelKotak._openLevel55, s.L44LevelKotak._openLevel66));
        // Each size goes to its own second holder: 5x5 to the 6x6 panel, 6x6 to the 5x5 panel.
        Assert.Equal((1, 1), (s.L66LevelKotak._openLevel55, s.L55LevelKotak._openLevel66));
        Assert.Equal((1, 1), (game.Store.GetInt("OpenLevel55"), game.Store.GetInt("OpenLevel66")));
    }

    [Fact]
    public void Ok_then_cancel_before_any_reward_leaves_the_size_locked()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.AskToUnlock("L44", 66);
        game.PressAll("TampilkanIklan.TidakKoin");
        // Declining left the unlock pending, so the dialog is opened again to reach its cancel
        // button, which does withdraw it.
        game.SwitchBoard("L44", 66);
        game.PressAll("L44LevelKotak.BatalKoinLevel66");
        Assert.Equal(0, game.State.L44LevelKotak._klikOpen66);

        // With nothing pending, the same kind of reward pays its 500 coins and leaves the lock
        // alone.
        game.GetCoinsFromMenu("L44");
        Assert.Equal(0, game.State.L44LevelKotak._openLevel66);
        Assert.Equal(0, game.Store.GetInt("OpenLevel66"));
        Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
    }

    [Fact]
    public void A_stored_unlock_of_2_lets_the_choice_through_but_shows_the_lock_and_is_not_mirrored()
    {
        // A 2 is read in two ways: the board choice accepts it as open, while the lock icon and
        // the copying to the 6x6 panel treat it as not unlocked. The stored 2 is not rewritten as
        // 1 either.
        var store = ShellGame.Stored(("OpenLevel55", 2));
        var game = ShellGame.Start(store);
        game.OpenBoard(1);
        Assert.True(game.Object("L44LevelKotak._kunciLevel55").ActiveSelf);
        Assert.Equal(0, game.State.L66LevelKotak._openLevel55);
        Assert.Equal(2, store.GetInt("OpenLevel55"));

        game.SwitchBoard("L44", 55);
        Assert.True(game.Shown("PanelLevel55"));
    }

    [Fact]
    public void A_reward_paid_while_the_panel_that_asked_is_hidden_survives_a_reload_and_a_relaunch()
    {
        var store = ShellGame.Stored();
        var game = ShellGame.Start(store);
        // The test entry skips the lock, so 5x5 is played here while OpenLevel55 remains 0.
        game.OpenBoard(2);
        game.AskToUnlock("L55", 66);
        game.PressAll("TampilkanIklan.TidakKoin");
        // Leaves the 5x5 panel hidden with its 6x6 request still pending, so the reward is earned
        // from another panel's menu.
        game.SwitchBoard("L55", 44);
        Assert.False(game.Shown("PanelLevel55"));

        game.GetCoinsFromMenu("L44");
        Assert.Equal(1, game.State.L55LevelKotak._openLevel66);
        Assert.Equal(1, game.State.L44LevelKotak._openLevel66);
        Assert.Equal(1, store.GetInt("OpenLevel66"));
        // The unlock has been granted, yet the hidden panel keeps its pending mark, unlike a panel
        // that is on show when the done panel's OK is pressed.
        Assert.Equal(1, game.State.L55LevelKotak._klikOpen66);

        game.Restart();
        // The 5x5 board itself is still locked; show its panel the way a restart of it would.
        game.State.LevelKotak._levelKotak = 2;
        game.Step(2);
        Assert.False(game.Object("L55LevelKotak._kunciLevel66").ActiveSelf);
        Assert.Equal(1, game.State.L55LevelKotak._openLevel66);

        // The new game shares nothing with the first but the store, so an open 6x6 here proves the
        // unlock was saved.
        var relaunched = ShellGame.Start(store);
        relaunched.PressAll("MenuUtama.PlayGame");
        Assert.False(relaunched.Shown("MenuUtama._kunciLevel66"));
        relaunched.PressAll("MenuUtama.KlikLevel6X6");
        relaunched.Step();
        Assert.True(relaunched.Shown("PanelLevel66"));
    }

    [Fact]
    public void A_drop_down_shown_after_an_erase_reads_locked_until_the_other_copy_is_mirrored_back()
    {
        var store = ShellGame.Stored(("OpenLevel55", 1));
        var game = ShellGame.Start(store);
        game.OpenBoard(1);
        // This in-memory copy was filled from the stored unlock. It outlives DeleteAll and is what
        // the value can be restored from.
        Assert.Equal(1, game.State.L66LevelKotak._openLevel55);
        store.DeleteAll();
        game.SwitchBoard("L44", 66);
        Assert.False(game.Shown("PanelLevel66"));
        // 6x6 was never unlocked, so the choice above opened its dialog, which has to be closed
        // again.
        game.PressAll("L44LevelKotak.BatalKoinLevel66");
        game.Step();
        // Nothing was unlocked after the erase, so this 1 can't have come from a reward.
        Assert.Equal(1, store.GetInt("OpenLevel55"));
    }

    [Fact]
    public void A_size_unlocked_in_a_panel_does_not_change_the_start_menus_copy()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.AskToUnlock("L44", 55);
        game.WatchVideoToTheEnd();
        // The start menu holds a third copy, which a reward does not update while the scene is
        // running.
        Assert.Equal(0, game.State.MenuUtama._openLevel55);
    }

    private static (string Title, string Body) Asked(HeadlessGame game) =>
        (game.Object("TampilkanIklan.ambilKoin.Title").Text!.Text, game.Object("TampilkanIklan.ambilKoin.Body").Text!.Text);

    private static (string Title, string Body) Thanked(HeadlessGame game) =>
        (game.Object("TampilkanIklan.selesaiVideo.Title").Text!.Text, game.Object("TampilkanIklan.selesaiVideo.Body").Text!.Text);

    /// <summary>
    /// Both texts are compared whole, so a change of wording or reward amount in the game has to be
    /// made here too.
    /// </summary>
    private static readonly (string, string) PlainAsk = ("Free coins", "Watch a short video to get 500 coins?");
    private static readonly (string, string) PlainThanks = ("Thank you!", "500 coins are in your wallet.");

    /// <summary>
    /// While an unlock waits for its video the question names the size, and the thank-you names it
    /// once the video opened it; the next video, with nothing waiting, has the plain texts again.
    /// </summary>
    [Theory]
    [InlineData(1, "L44", 55, "5 x 5")]
    [InlineData(1, "L44", 66, "6 x 6")]
    [InlineData(2, "L55", 66, "6 x 6")]
    [InlineData(3, "L66", 55, "5 x 5")]
    public void The_unlock_texts_name_the_size_while_it_waits_and_once_it_is_open(int board, string prefix, int size, string name)
    {
        var game = ShellGame.Start();
        game.OpenBoard(board);
        game.Step();
        Assert.Equal((PlainAsk, PlainThanks), (Asked(game), Thanked(game)));

        game.AskToUnlock(prefix, size);
        game.Step();
        Assert.Equal("Unlock " + name, Asked(game).Title);
        Assert.Contains("unlock it", Asked(game).Body);
        Assert.Contains("500 coins", Asked(game).Body);

        game.WatchVideoToTheEnd();
        Assert.True(game.Shown("TampilkanIklan.selesaiVideo"));
        Assert.Equal(name + " is open!", Thanked(game).Title);
        DialogLookTests.AssertEvenlySpaced(game, "TampilkanIklan.ambilKoin");
        DialogLookTests.AssertEvenlySpaced(game, "TampilkanIklan.selesaiVideo");
        Assert.Contains("size button", Thanked(game).Body);
        Assert.Contains("500 coins", Thanked(game).Body);
        // The question is plain again while the thank-you still names the size: one follows what
        // is waiting, the other what the video just opened.
        Assert.Equal(PlainAsk, Asked(game));

        game.PressAll("TampilkanIklan.OkSelesai");
        game.GetCoinsFromMenu(prefix);
        Assert.Equal((PlainAsk, PlainThanks), (Asked(game), Thanked(game)));
    }

    [Fact]
    public void Both_sizes_waiting_are_named_together_and_a_cancelled_unlock_is_not_named()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.AskToUnlock("L44", 55);
        game.PressAll("TampilkanIklan.TidakKoin");
        game.AskToUnlock("L44", 66);
        game.Step();
        // 5x5 was declined but not cancelled, so it still waits and is named with 6x6.
        Assert.Equal("Unlock 5 x 5 and 6 x 6", Asked(game).Title);
        game.PressAll("TampilkanIklan.TidakKoin");

        game.SwitchBoard("L44", 66);
        game.PressAll("L44LevelKotak.BatalKoinLevel66");
        game.Step();
        // Cancelling withdraws the dialog's own size and leaves the other one waiting.
        Assert.Equal("Unlock 5 x 5", Asked(game).Title);

        game.SwitchBoard("L44", 55);
        game.PressAll("L44LevelKotak.BatalKoinLevel55");
        game.Step();
        Assert.Equal(PlainAsk, Asked(game));
    }

    /// <summary>A locked size's entry is faded, with a lock that reads on it, and turns the open green once unlocked.</summary>
    [Theory]
    [InlineData(1, "L44LevelKotak", 55)]
    [InlineData(1, "L44LevelKotak", 66)]
    [InlineData(2, "L55LevelKotak", 66)]
    [InlineData(3, "L66LevelKotak", 55)]
    public void A_locked_size_looks_locked_in_the_size_drop_down(int board, string dropDown, int size)
    {
        var game = ShellGame.Start();
        game.OpenBoard(board);
        game.Step();
        var open = game.Object(dropDown + ".PilihLevel44");
        var entry = game.Object(dropDown + ".PilihLevel" + size);
        var icon = game.Object(dropDown + "._kunciLevel" + size);

        var face = entry.Image!.Material.Color;
        Assert.NotEqual(open.Image!.Material.Color, face);
        Assert.True(icon.ActiveSelf);
        Assert.True(ContrastTests.Ratio(icon.Image!.Material.Color, face) >= 3.0, "the lock does not stand out from its entry");
        Assert.True(ContrastTests.Ratio(entry.Text!.Color, face) >= 3.0, "the entry's label does not read on its faded face");
        Assert.True(icon.Size.Y >= entry.Size.Y * 0.7f, "the lock is too small to see");

        // OpenLevel returns a reference, so this assignment writes the panel's own field. The
        // range turns "L44LevelKotak" into the prefix "L44".
        game.State.SizeDropDown(dropDown[..3]).OpenLevel(size) = 1;
        game.Step();
        Assert.False(icon.ActiveSelf);
        Assert.Equal(open.Image.Material.Color, entry.Image.Material.Color);
    }
}
