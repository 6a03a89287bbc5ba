using WordSlide.Platform.Desktop;

namespace WordSlide.Tests.Platform;

public class WindowSizeTests
{
    /// <summary>
    /// The window opens as the largest 9:16 portrait in 85% of the screen, between the smallest window
    /// and the layout's own size; a screen whose size cannot be read gives the fallback.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(2560, 1440, 689, 1224)]
    [InlineData(3840, 2160, 720, 1280)]   // no larger than the layout
    [InlineData(1366, 768, 383, 680)]     // 85% would be below the smallest window
    [InlineData(1280, 800, 383, 680)]
    [InlineData(720, 941, 450, 800)]
    [InlineData(1080, 1920, 720, 1280)]   // a portrait screen
    [InlineData(500, 2000, 425, 756)]     // a narrow screen: the width decides
    [InlineData(0, 0, 450, 800)]
    [InlineData(1920, 0, 450, 800)]
    public void The_window_opens_at_a_size_that_follows_the_screen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), WindowSize.Default(screenWidth, screenHeight));

    /// <summary>The smallest window keeps the layout's shape and fits a 768-pixel laptop screen under its bars.</summary>
    [Fact]
    public void The_smallest_window_fits_a_laptop_screen_and_keeps_the_clues_legible()
    {
        Assert.InRange(WindowSize.MinimumHeight, 600, 690);
        Assert.Equal(9.0 / 16, (double)WindowSize.MinimumWidth / WindowSize.MinimumHeight, 2);
        // The clue text, the smallest in the layout, is drawn at least 10 pixels high.
        Assert.True(WordSlide.Levels.LevelsScene.ClueSize * WindowSize.MinimumHeight / 1280f >= 10f);
    }
}
