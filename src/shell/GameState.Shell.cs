namespace WordSlide;

public sealed partial class GameState
{
    partial void InitShell()
    {
    }
}
