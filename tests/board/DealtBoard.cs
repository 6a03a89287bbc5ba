namespace WordSlide.Tests.Board;

/// <summary>
/// Each board as its deal leaves it, stated per board: the empty slot (bottom right), the side of the
/// board, and the two tiles next to the empty slot, the one above it and the one left of it.
/// </summary>
public static class DealtBoard
{
    private static readonly (string Board, int Gap, int Side, int Above, int Left)[] Boards =
    [
        ("L44", 16, 4, 12, 15),
        ("L55", 25, 5, 20, 24),
        ("L66", 36, 6, 30, 35),
    ];

    public static (int Gap, int Side, int Above, int Left) Of(string board)
    {
        foreach (var b in Boards)
            if (b.Board == board) return (b.Gap, b.Side, b.Above, b.Left);
        throw new ArgumentOutOfRangeException(nameof(board), board, "not a playable board");
    }

    /// <summary>Per board, slot numbers that name no slot: 0 and the one past the last slot.</summary>
    public static TheoryData<string, int> NoSlot => new()
    {
        { "L44", 0 },
        { "L44", 17 },
        { "L55", 0 },
        { "L55", 26 },
        { "L66", 0 },
        { "L66", 37 },
    };
}
