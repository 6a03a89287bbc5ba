namespace WordSlide.Platform.Ads;

/// <summary>The advert events the simulation raises, as queued for the callback thread.</summary>
internal enum AdEventKind
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Completed,
    Closed,
    LeavingApplication,
}
