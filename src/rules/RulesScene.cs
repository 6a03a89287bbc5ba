namespace WordSlide.Rules;

/// <summary>Builds this subsystem's objects and components into the game scene.</summary>
public static class RulesScene
{
    public static void Build(GameSceneLayout layout)
    {
    }
}
