/*
 * Checks that 30 further frames allocate nothing once a solved row, a reveal and a confirmed swap
 * are all on the board.
 */
namespace WordSlide.Tests.Rules;

public class SteadyFrameTests
{
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Frames_with_every_rule_busy_allocate_nothing(string boardName)
    {
        var board = new RulesBoard(boardName);
        board.UnsolvedBoard();
        board.SolvedRow(1, "WORDSY"[..board.Size]);
        for (int k = board.Size + 1; k <= board.Tiles; k++) board.Tile(k, "X");
        board.Coins = 200;
        board.Step();
        board.OpenHelpItem("HelpReveal");
        Assert.True(board.Press("RevealRowC"));
        Assert.True(board.Press("RevealOk"));
        board.OpenHelpItem("HelpSwap");
        Assert.True(board.Press("Tukar6"));
        Assert.True(board.Press("Tukar9"));
        Assert.True(board.Press("SwapOk"));
        // These frames run ahead of the measurement, so one-off allocations of the swap just
        // confirmed can fall outside the count.
        board.Step(4);

        long allocated = Allocations.Steady(() => board.Step(30));

        Assert.Equal(0, allocated);
    }
}
