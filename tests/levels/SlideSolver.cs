namespace WordSlide.Tests.Levels;

/// <summary>
/// Finds taps that slide a square board of lettered tiles (any size S) into a state where every row
/// spells its set-A or set-B letters. A board is S*S cells, row-major, each holding a tile number
/// (1..S*S-1) or 0 for the empty cell; tapping a tile next to the empty cell slides it there.
/// <para>
/// The search works in stages, as a person would. For each way the rows can count (the short row
/// may take set A or set B), every tile is given a target cell; tiles of the same letter are
/// interchangeable, which also settles the permutation parity, and they are given out again after
/// each stage, as the tiles have moved. Then the rows away from the two rows where the gap ends are
/// placed one at a time from the outside in, two tiles at a time by a breadth-first search over the
/// empty cell and those two tiles, from whichever end of the row takes fewer taps. The two remaining
/// rows are placed column by column, from the side away from the gap, and the last 2x3 block is
/// finished by a breadth-first search over all its arrangements. No search is over more than S^6
/// states. Solutions are short enough to play, not optimal.
/// </para>
/// </para>
/// </summary>
internal sealed class SlideSolver
{
    /// <summary>Width of the block the last search finishes: 2x3 holds 360 reachable arrangements.</summary>
    private const int BlockWidth = 3;

    private readonly int _size;
    private readonly int _cells;
    private readonly string[] _tileLetters;
    private readonly string[] _setA;
    private readonly string[] _setB;
    private readonly int[][] _neighbours;

    // Buffers of the tile searches, shared by every search of one solve: a state is the empty cell
    // and the cells of up to two tiles, so there are at most S^6 of them.
    private readonly int[] _parent;
    private readonly int[] _queue;
    private readonly int[] _seen;
    private int _search;

    private SlideSolver(string[] tileLetters, string[] setA, string[] setB)
    {
        _size = SizeOf(setA.Length);
        _cells = setA.Length;
        if (setB.Length != _cells) throw new ArgumentException("set B must have a letter per cell", nameof(setB));
        if (tileLetters.Length != _cells - 1) throw new ArgumentException("there must be a letter per tile", nameof(tileLetters));
        _tileLetters = tileLetters;
        _setA = setA;
        _setB = setB;
        _neighbours = [.. Enumerable.Range(0, _cells).Select(k => Neighbours(k, _size))];
        int states = _cells * _cells * _cells;
        _parent = new int[states];
        _queue = new int[states];
        _seen = new int[states];
    }

    /// <summary>The dealt board of the given size: tile N on cell N (1-based), the last cell empty.</summary>
    public static int[] Dealt(int size)
    {
        var cells = new int[size * size];
        for (int k = 0; k < cells.Length - 1; k++) cells[k] = k + 1;
        return cells;
    }

    /// <summary>The side of a square board of <paramref name="cellCount"/> cells.</summary>
    public static int SizeOf(int cellCount)
    {
        int size = (int)Math.Round(Math.Sqrt(cellCount));
        if (size < 3 || size * size != cellCount)
            throw new ArgumentException($"{cellCount} cells do not make a square board of side 3 or more", nameof(cellCount));
        return size;
    }

    /// <summary>
    /// Tap sequence (tile numbers) that solves the board from <paramref name="start"/> (default: the
    /// dealt board), or null when no sequence of slides can solve it. The board's size is taken from
    /// the length of the sets.
    /// </summary>
    public static int[]? Solve(string[] tileLetters, string[] setA, string[] setB, int[]? start = null)
    {
        var solver = new SlideSolver(tileLetters, setA, setB);
        var cells = start ?? Dealt(solver._size);
        if (cells.Length != solver._cells) throw new ArgumentException("the board has the wrong number of cells", nameof(start));
        if (IsSolved(cells, tileLetters, setA, setB)) return [];

        int[]? best = null;
        foreach (var goal in solver.Layouts())
        {
            var taps = solver.SolveFor(goal, cells);
            if (taps != null && (best == null || taps.Length < best.Length)) best = taps;
        }
        return best;
    }

    /// <summary>Every row holds exactly its set-A letters or exactly its set-B letters.</summary>
    public static bool IsSolved(int[] cells, string[] tileLetters, string[] setA, string[] setB)
    {
        int size = SizeOf(cells.Length);
        for (int row = 0; row < size; row++)
            if (!RowCounts(cells, tileLetters, setA, setB, row)) return false;
        return true;
    }

    /// <summary>Slides a tile into the empty cell; the tile must be next to it.</summary>
    public static void Apply(int[] cells, int tile)
    {
        int size = SizeOf(cells.Length);
        int from = Array.IndexOf(cells, tile);
        int empty = Array.IndexOf(cells, 0);
        if (from < 0 || tile == 0 || Distance(from, empty, size) != 1)
            throw new InvalidOperationException($"tile {tile} is not next to the empty cell");
        cells[empty] = tile;
        cells[from] = 0;
    }

    private static bool RowCounts(int[] cells, string[] tileLetters, string[] setA, string[] setB, int row)
    {
        int size = SizeOf(cells.Length);
        bool a = true, b = true;
        for (int k = row * size; k < (row + 1) * size; k++)
        {
            string letter = cells[k] == 0 ? "" : tileLetters[cells[k] - 1];
            a &= letter == setA[k];
            b &= letter == setB[k];
        }
        return a || b;
    }

    private static int Distance(int a, int b, int size) =>
        Math.Abs(a / size - b / size) + Math.Abs(a % size - b % size);

    private int Distance(int a, int b) => Distance(a, b, _size);

    private static int[] Neighbours(int cell, int size)
    {
        int row = cell / size, col = cell % size;
        var around = new List<int>(4);
        if (row > 0) around.Add(cell - size);
        if (row < size - 1) around.Add(cell + size);
        if (col > 0) around.Add(cell - 1);
        if (col < size - 1) around.Add(cell + 1);
        return [.. around];
    }

    /// <summary>
    /// Every full goal the sets allow: each row takes its set-A or its set-B letters, and the whole
    /// board leaves exactly one cell without a letter. In the tables only the short row has a choice.
    /// </summary>
    private IEnumerable<string[]> Layouts()
    {
        var options = new List<string[]>[_size];
        for (int row = 0; row < _size; row++)
        {
            var a = _setA[(row * _size)..((row + 1) * _size)];
            var b = _setB[(row * _size)..((row + 1) * _size)];
            options[row] = [.. new[] { a, b }.Where(o => o.Count(l => l.Length == 0) <= 1)];
            if (options[row].Count == 2 && options[row][0].SequenceEqual(options[row][1])) options[row].RemoveAt(1);
            if (options[row].Count == 0) yield break;
        }

        var choice = new int[_size];
        while (true)
        {
            var goal = choice.SelectMany((c, row) => options[row][c]).ToArray();
            if (goal.Count(l => l.Length == 0) == 1) yield return goal;
            int r = 0;
            while (r < _size && ++choice[r] == options[r].Count) choice[r++] = 0;
            if (r == _size) yield break;
        }
    }

    /// <summary>One goal being worked towards: the board as the taps so far leave it, and the cells already placed.</summary>
    private sealed class Attempt(string[] goal, int[] start)
    {
        public string[] Goal { get; } = goal;
        public int Gap { get; } = Array.IndexOf(goal, "");
        public int[] Cells { get; } = (int[])start.Clone();
        public bool[] Locked { get; } = new bool[start.Length];
        public List<int> Taps { get; } = [];

        public Attempt Copy()
        {
            var copy = new Attempt(Goal, Cells);
            Locked.CopyTo(copy.Locked, 0);
            copy.Taps.AddRange(Taps);
            return copy;
        }

        public void Take(Attempt other)
        {
            other.Cells.CopyTo(Cells, 0);
            other.Locked.CopyTo(Locked, 0);
            Taps.Clear();
            Taps.AddRange(other.Taps);
        }
    }

    /// <summary>Taps that reach <paramref name="goal"/> (one letter per cell, one cell empty), or null.</summary>
    private int[]? SolveFor(string[] goal, int[] start)
    {
        var at = new Attempt(goal, start);
        if (AssignOwners(at) == null) return null;
        int gapRow = at.Gap / _size, gapCol = at.Gap % _size;

        // The rows that hold the gap at the end are the last two; the others close in on them.
        int lastRows = Math.Min(gapRow, _size - 2);
        for (int row = 0; row < lastRows; row++) PlaceRow(at, row);
        for (int row = _size - 1; row > lastRows + 1; row--) PlaceRow(at, row);

        // In those two rows, columns close in on the last block, which holds the gap.
        int block = Math.Clamp(gapCol - BlockWidth / 2, 0, _size - BlockWidth);
        for (int col = 0; col < block; col++) PlaceColumn(at, lastRows, col);
        for (int col = _size - 1; col >= block + BlockWidth; col--) PlaceColumn(at, lastRows, col);

        FinishBlock(at, lastRows, block);
        return Simplify(at.Taps);
    }

    /// <summary>
    /// The tile meant for each cell of the goal (0 for its empty cell). Placed cells keep their
    /// tiles; of each letter, the closest free tile and cell are paired first. When that layout has
    /// the parity that slides cannot reach, two free tiles of one letter trade cells (the pair that
    /// adds the least distance). Null when the tiles' letters do not fit the goal, or no letter is
    /// shared by two free tiles.
    /// <para>
    /// Asked again after each placement, this follows the tiles as they move; and it cannot fail
    /// then: once no two free tiles share a letter, the free tiles have only one layout, the one
    /// the earlier answer already found reachable.
    /// </para>
    /// </summary>
    private int[]? AssignOwners(Attempt at)
    {
        var cells = at.Cells;
        var pairs = new List<(int Distance, int From, int To)>();
        for (int from = 0; from < _cells; from++)
        {
            if (cells[from] == 0 || at.Locked[from]) continue;
            for (int to = 0; to < _cells; to++)
                if (to != at.Gap && !at.Locked[to] && at.Goal[to] == _tileLetters[cells[from] - 1])
                    pairs.Add((Distance(from, to), from, to));
        }
        pairs.Sort();

        var owner = new int[_cells];
        var moved = new bool[_cells];
        int assigned = 0;
        for (int k = 0; k < _cells; k++)
            if (at.Locked[k]) (owner[k], assigned) = (cells[k], assigned + 1);
        foreach (var (_, from, to) in pairs)
        {
            if (moved[from] || owner[to] != 0) continue;
            moved[from] = true;
            owner[to] = cells[from];
            assigned++;
        }
        if (assigned != _cells - 1) return null;
        if (Reachable(cells, owner, at.Gap)) return owner;

        var where = new int[_cells];
        for (int k = 0; k < _cells; k++) where[cells[k]] = k;
        int bestCost = int.MaxValue, first = -1, second = -1;
        for (int x = 0; x < _cells; x++)
            for (int y = x + 1; y < _cells; y++)
            {
                if (x == at.Gap || y == at.Gap || at.Locked[x] || at.Locked[y] || at.Goal[x] != at.Goal[y]) continue;
                int cost = Distance(where[owner[x]], y) + Distance(where[owner[y]], x)
                    - Distance(where[owner[x]], x) - Distance(where[owner[y]], y);
                if (cost < bestCost) (bestCost, first, second) = (cost, x, y);
            }
        if (first < 0) return null;
        (owner[first], owner[second]) = (owner[second], owner[first]);
        return owner;
    }

    /// <summary>
    /// A layout is reachable when the parity of the permutation that carries every cell's content to
    /// its target equals the parity of the empty cell's walk.
    /// </summary>
    private bool Reachable(int[] cells, int[] owner, int gap)
    {
        var targetOf = new int[_cells];
        for (int k = 0; k < _cells; k++) targetOf[owner[k]] = k;
        targetOf[0] = gap;

        var goTo = new int[_cells];
        for (int k = 0; k < _cells; k++) goTo[k] = targetOf[cells[k]];
        int swaps = 0;
        for (int i = 0; i < _cells; i++)
            while (goTo[i] != i)
            {
                int j = goTo[i];
                (goTo[i], goTo[j]) = (goTo[j], goTo[i]);
                swaps++;
            }
        return swaps % 2 == Distance(Array.IndexOf(cells, 0), gap) % 2;
    }

    /// <summary>
    /// A row's tiles two at a time from one end (one alone first on an odd row), the last two
    /// together: from whichever end takes fewer taps.
    /// </summary>
    private void PlaceRow(Attempt at, int row)
    {
        var fromRight = at.Copy();
        PlaceRow(at, row, fromLeft: true);
        PlaceRow(fromRight, row, fromLeft: false);
        if (fromRight.Taps.Count < at.Taps.Count) at.Take(fromRight);
    }

    private void PlaceRow(Attempt at, int row, bool fromLeft)
    {
        int Cell(int i) => row * _size + (fromLeft ? i : _size - 1 - i);
        int i = 0;
        if (_size % 2 == 1) Place(at, Cell(i++));
        for (; i < _size; i += 2) Place(at, Cell(i), Cell(i + 1));
    }

    /// <summary>A column of the last two rows: both its tiles together.</summary>
    private void PlaceColumn(Attempt at, int topRow, int col) =>
        Place(at, topRow * _size + col, (topRow + 1) * _size + col);

    /// <summary>
    /// Brings the tiles meant for one or two cells there without entering placed cells, then marks
    /// those cells placed: a breadth-first search over the empty cell and those tiles' cells.
    /// </summary>
    private void Place(Attempt at, params int[] goalCells)
    {
        var cells = at.Cells;
        var locked = at.Locked;
        var owner = AssignOwners(at) ?? throw new InvalidOperationException("the free tiles lost their layout");
        int n = _cells;
        bool two = goalCells.Length == 2;
        int goalA = goalCells[0], goalB = two ? goalCells[1] : 0;
        int a = Array.IndexOf(cells, owner[goalA]);
        int b = two ? Array.IndexOf(cells, owner[goalB]) : 0;
        int start = Array.IndexOf(cells, 0) + n * (a + n * b);

        _search++;
        _seen[start] = _search;
        int head = 0, tail = 0;
        _queue[tail++] = start;
        int found = a == goalA && b == goalB ? start : -1;
        while (found < 0 && head < tail)
        {
            int s = _queue[head++];
            int empty = s % n;
            a = s / n % n;
            b = s / (n * n);
            foreach (int next in _neighbours[empty])
            {
                if (locked[next]) continue;
                int nextA = a == next ? empty : a;
                int nextB = two && b == next ? empty : b;
                int t = next + n * (nextA + n * nextB);
                if (_seen[t] == _search) continue;
                _seen[t] = _search;
                _parent[t] = s;
                _queue[tail++] = t;
                if (nextA == goalA && nextB == goalB) { found = t; break; }
            }
        }
        if (found < 0) throw new InvalidOperationException($"the tiles for cells {string.Join(", ", goalCells)} cannot be placed");

        var empties = new Stack<int>();
        for (int s = found; s != start; s = _parent[s]) empties.Push(s % n);
        while (empties.Count > 0) Tap(cells, cells[empties.Pop()], at.Taps);
        foreach (int cell in goalCells) locked[cell] = true;
    }

    /// <summary>
    /// Finishes the last block at <paramref name="topRow"/>, <paramref name="leftCol"/>: a
    /// breadth-first search over every arrangement of its cells until both its rows count under
    /// either set, which lets tiles of one letter end in either order.
    /// </summary>
    private void FinishBlock(Attempt at, int topRow, int leftCol)
    {
        var cells = at.Cells;
        int[] region = [.. Enumerable.Range(0, 2 * BlockWidth).Select(i => (topRow + i / BlockWidth) * _size + leftCol + i % BlockWidth)];
        long Encode(int[] board)
        {
            long key = 0;
            for (int i = 0; i < region.Length; i++) key |= (long)board[region[i]] << (6 * i);
            return key;
        }
        void Decode(long key, int[] board)
        {
            for (int i = 0; i < region.Length; i++) board[region[i]] = (int)((key >> (6 * i)) & 0x3F);
        }
        bool Counts(int[] board) =>
            RowCounts(board, _tileLetters, _setA, _setB, topRow) && RowCounts(board, _tileLetters, _setA, _setB, topRow + 1);

        var work = (int[])cells.Clone();
        long start = Encode(cells);
        var parent = new Dictionary<long, long> { [start] = start };
        var queue = new Queue<long>();
        queue.Enqueue(start);
        long? found = Counts(cells) ? start : null;
        while (found == null && queue.Count > 0)
        {
            long key = queue.Dequeue();
            Decode(key, work);
            int empty = Array.IndexOf(work, 0);
            foreach (int next in _neighbours[empty])
            {
                if (Array.IndexOf(region, next) < 0) continue;
                (work[empty], work[next]) = (work[next], 0);
                long moved = Encode(work);
                if (parent.TryAdd(moved, key))
                {
                    if (Counts(work)) { found = moved; break; }
                    queue.Enqueue(moved);
                }
                (work[next], work[empty]) = (work[empty], 0);
            }
        }
        if (found == null) throw new InvalidOperationException("the last block cannot be finished");

        var path = new Stack<long>();
        for (long key = found.Value; key != start; key = parent[key]) path.Push(key);
        while (path.Count > 0)
        {
            Decode(path.Pop(), work);
            Tap(cells, cells[Array.IndexOf(work, 0)], at.Taps);
        }
    }

    private static void Tap(int[] cells, int tile, List<int> taps)
    {
        Apply(cells, tile);
        taps.Add(tile);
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
