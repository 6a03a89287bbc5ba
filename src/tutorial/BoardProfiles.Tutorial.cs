using System.Collections.Immutable;
using static WordSlide.Platform.Engine.Thresholds.Threshold;

namespace WordSlide;

public static partial class BoardProfiles
{
    /// <summary>
    /// The tutorial board: the 4x4 geometry with the tutorial's own families. Its deal has no deadlines,
    /// no slot watch and no restart; its tap handlers close no drop-down; the guarded pair obeys the
    /// forced tap order and counts the practice step, and every tile also has an unguarded button for the
    /// demonstration. Its rows have no help and no overlay, and a thumbs-up starts only within its first
    /// second. The level flow (<c>LevelDEMO</c>) keeps no index, pays nothing and is never restarted.
    /// </summary>
    public static readonly BoardProfile DEMO = new()
    {
        Prefix = "DEMO",
        Size = 4,
        Board = new()
        {
            Controller = "DEMO",
            EmptySlotWatch = null,
            // Tiles 1, 6 and 11 compare their start times in single precision, the others widen the clock.
            StartInSingle = static tile => tile is 1 or 6 or 11,
            HasDeadlines = false,
            RequestRestart = null,
            ClosesDropDowns = false,
            AllowedTile = static s => s.DEMONomorKlik._aktifKotakDEMO,
            CountTap = static s => s.DEMONomorKlik._nomorKlikDEMO += 1,
            UnguardedTapButtons = true,
            BoardCentre = new(360, 570),
            BoardSide = 540,
        },
        Rules = new()
        {
            HasHelp = false,
            ThumbsUpStartAtMost = F(1.0f),
            Overlay = ImmutableArray<WordSlide.Rules.OverlayLabel>.Empty,
        },
        Levels = new()
        {
            ControllerName = "LevelDEMO",
            StoreKey = null,
            WrapStoresIndex = false,
            StoredIndexChecked = true,
            Payout = 0,
            SequenceEnd = D(4.2),
            SequenceEndClearsRestart = false,
            RestartRequest = null,
            StartRaises = WordSlide.Levels.StartRaises.NextLevelOnly,
            FirstShowRebuildsSlots = false,
            Interstitial = WordSlide.Levels.InterstitialRule.RecordFlag,
            Table = WordSlide.Tutorial.TutorialLevel.Create,
        },
    };
}
