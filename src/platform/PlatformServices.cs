namespace WordSlide.Platform;

/// <summary>What the game asks of the desktop: a web address, the share action and quitting.</summary>
public interface IPlatformServices
{
    void OpenUrl(string url);
    void Share(string subject, string text);
    void Quit();
    bool QuitRequested { get; }
}

/// <summary>Records what the game asked for; the headless host and tests use it.</summary>
public sealed class RecordingServices : IPlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public List<(string Subject, string Text)> Shares { get; } = new();
    public int QuitCalls { get; private set; }
    public bool QuitRequested => QuitCalls > 0;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Share(string subject, string text) => Shares.Add((subject, text));
    public void Quit() => QuitCalls++;
}
