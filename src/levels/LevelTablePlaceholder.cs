namespace WordSlide.Levels;

// Stand-in for the level table while the real one is being written on its own branch: the same
// shape (LevelRecord, LevelTable, Level44Table.Create), four real levels repeated to fill 124
// indices. This file goes away when the real table is merged.

/// <summary>One level of a board: tiles in deal order, the expected letters of both answer sets, the interstitial flag and the row texts.</summary>
public sealed class LevelRecord
{
    public required string[] TileLetters { get; init; }
    public required string[] SetA { get; init; }
    public required string[] SetB { get; init; }
    public required bool Interstitial { get; init; }
    public required string[] Questions { get; init; }
    public required string[] Answers { get; init; }
    public required int ShortRow { get; init; }
}

/// <summary>The levels of one board by index.</summary>
public sealed class LevelTable
{
    private readonly LevelRecord[] _records;

    public LevelTable(int size, LevelRecord[] records)
    {
        Size = size;
        _records = records;
    }

    public int Size { get; }
    public int Count => _records.Length;

    /// <summary>The record of a level index, or null when the index has none.</summary>
    public LevelRecord? Get(int index) => (uint)index < (uint)_records.Length ? _records[index] : null;
}

public static class Level44Table
{
    public const int Size = 4;

    private static readonly string[] Letters = MakeLetters();

    public static LevelTable Create()
    {
        (string Tiles, string[] Rows, string[] Questions)[] seeds =
        [
            ("AAAAEEIBTCHBLDC", ["BAIT", "ACHE", "BALD", "ACE"],
                ["food used to entice fish or other animals as prey", "a continuous or prolonged dull pain in a part of one's body",
                 "having a scalp wholly or partly lacking hair", "Army Corps of Engineers"]),
            ("AAAAIEBNDCDBNKG", ["BAND", "ACID", "BANK", "AGE"],
                ["a small group of musicians", "a sour chemical substance", "a business that keeps money", "the length of time that a person has lived"]),
            ("NTBKMTBRDAEEIII", ["ANT", "BIKE", "EMIT", "BIRD"],
                ["a small insect living in colonies", "a bicycle or motorcycle", "produce and discharge gas, light or heat", "a feathered animal"]),
            ("BDYPBTNVYOAEOAE", ["BODY", "APE", "BOAT", "ENVY"],
                ["the physical structure of a person", "a large primate without a tail", "a small vessel for travelling on water", "a feeling of resentment at another's luck"]),
        ];
        var records = new LevelRecord[124];
        for (int i = 0; i < records.Length; i++)
        {
            var (tiles, rows, questions) = seeds[i % seeds.Length];
            records[i] = Build(tiles, rows, questions, (i & 1) == 1);
        }
        return new LevelTable(Size, records);
    }

    private static LevelRecord Build(string tiles, string[] rows, string[] questions, bool interstitial)
    {
        var tileLetters = new string[tiles.Length];
        for (int n = 0; n < tiles.Length; n++) tileLetters[n] = Letters[tiles[n] - 'A'];
        var setA = new string[Size * Size];
        var setB = new string[Size * Size];
        int shortRow = 0;
        for (int r = 0; r < Size; r++)
        {
            string word = rows[r];
            bool isShort = word.Length == Size - 1;
            if (isShort) shortRow = r + 1;
            for (int c = 0; c < Size; c++)
            {
                setA[r * Size + c] = c < word.Length ? Letters[word[c] - 'A'] : "";
                setB[r * Size + c] = isShort && c > 0 ? Letters[word[c - 1] - 'A'] : "";
            }
        }
        return new LevelRecord
        {
            TileLetters = tileLetters,
            SetA = setA,
            SetB = setB,
            Interstitial = interstitial,
            Questions = questions,
            Answers = rows,
            ShortRow = shortRow,
        };
    }

    private static string[] MakeLetters()
    {
        var letters = new string[26];
        for (int i = 0; i < 26; i++) letters[i] = string.Intern(((char)('A' + i)).ToString());
        return letters;
    }
}
