using System.Numerics;
using Raylib_cs;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// What the desktop draws on top of the game that the game itself does not own: the share notice,
/// and (once wired to the simulated advert SDK) the banner and full-window adverts.
/// </summary>
internal sealed unsafe class OverlayPainter
{
    private static readonly byte[] ShareVia = "Share Via\0"u8.ToArray();
    private readonly Font _font;

    public OverlayPainter(Font font) => _font = font;

    /// <summary>True when the click belonged to the overlay and must not reach the game.</summary>
    public bool Click(SceneRuntime runtime, Vector2 point) => false;

    public void Draw(SceneRuntime runtime, DesktopServices services)
    {
        if (services.Notice != null && runtime.Time < services.NoticeUntil)
        {
            var rect = new Rectangle(VirtualScreen.Width / 2 - 140, VirtualScreen.Height - 260, 280, 70);
            Raylib.DrawRectangleRounded(rect, 0.5f, 8, new Color(30, 30, 30, 220));
            fixed (byte* p = ShareVia)
            {
                var size = Raylib.MeasureTextEx(_font, (sbyte*)p, 30, 1);
                Raylib.DrawTextEx(_font, (sbyte*)p, new Vector2(rect.X + (rect.Width - size.X) / 2, rect.Y + 20), 30, 1, Color.White);
            }
        }
    }
}
