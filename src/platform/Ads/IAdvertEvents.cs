namespace WordSlide.Platform.Ads;

/// <summary>
/// The events every advert raises: loaded or failed to load, opening and closed when it covers the
/// game, and leaving the application when the player follows it.
/// </summary>
public interface IAdvertEvents
{
    event EventHandler<EventArgs>? OnAdLoaded;

    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    event EventHandler<EventArgs>? OnAdOpening;

    event EventHandler<EventArgs>? OnAdClosed;

    event EventHandler<EventArgs>? OnAdLeavingApplication;
}
