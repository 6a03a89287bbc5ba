/*
 * Checks the help item that reveals rows for coins: which dialog opens, what a confirmation
 * charges, and how a revealed row's green blink runs, ends or is cut short. Board prepares an
 * unsolved board with a given balance, and Reveal plays the whole path of menu, row ticks and OK.
 * The results are read from the help record, where _bantuJwb marks revealed rows, _hijauJwb
 * requested blinks and _sudahHijau finished ones, and from the HelpMenu component's timer for each
 * row. A press runs one frame itself, so the frame that confirms a reveal already counts towards
 * the blink.
 */
using WordSlide.Rules;

namespace WordSlide.Tests.Rules;

public class RevealTests
{
    /// <summary>
    /// Every row gets expected letters that it does not spell, because a solved row would be marked
    /// as revealed for free and upset the charges. The closing frame lets the rules see the keys
    /// and the balance before the test acts.
    /// </summary>
    private static RulesBoard Board(string boardName, int coins)
    {
        var board = new RulesBoard(boardName);
        board.UnsolvedBoard();
        board.Coins = coins;
        board.Step();
        return board;
    }

    /// <summary>
    /// Needs the dialog lock free and enough coins to open the dialog, otherwise a row press or the
    /// OK would fail its assertion. Rows are given by letter, so "C" is row 3.
    /// </summary>
    private static void Reveal(RulesBoard board, params string[] rows)
    {
        board.OpenHelpItem("HelpReveal");
        foreach (var row in rows) Assert.True(board.Press("RevealRow" + row));
        Assert.True(board.Press("RevealOk"));
    }

    /// <summary>A row record's flags (index 0 unused) with 1 for the given rows.</summary>
    private static int[] Rows(RulesBoard board, params int[] rows)
    {
        var flags = new int[board.Size + 1];
        foreach (int r in rows) flags[r] = 1;
        return flags;
    }

    /// <summary>
    /// A word exactly as wide as the board: WORD on the 4x4, WORDS on the 5x5 and WORDSY on the
    /// 6x6.
    /// </summary>
    private static string Word(RulesBoard board) => "WORDSY"[..board.Size];

    private static float Timer(RulesBoard board, int row) => board.Component<HelpMenu>("Bantuan").WaktuHijauJwb(row);

    /// <summary>
    /// The cases stand one coin below the limit and exactly on it, so the limit itself is enough.
    /// Opening the dialog takes the lock but no coins.
    /// </summary>
    [Theory]
    [InlineData("L44", 49, "NoCoinsPopup")]
    [InlineData("L44", 50, "RevealDialog")]
    [InlineData("L55", 49, "NoCoinsPopup")]
    [InlineData("L55", 50, "RevealDialog")]
    [InlineData("L66", 59, "NoCoinsPopup")]
    [InlineData("L66", 60, "RevealDialog")]
    public void The_reveal_dialog_needs_fifty_coins_sixty_on_the_6x6(string boardName, int coins, string opened)
    {
        var board = Board(boardName, coins);
        board.OpenHelpItem("HelpReveal");

        Assert.True(board.Shown(opened));
        Assert.False(board.Shown(opened == "RevealDialog" ? "NoCoinsPopup" : "RevealDialog"));
        Assert.False(board.Shown("HelpMenu"));
        Assert.Equal(1, board.Ctl._statusImg);
        Assert.Equal(coins, board.Coins);
    }

    /// <summary>
    /// With 49 coins on a 4x4 the player is told about coins even though no row is left to reveal;
    /// only from 50 on does the other popup appear.
    /// </summary>
    [Theory]
    [InlineData("L44", 4, 49, "NoCoinsPopup")]
    [InlineData("L44", 4, 50, "AllRevealedPopup")]
    [InlineData("L55", 5, 49, "NoCoinsPopup")]
    [InlineData("L55", 5, 50, "AllRevealedPopup")]
    [InlineData("L66", 6, 59, "NoCoinsPopup")]
    [InlineData("L66", 6, 60, "AllRevealedPopup")]
    public void With_every_row_revealed_the_coin_test_still_comes_first(string boardName, int rows, int coins, string opened)
    {
        var board = Board(boardName, coins);
        for (int r = 1; r <= rows; r++) board.Help._bantuJwb[r] = 1;
        board.Step();
        board.OpenHelpItem("HelpReveal");

        Assert.True(board.Shown(opened));
        Assert.False(board.Shown("RevealDialog"));
    }

    // The yes of the not-enough-coins popup releases the lock too, then goes on to the reward video,
    // whose wait takes the lock again.
    [Theory]
    [OnEveryBoard("NoCoinsPopup", "NoCoinsYes", 10, 1)]
    [OnEveryBoard("NoCoinsPopup", "NoCoinsNo", 10, 0)]
    [OnEveryBoard("AllRevealedPopup", "AllRevealedOk", 60, 0)]
    public void Popup_buttons_close_the_popup_and_release_the_lock(string boardName, string popup, string button, int coins, int lockAfter)
    {
        var board = Board(boardName, coins);
        if (popup == "AllRevealedPopup") for (int r = 1; r <= board.Size; r++) board.Help._bantuJwb[r] = 1;
        board.Step();
        board.OpenHelpItem("HelpReveal");
        Assert.True(board.Shown(popup));

        Assert.True(board.Press(button));
        Assert.False(board.Shown(popup));
        Assert.Equal(lockAfter, board.Ctl._statusImg);
    }

    /// <summary>
    /// Each new row costs 10 coins, so two rows take 100 down to 80. The lock is free again while
    /// the rows still blink.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Confirming_two_new_rows_charges_each_and_they_blink(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "A", "C");

        Assert.Equal(80, board.Coins);
        Assert.False(board.Shown("RevealDialog"));
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal(Rows(board, 1, 3), board.Help._bantuJwb);
        Assert.Equal(Rows(board, 1, 3), board.Help._hijauJwb);
        Assert.True(board.Shown("GreenRowA"));
        Assert.True(board.Shown("GreenRowC"));
        Assert.False(board.Shown("GreenRowB"));
    }

    /// <summary>
    /// The balance falls while the dialog is open (another dialog's charge in the same frames): the
    /// confirmation takes nothing it cannot pay, and offers more coins instead.
    /// </summary>
    [Theory]
    [InlineData("L44", 20, 2, 0)]
    [InlineData("L44", 19, 2, 19)]
    [InlineData("L55", 9, 1, 9)]
    [InlineData("L66", 30, 3, 0)]
    [InlineData("L66", 29, 3, 29)]
    public void A_confirmation_never_takes_the_balance_below_zero(string boardName, int coinsAtOk, int rows, int coinsAfter)
    {
        // Starts with 100 coins so that the dialog opens on every board; the balance is lowered
        // only after the ticks are set.
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpReveal");
        for (int r = 1; r <= rows; r++) Assert.True(board.Press("RevealRow" + RulesBoard.RowLetters[r - 1]));
        board.Coins = coinsAtOk;

        Assert.True(board.Press("RevealOk"));

        Assert.Equal(coinsAfter, board.Coins);
        // The price is 10 for each ticked row, all or nothing: two rows with 19 coins leave 19 and
        // reveal neither, while 20 coins leave 0.
        bool paid = coinsAfter < coinsAtOk;
        Assert.Equal(!paid, board.Shown("NoCoinsPopup"));
        Assert.False(board.Shown("RevealDialog"));
        // An unpaid confirmation keeps the lock, because the popup for more coins takes the
        // dialog's place.
        Assert.Equal(paid ? 0 : 1, board.Ctl._statusImg);
        Assert.Equal(paid ? 1 : 0, board.Help._bantuJwb[1]);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_row_still_blinking_is_not_charged_again(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "B");
        Assert.Equal(90, board.Coins);
        // Together with the confirming frame this makes 21 frames, about 0.33 s, so row B is still
        // in the middle of its blink.
        board.Step(20);
        Assert.Equal(0, board.Help._sudahHijau[2]);

        Reveal(board, "D");
        Assert.Equal(80, board.Coins);
        // A timer above 0.3 s shows that revealing row D did not start row B's blink again.
        Assert.True(Timer(board, 2) > 0.3f);
    }

    /// <summary>
    /// A power of two, so adding up frames gives exact float times and the edges of the blink do
    /// not drift.
    /// </summary>
    private const float Sixty4th = 1f / 64f;
    private const int Last = RulesBoard.Last;

    // Frames of 1/64 s from the one that confirms the reveal. Then the confirming frame alone, exactly
    // as long as a window's edge, on the bottom rows: 0.5 is shared by two windows and the later one
    // wins; 0.2f lies above 0.2, in the dark gap only; 0.9f and 1.4f lie below their decimals, which
    // the blink compares with the timer widened to double, so 0.9f is still dark and 1.4f still green.
    [Theory]
    [OnEveryBoard(1, 6, Sixty4th, true)]
    [OnEveryBoard(1, 16, Sixty4th, false)]
    [OnEveryBoard(1, 26, Sixty4th, true)]
    [OnEveryBoard(1, 36, Sixty4th, false)]
    [OnEveryBoard(1, 48, Sixty4th, true)]
    [OnEveryBoard(1, 60, Sixty4th, true)]
    [OnEveryBoard(1, 70, Sixty4th, true)]
    [OnEveryBoard(1, 80, Sixty4th, true)]
    [OnEveryBoard(1, 94, Sixty4th, false)]
    [OnEveryBoard(1, 104, Sixty4th, false)]
    [OnEveryBoard(Last, 1, 0.2f, false)]
    [OnEveryBoard(Last - 1, 1, 0.5f, false)]
    [OnEveryBoard(Last, 1, 0.9f, false)]
    [OnEveryBoard(Last - 1, 1, 1.4f, true)]
    public void The_green_row_flashes_five_times(string boardName, int row, int framesAfterReveal, float frameTime, bool shown)
    {
        var board = Board(boardName, 100);
        int r = board.RowAt(row);
        string letter = RulesBoard.RowLetters[r - 1].ToString();
        board.OpenHelpItem("HelpReveal");
        Assert.True(board.Press("RevealRow" + letter));
        // Set just before the OK, so the frames spent opening the dialog keep their normal length
        // and only the blink is measured with this one.
        board.Game.FrameTime = frameTime;
        Assert.True(board.Press("RevealOk"));
        // The OK press was the first frame, hence one less here: 16 frames put the timer at 0.25
        // s, which is in a dark gap.
        board.Step(framesAfterReveal - 1);

        Assert.Equal(shown, board.Shown("GreenRow" + letter));
        Assert.Equal(0, board.Help._sudahHijau[r]);
    }

    /// <summary>
    /// The confirming frame and 107 more make 108/64 = 1.6875 s, just short of 1.7; the next frame
    /// reaches 1.703 s, which sets the finished flag, hides the row and returns the timer to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_blink_completes_at_one_point_seven_seconds(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "A");
        board.Step(107);
        Assert.Equal(0, board.Help._sudahHijau[1]);

        board.Step();
        Assert.Equal(1, board.Help._sudahHijau[1]);
        Assert.False(board.Shown("GreenRowA"));
        Assert.Equal(0f, Timer(board, 1));
    }

    /// <summary>
    /// The notice takes the prompt's place until a row is ticked. Pressing the same row again
    /// removes its tick, as the row is not yet revealed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Ok_without_a_new_tick_keeps_the_dialog_open_with_its_notice(string boardName)
    {
        var board = Board(boardName, 100);
        board.OpenHelpItem("HelpReveal");
        Assert.False(board.Shown("RevealNotice"));
        Assert.True(board.Press("RevealOk"));

        Assert.True(board.Shown("RevealDialog"));
        Assert.True(board.Shown("RevealNotice"));
        Assert.False(board.Shown("RevealPrompt"));
        Assert.Equal(1, board.Ctl._statusImg);
        Assert.Equal(100, board.Coins);

        Assert.True(board.Press("RevealRowB"));
        Assert.False(board.Shown("RevealNotice"));
        Assert.True(board.Shown("RevealPrompt"));
        Assert.True(board.Shown("RevealTickB"));
        Assert.True(board.Press("RevealRowB"));
        Assert.False(board.Shown("RevealTickB"));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_solved_row_is_ticked_free_and_counts_as_revealed(string boardName)
    {
        var board = Board(boardName, 100);
        board.SolvedRow(2, Word(board));
        board.Step();
        Assert.Equal(1, board.Help._bantuJwb[2]);
        Assert.Equal(1, board.Help._sudahHijau[2]);

        board.OpenHelpItem("HelpReveal");
        Assert.True(board.Shown("RevealTickB"));
        // A press on a row that already counts as revealed does not remove its tick.
        Assert.True(board.Press("RevealRowB"));
        Assert.True(board.Shown("RevealTickB"));

        Assert.True(board.Press("RevealRowA"));
        Assert.True(board.Press("RevealOk"));
        // Only row A is paid for, yet the count of revealed rows is 2, since the solved row B is
        // included.
        Assert.Equal(90, board.Coins);
        Assert.Equal(2, board.Help._jumlahBantuJwb);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Cancel_clears_the_ticks_and_revealed_rows_come_back_ticked(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "C");
        board.OpenHelpItem("HelpReveal");
        Assert.True(board.Press("RevealRowA"));
        // Row C, already revealed, comes back ticked and is counted along with the new tick on row
        // A.
        Assert.Equal(2, board.Help._jumlahKlikJwb);

        board.Game.Runtime.Press(board.Game.Object(board.Name("RevealCancel")));
        board.Step();
        Assert.False(board.Shown("RevealDialog"));
        Assert.Equal(0, board.Ctl._statusImg);
        Assert.Equal(Rows(board, 3), board.Help._klikJwb);
        // ActiveSelf reads the tick's own state. With the dialog closed, Shown would be false for
        // both ticks and could not tell them apart.
        Assert.True(board.Game.Object(board.Name("RevealTickC")).ActiveSelf);
        Assert.False(board.Game.Object(board.Name("RevealTickA")).ActiveSelf);
        Assert.Equal(90, board.Coins);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_blink_cut_short_by_a_solve_leaves_no_green_row(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "A");
        board.Step(2);
        Assert.True(board.Shown("GreenRowA"));

        // The row is solved three frames into its blink. That must end the blink at once and mark
        // it finished, without waiting for 1.7 s.
        board.SolvedRow(1, Word(board));
        board.Step();

        Assert.False(board.Shown("GreenRowA"));
        Assert.Equal(0f, Timer(board, 1));
        Assert.Equal(1, board.Help._sudahHijau[1]);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_level_start_stops_every_blink_and_the_next_reveal_blinks_from_the_start(string boardName)
    {
        var board = Board(boardName, 100);
        Reveal(board, "B", "D");
        board.Step(2);

        board.LevelStart();
        board.Step();
        Assert.False(board.Shown("GreenRowB"));
        Assert.False(board.Shown("GreenRowD"));
        Assert.Equal(0f, Timer(board, 2));
        Assert.Equal(0f, Timer(board, 4));

        // No level controller runs here to end the start sequence, so the test clears both flags
        // itself; the help button ignores presses while the lock is set.
        board.Ctl._nextLevel = 0;
        board.Ctl._statusImg = 0;
        board.Step();
        Reveal(board, "B");
        // The level start forgot that row B was revealed, so it is charged again: 100 - 20 - 10 =
        // 70.
        Assert.Equal(70, board.Coins);
        Assert.True(board.Shown("GreenRowB"));
        // Exactly one frame on the timer shows that the new blink did not carry on from the old
        // one.
        Assert.Equal(1f / 64f, Timer(board, 2));
    }
}
