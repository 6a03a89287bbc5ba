/*
 * Checks the paid help that exchanges the letters of two tiles, from opening its panel to the
 * charge and the popups that can come up instead. A test deals a board with Board, opens the panel
 * with OpenHelpItem, marks tiles with Pick and confirms with SwapOk, then reads the tiles
 * (KlikKotak), the slots (Back), the coins and the help flags. Opening needs 50 coins and a swap
 * costs 20, so the balances are chosen around those two numbers. A press through the board runs a
 * frame of its own, while Game.Runtime.Press lets several presses share one frame.
 */
namespace WordSlide.Tests.Rules;

public class SwapTests
{
    /// <summary>
    /// The word row's letters ("WODR", then "S" and "Y" on the wider boards), expected as "WORD.." with
    /// the third and fourth exchanged; then a letter of its own for every other tile, small letters once
    /// the capitals run out on the 6x6.
    /// </summary>
    private const string Letters = "WODRSY" + "ABCEFGHIJKLMNPQTUVXZ";

    /// <summary>
    /// Stands for the bottom row when passed to RowAt and for the last tile when passed to TileAt,
    /// so one set of test data fits three board sizes.
    /// </summary>
    private const int Last = RulesBoard.Last;

    /// <summary>The letter <see cref="Board"/> deals to tile k when row <paramref name="wordRow"/> (or counted back from the bottom) holds the word.</summary>
    private static string Dealt(RulesBoard board, int k, int wordRow = 1)
    {
        int first = (board.RowAt(wordRow) - 1) * board.Size + 1;
        // In the word row i starts at 0 and spells the start of Letters. The other tiles are
        // numbered as if that row were absent and start at 6: with the word in row 1 of the 6x6,
        // tile 7 gives 7 - 6 + 5 = 6, an A, and tile 35 gives 34. On smaller boards the indexes
        // from the row's length up to 5 stay unused.
        int i = k >= first && k < first + board.Size ? k - first : (k < first ? k : k - board.Size) + 5;
        // Letters has 26 entries, so index 26 becomes 'a' and 34 becomes 'i'. No two tiles get the
        // same letter, which lets a test tell from the letter which tile it came from.
        return i < Letters.Length ? Letters[i].ToString() : ((char)('a' + i - Letters.Length)).ToString();
    }

    /// <summary>Every tile dealt into its slot; the word row expects "WORD.." and holds "WODR..".</summary>
    private static RulesBoard Board(string boardName, int coins, int wordRow = 1)
    {
        var board = new RulesBoard(boardName);
        board.UnsolvedBoard();
        board.Keys(board.RowAt(wordRow), [.. "WORDSY"[..board.Size].Select(c => (string?)c.ToString())], board.Filled(""));
        // Tile k lies in slot k, so the tests can use one number for both KlikKotak and Back.
        for (int k = 1; k <= board.Tiles; k++) board.Tile(k, Dealt(board, k, wordRow));
        board.Coins = coins;
        board.Step();
        return board;
    }

    /// <summary>
    /// Spends one frame per tile and insists that each press is taken, so a refused tap fails here
    /// and not in a later letter check.
    /// </summary>
    private static void Pick(RulesBoard board, params int[] tiles)
    {
        foreach (int k in tiles) Assert.True(board.Press($"Tukar{k}"));
    }

    /// <summary>
    /// One coin short of 50 brings the popup and leaves both swap flags at 0. _statusImg is 1 in
    /// both cases, because either the popup or the panel is up.
    /// </summary>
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

    // The word in the top row, or in the row above the bottom one (tiles 25 to 30 on the 6x6).
    [Theory]
    [OnEveryBoard(1)]
    [OnEveryBoard(Last - 1)]
    public void Two_picked_tiles_exchange_letters_in_tiles_and_slots_and_the_row_counts_at_once(string boardName, int row)
    {
        var board = Board(boardName, 50, row);
        int r = board.RowAt(row), third = (r - 1) * board.Size + 3, fourth = third + 1;
        board.OpenHelpItem("HelpSwap");
        Pick(board, third, fourth);
        Assert.True(board.Shown("SwapLetters"));
        // The third tile was dealt D and the fourth R, so the preview already reads in the order
        // the swap will leave: R first, then D.
        Assert.Equal("R", board.Game.Object(board.Name("SwapLetter1")).Text!.Text);
        Assert.Equal("D", board.Game.Object(board.Name("SwapLetter2")).Text!.Text);

        Assert.True(board.Press("SwapOk"));

        // The price of 20 comes off the 50. No frame is stepped after the press, so the letters,
        // the slots and the row's flag must all have changed in the frame that confirms.
        Assert.Equal(30, board.Coins);
        Assert.Equal("R", board.B.KlikKotak[third]._huruf);
        Assert.Equal("D", board.B.KlikKotak[fourth]._huruf);
        Assert.Equal("R", board.B.Back[third]._huruf);
        Assert.Equal("D", board.B.Back[fourth]._huruf);
        Assert.Equal(1, board.B.StatusBR[r]._nilaiHurufBack);
        Assert.False(board.Shown("SwapPanel"));
        // The panel's own mode ends, but _statusTukarHuruf stays at 1, and _sudahTukar remembers
        // the swap, so a later try meets SwappedPopup.
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(1, board.Help._sudahTukar);
        Assert.Equal(0, board.Ctl._statusImg);
    }

    /// <summary>
    /// No tile, one tile, and one tile tapped twice all leave fewer than two different tiles to
    /// exchange. OK then starts the warning, keeps the panel open and touches neither letters nor
    /// coins.
    /// </summary>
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
        // The press was the warning's first frame, so the two checks that follow fall on frames 9
        // and 54. The last step reaches frame 74, by which time _blmPilihTukar has gone back to 0.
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
        // Set once the panel is open, so the frame that presses OK is the first of this length and
        // the warning's time is a plain multiple of it.
        board.Game.FrameTime = frameTime;
        Assert.True(board.Press("SwapOk"));
        // The press has already run one of the frames, and a count of 1 adds none. With 1/64 s
        // frames, 8 puts the warning at 0.125 s, in a shown window, and 16 at 0.25 s, in a dark
        // one.
        board.Step(framesAfterOk - 1);

        Assert.Equal(shown, board.Shown("SwapPrompt"));
        Assert.Equal(1, board.Help._blmPilihTukar);
    }

    // Three tiles in the upper rows, and three of the highest (29, 34 and 35 on the 6x6).
    [Theory]
    [OnEveryBoard(3, 7, 12)]
    [OnEveryBoard(Last - 6, Last - 1, Last)]
    public void A_third_pick_drops_the_oldest(string boardName, int first, int second, int third)
    {
        var board = Board(boardName, 100);
        int a = board.TileAt(first), b = board.TileAt(second), c = board.TileAt(third);
        board.OpenHelpItem("HelpSwap");
        Pick(board, a, b, c);
        board.Step();

        Assert.Equal(0, board.B.Tukar[a]._nilaiTukarKotak);
        Assert.Equal(0, board.B.Tukar[a]._nilaiKlik);
        Assert.False(board.Shown($"Tukar{a}.Pick"));
        Assert.True(board.Shown($"Tukar{b}.Pick"));
        Assert.True(board.Shown($"Tukar{c}.Pick"));
        // The value is 3 although two overlays are still marked, so it can't be read as the number
        // of marked tiles.
        Assert.Equal(3, board.Help._nilaiOkTukar);

        Assert.True(board.Press("SwapOk"));
        // The dropped tile keeps the letter it was dealt, while the two later picks take each
        // other's in the tiles and in the slots.
        Assert.Equal(Dealt(board, a), board.B.KlikKotak[a]._huruf);
        Assert.Equal(Dealt(board, c), board.B.KlikKotak[b]._huruf);
        Assert.Equal(Dealt(board, b), board.B.KlikKotak[c]._huruf);
        Assert.Equal(Dealt(board, c), board.B.Back[b]._huruf);
        Assert.Equal(Dealt(board, b), board.B.Back[c]._huruf);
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
        // Two presses wait for one frame. A second exchange would put D back on tile 3, and a
        // second charge would leave 60 coins instead of 80.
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
        // Lowered after the panel has opened, because opening it needs 50. The balance is thus
        // tested again at the moment of paying.
        board.Coins = coinsAtOk;

        Assert.True(board.Press("SwapOk"));

        Assert.Equal(coinsAfter, board.Coins);
        // A balance that fell marks the paid case: 20 pays exactly and ends at 0, while 19 and 5
        // stay as they were.
        bool paid = coinsAfter < coinsAtOk;
        Assert.Equal(paid ? "R" : "D", board.B.KlikKotak[3]._huruf);
        Assert.Equal(!paid, board.Shown("NoCoinsPopup"));
        Assert.False(board.Shown("SwapPanel"));
        // The panel closes in both cases, but without payment NoCoinsPopup takes its place and
        // _statusImg stays at 1.
        Assert.Equal(paid ? 0 : 1, board.Ctl._statusImg);
        Assert.Equal(paid ? 1 : 0, board.Help._sudahTukar);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Taps_on_overlays_outside_swap_mode_pick_nothing(string boardName)
    {
        var board = Board(boardName, 100);
        // No OpenHelpItem came first, so the overlay refuses the press, and tile 4 gets neither a
        // mark nor a frame.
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
        // Exchanging B for B changes no letter, yet the price is taken: 70 - 20 = 50.
        Assert.Equal(50, board.Coins);

        // 10 is below the 50 that opening needs, so seeing SwappedPopup here means the earlier
        // swap decides before the balance does.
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

        // Cancelling takes no coins and clears the picks and the panel's mode, but
        // _statusTukarHuruf keeps its 1.
        Assert.False(board.Shown("SwapPanel"));
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal(0, board.B.Tukar[1]._nilaiTukarKotak);
        Assert.Equal(60, board.Coins);

        // Nothing was exchanged, so the panel opens again where a finished swap would have brought
        // SwappedPopup, and the old pick of tile 1 must not show.
        board.OpenHelpItem("HelpSwap");
        Assert.True(board.Shown("SwapPanel"));
        Assert.False(board.Shown("Tukar1.Pick"));
    }

    /// <summary>The slot the first picked tile names as the one it stands in.</summary>
    public enum Stand
    {
        /// <summary>No slot (0, as before the tile's first entry).</summary>
        NoSlot,
        /// <summary>The silent slot S*S, which the tile has slid into from its own.</summary>
        SilentSlot,
        /// <summary>One past the board's last slot.</summary>
        PastTheLastSlot,
    }

    /// <summary>
    /// Both tiles take the new letters in each case, but a slot is written through the number its
    /// tile names. On the 6x6, tile 35 holds i and names slot 36, and tile 34 holds h: tile 35 and
    /// slot 36 get h, tile 34 and slot 34 get i, and slot 35 keeps its i because neither tile names
    /// it.
    /// </summary>
    [Theory]
    [OnEveryBoard(5, 6, Stand.NoSlot)]
    [OnEveryBoard(Last, Last - 1, Stand.SilentSlot)]
    [OnEveryBoard(Last - 6, Last, Stand.PastTheLastSlot)]
    public void The_exchanged_letter_goes_only_to_the_slot_the_tile_names(string boardName, int first, int second, Stand stand)
    {
        var board = Board(boardName, 100);
        int a = board.TileAt(first), b = board.TileAt(second), silent = board.Profile.SilentSlot;
        // Changes where the first tile says it stands without touching the letters in Back. With 0
        // or Slots + 1 there is no slot to write for it, and the swap must still go through.
        board.B.KlikKotak[a]._nomorKotak = stand switch
        {
            Stand.NoSlot => 0,
            Stand.SilentSlot => silent,
            _ => board.Profile.Slots + 1,
        };
        board.OpenHelpItem("HelpSwap");
        Pick(board, a, b);
        Assert.True(board.Press("SwapOk"));

        Assert.Equal(Dealt(board, b), board.B.KlikKotak[a]._huruf);
        Assert.Equal(Dealt(board, a), board.B.KlikKotak[b]._huruf);
        Assert.Equal(Dealt(board, a), board.B.Back[a]._huruf);
        Assert.Equal(Dealt(board, a), board.B.Back[b]._huruf);
        Assert.Equal(stand == Stand.SilentSlot ? Dealt(board, b) : null, board.B.Back[silent]._huruf);
    }
}
