namespace WordSlide.Platform.Ads;

/// <summary>Arguments of a failed-to-load event: the advertising service's reason, as text.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Message = message;
    }

    public string Message { get; }
}
