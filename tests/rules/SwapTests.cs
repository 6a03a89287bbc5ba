namespace WordSlide.Tests.Rules;

public class SwapTests
{
    /// <summary>
    /// Row 1's letters ("WODR", then "S" and "Y" on the wider boards), expected as "WORD.." with the third
    /// and fourth exchanged; then a letter of its own for every other tile up to the twelfth.
    /// </summary>
    private const string Letters = "WODRSY" + "ABCEFGHIJKLMNPQTUVXZ";

    /// <summary>The letter <see cref="Board"/> deals to tile k.</summary>
    private static string Dealt(RulesBoard board, int k) =>
        Letters[(k <= board.Size ? k - 1 : k - board.Size + 5) % Letters.Length].ToString();

    /// <summary>Every tile dealt into its slot; row 1 expects "WORD.." and holds "WODR..".</summary>
    private static RulesBoard Board(string boardName, int coins)
    {
        var board = new RulesBoard(boardName);
        board.UnsolvedBoard();
        board.Keys(1, [.. "WORDSY"[..board.Size].Select(c => (string?)c.ToString())], board.Filled(""));
        for (int k = 1; k <= board.Tiles; k++) board.Tile(k, Dealt(board, k));
        board.Coins = coins;
        board.Step();
        return board;
    }

    private static void Pick(RulesBoard board, params int[] tiles)
    {
        foreach (int k in tiles) Assert.True(board.Press($"Tukar{k}"));
    }

    [Theory]
    [InlineData("L44", 49, "NoCoinsPopup", 0)]
    [InlineData("L44", 50, "SwapPanel", 1)]
    [InlineData("L55", 49, "NoCoinsPopup", 0)]
    [InlineData("L55", 50, "SwapPanel", 1)]
    [InlineData("L66", 49, "NoCoinsPopup", 0)]
    [InlineData("L66", 50, "SwapPanel", 1)]
    public void The_swap_panel_needs_fifty_coins(string boardName, int coins, string opened, int swapMode)
    {
        var board = Board(boardName, coins);
        board.OpenHelpItem("HelpSwap");

        Assert.True(board.Shown(opened));
        Assert.Equal(swapMode, board.Help._statusBantuTukar);
        Assert.Equal(swapMode, board.Help._statusTukarHuruf);
        Assert.Equal(1, board.Ctl._statusImg);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Two_picked_tiles_exchange_letters_in_tiles_and_slots_and_the_row_counts_at_once(string boardName)
    {
        var board = Board(boardName, 50);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 3, 4);
        Assert.True(board.Shown("SwapLetters"));
        Assert.Equal("R", board.Game.Object(board.Name("SwapLetter1")).Text!.Text);
        Assert.Equal("D", board.Game.Object(board.Name("SwapLetter2")).Text!.Text);

        Assert.True(board.Press("SwapOk"));

        Assert.Equal(30, board.Coins);
        Assert.Equal("R", board.B.KlikKotak[3]._huruf);
        Assert.Equal("D", board.B.KlikKotak[4]._huruf);
        Assert.Equal("R", board.B.Back[3]._huruf);
        Assert.Equal("D", board.B.Back[4]._huruf);
        Assert.Equal(1, board.B.StatusBR[1]._nilaiHurufBack);
        Assert.False(board.Shown("SwapPanel"));
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(1, board.Help._sudahTukar);
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Theory]
    [OnEveryBoard(new int[0])]
    [OnEveryBoard(new[] { 5 })]
    [OnEveryBoard(new[] { 5, 5 })]
    public void Ok_with_fewer_than_two_picks_starts_the_warning(string boardName, int[] picks)
    {
        var board = Board(boardName, 80);
        board.OpenHelpItem("HelpSwap");
        Pick(board, picks);
        Assert.True(board.Press("SwapOk"));

        Assert.Equal(1, board.Help._blmPilihTukar);
        Assert.False(board.Shown("SwapPrompt"));
        board.Step(8);
        Assert.True(board.Shown("SwapPrompt"));
        board.Step(45);
        Assert.True(board.Shown("SwapPrompt"));
        Assert.True(board.Shown("SwapPanel"));
        Assert.Equal(80, board.Coins);
        Assert.Equal(Dealt(board, 5), board.B.KlikKotak[5]._huruf);
        Assert.Equal(0, board.Help._sudahTukar);

        board.Step(20);
        Assert.Equal(0, board.Help._blmPilihTukar);
    }

    private const float Sixty4th = 1f / 64f;

    // Frames of 1/64 s from the one that presses OK, through each window of the warning and past its
    // last. Then the OK frame alone, exactly as long as a window's edge: the later window wins at a
    // shared edge, and the edges compare in single precision, so 0.7f (just below 0.7) is in both the
    // dark window before it and the shown one after it.
    [Theory]
    [OnEveryBoard(3, Sixty4th, false)]
    [OnEveryBoard(8, Sixty4th, true)]
    [OnEveryBoard(16, Sixty4th, false)]
    [OnEveryBoard(24, Sixty4th, true)]
    [OnEveryBoard(29, Sixty4th, false)]
    [OnEveryBoard(36, Sixty4th, true)]
    [OnEveryBoard(42, Sixty4th, false)]
    [OnEveryBoard(48, Sixty4th, true)]
    [OnEveryBoard(60, Sixty4th, true)]
    [OnEveryBoard(1, 0.1f, true)]
    [OnEveryBoard(1, 0.2f, false)]
    [OnEveryBoard(1, 0.5f, true)]
    [OnEveryBoard(1, 0.7f, true)]
    public void The_warning_blinks_the_prompt_by_its_windows(string boardName, int framesAfterOk, float frameTime, bool shown)
    {
        var board = Board(boardName, 80);
        board.OpenHelpItem("HelpSwap");
        board.Game.FrameTime = frameTime;
        Assert.True(board.Press("SwapOk"));
        board.Step(framesAfterOk - 1);

        Assert.Equal(shown, board.Shown("SwapPrompt"));
        Assert.Equal(1, board.Help._blmPilihTukar);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_third_pick_drops_the_oldest(string boardName)
    {
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 3, 7, 12);
        board.Step();

        Assert.Equal(0, board.B.Tukar[3]._nilaiTukarKotak);
        Assert.Equal(0, board.B.Tukar[3]._nilaiKlik);
        Assert.False(board.Shown("Tukar3.Pick"));
        Assert.True(board.Shown("Tukar7.Pick"));
        Assert.True(board.Shown("Tukar12.Pick"));
        Assert.Equal(3, board.Help._nilaiOkTukar);

        Assert.True(board.Press("SwapOk"));
        Assert.Equal("D", board.B.KlikKotak[3]._huruf);
        Assert.Equal(Dealt(board, 12), board.B.KlikKotak[7]._huruf);
        Assert.Equal(Dealt(board, 7), board.B.KlikKotak[12]._huruf);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_pick_and_ok_in_one_frame_swap_the_two_latest_without_losing_a_letter(string boardName)
    {
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 3, 7);
        board.Game.Runtime.Press(board.Game.Object(board.Name("Tukar12")));
        board.Game.Runtime.Press(board.Game.Object(board.Name("SwapOk")));
        board.Step();

        Assert.Equal("D", board.B.KlikKotak[3]._huruf);
        Assert.Equal(Dealt(board, 12), board.B.KlikKotak[7]._huruf);
        Assert.Equal(Dealt(board, 7), board.B.KlikKotak[12]._huruf);
        Assert.Equal(Dealt(board, 12), board.B.Back[7]._huruf);
        Assert.Equal(Dealt(board, 7), board.B.Back[12]._huruf);
        Assert.Equal(80, board.Coins);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_second_confirmation_in_the_same_frame_neither_swaps_back_nor_charges_again(string boardName)
    {
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 3, 4);
        var ok = board.Game.Object(board.Name("SwapOk"));
        board.Game.Runtime.Press(ok);
        board.Game.Runtime.Press(ok);
        board.Step();

        Assert.Equal("R", board.B.KlikKotak[3]._huruf);
        Assert.Equal("D", board.B.KlikKotak[4]._huruf);
        Assert.Equal(80, board.Coins);
    }

    [Theory]
    [InlineData("L44", 19, 19)]
    [InlineData("L55", 20, 0)]
    [InlineData("L66", 5, 5)]
    public void A_confirmation_the_balance_cannot_pay_swaps_nothing_and_offers_coins(string boardName, int coinsAtOk, int coinsAfter)
    {
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 3, 4);
        board.Coins = coinsAtOk;

        Assert.True(board.Press("SwapOk"));

        Assert.Equal(coinsAfter, board.Coins);
        bool paid = coinsAfter < coinsAtOk;
        Assert.Equal(paid ? "R" : "D", board.B.KlikKotak[3]._huruf);
        Assert.Equal(!paid, board.Shown("NoCoinsPopup"));
        Assert.False(board.Shown("SwapPanel"));
        Assert.Equal(paid ? 0 : 1, board.Ctl._statusImg);
        Assert.Equal(paid ? 1 : 0, board.Help._sudahTukar);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Taps_on_overlays_outside_swap_mode_pick_nothing(string boardName)
    {
        var board = Board(boardName, 100);
        Assert.False(board.Press("Tukar4"));
        Assert.Equal(0, board.B.Tukar[4]._nilaiTukarKotak);
        Assert.False(board.Shown("Tukar4.Frame"));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Swapping_two_equal_letters_still_costs_and_the_next_try_shows_already_swapped(string boardName)
    {
        var board = Board(boardName, 70);
        board.Tile(9, "B");
        board.Tile(6, "B");
        board.OpenHelpItem("HelpSwap");
        Pick(board, 6, 9);
        Assert.True(board.Press("SwapOk"));
        Assert.Equal(50, board.Coins);

        board.Coins = 10;
        board.OpenHelpItem("HelpSwap");
        Assert.True(board.Shown("SwappedPopup"));
        Assert.False(board.Shown("SwapPanel"));

        Assert.True(board.Press("SwappedOk"));
        Assert.False(board.Shown("SwappedPopup"));
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Cancel_keeps_the_letter_freeze_and_the_swap_can_be_opened_again(string boardName)
    {
        var board = Board(boardName, 60);
        board.OpenHelpItem("HelpSwap");
        Pick(board, 1, 2);
        Assert.True(board.Press("SwapCancel"));

        Assert.False(board.Shown("SwapPanel"));
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal(0, board.B.Tukar[1]._nilaiTukarKotak);
        Assert.Equal(60, board.Coins);

        board.OpenHelpItem("HelpSwap");
        Assert.True(board.Shown("SwapPanel"));
        Assert.False(board.Shown("Tukar1.Pick"));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tile_naming_no_slot_changes_only_its_own_letter(string boardName)
    {
        var board = Board(boardName, 100);
        board.B.KlikKotak[5]._nomorKotak = 0;
        board.OpenHelpItem("HelpSwap");
        Pick(board, 5, 6);
        Assert.True(board.Press("SwapOk"));

        Assert.Equal(Dealt(board, 6), board.B.KlikKotak[5]._huruf);
        Assert.Equal(Dealt(board, 5), board.B.KlikKotak[6]._huruf);
        Assert.Equal(Dealt(board, 5), board.B.Back[5]._huruf);
        Assert.Equal(Dealt(board, 5), board.B.Back[6]._huruf);
    }
}
