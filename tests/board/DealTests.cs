/*
 * Tests when tiles leave their markers for their slots during a deal, and when a late tile asks
 * for a restart. A tile starts once the deal clock reaches its start time and the tile before it
 * is flagged as arrived; if its own flag is still 0 at its deadline, it requests a restart. Some
 * tests set clock and flags by hand and then update single tile motions; the others run whole
 * deals through the fixture, frame by frame. Clock and flags live in the fixture's game state, so
 * they must be set before a motion is updated.
 */
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Board;

public class DealTests
{
    /// <summary>
    /// Tiles start 0.2 s apart from 1.0 s on: tile 3 gives 14 / 10 = 1.4. Dividing whole tenths
    /// once gives the double nearest to that decimal, where adding up 0.2 could gather rounding
    /// errors.
    /// </summary>
    private static double StartTime(int k) => (10 + 2 * (k - 1)) / 10.0;
    /// <summary>
    /// The deadline is the next tile's start: 16 / 10 = 1.6 for tile 3.
    /// </summary>
    private static double Deadline(int k) => (12 + 2 * (k - 1)) / 10.0;

    public enum Clock { AtStart, BelowStart, AtDeadline, BelowDeadline, Late }

    /// <summary>The number of tiles each board deals.</summary>
    private static readonly (string Board, int Tiles)[] TileCounts = [("L44", 15), ("L55", 24), ("L66", 35)];

    /// <summary>Every tile of every board, at and just below its start time and its deadline, with and without its chain and own flags.</summary>
    public static TheoryData<string, int, Clock, int, int, bool, int> Members()
    {
        var rows = new TheoryData<string, int, Clock, int, int, bool, int>();
        foreach (var (board, tiles) in TileCounts)
        {
            for (int k = 1; k <= tiles; k++)
            {
                rows.Add(board, k, Clock.AtStart, 1, 1, true, 0);
                rows.Add(board, k, Clock.BelowStart, 1, 1, false, 0);
                // The previous tile has arrived but this one has not, so reaching the deadline
                // brings a request; one float below it, in the next row, does not.
                rows.Add(board, k, Clock.AtDeadline, 1, 0, true, 1);
                rows.Add(board, k, Clock.BelowDeadline, 1, 0, true, 0);
                rows.Add(board, k, Clock.AtDeadline, 1, 1, true, 0);
                // While the previous tile has not arrived, even a clock past every deadline
                // neither starts this tile nor makes it ask for a restart. Tile 1 has no tile to
                // wait for, so it gets no such row.
                if (k > 1) rows.Add(board, k, Clock.Late, 0, 0, false, 0);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Deal_step_of_each_tile(string board, int k, Clock clock, int chainFlag, int ownFlag, bool started, int request)
    {
        var f = new BoardFixture(board);
        // The At and Below cases are the two neighbouring floats around the double. For 1.4 they
        // are about 1.4000001 and 1.39999998, so a comparison that first rounded 1.4 to a float
        // would wrongly pass the lower one.
        f.DealAt(clock switch
        {
            Clock.AtStart => BoardFixture.FloatAtOrAbove(StartTime(k)),
            Clock.BelowStart => MathF.BitDecrement(BoardFixture.FloatAtOrAbove(StartTime(k))),
            Clock.AtDeadline => BoardFixture.FloatAtOrAbove(Deadline(k)),
            Clock.BelowDeadline => MathF.BitDecrement(BoardFixture.FloatAtOrAbove(Deadline(k))),
            _ => 9f,
        });
        if (k > 1) f.Board.GerakKotak[k - 1]._nilaiLanjutBagi = chainFlag;
        f.Board.GerakKotak[k]._nilaiLanjutBagi = ownFlag;

        // Updating the motion directly, without a game frame, keeps the clock and the flags as set
        // above.
        f.Motion(k).Update();

        Assert.Equal(started ? f.SlotObject(k).Position : f.Marker(k).Position, f.TilePosition(k));
        Assert.Equal(request, f.RestartRequest);
    }

    [Theory]
    [InlineData("L44", 15, 3.8, 4.0)]
    [InlineData("L55", 24, 5.6, 5.8)]
    [InlineData("L66", 35, 7.8, 8.0)]
    public void The_last_tile_starts_and_is_due_inside_the_deal(string board, int tile, double start, double deadline)
    {
        var f = new BoardFixture(board);
        Assert.Equal(tile, f.Tiles);
        f.Board.GerakKotak[tile - 1]._nilaiLanjutBagi = 1;
        f.Board.GerakKotak[tile]._nilaiLanjutBagi = 0;

        f.DealAt(MathF.BitDecrement(BoardFixture.FloatAtOrAbove(start)));
        f.Motion(tile).Update();
        Assert.Equal(f.Marker(tile).Position, f.TilePosition(tile));

        f.DealAt(BoardFixture.FloatAtOrAbove(start));
        f.Motion(tile).Update();
        Assert.Equal(f.SlotObject(tile).Position, f.TilePosition(tile));
        Assert.Equal(0, f.RestartRequest);

        f.DealAt(BoardFixture.FloatAtOrAbove(deadline));
        f.Motion(tile).Update();
        Assert.Equal(1, f.RestartRequest);
        // The sequence runs past the last deadline, so a late last tile is still caught.
        Assert.False(f.Profile.Levels.SequenceEnd.ReachedBy(BoardFixture.FloatAtOrAbove(deadline)));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_float_nearest_1_4_is_short_of_1_4(string board)
    {
        var f = new BoardFixture(board);
        // 1.4f is about 1.39999998, below the double 1.4. Tile 2 is not flagged as arrived, so it
        // would ask for a restart if this clock counted as 1.4.
        f.DealAt(1.4f);
        f.Board.GerakKotak[1]._nilaiLanjutBagi = 1;
        f.Board.GerakKotak[2]._nilaiLanjutBagi = 0;

        f.Motion(2).Update(); // started at 1.2, its deadline 1.4 not reached
        f.Motion(3).Update(); // start time 1.4 not reached

        Assert.Equal(0, f.RestartRequest);
        Assert.Equal(f.SlotObject(2).Position, f.TilePosition(2));
        Assert.Equal(f.Marker(3).Position, f.TilePosition(3));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tile_passing_through_a_slot_reports_for_that_slots_tile(string board)
    {
        var f = new BoardFixture(board);
        f.DealAt(2.0f);
        for (int n = 1; n <= 4; n++) f.Board.GerakKotak[n]._nilaiLanjutBagi = 1;
        f.Board.GerakKotak[5]._nilaiLanjutBagi = 0;

        // Tile 12 entering slot 5 sets tile 5's arrival flag. This has to come before the updates:
        // at 2.0 s tile 5 is due and tile 6 may start, and both depend on that flag.
        f.Slot(5).OnTriggerEnter(f.TileObject(12).Collider!);
        f.Motion(5).Update();
        f.Motion(6).Update();

        Assert.Equal(1, f.Board.GerakKotak[5]._nilaiLanjutBagi);
        Assert.Equal(0, f.RestartRequest); // tile 5's deadline (2.0) is met
        Assert.Equal(f.SlotObject(6).Position, f.TilePosition(6)); // tile 6 leaves before tile 5 arrived
    }

    // Tiles 1 and 5, and the last tile of each board, due just before its deal ends.
    [Theory]
    [OnEveryBoard(1, 1.2)]
    [OnEveryBoard(5, 2.0)]
    [InlineData("L44", 15, 4.0)]
    [InlineData("L55", 24, 5.8)]
    [InlineData("L66", 35, 8.0)]
    public void The_chain_stops_at_a_slot_that_never_reports(string board, int blockedSlot, double deadline)
    {
        var f = new BoardFixture(board);
        f.Motion(blockedSlot)._speedBagi = 0.2f; // falls short of its slot, below the board
        // A negative value means no request yet, as the deal clock does not go below 0.
        float firstRequest = -1;
        int framesFromDeadline = 0, framesRequesting = 0;

        f.RunDeal(g =>
        {
            // On the closing frame DealFrame has already put the flag and the clock back to 0, so
            // the clock no longer tells when that frame ran.
            if (g.Controller._nextLevel != 1) return;
            if (Thresholds.AtLeastD(g.Controller._waktuNextLevel, deadline)) framesFromDeadline++;
            if (g.RestartRequest != 1) return;
            if (firstRequest < 0) firstRequest = g.Controller._waktuNextLevel;
            framesRequesting++;
            g.RestartRequest = 0; // the request comes back every frame
        });

        // The clock advances by 1/60 s, so the first frame at or past the deadline can come up to
        // about 0.0167 s after it, which the tolerance covers.
        Assert.Equal(BoardFixture.FloatAtOrAbove(deadline), firstRequest, 0.02f);
        Assert.True(firstRequest >= deadline);
        Assert.True(framesRequesting > 0);
        // Equal counts show that the request is raised again on every frame from the deadline on,
        // not just once.
        Assert.Equal(framesFromDeadline, framesRequesting);
        for (int n = 1; n < blockedSlot; n++) Assert.Equal(f.SlotObject(n).Position, f.TilePosition(n));
        // The blocked tile stays a fifth of the way from its marker to its slot. It does not creep
        // closer over the frames, so the distance is measured from the marker and not from where
        // the tile last stood.
        var shortOf = f.Marker(blockedSlot).Position + 0.2f * (f.SlotObject(blockedSlot).Position - f.Marker(blockedSlot).Position);
        Assert.Equal(shortOf.Y, f.TilePosition(blockedSlot).Y, 0.01f);
        for (int n = blockedSlot + 1; n <= f.Tiles; n++) Assert.Equal(f.Marker(n).Position, f.TilePosition(n));
    }

    [Theory]
    [OnEveryBoard(1f / 60f, false, 0)]
    [OnEveryBoard(1f / 30f, false, 0)]
    [OnEveryBoard(1f / 20f, false, 0)]
    [OnEveryBoard(1f / 60f, true, 0)]
    [OnEveryBoard(1f / 20f, true, 0)]
    [OnEveryBoard(1f / 60f, false, 1)]
    [OnEveryBoard(1f / 60f, true, 7)]
    [OnEveryBoard(1f / 30f, false, 42)]
    public void A_full_deal_puts_every_tile_in_its_own_slot(string board, float frameTime, bool moveFirst, int shuffleSeed)
    {
        var (gap, side, above, left) = DealtBoard.Of(board);
        var f = new BoardFixture(board, frameTime);
        // Seed 0 keeps the usual update order; the other seeds check that the result does not hang
        // on the order within a role.
        if (shuffleSeed != 0) f.Game.Runtime.ShuffleWithinRoles(shuffleSeed);
        f.SetLetters();
        if (moveFirst)
        {
            // Moves the gap away from the last slot first, so the deal has to bring back a tile
            // and the tracker that are out of place.
            Assert.True(f.Tap(left));
            f.Game.Step(10);
            Assert.Equal(left, f.Board.PosisiKotak._aktifObjectBack);
        }
        // Overwrites the slots' letters so that old ones cannot pass for dealt ones: slot 1 has to
        // read "A" again afterwards.
        for (int k = 1; k <= gap; k++) f.Board.Back[k]._huruf = "Z";

        f.RunDeal(g => Assert.Equal(0, g.RestartRequest));
        f.Game.Step(3);

        for (int n = 1; n < gap; n++)
        {
            Assert.Equal(f.SlotObject(n).Position, f.TilePosition(n));
            Assert.Equal(n, f.Board.KlikKotak[n]._nilaiBack);
            Assert.Equal(Letters.Of(n), f.Board.Back[n]._huruf);
            // Only the two neighbours of the gap may be tapped; with the gap in slot 16 of a 4x4
            // board these are tiles 12 and 15.
            Assert.Equal(n == above || n == left ? 1 : 0, f.Board.KlikKotak[n]._aktifObjek);
        }
        var t = f.Board.PosisiKotak;
        Assert.Equal((gap, side, side), (t._aktifObjectBack, t._posisiAktifRata, t._posisiAktifNaik));
        Assert.Equal(0, f.RestartRequest);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_deal_that_keeps_old_arrival_flags_lets_tiles_leave_on_time_alone(string board)
    {
        var f = new BoardFixture(board);
        f.RunDeal();
        // A restarted deal clears no flag: tile 1 falling short no longer holds anyone back.
        f.Motion(1)._speedBagi = 0.2f;
        // The first deal left the arrival flags at 1 and this one does not clear them. Tile 1
        // therefore counts as arrived though it falls short, so it asks for no restart and tile 2
        // starts on time.
        f.RunDeal(clearArrivals: false);

        Assert.Equal(0, f.RestartRequest);
        for (int n = 2; n <= f.Tiles; n++) Assert.Equal(f.SlotObject(n).Position, f.TilePosition(n));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void After_the_deal_no_tile_moves_until_a_tap(string board)
    {
        var f = new BoardFixture(board);
        f.RunDeal();
        // Tiles are numbered from 1, so index 0 stays unused.
        var before = new Vector2[f.Tiles + 1];
        for (int n = 1; n <= f.Tiles; n++) before[n] = f.TilePosition(n);
        f.Game.Step(30);
        for (int n = 1; n <= f.Tiles; n++) Assert.Equal(before[n], f.TilePosition(n));
    }
}
