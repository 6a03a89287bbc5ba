namespace WordSlide.Tests.Levels;

/// <summary>
/// Finds taps that slide a 4x4 board of lettered tiles into a state where every row spells its set-A
/// or set-B letters. A board is 16 cells, row-major, each holding a tile number (1..15) or 0 for the
/// empty cell; tapping a tile next to the empty cell slides it there.
/// <para>
/// The search works in stages, as a person would: tiles are first given target cells (tiles of the
/// same letter are interchangeable, which also settles the permutation parity); then the two rows
/// away from the short row are placed one at a time, each by an A* search over the empty cell and
/// that row's four tiles; last the two rows that hold the gap are finished by a breadth-first search
/// over all their arrangements. Solutions are short enough to play, not optimal.
/// </para>
/// </summary>
internal static class SlideSolver
{
    public const int Size = 4;
    public const int Cells = Size * Size;

    /// <summary>The dealt board: tile N on slot N, the last slot empty.</summary>
    public static int[] Dealt()
    {
        var cells = new int[Cells];
        for (int k = 0; k < Cells - 1; k++) cells[k] = k + 1;
        return cells;
    }

    /// <summary>
    /// Tap sequence (tile numbers) that solves the board from <paramref name="start"/> (default: the
    /// dealt board), or null when no sequence of slides can solve it.
    /// </summary>
    public static int[]? Solve(string[] tileLetters, string[] setA, string[] setB, int[]? start = null)
    {
        var cells = (int[])(start ?? Dealt()).Clone();
        var taps = new List<int>();
        if (IsSolved(cells, tileLetters, setA, setB)) return [];

        var target = AssignTargets(cells, tileLetters, setA);
        if (target == null) return null;

        int shortRow = ShortRow(setA); // 0-based
        int[] fixedRows = shortRow <= 1 ? [3, 2] : [0, 1];
        int[] lastRows = shortRow <= 1 ? [0, 1] : [2, 3];
        var locked = new bool[Cells];
        foreach (int row in fixedRows)
        {
            PlaceRow(cells, target, row, locked, taps);
            for (int c = 0; c < Size; c++) locked[row * Size + c] = true;
        }
        if (!FinishRows(cells, tileLetters, setA, setB, lastRows, taps)) return null;
        return Simplify(taps);
    }

    /// <summary>Every row holds exactly its set-A letters or exactly its set-B letters.</summary>
    public static bool IsSolved(int[] cells, string[] tileLetters, string[] setA, string[] setB)
    {
        for (int row = 0; row < Size; row++)
            if (!RowCounts(cells, tileLetters, setA, setB, row)) return false;
        return true;
    }

    /// <summary>Slides a tile into the empty cell; the tile must be next to it.</summary>
    public static void Apply(int[] cells, int tile)
    {
        int from = Array.IndexOf(cells, tile);
        int empty = Array.IndexOf(cells, 0);
        if (from < 0 || !Adjacent(from, empty))
            throw new InvalidOperationException($"tile {tile} is not next to the empty cell");
        cells[empty] = tile;
        cells[from] = 0;
    }

    private static bool RowCounts(int[] cells, string[] tileLetters, string[] setA, string[] setB, int row)
    {
        bool a = true, b = true;
        for (int c = 0; c < Size; c++)
        {
            int k = row * Size + c;
            string letter = cells[k] == 0 ? "" : tileLetters[cells[k] - 1];
            a &= letter == setA[k];
            b &= letter == setB[k];
        }
        return a || b;
    }

    private static int ShortRow(string[] setA)
    {
        for (int k = 0; k < Cells; k++)
            if (setA[k].Length == 0) return k / Size;
        throw new ArgumentException("set A leaves no cell empty", nameof(setA));
    }

    private static bool Adjacent(int a, int b) =>
        Math.Abs(a / Size - b / Size) + Math.Abs(a % Size - b % Size) == 1;

    private static int Distance(int a, int b) => Math.Abs(a / Size - b / Size) + Math.Abs(a % Size - b % Size);

    /// <summary>
    /// Target cell of every tile (index by tile number) for the set-A layout, nearest tile of each
    /// letter first, with two equal tiles traded when the parity would make the layout unreachable.
    /// Null when the letters do not fit, or no trade can fix the parity.
    /// </summary>
    private static int[]? AssignTargets(int[] cells, string[] tileLetters, string[] setA)
    {
        var target = new int[Cells];
        var taken = new bool[Cells];
        for (int k = 0; k < Cells; k++)
        {
            if (setA[k].Length == 0) continue;
            int best = -1;
            for (int from = 0; from < Cells; from++)
            {
                int tile = cells[from];
                if (tile == 0 || taken[tile] || tileLetters[tile - 1] != setA[k]) continue;
                if (best < 0 || Distance(from, k) < Distance(best, k)) best = from;
            }
            if (best < 0) return null;
            taken[cells[best]] = true;
            target[cells[best]] = k;
        }

        if (Reachable(cells, target)) return target;
        for (int x = 1; x < Cells; x++)
            for (int y = x + 1; y < Cells; y++)
                if (tileLetters[x - 1] == tileLetters[y - 1])
                {
                    (target[x], target[y]) = (target[y], target[x]);
                    return target;
                }
        return null;
    }

    /// <summary>
    /// A layout is reachable when the parity of the permutation that carries every cell's content to
    /// its target equals the parity of the empty cell's walk.
    /// </summary>
    private static bool Reachable(int[] cells, int[] target)
    {
        int empty = Array.IndexOf(cells, 0);
        int emptyTarget = 0;
        var used = new bool[Cells];
        for (int t = 1; t < Cells; t++) used[target[t]] = true;
        while (used[emptyTarget]) emptyTarget++;

        var goTo = new int[Cells];
        for (int k = 0; k < Cells; k++) goTo[k] = cells[k] == 0 ? emptyTarget : target[cells[k]];
        int swaps = 0;
        for (int i = 0; i < Cells; i++)
            while (goTo[i] != i)
            {
                int j = goTo[i];
                (goTo[i], goTo[j]) = (goTo[j], goTo[i]);
                swaps++;
            }
        return swaps % 2 == Distance(empty, emptyTarget) % 2;
    }

    /// <summary>
    /// Brings the four tiles targeted at one row to their cells without entering locked cells: an A*
    /// search over the empty cell and those four tiles (20 bits of state), guided by the tiles'
    /// distances to their cells, weighted to find a short path quickly rather than the shortest.
    /// </summary>
    private static void PlaceRow(int[] cells, int[] target, int row, bool[] locked, List<int> taps)
    {
        var goal = new int[Size];
        int startState = Array.IndexOf(cells, 0);
        int goalMask = 0;
        for (int i = 0; i < Size; i++)
        {
            goal[i] = row * Size + i;
            int tile = Array.IndexOf(target, goal[i], 1);
            startState |= Array.IndexOf(cells, tile) << (4 * (i + 1));
            goalMask |= goal[i] << (4 * (i + 1));
        }
        const int positions = 0xFFFF0;
        const int Weight = 3; // greedier than admissible: far fewer states, a few more taps

        int Estimate(int s)
        {
            int h = 0;
            for (int i = 0; i < Size; i++) h += Distance((s >> (4 * (i + 1))) & 0xF, goal[i]);
            return h;
        }

        var parent = new Dictionary<int, int> { [startState] = startState };
        var cost = new Dictionary<int, int> { [startState] = 0 };
        var open = new PriorityQueue<int, int>();
        open.Enqueue(startState, Weight * Estimate(startState));
        int found = -1;
        while (open.TryDequeue(out int s, out int priority))
        {
            if ((s & positions) == goalMask) { found = s; break; }
            int g = cost[s];
            if (priority > g + Weight * Estimate(s)) continue; // a stale entry: reached more cheaply since
            int empty = s & 0xF;
            foreach (int next in Neighbours(empty))
            {
                if (locked[next]) continue;
                int t = (s & ~0xF) | next;
                for (int i = 0; i < Size; i++)
                    if (((s >> (4 * (i + 1))) & 0xF) == next)
                        t = (t & ~(0xF << (4 * (i + 1)))) | (empty << (4 * (i + 1)));
                if (cost.TryGetValue(t, out int known) && known <= g + 1) continue;
                cost[t] = g + 1;
                parent[t] = s;
                open.Enqueue(t, g + 1 + Weight * Estimate(t));
            }
        }
        if (found < 0) throw new InvalidOperationException($"row {row + 1} cannot be placed");

        var empties = new Stack<int>();
        for (int s = found; s != startState; s = parent[s]) empties.Push(s & 0xF);
        while (empties.Count > 0) Tap(cells, cells[empties.Pop()], taps);
    }

    /// <summary>
    /// Finishes the two rows that hold the gap: a breadth-first search over every arrangement of their
    /// eight cells until both rows count. False when none does.
    /// </summary>
    private static bool FinishRows(int[] cells, string[] tileLetters, string[] setA, string[] setB, int[] rows, List<int> taps)
    {
        var region = new int[2 * Size];
        for (int i = 0; i < region.Length; i++) region[i] = rows[i / Size] * Size + i % Size;

        uint Encode(int[] board)
        {
            uint key = 0;
            for (int i = 0; i < region.Length; i++) key |= (uint)board[region[i]] << (4 * i);
            return key;
        }
        void Decode(uint key, int[] board)
        {
            for (int i = 0; i < region.Length; i++) board[region[i]] = (int)((key >> (4 * i)) & 0xF);
        }
        bool Counts(int[] board) =>
            RowCounts(board, tileLetters, setA, setB, rows[0]) && RowCounts(board, tileLetters, setA, setB, rows[1]);

        var work = (int[])cells.Clone();
        uint start = Encode(cells);
        var parent = new Dictionary<uint, uint> { [start] = start };
        var queue = new Queue<uint>();
        queue.Enqueue(start);
        uint? found = Counts(cells) ? start : null;
        while (found == null && queue.Count > 0)
        {
            uint key = queue.Dequeue();
            Decode(key, work);
            int empty = Array.IndexOf(work, 0);
            foreach (int next in Neighbours(empty))
            {
                if (Array.IndexOf(region, next) < 0) continue;
                (work[empty], work[next]) = (work[next], 0);
                uint moved = Encode(work);
                if (parent.TryAdd(moved, key))
                {
                    if (Counts(work)) { found = moved; break; }
                    queue.Enqueue(moved);
                }
                (work[next], work[empty]) = (work[empty], 0);
            }
        }
        if (found == null) return false;

        var path = new Stack<uint>();
        for (uint key = found.Value; key != start; key = parent[key]) path.Push(key);
        while (path.Count > 0)
        {
            Decode(path.Pop(), work);
            Tap(cells, cells[Array.IndexOf(work, 0)], taps);
        }
        return true;
    }

    private static void Tap(int[] cells, int tile, List<int> taps)
    {
        Apply(cells, tile);
        taps.Add(tile);
    }

    private static IEnumerable<int> Neighbours(int cell)
    {
        int row = cell / Size, col = cell % Size;
        if (row > 0) yield return cell - Size;
        if (row < Size - 1) yield return cell + Size;
        if (col > 0) yield return cell - 1;
        if (col < Size - 1) yield return cell + 1;
    }

    /// <summary>Drops a tap that only undoes the tap before it (the same tile slid back).</summary>
    private static int[] Simplify(List<int> taps)
    {
        var kept = new List<int>(taps.Count);
        foreach (int tile in taps)
        {
            if (kept.Count > 0 && kept[^1] == tile) kept.RemoveAt(kept.Count - 1);
            else kept.Add(tile);
        }
        return [.. kept];
    }
}
