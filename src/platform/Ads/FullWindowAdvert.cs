namespace WordSlide.Platform.Ads;

/// <summary>Which full-window advert, if any, covers the game.</summary>
public enum FullWindowAdvert
{
    None,
    Interstitial,
    RewardVideo,
}
