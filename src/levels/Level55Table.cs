/*
 * Builds a table of three 5x5 levels, indexed in the order they are added; the builder throws if
 * tiles or words do not fit the board.
 */
namespace WordSlide.Levels;

// Development stand-in; replaced by the real table.
public static class Level55Table
{
    public const int Size = 5;

    public static LevelTable Create()
    {
        var table = new LevelTableBuilder(Size, static _ => true);
        void L(string tiles, string r1, string r2, string r3, string r4, string r5)
            => table.Add(tiles, [r1, r2, r3, r4, r5], ["q one", "q two", "q three", "q four", "q five"]);
        // 24 tiles for 25 slots; UGLY is the short row, and its gap may stand at either end.
        L("EEEEEAAAIUBBBBBYYHHTGGLC", "BATHE", "ABBEY", "BEACH", "BEIGE", "UGLY");
        L("AAAAOEEOIDBBCTRBBCKVLLLL", "BIBLE", "ACTOR", "BLACK", "BLADE", "OVAL");
        L("AAAAEUIIOLHTBNDBTFFCYTRM", "OATH", "CABIN", "DEBUT", "FIFTY", "ALARM");
        return table.Build();
    }
}
