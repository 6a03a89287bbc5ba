namespace WordSlide.Board;

/// <summary>Builds this subsystem's objects and components into the game scene.</summary>
public static class BoardScene
{
    public static void Build(GameSceneLayout layout)
    {
    }
}
