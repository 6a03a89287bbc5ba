/*
 * Checks two rules of the frame loop. A component call that hits a missing scene reference is cut
 * short without taking down the rest of the frame, and shuffling the update order mixes components
 * only inside their role. Both tests build a scene of probes that write to the shared log, step
 * the runtime, and then read the log lines and counters.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class FrameOrderTests
{
    private readonly CallLog _log = new();

    public enum Call { Start, Update, Trigger, Button }

    [Theory]
    [InlineData(Call.Start)]
    [InlineData(Call.Update)]
    [InlineData(Call.Trigger)]
    [InlineData(Call.Button)]
    public void AMissingSceneReferenceEndsOnlyThatCall(Call where)
    {
        // Broken is created before Next, so what Next logs afterwards shows that the loop went on
        // past the failed call.
        var rt = EngineFixture.Runtime(s =>
        {
            var broken = s.AddProbe("Broken", _log);
            var next = s.AddProbe("Next", _log);
            switch (where)
            {
                case Call.Start: broken.OnStart = p => p.UseMissingReference(); break;
                case Call.Update: broken.OnUpdate = p => p.UseMissingReference(); break;
                case Call.Trigger:
                    // Both colliders sit at the default position, so they overlap from the first
                    // frame; one Body and one Trigger are needed for the entry to be reported to
                    // both.
                    broken.OnEnter = (p, _) => p.UseMissingReference();
                    next.OnEnter = (p, _) => _log.Add("entered " + p.Name);
                    broken.GameObject.AddCollider(new(10, 10), ColliderKind.Body);
                    next.GameObject.AddCollider(new(10, 10), ColliderKind.Trigger);
                    break;
                case Call.Button:
                    // Both handlers sit on one button, and the second must still run after the
                    // first was cut short.
                    broken.GameObject.Button = new UiButton()
                        .Bind(broken.UseMissingReference, "Broken.Use")
                        .Bind(() => _log.Add("second handler"), "Next.Use");
                    break;
            }
        });
        if (where == Call.Button) rt.Press(rt.Scene.Get("Broken"));

        rt.Step(2);

        Assert.DoesNotContain("after Broken", _log.Lines);
        Assert.Contains("before Broken", _log.Lines);
        Assert.Equal(2, _log.Lines.Count(l => l == "update Next"));
        // Over two frames only Update comes round again and fails twice; a Start that failed is
        // not tried again, and the entry and the press happen once.
        Assert.Equal(where == Call.Update ? 2 : 1, rt.MissingReferenceCalls);
        if (where == Call.Trigger) Assert.Contains("entered Next", _log.Lines);
        if (where == Call.Button) Assert.Contains("second handler", _log.Lines);
        // Broken goes on being updated after its failure, even when the failing call is Update
        // itself.
        Assert.Equal(2, rt.Scene.Component<Probe>("Broken").Updates);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    public void AShuffledOrderKeepsTheRolesInOrderAndMixesWithinThem(int seed)
    {
        var rt = EngineFixture.Runtime(s =>
        {
            // Motion is created before Controller in each pass, so the expected order cannot come
            // from creation order.
            for (int i = 0; i < 4; i++)
            {
                s.AddProbe("Motion" + i, _log, role: FrameRole.TileMotion);
                s.AddProbe("Controller" + i, _log, role: FrameRole.LevelController);
            }
        });
        rt.ShuffleWithinRoles(seed);
        // This first frame gets the start lines out of the way; the loop below cuts the "update "
        // prefix off each line and expects nothing else in the log.
        rt.Step();
        var orders = new HashSet<string>();

        for (int frame = 0; frame < 20; frame++)
        {
            _log.Clear();
            rt.Step();
            var updated = _log.Lines.Select(l => l["update ".Length..]).ToList();
            Assert.Equal(8, updated.Distinct().Count());
            Assert.All(updated.Take(4), n => Assert.StartsWith("Controller", n, StringComparison.Ordinal));
            Assert.All(updated.Skip(4), n => Assert.StartsWith("Motion", n, StringComparison.Ordinal));
            orders.Add(string.Join(",", updated));
        }

        // Each role has 4! = 24 orders, so 20 frames that all came out alike would mean there was
        // no shuffling.
        Assert.True(orders.Count > 1, "the order within a role never changed");
    }
}
