using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class FramePacerTests
{
    // Times at which frames finished their work (a beat of 0.1 s), and the waits until the next one.
    [Theory]
    [InlineData(new[] { 1.0 }, new[] { 0.1 })]
    [InlineData(new[] { 1.0, 1.1, 1.2 }, new[] { 0.1, 0.1, 0.1 })]
    [InlineData(new[] { 1.0, 1.13, 1.2 }, new[] { 0.1, 0.07, 0.1 })]
    [InlineData(new[] { 1.0, 1.25 }, new[] { 0.1, 0.0 })]
    [InlineData(new[] { 1.0, 1.25, 1.3 }, new[] { 0.1, 0.0, 0.0 })]
    [InlineData(new[] { 1.0, 5.0, 5.1 }, new[] { 0.1, 0.0, 0.0 })]
    [InlineData(new[] { 1.0, 5.0, 5.05 }, new[] { 0.1, 0.0, 0.05 })]
    public void Frames_are_due_on_the_beat_and_a_long_stall_starts_a_new_beat(double[] finished, double[] waits)
    {
        var pacer = new FramePacer(0.1);

        var got = finished.Select(pacer.Wait).ToArray();

        Assert.Equal(waits, got, (a, b) => Math.Abs(a - b) < 1e-9);
    }
}
