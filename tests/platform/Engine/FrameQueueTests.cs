/*
 * Checks the queue that carries work from other threads into the frame loop. Threads post actions
 * through the runtime's context, and Step runs them on the calling thread before the updates. The
 * tests look at order, at a posted call that fails, and at whether work gets lost under load.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class FrameQueueTests
{
    private readonly CallLog _log = new();

    [Fact]
    public void PostedWorkRunsInOrderAtTheStartOfTheNextFrame()
    {
        var rt = EngineFixture.Runtime(s => s.AddProbe("Controller", _log));
        rt.Step();
        _log.Clear();

        var queue = rt.Context.MainThread;
        var poster = new Thread(() =>
        {
            queue.Post(() => _log.Add("first"));
            queue.Post(() =>
            {
                _log.Add("second");
                // Work posted while the queue is being drained waits for the next frame, so a call
                // that keeps reposting itself cannot hold a frame up for ever.
                queue.Post(() => _log.Add("posted while draining"));
            });
        });
        poster.Start();
        // After Join both posts have been made, so the empty log shows that posting alone runs
        // nothing.
        poster.Join();
        Assert.Empty(_log.Lines);

        rt.Step();
        Assert.Equal(["first", "second", "update Controller"], _log.Lines);
        rt.Step();
        Assert.Equal(["first", "second", "update Controller", "posted while draining", "update Controller"], _log.Lines);
    }

    [Fact]
    public void APostedCallThatMissesASceneReferenceEndsOnlyThatCall()
    {
        Probe? advert = null;
        var rt = EngineFixture.Runtime(s => advert = s.AddProbe("Advert", _log));
        rt.Step();
        _log.Clear();

        var queue = rt.Context.MainThread;
        queue.Post(() => _log.Add("first"));
        queue.Post(advert!.UseMissingReference);
        queue.Post(() => _log.Add("third"));
        rt.Step();

        // There is no "after Advert" line, since the call ended at the missing reference, yet the
        // third post and the update still ran.
        Assert.Equal(["first", "before Advert", "third", "update Advert"], _log.Lines);
        Assert.Equal(1, rt.MissingReferenceCalls);
        Assert.Equal(0, queue.Pending);
    }

    private sealed class Wallet
    {
        /// <summary>
        /// A plain field with no lock: the total comes out right only if the increments run on one
        /// thread.
        /// </summary>
        public int Coins;
    }

    [Fact]
    public void AMillionGrantsFromOtherThreadsAndTheFrameLoopsOwnAreAllCounted()
    {
        const int Threads = 4, GrantsEach = 250_000;
        var wallet = new Wallet();
        Probe? earner = null;
        var rt = EngineFixture.Runtime(s =>
        {
            earner = s.AddProbe("Earner", new CallLog());
            earner.OnUpdate = _ => wallet.Coins++;
        });
        var queue = rt.Context.MainThread;
        var posters = new Thread[Threads];
        for (int t = 0; t < Threads; t++)
        {
            posters[t] = new Thread(() =>
            {
                for (int i = 0; i < GrantsEach; i++) queue.Post(() => wallet.Coins++);
            });
            posters[t].Start();
        }

        while (posters.Any(p => p.IsAlive)) rt.Step();
        // Posts made between the last drain and a thread's end are still waiting when the loop
        // exits, so one more frame is needed.
        rt.Step();

        Assert.Equal(0, queue.Pending);
        // 4 * 250,000 grants plus one coin for each update the frame loop made meanwhile.
        Assert.Equal(Threads * GrantsEach + earner!.Updates, wallet.Coins);
    }
}
