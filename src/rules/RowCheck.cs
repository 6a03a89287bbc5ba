namespace WordSlide.Rules;

/// <summary>
/// Row check r (<c>L44StatusBR1</c>..): every frame outside the next-level sequence, whether the
/// row's slots spell answer set A and answer set B.
/// </summary>
public sealed class RowCheck : RulesComponent
{
    public RowCheck(BoardProfile profile, int row) : base(profile) => Row = row;

    public int Row { get; }

    protected internal override void Start()
    {
        if (!Rules.RowCheckStartClears) return;
        var record = Board.StatusBR[Row];
        record._nilaiHurufBack = 0;
        record._nilaiHurufBackB = 0;
    }

    protected internal override void Update()
    {
        if (Controller._nextLevel != 0) return;
        var record = Board.StatusBR[Row];
        record._nilaiHurufBack = Matches(useSetB: false) ? 1 : 0;
        record._nilaiHurufBackB = Matches(useSetB: true) ? 1 : 0;
    }

    private bool Matches(bool useSetB)
    {
        var slots = Board.Back;
        int size = Profile.Size, first = (Row - 1) * size + 1;
        for (int k = first; k < first + size; k++)
        {
            var slot = slots[k];
            if (!SameLetter(slot._huruf, useSetB ? slot._kunciHurufB : slot._kunciHuruf)) return false;
        }
        return true;
    }

    /// <summary>
    /// Exact ordinal equality of a slot's letter with its expected letter. An expected letter the
    /// level controller has not written yet matches nothing, so no row counts before the first level
    /// is loaded (two never-written fields would otherwise be equal).
    /// </summary>
    public static bool SameLetter(string? letter, string? expected) =>
        expected != null && string.Equals(letter, expected, StringComparison.Ordinal);
}
