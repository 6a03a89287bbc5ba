namespace WordSlide.Tests.Levels;

public class SteadyFrameTests
{
    [Theory]
    [InlineData("playing")]
    [InlineData("solved")]
    [InlineData("next level")]
    public void Frames_of_the_board_allocate_nothing(string phase)
    {
        var game = Board44.Opened(storedLevel: 9);
        game.Step(3);
        if (phase != "playing") game.MakeSolved();
        game.Step(2);
        if (phase == "next level")
        {
            game.StepSeconds(5.1f);
            game.Press(Board44.NextButton);
        }
        game.Step(2);

        Assert.Equal(0, Allocations.Steady(() => game.Step(30)));
    }
}
