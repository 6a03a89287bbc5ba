namespace WordSlide.Levels;

/// <summary>
/// Builds a <see cref="LevelTable"/> from row words. The expected letters follow from the words:
/// set A holds every row word left-aligned, so the short row leaves its last column empty; set B
/// holds only the short row's word, right-aligned, so that row may also be finished with the gap
/// at its left end. Tile letters are given per level because each starting board is hand-made.
/// </summary>
public sealed class LevelTableBuilder
{
    private readonly List<LevelRecord> _records = [];
    private readonly Func<int, bool> _isInterstitial;

    /// <param name="size">Board size S: rows, columns and letters per full row.</param>
    /// <param name="isInterstitial">Given a level index, whether solving that level may show an interstitial.</param>
    public LevelTableBuilder(int size, Func<int, bool> isInterstitial)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 2);
        ArgumentNullException.ThrowIfNull(isInterstitial);
        Size = size;
        _isInterstitial = isInterstitial;
    }

    public int Size { get; }

    /// <summary>Number of levels added so far; the next level gets this index.</summary>
    public int Count => _records.Count;

    /// <summary>Adds the next level.</summary>
    /// <param name="tiles">S*S-1 capitals, in tile order.</param>
    /// <param name="rowWords">S words from the top row down: S-1 of S letters and one of S-1 letters.</param>
    /// <param name="questions">S questions, one per row.</param>
    /// <param name="hasSetB">False for a level whose short row counts only with the gap at its right end.</param>
    public LevelTableBuilder Add(string tiles, IReadOnlyList<string> rowWords, IReadOnlyList<string> questions, bool hasSetB = true)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(rowWords);
        ArgumentNullException.ThrowIfNull(questions);

        var index = _records.Count;
        var size = Size;
        var slots = size * size;

        if (tiles.Length != slots - 1)
        {
            throw Invalid(index, $"needs {slots - 1} tile letters, got {tiles.Length}");
        }

        if (rowWords.Count != size)
        {
            throw Invalid(index, $"needs {size} row words, got {rowWords.Count}");
        }

        if (questions.Count != size)
        {
            throw Invalid(index, $"needs {size} questions, got {questions.Count}");
        }

        var tileLetters = new string[slots - 1];
        for (var n = 0; n < tileLetters.Length; n++)
        {
            if (!Letters.IsCapital(tiles[n]))
            {
                throw Invalid(index, $"tile {n + 1} is '{tiles[n]}', not a capital letter");
            }

            tileLetters[n] = Letters.Of(tiles[n]);
        }

        var shortRow = 0;
        for (var r = 0; r < size; r++)
        {
            var word = rowWords[r] ?? throw Invalid(index, $"row {r + 1} has no word");
            if (word.Length == size - 1)
            {
                if (shortRow != 0)
                {
                    throw Invalid(index, $"rows {shortRow} and {r + 1} are both short");
                }

                shortRow = r + 1;
            }
            else if (word.Length != size)
            {
                throw Invalid(index, $"row {r + 1} word \"{word}\" has {word.Length} letters");
            }

            foreach (var c in word)
            {
                if (!Letters.IsCapital(c))
                {
                    throw Invalid(index, $"row {r + 1} word \"{word}\" has a character that is not a capital letter");
                }
            }
        }

        if (shortRow == 0)
        {
            throw Invalid(index, $"no row has a {size - 1}-letter word");
        }

        var setA = new string[slots];
        var setB = new string[slots];
        Array.Fill(setB, Letters.None);
        var answers = new string[size];
        for (var r = 0; r < size; r++)
        {
            var word = rowWords[r];
            var rowStart = r * size;
            for (var c = 0; c < size; c++)
            {
                setA[rowStart + c] = c < word.Length ? Letters.Of(word[c]) : Letters.None;
            }

            if (r + 1 == shortRow && hasSetB)
            {
                for (var c = 1; c < size; c++)
                {
                    setB[rowStart + c] = Letters.Of(word[c - 1]);
                }
            }

            answers[r] = word;
        }

        var questionTexts = new string[size];
        for (var r = 0; r < size; r++)
        {
            questionTexts[r] = questions[r] ?? throw Invalid(index, $"row {r + 1} has no question");
        }

        _records.Add(new LevelRecord
        {
            TileLetters = tileLetters,
            SetA = setA,
            SetB = setB,
            Interstitial = _isInterstitial(index),
            Questions = questionTexts,
            Answers = answers,
            ShortRow = shortRow,
        });
        return this;
    }

    public LevelTable Build() => new(Size, [.. _records]);

    private static ArgumentException Invalid(int index, string problem) => new($"Level {index} {problem}.");
}
