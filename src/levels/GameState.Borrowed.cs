namespace WordSlide;

// Class-level fields of other subsystems that the level controller and its displays read or write,
// under their own names. They belong to the board selection, the coin wallet and the help menu; this
// part holds them only until those records exist in the state root, and goes when they do.

public sealed partial class GameState
{
    /// <summary>Board selection (<c>LevelKotak</c>).</summary>
    public LevelKotakState LevelKotak { get; } = new();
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
