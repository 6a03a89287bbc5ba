namespace WordSlide.Tests.Rules;

public class SwapTests
{
    private static readonly string[] Letters = ["W", "O", "D", "R", "A", "B", "C", "E", "F", "G", "H", "I", "J", "K", "L"];

    /// <summary>Tiles 1..15 dealt into their slots; row 1 expects "WORD" and holds "WODR".</summary>
    private static RulesBoard Board(int coins)
    {
        var board = new RulesBoard();
        board.UnsolvedBoard();
        board.Keys(1, ["W", "O", "R", "D"], ["", "", "", ""]);
        for (int k = 1; k <= 15; k++) board.Tile(k, Letters[k - 1]);
        board.Coins = coins;
        board.Step();
        return board;
    }

    private static void Pick(RulesBoard board, params int[] tiles)
    {
        foreach (int k in tiles) Assert.True(board.Press($"L44Tukar{k}"));
    }

    [Theory]
    [InlineData(49, "L44NoCoinsPopup", 0)]
    [InlineData(50, "L44SwapPanel", 1)]
    public void The_swap_panel_needs_fifty_coins(int coins, string opened, int swapMode)
    {
        var board = Board(coins);
        board.OpenHelpItem("L44HelpSwap");

        Assert.True(board.Shown(opened));
        Assert.Equal(swapMode, board.Help._statusBantuTukar);
        Assert.Equal(swapMode, board.Help._statusTukarHuruf);
        Assert.Equal(1, board.Ctl._statusImg);
    }

    [Fact]
    public void Two_picked_tiles_exchange_letters_in_tiles_and_slots_and_the_row_counts_at_once()
    {
        var board = Board(50);
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 3, 4);
        Assert.True(board.Shown("L44SwapLetters"));
        Assert.Equal("R", board.Game.Object("L44SwapLetter1").Text!.Text);
        Assert.Equal("D", board.Game.Object("L44SwapLetter2").Text!.Text);

        Assert.True(board.Press("L44SwapOk"));

        Assert.Equal(30, board.Coins);
        Assert.Equal("R", board.B.KlikKotak[3]._huruf);
        Assert.Equal("D", board.B.KlikKotak[4]._huruf);
        Assert.Equal("R", board.B.Back[3]._huruf);
        Assert.Equal("D", board.B.Back[4]._huruf);
        Assert.Equal(1, board.B.StatusBR[1]._nilaiHurufBack);
        Assert.False(board.Shown("L44SwapPanel"));
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(1, board.Help._sudahTukar);
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 5, 5 })]
    public void Ok_with_fewer_than_two_picks_starts_the_warning(int[] picks)
    {
        var board = Board(80);
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, picks);
        Assert.True(board.Press("L44SwapOk"));

        Assert.Equal(1, board.Help._blmPilihTukar);
        Assert.False(board.Shown("L44SwapPrompt"));
        board.Step(8);
        Assert.True(board.Shown("L44SwapPrompt"));
        board.Step(45);
        Assert.True(board.Shown("L44SwapPrompt"));
        Assert.True(board.Shown("L44SwapPanel"));
        Assert.Equal(80, board.Coins);
        Assert.Equal("A", board.B.KlikKotak[5]._huruf);
        Assert.Equal(0, board.Help._sudahTukar);

        board.Step(20);
        Assert.Equal(0, board.Help._blmPilihTukar);
    }

    [Fact]
    public void A_third_pick_drops_the_oldest()
    {
        var board = Board(100);
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 3, 7, 12);
        board.Step();

        Assert.Equal(0, board.B.Tukar[3]._nilaiTukarKotak);
        Assert.Equal(0, board.B.Tukar[3]._nilaiKlik);
        Assert.False(board.Shown("L44Tukar3.Pick"));
        Assert.True(board.Shown("L44Tukar7.Pick"));
        Assert.True(board.Shown("L44Tukar12.Pick"));
        Assert.Equal(3, board.Help._nilaiOkTukar);

        Assert.True(board.Press("L44SwapOk"));
        Assert.Equal("D", board.B.KlikKotak[3]._huruf);
        Assert.Equal("I", board.B.KlikKotak[7]._huruf);
        Assert.Equal("C", board.B.KlikKotak[12]._huruf);
    }

    [Fact]
    public void A_pick_and_ok_in_one_frame_swap_the_two_latest_without_losing_a_letter()
    {
        var board = Board(100);
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 3, 7);
        board.Game.Runtime.Press(board.Game.Object("L44Tukar12"));
        board.Game.Runtime.Press(board.Game.Object("L44SwapOk"));
        board.Step();

        Assert.Equal("D", board.B.KlikKotak[3]._huruf);
        Assert.Equal("I", board.B.KlikKotak[7]._huruf);
        Assert.Equal("C", board.B.KlikKotak[12]._huruf);
        Assert.Equal("I", board.B.Back[7]._huruf);
        Assert.Equal("C", board.B.Back[12]._huruf);
        Assert.Equal(80, board.Coins);
    }

    [Fact]
    public void Taps_on_overlays_outside_swap_mode_pick_nothing()
    {
        var board = Board(100);
        Assert.False(board.Press("L44Tukar4"));
        Assert.Equal(0, board.B.Tukar[4]._nilaiTukarKotak);
        Assert.False(board.Shown("L44Tukar4.Frame"));
    }

    [Fact]
    public void Swapping_two_equal_letters_still_costs_and_the_next_try_shows_already_swapped()
    {
        var board = Board(70);
        board.Tile(9, "B");
        board.Tile(6, "B");
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 6, 9);
        Assert.True(board.Press("L44SwapOk"));
        Assert.Equal(50, board.Coins);

        board.Coins = 10;
        board.OpenHelpItem("L44HelpSwap");
        Assert.True(board.Shown("L44SwappedPopup"));
        Assert.False(board.Shown("L44SwapPanel"));

        Assert.True(board.Press("L44SwappedOk"));
        Assert.False(board.Shown("L44SwappedPopup"));
        Assert.Equal(0, board.Ctl._statusImg);
    }

    [Fact]
    public void Cancel_keeps_the_letter_freeze_and_the_swap_can_be_opened_again()
    {
        var board = Board(60);
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 1, 2);
        Assert.True(board.Press("L44SwapCancel"));

        Assert.False(board.Shown("L44SwapPanel"));
        Assert.Equal(0, board.Help._statusBantuTukar);
        Assert.Equal(1, board.Help._statusTukarHuruf);
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal(0, board.B.Tukar[1]._nilaiTukarKotak);
        Assert.Equal(60, board.Coins);

        board.OpenHelpItem("L44HelpSwap");
        Assert.True(board.Shown("L44SwapPanel"));
        Assert.False(board.Shown("L44Tukar1.Pick"));
    }

    [Fact]
    public void A_tile_naming_no_slot_changes_only_its_own_letter()
    {
        var board = Board(100);
        board.B.KlikKotak[5]._nomorKotak = 0;
        board.OpenHelpItem("L44HelpSwap");
        Pick(board, 5, 6);
        Assert.True(board.Press("L44SwapOk"));

        Assert.Equal("B", board.B.KlikKotak[5]._huruf);
        Assert.Equal("A", board.B.KlikKotak[6]._huruf);
        Assert.Equal("A", board.B.Back[5]._huruf);
        Assert.Equal("A", board.B.Back[6]._huruf);
    }
}
