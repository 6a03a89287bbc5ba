namespace WordSlide;

/// <summary>
/// The game's class-level state: one record per component class, holding that class's shared fields
/// under their own names. Everything starts at 0, "" or null when the process starts and is left alone
/// by scene loads; only the first activations that say so reset their own fields. The record classes
/// live next to the components that own them; each subsystem adds its records in a part of its own.
/// A test builds a fresh root, so tests never share state.
/// </summary>
public sealed partial class GameState
{
    public GameState()
    {
        Level4X4 = new LevelControllerState(4);
        Level5X5 = new LevelControllerState(5);
        Level6X6 = new LevelControllerState(6);
        LevelDEMO = new LevelControllerState(4);
        L44 = new BoardState(4);
        L55 = new BoardState(5);
        L66 = new BoardState(6);
        DEMO = new BoardState(4);
        InitShell();
    }

    /// <summary>The level controllers' records: <c>Level4X4</c>, <c>Level5X5</c>, <c>Level6X6</c>, <c>LevelDEMO</c>.</summary>
    public LevelControllerState Level4X4 { get; }
    public LevelControllerState Level5X5 { get; }
    public LevelControllerState Level6X6 { get; }
    public LevelControllerState LevelDEMO { get; }

    /// <summary>The records of one board's families (slots, tiles, motion, rules), by board prefix.</summary>
    public BoardState L44 { get; }
    public BoardState L55 { get; }
    public BoardState L66 { get; }
    public BoardState DEMO { get; }

    public BoardState Board(string prefix) => prefix switch
    {
        "L44" => L44,
        "L55" => L55,
        "L66" => L66,
        "DEMO" => DEMO,
        _ => throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "unknown board"),
    };

    public LevelControllerState Controller(string prefix) => prefix switch
    {
        "L44" => Level4X4,
        "L55" => Level5X5,
        "L66" => Level6X6,
        "DEMO" => LevelDEMO,
        _ => throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "unknown board"),
    };

    partial void InitShell();
}

/// <summary>
/// Class-level fields of a level controller. The board's own suffix is dropped from the names:
/// <c>_nextLevel</c> is <c>Level4X4._nextLevel44</c> on the 4x4 board, <c>_waktuNextLevel</c> is
/// <c>_waktuNextLevel44</c>, and <c>Level</c> is <c>L44Level</c> (the 0-based level index).
/// </summary>
public sealed class LevelControllerState
{
    public LevelControllerState(int size) => Size = size;

    public int Size { get; }

    /// <summary>Level index (<c>L44Level</c>, <c>L55Level</c>, <c>L66Level</c>).</summary>
    public int Level;

    /// <summary>1 while the next-level sequence, and with it the deal, runs.</summary>
    public int _nextLevel;

    /// <summary>The deal clock: seconds since the next-level sequence started.</summary>
    public float _waktuNextLevel;

    /// <summary>1 while the motion components must clear their deal-arrival flags.</summary>
    public int _lanjutBagi;

    /// <summary>Dialog lock: while not 0, taps on tiles and drop-down toggles are ignored.</summary>
    public int _statusImg;

    /// <summary>Drop-down flag: 1 while an in-level drop-down may be shown.</summary>
    public int _statusKlik;

    /// <summary>1 while the solved-level sequence runs.</summary>
    public int _nilaiGoodJob;

    /// <summary>Clock of the solved-level sequence.</summary>
    public float _waktuGoodJob;

    /// <summary>Number of rows that count.</summary>
    public int _jumlahNilaiHuruf;

    /// <summary>1 = this level's solve allows an interstitial; a board that asks after every solve never writes it.</summary>
    public int _nilaiIklan;

    /// <summary>1 while the advert presenter must show an interstitial.</summary>
    public int _tampilIklan;
}
