/*
 * Tracks whether a banner is on display and tells the simulation when that changes. LoadAd starts
 * the base class's load timer, whose successful end calls LoadedLocked under the simulation's
 * lock. Destroy takes the banner down and makes later loads do nothing.
 */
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
            // DestroyLocked runs first, so a banner not yet displayed still has its pending load
            // cancelled; a second Destroy gets false and removes nothing twice.
            if (DestroyLocked() && _displayed)
            {
                _displayed = false;
                Simulation.BannerRemovedLocked(this);
            }
        }
    }

    protected override string Describe => "A banner";

    protected override void LoadedLocked()
    {
        if (!_displayed)
        {
            _displayed = true;
            Simulation.BannerDisplayedLocked(this);
        }
    }

    /// <summary>
    /// Nothing changes here: a banner already displayed stays up.
    /// </summary>
    protected override void LoadFailedLocked()
    {
    }
}
