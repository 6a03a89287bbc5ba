namespace WordSlide.Platform.Ads;

/// <summary>A banner that is displayed from its first successful load until it is destroyed.</summary>
internal sealed class SimulatedBannerView : SimulatedAdvert, IBannerView
{
    private bool _displayed;

    public SimulatedBannerView(AdSimulation simulation, string adUnitId, AdSize size, AdPosition position)
        : base(simulation)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Simulation.Gate)
        {
            if (!IsDestroyedLocked)
            {
                // A displayed banner keeps its current advert while the next one loads.
                BeginLoadLocked();
            }
        }
    }

    public void Destroy()
    {
        lock (Simulation.Gate)
        {
            if (DestroyLocked() && _displayed)
            {
                _displayed = false;
                Simulation.BannerRemovedLocked(this);
            }
        }
    }

    public override void Raise(AdEventKind kind, EventArgs args)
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
                throw new InvalidOperationException($"A banner has no {kind} event.");
        }
    }

    protected override void LoadedLocked()
    {
        if (!_displayed)
        {
            _displayed = true;
            Simulation.BannerDisplayedLocked(this);
        }
    }

    protected override void LoadFailedLocked()
    {
    }
}
