using System.Numerics;
using Threshold = WordSlide.Platform.Engine.Thresholds.Threshold;

namespace WordSlide.Board;

/// <summary>
/// Per-board values of the slots, tiles, tracker and tile motion: which level controller the board
/// follows, the exceptions of single slots, the deal's timings with the precision each one is
/// compared in, the restart request the deal raises, and where the board stands on the screen.
/// </summary>
public sealed record BoardSection
{
    /// <summary>Prefix of the level controller record the board reads (see <see cref="GameState.Controller"/>).</summary>
    public required string Controller { get; init; }

    /// <summary>A slot that asks for a restart while it is still empty at a deal-clock threshold; null when none watches.</summary>
    public SlotWatch? EmptySlotWatch { get; init; }

    /// <summary>
    /// The tiles whose deal start is compared in single precision; every other tile widens the deal
    /// clock to double. The times themselves follow from the tile number (see <see cref="DealSchedule"/>).
    /// </summary>
    public Func<int, bool> StartInSingle { get; init; } = static _ => false;

    /// <summary>Whether a started tile has a deadline for its slot's arrival.</summary>
    public required bool HasDeadlines { get; init; }

    /// <summary>The tiles whose deadline is compared in single precision; the others widen the clock.</summary>
    public Func<int, bool> DeadlineInSingle { get; init; } = static _ => false;

    /// <summary>Raises this board's restart request; null when the board is never restarted.</summary>
    public Action<GameState>? RequestRestart { get; init; }

    /// <summary>Whether the tile motion's tap handler first closes the board's in-level drop-downs (<c>_statusKlik</c> = 0).</summary>
    public bool ClosesDropDowns { get; init; } = true;

    /// <summary>
    /// A forced tap order: the one tile whose guarded tap handlers may act, read at every press; null
    /// when any movable tile may be tapped. The unguarded pair of handlers does not ask it.
    /// </summary>
    public Func<GameState, int>? AllowedTile { get; init; }

    /// <summary>Counts a press that the guarded motion handler takes (a practice step); null when nothing counts taps.</summary>
    public Action<GameState>? CountTap { get; init; }

    /// <summary>
    /// Whether every tile also has an unguarded button (its tile's <c>FungsiNilaiBackVideo</c> with its
    /// motion's <c>KlikGerakVideo</c>), for a script to press; the player never reaches it.
    /// </summary>
    public bool UnguardedTapButtons { get; init; }

    /// <summary>Scene value of every tile's deal move factor <c>_speedBagi</c>.</summary>
    public float SpeedBagi { get; init; } = 1f;

    /// <summary>Centre of the square board on the virtual screen.</summary>
    public required Vector2 BoardCentre { get; init; }

    /// <summary>Side of the square board in pixels; the cells share it evenly.</summary>
    public required float BoardSide { get; init; }

    /// <summary>
    /// Height of the row of parking markers the deal pulls the tiles to: by default a little below the
    /// bottom edge of the screen, so parked tiles cover nothing and are seen only as they fly in.
    /// </summary>
    public float ParkingY { get; init; } = BelowTheScreen;

    /// <summary>Clear of the screen by more than the largest tile's half.</summary>
    public const float BelowTheScreen = WordSlide.Platform.Engine.VirtualScreen.Height + 160;

    public Threshold StartOf(int tile) => DealSchedule.Start(tile, StartInSingle(tile));

    public Threshold DeadlineOf(int tile) => DealSchedule.Deadline(tile, DeadlineInSingle(tile));
}

/// <summary>
/// The deal's timetable, the same on every board: tile K leaves its parking marker from
/// 1.0 s + 0.2 s per earlier tile and must have reached its slot 0.2 s later. Each time is worked out
/// from whole tenths, never by adding 0.2 again and again, so tile 24's 5.6 s is the double nearest
/// 5.6 and not an accumulated 5.6000000000000005.
/// </summary>
public static class DealSchedule
{
    /// <summary>Tile K's start time, (2K + 8) / 10 seconds, compared in the precision given.</summary>
    public static Threshold Start(int tile, bool single) => Of(2 * tile + 8, single);

    /// <summary>Tile K's deadline, (2K + 10) / 10 seconds, compared in the precision given.</summary>
    public static Threshold Deadline(int tile, bool single) => Of(2 * tile + 10, single);

    /// <summary>Tile K starts on a whole second (tiles 1, 6, 11, ...).</summary>
    public static bool StartsOnWholeSecond(int tile) => (2 * tile + 8) % 10 == 0;

    /// <summary>Tile K's deadline falls on a whole second (tiles 5, 10, 15, ...).</summary>
    public static bool EndsOnWholeSecond(int tile) => (2 * tile + 10) % 10 == 0;

    private static Threshold Of(int tenths, bool single) =>
        single ? Threshold.F((float)(tenths / 10.0)) : Threshold.D(tenths / 10.0);
}

/// <summary>A slot that must be occupied once the deal clock reaches <paramref name="At"/>.</summary>
public sealed record SlotWatch(int Slot, Threshold At);
