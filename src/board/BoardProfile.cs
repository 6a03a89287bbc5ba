using System.Collections.Immutable;
using static WordSlide.Platform.Engine.Thresholds.Threshold;

namespace WordSlide;

/// <summary>
/// Everything that differs between the boards (4x4, 5x5, 6x6, tutorial) and between members of a
/// family on one board, in one place per board. Shared code reads these values and never tests the
/// board's name. Each subsystem keeps its own section.
/// </summary>
public sealed record BoardProfile
{
    /// <summary>Class prefix of the board's families: "L44", "L55", "L66" or "DEMO".</summary>
    public required string Prefix { get; init; }

    /// <summary>Board side S.</summary>
    public required int Size { get; init; }

    public int Slots => Size * Size;
    public int Tiles => Size * Size - 1;

    /// <summary>The slot the deal leaves empty (the last): its entry only marks it occupied, with no sound and no arrival report.</summary>
    public int SilentSlot => Slots;

    /// <summary>Slots, tiles, tracker and tile motion.</summary>
    public required Board.BoardSection Board { get; init; }

    /// <summary>Row checks, colouring, thumbs-up, overlay and hints.</summary>
    public required Rules.RulesSection Rules { get; init; }

    /// <summary>Level controller and displays.</summary>
    public required Levels.LevelsSection Levels { get; init; }
}

/// <summary>The boards' profiles, one file per board.</summary>
public static partial class BoardProfiles
{
    /// <summary>
    /// The boards a player can choose, in board-selection order. The game scene builds one panel of
    /// board, rules and levels per entry and wires each the same way; adding a board is adding a
    /// profile here and its level table. (A property, not a field: the profiles live in files of
    /// their own, whose static fields are set in no fixed order.)
    /// </summary>
    public static ImmutableArray<BoardProfile> Playable => [L44, L55, L66];

    public static readonly BoardProfile L44 = new()
    {
        Prefix = "L44",
        Size = 4,
        Board = new()
        {
            Controller = "L44",
            EmptySlotWatch = new(3, F(1.6f)),
            HasDeadlines = true,
            RequestRestart = static s => s.RestartPage._harusRestart44 = 1,
            BoardCentre = new(360, 570),
            BoardSide = 540,
        },
        Rules = new()
        {
            HasHelp = true,
            RevealGate = 50,
            RevealCost = 10,
            AllRevealedRows = 4,
            SwapGate = 50,
            SwapCost = 20,
            Overlay = WordSlide.Rules.RulesTimelines.OccupiedRowsAndBlinks(4),
        },
        Levels = new()
        {
            ControllerName = "Level4X4",
            StoreKey = "Level44",
            WrapStoresIndex = true,
            StoredIndexChecked = true,
            Payout = 20,
            SequenceEnd = Platform.Engine.Thresholds.Threshold.D(4.2),
            SequenceEndClearsRestart = true,
            RestartRequest = static s => ref s.LevelKotak._nilaiRestart44,
            StartRaises = WordSlide.Levels.StartRaises.DealArrivalReset,
            FirstShowRebuildsSlots = true,
            Interstitial = WordSlide.Levels.InterstitialRule.RecordFlag,
            Table = WordSlide.Levels.Level44Table.Create,
        },
    };
}
