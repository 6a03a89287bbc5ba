namespace WordSlide.Platform.Ads;

/// <summary>
/// The reward video. There is one per advertising service, shared by the whole process and kept
/// across scene loads, so every subscriber sees every event.
/// Events are raised on the advertising service's callback thread, never inside the caller's call.
/// </summary>
public interface IRewardBasedVideoAd : IAdvertEvents
{
    event EventHandler<EventArgs>? OnAdStarted;

    event EventHandler<Reward>? OnAdRewarded;

    event EventHandler<EventArgs>? OnAdCompleted;

    /// <summary>Starts loading a video for the given unit; a load still pending is abandoned and started again.</summary>
    void LoadAd(AdRequest request, string adUnitId);

    /// <summary>True once a load has succeeded and until the video is shown.</summary>
    bool IsLoaded();

    /// <summary>Plays the loaded video over the whole window. Does nothing when none is loaded.</summary>
    void Show();
}
