using System.Globalization;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Desktop;
using WordSlide.Platform.Engine;
using WordSlide.Shell;

namespace WordSlide;

/// <summary>
/// Plays the window by itself through the buttons a player presses, for maintainers: a tour that saves
/// one screenshot of each main screen of every built board, and held screens that the bench times.
/// A board counts as built when its panel holds a board frame, so new boards join the tour by
/// themselves. Each walk is a list of steps; a step waits, presses, or asks for a screenshot.
/// </summary>
internal sealed class WindowTour : IWindowDriver
{
    private readonly IEnumerator<Step> _steps;
    private double _waitUntil;
    private Func<bool>? _waitFor;
    private double _waitForLimit;
    private SceneRuntime _runtime = null!;

    private WindowTour(Func<WindowTour, IEnumerable<Step>> walk)
    {
        _steps = walk(this).GetEnumerator();
    }

    public bool Finished { get; private set; }

    /// <summary>The simulated adverts on screen, to wait for a video and close it.</summary>
    public IAdvertScreen? Adverts { get; set; }

    /// <summary>
    /// The walks by name: "welcome" and "boards" save screenshots into the folder given as the
    /// argument; "hold" keeps the start menu ("start") or a board ("L44") up, "deal" deals a board
    /// again every five seconds, "dialog" keeps a board's exit dialog open, until the window is closed.
    /// </summary>
    public static WindowTour? Create(string walk, string argument) => walk switch
    {
        "welcome" => new WindowTour(t => t.Welcome(argument)),
        "boards" => new WindowTour(t => t.Boards(argument)),
        "hold" => new WindowTour(t => t.Hold(argument, deal: false, dialog: false)),
        "deal" => new WindowTour(t => t.Hold(argument, deal: true, dialog: false)),
        "dialog" => new WindowTour(t => t.Hold(argument, deal: false, dialog: true)),
        _ => null,
    };

    private abstract record Step;
    private sealed record Wait(double Seconds) : Step;
    private sealed record Until(Func<bool> Done, double Limit) : Step;
    private sealed record Shot(string Path) : Step;

    public string? AfterFrame(SceneRuntime runtime)
    {
        _runtime = runtime;
        if (Finished) return null;
        if (_waitFor != null)
        {
            if (!_waitFor() && runtime.Time < _waitForLimit) return null;
            _waitFor = null;
        }
        if (runtime.Time < _waitUntil) return null;
        while (_steps.MoveNext())
        {
            switch (_steps.Current)
            {
                case Wait w:
                    _waitUntil = runtime.Time + w.Seconds;
                    return null;
                case Until u:
                    _waitFor = u.Done;
                    _waitForLimit = runtime.Time + u.Limit;
                    return null;
                case Shot s:
                    Console.WriteLine("screenshot " + s.Path);
                    return s.Path;
            }
        }
        Finished = true;
        return null;
    }

    private Scene Scene => _runtime.Scene;

    private bool Shown(string name) => Scene.Find(name) is { } o && o.ActiveInHierarchy;

    private void Press(string button)
    {
        if (Scene.Find(button) is not { } o)
            throw new InvalidOperationException("the tour cannot find the button " + button);
        _runtime.Press(o);
    }

    /// <summary>The boards whose panel holds a board frame, in the order of the size choice.</summary>
    private IEnumerable<ShellPanelProfile> BuiltBoards() =>
        ShellPanels.All.Where(p => Scene.Find(p.Prefix + "Papan") != null).ToArray();

    private static string Size(ShellPanelProfile p) => p.Prefix[1..2] + "X" + p.Prefix[2..3];

    private IEnumerable<Step> PressAndWait(string button, double seconds = 0.6)
    {
        yield return new Wait(0.05);
        Press(button);
        yield return new Wait(seconds);
    }

    /// <summary>Deals the board's level again, as the help menu's restart does.</summary>
    private IEnumerable<Step> Deal(string prefix)
    {
        foreach (var s in PressAndWait(prefix + "HelpButton", 0.3)) yield return s;
        foreach (var s in PressAndWait(prefix + "HelpRestart", 0.3)) yield return s;
        foreach (var s in PressAndWait(prefix + "RestartOk", 0.05)) yield return s;
    }

    /// <summary>Puts every slot's expected letter into it, which solves the level on the next frame.</summary>
    private IEnumerable<Step> Solve(string prefix)
    {
        yield return new Wait(0.05);
        var board = _runtime.Context.State.Board(prefix);
        for (int k = 1; k <= board.Slots; k++) board.Back[k]._huruf = board.Back[k]._kunciHuruf;
    }

    /// <summary>
    /// A fresh install: the start menu with its welcome prompt, the exit dialog over the banner, then
    /// on the first board the locked sizes, a board's dialog over the banner, and an unlock from its
    /// locked-size dialog through the reward video to the unlocked size.
    /// </summary>
    private IEnumerable<Step> Welcome(string folder)
    {
        string File(string name) => Path.Combine(folder, name + ".png");
        yield return new Wait(1.5);
        yield return new Shot(File("01-start-menu-new-player"));
        foreach (var s in PressAndWait("MenuUtama.Keluar", 1.0)) yield return s;
        yield return new Shot(File("02-exit-dialog-advert"));
        foreach (var s in PressAndWait("MenuUtama.TutupKeluar", 0.3)) yield return s;

        var first = ShellPanels.All.FirstOrDefault(b => !b.Locks.IsDefaultOrEmpty && Scene.Find(b.Prefix + "Papan") != null);
        if (first == null) yield break;
        string p = first.Prefix, locked = first.Locks[0].Size.ToString(CultureInfo.InvariantCulture);
        foreach (var s in PressAndWait("MenuUtama.PlayGame", 0.3)) yield return s;
        yield return new Shot(File("03-size-page-locked"));
        foreach (var s in PressAndWait("MenuUtama.KlikLevel" + Size(first), 1.0)) yield return s;
        foreach (var s in PressAndWait(p + "Menu.KlikMenu", 0.3)) yield return s;
        foreach (var s in PressAndWait(p + "Menu.KlikKeluar")) yield return s;
        yield return new Shot(File("04-board-dialog-advert"));
        foreach (var s in PressAndWait(p + "Menu.BatalKeluar", 0.3)) yield return s;

        foreach (var s in PressAndWait(p + "LevelKotak.KlikLevel")) yield return s;
        yield return new Shot(File("05-locked-sizes"));
        foreach (var s in PressAndWait(p + "LevelKotak.PilihLevel" + locked)) yield return s;
        yield return new Shot(File("06-locked-size-dialog"));
        foreach (var s in PressAndWait(p + "LevelKotak.OkKoinLevel" + locked)) yield return s;
        yield return new Shot(File("07-unlock-question"));
        foreach (var s in PressAndWait("TampilkanIklan.YaAmbilKoin", 0.1)) yield return s;
        yield return new Until(() => Adverts?.Overlay.RewardEarned == true, 60);
        Adverts?.CloseShownAdvert();
        yield return new Wait(1.0);
        yield return new Shot(File("08-unlock-thanks"));
        foreach (var s in PressAndWait("TampilkanIklan.OkSelesai")) yield return s;
        foreach (var s in PressAndWait(p + "LevelKotak.KlikLevel")) yield return s;
        yield return new Shot(File("09-size-unlocked"));
        foreach (var s in PressAndWait(p + "LevelKotak.KlikLevel", 0.3)) yield return s;
    }

    /// <summary>
    /// Every main screen: start menu (with the backdrop chooser, the share notice and the ads note), size
    /// page, then on each built board the deal, the board at rest,
    /// the help menu, the reveal dialog, the swap panel, the menu drop-down and the exit dialog; then a
    /// used rate entry, a reward video, the tutorial's start card and its guided practice.
    /// </summary>
    private IEnumerable<Step> Boards(string folder)
    {
        int n = 10;
        string File(string name) => Path.Combine(folder, (n++).ToString(CultureInfo.InvariantCulture) + "-" + name + ".png");

        yield return new Wait(1.0);
        yield return new Shot(File("start-menu"));
        foreach (var s in PressAndWait("MenuUtama.KlikBackground")) yield return s;
        yield return new Shot(File("backdrop-chooser"));
        foreach (var s in PressAndWait("MenuUtama.BatalBackground")) yield return s;
        foreach (var s in PressAndWait("ShareAndRate.OnAndroidTextSharingClick", 0.3)) yield return s;
        yield return new Shot(File("share-notice"));
        foreach (var s in PressAndWait("HilangBanner.Tutup", 0.3)) yield return s;
        yield return new Shot(File("remove-ads-note"));
        yield return new Wait(2.0);
        foreach (var s in PressAndWait("MenuUtama.PlayGame")) yield return s;
        yield return new Shot(File("size-page"));

        string? current = null;
        foreach (var board in BuiltBoards())
        {
            string p = board.Prefix, size = Size(board);
            if (current == null)
            {
                foreach (var s in PressAndWait("MenuUtama.KlikLevel" + size, 0.05)) yield return s;
            }
            else
            {
                foreach (var s in PressAndWait(current + "LevelKotak.KlikLevel", 0.4)) yield return s;
                foreach (var s in PressAndWait(current + "LevelKotak.PilihLevel" + p[1..], 0.05)) yield return s;
            }
            current = p;
            yield return new Wait(1.0);
            foreach (var s in Deal(p)) yield return s;
            yield return new Wait(2.0);
            yield return new Shot(File(size + "-dealing"));
            // The larger boards deal for longer: wait for this one's deal to end.
            var controller = _runtime.Context.State.Controller(p);
            yield return new Until(() => controller._nextLevel == 0, 20);
            yield return new Wait(1.0);
            yield return new Shot(File(size + "-board-at-rest"));

            foreach (var s in PressAndWait(p + "HelpButton")) yield return s;
            yield return new Shot(File(size + "-help-menu"));
            foreach (var s in PressAndWait(p + "HelpReveal")) yield return s;
            yield return new Shot(File(size + "-reveal-dialog"));
            foreach (var s in PressAndWait(p + "RevealCancel")) yield return s;
            foreach (var s in PressAndWait(p + "HelpButton")) yield return s;
            foreach (var s in PressAndWait(p + "HelpSwap")) yield return s;
            yield return new Shot(File(size + "-swap-panel"));
            foreach (var s in PressAndWait(p + "SwapCancel")) yield return s;

            foreach (var s in PressAndWait(p + "Menu.KlikMenu")) yield return s;
            yield return new Shot(File(size + "-menu-drop-down"));
            foreach (var s in PressAndWait(p + "Menu.KlikKeluar")) yield return s;
            yield return new Shot(File(size + "-exit-dialog"));
            foreach (var s in PressAndWait(p + "Menu.BatalKeluar")) yield return s;

            // The solve, staged: every slot is given the letter its row expects, as if the player had
            // just finished; the rows' thumbs-up pictures build up, then the good-job image shows.
            foreach (var s in Solve(p)) yield return s;
            yield return new Wait(0.18);
            yield return new Shot(File(size + "-rows-thumbs-up"));
            yield return new Until(() => Shown(p + "GoodJob"), 5);
            yield return new Wait(0.5);
            yield return new Shot(File(size + "-good-job"));
            yield return new Until(() => Shown(p + "NextPage"), 10);
            foreach (var s in PressAndWait(p + "NextPage", 0.3)) yield return s;
            yield return new Until(() => controller._nextLevel == 0, 20);
        }
        if (current == null) yield break;

        // The rate and tutorial entries are on one board's menu only: go back to that board.
        var withRate = ShellPanels.Of(current).HasEntry(MenuEntry.Ratting) ? null
            : BuiltBoards().FirstOrDefault(b => b.HasEntry(MenuEntry.Ratting));
        if (withRate != null)
        {
            foreach (var s in PressAndWait(current + "LevelKotak.KlikLevel", 0.4)) yield return s;
            foreach (var s in PressAndWait(current + "LevelKotak.PilihLevel" + withRate.Prefix[1..], 0.05)) yield return s;
            current = withRate.Prefix;
            yield return new Wait(1.0);
        }

        // The menu's rate entry once used: its link cannot be opened here, and the entry takes no more presses.
        foreach (var s in PressAndWait(current + "Menu.KlikMenu")) yield return s;
        foreach (var s in PressAndWait(current + "Menu.KlikRatting")) yield return s;
        foreach (var s in PressAndWait(current + "Menu.OkRatting", 0.3)) yield return s;
        yield return new Shot(File("link-notice"));
        yield return new Wait(2.0);
        foreach (var s in PressAndWait(current + "Menu.KlikMenu", 0.3)) yield return s;
        yield return new Shot(File("rate-used"));
        foreach (var s in PressAndWait(current + "Menu.KlikMenu")) yield return s;

        // A reward video from the menu's get-coins entry, while it plays and once it has paid.
        foreach (var s in PressAndWait(current + "Menu.KlikMenu")) yield return s;
        foreach (var s in PressAndWait(current + "Menu.KlikAmbilKoin")) yield return s;
        yield return new Shot(File("coins-dialog"));
        foreach (var s in PressAndWait(current + "Menu.OkAmbilKoin")) yield return s;
        foreach (var s in PressAndWait("TampilkanIklan.YaAmbilKoin", 0.1)) yield return s;
        yield return new Until(() => Adverts?.Overlay.Showing == FullWindowAdvert.RewardVideo, 20);
        yield return new Wait(1.5);
        yield return new Shot(File("reward-video"));
        yield return new Until(() => Adverts?.Overlay.RewardEarned == true, 60);
        yield return new Wait(0.5);
        yield return new Shot(File("reward-video-earned"));
        Adverts?.CloseShownAdvert();
        yield return new Wait(1.0);
        yield return new Shot(File("reward-paid"));
        foreach (var s in PressAndWait("TampilkanIklan.OkSelesai")) yield return s;

        // The tutorial from the board's menu: its start card, then the guided practice.
        foreach (var s in PressAndWait(current + "Menu.KlikMenu")) yield return s;
        foreach (var s in PressAndWait(current + "Menu.KlikDemo")) yield return s;
        foreach (var s in PressAndWait(current + "Menu.OkDemo", 1.0)) yield return s;
        yield return new Shot(File("tutorial-card"));
        foreach (var s in PressAndWait("LevelDEMO.MulaiDEMO", 0.5)) yield return s;
        yield return new Until(() => Shown("PraktekDEMO._imgDialog2"), 30);
        yield return new Wait(0.5);
        yield return new Shot(File("guided-practice"));
        yield return new Until(() => Shown("PraktekDEMO.SiapPraktek"), 30);
        yield return new Wait(0.5);
        yield return new Shot(File("guided-practice-ready"));

        // The demonstration solves the board by itself; its next button brings the finish card.
        foreach (var s in PressAndWait("DEMOMenu", 0.5)) yield return s;
        foreach (var s in PressAndWait("LevelDEMO.MulaiVideoDEMO", 0.5)) yield return s;
        yield return new Until(() => Shown("DEMONextPage"), 60);
        foreach (var s in PressAndWait("DEMONextPage", 1.0)) yield return s;
        yield return new Shot(File("tutorial-finish"));
    }

    /// <summary>Keeps one screen up for the bench: the start menu, or a board at rest, with a dialog open, or dealing again and again.</summary>
    private IEnumerable<Step> Hold(string screen, bool deal, bool dialog)
    {
        yield return new Wait(0.5);
        if (screen == "start")
        {
            while (true) yield return new Wait(60);
        }
        var board = ShellPanels.All.FirstOrDefault(p => p.Prefix == screen)
            ?? throw new InvalidOperationException("no board " + screen);
        foreach (var s in PressAndWait("MenuUtama.PlayGame", 0.3)) yield return s;
        foreach (var s in PressAndWait("MenuUtama.KlikLevel" + Size(board), 0.1)) yield return s;
        yield return new Wait(1.0);
        if (dialog)
        {
            foreach (var s in PressAndWait(board.Prefix + "Menu.KlikMenu", 0.3)) yield return s;
            foreach (var s in PressAndWait(board.Prefix + "Menu.KlikKeluar", 0.3)) yield return s;
        }
        while (true)
        {
            if (deal)
                foreach (var s in Deal(board.Prefix)) yield return s;
            yield return new Wait(5.0);
        }
    }
}
