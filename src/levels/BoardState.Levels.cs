namespace WordSlide;

public sealed partial class BoardState
{
    /// <summary>The answer display's latches (<c>L44Jawaban</c>).</summary>
    public AnswerLatchRecord Jawaban { get; private set; } = null!;

    partial void InitLevels()
    {
        Jawaban = new AnswerLatchRecord(Size);
    }
}

/// <summary>
/// Answer latches of the answer display, by row from 1 (index 0 unused): <c>_nilaiJwb[1]</c> is
/// <c>_nilaiJwbA</c>, <c>_nilaiJwb[4]</c> is <c>_nilaiJwbD</c>. A latch is 1 once its row has counted
/// since the level started; only the level start clears it.
/// </summary>
public sealed class AnswerLatchRecord
{
    public AnswerLatchRecord(int rows) => _nilaiJwb = new int[rows + 1];

    public readonly int[] _nilaiJwb;
}
