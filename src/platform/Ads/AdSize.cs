namespace WordSlide.Platform.Ads;

/// <summary>Banner sizes. A smart banner spans the full width of the window.</summary>
public enum AdSize
{
    SmartBanner,
}
