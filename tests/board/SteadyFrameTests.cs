/*
 * Plays one deal and 60 frames before measuring, so start-up allocations stay outside the two
 * figures, 120 resting frames and a repeated deal, that must both be zero.
 */
namespace WordSlide.Tests.Board;

public class SteadyFrameTests
{
    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void Board_frames_allocate_nothing_at_rest_or_during_a_deal(string board)
    {
        var f = new BoardFixture(board);
        f.SetLetters();
        f.RunDeal();
        f.Game.Step(60);

        long rest = Allocations.Steady(() => f.Game.Step(120));
        long deal = Allocations.Steady(() => f.RunDeal());

        Assert.Equal((0L, 0L), (rest, deal));
    }
}
