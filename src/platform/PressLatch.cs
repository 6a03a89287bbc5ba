using System.Numerics;

namespace WordSlide.Platform;

/// <summary>
/// Keeps every press of the mouse button from the moment it arrives until a frame takes it, so a click
/// whose press and release both come between two frames still happens. Presses arrive in window
/// pixels, whenever the window's input source delivers them; each frame takes at most one, the oldest,
/// mapped through that frame's letterbox into the virtual screen. A second click that arrived inside
/// the same frame is taken by the following frame. Only presses are latched: a button held across
/// frames is the one press it started with, and a release never makes one.
/// <para>
/// Two sources can feed it. Where the desktop can hook the button's events, <see cref="Press"/> gets
/// every press as it arrives and <see cref="FedByEvents"/> is set; then the frame's own reading of the
/// button (<see cref="FrameEdge"/>) is ignored, so one click is never two presses. Without the hook the
/// host hands in its once-a-frame edge instead, which is what the game did before the latch.
/// </para>
/// <para>
/// The presses wait in a fixed ring of <see cref="Capacity"/>; nothing is allocated after
/// construction. A press that comes when the ring is full (the frames stalled for that many clicks) is
/// dropped and counted in <see cref="Dropped"/>: the presses kept are the first ones, made at the
/// picture the player saw, and the ones after were aimed at a screen that had not answered them yet.
/// </para>
/// </summary>
public sealed class PressLatch
{
    public const int Capacity = 8;

    private readonly Vector2[] _pending = new Vector2[Capacity];
    private int _first;
    private int _count;

    /// <summary>Presses arrive as events (the desktop's button hook is on); the frame's edge is not read.</summary>
    public bool FedByEvents { get; set; }

    /// <summary>Presses waiting for a frame.</summary>
    public int Pending => _count;

    /// <summary>Presses that found the ring full and were dropped.</summary>
    public long Dropped { get; private set; }

    /// <summary>The button went down at a window position (an event source, whenever it arrives).</summary>
    public void Press(Vector2 windowPosition)
    {
        if (_count == Capacity)
        {
            Dropped++;
            return;
        }
        _pending[(_first + _count) % Capacity] = windowPosition;
        _count++;
    }

    /// <summary>
    /// The frame saw the button go down since its previous reading (the fallback source). Ignored while
    /// <see cref="FedByEvents"/>: the event has latched that press already.
    /// </summary>
    public void FrameEdge(Vector2 windowPosition)
    {
        if (!FedByEvents) Press(windowPosition);
    }

    /// <summary>
    /// This frame's press, if any: the oldest waiting one, mapped into the virtual screen through the
    /// frame's letterbox (window position minus <paramref name="offset"/>, divided by <paramref name="scale"/>).
    /// </summary>
    public bool TryTake(float scale, Vector2 offset, out Vector2 point)
    {
        if (_count == 0)
        {
            point = default;
            return false;
        }
        point = (_pending[_first] - offset) / scale;
        _first = (_first + 1) % Capacity;
        _count--;
        return true;
    }
}
