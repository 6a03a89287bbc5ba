using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>A class-level int field of the state root, chosen per board (the board's restart request).</summary>
public delegate ref int StateField(GameState state);

/// <summary>When the solved-level sequence asks the advert presenter for an interstitial.</summary>
public enum InterstitialRule
{
    /// <summary>Only after levels whose record asks for one (the solve test raises <c>_nilaiIklan</c>).</summary>
    RecordFlag,
    /// <summary>After every solve: no permission flag is kept, and the table marks no level.</summary>
    EverySolve,
}

/// <summary>What the start operation of the restart path raises besides the next-level flag.</summary>
[Flags]
public enum StartRaises
{
    NextLevelOnly = 0,
    /// <summary><c>_lanjutBagi</c> = 1, so the deal-arrival flags of an interrupted deal are cleared.</summary>
    DealArrivalReset = 1,
    /// <summary>The empty-slot tracker is forced to the last slot at once, not only by the sequence.</summary>
    Tracker = 2,
}

/// <summary>Per-board values of the level controller and its displays.</summary>
public sealed record LevelsSection
{
    /// <summary>Name the level controller is registered under ("Level4X4").</summary>
    public required string ControllerName { get; init; }

    /// <summary>Stored setting holding the level index ("Level44"); null on a board that keeps none (index 0 always).</summary>
    public required string? StoreKey { get; init; }

    /// <summary>True: the wrap stores 0, so a relaunch resumes where the player is. False: the wrap stores nothing.</summary>
    public required bool WrapStoresIndex { get; init; }

    /// <summary>True: a stored index with no level in the table is read as 0.</summary>
    public required bool StoredIndexChecked { get; init; }

    /// <summary>Coins the next button pays.</summary>
    public required int Payout { get; init; }

    /// <summary>The next button pays only while the balance is at most this.</summary>
    public int PayoutCeiling { get; init; } = 1000;

    /// <summary>The coin hint at the next button is shown while the balance is at most this.</summary>
    public int CoinHintCeiling { get; init; } = 500;

    /// <summary>Clock value at which the next-level sequence ends, with its comparison.</summary>
    public required Thresholds.Threshold SequenceEnd { get; init; }

    /// <summary>True: the end of the next-level sequence also clears the board's restart request.</summary>
    public required bool SequenceEndClearsRestart { get; init; }

    /// <summary>The board's restart request in the board selection (<c>LevelKotak._nilaiRestart44</c>); null on a board never restarted.</summary>
    public required StateField? RestartRequest { get; init; }

    /// <summary>What the start operation raises besides the next-level flag.</summary>
    public required StartRaises StartRaises { get; init; }

    /// <summary>
    /// True: a first show without a pending restart clears the slots' occupied flags, so the trigger
    /// entries of that first frame rebuild them from where the tiles stand.
    /// </summary>
    public required bool FirstShowRebuildsSlots { get; init; }

    public required InterstitialRule Interstitial { get; init; }

    /// <summary>
    /// True: the question and answer strings start from the texts the scene was laid out with, which
    /// are the first level's; false: they start empty. Either way the labels show them for the first
    /// frame after a load and the current level's texts from the next.
    /// </summary>
    public bool SceneTextsFromFirstLevel { get; init; }

    /// <summary>Builds the board's level table; the scene builds it once and hands it to the controller and displays.</summary>
    public required Func<LevelTable> Table { get; init; }

    // Timeline of the next-level sequence (single-precision at-least tests).
    public float RevealAt { get; init; } = 0.5f;
    public float RoundAt { get; init; } = 1.0f;

    /// <summary>
    /// True: the solve sound is asked for while the solved-level clock, before this frame's time is
    /// added, is at most <see cref="SoundUntil"/>; false: the clock after the addition is tested.
    /// </summary>
    public bool SoundBeforeAddition { get; init; }

    // Timeline of the solved-level sequence (single-precision tests, bounds included).
    public float SoundUntil { get; init; } = 1.0f;
    public float GoodJobFrom { get; init; } = 1.0f;
    public float GoodJobUntil { get; init; } = 4.0f;
    public float AdvertFrom { get; init; } = 4.0f;
    public float AdvertUntil { get; init; } = 5.0f;
    public float NextFrom { get; init; } = 5.0f;
}
