using WordSlide.Levels;
using WordSlide.Platform.Engine;
using WordSlide.Shell;

namespace WordSlide;

/// <summary>
/// Button bindings that join subsystems, made once every builder has run: a button of one
/// subsystem that should also run an operation of another.
/// </summary>
internal static class SceneWiring
{
    public static void Connect(GameSceneLayout layout)
    {
        var scene = layout.Scene;
        var presenter = scene.FindComponent("TampilkanIklan") as TampilkanIklan;
        foreach (var profile in BoardProfiles.Playable)
        {
            string p = profile.Prefix;
            var panel = ShellPanels.Of(p);

            // "Yes" to more coins in the help menu goes on to the reward video, as the shell's own
            // get-coins dialog does: locks on, request the video, wait for it.
            if (presenter != null && scene.Find(p + "NoCoinsYes")?.Button is { } yes)
            {
                yes.Bind(presenter.KlikKoin, "TampilkanIklan.KlikKoin");
                yes.Bind(presenter.PesanVideo, "TampilkanIklan.PesanVideo");
                yes.Bind(presenter.YaAmbilKoin, "TampilkanIklan.YaAmbilKoin");
            }

            // The next button asks for the board's next interstitial, so every later solve that shows
            // one finds one loaded (the presenter's first activation asks only once per scene load).
            if (presenter != null && scene.Find(p + "NextPage")?.Button is { } next)
            {
                var request = panel.PesanIntertial(presenter);
                next.Bind(request, "TampilkanIklan." + request.Method.Name);
            }

            // The help menu's restart goes through the restart scene, as a failed deal does: the board
            // is marked for restart, the game scene loads again and the level controller's start
            // operation deals the stored level. Every board restarts alike.
            if (scene.FindComponent("RestartPage") is RestartPage watchdog &&
                scene.Find(p + "RestartOk")?.Button is { } restart)
            {
                var restartBoard = panel.RestartKotak(watchdog);
                restart.Bind(restartBoard, "RestartPage." + restartBoard.Method.Name);
            }
        }
    }
}
