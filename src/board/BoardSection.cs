using System.Collections.Immutable;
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

    /// <summary>The slot the deal leaves empty: its entry only marks it occupied (no sound, no arrival report).</summary>
    public required int SilentSlot { get; init; }

    /// <summary>A slot that asks for a restart while it is still empty at a deal-clock threshold; null when none watches.</summary>
    public SlotWatch? EmptySlotWatch { get; init; }

    /// <summary>Deal start time of each tile, tile 1 first.</summary>
    public required ImmutableArray<Threshold> DealStart { get; init; }

    /// <summary>Deal deadline of each tile, tile 1 first; empty when the deal has no deadlines.</summary>
    public ImmutableArray<Threshold> DealDeadline { get; init; } = ImmutableArray<Threshold>.Empty;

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

    public Threshold StartOf(int tile) => DealStart[tile - 1];

    public bool HasDeadlines => !DealDeadline.IsDefaultOrEmpty;

    public Threshold DeadlineOf(int tile) => DealDeadline[tile - 1];
}

/// <summary>A slot that must be occupied once the deal clock reaches <paramref name="At"/>.</summary>
public sealed record SlotWatch(int Slot, Threshold At);
