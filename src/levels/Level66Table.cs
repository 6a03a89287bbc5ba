/*
 * Builds a 6x6 table of a single level, so a controller's wrap index is 0 and its next button
 * starts the same level again.
 */
namespace WordSlide.Levels;

// Development stand-in; replaced by the real table.
public static class Level66Table
{
    public const int Size = 6;

    public static LevelTable Create()
    {
        var table = new LevelTableBuilder(Size, static _ => true);
        void L(string tiles, string r1, string r2, string r3, string r4, string r5, string r6)
            => table.Add(tiles, [r1, r2, r3, r4, r5, r6], ["q one", "q two", "q three", "q four", "q five", "q six"]);
        // 35 tiles for 36 slots; OPTIC, one letter short, is the row that takes the gap.
        L("AAAAAAEEEEEAOOIRRRCCCYBBDDDDLKGGPTN", "BAKERY", "CANDLE", "ABROAD", "DECADE", "GARAGE", "OPTIC");
        return table.Build();
    }
}
