using static WordSlide.Platform.Engine.Thresholds.Threshold;

namespace WordSlide;

public static partial class BoardProfiles
{
    /// <summary>
    /// The 5x5 board. Against the 4x4: no slot watches the deal; the row checks clear their flags at
    /// first activation; a thumbs-up starts only within its first second; every solve asks for an
    /// interstitial; the start operation also forces the tracker; the next-level sequence ends at 6.0 s
    /// in single precision and leaves the restart mark alone; the solve sound is asked for by the clock
    /// before the frame's addition; deal times on a whole second are compared in single precision.
    /// </summary>
    public static readonly BoardProfile L55 = new()
    {
        Prefix = "L55",
        Size = 5,
        Board = new()
        {
            Controller = "L55",
            EmptySlotWatch = null,
            // Deal times on a whole second are compared in single precision, the others widen the clock.
            StartInSingle = Board.DealSchedule.StartsOnWholeSecond,
            HasDeadlines = true,
            DeadlineInSingle = Board.DealSchedule.EndsOnWholeSecond,
            RequestRestart = static s => s.RestartPage._harusRestart55 = 1,
            BoardCentre = new(360, 540),
            BoardSide = 500,
        },
        Rules = new()
        {
            HasHelp = true,
            RevealGate = 50,
            RevealCost = 10,
            AllRevealedRows = 5,
            SwapGate = 50,
            SwapCost = 20,
            RowCheckStartClears = true,
            ThumbsUpStartAtMost = F(1.0f),
            Overlay = WordSlide.Rules.RulesTimelines.SlotLettersAndRowFlags(5),
        },
        Levels = new()
        {
            ControllerName = "Level5X5",
            StoreKey = "Level55",
            WrapStoresIndex = true,
            StoredIndexChecked = true,
            Payout = 25,
            SequenceEnd = F(6.0f),
            SequenceEndClearsRestart = false,
            RestartRequest = static s => ref s.LevelKotak._nilaiRestart55,
            StartRaises = WordSlide.Levels.StartRaises.DealArrivalReset | WordSlide.Levels.StartRaises.Tracker,
            FirstShowRebuildsSlots = true,
            Interstitial = WordSlide.Levels.InterstitialRule.RecordFlag,
            SoundBeforeAddition = true,
            SceneTextsFromFirstLevel = true,
            Table = WordSlide.Levels.Level55Table.Create,
        },
    };
}
