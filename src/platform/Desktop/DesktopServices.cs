using System.Diagnostics;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// The desktop's answers to what a phone would do: web addresses go to the desktop's opener, the
/// share action copies its text to the clipboard and shows a short notice, quitting closes the window.
/// </summary>
public sealed class DesktopServices : IPlatformServices
{
    private static readonly string[] AllowedSchemes = { "http", "https", "market" };
    private readonly IGameLog _log;
    private readonly Action<string> _setClipboard;
    private bool _openFailureLogged;

    /// <param name="log">Where failures are reported.</param>
    /// <param name="setClipboard">Puts a shared text on the clipboard.</param>
    /// <param name="opener">The program that opens addresses on Linux; the desktop's own by default.</param>
    public DesktopServices(IGameLog log, Action<string> setClipboard, string opener = "xdg-open")
    {
        _log = log;
        _setClipboard = setClipboard;
        _opener = opener;
    }

    private readonly string _opener;

    public bool QuitRequested { get; private set; }

    /// <summary>The notice shown after a share, and until when (seconds of frame time).</summary>
    public string? Notice { get; private set; }
    public double NoticeUntil { get; private set; }
    /// <summary>Frame time now; set by the window before every frame, which is when a late failure of the opener is shown.</summary>
    public double Now
    {
        get => _now;
        set
        {
            _now = value;
            if (_openerFailed)
            {
                _openerFailed = false;
                Show(LinkFailed);
            }
        }
    }

    private double _now;

    // Set on the thread that sees the opener exit; read by the window's thread.
    private volatile bool _openerFailed;

    public void Quit() => QuitRequested = true;

    /// <summary>What the player reads when a link cannot be opened on this machine.</summary>
    public const string LinkFailed = "This link cannot be opened here";

    public void Share(string subject, string text)
    {
        _setClipboard(subject + "\n" + text);
        Show("Share Via");
    }

    private void Show(string notice)
    {
        Notice = notice;
        NoticeUntil = Now + 2.0;
    }

    public void OpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            _log.Warn("refused to open an address with an unexpected scheme");
            Show(LinkFailed);
            return;
        }
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            if (OperatingSystem.IsWindows())
            {
                psi.FileName = "rundll32";
                psi.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else
            {
                psi.FileName = OperatingSystem.IsMacOS() ? "open" : _opener;
            }
            psi.ArgumentList.Add(url);
            // The opener may start and then fail (no browser, no handler for the address): its exit
            // code says so a moment later, and the next frame shows the notice.
            var p = Process.Start(psi);
            if (p != null)
            {
                p.Exited += (_, _) =>
                {
                    if (p.ExitCode != 0) _openerFailed = true;
                    p.Dispose();
                };
                p.EnableRaisingEvents = true;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Show(LinkFailed);
            if (_openFailureLogged) return;
            _openFailureLogged = true;
            _log.Warn("could not open a web address: " + e.Message);
        }
    }

    /// <summary>Only web and store links leave the game; anything else could start a program.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) >= 0;
}
