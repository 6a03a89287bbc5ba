/*
 * Checks how a tile lights up beside the empty slot, shows its letter, records the slot it enters
 * and frees a slot by timer. Tests pin the tracker to a slot with HoldTracker, write to the tile's
 * record, then step the game or call the entry handler directly. Results are read from the
 * KlikKotak and Back records and from the tile's own objects, which must agree with each other.
 */
namespace WordSlide.Tests.Board;

public class TileTests
{
    // On each board the tile standing in column 2, row 2 (4x4 tile 6, 5x5 tile 7, 6x6 tile 8), with
    // the empty slot next to it above, left, right and below, diagonal to it, two away in line, on the
    // last slot, and nowhere.
    [Theory]
    [InlineData("L44", 6, 7, 1)]
    [InlineData("L44", 6, 5, 1)]
    [InlineData("L44", 6, 2, 1)]
    [InlineData("L44", 6, 10, 1)]
    [InlineData("L44", 6, 11, 0)]
    [InlineData("L44", 6, 1, 0)]
    [InlineData("L44", 6, 8, 0)]
    [InlineData("L44", 6, 14, 0)]
    [InlineData("L44", 6, 16, 0)]
    [InlineData("L44", 6, 0, 0)]
    [InlineData("L55", 7, 8, 1)]
    [InlineData("L55", 7, 6, 1)]
    [InlineData("L55", 7, 2, 1)]
    [InlineData("L55", 7, 12, 1)]
    [InlineData("L55", 7, 13, 0)]
    [InlineData("L55", 7, 1, 0)]
    [InlineData("L55", 7, 9, 0)]
    [InlineData("L55", 7, 17, 0)]
    [InlineData("L55", 7, 25, 0)]
    [InlineData("L55", 7, 0, 0)]
    [InlineData("L66", 8, 9, 1)]
    [InlineData("L66", 8, 7, 1)]
    [InlineData("L66", 8, 2, 1)]
    [InlineData("L66", 8, 14, 1)]
    [InlineData("L66", 8, 15, 0)]
    [InlineData("L66", 8, 1, 0)]
    [InlineData("L66", 8, 10, 0)]
    [InlineData("L66", 8, 20, 0)]
    [InlineData("L66", 8, 36, 0)]
    [InlineData("L66", 8, 0, 0)]
    public void Highlight_follows_the_empty_slot(string board, int tile, int emptySlot, int movable)
    {
        var f = new BoardFixture(board);
        // Starting opposite proves that the second step changed something. For tile 6 on the 4x4
        // board, a lit result starts from slot 16, which is out of reach, and an unlit one from
        // slot 5, its left neighbour.
        f.HoldTracker(movable == 1 ? f.LastSlot : tile - 1); // start from the opposite state
        f.Game.Step();
        Assert.Equal(1 - movable, f.Board.KlikKotak[tile]._aktifObjek);
        f.HoldTracker(emptySlot);
        f.Game.Step();

        Assert.Equal(movable, f.Board.KlikKotak[tile]._aktifObjek);
        Assert.Equal(movable == 1, f.Tile(tile)._light!.ActiveSelf);
    }

    [Theory]
    [InlineData("L44", 6, 7, 1)]
    [InlineData("L44", 6, 11, 0)]
    [InlineData("L55", 7, 8, 1)]
    [InlineData("L55", 7, 13, 0)]
    [InlineData("L66", 8, 9, 1)]
    [InlineData("L66", 8, 15, 0)]
    public void Highlight_holds_while_the_tracker_names_the_tiles_own_slot(string board, int tile, int before, int movable)
    {
        var f = new BoardFixture(board);
        f.HoldTracker(before);
        f.Game.Step();
        // Just after a move the tracker can still name the slot the tile has entered. The tile
        // then keeps its former highlight, lit or unlit, instead of deciding anew.
        f.HoldTracker(tile);
        f.Game.Step(3);

        Assert.Equal(movable, f.Board.KlikKotak[tile]._aktifObjek);
        Assert.Equal(movable == 1, f.Tile(tile)._light!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void A_tile_that_entered_no_slot_is_never_lit(string board)
    {
        var f = new BoardFixture(board);
        var tile = f.Tile(6);
        for (int k = 1; k <= f.Slots; k++)
        {
            // Column and row start at 1 on the board, so 0 means no slot. Even slot 1, at column 1
            // and row 1, is off by one in both directions and counts as diagonal. Both values are
            // reset on each pass so that nothing written in the previous frame carries over.
            tile._nilaiRata = 0;
            tile._nilaiNaik = 0;
            f.HoldTracker(k);
            f.Game.Step();
            Assert.Equal(0, f.Board.KlikKotak[6]._aktifObjek);
        }
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void After_the_first_frame_shown_the_tiles_stand_in_their_slots_and_the_two_next_to_the_last_slot_are_lit(string board)
    {
        var (gap, side, above, left) = DealtBoard.Of(board);
        var f = new BoardFixture(board);
        // The test takes no step of its own, so the fixture must already have brought the board to
        // this state. Stopping before the gap covers the tiles, 1 to 15 on the 4x4 board.
        for (int n = 1; n < gap; n++)
        {
            Assert.Equal(n, f.Board.KlikKotak[n]._nilaiBack);
            Assert.Equal(n == above || n == left ? 1 : 0, f.Board.KlikKotak[n]._aktifObjek);
        }
        var t = f.Board.PosisiKotak;
        Assert.Equal((gap, side, side), (t._aktifObjectBack, t._posisiAktifRata, t._posisiAktifNaik));
    }

    [Theory]
    [OnEveryBoard(0, 0, true, false, false)]
    [OnEveryBoard(1, 0, false, true, false)]
    [OnEveryBoard(2, 1, false, true, true)]
    [OnEveryBoard(0, 2, true, false, false)]
    public void Faces_and_good_job_backdrop(string board, int vowelFlag, int goodJob, bool vowelFace, bool consonantFace, bool backdrop)
    {
        var f = new BoardFixture(board);
        f.Board.KlikKotak[4]._huruf = "Q";
        // A flag of 0 selects face A, while 1 and 2 both select face B. The backdrop is stricter:
        // it shows for a _nilaiGoodJob of 1 and not for 2.
        f.Board.NilaiTrue[4]._nomorHuruf = vowelFlag;
        f.Controller._nilaiGoodJob = goodJob;
        f.Game.Step();

        var tile = f.Tile(4);
        Assert.Equal(vowelFace, tile._objectHurufA!.ActiveSelf);
        Assert.Equal(consonantFace, tile._objectHurufB!.ActiveSelf);
        Assert.Equal(backdrop, tile._backGoodJob!.ActiveSelf);
        // Both texts carry the letter, including the one on the hidden face, so a change of face
        // needs no new text.
        Assert.Equal("Q", tile._textHurufA!.Text);
        Assert.Equal("Q", tile._textHurufB!.Text);
    }

    [Theory]
    [InlineData("L44", 7, 3, 2)]
    [InlineData("L44", 16, 4, 4)]
    [InlineData("L55", 7, 2, 2)]
    [InlineData("L55", 13, 3, 3)]
    [InlineData("L55", 5, 5, 1)]
    [InlineData("L55", 21, 1, 5)]
    [InlineData("L66", 7, 1, 2)]
    [InlineData("L66", 20, 2, 4)]
    [InlineData("L66", 35, 5, 6)]
    public void Entry_into_a_slot_copies_the_letter_and_records_the_slot(string board, int slot, int column, int row)
    {
        var f = new BoardFixture(board);
        f.Board.KlikKotak[2]._huruf = "W";
        // The letter is stored under the slot's number, the position under the tile's. On the 5x5
        // board slot 21 gives column (21 - 1) % 5 + 1 = 1 and row (21 - 1) / 5 + 1 = 5.
        f.Tile(2).OnTriggerEnter(f.SlotObject(slot).Collider!);

        Assert.Equal("W", f.Board.Back[slot]._huruf);
        Assert.Equal((column, row), (f.Tile(2)._nilaiRata, f.Tile(2)._nilaiNaik));
        var rec = f.Board.KlikKotak[2];
        Assert.Equal((slot, row, slot), (rec._nilaiBack, rec._nilaiBR, rec._nomorKotak));

        // Another tile's collider is no slot.
        f.Tile(2).OnTriggerEnter(f.TileObject(3).Collider!);
        Assert.Equal(slot, rec._nilaiBack);
    }

    [Theory]
    [OnEveryBoard(0.1f, 1)]
    [OnEveryBoard(0.05f, 2)]
    [OnEveryBoard(0.04f, 3)]
    [OnEveryBoard(0.099999994f, 2)]
    public void Empty_slot_timer_fires_once_the_frame_times_reach_a_tenth(string board, float frameTime, int updates)
    {
        var f = new BoardFixture(board);
        f.HoldTracker(f.LastSlot);
        f.Game.FrameTime = frameTime;
        var rec = f.Board.KlikKotak[9];
        rec._waktuKosong = 1;
        // The record of tile 9 names slot 5, so the slot to free is taken from this field and not
        // from the tile's number.
        rec._nilaiKosong = 5;

        // Stops one frame short of the limit. At 0.04 the sum is 0.08 after two frames and 0.12
        // after three. 0.099999994f is the nearest float below 0.1f, so a single frame is not
        // enough.
        f.Game.Step(updates - 1);
        Assert.Equal(1, f.Board.Back[5]._nilaiObjectBack);
        f.Game.Step();
        Assert.Equal(0, f.Board.Back[5]._nilaiObjectBack);
        Assert.Equal(0, rec._waktuKosong);
        // The accumulated time returns to zero, so the next timer does not start with a remainder.
        Assert.Equal(0f, f.Tile(9)._tungguKosong);
    }

    [Theory]
    [MemberData(nameof(DealtBoard.NoSlot), MemberType = typeof(DealtBoard))]
    public void A_timer_naming_no_slot_frees_none(string board, int nilaiKosong)
    {
        var f = new BoardFixture(board);
        f.HoldTracker(f.LastSlot);
        var rec = f.Board.KlikKotak[9];
        rec._waktuKosong = 1;
        rec._nilaiKosong = nilaiKosong;
        f.Game.Step(10);

        // The timer must still stop when its number is out of range, or it would stay pending and
        // the tile would never come to rest.
        Assert.Equal(0, rec._waktuKosong);
        for (int k = 1; k <= f.Slots; k++) Assert.Equal(1, f.Board.Back[k]._nilaiObjectBack);
    }
}
