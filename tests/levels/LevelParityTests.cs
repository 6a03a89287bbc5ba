using WordSlide.Levels;

namespace WordSlide.Tests.Levels;

/// <summary>
/// Whether each level's starting board can reach its solution at all, by the letters and the parity of
/// a sliding puzzle alone, independent of any solver.
/// </summary>
public class LevelParityTests
{
    public static TheoryData<string, int> LevelIndices()
    {
        var rows = new TheoryData<string, int>();
        foreach (var board in Boards.Prefixes)
            for (int i = 0; i < LevelBoard.TableOf(board).Count; i++) rows.Add(board, i);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_can_be_slid_into_its_solution(string board, int index)
    {
        var table = LevelBoard.TableOf(board);
        var record = table.Get(index)!;
        var start = StartingBoard(record);

        var solvable = CanSlide(start, record.SetA, table.Size)
            || (record.SetB.Any(x => x.Length > 0) && CanSlide(start, ShortRowFromSetB(record, table.Size), table.Size));
        Assert.True(solvable);
    }

    private static string[] StartingBoard(LevelRecord record) => [.. record.TileLetters, ""];

    // The short row with the gap at its left end, the other rows as in set A.
    private static string[] ShortRowFromSetB(LevelRecord record, int size)
    {
        var target = (string[])record.SetA.Clone();
        var start = (record.ShortRow - 1) * size;
        Array.Copy(record.SetB, start, target, start, size);
        return target;
    }

    // A sliding board reaches a target when the letters agree and either some letter repeats (two
    // equal tiles can trade places to fix the parity) or the permutation parity matches the parity of
    // the gap's walk.
    private static bool CanSlide(string[] board, string[] target, int size)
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
        var walk = Math.Abs(from / size - to / size) + Math.Abs(from % size - to % size);
        return swaps % 2 == walk % 2;
    }
}
