namespace WordSlide.Tests.Board;

public class TileTests
{
    // Tile 6 stands in slot 6 (column 2, row 2).
    [Theory]
    [InlineData(7, 1)]
    [InlineData(5, 1)]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    [InlineData(1, 0)]
    [InlineData(8, 0)]
    [InlineData(14, 0)]
    [InlineData(16, 0)]
    [InlineData(0, 0)]
    public void Highlight_follows_the_empty_slot(int emptySlot, int movable)
    {
        var f = new BoardFixture();
        f.HoldTracker(emptySlot == 7 ? 11 : 7); // start from the opposite state
        f.Game.Step();
        f.HoldTracker(emptySlot);
        f.Game.Step();

        Assert.Equal(movable, f.Board.KlikKotak[6]._aktifObjek);
        Assert.Equal(movable == 1, f.Tile(6)._light!.ActiveSelf);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(11, 0)]
    public void Highlight_holds_while_the_tracker_names_the_tiles_own_slot(int before, int movable)
    {
        var f = new BoardFixture();
        f.HoldTracker(before);
        f.Game.Step();
        f.HoldTracker(6);
        f.Game.Step(3);

        Assert.Equal(movable, f.Board.KlikKotak[6]._aktifObjek);
        Assert.Equal(movable == 1, f.Tile(6)._light!.ActiveSelf);
    }

    [Fact]
    public void A_tile_that_entered_no_slot_is_never_lit()
    {
        var f = new BoardFixture();
        var tile = f.Tile(6);
        for (int k = 1; k <= 16; k++)
        {
            tile._nilaiRata = 0;
            tile._nilaiNaik = 0;
            f.HoldTracker(k);
            f.Game.Step();
            Assert.Equal(0, f.Board.KlikKotak[6]._aktifObjek);
        }
    }

    [Fact]
    public void After_the_first_frame_shown_the_tiles_stand_in_their_slots_and_twelve_and_fifteen_are_lit()
    {
        var f = new BoardFixture();
        for (int n = 1; n <= 15; n++)
        {
            Assert.Equal(n, f.Board.KlikKotak[n]._nilaiBack);
            Assert.Equal(n == 12 || n == 15 ? 1 : 0, f.Board.KlikKotak[n]._aktifObjek);
        }
        Assert.Equal((16, 4, 4), (f.Board.PosisiKotak._aktifObjectBack, f.Board.PosisiKotak._posisiAktifRata, f.Board.PosisiKotak._posisiAktifNaik));
    }

    [Theory]
    [InlineData(0, 0, true, false, false)]
    [InlineData(1, 0, false, true, false)]
    [InlineData(2, 1, false, true, true)]
    [InlineData(0, 2, true, false, false)]
    public void Faces_and_good_job_backdrop(int vowelFlag, int goodJob, bool vowelFace, bool consonantFace, bool backdrop)
    {
        var f = new BoardFixture();
        f.Board.KlikKotak[4]._huruf = "Q";
        f.Board.NilaiTrue[4]._nomorHuruf = vowelFlag;
        f.Controller._nilaiGoodJob = goodJob;
        f.Game.Step();

        var tile = f.Tile(4);
        Assert.Equal(vowelFace, tile._objectHurufA!.ActiveSelf);
        Assert.Equal(consonantFace, tile._objectHurufB!.ActiveSelf);
        Assert.Equal(backdrop, tile._backGoodJob!.ActiveSelf);
        Assert.Equal("Q", tile._textHurufA!.Text);
        Assert.Equal("Q", tile._textHurufB!.Text);
    }

    [Fact]
    public void Entry_into_a_slot_copies_the_letter_and_records_the_slot()
    {
        var f = new BoardFixture();
        f.Board.KlikKotak[2]._huruf = "W";
        f.Tile(2).OnTriggerEnter(f.SlotObject(7).Collider!);

        Assert.Equal("W", f.Board.Back[7]._huruf);
        Assert.Equal((3, 2), (f.Tile(2)._nilaiRata, f.Tile(2)._nilaiNaik));
        var rec = f.Board.KlikKotak[2];
        Assert.Equal((7, 2, 7), (rec._nilaiBack, rec._nilaiBR, rec._nomorKotak));

        // Another tile's collider is no slot.
        f.Tile(2).OnTriggerEnter(f.TileObject(3).Collider!);
        Assert.Equal(7, rec._nilaiBack);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.04f, 3)]
    [InlineData(0.099999994f, 2)]
    public void Empty_slot_timer_fires_once_the_frame_times_reach_a_tenth(float frameTime, int updates)
    {
        var f = new BoardFixture();
        f.HoldTracker(16);
        f.Game.FrameTime = frameTime;
        var rec = f.Board.KlikKotak[9];
        rec._waktuKosong = 1;
        rec._nilaiKosong = 5;

        f.Game.Step(updates - 1);
        Assert.Equal(1, f.Board.Back[5]._nilaiObjectBack);
        f.Game.Step();
        Assert.Equal(0, f.Board.Back[5]._nilaiObjectBack);
        Assert.Equal(0, rec._waktuKosong);
        Assert.Equal(0f, f.Tile(9)._tungguKosong);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_timer_naming_no_slot_frees_none(int nilaiKosong)
    {
        var f = new BoardFixture();
        f.HoldTracker(16);
        var rec = f.Board.KlikKotak[9];
        rec._waktuKosong = 1;
        rec._nilaiKosong = nilaiKosong;
        f.Game.Step(10);

        Assert.Equal(0, rec._waktuKosong);
        for (int k = 1; k <= 16; k++) Assert.Equal(1, f.Board.Back[k]._nilaiObjectBack);
    }
}
