using WordSlide.Platform;
using WordSlide.Platform.Desktop;

namespace WordSlide.Tests.Platform;

public class DesktopServicesTests
{
    // A link that is refused says so in the notice for two seconds; a share shows its own notice.
    [Theory]
    [InlineData("file:///etc/passwd", DesktopServices.LinkFailed)]
    [InlineData("not a link", DesktopServices.LinkFailed)]
    public void A_link_that_cannot_be_opened_says_so_in_a_short_notice(string url, string notice)
    {
        var services = new DesktopServices(new MemoryGameLog(), _ => { }) { Now = 10 };

        services.OpenUrl(url);

        Assert.Equal(notice, services.Notice);
        Assert.Equal(12.0, services.NoticeUntil);
    }

    [Fact]
    public void A_share_copies_its_text_and_shows_its_notice()
    {
        string? copied = null;
        var services = new DesktopServices(new MemoryGameLog(), t => copied = t) { Now = 3 };

        services.Share("Subject", "Text");

        Assert.Equal("Subject\nText", copied);
        Assert.Equal("Share Via", services.Notice);
        Assert.Equal(5.0, services.NoticeUntil);
    }

    // An opener that starts but fails (here a program that only exits with 1) is noticed when it
    // exits; the next frame shows the notice. One that succeeds shows nothing.
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void An_opener_that_fails_after_starting_shows_the_notice_at_the_next_frame(string opener, bool fails)
    {
        if (!OperatingSystem.IsLinux()) return;
        var services = new DesktopServices(new MemoryGameLog(), _ => { }, opener) { Now = 1 };

        services.OpenUrl("https://example.com/");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (services.Notice == null && waited.Elapsed < TimeSpan.FromSeconds(fails ? 10 : 1))
        {
            Thread.Sleep(20);
            services.Now += 0.02;
        }

        Assert.Equal(fails ? DesktopServices.LinkFailed : null, services.Notice);
    }
}
