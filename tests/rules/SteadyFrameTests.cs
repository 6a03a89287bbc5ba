namespace WordSlide.Tests.Rules;

public class SteadyFrameTests
{
    [Fact]
    public void Frames_with_every_rule_busy_allocate_nothing()
    {
        var board = new RulesBoard();
        board.UnsolvedBoard();
        board.Keys(1, ["W", "O", "R", "D"], ["", "", "", ""]);
        board.Letters(1, "W", "O", "R", "D");
        for (int k = 5; k <= 15; k++) board.Tile(k, "X");
        board.Coins = 200;
        board.Step();
        board.OpenHelpItem("L44HelpReveal");
        Assert.True(board.Press("L44RevealRowC"));
        Assert.True(board.Press("L44RevealOk"));
        board.OpenHelpItem("L44HelpSwap");
        Assert.True(board.Press("L44Tukar6"));
        Assert.True(board.Press("L44Tukar9"));
        Assert.True(board.Press("L44SwapOk"));
        board.Step(4);

        long allocated = Allocations.Steady(() => board.Step(30));

        Assert.Equal(0, allocated);
    }
}
