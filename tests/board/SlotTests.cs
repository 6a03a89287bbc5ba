/*
 * Checks what a slot does when a collider enters it, when it watches the deal and when it stands
 * unoccupied. A test builds its own BoardFixture, writes the slot and controller records into a
 * chosen state, then calls the slot's handler directly or steps the whole game. The outcome is
 * read back from those shared records, the audio counter and the tracker's text objects.
 */
namespace WordSlide.Tests.Board;

public class SlotTests
{
    // The last slot of each board has no tile of its number: it reports nothing and stays silent.
    [Theory]
    [OnEveryBoard("Kotak", 0, 7, 1, false, false)]
    [OnEveryBoard("Kotak", 1, 7, 1, true, true)]
    [OnEveryBoard("Kotak", 2, 7, 1, false, false)]
    [InlineData("L44", "Kotak", 1, 16, 1, false, false)]
    [InlineData("L55", "Kotak", 1, 25, 1, false, false)]
    [InlineData("L66", "Kotak", 1, 36, 1, false, false)]
    [OnEveryBoard("kotak", 1, 7, 0, false, false)]
    [OnEveryBoard("Bawah7", 1, 7, 0, false, false)]
    [OnEveryBoard(null, 1, 7, 0, false, false)]
    public void Slot_entry(string board, string? tag, int nextLevel, int slot, int occupied, bool reportsArrival, bool sound)
    {
        var f = new BoardFixture(board);
        f.Board.Back[slot]._nilaiObjectBack = 0;
        for (int n = 1; n <= f.Tiles; n++) f.Board.GerakKotak[n]._nilaiLanjutBagi = 0;
        f.Controller._nextLevel = nextLevel;
        // Tile 12 enters slot 7, so the expected flag at index 7 shows that an arrival is filed
        // under the slot's number and not under the tile's.
        var entering = f.TileObject(12);
        entering.Tag = tag;
        int plays = f.Game.Audio.PlayCount;

        f.Slot(slot).OnTriggerEnter(entering.Collider!);

        Assert.Equal(occupied, f.Board.Back[slot]._nilaiObjectBack);
        for (int n = 1; n <= f.Tiles; n++)
            Assert.Equal(reportsArrival && n == slot ? 1 : 0, f.Board.GerakKotak[n]._nilaiLanjutBagi);
        Assert.Equal(sound ? plays + 1 : plays, f.Game.Audio.PlayCount);
    }

    [Theory]
    [InlineData("L44", 16)]
    [InlineData("L55", 25)]
    [InlineData("L66", 36)]
    public void The_last_slot_has_no_sound(string board, int silent)
    {
        var f = new BoardFixture(board);
        Assert.Null(f.SlotObject(silent).Audio);
        for (int k = 1; k < silent; k++) Assert.NotNull(f.SlotObject(k).Audio);
    }

    [Theory]
    [InlineData(1.6f, 1, 0, 1)]
    [InlineData(1.5999999f, 1, 0, 0)]
    [InlineData(3f, 1, 1, 0)]
    [InlineData(3f, 0, 0, 0)]
    public void On_the_4x4_slot_three_asks_for_a_restart_when_still_empty_at_1_6(float clock, int nextLevel, int occupied, int request)
    {
        var f = new BoardFixture("L44");
        // The limit is inclusive: 1.5999999f is the nearest float below 1.6f and must not ask yet.
        f.DealAt(clock, nextLevel);
        f.Board.Back[3]._nilaiObjectBack = occupied;

        f.Slot(3).Update();

        Assert.Equal(request, f.RestartRequest);
    }

    [Theory]
    [InlineData("L44", 3)]
    [InlineData("L55", 0)]
    [InlineData("L66", 0)]
    public void No_other_slot_watches_the_deal(string board, int watched)
    {
        var f = new BoardFixture(board);
        f.DealAt(4f);
        for (int k = 1; k <= f.Slots; k++)
        {
            // A watched value of 0 matches no k, so on those boards no slot is skipped. Emptied
            // slots stay empty as the loop goes on.
            if (k == watched) continue;
            f.Board.Back[k]._nilaiObjectBack = 0;
            f.Slot(k).Update();
        }
        Assert.Equal(0, f.RestartRequest);
    }

    [Theory]
    [InlineData("L44", 2, 3)]
    [InlineData("L55", 5, 2)]
    [InlineData("L66", 4, 2)]
    public void An_unoccupied_slot_publishes_itself_and_the_tracker_shows_it(string board, int column, int row)
    {
        var f = new BoardFixture(board);
        f.HoldTracker(f.LastSlot);
        f.Board.Back[10]._nilaiObjectBack = 0;
        f.Game.Step();

        var t = f.Board.PosisiKotak;
        // Slots are numbered row by row from 1. On the 4x4 board slot 10 gives column (10 - 1) % 4
        // + 1 = 2 and row (10 - 1) / 4 + 1 = 3.
        Assert.Equal((column, row, 10), (t._posisiAktifRata, t._posisiAktifNaik, t._aktifObjectBack));
        Assert.Equal(column.ToString(), f.Game.Object(f.Prefix + "TextAktifRata").Text!.Text);
        Assert.Equal(row.ToString(), f.Game.Object(f.Prefix + "TextAktifNaik").Text!.Text);
        Assert.Equal("10", f.Game.Object(f.Prefix + "TextAktifBack").Text!.Text);

        // Once every slot is flagged occupied nobody writes: the tracker keeps slot 10.
        f.Board.Back[10]._nilaiObjectBack = 1;
        f.Game.Step(3);
        Assert.Equal(10, t._aktifObjectBack);
    }
}
