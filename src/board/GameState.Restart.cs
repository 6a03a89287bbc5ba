namespace WordSlide;

public sealed partial class GameState
{
    /// <summary>The board watchdog's restart requests (<c>RestartPage</c>).</summary>
    public RestartPageState RestartPage { get; } = new();
}

/// <summary>
/// Restart requests of the board watchdog: 1 asks it to restart that board. The deal code only ever
/// sets them; the watchdog and the restart scene clear them.
/// </summary>
public sealed class RestartPageState
{
    public int _harusRestart44;
    public int _harusRestart55;
    public int _harusRestart66;
}
