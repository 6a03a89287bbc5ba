using System.Collections.Concurrent;

namespace WordSlide.Platform.Engine;

/// <summary>
/// Hands work from other threads (the advert SDK's callbacks) to the frame loop. Everything posted is
/// run, in order, at the start of the next frame, so a grant made on a callback thread and the frame
/// loop's own writes of the same field never race and nothing is lost.
/// </summary>
public sealed class FrameQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    public int Pending => _queue.Count;

    /// <summary>
    /// Runs what was posted before this call began; work posted meanwhile waits for the next frame.
    /// With <paramref name="run"/>, each piece of work is handed to it instead of called directly (the
    /// frame loop passes its guard, so a missing scene reference ends only that piece).
    /// </summary>
    public void Drain(Action<Action>? run = null)
    {
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var work))
        {
            if (run == null) work();
            else run(work);
        }
    }
}
