/*
 * Moves an interstitial through its states under the simulation's lock. LoadAd enters Loading and
 * starts the base class's timer, which ends in Loaded or Failed; Show goes on only from Loaded,
 * and CloseLocked ends in Spent. Showing and Spent allow no new load, so another advert needs a
 * new object.
 */
namespace WordSlide.Platform.Ads;

/// <summary>An interstitial that can be shown once; it stays on screen until the player closes it.</summary>
internal sealed class SimulatedInterstitialAd : SimulatedAdvert, IInterstitialAd
{
    private State _state;

    public SimulatedInterstitialAd(AdSimulation simulation, string adUnitId)
        : base(simulation)
    {
        AdUnitId = adUnitId;
    }

    private enum State
    {
        Idle,
        Loading,
        Loaded,
        Failed,
        Showing,
        Spent,
    }

    public string AdUnitId { get; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Simulation.Gate)
        {
            if (IsDestroyedLocked)
            {
                return;
            }

            if (_state is State.Showing or State.Spent)
            {
                Simulation.PostLocked(this, AdEventKind.FailedToLoad, new AdErrorEventArgs(SimulatedAdvertSdk.AlreadyShownMessage));
                return;
            }

            // Loading again from Loaded gives up the advert in hand: IsLoaded is false until the
            // new load succeeds.
            _state = State.Loading;
            BeginLoadLocked();
        }
    }

    public bool IsLoaded()
    {
        lock (Simulation.Gate)
        {
            // Destroy leaves the state as it was, possibly Loaded, so the destroyed flag must be
            // checked too.
            return _state == State.Loaded && !IsDestroyedLocked;
        }
    }

    public void Show()
    {
        lock (Simulation.Gate)
        {
            // The simulation is asked last, only for a loaded advert; if it refuses, the state
            // stays Loaded and Show can be tried again.
            if (_state != State.Loaded || IsDestroyedLocked || !Simulation.TryBeginShowLocked(this))
            {
                return;
            }

            _state = State.Showing;
            Simulation.PostLocked(this, AdEventKind.Opening, EventArgs.Empty);
        }
    }

    public void Destroy()
    {
        lock (Simulation.Gate)
        {
            // Taken off the screen silently: a destroyed advert reports nothing, not even its close.
            if (DestroyLocked())
            {
                Simulation.EndShowLocked(this);
            }
        }
    }

    public override void CloseLocked()
    {
        _state = State.Spent;
        Simulation.EndShowLocked(this);
        Simulation.PostLocked(this, AdEventKind.Closed, EventArgs.Empty);
    }

    protected override string Describe => "An interstitial";

    protected override void LoadedLocked() => _state = State.Loaded;

    protected override void LoadFailedLocked() => _state = State.Failed;
}
