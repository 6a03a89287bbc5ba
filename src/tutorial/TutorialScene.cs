namespace WordSlide.Tutorial;

/// <summary>Builds this subsystem's objects and components into the game scene.</summary>
public static class TutorialScene
{
    public static void Build(GameSceneLayout layout)
    {
    }
}
