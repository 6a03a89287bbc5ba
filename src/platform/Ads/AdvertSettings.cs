namespace WordSlide.Platform.Ads;

/// <summary>
/// Identifiers of the advertising account. The defaults are placeholders for the simulated service;
/// a build against a real service supplies its own.
/// </summary>
public sealed record AdvertSettings
{
    public string AppId { get; init; } = "sim-app-id";

    public string BannerUnitId { get; init; } = "sim-banner";

    public string InterstitialUnitId { get; init; } = "sim-interstitial";

    public string RewardVideoUnitId { get; init; } = "sim-reward-video";
}
