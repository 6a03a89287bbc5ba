using System.Numerics;
using System.Text;
using Raylib_cs;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// What the desktop draws on top of the game that the game itself does not own: the simulated
/// adverts (bottom banner, full-window interstitial, reward video with its countdown) and the share
/// notice. While a full-window advert is up it takes every click, as a real one would.
/// </summary>
internal sealed class OverlayPainter
{
    private static readonly byte[] BannerText = Z("Advert (simulated banner)");
    private static readonly byte[] InterstitialTitle = Z("Advert");
    private static readonly byte[] InterstitialNote = Z("A simulated interstitial. Close it with the X.");
    private static readonly byte[] VideoTitle = Z("Reward video");
    private static readonly byte[] VideoDone = Z("Reward earned!");
    private static readonly byte[] VideoPaid = Z("The coins are already in your wallet.");
    private static readonly byte[] VideoClose = Z("Close the video to go on.");
    private static readonly byte[] VideoEarly = Z("Closing it now pays nothing");
    private static readonly byte[] CloseMark = Z("X");
    private static readonly byte[][] Seconds = Enumerable.Range(0, 100).Select(i => Z(i + " s")).ToArray();

    private static readonly Rectangle CloseButton = new(VirtualScreen.Width - 110, 40, 80, 80);
    private static readonly Rectangle BannerArea = new(0, VirtualScreen.Height - 100, VirtualScreen.Width, 100);

    private readonly ScreenFonts _fonts;
    private string? _noticeText;
    private double _noticePlacedFor = double.NaN;
    private float _noticeY;
    private byte[] _noticeBytes = Z("");
    private readonly IAdvertScreen? _adverts;

    public OverlayPainter(ScreenFonts fonts, IAdvertScreen? adverts)
    {
        _fonts = fonts;
        _adverts = adverts;
    }

    private static byte[] Z(string s) => Encoding.UTF8.GetBytes(s + "\0");

    /// <summary>True when the click belonged to the overlay and must not reach the game.</summary>
    public bool Click(Vector2 point, Scene scene)
    {
        if (_adverts == null) return false;
        var overlay = _adverts.Overlay;
        if (overlay.Showing != FullWindowAdvert.None)
        {
            if (overlay.CanClose && Raylib.CheckCollisionPointRec(point, CloseButton)) _adverts.CloseShownAdvert();
            else _adverts.ClickShownAdvert();
            return true;
        }
        if (BannerTakes(overlay, point, scene))
        {
            _adverts.ClickBanner();
            return true;
        }
        return false;
    }

    /// <summary>Folds what the overlay would draw now into a frame's digest.</summary>
    public ulong Signature(ulong look, SceneRuntime runtime, DesktopServices services)
    {
        if (_adverts != null)
        {
            var o = _adverts.Overlay;
            int left = o.Showing == FullWindowAdvert.None ? 0 : (int)Math.Ceiling(o.VideoTimeLeft.TotalSeconds);
            look = VisualSignature.Mix(look, (o.BannerVisible ? 1UL : 0) | (o.RewardEarned ? 2UL : 0) | (o.CanClose ? 4UL : 0)
                | ((ulong)(uint)o.Showing << 8) | ((ulong)(uint)left << 16));
        }
        bool notice = services.Notice != null && runtime.Time < services.NoticeUntil;
        return VisualSignature.Mix(look, notice ? (ulong)(uint)services.Notice!.GetHashCode() | 1UL << 40 : 0);
    }

    public void Draw(SceneRuntime runtime, DesktopServices services)
    {
        if (_adverts != null) DrawAdverts(_adverts.Overlay, runtime.Scene);
        if (services.Notice is { } notice && runtime.Time < services.NoticeUntil)
        {
            // Encoded once per notice; the same notice drawn again costs nothing.
            if (!ReferenceEquals(notice, _noticeText))
            {
                _noticeText = notice;
                _noticeBytes = Z(notice);
            }
            float width = _fonts.Measure(_noticeBytes, 30) + 60;
            if (services.NoticeUntil != _noticePlacedFor)
            {
                _noticePlacedFor = services.NoticeUntil;
                _noticeY = NoticeRow(runtime.Scene, width);
            }
            var rect = new Rectangle(VirtualScreen.Width / 2 - width / 2, _noticeY, width, NoticeHeight);
            Raylib.DrawRectangleRounded(rect, 0.5f, 8, new Color(30, 30, 30, 235));
            Centred(_noticeBytes, rect.Y + 16, 30, Color.White);
        }
    }

    private const float NoticeHeight = 64;

    /// <summary>How far a notice stands from what it leaves uncovered, so two notices never read as one pile.</summary>
    private const float Clearance = 32;

    /// <summary>
    /// Where a notice may stand, best first: low on the start menu, then under the top bar (just under
    /// the start menu's coins, or clear of a board's taller toggles), then mid-screen.
    /// </summary>
    private static readonly float[] NoticeRows = [1024, 112, 124, 608];

    /// <summary>Under a board's top bar: where a notice stands when no row is clear.</summary>
    private const float FallbackRow = 124;

    /// <summary>
    /// The first row where the notice covers no button the player may press (dialog shades and whole
    /// panels that take clicks do not count) and stands clear of everything marked to stay uncovered
    /// (clues, other notices); the row under the top bar when every row is taken. Chosen once, when
    /// the notice appears, so it does not jump about.
    /// </summary>
    internal static float NoticeRow(Scene scene, float width)
    {
        foreach (float y in NoticeRows)
            if (IsClear(scene, new Rect(VirtualScreen.Width / 2 - width / 2, y, width, NoticeHeight))) return y;
        return FallbackRow;
    }

    private static bool IsClear(Scene scene, Rect notice)
    {
        var apart = new Rect(notice.X - Clearance, notice.Y - Clearance, notice.Width + 2 * Clearance, notice.Height + 2 * Clearance);
        foreach (var o in scene.DrawOrder)
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.KeepUncovered)
            {
                if (o.Bounds.Overlaps(apart)) return false;
                continue;
            }
            if (o.Button is not { Interactable: true } || o.Size.X >= VirtualScreen.Width * 0.9f) continue;
            if (o.Bounds.Overlaps(notice)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether an object is the shade of an open dialog: it darkens everything behind the dialog, and
    /// so the banner too, which the game's own drawing cannot reach.
    /// </summary>
    internal static bool ShadesTheBanner(SceneObject o) =>
        o.DrawOnTop && o.Image is { } image && image.Material.Color.A < 255
        && o.Size.X >= VirtualScreen.Width && o.Size.Y >= VirtualScreen.Height && o.ActiveInHierarchy;

    /// <summary>Some open dialog shades everything behind it, and so the banner too.</summary>
    internal static bool BannerShaded(Scene scene)
    {
        foreach (var o in scene.DrawOrder)
            if (ShadesTheBanner(o)) return true;
        return false;
    }

    /// <summary>
    /// Whether a click is the banner's. Under a dialog's shade the banner is behind the dialog like the
    /// rest of the screen, so the click goes to the game, whose shade takes it.
    /// </summary>
    internal static bool BannerTakes(AdOverlay overlay, Vector2 point, Scene scene) =>
        overlay.BannerVisible && new Rect(BannerArea.X, BannerArea.Y, BannerArea.Width, BannerArea.Height).Contains(point)
        && !BannerShaded(scene);

    private void DrawAdverts(AdOverlay overlay, Scene scene)
    {
        if (overlay.BannerVisible && overlay.Showing == FullWindowAdvert.None)
        {
            Raylib.DrawRectangleRec(BannerArea, new Color(250, 250, 245, 255));
            Raylib.DrawRectangleLinesEx(BannerArea, 3, new Color(90, 90, 90, 255));
            Centred(BannerText, BannerArea.Y + 34, 30, new Color(60, 60, 60, 255));
            foreach (var o in scene.DrawOrder)
            {
                if (!ShadesTheBanner(o)) continue;
                var c = o.Image!.Material.Color;
                Raylib.DrawRectangleRec(BannerArea, new Color(c.R, c.G, c.B, c.A));
            }
        }
        if (overlay.Showing == FullWindowAdvert.None) return;

        // Opaque: a full-window advert hides the game, so nothing beneath shows through its words.
        Raylib.DrawRectangle(0, 0, (int)VirtualScreen.Width, (int)VirtualScreen.Height, new Color(20, 24, 40, 255));
        if (overlay.Showing == FullWindowAdvert.Interstitial)
        {
            Centred(InterstitialTitle, 520, 72, Color.White);
            Centred(InterstitialNote, 640, 28, new Color(200, 200, 220, 255));
        }
        else
        {
            Centred(VideoTitle, 460, 64, Color.White);
            if (overlay.RewardEarned)
            {
                Centred(VideoDone, 590, 40, new Color(140, 230, 140, 255));
                Centred(VideoPaid, 660, 30, Color.White);
                Centred(VideoClose, 710, 26, new Color(200, 200, 220, 255));
            }
            else
            {
                int left = (int)Math.Ceiling(overlay.VideoTimeLeft.TotalSeconds);
                Centred(Seconds[Math.Clamp(left, 0, Seconds.Length - 1)], 580, 90, new Color(255, 220, 90, 255));
                Centred(VideoEarly, 720, 26, new Color(200, 200, 220, 255));
            }
        }
        if (overlay.CanClose)
        {
            Raylib.DrawCircleV(new Vector2(CloseButton.X + 40, CloseButton.Y + 40), 36, new Color(255, 255, 255, 230));
            Centred(CloseMark, CloseButton.Y + 20, 42, new Color(20, 24, 40, 255), CloseButton.X + 40);
        }
    }

    private void Centred(byte[] text, float y, float size, Color colour, float? centreX = null)
    {
        float x = (centreX ?? VirtualScreen.Width / 2) - _fonts.Measure(text, size) / 2;
        _fonts.Draw(text, new Vector2(x, y), size, colour);
    }
}
