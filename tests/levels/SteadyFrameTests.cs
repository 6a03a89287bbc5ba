/*
 * Brings a board to one of three phases, then checks that thirty more steps allocate nothing. The
 * steps run beforehand keep the work of changing phase out of the measurement.
 */
namespace WordSlide.Tests.Levels;

public class SteadyFrameTests
{
    [Theory]
    [OnEveryBoard("playing")]
    [OnEveryBoard("solved")]
    [OnEveryBoard("next level")]
    public void Frames_of_the_board_allocate_nothing(string board, string phase)
    {
        var b = LevelBoard.Opened(board, storedLevel: 9);
        b.Step(3);
        if (phase != "playing") b.MakeSolved();
        b.Step(2);
        if (phase == "next level")
        {
            b.StepSeconds(5.1f);
            b.Press("NextPage");
        }
        b.Step(2);

        Assert.Equal(0, Allocations.Steady(() => b.Step(30)));
    }
}
