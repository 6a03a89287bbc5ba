using WordSlide.Platform;
using WordSlide.Platform.Ads;

namespace WordSlide.Tests.Shell;

/// <summary>Ways through the shell with the real buttons, shared by the shell's tests.</summary>
internal static class ShellGame
{
    /// <summary>Adverts that load in half a second and pay after one second of video.</summary>
    public static readonly SimulatedAdOptions QuickAds = new()
    {
        LoadDelay = TimeSpan.FromSeconds(0.5),
        VideoLength = TimeSpan.FromSeconds(1),
        RandomSeed = 1,
    };

    public static HeadlessGame Start(MemorySettings? store = null, SimulatedAdOptions? ads = null, float frameTime = 1f / 60f)
    {
        var game = new HeadlessGame(store, frameTime, ads: ads ?? QuickAds);
        game.Step();
        return game;
    }

    public static MemorySettings Stored(params (string Key, int Value)[] values)
    {
        var store = new MemorySettings();
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }

    public static bool Shown(this HeadlessGame game, string name) => game.Object(name).ActiveInHierarchy;

    public static void PressAll(this HeadlessGame game, params string[] buttons)
    {
        foreach (var b in buttons)
            Assert.True(game.Press(b), $"{b} took no press");
    }

    /// <summary>Opens a board from the start menu (1 4x4, 2 5x5, 3 6x6; the larger two without their lock test).</summary>
    public static void OpenBoard(this HeadlessGame game, int board)
    {
        string button = board switch
        {
            1 => "MenuUtama.KlikLevel4X4",
            2 => "MenuUtama.KlikLevel5X5Test",
            3 => "MenuUtama.KlikLevel6X6Test",
            _ => throw new ArgumentOutOfRangeException(nameof(board)),
        };
        game.Press("MenuUtama.PlayGame");
        if (board == 1)
        {
            game.PressAll(button);
        }
        else
        {
            // The test entries are operations without a button of their own.
            var menu = game.Scene.Component<WordSlide.Shell.MenuUtama>("MenuUtama");
            if (board == 2) menu.KlikLevel5X5Test();
            else menu.KlikLevel6X6Test();
        }
        game.Step();
    }

    /// <summary>Switches board with the shown panel's size drop-down.</summary>
    public static void SwitchBoard(this HeadlessGame game, string fromPrefix, int size)
    {
        game.PressAll(fromPrefix + "LevelKotak.KlikLevel");
        game.Step();
        game.PressAll(fromPrefix + "LevelKotak.PilihLevel" + size);
        game.Step();
    }

    public static void StepUntil(this HeadlessGame game, Func<bool> condition, float maxSeconds = 30)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / game.FrameTime);
        for (int i = 0; i < frames && !condition(); i++) game.Step();
        Assert.True(condition(), "the game never got there");
    }

    /// <summary>
    /// From a shown question (<c>ambilKoin</c>): says yes, waits for the video, lets it play until it
    /// pays and closes it, so the done panel is up.
    /// </summary>
    public static void WatchVideoToTheEnd(this HeadlessGame game)
    {
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        game.StepUntil(() => game.State.TampilkanIklan._selesai == 1);
        game.Ads.CloseShownAdvert();
        game.SettleAdverts();
        game.Step(2);
    }

    /// <summary>The whole get-coins path of a board's menu drop-down, ending with the done panel's OK.</summary>
    public static void GetCoinsFromMenu(this HeadlessGame game, string prefix)
    {
        game.PressAll(prefix + "Menu.KlikMenu");
        game.Step();
        game.PressAll(prefix + "Menu.KlikAmbilKoin", prefix + "Menu.OkAmbilKoin");
        game.WatchVideoToTheEnd();
        game.PressAll("TampilkanIklan.OkSelesai");
    }

    /// <summary>Asks for a locked size from a panel's size drop-down and confirms the locked-size dialog.</summary>
    public static void AskToUnlock(this HeadlessGame game, string prefix, int size)
    {
        game.SwitchBoard(prefix, size);
        Assert.True(game.Shown(prefix + "LevelKotak._imgKurangKoinLevel" + size));
        game.PressAll(prefix + "LevelKotak.OkKoinLevel" + size);
    }

    /// <summary>
    /// Raises a 4x4 restart request and steps until the game scene is back and, if the 4x4 board was
    /// the one shown, its restarted deal has started and ended.
    /// </summary>
    public static void Restart(this HeadlessGame game)
    {
        int loads = game.Runtime.SceneLoads;
        game.State.RestartPage._harusRestart44 = 1;
        game.StepUntil(() => game.Runtime.SceneLoads >= loads + 2, 5);
        game.Step();
        if (game.Store.GetInt("LevelKotak") == 1)
        {
            // The controller takes the pending restart at its first activation and deals.
            game.StepUntil(() => game.State.LevelKotak._nilaiRestart44 == 0, 1);
            Assert.Equal(1, game.State.Level4X4._nextLevel);
        }
        game.StepUntil(() => game.State.Level4X4._nextLevel == 0 && game.State.Level4X4._statusImg == 0, 10);
    }
}
