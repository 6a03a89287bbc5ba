/*
 * Checks that a tap slides a lit tile into the empty slot and that positions, letters, occupancy
 * flags, tile records and tracker stay in agreement. An accepted tap raises two flags,
 * _waktuKosong for the timer that later frees the slot left behind and _gerak for the move itself,
 * so the board passes through a short state in which both slots count as occupied. Many tests
 * start from SettledBoard, and several finish with AssertBoardMatchesTiles, which works out the
 * empty slot from where the tiles stand. The random test skips the deal and repeats similar checks
 * at several frame times.
 */
using System.Numerics;
using WordSlide.Board;

namespace WordSlide.Tests.Board;

public class TapTests
{
    private static BoardFixture SettledBoard(string board)
    {
        // Letters must be set before the deal, because a slot copies the letter from the tile's
        // record at the moment the tile enters it.
        var f = new BoardFixture(board);
        f.SetLetters();
        f.RunDeal();
        f.Game.Step(3);
        return f;
    }

    /// <summary>One tile per slot, standing where it last entered; one unoccupied slot, named by the tracker, without a letter; every other slot holds its tile's letter.</summary>
    private static void AssertBoardMatchesTiles(BoardFixture f)
    {
        // The extra frames let a running timer expire. Without them the slot just left would still
        // count as occupied.
        f.Game.Step(20);
        // Indexed by slot number, with 0 meaning that no tile was found there. Index 0 is unused,
        // hence the extra element.
        var standing = new int[f.Slots + 1];
        for (int n = 1; n <= f.Tiles; n++)
        {
            int k = f.Board.KlikKotak[n]._nilaiBack;
            Assert.Equal(f.SlotObject(k).Position, f.TilePosition(n));
            // Fails when two tiles claim the same slot, before the second one overwrites the
            // first.
            Assert.Equal(0, standing[k]);
            standing[k] = n;
        }
        // The search starts at 1 because the unused index 0 also holds 0 and would be found first.
        // With one tile fewer than slots and no shared slot, exactly one entry is left.
        int empty = Array.IndexOf(standing, 0, 1);
        for (int k = 1; k <= f.Slots; k++)
        {
            Assert.Equal(k == empty ? 0 : 1, f.Board.Back[k]._nilaiObjectBack);
            Assert.Equal(k == empty ? "" : Letters.Of(standing[k]), f.Board.Back[k]._huruf);
        }
        Assert.Equal(empty, f.Board.PosisiKotak._aktifObjectBack);
    }

    // The tile left of the empty slot and the tile above it, each with the two tiles next to the slot it leaves.
    [Theory]
    [InlineData("L44", 15, 11, 14)]
    [InlineData("L44", 12, 8, 11)]
    [InlineData("L55", 24, 19, 23)]
    [InlineData("L55", 20, 15, 19)]
    [InlineData("L66", 35, 29, 34)]
    [InlineData("L66", 30, 24, 29)]
    public void A_tap_moves_one_tile_one_cell_and_frees_the_slot_it_left(string board, int tile, int neighbourA, int neighbourB)
    {
        var (gap, side, _, _) = DealtBoard.Of(board);
        var f = SettledBoard(board);
        var before = new Vector2[f.Tiles + 1];
        for (int n = 1; n <= f.Tiles; n++) before[n] = f.TilePosition(n);

        Assert.True(f.Tap(tile));

        Assert.Equal(f.SlotObject(gap).Position, f.TilePosition(tile));
        for (int n = 1; n <= f.Tiles; n++)
            if (n != tile) Assert.Equal(before[n], f.TilePosition(n));
        // The letter changes slots together with the tile, while the occupancy flag of the slot
        // left behind waits for the timer.
        Assert.Equal("", f.Board.Back[tile]._huruf);
        Assert.Equal(Letters.Of(tile), f.Board.Back[gap]._huruf);
        Assert.Equal(1, f.Board.Back[tile]._nilaiObjectBack); // freed once the timer has run

        f.Game.Step(10);
        Assert.Equal(0, f.Board.Back[tile]._nilaiObjectBack);
        Assert.Equal(tile, f.Board.PosisiKotak._aktifObjectBack);
        var rec = f.Board.KlikKotak[tile];
        // The tile now stands in the last slot, which lies in the bottom row, so its recorded row
        // equals the side of the board.
        Assert.Equal((gap, gap, side), (rec._nilaiBack, rec._nomorKotak, rec._nilaiBR));
        // Three tiles are lit. When tile 15 of the 4x4 board moves to slot 16, the empty slot 15
        // touches slots 11, 14 and 16, and slot 16 now holds tile 15 itself.
        for (int n = 1; n <= f.Tiles; n++)
            Assert.Equal(n == tile || n == neighbourA || n == neighbourB ? 1 : 0, f.Board.KlikKotak[n]._aktifObjek);
        AssertBoardMatchesTiles(f);
    }

    /// <summary>
    /// Names the moment at which the second tap arrives, relative to the timer started by the
    /// first.
    /// </summary>
    public enum Second { SameTileInTimer, OtherNeighbourInTimer, SameFrame, FrameAfterTimerFires }

    [Theory]
    [OnEveryBoard(Second.SameTileInTimer)]
    [OnEveryBoard(Second.OtherNeighbourInTimer)]
    [OnEveryBoard(Second.SameFrame)]
    [OnEveryBoard(Second.FrameAfterTimerFires)]
    public void A_second_tap_before_the_board_settles_is_refused(string board, Second when)
    {
        var (gap, _, above, left) = DealtBoard.Of(board);
        var f = SettledBoard(board);
        var game = f.Game;
        switch (when)
        {
            case Second.SameTileInTimer:
                f.Tap(left);
                game.Step(2); // the timer still runs; the tile stands in the slot the tracker names
                f.Tap(left);
                break;
            case Second.OtherNeighbourInTimer:
                f.Tap(left);
                game.Step(2);
                f.Tap(above);
                break;
            case Second.SameFrame:
                // Both presses are made before the single step, so they fall in one frame. The
                // first one wins: the left tile moves and the one above stays.
                game.Runtime.Press(f.TileObject(left));
                game.Runtime.Press(f.TileObject(above));
                game.Step();
                break;
            // Stepping until the flag drops, rather than for a fixed count, puts the second tap
            // right after the slot is freed.
            case Second.FrameAfterTimerFires:
                f.Tap(left);
                while (f.Board.Back[left]._nilaiObjectBack == 1) game.Step();
                f.Tap(above); // still lit next to the last slot from the last frame, and not next to the freed one
                break;
        }

        Assert.Equal(f.SlotObject(gap).Position, f.TilePosition(left));
        Assert.Equal(f.SlotObject(above).Position, f.TilePosition(above));
        // This tile is next to the slot just freed, so the check also rules out that the refused
        // tap set a third tile moving.
        Assert.Equal(f.SlotObject(left - 1).Position, f.TilePosition(left - 1));
        AssertBoardMatchesTiles(f);
        Assert.Equal(left, f.Board.PosisiKotak._aktifObjectBack);
    }

    /// <summary>
    /// Names the one condition that blocks the tap. In the other respects the tile stays tappable:
    /// under DialogLock it is the lit tile left of the empty slot, and EnteredNoSlot asserts that
    /// it is still lit.
    /// </summary>
    public enum Refusal { DialogLock, NotLit, EnteredNoSlot }

    [Theory]
    [OnEveryBoard(Refusal.DialogLock)]
    [OnEveryBoard(Refusal.NotLit)]
    [OnEveryBoard(Refusal.EnteredNoSlot)]
    public void A_refused_tap_only_closes_the_drop_downs(string board, Refusal why)
    {
        var f = SettledBoard(board);
        int tile = why == Refusal.NotLit ? 1 : DealtBoard.Of(board).Left;
        var rec = f.Board.KlikKotak[tile];
        switch (why)
        {
            case Refusal.DialogLock:
                f.Controller._statusImg = 1;
                break;
            case Refusal.EnteredNoSlot:
                rec._nilaiBack = 0; // as after a first activation, before any entry
                // Names a real slot, so a timer started with this value would free slot 3 and fail
                // the occupancy loop below.
                rec._nilaiKosong = 3;
                f.Game.Step();
                Assert.Equal(1, rec._aktifObjek);
                break;
        }
        // Raised so that its return to 0 proves the tap was received and then refused, not merely
        // missed.
        f.Controller._statusKlik = 1;
        var at = f.TilePosition(tile);
        int plays = f.Game.Audio.PlayCount;

        f.Tap(tile);
        f.Game.Step(10);

        Assert.Equal(0, f.Controller._statusKlik);
        Assert.Equal(at, f.TilePosition(tile));
        Assert.Equal(0, rec._waktuKosong);
        Assert.Equal(0, f.Board.GerakKotak[tile]._gerak);
        Assert.Equal(plays, f.Game.Audio.PlayCount);
        for (int k = 1; k <= f.Tiles; k++) Assert.Equal(1, f.Board.Back[k]._nilaiObjectBack);
        Assert.Equal(Letters.Of(tile), f.Board.Back[tile]._huruf);
    }

    [Theory]
    [OnEveryBoard(true, true)]
    [OnEveryBoard(false, true)]
    [OnEveryBoard(true, false)]
    [OnEveryBoard(false, false)]
    public void Both_handlers_agree_in_either_order(string board, bool tileFirst, bool lit)
    {
        var f = SettledBoard(board);
        int tile = lit ? DealtBoard.Of(board).Left : 1;
        // Two separate handlers judge the same tap. If they disagreed, a tile could move without
        // its slot being freed, or a slot could be freed under a tile that stayed. Calling them
        // without a frame in between shows that whichever runs first does not change the answer of
        // the second.
        var handlers = new Action[] { f.Tile(tile).FungsiNilaiBack, f.Motion(tile).KlikGerak };
        if (!tileFirst) Array.Reverse(handlers);

        foreach (var h in handlers) h();

        int expected = lit ? 1 : 0;
        Assert.Equal(expected, f.Board.KlikKotak[tile]._waktuKosong);
        Assert.Equal(expected, f.Board.GerakKotak[tile]._gerak);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_pending_move_waits_until_its_tile_is_movable(string board)
    {
        var f = SettledBoard(board);
        f.Board.GerakKotak[1]._gerak = 1; // tile 1 is far from the empty slot
        f.Game.Step(5);
        // The request is kept, not discarded, while the tile is unlit.
        Assert.Equal(1, f.Board.GerakKotak[1]._gerak);
        Assert.Equal(f.SlotObject(1).Position, f.TilePosition(1));

        f.Board.KlikKotak[1]._aktifObjek = 1;
        // Only the motion is updated here. A full frame could recompute the highlight from the
        // tracker and clear the flag just set by hand.
        f.Motion(1).Update();

        Assert.Equal(0, f.Board.GerakKotak[1]._gerak);
        Assert.Equal(f.SlotObject(f.LastSlot).Position, f.TilePosition(1));
    }

    [Theory]
    [MemberData(nameof(DealtBoard.NoSlot), MemberType = typeof(DealtBoard))]
    public void A_pending_move_with_no_empty_slot_named_is_dropped(string board, int tracker)
    {
        var f = SettledBoard(board);
        int tile = DealtBoard.Of(board).Left;
        f.HoldTracker(0);
        f.Board.PosisiKotak._aktifObjectBack = tracker;
        f.Board.GerakKotak[tile]._gerak = 1;
        // The tile is made movable, so the slot number is the only obstacle left. Unlike a request
        // on an unlit tile, which waits, this one must be cleared without moving anything.
        f.Board.KlikKotak[tile]._aktifObjek = 1;

        f.Motion(tile).Update();

        Assert.Equal(0, f.Board.GerakKotak[tile]._gerak);
        Assert.Equal(f.SlotObject(tile).Position, f.TilePosition(tile));
    }

    // Round the bottom-right two by two cells and back, then the tile above the empty slot.
    [Theory]
    [InlineData("L44", new[] { 15, 11, 10, 14, 11, 15, 12 })]
    [InlineData("L55", new[] { 24, 19, 18, 23, 19, 24, 20 })]
    [InlineData("L66", new[] { 35, 29, 28, 34, 29, 35, 30 })]
    public void A_sequence_of_taps_keeps_the_board_in_step_with_its_tiles(string board, int[] taps)
    {
        var f = SettledBoard(board);
        // On the 4x4 board the empty slot travels 16, 15, 11, 10, 14, 15, 16 and ends at 12. Tiles
        // 10, 11 and 14 have changed places by then, so a tile's number no longer tells its slot.
        foreach (int tile in taps)
        {
            Assert.Equal(1, f.Board.KlikKotak[tile]._aktifObjek);
            f.Tap(tile);
            AssertBoardMatchesTiles(f);
        }
    }

    public static TheoryData<string, float, int> LongFrames()
    {
        var rows = new TheoryData<string, float, int>();
        // frame time, seed of the taps
        (float, int)[] cases = [(1f / 60f, 1), (0.05f, 2), (0.09f, 3), (0.1f, 4), (0.15f, 5), (0.2f, 6), (0.2f, 7)];
        foreach (var board in Boards.Prefixes)
            foreach (var (frameTime, seed) in cases) rows.Add(board, frameTime, seed);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void Random_taps_at_any_frame_time_keep_one_tile_per_slot_and_every_letter(string board, float frameTime, int seed)
    {
        var f = new BoardFixture(board, frameTime);
        int tiles = f.Tiles, slots = f.Slots;
        f.SetLetters();
        // The tiles stand in their home slots (no deal at this frame time), so the slots take their letters here.
        for (int n = 1; n <= tiles; n++) f.Board.Back[n]._huruf = Letters.Of(n);
        // The fixed seed repeats the same taps, so a failing frame can be reached again.
        var random = new Random(seed);
        // Sorted, so that the later comparison ignores where letters stand but still notices one
        // that is lost or doubled.
        var letters = Enumerable.Range(1, tiles).Select(Letters.Of).Order(StringComparer.Ordinal).ToArray();
        var components = Enumerable.Range(1, tiles).Select(f.Tile).ToArray();

        for (int frame = 0; frame < 600; frame++)
        {
            // Mostly a tile that is lit now, the ones a player goes for; now and then any tile, or two.
            var lit = Enumerable.Range(1, tiles).Where(n => f.Board.KlikKotak[n]._aktifObjek == 1).ToArray();
            if (lit.Length > 0 && random.NextDouble() < 0.7)
                f.Game.Runtime.Press(f.TileObject(lit[random.Next(lit.Length)]));
            // The upper bound of Next is exclusive, so this picks from 1 to tiles. It may press a
            // second tile in the same frame as the line above.
            if (random.NextDouble() < 0.1) f.Game.Runtime.Press(f.TileObject(random.Next(1, tiles + 1)));
            f.Game.Step();

            // Single throws unless a tile stands exactly on one slot, so this holds in each frame,
            // even while a timer runs.
            var slotOf = Enumerable.Range(1, tiles)
                .Select(n => Enumerable.Range(1, slots).Single(k => f.SlotObject(k).Position == f.TilePosition(n)))
                .ToArray();
            Assert.Equal(tiles, slotOf.Distinct().Count());

            // The record checks wait for rest, because during a move the slot left behind is still
            // flagged occupied.
            bool atRest = Enumerable.Range(1, tiles)
                .All(n => f.Board.KlikKotak[n]._waktuKosong == 0 && f.Board.GerakKotak[n]._gerak == 0);
            if (!atRest) continue;
            Assert.True(Enumerable.Range(1, slots).Count(k => f.Board.Back[k]._nilaiObjectBack == 0) <= 1,
                $"more than one slot free at rest in frame {frame}");
            Assert.Equal(letters, Enumerable.Range(1, slots).Select(k => f.Board.Back[k]._huruf)
                .Where(l => !string.IsNullOrEmpty(l)).Order(StringComparer.Ordinal).ToArray());
            // The tracker names the one slot without a tile, and every tile records the slot it stands in.
            int gap = Enumerable.Range(1, slots).Single(k => !slotOf.Contains(k));
            var tracker = f.Board.PosisiKotak;
            Assert.True((gap, BoardGrid.Rata(gap, f.Size), BoardGrid.Naik(gap, f.Size))
                == (tracker._aktifObjectBack, tracker._posisiAktifRata, tracker._posisiAktifNaik),
                $"the tracker names slot {tracker._aktifObjectBack}, the slot without a tile is {gap}, in frame {frame}");
            for (int n = 1; n <= tiles; n++)
            {
                var tile = f.Board.KlikKotak[n];
                var c = components[n - 1];
                int k = slotOf[n - 1], column = BoardGrid.Rata(k, f.Size), row = BoardGrid.Naik(k, f.Size);
                // On the 4x4 board a tile in slot 15 must record slot and number 15, row 4, and
                // column 3 with row 4 in its component.
                Assert.True((k, k, row, column, row) == (tile._nilaiBack, tile._nomorKotak, tile._nilaiBR, c._nilaiRata, c._nilaiNaik),
                    $"tile {n} stands in slot {k} but records slot {tile._nilaiBack}, number {tile._nomorKotak}, row {tile._nilaiBR}, column {c._nilaiRata} and row {c._nilaiNaik}, in frame {frame}");
            }
        }
    }
}
