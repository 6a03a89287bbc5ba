using WordSlide.Levels;

namespace WordSlide.Tests.Levels;

public class Level44TableTests
{
    private const int Size = 4;
    private const int LevelCount = 124;

    private readonly LevelTable _table = Level44Table.Create();

    public static TheoryData<int> LevelIndices => [.. Enumerable.Range(0, LevelCount)];

    private LevelRecord Record(int index) => _table.Get(index) ?? throw new InvalidOperationException($"no level {index}");

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_can_be_slid_into_its_solution(int index)
    {
        var record = Record(index);
        var board = StartingBoard(record);

        var solvable = CanSlide(board, record.SetA)
            || (record.SetB.Any(x => x.Length > 0) && CanSlide(board, ShortRowFromSetB(record)));
        Assert.True(solvable);
    }

    private static string[] StartingBoard(LevelRecord record) => [.. record.TileLetters, ""];

    // The short row with the gap at its left end, the other rows as in set A.
    private static string[] ShortRowFromSetB(LevelRecord record)
    {
        var target = (string[])record.SetA.Clone();
        var start = (record.ShortRow - 1) * Size;
        Array.Copy(record.SetB, start, target, start, Size);
        return target;
    }

    // A sliding board reaches a target when the letters agree and either some letter repeats (two
    // equal tiles can trade places to fix the parity) or the permutation parity matches the parity of
    // the gap's walk.
    private static bool CanSlide(string[] board, string[] target)
    {
        if (!board.Order(StringComparer.Ordinal).SequenceEqual(target.Order(StringComparer.Ordinal)))
        {
            return false;
        }

        if (board.Where(x => x.Length > 0).Distinct().Count() < board.Length - 1)
        {
            return true;
        }

        var permutation = board.Select(x => Array.IndexOf(target, x)).ToArray();
        var swaps = 0;
        for (var i = 0; i < permutation.Length; i++)
        {
            while (permutation[i] != i)
            {
                (permutation[permutation[i]], permutation[i]) = (permutation[i], permutation[permutation[i]]);
                swaps++;
            }
        }

        var from = Array.IndexOf(board, "");
        var to = Array.IndexOf(target, "");
        var walk = Math.Abs(from / Size - to / Size) + Math.Abs(from % Size - to % Size);
        return swaps % 2 == walk % 2;
    }
}
