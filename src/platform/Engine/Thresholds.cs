namespace WordSlide.Platform.Engine;

/// <summary>
/// The one place where timers meet their thresholds. Timers are single-precision seconds; some rules
/// compare in single precision against a single-precision constant, others widen the timer to double
/// and compare against a double constant. For 1.4, 3.9 or 4.2 the two differ at the boundary, so every
/// rule names the comparison it uses through these helpers instead of casting on the spot.
/// </summary>
public static class Thresholds
{
    /// <summary>timer &gt;= threshold, both single precision.</summary>
    public static bool AtLeastF(float timer, float threshold) => timer >= threshold;

    /// <summary>timer &lt;= threshold, both single precision.</summary>
    public static bool AtMostF(float timer, float threshold) => timer <= threshold;

    /// <summary>timer widened to double, &gt;= a double threshold.</summary>
    public static bool AtLeastD(float timer, double threshold) => (double)timer >= threshold;

    /// <summary>timer widened to double, &lt;= a double threshold.</summary>
    public static bool AtMostD(float timer, double threshold) => (double)timer <= threshold;

    /// <summary>A threshold that a rule compares either way; the profile of a board picks which.</summary>
    public readonly record struct Threshold(double Value, bool Double)
    {
        public static Threshold F(float value) => new(value, false);
        public static Threshold D(double value) => new(value, true);
        public bool ReachedBy(float timer) => Double ? AtLeastD(timer, Value) : AtLeastF(timer, (float)Value);

        /// <summary>The timer has not gone past this bound (at most, bound included).</summary>
        public bool NotPassedBy(float timer) => Double ? AtMostD(timer, Value) : AtMostF(timer, (float)Value);
    }
}
