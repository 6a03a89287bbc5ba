namespace WordSlide.Platform.Ads;

/// <summary>How the simulated advertising service behaves.</summary>
public sealed record SimulatedAdOptions
{
    /// <summary>Time from a load request to its loaded or failed-to-load event.</summary>
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Share of loads that fail with no fill, from 0 (none) to 1 (all).</summary>
    public double FailureRate { get; init; }

    /// <summary>Seed of the load outcomes, for a repeatable run; none draws a fresh seed.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Playing time of the reward video until it pays.</summary>
    public TimeSpan VideoLength { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Reward type reported when the video has played to its end.</summary>
    public string RewardType { get; init; } = "coins";

    /// <summary>Reward amount reported when the video has played to its end.</summary>
    public double RewardAmount { get; init; } = 10;

    /// <summary>
    /// Receives exceptions thrown by event handlers; the callback thread then goes on with the next event.
    /// Without it such an exception is left unhandled, as it would be on a real service's callback thread.
    /// </summary>
    public Action<Exception>? HandlerFaulted { get; init; }

    internal void Validate()
    {
        if (LoadDelay < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(LoadDelay), LoadDelay, "The load delay cannot be negative.");
        }

        if (!(FailureRate >= 0 && FailureRate <= 1))
        {
            throw new ArgumentOutOfRangeException(nameof(FailureRate), FailureRate, "The failure rate must lie between 0 and 1.");
        }

        if (VideoLength < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(VideoLength), VideoLength, "The video length cannot be negative.");
        }

        ArgumentNullException.ThrowIfNull(RewardType);
    }
}
