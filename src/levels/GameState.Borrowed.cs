namespace WordSlide;

// Class-level fields of other subsystems that the level controller and its displays read or write,
// under their own names. They belong to the board selection, the coin wallet and the help menu; this
// part holds them only until those records exist in the state root, and goes when they do.

public sealed partial class GameState
{
    /// <summary>Board selection (<c>LevelKotak</c>).</summary>
    public LevelKotakState LevelKotak { get; } = new();

    /// <summary>Coin wallet (<c>KoinKeluar</c>).</summary>
    public KoinKeluarState KoinKeluar { get; } = new();
}

public sealed partial class BoardState
{
    /// <summary>Help menu: reveal-answer and letter-swap hints (<c>L44Bantuan</c>).</summary>
    public BantuanState Bantuan { get; } = new();
}

/// <summary>Board selection: the panel shown, and the restart request of each board.</summary>
public sealed class LevelKotakState
{
    /// <summary>1 = 4x4, 2 = 5x5, 3 = 6x6, 4 = tutorial.</summary>
    public int _levelKotak;
    /// <summary>1 while the game scene is being reloaded to restart that board.</summary>
    public int _nilaiRestart44;
    public int _nilaiRestart55;
    public int _nilaiRestart66;
}

/// <summary>The coin wallet.</summary>
public sealed class KoinKeluarState
{
    /// <summary>The coin balance of the whole game.</summary>
    public int JumlahKoin;
}

/// <summary>The help menu's per-level flags, rows A..D (A = row 1).</summary>
public sealed class BantuanState
{
    /// <summary>Row's answer revealed (by the hint, or because the row counted).</summary>
    public int _bantuJwbA, _bantuJwbB, _bantuJwbC, _bantuJwbD;
    /// <summary>Row ticked in the reveal-answer dialog.</summary>
    public int _klikJwbA, _klikJwbB, _klikJwbC, _klikJwbD;
    /// <summary>Row's green blink requested.</summary>
    public int _hijauJwbA, _hijauJwbB, _hijauJwbC, _hijauJwbD;
    /// <summary>Row's green blink finished, or the row counted.</summary>
    public int _sudahHijauA, _sudahHijauB, _sudahHijauC, _sudahHijauD;
    /// <summary>The letter swap was used in this level.</summary>
    public int _sudahTukar;
    /// <summary>Letter freeze: while 1 the level controller writes no tile letters.</summary>
    public int _statusTukarHuruf;
}
