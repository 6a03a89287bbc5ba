namespace WordSlide.Platform.Desktop;

/// <summary>
/// How big the window opens and how small it may be made. The layout is a 9:16 portrait; the window
/// keeps that shape on opening and letterboxes any other.
/// </summary>
public static class WindowSize
{
    /// <summary>
    /// The smallest window: 680 pixels high fits under a title bar and a panel on a 768-pixel laptop
    /// screen, and the smallest text, the clues, is still drawn about 10 pixels high there.
    /// </summary>
    public const int MinimumWidth = 383, MinimumHeight = 680;

    /// <summary>The layout's own size: larger windows would only blow the picture up.</summary>
    public const int LargestWidth = 720, LargestHeight = 1280;

    /// <summary>Used when the screen's size cannot be read.</summary>
    public const int FallbackWidth = 450, FallbackHeight = 800;

    /// <summary>Share of the screen's height the opening window takes, leaving room for title bar and panels.</summary>
    private const double ScreenShare = 0.85;

    /// <summary>
    /// The opening size on a screen of the given size: the largest 9:16 window that fits in 85% of
    /// its height (and of its width), no larger than the layout, never below the minimum.
    /// </summary>
    public static (int Width, int Height) Default(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (FallbackWidth, FallbackHeight);
        double height = Math.Min(screenHeight * ScreenShare, screenWidth * ScreenShare * 16 / 9);
        height = Math.Clamp(height, MinimumHeight, LargestHeight);
        int h = (int)Math.Round(height);
        return ((int)Math.Round(h * 9 / 16.0, MidpointRounding.AwayFromZero), h);
    }
}
