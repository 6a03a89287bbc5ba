using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>Builds the shell's part of the game scene and the restart scene.</summary>
public static class ShellScene
{
    public static void Build(GameSceneLayout layout)
    {
    }

    public static void BuildRestart(Scene scene, SceneObject root)
    {
    }
}
