using System.Numerics;

namespace WordSlide.Tests.Board;

public class TapTests
{
    private static BoardFixture SettledBoard()
    {
        var f = new BoardFixture();
        f.SetLetters();
        f.RunDeal();
        f.Game.Step(3);
        return f;
    }

    /// <summary>One tile per slot, standing where it last entered; one unoccupied slot, named by the tracker, without a letter; every other slot holds its tile's letter.</summary>
    private static void AssertBoardMatchesTiles(BoardFixture f)
    {
        f.Game.Step(20);
        var standing = new int[17];
        for (int n = 1; n <= 15; n++)
        {
            int k = f.Board.KlikKotak[n]._nilaiBack;
            Assert.Equal(f.SlotObject(k).Position, f.TilePosition(n));
            Assert.Equal(0, standing[k]);
            standing[k] = n;
        }
        int empty = Array.IndexOf(standing, 0, 1);
        for (int k = 1; k <= 16; k++)
        {
            Assert.Equal(k == empty ? 0 : 1, f.Board.Back[k]._nilaiObjectBack);
            Assert.Equal(k == empty ? "" : Letters.Of(standing[k]), f.Board.Back[k]._huruf);
        }
        Assert.Equal(empty, f.Board.PosisiKotak._aktifObjectBack);
    }

    [Theory]
    [InlineData(15, 11, 14)]
    [InlineData(12, 8, 11)]
    public void A_tap_moves_one_tile_one_cell_and_frees_the_slot_it_left(int tile, int neighbourA, int neighbourB)
    {
        var f = SettledBoard();
        var before = new Vector2[16];
        for (int n = 1; n <= 15; n++) before[n] = f.TilePosition(n);

        Assert.True(f.Tap(tile));

        Assert.Equal(f.SlotObject(16).Position, f.TilePosition(tile));
        for (int n = 1; n <= 15; n++)
            if (n != tile) Assert.Equal(before[n], f.TilePosition(n));
        Assert.Equal("", f.Board.Back[tile]._huruf);
        Assert.Equal(Letters.Of(tile), f.Board.Back[16]._huruf);
        Assert.Equal(1, f.Board.Back[tile]._nilaiObjectBack); // freed once the timer has run

        f.Game.Step(10);
        Assert.Equal(0, f.Board.Back[tile]._nilaiObjectBack);
        Assert.Equal(tile, f.Board.PosisiKotak._aktifObjectBack);
        var rec = f.Board.KlikKotak[tile];
        Assert.Equal((16, 16, 4), (rec._nilaiBack, rec._nomorKotak, rec._nilaiBR));
        for (int n = 1; n <= 15; n++)
            Assert.Equal(n == tile || n == neighbourA || n == neighbourB ? 1 : 0, f.Board.KlikKotak[n]._aktifObjek);
        AssertBoardMatchesTiles(f);
    }

    public enum Second { SameTileInTimer, OtherNeighbourInTimer, SameFrame, FrameAfterTimerFires }

    [Theory]
    [InlineData(Second.SameTileInTimer)]
    [InlineData(Second.OtherNeighbourInTimer)]
    [InlineData(Second.SameFrame)]
    [InlineData(Second.FrameAfterTimerFires)]
    public void A_second_tap_before_the_board_settles_is_refused(Second when)
    {
        var f = SettledBoard();
        var game = f.Game;
        switch (when)
        {
            case Second.SameTileInTimer:
                f.Tap(15);
                game.Step(2); // the timer still runs; tile 15 stands in the slot the tracker names
                f.Tap(15);
                break;
            case Second.OtherNeighbourInTimer:
                f.Tap(15);
                game.Step(2);
                f.Tap(12);
                break;
            case Second.SameFrame:
                game.Runtime.Press(f.TileObject(15));
                game.Runtime.Press(f.TileObject(12));
                game.Step();
                break;
            case Second.FrameAfterTimerFires:
                f.Tap(15);
                while (f.Board.Back[15]._nilaiObjectBack == 1) game.Step();
                f.Tap(12); // still lit next to slot 16 from the last frame, and not next to slot 15
                break;
        }

        Assert.Equal(f.SlotObject(16).Position, f.TilePosition(15));
        Assert.Equal(f.SlotObject(12).Position, f.TilePosition(12));
        Assert.Equal(f.SlotObject(14).Position, f.TilePosition(14));
        AssertBoardMatchesTiles(f);
        Assert.Equal(15, f.Board.PosisiKotak._aktifObjectBack);
    }

    public enum Refusal { DialogLock, NotLit, EnteredNoSlot }

    [Theory]
    [InlineData(Refusal.DialogLock, 15)]
    [InlineData(Refusal.NotLit, 1)]
    [InlineData(Refusal.EnteredNoSlot, 15)]
    public void A_refused_tap_only_closes_the_drop_downs(Refusal why, int tile)
    {
        var f = SettledBoard();
        var rec = f.Board.KlikKotak[tile];
        switch (why)
        {
            case Refusal.DialogLock:
                f.Controller._statusImg = 1;
                break;
            case Refusal.EnteredNoSlot:
                rec._nilaiBack = 0; // as after a first activation, before any entry
                rec._nilaiKosong = 3;
                f.Game.Step();
                Assert.Equal(1, rec._aktifObjek);
                break;
        }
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
        for (int k = 1; k <= 15; k++) Assert.Equal(1, f.Board.Back[k]._nilaiObjectBack);
        Assert.Equal(Letters.Of(tile), f.Board.Back[tile]._huruf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Both_handlers_agree_in_either_order(bool tileFirst, bool lit)
    {
        var f = SettledBoard();
        int tile = lit ? 15 : 1;
        var handlers = new Action[] { f.Tile(tile).FungsiNilaiBack, f.Motion(tile).KlikGerak };
        if (!tileFirst) Array.Reverse(handlers);

        foreach (var h in handlers) h();

        int expected = lit ? 1 : 0;
        Assert.Equal(expected, f.Board.KlikKotak[tile]._waktuKosong);
        Assert.Equal(expected, f.Board.GerakKotak[tile]._gerak);
    }

    [Fact]
    public void A_pending_move_waits_until_its_tile_is_movable()
    {
        var f = SettledBoard();
        f.Board.GerakKotak[1]._gerak = 1; // tile 1 is far from the empty slot
        f.Game.Step(5);
        Assert.Equal(1, f.Board.GerakKotak[1]._gerak);
        Assert.Equal(f.SlotObject(1).Position, f.TilePosition(1));

        f.Board.KlikKotak[1]._aktifObjek = 1;
        f.Motion(1).Update();

        Assert.Equal(0, f.Board.GerakKotak[1]._gerak);
        Assert.Equal(f.SlotObject(16).Position, f.TilePosition(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_pending_move_with_no_empty_slot_named_is_dropped(int tracker)
    {
        var f = SettledBoard();
        f.HoldTracker(0);
        f.Board.PosisiKotak._aktifObjectBack = tracker;
        f.Board.GerakKotak[15]._gerak = 1;
        f.Board.KlikKotak[15]._aktifObjek = 1;

        f.Motion(15).Update();

        Assert.Equal(0, f.Board.GerakKotak[15]._gerak);
        Assert.Equal(f.SlotObject(15).Position, f.TilePosition(15));
    }

    [Fact]
    public void A_sequence_of_taps_keeps_the_board_in_step_with_its_tiles()
    {
        var f = SettledBoard();
        foreach (int tile in new[] { 15, 11, 10, 14, 11, 15, 12 })
        {
            Assert.Equal(1, f.Board.KlikKotak[tile]._aktifObjek);
            f.Tap(tile);
            AssertBoardMatchesTiles(f);
        }
    }

    public static TheoryData<float, int> LongFrames => new()
    {
        // frame time, seed of the taps
        { 1f / 60f, 1 },
        { 0.05f, 2 },
        { 0.09f, 3 },
        { 0.1f, 4 },
        { 0.15f, 5 },
        { 0.2f, 6 },
        { 0.2f, 7 },
    };

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void Random_taps_at_any_frame_time_keep_one_tile_per_slot_and_every_letter(float frameTime, int seed)
    {
        var f = new BoardFixture(frameTime);
        f.SetLetters();
        // The tiles stand in their home slots (no deal at this frame time), so the slots take their letters here.
        for (int n = 1; n <= 15; n++) f.Board.Back[n]._huruf = Letters.Of(n);
        var random = new Random(seed);
        var letters = Enumerable.Range(1, 15).Select(Letters.Of).Order().ToArray();

        for (int frame = 0; frame < 600; frame++)
        {
            // Mostly a tile that is lit now, the ones a player goes for; now and then any tile, or two.
            var lit = Enumerable.Range(1, 15).Where(n => f.Board.KlikKotak[n]._aktifObjek == 1).ToArray();
            if (lit.Length > 0 && random.NextDouble() < 0.7)
                f.Game.Runtime.Press(f.TileObject(lit[random.Next(lit.Length)]));
            if (random.NextDouble() < 0.1) f.Game.Runtime.Press(f.TileObject(random.Next(1, 16)));
            f.Game.Step();

            var slotOf = Enumerable.Range(1, 15)
                .Select(n => Enumerable.Range(1, 16).Single(k => f.SlotObject(k).Position == f.TilePosition(n)))
                .ToArray();
            Assert.Equal(15, slotOf.Distinct().Count());

            bool atRest = Enumerable.Range(1, 15)
                .All(n => f.Board.KlikKotak[n]._waktuKosong == 0 && f.Board.GerakKotak[n]._gerak == 0);
            if (!atRest) continue;
            Assert.True(Enumerable.Range(1, 16).Count(k => f.Board.Back[k]._nilaiObjectBack == 0) <= 1,
                $"more than one slot free at rest in frame {frame}");
            Assert.Equal(letters, Enumerable.Range(1, 16).Select(k => f.Board.Back[k]._huruf)
                .Where(l => !string.IsNullOrEmpty(l)).Order().ToArray());
        }
    }
}
