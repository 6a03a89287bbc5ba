namespace WordSlide.Platform.Ads;

/// <summary>
/// The player's side of the simulated adverts: what to draw and the controls on them.
/// Safe to use from any thread; the controls raise their events on the callback thread.
/// </summary>
public interface IAdvertScreen
{
    /// <summary>A snapshot of what is on screen; cheap enough to read every frame.</summary>
    AdOverlay Overlay { get; }

    /// <summary>The close button of the full-window advert. Does nothing when none is shown.</summary>
    void CloseShownAdvert();

    /// <summary>
    /// A click on the displayed banner: it opens the advertiser's page outside the game and
    /// returns at once. Does nothing without a visible banner or while a full-window advert covers it.
    /// </summary>
    void ClickBanner();

    /// <summary>A click on the full-window advert: the player leaves the game and comes back to it still shown.</summary>
    void ClickShownAdvert();
}
