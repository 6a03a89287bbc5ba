using static WordSlide.Platform.Engine.Thresholds.Threshold;

namespace WordSlide;

public static partial class BoardProfiles
{
    /// <summary>
    /// The 6x6 board. Against the 4x4: no slot watches the deal; the row checks clear their flags at
    /// first activation; every solve asks for an interstitial, whatever the level; the start operation
    /// also forces the tracker; the next-level sequence ends at 8.2 s with the clock widened to double
    /// and never clears the restart mark; the solve sound is asked for by the clock before the frame's
    /// addition; its overlay mirrors only the first 25 slots and 5 rows; deal times on a whole second
    /// are compared in single precision.
    /// </summary>
    public static readonly BoardProfile L66 = new()
    {
        Prefix = "L66",
        Size = 6,
        Board = new()
        {
            Controller = "L66",
            EmptySlotWatch = null,
            // Deal times on a whole second are compared in single precision, the others widen the clock.
            StartInSingle = Board.DealSchedule.StartsOnWholeSecond,
            HasDeadlines = true,
            DeadlineInSingle = Board.DealSchedule.EndsOnWholeSecond,
            RequestRestart = static s => s.RestartPage._harusRestart66 = 1,
            BoardCentre = new(360, 495),
            BoardSide = 450,
        },
        Rules = new()
        {
            HasHelp = true,
            RevealGate = 60,
            RevealCost = 10,
            AllRevealedRows = 6,
            SwapGate = 50,
            SwapCost = 20,
            RowCheckStartClears = true,
            Overlay = WordSlide.Rules.RulesTimelines.SlotLettersAndRowFlags(5),
        },
        Levels = new()
        {
            ControllerName = "Level6X6",
            StoreKey = "Level66",
            WrapStoresIndex = true,
            StoredIndexChecked = true,
            Payout = 30,
            SequenceEnd = D(8.2),
            SequenceEndClearsRestart = false,
            RestartRequest = static s => ref s.LevelKotak._nilaiRestart66,
            StartRaises = WordSlide.Levels.StartRaises.DealArrivalReset | WordSlide.Levels.StartRaises.Tracker,
            FirstShowRebuildsSlots = true,
            Interstitial = WordSlide.Levels.InterstitialRule.EverySolve,
            SoundBeforeAddition = true,
            SceneTextsFromFirstLevel = true,
            Table = WordSlide.Levels.Level66Table.Create,
        },
    };
}
