namespace WordSlide;

public sealed partial class GameState
{
    /// <summary>The coin wallet's shared fields.</summary>
    public KoinKeluarState KoinKeluar { get; } = new();
}

/// <summary>The coin wallet (<c>KoinKeluar</c>): one balance for the whole game.</summary>
public sealed class KoinKeluarState
{
    public int JumlahKoin;
}
