namespace WordSlide.Platform.Ads;

/// <summary>The advertising service as the game uses it.</summary>
public interface IAdvertSdk
{
    /// <summary>Whether adverts pause the app while it is in the background on iOS.</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    /// <summary>Starts the service for the given advertising application.</summary>
    void Initialize(string appId);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The single reward video of this service; the same object on every read.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}
