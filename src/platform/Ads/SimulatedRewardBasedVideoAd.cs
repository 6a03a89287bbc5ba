/*
 * Runs two independent timers under the simulation's lock: the base class's for loading and its
 * own for playing. Show uses up the loaded flag, posts Opening and Started and starts the play
 * timer. If that timer ends while the video is still showing, FinishPlaying posts Rewarded and
 * Completed; CloseLocked stops it and posts Closed. Unlike the other adverts it has no Destroy,
 * and it can be loaded and shown repeatedly.
 */
namespace WordSlide.Platform.Ads;

/// <summary>
/// The shared reward video. Showing consumes the loaded video, so the next one can load while
/// this one plays. It pays once it has played for the video length, and stays on screen
/// until the player closes it; closing earlier pays nothing.
/// </summary>
internal sealed class SimulatedRewardBasedVideoAd : SimulatedAdvert, IRewardBasedVideoAd
{
    private bool _loaded;
    private ITimer? _playTimer;
    /// <summary>
    /// Names the current playing; a timer callback that carries an older number is ignored.
    /// </summary>
    private int _playGeneration;
    private long _playStarted;
    private bool _rewardEarned;

    public SimulatedRewardBasedVideoAd(AdSimulation simulation)
        : base(simulation)
    {
    }

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdCompleted;

    /// <summary>The unit of the latest load, if any.</summary>
    public string? AdUnitId
    {
        get
        {
            lock (Simulation.Gate)
            {
                return AdUnitIdLocked;
            }
        }
    }

    /// <summary>
    /// Stays true after the close, until the next Show resets it.
    /// </summary>
    public bool RewardEarnedLocked => _rewardEarned;

    private string? AdUnitIdLocked { get; set; }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        lock (Simulation.Gate)
        {
            AdUnitIdLocked = adUnitId;
            // A video already loaded is dropped at once, so if this load fails there is none to
            // show.
            _loaded = false;
            BeginLoadLocked();
        }
    }

    public bool IsLoaded()
    {
        lock (Simulation.Gate)
        {
            return _loaded;
        }
    }

    public void Show()
    {
        lock (Simulation.Gate)
        {
            if (!_loaded || !Simulation.TryBeginShowLocked(this))
            {
                return;
            }

            _loaded = false;
            _rewardEarned = false;
            _playStarted = Simulation.Time.GetTimestamp();
            Simulation.PostLocked(this, AdEventKind.Opening, EventArgs.Empty);
            Simulation.PostLocked(this, AdEventKind.Started, EventArgs.Empty);
            int generation = ++_playGeneration;
            _playTimer = Simulation.Time.CreateTimer(
                _ => FinishPlaying(generation), null, Simulation.Options.VideoLength, Timeout.InfiniteTimeSpan);
        }
    }

    public TimeSpan TimeLeftLocked()
    {
        // Once the reward is earned the answer is zero, whatever the clock says.
        if (_rewardEarned)
        {
            return TimeSpan.Zero;
        }

        // With a 5 second video, 2 seconds after Show leaves 3; after 7 seconds the difference is
        // -2 and zero is returned.
        TimeSpan left = Simulation.Options.VideoLength - Simulation.Time.GetElapsedTime(_playStarted);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public override void CloseLocked()
    {
        // Stopping the timer before the end is what withholds the reward; after the end it is
        // already stopped and this changes nothing more.
        StopPlayTimerLocked();
        Simulation.EndShowLocked(this);
        Simulation.PostLocked(this, AdEventKind.Closed, EventArgs.Empty);
    }

    protected override string Describe => "The reward video";

    /// <summary>The events only the reward video has.</summary>
    protected override bool RaiseOwn(AdEventKind kind, EventArgs args)
    {
        switch (kind)
        {
            case AdEventKind.Started:
                OnAdStarted?.Invoke(this, args);
                return true;
            case AdEventKind.Rewarded:
                OnAdRewarded?.Invoke(this, (Reward)args);
                return true;
            case AdEventKind.Completed:
                OnAdCompleted?.Invoke(this, args);
                return true;
            default:
                // False makes the base class's Raise throw, since no event matches.
                return false;
        }
    }

    protected override void LoadedLocked() => _loaded = true;

    protected override void LoadFailedLocked() => _loaded = false;

    private void FinishPlaying(int generation)
    {
        lock (Simulation.Gate)
        {
            if (generation != _playGeneration || !Simulation.IsShowingLocked(this))
            {
                return;
            }

            StopPlayTimerLocked();
            _rewardEarned = true;
            var options = Simulation.Options;
            Simulation.PostLocked(this, AdEventKind.Rewarded, new Reward(options.RewardType, options.RewardAmount));
            Simulation.PostLocked(this, AdEventKind.Completed, EventArgs.Empty);
        }
    }

    private void StopPlayTimerLocked()
    {
        // Disposing a timer does not recall a callback already waiting for the lock, so the number
        // moves on as well. If Show made it 1 and a close makes it 2, the late callback still
        // carries 1 and FinishPlaying returns without paying.
        _playGeneration++;
        _playTimer?.Dispose();
        _playTimer = null;
    }
}
