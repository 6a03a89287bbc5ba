using WordSlide.Platform.Engine;

namespace WordSlide;

/// <summary>The two scenes of the game, built in code, by build index.</summary>
public static class GameScenes
{
    public const int GameSceneIndex = 0;
    public const int RestartSceneIndex = 1;

    public static Scene Build(SceneRuntime runtime, int buildIndex) => buildIndex switch
    {
        GameSceneIndex => BuildGame(runtime),
        RestartSceneIndex => BuildRestart(runtime),
        _ => throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene with that build index"),
    };

    private static Scene BuildGame(SceneRuntime runtime)
    {
        var scene = new Scene(runtime, "Game", GameSceneIndex);
        var layout = GameSceneLayout.Create(scene);
        Shell.ShellScene.Build(layout);
        Board.BoardScene.Build(layout);
        Rules.RulesScene.Build(layout);
        Levels.LevelsScene.Build(layout);
        Tutorial.TutorialScene.Build(layout);
        SceneWiring.Connect(layout);
        return scene;
    }

    private static Scene BuildRestart(SceneRuntime runtime)
    {
        var scene = new Scene(runtime, "Restart", RestartSceneIndex);
        var root = scene.Create("RestartRoot");
        Shell.ShellScene.BuildRestart(scene, root);
        return scene;
    }
}

/// <summary>
/// The fixed layers of the game scene, in drawing order: the backdrop, the four board panels (hidden
/// at load; at most one is shown at a time), and the shell's own interface on top.
/// </summary>
public sealed record GameSceneLayout(
    Scene Scene,
    SceneObject Root,
    SceneObject BackdropLayer,
    SceneObject Panel44,
    SceneObject Panel55,
    SceneObject Panel66,
    SceneObject PanelDemo,
    SceneObject ShellLayer)
{
    public static GameSceneLayout Create(Scene scene)
    {
        var root = scene.Create("GameRoot");
        root.Position = VirtualScreen.Centre;
        root.Size = new(VirtualScreen.Width, VirtualScreen.Height);
        var backdrop = scene.Create("BackdropLayer", root);
        SceneObject Panel(string name)
        {
            var p = scene.Create(name, root);
            p.Position = VirtualScreen.Centre;
            p.Size = new(VirtualScreen.Width, VirtualScreen.Height);
            p.Hide();
            return p;
        }
        var p44 = Panel(PanelName("L44"));
        var p55 = Panel(PanelName("L55"));
        var p66 = Panel(PanelName("L66"));
        var demo = Panel(PanelName("DEMO"));
        var shell = scene.Create("ShellLayer", root);
        return new GameSceneLayout(scene, root, backdrop, p44, p55, p66, demo, shell);
    }

    /// <summary>The panel object's name for a board prefix: "PanelLevel44", .., "PanelDemo".</summary>
    public static string PanelName(string prefix) => prefix == "DEMO" ? "PanelDemo" : "PanelLevel" + prefix[1..];

    public SceneObject Panel(string prefix) => prefix switch
    {
        "L44" => Panel44,
        "L55" => Panel55,
        "L66" => Panel66,
        "DEMO" => PanelDemo,
        _ => throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "unknown board"),
    };
}
