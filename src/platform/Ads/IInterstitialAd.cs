namespace WordSlide.Platform.Ads;

/// <summary>
/// A full-window advert shown once between levels. After it has been shown and closed it is spent:
/// a new one has to be created and loaded.
/// Events are raised on the advertising service's callback thread, never inside the caller's call.
/// </summary>
public interface IInterstitialAd : IAdvertEvents
{
    /// <summary>Starts loading an advert; a load still pending is abandoned and started again.</summary>
    void LoadAd(AdRequest request);

    /// <summary>True once a load has succeeded and until the advert is shown or destroyed.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded advert over the whole window. Does nothing when it is not loaded.</summary>
    void Show();

    /// <summary>Discards the advert, also one being shown. A destroyed advert raises no further events.</summary>
    void Destroy();
}
