using System.Diagnostics;

namespace WordSlide.Platform.Ads;

/// <summary>Load and destroy handling common to the simulated adverts. All state is guarded by the simulation's lock.</summary>
internal abstract class SimulatedAdvert
{
    private ITimer? _loadTimer;
    private int _loadGeneration;

    protected SimulatedAdvert(AdSimulation simulation)
    {
        Simulation = simulation;
    }

    public bool IsDestroyedLocked { get; private set; }

    protected AdSimulation Simulation { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>How the advert is named in an error, "A banner".</summary>
    protected abstract string Describe { get; }

    /// <summary>Raises one queued event to the subscribers. Called on the callback thread without the lock.</summary>
    public void Raise(AdEventKind kind, EventArgs args)
    {
        switch (kind)
        {
            case AdEventKind.Loaded:
                OnAdLoaded?.Invoke(this, args);
                break;
            case AdEventKind.FailedToLoad:
                OnAdFailedToLoad?.Invoke(this, (AdErrorEventArgs)args);
                break;
            case AdEventKind.Opening:
                OnAdOpening?.Invoke(this, args);
                break;
            case AdEventKind.Closed:
                OnAdClosed?.Invoke(this, args);
                break;
            case AdEventKind.LeavingApplication:
                OnAdLeavingApplication?.Invoke(this, args);
                break;
            default:
                if (!RaiseOwn(kind, args)) throw new InvalidOperationException($"{Describe} has no {kind} event.");
                break;
        }
    }

    /// <summary>Events beyond the five every advert has; false when the advert has no such event.</summary>
    protected virtual bool RaiseOwn(AdEventKind kind, EventArgs args) => false;

    /// <summary>The player's close button, while this advert is the one on screen.</summary>
    public virtual void CloseLocked()
    {
    }

    /// <summary>Starts a load that ends after the load delay; a load still pending is forgotten.</summary>
    protected void BeginLoadLocked()
    {
        Debug.Assert(Simulation.Gate.IsHeldByCurrentThread);
        CancelLoadLocked();
        int generation = _loadGeneration;
        _loadTimer = Simulation.Time.CreateTimer(
            _ => FinishLoad(generation), null, Simulation.Options.LoadDelay, Timeout.InfiniteTimeSpan);
    }

    protected abstract void LoadedLocked();

    protected abstract void LoadFailedLocked();

    /// <summary>Marks the advert destroyed and stops its pending load; false when it already was.</summary>
    protected bool DestroyLocked()
    {
        Debug.Assert(Simulation.Gate.IsHeldByCurrentThread);
        if (IsDestroyedLocked)
        {
            return false;
        }

        IsDestroyedLocked = true;
        CancelLoadLocked();
        return true;
    }

    private void CancelLoadLocked()
    {
        _loadGeneration++;
        _loadTimer?.Dispose();
        _loadTimer = null;
    }

    private void FinishLoad(int generation)
    {
        lock (Simulation.Gate)
        {
            if (IsDestroyedLocked || generation != _loadGeneration)
            {
                return;
            }

            CancelLoadLocked();
            if (Simulation.NextLoadFailsLocked())
            {
                LoadFailedLocked();
                Simulation.PostLocked(this, AdEventKind.FailedToLoad, new AdErrorEventArgs(SimulatedAdvertSdk.NoFillMessage));
            }
            else
            {
                LoadedLocked();
                Simulation.PostLocked(this, AdEventKind.Loaded, EventArgs.Empty);
            }
        }
    }
}
