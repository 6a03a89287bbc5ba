namespace WordSlide.Levels;

/// <summary>
/// One level of a board of size S. Every letter is a shared instance from <see cref="Letters"/>,
/// so the level controller can copy these references into tiles and slots every frame
/// without allocating.
/// </summary>
public sealed class LevelRecord
{
    /// <summary>S*S-1 one-letter strings, in tile order: tile N is dealt into slot N.</summary>
    public required string[] TileLetters { get; init; }

    /// <summary>S*S expected letters, row-major: each row word left-aligned, "" in the short row's last column.</summary>
    public required string[] SetA { get; init; }

    /// <summary>S*S expected letters: the short row's word right-aligned with "" in its first column, "" everywhere else.</summary>
    public required string[] SetB { get; init; }

    /// <summary>Solving this level may show an interstitial advert.</summary>
    public required bool Interstitial { get; init; }

    /// <summary>S questions, one per row, top row first.</summary>
    public required string[] Questions { get; init; }

    /// <summary>S answer words shown by the answer display; each is its row's word.</summary>
    public required string[] Answers { get; init; }

    /// <summary>1-based row whose word is one letter shorter than the board.</summary>
    public required int ShortRow { get; init; }
}

/// <summary>All levels of one board size, looked up by 0-based level index.</summary>
public sealed class LevelTable
{
    private readonly LevelRecord[] _records;

    internal LevelTable(int size, LevelRecord[] records)
    {
        Size = size;
        _records = records;
    }

    public int Size { get; }

    public int Count => _records.Length;

    /// <summary>The record for <paramref name="index"/>, or null when no level has that index.</summary>
    public LevelRecord? Get(int index) => (uint)index < (uint)_records.Length ? _records[index] : null;
}
