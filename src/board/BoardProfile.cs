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

    /// <summary>Slots, tiles, tracker and tile motion.</summary>
    public required Board.BoardSection Board { get; init; }

    /// <summary>Row checks, colouring, thumbs-up, overlay and hints.</summary>
    public required Rules.RulesSection Rules { get; init; }

    /// <summary>Level controller and displays.</summary>
    public required Levels.LevelsSection Levels { get; init; }
}

/// <summary>The boards' profiles; each board's values are kept with its own subsystem where that has a file of its own.</summary>
public static partial class BoardProfiles
{
    public static readonly BoardProfile L44 = new()
    {
        Prefix = "L44",
        Size = 4,
        Board = new()
        {
            Controller = "L44",
            SilentSlot = 16,
            EmptySlotWatch = new(3, F(1.6f)),
            DealStart = ImmutableArray.Create(
                D(1.0), D(1.2), D(1.4), D(1.6), D(1.8), D(2.0), D(2.2), D(2.4),
                D(2.6), D(2.8), D(3.0), D(3.2), D(3.4), D(3.6), D(3.8)),
            DealDeadline = ImmutableArray.Create(
                D(1.2), D(1.4), D(1.6), D(1.8), D(2.0), D(2.2), D(2.4), D(2.6),
                D(2.8), D(3.0), D(3.2), D(3.4), D(3.6), D(3.8), D(4.0)),
            RequestRestart = static s => s.RestartPage._harusRestart44 = 1,
            SpeedBagi = 1.0f,
            BoardCentre = new(360, 570),
            BoardSide = 540,
        },
        Rules = new()
        {
            Rows = 4,
            HasHelp = true,
            RevealGate = 50,
            RevealCost = 10,
            AllRevealedRows = 4,
            SwapGate = 50,
            SwapCost = 20,
            GreenBlink = WordSlide.Rules.RulesTimelines.FiveFlashes,
            GreenBlinkEnd = WordSlide.Rules.RulesTimelines.FiveFlashesEnd,
            PickWarning = WordSlide.Rules.RulesTimelines.PromptBlink,
            PickWarningEnd = WordSlide.Rules.RulesTimelines.PromptBlinkEnd,
            ThumbsUp = WordSlide.Rules.RulesTimelines.ThumbsUpBuildUp,
            ThumbsUpEnd = WordSlide.Rules.RulesTimelines.ThumbsUpBuildUpEnd,
            Overlay = WordSlide.Rules.RulesTimelines.OccupiedRowsAndBlinks(4),
            Materials = WordSlide.Rules.RulesLook.Tiles,
        },
        Levels = new()
        {
            ControllerName = "Level4X4",
            StoreKey = "Level44",
            WrapIndex = 123,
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
