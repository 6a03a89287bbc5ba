namespace WordSlide.Platform.Ads;

/// <summary>
/// A stand-in for the mobile advertising service on the desktop. Adverts load after a delay and
/// may fail at a set rate; loaded banners are displayed and full-window adverts stay on screen
/// until the player closes them, all as state in <see cref="Overlay"/> for the renderer to draw.
/// Like a real service it raises every event later, on a thread-pool thread, one at a time and
/// in order. Every member is safe to call from any thread, also from inside an event handler.
/// </summary>
/// <remarks>Create one per process: its reward video is the one the whole game shares.</remarks>
public sealed class SimulatedAdvertSdk : IAdvertSdk, IAdvertScreen
{
    /// <summary>Message of a load that found no advert to serve.</summary>
    public const string NoFillMessage = "No fill";

    /// <summary>Message of a load asked of an interstitial that has been shown already.</summary>
    public const string AlreadyShownMessage = "Interstitial has already been shown";

    private readonly AdSimulation _simulation;
    private readonly SimulatedRewardBasedVideoAd _rewardBasedVideo;
    private string? _appId;
    private bool _pauseOnBackground;

    public SimulatedAdvertSdk()
        : this(new SimulatedAdOptions())
    {
    }

    public SimulatedAdvertSdk(SimulatedAdOptions options, TimeProvider? timeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        _simulation = new AdSimulation(options, timeProvider ?? TimeProvider.System);
        _rewardBasedVideo = new SimulatedRewardBasedVideoAd(_simulation);
    }

    public IRewardBasedVideoAd RewardBasedVideo => _rewardBasedVideo;

    /// <summary>The application id of the latest initialisation; none before the first.</summary>
    public string? AppId
    {
        get
        {
            lock (_simulation.Gate)
            {
                return _appId;
            }
        }
    }

    /// <summary>The iOS pause-on-background option as last set; it changes nothing on the desktop.</summary>
    public bool PauseOnBackground
    {
        get
        {
            lock (_simulation.Gate)
            {
                return _pauseOnBackground;
            }
        }
    }

    public AdOverlay Overlay => _simulation.Overlay;

    public void SetiOSAppPauseOnBackground(bool pause)
    {
        lock (_simulation.Gate)
        {
            _pauseOnBackground = pause;
        }
    }

    /// <summary>
    /// Records the application id. Adverts load with or without it, because the game does not
    /// order its first load before this call; calling it again on a scene reload is harmless.
    /// </summary>
    public void Initialize(string appId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appId);
        lock (_simulation.Gate)
        {
            _appId = appId;
        }
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        if (!Enum.IsDefined(size))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Unknown banner size.");
        }

        if (!Enum.IsDefined(position))
        {
            throw new ArgumentOutOfRangeException(nameof(position), position, "Unknown banner position.");
        }

        return new SimulatedBannerView(_simulation, adUnitId, size, position);
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        return new SimulatedInterstitialAd(_simulation, adUnitId);
    }

    public void CloseShownAdvert() => _simulation.CloseShownAdvert();

    public void ClickBanner() => _simulation.ClickBanner();

    public void ClickShownAdvert() => _simulation.ClickShownAdvert();

    /// <summary>
    /// Blocks until every event raised so far has been handled, or the timeout passes;
    /// true when the callback queue is empty. For shutdown and tests.
    /// </summary>
    public bool WaitForCallbacks(TimeSpan timeout) => _simulation.WaitUntilIdle(timeout);
}
