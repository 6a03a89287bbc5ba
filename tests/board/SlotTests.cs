namespace WordSlide.Tests.Board;

public class SlotTests
{
    [Theory]
    [InlineData("Kotak", 0, 7, 1, false, false)]
    [InlineData("Kotak", 1, 7, 1, true, true)]
    [InlineData("Kotak", 2, 7, 1, false, false)]
    [InlineData("Kotak", 1, 16, 1, false, false)]
    [InlineData("kotak", 1, 7, 0, false, false)]
    [InlineData("Bawah7", 1, 7, 0, false, false)]
    [InlineData(null, 1, 7, 0, false, false)]
    public void Slot_entry(string? tag, int nextLevel, int slot, int occupied, bool reportsArrival, bool sound)
    {
        var f = new BoardFixture();
        f.Board.Back[slot]._nilaiObjectBack = 0;
        for (int n = 1; n <= 15; n++) f.Board.GerakKotak[n]._nilaiLanjutBagi = 0;
        f.Controller._nextLevel = nextLevel;
        var entering = f.TileObject(12);
        entering.Tag = tag;
        int plays = f.Game.Audio.PlayCount;

        f.Slot(slot).OnTriggerEnter(entering.Collider!);

        Assert.Equal(occupied, f.Board.Back[slot]._nilaiObjectBack);
        for (int n = 1; n <= 15; n++)
            Assert.Equal(reportsArrival && n == slot ? 1 : 0, f.Board.GerakKotak[n]._nilaiLanjutBagi);
        Assert.Equal(sound ? plays + 1 : plays, f.Game.Audio.PlayCount);
    }

    [Fact]
    public void The_last_slot_has_no_sound()
    {
        var f = new BoardFixture();
        Assert.Null(f.SlotObject(16).Audio);
        Assert.NotNull(f.SlotObject(15).Audio);
    }

    [Theory]
    [InlineData(1.6f, 1, 0, 1)]
    [InlineData(1.5999999f, 1, 0, 0)]
    [InlineData(3f, 1, 1, 0)]
    [InlineData(3f, 0, 0, 0)]
    public void Slot_three_asks_for_a_restart_when_still_empty_at_1_6(float clock, int nextLevel, int occupied, int request)
    {
        var f = new BoardFixture();
        f.DealAt(clock, nextLevel);
        f.Board.Back[3]._nilaiObjectBack = occupied;

        f.Slot(3).Update();

        Assert.Equal(request, f.State.RestartPage._harusRestart44);
    }

    [Fact]
    public void No_other_slot_watches_the_deal()
    {
        var f = new BoardFixture();
        f.DealAt(4f);
        for (int k = 1; k <= 16; k++)
        {
            if (k == 3) continue;
            f.Board.Back[k]._nilaiObjectBack = 0;
            f.Slot(k).Update();
        }
        Assert.Equal(0, f.State.RestartPage._harusRestart44);
    }

    [Fact]
    public void An_unoccupied_slot_publishes_itself_and_the_tracker_shows_it()
    {
        var f = new BoardFixture();
        f.HoldTracker(16);
        f.Board.Back[10]._nilaiObjectBack = 0;
        f.Game.Step();

        var t = f.Board.PosisiKotak;
        Assert.Equal((2, 3, 10), (t._posisiAktifRata, t._posisiAktifNaik, t._aktifObjectBack));
        Assert.Equal("2", f.Game.Object("L44TextAktifRata").Text!.Text);
        Assert.Equal("3", f.Game.Object("L44TextAktifNaik").Text!.Text);
        Assert.Equal("10", f.Game.Object("L44TextAktifBack").Text!.Text);

        // Once every slot is flagged occupied nobody writes: the tracker keeps slot 10.
        f.Board.Back[10]._nilaiObjectBack = 1;
        f.Game.Step(3);
        Assert.Equal(10, t._aktifObjectBack);
    }
}
