using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// Builds the shell's part of the game scene and the restart scene.
/// <para>Object names, so tests and tools can find them:</para>
/// <list type="bullet">
/// <item>A button is named after the first operation it runs: "Component.Operation", for example
/// "MenuUtama.PlayGame", "L44Menu.KlikMenu", "L55LevelKotak.PilihLevel66", "TampilkanIklan.YaAmbilKoin",
/// "Background.Background7". The menu drop-downs' and size drop-downs' components are named after their
/// panel ("L44Menu", "L66LevelKotak"), and so are their buttons.</item>
/// <item>An object a component refers to is named "Component.field", for example "MenuUtama._objectLevel",
/// "MenuUtama._kunciLevel55", "L44Menu._imgKoin", "L44LevelKotak._imgKurangKoinLevel66", "Welcome._objectTunjuk3",
/// "Background.BG4", "TampilkanIklan.gagalVideo", "Restart._texKoin". Where such a field is itself a
/// button, the button's name wins: <c>_buttonBack</c> is "MenuUtama.KlikBack", <c>_imgOkKeluar</c> is
/// "MenuUtama.OkKeluar", <c>_buttonRatting</c> is "L44Menu.KlikRatting", <c>_buttonKanan</c> and
/// <c>_buttonKiri</c> are "Background.ArahKanan" and "Background.ArahKiri".</item>
/// <item>Scene wiring that is no component's operation: "PanelDemo.KlikLevel4X4" leaves the tutorial for the 4x4 board, "HilangBanner.Tutup"
/// shows the token "HilangBanner.Token" (tagged "HilangBanner") inside the banner switch's volume.</item>
/// </list>
/// <para>
/// Wiring beyond the operations themselves: every backdrop dialog's open, OK and cancel buttons also
/// show or hide the one backdrop chooser ("Background.Chooser") and run the chooser's own OK or cancel;
/// the get-coins dialog's and the locked-size dialogs' OK run the presenter's <c>KlikKoin</c> and show
/// its question; the question's yes requests the reward video before the wait starts; the start menu's
/// exit button only shows its dialog (arming exit), whose Leave quits through the interstitial when one
/// is loaded and at once otherwise, and whose Stay disarms exit again; the 4x4 tutorial dialog's OK
/// opens the tutorial; every in-level exit dialog's OK quits.
/// </para>
/// </summary>
public static class ShellScene
{
    /// <summary>In a board panel, the shell's toggles, lists and dialogs draw above the board.</summary>
    private const int PanelBarLayer = 10;
    private const int PanelListLayer = 11;
    private const int PanelDialogLayer = 12;

    /// <summary>In the shell's own layer, the backdrop chooser draws above the start menu, and the get-coins dialogs above all.</summary>
    private const int ChooserLayer = 15;
    private const int PresenterLayer = 20;

    private static readonly Vector2 Full = new(VirtualScreen.Width, VirtualScreen.Height);

    public static void Build(GameSceneLayout layout)
    {
        var ui = new ShellUi(layout.Scene);
        var settings = layout.Scene.Runtime.Context.Settings;
        var shell = layout.ShellLayer;

        var background = BuildBackdrop(ui, layout.BackdropLayer);

        // The advert component comes before the presenter, so the service is set up before the
        // presenter's first requests.
        var ad = ui.Group("PenyediaIklan", shell).Add(new PenyediaIklan());
        var presenter = ui.Group("TampilkanIklan", shell).Add(new TampilkanIklan { ad = ad });
        var shareAndRate = ui.Group("ShareAndRate", shell).Add(
            new ShareAndRate(settings.ShareSubject, settings.StorePageUrl, settings.StoreAppLink));

        BuildPresenterDialogs(ui, shell, presenter);
        var chooser = ui.Group("Background.Chooser", shell, ChooserLayer);
        BuildChooser(ui, chooser, background);
        var menu = BuildStartMenu(ui, shell, background, chooser, presenter, shareAndRate, settings.StorePageUrl);

        var selection = ui.Group("LevelKotak", shell).Add(new LevelKotak
        {
            _panelMenuUtama = menu._panelUtama,
            _panelLevel44 = layout.Panel44,
            _panelLevel55 = layout.Panel55,
            _panelLevel66 = layout.Panel66,
            _panelDemo = layout.PanelDemo,
        });
        _ = selection;

        foreach (var panel in ShellPanels.All)
        {
            var panelObject = layout.Panel(panel.Prefix);
            var bar = ui.Group(panel.Prefix + ".ShellBar", panelObject, PanelBarLayer);
            var lists = ui.Group(panel.Prefix + ".ShellLists", panelObject, PanelListLayer);
            var dialogs = ui.Group(panel.Prefix + ".ShellDialogs", panelObject, PanelDialogLayer);
            BuildMenuDropDown(ui, panel, bar, lists, dialogs, background, chooser, menu, presenter, settings.OtherGameUrl);
            BuildSizeDropDown(ui, panel, bar, lists, dialogs, presenter);
        }

        var demoBar = ui.Group("PanelDemo.ShellBar", layout.PanelDemo, PanelBarLayer);
        ui.Button("PanelDemo.KlikLevel4X4", demoBar, new(100, 70), new(170, 84), "To 4x4", ShellLook.Secondary,
            (menu.KlikLevel4X4, "MenuUtama.KlikLevel4X4"));

        BuildWallet(ui, shell);
        BuildBannerSwitch(ui, shell, presenter);

        ui.Group("RestartPage", shell).Add(new RestartPage
        {
            _restartScene1 = GameScenes.RestartSceneIndex,
            _restartScene2 = GameScenes.RestartSceneIndex,
            _restartScene3 = GameScenes.RestartSceneIndex,
            _panelLevel44 = layout.Panel44,
        });
    }

    public static void BuildRestart(Scene scene, SceneObject root)
    {
        var ui = new ShellUi(scene);
        root.Position = VirtualScreen.Centre;
        root.Size = Full;
        root.Image = new UiImage(ShellLook.Night, Shape.Rect);
        ui.Label("Restart.Title", root, new(360, 540), new(640, 80), "Dealing the board again...", 40, ShellLook.LightText);
        ui.Box("Restart.Coin", root, new(290, 660), new(64, 64), ShellLook.Gold, Shape.Coin);
        var coins = ui.Label("Restart._texKoin", root, new(400, 660), new(160, 70), "", 44, ShellLook.LightText);
        ui.Group("Restart", root).Add(new Restart
        {
            _restartScene = GameScenes.GameSceneIndex,
            _texKoin = coins.Text,
        });
    }

    private static Background BuildBackdrop(ShellUi ui, SceneObject layer)
    {
        var image = ui.Box("Background", layer, VirtualScreen.Centre, Full, ShellLook.DefaultBackdrop, Shape.Backdrop);
        var background = image.Add(new Background());
        for (int k = 1; k <= Background.Count; k++) background.Mat[k] = ShellLook.Backdrops[k - 1];
        return background;
    }

    private static MenuUtama BuildStartMenu(ShellUi ui, SceneObject shell, Background background, SceneObject chooser,
        TampilkanIklan presenter, ShareAndRate shareAndRate, string storePage)
    {
        var panel = ui.Group("MenuUtama", shell);
        panel.Size = Full;
        var menu = panel.Add(new MenuUtama { ANDROID_RATE_URL = storePage, _panelUtama = panel });

        // Front page.
        var front = ui.Group("MenuUtama._objectUtama", panel);
        menu._objectUtama = front;
        ui.Box("MenuUtama.Banner", front, new(360, 210), new(580, 150), ShellLook.Primary).Text =
            new UiText(84, ShellLook.LightText) { Text = "WORD SLIDE" };
        ui.Box("MenuUtama.Tagline", front, new(360, 320), new(560, 58), ShellLook.Pill).Text =
            new UiText(28, ShellLook.InkColor) { Text = "Slide the tiles. Spell the answers." };
        var size = new Vector2(440, 100);
        SceneObject[] column =
        [
            ui.Button("MenuUtama.PlayGame", front, new(360, 500), size, "Play", ShellLook.Confirm, (menu.PlayGame, "MenuUtama.PlayGame")),
            ui.Button("MenuUtama.KlikDemo", front, new(360, 615), size, "How to play", ShellLook.Secondary, (menu.KlikDemo, "MenuUtama.KlikDemo")),
            ui.Button("MenuUtama.KlikBackground", front, new(360, 730), size, "Backdrop", ShellLook.Secondary,
                (menu.KlikBackground, "MenuUtama.KlikBackground"), (chooser.Show, "Background.Chooser.Show")),
            ui.Button("MenuUtama.Ratting", front, new(360, 845), size, "Rate us", ShellLook.Primary, (menu.Ratting, "MenuUtama.Ratting")),
            ui.Button("MenuUtama.Keluar", front, new(360, 960), size, "Exit", ShellLook.Danger,
                (menu.Keluar, "MenuUtama.Keluar")),
            ui.Button("ShareAndRate.OnAndroidTextSharingClick", front, new(240, 1060), new(220, 70), "Share", ShellLook.Secondary,
                (shareAndRate.OnAndroidTextSharingClick, "ShareAndRate.OnAndroidTextSharingClick")),
            ui.Button("ShareAndRate.RateUs", front, new(480, 1060), new(220, 70), "In the store", ShellLook.Secondary,
                (shareAndRate.RateUs, "ShareAndRate.RateUs")),
        ];
        var prompt = BuildWelcome(ui, front);
        // The prompt's row, from the tagline's centre to its own.
        ui.Group("StartMenuLayout", front).Add(new StartMenuLayout(prompt, column, 398 - 320));

        // Size page.
        var sizes = ui.Group("MenuUtama._objectLevel", panel);
        menu._objectLevel = sizes;
        ui.Box("MenuUtama.SizeTitle", sizes, new(360, 300), new(520, 110), ShellLook.Primary).Text =
            new UiText(52, ShellLook.LightText) { Text = "Choose a board" };
        var board = new Vector2(440, 130);
        ui.Button("MenuUtama.KlikLevel4X4", sizes, new(360, 480), board, "4 x 4", ShellLook.Confirm, (menu.KlikLevel4X4, "MenuUtama.KlikLevel4X4"));
        var b55 = ui.Button("MenuUtama.KlikLevel5X5", sizes, new(360, 650), board, "5 x 5", ShellLook.Confirm, (menu.KlikLevel5X5, "MenuUtama.KlikLevel5X5"));
        var b66 = ui.Button("MenuUtama.KlikLevel6X6", sizes, new(360, 820), board, "6 x 6", ShellLook.Confirm, (menu.KlikLevel6X6, "MenuUtama.KlikLevel6X6"));
        menu._kunciLevel55 = ui.Box("MenuUtama._kunciLevel55", b55, new(530, 650), new(64, 64), ShellLook.Lock, Shape.Lock);
        menu._kunciLevel66 = ui.Box("MenuUtama._kunciLevel66", b66, new(530, 820), new(64, 64), ShellLook.Lock, Shape.Lock);
        sizes.Hide();

        menu._buttonBack = ui.Button("MenuUtama.KlikBack", panel, new(100, 64), new(160, 80), "Back", ShellLook.Secondary,
            (menu.KlikBack, "MenuUtama.KlikBack"));
        menu._buttonBack.Hide();

        // Backdrop dialog: the chooser itself draws on top of it.
        menu._objectBackground = BackdropDialog(ui, "MenuUtama._objectBackground", panel, chooser, background, null,
            (menu.OkBackground, "MenuUtama.OkBackground"), (menu.BatalBackground, "MenuUtama.BatalBackground"));

        // Exit dialog; the start menu has no way to close it, so the scene adds one.
        var exit = ui.Dialog("MenuUtama._panelKeluar", panel, "Leave the game?", "");
        menu._panelKeluar = exit.Root;
        menu._imgOkKeluar = ui.Answer(exit, 0, 2, "MenuUtama.OkKeluar",
            "Leave", ShellLook.Danger, (LeaveThroughInterstitial(menu, presenter), "MenuUtama.OkKeluar"));
        ui.Answer(exit, 1, 2, "MenuUtama.TutupKeluar",
            "Stay", ShellLook.Cancel, (menu.TutupKeluar, "MenuUtama.TutupKeluar"));
        return menu;
    }

    private static SceneObject BuildWelcome(ShellUi ui, SceneObject front)
    {
        var holder = ui.Group("Welcome", front);
        var welcome = holder.Add(new Welcome());
        var prompt = ui.Box("Welcome._imgWelcome", holder, new(360, 398), new(540, 68), ShellLook.Bubble);
        prompt.Text = new UiText(30, ShellLook.InkColor) { Text = "New here? Try the tutorial!" };
        welcome._imgWelcome = prompt;
        // The hand points at the tutorial button from its right, pushing in a little with every frame.
        for (int f = 1; f <= 5; f++)
        {
            var hand = ui.Box("Welcome._objectTunjuk" + f, prompt, new(650 - 9 * (f - 1), 615), new(96, 96), ShellLook.Skin, Shape.Hand);
            hand.Image!.Variant = f - 1;
            hand.SetActive(f == 1);
            welcome._objectTunjuk[f] = hand;
        }
        return prompt;
    }

    /// <summary>A backdrop dialog with OK and cancel; both also run the chooser's own OK or cancel and put the chooser away.</summary>
    private static SceneObject BackdropDialog(ShellUi ui, string name, SceneObject parent, SceneObject chooser, Background background,
        (Action, string)? swallow, (Action Handler, string Name) ok, (Action Handler, string Name) cancel)
    {
        // The chooser lays out its own thumbnails and arrows: the card keeps the height they need.
        var dialog = ui.Dialog(name, parent, "Backdrop", "", swallow, height: 880);
        ui.Label(name + ".Hint", dialog.Root, new(360, 880), new(520, 50), "Tap a backdrop, then OK", 28);
        ui.Answer(dialog, 0, 2, ok.Name, "OK", ShellLook.Confirm,
            ok, (background.OkBackground, "Background.OkBackground"), (chooser.Hide, "Background.Chooser.Hide"));
        ui.Answer(dialog, 1, 2, cancel.Name, "Cancel", ShellLook.Cancel,
            cancel, (background.BatalBackground, "Background.BatalBackground"), (chooser.Hide, "Background.Chooser.Hide"));
        return dialog.Root;
    }

    private static void BuildMenuDropDown(ShellUi ui, ShellPanelProfile panel, SceneObject bar, SceneObject lists, SceneObject dialogs,
        Background background, SceneObject chooser, MenuUtama startMenu, TampilkanIklan presenter, string otherGameUrl)
    {
        string n = panel.Prefix + "Menu";
        var holder = ui.Group(n, bar);
        var menu = holder.Add(new MenuDropDown(panel, otherGameUrl), n);
        (Action, string) swallow = (menu.Kosong, n + ".Kosong");

        ui.Button(n + ".KlikMenu", holder, new(60, 70), new(96, 96), "", ShellLook.Primary, (menu.KlikMenu, n + ".KlikMenu"))
            .Image!.Shape = Shape.Gear;

        const float top = 128, step = 84;
        int count = panel.MenuEntries.Length;
        var list = ui.Box(n + "._imgMenu", lists, new(200, top + (count * step + 16) / 2), new(300, count * step + 16), ShellLook.Card, Shape.Panel);
        menu._imgMenu = list;
        // The open list takes every click inside it, so a click between its entries reaches no tile.
        list.Button = new UiButton().Bind(menu.Kosong, n + ".Kosong");
        list.Hide();
        for (int i = 0; i < count; i++)
        {
            var position = new Vector2(200, top + 8 + step / 2 + i * step);
            var entrySize = new Vector2(276, 74);
            var entry = panel.MenuEntries[i];
            switch (entry)
            {
                case MenuEntry.AmbilKoin:
                    ui.Button(n + ".KlikAmbilKoin", list, position, entrySize, "Get coins", ShellLook.Secondary, (menu.KlikAmbilKoin, n + ".KlikAmbilKoin"));
                    break;
                case MenuEntry.Background:
                    ui.Button(n + ".KlikBackground", list, position, entrySize, "Backdrop", ShellLook.Secondary,
                        (menu.KlikBackground, n + ".KlikBackground"), (chooser.Show, "Background.Chooser.Show"));
                    break;
                case MenuEntry.Ratting:
                    menu._buttonRatting = ui.Button(n + ".KlikRatting", list, position, entrySize, "Rate", ShellLook.Secondary,
                        (menu.KlikRatting, n + ".KlikRatting")).Button;
                    break;
                case MenuEntry.Demo:
                    ui.Button(n + ".KlikDemo", list, position, entrySize, "Tutorial", ShellLook.Secondary, (menu.KlikDemo, n + ".KlikDemo"));
                    break;
                case MenuEntry.Keluar:
                    ui.Button(n + ".KlikKeluar", list, position, entrySize, "Exit", ShellLook.Danger, (menu.KlikKeluar, n + ".KlikKeluar"));
                    break;
            }
        }

        var koin = ui.Dialog(n + "._imgKoin", dialogs, "Coins", "Coins pay for hints: 10 for each answer you reveal, 20 for a letter swap.", swallow);
        ui.Answer(koin, 0, 2, n + ".OkAmbilKoin", "Get more", ShellLook.Confirm,
            (menu.OkAmbilKoin, n + ".OkAmbilKoin"), (presenter.KlikKoin, "TampilkanIklan.KlikKoin"), (AskForCoins(presenter), "TampilkanIklan.ambilKoin.Show"));
        ui.Answer(koin, 1, 2, n + ".BatalAmbilKoin", "Close", ShellLook.Cancel,
            (menu.BatalAmbilKoin, n + ".BatalAmbilKoin"));
        menu._imgKoin = koin.Root;

        menu._imgBackground = BackdropDialog(ui, n + "._imgBackground", dialogs, chooser, background, swallow,
            (menu.OkBackground, n + ".OkBackground"), (menu.BatalBackground, n + ".BatalBackground"));

        if (panel.HasEntry(MenuEntry.Ratting))
        {
            var rate = ui.Dialog(n + "._imgRatting", dialogs, "Like word games?", "Have a look at Dalmerin, our other game.", swallow);
            ui.Answer(rate, 0, 2, n + ".OkRatting", "Open", ShellLook.Confirm,
                (menu.OkRatting, n + ".OkRatting"));
            ui.Answer(rate, 1, 2, n + ".BatalRatting", "Later", ShellLook.Cancel,
                (menu.BatalRatting, n + ".BatalRatting"));
            menu._imgRatting = rate.Root;
        }

        if (panel.HasEntry(MenuEntry.Demo))
        {
            var demo = ui.Dialog(n + "._imgDemo", dialogs, "Tutorial", "Learn the moves on a practice board.", swallow);
            ui.Answer(demo, 0, 2, n + ".OkDemo", "Start", ShellLook.Confirm,
                (menu.OkDemo, n + ".OkDemo"), (startMenu.KlikDemo, "MenuUtama.KlikDemo"));
            ui.Answer(demo, 1, 2, n + ".BatalDemo", "Cancel", ShellLook.Cancel,
                (menu.BatalDemo, n + ".BatalDemo"));
            menu._imgDemo = demo.Root;
        }

        var exit = ui.Dialog(n + "._imgKeluar", dialogs, "Leave the game?", "", swallow);
        ui.Answer(exit, 0, 2, n + ".OkKeluar", "Leave", ShellLook.Danger,
            (menu.OkKeluar, n + ".OkKeluar"), (startMenu.OkKeluar, "MenuUtama.OkKeluar"));
        ui.Answer(exit, 1, 2, n + ".BatalKeluar", "Stay", ShellLook.Cancel,
            (menu.BatalKeluar, n + ".BatalKeluar"));
        menu._imgKeluar = exit.Root;
    }

    private static void BuildSizeDropDown(ShellUi ui, ShellPanelProfile panel, SceneObject bar, SceneObject lists, SceneObject dialogs,
        TampilkanIklan presenter)
    {
        string n = panel.Prefix + "LevelKotak";
        var holder = ui.Group(n, bar);
        var sizes = holder.Add(new SizeDropDown(panel), n);
        string shown = panel.Board switch { 1 => "4x4", 2 => "5x5", _ => "6x6" };
        ui.Button(n + ".KlikLevel", holder, new(172, 70), new(112, 96), shown, ShellLook.Secondary, (sizes.KlikLevel, n + ".KlikLevel"))
            .Image!.Shape = Shape.Grid;

        var list = ui.Box(n + "._imgLevel", lists, new(250, 128 + 134), new(250, 268), ShellLook.Card, Shape.Panel);
        sizes._imgLevel = list;
        list.Button = new UiButton().Bind(sizes.Kosong, n + ".Kosong");
        list.Hide();
        var entrySize = new Vector2(226, 74);
        ui.Button(n + ".PilihLevel44", list, new(250, 178), entrySize, "4 x 4", ShellLook.Confirm, (sizes.PilihLevel44, n + ".PilihLevel44"));
        var e55 = ui.Button(n + ".PilihLevel55", list, new(250, 262), entrySize, "5 x 5", ShellLook.Confirm, (sizes.PilihLevel55, n + ".PilihLevel55"));
        var e66 = ui.Button(n + ".PilihLevel66", list, new(250, 346), entrySize, "6 x 6", ShellLook.Confirm, (sizes.PilihLevel66, n + ".PilihLevel66"));

        foreach (var l in panel.Locks)
        {
            var entry = l.Size == 55 ? e55 : e66;
            string label = l.Size == 55 ? "5 x 5" : "6 x 6";
            var icon = ui.Box(n + "._kunciLevel" + l.Size, entry, entry.Position + new Vector2(78, 0), new(56, 56), ShellLook.Lock, Shape.Lock);
            var dialog = ui.Dialog(n + "._imgKurangKoinLevel" + l.Size, dialogs, label + " is locked",
                "Watch a short video to unlock it. The video also pays 500 coins.", (sizes.Kosong, n + ".Kosong"));
            (Action Ok, Action Cancel) answer = l.Size == 55
                ? (sizes.OkKoinLevel55, sizes.BatalKoinLevel55)
                : (sizes.OkKoinLevel66, sizes.BatalKoinLevel66);
            ui.Answer(dialog, 0, 2, n + ".OkKoinLevel" + l.Size, "Unlock", ShellLook.Confirm,
                (answer.Ok, n + ".OkKoinLevel" + l.Size), (presenter.KlikKoin, "TampilkanIklan.KlikKoin"), (AskForCoins(presenter), "TampilkanIklan.ambilKoin.Show"));
            ui.Answer(dialog, 1, 2, n + ".BatalKoinLevel" + l.Size, "Cancel", ShellLook.Cancel,
                (answer.Cancel, n + ".BatalKoinLevel" + l.Size));
            if (l.Size == 55)
            {
                sizes._kunciLevel55 = icon;
                sizes._imgKurangKoinLevel55 = dialog.Root;
            }
            else
            {
                sizes._kunciLevel66 = icon;
                sizes._imgKurangKoinLevel66 = dialog.Root;
            }
        }
    }

    /// <summary>
    /// The start menu's Leave: with an interstitial loaded it is shown, and its close quits (exit is
    /// armed while the dialog is up); without one the game quits at once.
    /// </summary>
    private static Action LeaveThroughInterstitial(MenuUtama menu, TampilkanIklan presenter) => () =>
    {
        if (presenter.ad is { } ad && ad.InterstitialLoaded) presenter.TampilIntertial();
        else menu.OkKeluar();
    };

    /// <summary>Shows the presenter's question; no operation does, the get-coins buttons do it themselves.</summary>
    private static Action AskForCoins(TampilkanIklan presenter) =>
        (presenter.ambilKoin ?? throw new InvalidOperationException("the get-coins dialogs are built first")).Show;

    private static void BuildWallet(ShellUi ui, SceneObject shell)
    {
        // Top bar, between the board panels' drop-down toggles on the left and their help button on the right.
        var display = ui.Box("KoinKeluar", shell, new(420, 64), new(190, 74), ShellLook.Pill);
        var wallet = display.Add(new KoinKeluar());
        ui.Box("KoinKeluar.Coin", display, new(359, 64), new(54, 54), ShellLook.Gold, Shape.Coin);
        wallet.textKoin = ui.Label("KoinKeluar.textKoin", display, new(446, 64), new(120, 60), "0", 38).Text;
    }

    private static void BuildChooser(ShellUi ui, SceneObject chooser, Background background)
    {
        // The chooser belongs to the backdrop dialogs, which are on top: it goes above them.
        chooser.DrawOnTop = true;
        chooser.Hide();
        var page1 = ui.Group("Background._objectArah1", chooser);
        var page2 = ui.Group("Background._objectArah2", chooser);
        background._objectArah1 = page1;
        background._objectArah2 = page2;
        ReadOnlySpan<Vector2> spots = [new(215, 500), new(360, 500), new(505, 500), new(287, 690), new(433, 690)];
        for (int k = 1; k <= Background.Count; k++)
        {
            var page = k <= 5 ? page1 : page2;
            var at = spots[(k - 1) % 5];
            // The selection frame stands 8 pixels round its thumbnail, clear of the neighbours.
            background.BG[k] = ui.Box("Background.BG" + k, page, at, new(136, 136), ShellLook.Gold);
            var thumb = ui.Button("Background.Background" + k, page, at, new(120, 120), "", ShellLook.Backdrops[k - 1],
                (background.Operation(k), "Background.Background" + k));
            thumb.Image!.Shape = Shape.Backdrop;
            thumb.Image.Variant = k - 1;
            background._back[k] = ui.Box("Background._back" + k, page, at + new Vector2(46, -46), new(44, 44), ShellLook.Tick, Shape.Tick);
            background.BG[k]!.Hide();
            background._back[k]!.Hide();
        }
        // The arrows stand inside the dialog's card (x 60 to 660), clear of the thumbnails.
        background._buttonKanan = ui.Button("Background.ArahKanan", chooser, new(618, 595), new(64, 120), ">", ShellLook.Primary,
            (background.ArahKanan, "Background.ArahKanan"));
        background._buttonKiri = ui.Button("Background.ArahKiri", chooser, new(102, 595), new(64, 120), "<", ShellLook.Primary,
            (background.ArahKiri, "Background.ArahKiri"));
    }

    private static void BuildPresenterDialogs(ShellUi ui, SceneObject shell, TampilkanIklan presenter)
    {
        var group = ui.Group("TampilkanIklan.Dialogs", shell, PresenterLayer);
        (Action, string) swallow = (presenter.Kosong, "TampilkanIklan.Kosong");
        var coin = new Vector2(64, 64);

        var ask = ui.Dialog("TampilkanIklan.ambilKoin", group, UnlockTexts.Wordings[0].AskTitle, UnlockTexts.Wordings[0].AskBody, swallow,
            extra: coin.Y);
        ui.Box("TampilkanIklan.ambilKoin.Coin", ask.Root, new(360, ask.ExtraY), coin, ShellLook.Gold, Shape.Coin);
        ui.Answer(ask, 0, 2, "TampilkanIklan.YaAmbilKoin", "Watch", ShellLook.Confirm,
            (presenter.PesanVideo, "TampilkanIklan.PesanVideo"), (presenter.YaAmbilKoin, "TampilkanIklan.YaAmbilKoin"));
        ui.Answer(ask, 1, 2, "TampilkanIklan.TidakKoin", "No thanks", ShellLook.Cancel,
            (presenter.TidakKoin, "TampilkanIklan.TidakKoin"));
        presenter.ambilKoin = ask.Root;

        var wait = ui.Dialog("TampilkanIklan.tungguVideo", group, "Loading the video...", "This can take a few seconds.", swallow);
        ui.Answer(wait, 0, 1, "TampilkanIklan.BatalMuatVideo", "Hide", ShellLook.Cancel,
            (presenter.BatalMuatVideo, "TampilkanIklan.BatalMuatVideo"));
        presenter.tungguVideo = wait.Root;

        var failed = ui.Dialog("TampilkanIklan.gagalVideo", group, "No coins this time",
            "The video could not be shown or did not play to the end. Please try again later.", swallow);
        ui.Answer(failed, 0, 1, "TampilkanIklan.OkGagal", "OK", ShellLook.Confirm,
            (presenter.OkGagal, "TampilkanIklan.OkGagal"));
        presenter.gagalVideo = failed.Root;

        var done = ui.Dialog("TampilkanIklan.selesaiVideo", group, UnlockTexts.Wordings[0].ThanksTitle, UnlockTexts.Wordings[0].ThanksBody, swallow,
            extra: coin.Y);
        ui.Box("TampilkanIklan.selesaiVideo.Coin", done.Root, new(360, done.ExtraY), coin, ShellLook.Gold, Shape.Coin);
        ui.Answer(done, 0, 1, "TampilkanIklan.OkSelesai", "OK", ShellLook.Confirm,
            (presenter.OkSelesai, "TampilkanIklan.OkSelesai"));
        presenter.selesaiVideo = done.Root;

        ui.Group("UnlockTexts", shell).Add(new UnlockTexts(ask, done));
    }

    private static void BuildBannerSwitch(ShellUi ui, SceneObject shell, TampilkanIklan presenter)
    {
        var at = new Vector2(620, 1152);
        var offer = ui.Group("TampilkanIklan.imgHilang", shell);
        presenter.imgHilang = offer;
        var switchObject = ui.Group("HilangBanner", shell);
        switchObject.Position = at;
        switchObject.AddCollider(new(40, 40), ColliderKind.Trigger);
        switchObject.Add(new HilangBanner());

        var token = ui.Scene.Create("HilangBanner.Token", shell, HilangBanner.SwitchTag);
        token.Position = at;
        token.Size = new(20, 20);
        token.AddCollider(new(20, 20), ColliderKind.Body);
        var note = ui.Label("HilangBanner.Note", token, new(355, 1152), new(340, 44), "Ads go at the next start", 22, ShellLook.LightText);
        note.Image = new UiImage(ShellLook.Notice, Shape.RoundedRect);
        note.KeepUncovered = true;
        token.Hide();
        ui.Button("HilangBanner.Tutup", offer, at, new(170, 44), "Remove ads", ShellLook.Cancel, (token.Show, "HilangBanner.Token.Show"));
    }
}
