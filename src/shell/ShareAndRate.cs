using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>Shares the game's store page through the share sheet, and opens the page in the store app.</summary>
public sealed class ShareAndRate : Component
{
    private readonly string subject;
    private readonly string body;
    private readonly string _storeAppLink;
    private readonly Action _share;

    public ShareAndRate(string subject, string body, string storeAppLink)
    {
        this.subject = subject;
        this.body = body;
        _storeAppLink = storeAppLink;
        _share = () => Context.Services.Share(this.subject, this.body);
    }

    /// <summary>The share sheet opens at the end of the frame in which the button was pressed.</summary>
    public void OnAndroidTextSharingClick() => Runtime.WaitForEndOfFrame(_share);

    public void OniOSTextSharingClick()
    {
    }

    public void RateUs() => Context.Services.OpenUrl(_storeAppLink);
}
