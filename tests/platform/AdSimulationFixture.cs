using System.Collections.Concurrent;
using WordSlide.Platform.Ads;

namespace WordSlide.Tests.Platform;

/// <summary>A simulated advertising service on a manual clock, with helpers to move it on.</summary>
internal sealed class AdSimulationFixture
{
    /// <summary>Only a guard against a hang; nothing is measured against it.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    public AdSimulationFixture(double failureRate = 0, int? seed = 7, Action<Exception>? handlerFaulted = null)
    {
        Options = new SimulatedAdOptions
        {
            LoadDelay = TimeSpan.FromSeconds(1),
            VideoLength = TimeSpan.FromSeconds(5),
            FailureRate = failureRate,
            RandomSeed = seed,
            HandlerFaulted = handlerFaulted ?? _faults.Enqueue,
        };
        Sdk = new SimulatedAdvertSdk(Options, Clock);
    }

    // Handler exceptions of a test are collected here rather than left to end the test run.
    private readonly ConcurrentQueue<Exception> _faults = new();

    public ManualTimeProvider Clock { get; } = new();

    public SimulatedAdOptions Options { get; }

    public SimulatedAdvertSdk Sdk { get; }

    /// <summary>Moves the clock on and waits until every event it caused has been handled.</summary>
    public void Advance(TimeSpan by)
    {
        Clock.Advance(by);
        Settle();
    }

    public void FinishLoads() => Advance(Options.LoadDelay);

    public void FinishVideo() => Advance(Options.VideoLength);

    /// <summary>Waits until the callback thread has handled everything queued so far.</summary>
    public void Settle()
    {
        Assert.True(Sdk.WaitForCallbacks(HangGuard), "The callback queue did not drain.");
        Assert.Empty(_faults);
    }
}
