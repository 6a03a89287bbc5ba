using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class ThresholdsTests
{
    // The timer holds the float nearest the value. Where that float lies below the decimal value
    // (1.4, 4.2) the double test "at least" fails; where it lies above (3.9, 1.6) the double test
    // "at most" fails. Values a float holds exactly agree.
    [Theory]
    [InlineData(1.4, true, false, true, true)]
    [InlineData(4.2, true, false, true, true)]
    [InlineData(3.9, true, true, true, false)]
    [InlineData(1.6, true, true, true, false)]
    [InlineData(0.5, true, true, true, true)]
    [InlineData(1.0, true, true, true, true)]
    [InlineData(2.0, true, true, true, true)]
    public void FloatAndDoubleComparisonsOfATimerAtItsThreshold(
        double value, bool atLeastF, bool atLeastD, bool atMostF, bool atMostD)
    {
        float timer = (float)value;

        Assert.Equal(atLeastF, Thresholds.AtLeastF(timer, (float)value));
        Assert.Equal(atLeastD, Thresholds.AtLeastD(timer, value));
        Assert.Equal(atMostF, Thresholds.AtMostF(timer, (float)value));
        Assert.Equal(atMostD, Thresholds.AtMostD(timer, value));
        Assert.Equal(atLeastF, Thresholds.Threshold.F((float)value).ReachedBy(timer));
        Assert.Equal(atLeastD, Thresholds.Threshold.D(value).ReachedBy(timer));
    }
}
