namespace WordSlide.Platform.Ads;

/// <summary>
/// A banner advert. Once loaded it is displayed until it is destroyed; there is no show call.
/// Events are raised on the advertising service's callback thread, never inside the caller's call.
/// </summary>
public interface IBannerView : IAdvertEvents
{
    /// <summary>Starts loading an advert; a load still pending is abandoned and started again.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Removes the banner for good. A destroyed banner raises no further events.</summary>
    void Destroy();
}
