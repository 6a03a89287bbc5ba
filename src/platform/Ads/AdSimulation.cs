using System.Diagnostics;

namespace WordSlide.Platform.Ads;

/// <summary>
/// Shared state of the simulated adverts of one service: the lock that guards every advert,
/// the callback queue, the load outcomes and what is on screen.
/// </summary>
/// <remarks>
/// Events are queued while the lock is held, so they keep the order of the state changes that
/// caused them, and are raised one at a time from a thread-pool thread with the lock released,
/// so a handler may call straight back into any advert.
/// </remarks>
internal sealed class AdSimulation
{
    private readonly Queue<PendingEvent> _events = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private readonly List<SimulatedBannerView> _displayedBanners = [];
    private readonly Random _random;
    private bool _draining;
    private SimulatedAdvert? _shown;

    public AdSimulation(SimulatedAdOptions options, TimeProvider time)
    {
        Options = options;
        Time = time;
        _random = options.RandomSeed is int seed ? new Random(seed) : new Random();
    }

    public Lock Gate { get; } = new();

    public SimulatedAdOptions Options { get; }

    public TimeProvider Time { get; }

    public AdOverlay Overlay
    {
        get
        {
            lock (Gate)
            {
                bool bannerVisible = _displayedBanners.Count > 0;
                AdPosition bannerPosition = bannerVisible ? _displayedBanners[^1].Position : AdPosition.Bottom;
                return _shown switch
                {
                    SimulatedRewardBasedVideoAd video => new AdOverlay(
                        bannerVisible, bannerPosition, FullWindowAdvert.RewardVideo,
                        video.TimeLeftLocked(), video.RewardEarnedLocked, CanClose: true),
                    SimulatedInterstitialAd => new AdOverlay(
                        bannerVisible, bannerPosition, FullWindowAdvert.Interstitial,
                        TimeSpan.Zero, RewardEarned: false, CanClose: true),
                    _ => new AdOverlay(
                        bannerVisible, bannerPosition, FullWindowAdvert.None,
                        TimeSpan.Zero, RewardEarned: false, CanClose: false),
                };
            }
        }
    }

    /// <summary>Draws the outcome of one load. Call with the lock held.</summary>
    public bool NextLoadFailsLocked()
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        double rate = Options.FailureRate;
        return rate >= 1 || (rate > 0 && _random.NextDouble() < rate);
    }

    /// <summary>Queues an event for the callback thread. Call with the lock held.</summary>
    public void PostLocked(SimulatedAdvert source, AdEventKind kind, EventArgs args)
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        _events.Enqueue(new PendingEvent(source, kind, args));
        if (!_draining)
        {
            _draining = true;
            _idle.Reset();
            ThreadPool.QueueUserWorkItem(static sim => sim.Drain(), this, preferLocal: false);
        }
    }

    /// <summary>Blocks until every queued event has been handled, or the timeout passes.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _idle.Wait(timeout);

    public bool IsShowingLocked(SimulatedAdvert advert) => ReferenceEquals(_shown, advert);

    /// <summary>Puts a full-window advert on screen unless another one is there already.</summary>
    public bool TryBeginShowLocked(SimulatedAdvert advert)
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        if (_shown is not null)
        {
            return false;
        }

        _shown = advert;
        return true;
    }

    public void EndShowLocked(SimulatedAdvert advert)
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        if (ReferenceEquals(_shown, advert))
        {
            _shown = null;
        }
    }

    public void BannerDisplayedLocked(SimulatedBannerView banner)
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        _displayedBanners.Add(banner);
    }

    public void BannerRemovedLocked(SimulatedBannerView banner)
    {
        Debug.Assert(Gate.IsHeldByCurrentThread);
        _displayedBanners.Remove(banner);
    }

    public void CloseShownAdvert()
    {
        lock (Gate)
        {
            _shown?.CloseLocked();
        }
    }

    public void ClickShownAdvert()
    {
        lock (Gate)
        {
            if (_shown is not null)
            {
                PostLocked(_shown, AdEventKind.LeavingApplication, EventArgs.Empty);
            }
        }
    }

    public void ClickBanner()
    {
        lock (Gate)
        {
            if (_shown is not null || _displayedBanners.Count == 0)
            {
                return;
            }

            // The advertiser's page opens outside the game and the player comes straight back.
            SimulatedBannerView banner = _displayedBanners[^1];
            PostLocked(banner, AdEventKind.Opening, EventArgs.Empty);
            PostLocked(banner, AdEventKind.LeavingApplication, EventArgs.Empty);
            PostLocked(banner, AdEventKind.Closed, EventArgs.Empty);
        }
    }

    private void Drain()
    {
        while (true)
        {
            PendingEvent next;
            lock (Gate)
            {
                if (!_events.TryDequeue(out next))
                {
                    _draining = false;
                    _idle.Set();
                    return;
                }

                // An advert destroyed after the event was queued stays silent.
                if (next.Source.IsDestroyedLocked)
                {
                    continue;
                }
            }

            try
            {
                next.Source.Raise(next.Kind, next.Args);
            }
            catch (Exception ex) when (Options.HandlerFaulted is not null)
            {
                Options.HandlerFaulted(ex);
            }
        }
    }

    private readonly record struct PendingEvent(SimulatedAdvert Source, AdEventKind Kind, EventArgs Args);
}
