namespace WordSlide.Platform.Ads;

/// <summary>
/// What the simulated adverts put on screen at one moment, for the renderer to draw each frame.
/// </summary>
/// <param name="BannerVisible">A loaded banner is displayed.</param>
/// <param name="BannerPosition">Where the banner sits; meaningful only while it is visible.</param>
/// <param name="Showing">The full-window advert covering the game, if any.</param>
/// <param name="VideoTimeLeft">Playing time left of the reward video; zero for anything else.</param>
/// <param name="RewardEarned">The reward video has played to its end, so closing it now pays.</param>
/// <param name="CanClose">The full-window advert offers its close button.</param>
public readonly record struct AdOverlay(
    bool BannerVisible,
    AdPosition BannerPosition,
    FullWindowAdvert Showing,
    TimeSpan VideoTimeLeft,
    bool RewardEarned,
    bool CanClose);
