/*
 * Turns the events of an advert into words that a test can compare. Attach subscribes a handler to
 * the events of a banner, interstitial or rewarded video, and the handlers call Add on whichever
 * thread raised the event. Add stores the word and the thread id under one lock, which the
 * properties take too, so a test can read while callbacks still arrive. Events raised before
 * Attach are not recorded.
 */
using WordSlide.Platform.Ads;

namespace WordSlide.Tests.Platform;

/// <summary>
/// Records the events of one advert as short words ("Loaded", "FailedToLoad:No fill",
/// "Rewarded:coins:10") together with the threads they arrived on.
/// </summary>
internal sealed class AdEventLog
{
    private readonly Lock _gate = new();
    private readonly List<string> _events = [];
    private readonly List<int> _threads = [];
    /// <summary>
    /// Counts the Add calls under way. It is changed outside the lock, because a count kept inside
    /// it could never exceed one.
    /// </summary>
    private int _inHandler;
    private bool _overlapped;

    /// <summary>The events so far, space separated.</summary>
    public string Text
    {
        get
        {
            lock (_gate)
            {
                return string.Join(' ', _events);
            }
        }
    }

    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_gate)
            {
                // A copy, so a list already handed out does not change or break an enumeration
                // when another event arrives.
                return [.. _events];
            }
        }
    }

    public IReadOnlyList<int> Threads
    {
        get
        {
            lock (_gate)
            {
                return [.. _threads];
            }
        }
    }

    /// <summary>Two events of this advert were handled at the same time.</summary>
    public bool Overlapped
    {
        get
        {
            lock (_gate)
            {
                return _overlapped;
            }
        }
    }

    public static AdEventLog Attach(IBannerView banner)
    {
        var log = new AdEventLog();
        banner.OnAdLoaded += (_, _) => log.Add("Loaded");
        banner.OnAdFailedToLoad += (_, e) => log.Add("FailedToLoad:" + e.Message);
        banner.OnAdOpening += (_, _) => log.Add("Opening");
        banner.OnAdClosed += (_, _) => log.Add("Closed");
        banner.OnAdLeavingApplication += (_, _) => log.Add("LeavingApplication");
        return log;
    }

    public static AdEventLog Attach(IInterstitialAd interstitial)
    {
        var log = new AdEventLog();
        interstitial.OnAdLoaded += (_, _) => log.Add("Loaded");
        interstitial.OnAdFailedToLoad += (_, e) => log.Add("FailedToLoad:" + e.Message);
        interstitial.OnAdOpening += (_, _) => log.Add("Opening");
        interstitial.OnAdClosed += (_, _) => log.Add("Closed");
        interstitial.OnAdLeavingApplication += (_, _) => log.Add("LeavingApplication");
        return log;
    }

    public static AdEventLog Attach(IRewardBasedVideoAd video)
    {
        var log = new AdEventLog();
        video.OnAdLoaded += (_, _) => log.Add("Loaded");
        video.OnAdFailedToLoad += (_, e) => log.Add("FailedToLoad:" + e.Message);
        video.OnAdOpening += (_, _) => log.Add("Opening");
        video.OnAdStarted += (_, _) => log.Add("Started");
        // Invariant formatting keeps the amount's text independent of the machine's culture.
        video.OnAdRewarded += (_, r) => log.Add(FormattableString.Invariant($"Rewarded:{r.Type}:{r.Amount}"));
        video.OnAdClosed += (_, _) => log.Add("Closed");
        video.OnAdLeavingApplication += (_, _) => log.Add("LeavingApplication");
        video.OnAdCompleted += (_, _) => log.Add("Completed");
        return log;
    }

    public void Add(string entry)
    {
        // A call that enters while another is still inside sees at least 2 and sets the flag,
        // which is not reset afterwards.
        if (Interlocked.Increment(ref _inHandler) > 1)
        {
            lock (_gate)
            {
                _overlapped = true;
            }
        }

        lock (_gate)
        {
            // Both lists grow under the same lock, so entry i of Threads belongs to entry i of
            // Events.
            _events.Add(entry);
            _threads.Add(Environment.CurrentManagedThreadId);
        }

        // Give a second, overlapping delivery a chance to show itself.
        Thread.Yield();
        // Leaving only after the yield keeps the window for catching an overlap open longer.
        Interlocked.Decrement(ref _inHandler);
    }
}
