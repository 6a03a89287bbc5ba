/*
 * Checks when trigger entries are reported, and to whom. Most tests build a slot and a tile with
 * SlotAndTile, change position, size or visibility between frames, and count the entries each
 * probe has recorded. An entry belongs to the start of an overlap, so it comes again only after
 * the pair has been apart or one side hidden.
 */
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class TriggerTests
{
    private readonly CallLog _log = new();

    /// <summary>
    /// Far outside the slot's 40x40 area, so the pair starts apart.
    /// </summary>
    private static readonly Vector2 Away = new(500, 500);

    /// <summary>A slot volume at the origin and a tile beside it, each with a probe.</summary>
    private SceneRuntime SlotAndTile(out Probe slot, out Probe tile, ColliderKind slotKind = ColliderKind.Trigger,
        ColliderKind tileKind = ColliderKind.Body, bool tileInHiddenPanel = false, Action<Scene>? more = null)
    {
        Probe? s1 = null, t1 = null;
        var rt = EngineFixture.Runtime(s =>
        {
            s1 = s.AddProbe("Slot", _log, tag: "Player1");
            s1.GameObject.AddCollider(new(40, 40), slotKind);
            var panel = s.Create("Panel");
            if (tileInHiddenPanel) panel.Hide();
            t1 = s.AddProbe("Tile", _log, panel, tag: "Kotak");
            // In a hidden panel the tile already lies on the slot, so showing the panel is all it
            // takes to make an overlap.
            t1.GameObject.Position = tileInHiddenPanel ? default : Away;
            t1.GameObject.AddCollider(new(40, 40), tileKind);
            // Extra objects come last in creation order, so one that updates first does so because
            // of its role.
            more?.Invoke(s);
        });
        slot = s1!;
        tile = t1!;
        return rt;
    }

    [Theory]
    [InlineData(ColliderKind.Body)]
    [InlineData(ColliderKind.Solid)]
    public void AnEntryReachesBothSidesWithTheOthersColliderAndTag(ColliderKind tileKind)
    {
        var rt = SlotAndTile(out var slot, out var tile, tileKind: tileKind);
        // A frame with the tile far away comes first, so the entry is due to the move and not to
        // the scene's first frame.
        rt.Step();

        tile.GameObject.Position = new(10, 0);
        rt.Step();

        Assert.Equal([(tile.GameObject.Collider!, "Kotak")], slot.Entries);
        Assert.Equal([(slot.GameObject.Collider!, "Player1")], tile.Entries);
    }

    /// <summary>
    /// Frames in which nothing moves skip the pairing; whatever changes next must still be seen, be it
    /// a move after many still frames, a collider that grows into the other, or one that leaves and
    /// comes back.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("grow")]
    [InlineData("leave and return")]
    public void AChangeAfterStillFramesStillEnters(string change)
    {
        var rt = SlotAndTile(out var slot, out var tile);
        // At 100 the 40x40 colliders are well apart, since they meet only at 20 + 20 = 40.
        tile.GameObject.Position = new(100, 0);
        rt.Step(5);
        Assert.Empty(slot.Entries);

        switch (change)
        {
            case "move":
                tile.GameObject.Position = new(10, 0);
                rt.Step();
                break;
            case "grow":
                // Nothing moves here: the reach grows to 20 + 100 = 120, more than the 100 between
                // them, so a size change must wake the pairing as a move does.
                tile.GameObject.Collider!.Size = new(200, 200);
                rt.Step();
                break;
            default:
                tile.GameObject.Position = new(10, 0);
                // The still frames inside and outside the slot let the pairing go idle again
                // before each change.
                rt.Step(3);
                tile.GameObject.Position = new(100, 0);
                rt.Step(3);
                tile.GameObject.Position = new(10, 0);
                rt.Step();
                break;
        }

        Assert.Equal(change == "leave and return" ? 2 : 1, slot.Entries.Count);
        // Further still frames must not report the same overlap a second time.
        rt.Step(3);
        Assert.Equal(change == "leave and return" ? 2 : 1, slot.Entries.Count);
    }

    [Fact]
    public void AnOverlapThatExistsWhenAnObjectIsShownCountsInThatFrame()
    {
        var rt = SlotAndTile(out var slot, out var tile, tileInHiddenPanel: true);
        rt.Step(3);
        Assert.Empty(slot.Entries);

        // Shown between frames, the tile is started and entered within the one Step that follows.
        rt.Scene.Get("Panel").Show();
        rt.Step();

        Assert.Single(slot.Entries);
        Assert.Single(tile.Entries);
    }

    [Fact]
    public void AContinuingOverlapDoesNotEnterAgainButLeavingAndComingBackDoes()
    {
        var rt = SlotAndTile(out var slot, out var tile);
        tile.GameObject.Position = default;
        rt.Step(5);
        Assert.Single(slot.Entries);

        tile.GameObject.Position = Away;
        // Frames spent apart end the old overlap; without them the return would count as the same
        // one.
        rt.Step(2);
        tile.GameObject.Position = new(-15, 5);
        rt.Step(3);

        Assert.Equal(2, slot.Entries.Count);
        Assert.Equal(2, tile.Entries.Count);
    }

    [Fact]
    public void HidingAndShowingAnOverlappingObjectCountsAsANewEntry()
    {
        var rt = SlotAndTile(out var slot, out var tile);
        tile.GameObject.Position = default;
        rt.Step();

        tile.GameObject.Hide();
        // The tile has not moved, but hiding it ends the overlap, so showing it again starts a new
        // one.
        rt.Step(2);
        Assert.Single(slot.Entries);
        tile.GameObject.Show();
        rt.Step();

        Assert.Equal(2, slot.Entries.Count);
    }

    /// <summary>
    /// An entry needs exactly one Trigger in the pair, on either side. Two triggers, or two
    /// colliders that are not triggers, report nothing to anyone.
    /// </summary>
    [Theory]
    [InlineData(ColliderKind.Trigger, ColliderKind.Body, true)]
    [InlineData(ColliderKind.Trigger, ColliderKind.Solid, true)]
    [InlineData(ColliderKind.Body, ColliderKind.Trigger, true)]
    [InlineData(ColliderKind.Trigger, ColliderKind.Trigger, false)]
    [InlineData(ColliderKind.Body, ColliderKind.Body, false)]
    [InlineData(ColliderKind.Body, ColliderKind.Solid, false)]
    [InlineData(ColliderKind.Solid, ColliderKind.Solid, false)]
    public void OnlyATriggerMeetingABodyReports(ColliderKind slotKind, ColliderKind tileKind, bool reports)
    {
        var rt = SlotAndTile(out var slot, out var tile, slotKind, tileKind);
        tile.GameObject.Position = default;
        rt.Step(2);

        Assert.Equal(reports ? 1 : 0, slot.Entries.Count);
        Assert.Equal(reports ? 1 : 0, tile.Entries.Count);
    }

    [Theory]
    [InlineData("Slot")]
    [InlineData("Tile")]
    [InlineData("Panel")]
    public void HiddenObjectsTakeNoPart(string hidden)
    {
        var rt = SlotAndTile(out var slot, out var tile);
        // Hiding Panel works through the hierarchy, because the tile is its child.
        rt.Scene.Get(hidden).Hide();
        tile.GameObject.Position = default;
        rt.Step(3);

        Assert.Empty(slot.Entries);
        Assert.Empty(tile.Entries);
    }

    [Fact]
    public void AnObjectShownDuringTheUpdatesGetsItsEntryOnceItHasStarted()
    {
        var rt = SlotAndTile(out var slot, out var tile, tileInHiddenPanel: true,
            more: s => s.AddProbe("Dealer", _log, role: FrameRole.LevelController).OnUpdate = p =>
            {
                // This runs in the middle of the second frame's updates, after that frame's starts
                // are done.
                if (p.Updates == 2) s.Get("Panel").Show();
            });
        rt.Step();
        _log.Clear();

        rt.Step(2);

        // The first two lines are the frame in which the panel is shown: the tile overlaps the
        // slot but has not started, so no entry is given. The next frame starts it, updates it and
        // only then reports the entry, which is neither lost nor doubled.
        Assert.Equal(
            ["update Dealer", "update Slot",
             "start Tile", "update Dealer", "update Slot", "update Tile", "enter Slot Tile", "enter Tile Slot"],
            _log.Lines);
        Assert.Single(slot.Entries);
        Assert.Single(tile.Entries);
    }
}
