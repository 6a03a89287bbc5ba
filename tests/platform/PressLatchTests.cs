using System.Numerics;
using WordSlide.Platform;

namespace WordSlide.Tests.Platform;

public class PressLatchTests
{
    private static readonly Vector2 A = new(100, 200), B = new(300, 50);

    /// <summary>
    /// A stand-in for the window's mouse. Button events pile up between polls, as the window system's
    /// events do between two frames; a poll handles them in order, the way GLFW does inside raylib's
    /// poll: each goes to the button hook if one is installed, and raylib keeps only the button's
    /// state at this poll and at the one before, whose difference is its "pressed" edge.
    /// </summary>
    private sealed class FakeMouse
    {
        private readonly Queue<(bool Down, Vector2 At)> _events = new();
        private bool _now, _before;

        /// <summary>The latch the button hook feeds, or null without the hook.</summary>
        public PressLatch? Hook;

        public Vector2 Position { get; private set; }

        /// <summary>raylib's IsMouseButtonPressed: down at the last poll, up at the one before.</summary>
        public bool PressedSincePoll => _now && !_before;

        public void Down(Vector2 at) => _events.Enqueue((true, at));

        public void Up(Vector2 at) => _events.Enqueue((false, at));

        public void Click(Vector2 at)
        {
            Down(at);
            Up(at);
        }

        public void Poll()
        {
            _before = _now;
            while (_events.TryDequeue(out var e))
            {
                Position = e.At;
                _now = e.Down;
                if (e.Down) Hook?.Press(Position);
            }
        }
    }

    /// <summary>A window's frames: input first, then the poll at the end of the frame.</summary>
    private sealed class Host
    {
        public readonly PressLatch Latch = new();
        public readonly FakeMouse Mouse = new();
        public float Scale = 1;
        public Vector2 Offset;

        public Host(bool hooked)
        {
            if (!hooked) return;
            Mouse.Hook = Latch;
            Latch.FedByEvents = true;
        }

        /// <summary>
        /// One frame; the press it takes, if any. The frame's edge is handed in even with the hook
        /// on, to show the latch never counts it twice.
        /// </summary>
        public Vector2? Frame()
        {
            if (Mouse.PressedSincePoll) Latch.FrameEdge(Mouse.Position);
            Vector2? taken = Latch.TryTake(Scale, Offset, out var p) ? p : null;
            Mouse.Poll();
            return taken;
        }
    }

    // What arrives during each frame, one word a frame: "A+" the button goes down at A, "A-" it comes
    // up at A, "." nothing; and the press each frame takes ("." none). Everything that arrives during
    // a frame is polled at its end, so the earliest a press can be taken is the following frame. With
    // the hook on, the frame's edge is handed in as well and must never make a second press.
    [Theory]
    [InlineData(true, "A+A- . . .", ". A . .")]              // press and release inside one frame
    [InlineData(true, "A+A-B+B- . . .", ". A B .")]          // two clicks inside one frame: the second waits a frame
    [InlineData(true, "A+A-B+B- B+B- . . .", ". A B B .")]   // and a third, in the next frame, waits its turn
    [InlineData(true, "A+ A- . .", ". A . .")]               // press in one frame, release in the next
    [InlineData(false, "A+ A- . .", ". A . .")]
    [InlineData(true, "A+ . . . . . B- . .", ". A . . . . . . .")] // held across frames: one press
    [InlineData(false, "A+ . . . . . B- . .", ". A . . . . . . .")]
    [InlineData(true, "A- . .", ". . .")]                    // a release alone makes no press
    [InlineData(false, "A- . .", ". . .")]
    [InlineData(false, "A+A- . .", ". . .")]                 // without the hook such a click is lost, as before the latch
    public void Each_frame_takes_at_most_one_press_in_arrival_order(bool hooked, string arrivals, string taken)
    {
        var host = new Host(hooked);
        var got = new List<string>();

        foreach (var frame in arrivals.Split(' '))
        {
            for (int i = 0; frame != "." && i < frame.Length; i += 2)
            {
                var at = frame[i] == 'A' ? A : B;
                if (frame[i + 1] == '+') host.Mouse.Down(at);
                else host.Mouse.Up(at);
            }
            var p = host.Frame();
            got.Add(p == null ? "." : p == A ? "A" : p == B ? "B" : p.ToString()!);
        }

        Assert.Equal(taken, string.Join(' ', got));
    }

    [Fact]
    public void The_press_is_mapped_through_the_letterbox_of_the_frame_that_takes_it()
    {
        var host = new Host(hooked: true);
        host.Mouse.Click(new Vector2(145, 340));
        host.Frame();

        host.Scale = 0.5f;
        host.Offset = new Vector2(20, 40);

        Assert.Equal(new Vector2(250, 600), host.Frame());
    }

    [Fact]
    public void A_full_latch_keeps_the_first_presses_and_drops_the_newest()
    {
        var latch = new PressLatch();
        for (int i = 0; i < PressLatch.Capacity + 2; i++) latch.Press(new Vector2(i, 0));

        var taken = new List<float>();
        while (latch.TryTake(1, Vector2.Zero, out var p)) taken.Add(p.X);

        Assert.Equal(Enumerable.Range(0, PressLatch.Capacity).Select(i => (float)i), taken);
        Assert.Equal(2, latch.Dropped);
    }

    [Fact]
    public void The_ring_wraps_round_in_arrival_order()
    {
        var latch = new PressLatch();
        var taken = new List<float>();
        for (int i = 0; i < 3 * PressLatch.Capacity; i++)
        {
            latch.Press(new Vector2(2 * i, 0));
            latch.Press(new Vector2(2 * i + 1, 0));
            if (latch.TryTake(1, Vector2.Zero, out var p)) taken.Add(p.X);
            if (latch.TryTake(1, Vector2.Zero, out p)) taken.Add(p.X);
        }

        Assert.Equal(Enumerable.Range(0, 6 * PressLatch.Capacity).Select(i => (float)i), taken);
        Assert.Equal(0, latch.Dropped);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var latch = new PressLatch { FedByEvents = true };
        var offset = new Vector2(10, 20);

        long bytes = Allocations.Steady(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                if (i % 7 == 0) latch.Press(new Vector2(i, i));
                latch.FrameEdge(A);
                latch.TryTake(0.625f, offset, out _);
            }
        });

        Assert.Equal(0, bytes);
    }
}
