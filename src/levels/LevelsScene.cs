namespace WordSlide.Levels;

/// <summary>Builds this subsystem's objects and components into the game scene.</summary>
public static class LevelsScene
{
    public static void Build(GameSceneLayout layout)
    {
    }
}
