/*
 * Checks the start and deadline that each board profile gives a tile in the deal against times
 * written out as text. Members turns every table entry into one test case, and Parse turns its two
 * time strings into thresholds to compare with StartOf and DeadlineOf. A tile missing from a table
 * would simply yield no case, so a second test compares the number of entries with the board's
 * number of tiles.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Board;

/// <summary>
/// The deal's timetable as the boards' member tables write it out, tile by tile: start and deadline,
/// each with the precision its test uses ("s" single, "d" the clock widened to double). The profiles
/// work these out from the tile number, so the tables are checked against what they derive.
/// </summary>
public class DealScheduleTests
{
    /// <summary>
    /// Entries read tile:start/deadline and are parted by one space, so a string piece that another
    /// one follows must end in a space. Each deadline is the next tile's start, down to its
    /// precision. L44 uses d throughout, while L55 and L66 use s on whole seconds.
    /// </summary>
    private static readonly Dictionary<string, string> MemberTables = new()
    {
        ["L44"] = "1:1.0d/1.2d 2:1.2d/1.4d 3:1.4d/1.6d 4:1.6d/1.8d 5:1.8d/2.0d 6:2.0d/2.2d 7:2.2d/2.4d 8:2.4d/2.6d " +
                  "9:2.6d/2.8d 10:2.8d/3.0d 11:3.0d/3.2d 12:3.2d/3.4d 13:3.4d/3.6d 14:3.6d/3.8d 15:3.8d/4.0d",
        ["L55"] = "1:1.0s/1.2d 2:1.2d/1.4d 3:1.4d/1.6d 4:1.6d/1.8d 5:1.8d/2.0s 6:2.0s/2.2d 7:2.2d/2.4d 8:2.4d/2.6d " +
                  "9:2.6d/2.8d 10:2.8d/3.0s 11:3.0s/3.2d 12:3.2d/3.4d 13:3.4d/3.6d 14:3.6d/3.8d 15:3.8d/4.0s " +
                  "16:4.0s/4.2d 17:4.2d/4.4d 18:4.4d/4.6d 19:4.6d/4.8d 20:4.8d/5.0s 21:5.0s/5.2d 22:5.2d/5.4d " +
                  "23:5.4d/5.6d 24:5.6d/5.8d",
        ["L66"] = "1:1.0s/1.2d 2:1.2d/1.4d 3:1.4d/1.6d 4:1.6d/1.8d 5:1.8d/2.0s 6:2.0s/2.2d 7:2.2d/2.4d 8:2.4d/2.6d " +
                  "9:2.6d/2.8d 10:2.8d/3.0s 11:3.0s/3.2d 12:3.2d/3.4d 13:3.4d/3.6d 14:3.6d/3.8d 15:3.8d/4.0s " +
                  "16:4.0s/4.2d 17:4.2d/4.4d 18:4.4d/4.6d 19:4.6d/4.8d 20:4.8d/5.0s 21:5.0s/5.2d 22:5.2d/5.4d " +
                  "23:5.4d/5.6d 24:5.6d/5.8d 25:5.8d/6.0s 26:6.0s/6.2d 27:6.2d/6.4d 28:6.4d/6.6d 29:6.6d/6.8d " +
                  "30:6.8d/7.0s 31:7.0s/7.2d 32:7.2d/7.4d 33:7.4d/7.6d 34:7.6d/7.8d 35:7.8d/8.0s",
    };

    public static TheoryData<string, int, string, string> Members()
    {
        var rows = new TheoryData<string, int, string, string>();
        foreach (var (board, table) in MemberTables)
            foreach (var entry in table.Split(' '))
            {
                // "5:1.8d/2.0s" splits into 5, 1.8d and 2.0s.
                var parts = entry.Split(':', '/');
                rows.Add(board, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1], parts[2]);
            }
        return rows;
    }

    private static Thresholds.Threshold Parse(string time)
    {
        // The last character picks the precision and the rest is the number: 2.0s gives F(2.0f),
        // 1.2d gives D(1.2). 1.2 has to stay a double, because the nearest float is a different
        // value.
        double value = double.Parse(time[..^1], System.Globalization.CultureInfo.InvariantCulture);
        return time[^1] == 's' ? Thresholds.Threshold.F((float)value) : Thresholds.Threshold.D(value);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_tile_starts_and_must_arrive_as_its_member_table_says(string board, int tile, string start, string deadline)
    {
        var deal = Boards.Of(board).Board;
        Assert.Equal(Parse(start), deal.StartOf(tile));
        Assert.Equal(Parse(deadline), deal.DeadlineOf(tile));
    }

    [Theory]
    [MemberData(nameof(Boards.Playable), MemberType = typeof(Boards))]
    public void The_member_table_covers_every_tile_of_its_board(string board)
    {
        Assert.Equal(Boards.Of(board).Tiles, MemberTables[board].Split(' ').Length);
    }
}
