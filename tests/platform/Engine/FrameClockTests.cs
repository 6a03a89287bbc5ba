/*
 * Feeds FrameClock scripted clock readings and checks the frame time it hands back, both with the
 * default clamp and with one passed in.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class FrameClockTests
{
    // Readings of the real-time clock, and the frame times they give.
    [Theory]
    [InlineData(new[] { 10.0 }, new[] { 0f })]
    [InlineData(new[] { 10.0, 10.016, 10.032 }, new[] { 0f, 0.016f, 0.016f })]
    [InlineData(new[] { 10.0, 10.05 }, new[] { 0f, 0.05f })]
    [InlineData(new[] { 10.0, 10.3, 10.31 }, new[] { 0f, 0.05f, 0.01f })]
    [InlineData(new[] { 10.0, 13.0 }, new[] { 0f, 0.05f })]
    [InlineData(new[] { 10.0, 10.0 }, new[] { 0f, 0f })]
    [InlineData(new[] { 10.0, 9.5, 9.52 }, new[] { 0f, 0f, 0.02f })]
    public void FrameTimeIsTheTimeSinceThePreviousFrameClampedToAFrame(double[] readings, float[] expected)
    {
        // One reading is used up per Next call, and the arrays match in length, so an extra read
        // anywhere would run off the end.
        int next = 0;
        var clock = new FrameClock(() => readings[next++]);

        foreach (var e in expected) Assert.Equal(e, clock.Next(), 5);
    }

    [Fact]
    public void TheClampCanBeSet()
    {
        // The one-second gap between the readings is cut to the 0.1 passed in.
        var readings = new Queue<double>([0.0, 1.0]);
        var clock = new FrameClock(readings.Dequeue, maxFrame: 0.1f);

        clock.Next();
        Assert.Equal(0.1f, clock.Next());
    }
}
