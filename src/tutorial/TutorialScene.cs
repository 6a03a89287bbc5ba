using System.Numerics;
using WordSlide.Board;
using WordSlide.Levels;
using WordSlide.Platform.Engine;
using WordSlide.Rules;
using WordSlide.Shell;

namespace WordSlide.Tutorial;

/// <summary>
/// Builds the tutorial panel: the tutorial board with its rules and row panel (the shared builders with
/// the tutorial profile), the level flow, the guided-practice script with its dialogs and buttons, the
/// practice hands, the demonstration with its four hand animations, the tile-flag texts, and the start
/// and finish cards.
/// <para>Object names, so tests and tools can find them:</para>
/// <list type="bullet">
/// <item>Board, rules and row panel as on the 4x4 board with the prefix "DEMO": "DEMOBack7",
/// "DEMOKlikKotak7" (its button runs the guarded pair), "DEMOKlikKotak7.FungsiNilaiBackVideo" (the
/// unguarded button), "DEMOPapan", "DEMOStatusBR2", "DEMOJempolBR2", "DEMOPertanyaan", "DEMOJawaban",
/// "DEMOPanelTanya", "DEMOPanelJawab", "DEMOObjectJwbC", "DEMOGoodJob", "DEMONextPage".</item>
/// <item>Buttons are named after the first operation they run: "LevelDEMO.MulaiDEMO",
/// "LevelDEMO.MulaiVideoDEMO", "LevelDEMO.Mulai", "PraktekDEMO.SiapPraktek", "PraktekDEMO.LanjutPraktek",
/// "PraktekDEMO.SelesaiDEMO"; scene wiring that is no component's operation: "DEMOMenu" (back to the
/// start card), "DEMOSelesai.Again" (practise again).</item>
/// <item>Objects a component refers to are named "Component.field": "PraktekDEMO._imgDialog3",
/// "PraktekDEMO._dialogBackKotak1", "DEMOTunjuk12._objectTunjuk", "DEMOTunjuk12._objectTunjuk3",
/// "DEMOVideo.ObjTunjukVideo2", "TunjukVideo2.Tunjuk45", "DEMONomorHuruf._nomorHuruf7",
/// "DEMOObjectBulat"; the cards are "DEMOStart" and "DEMOSelesai".</item>
/// </list>
/// <para>
/// Wiring beyond the operations: each start button also puts the start card away; the next button also
/// brings up the finish card; the finish button also goes back to the start card and opens the 4x4
/// board through the start menu's own operation (the tutorial never writes the board selection).
/// </para>
/// </summary>
public static class TutorialScene
{
    private const int HandLayer = 4;
    private const int DialogLayer = 5;
    private const int CardLayer = 8;

    /// <summary>The tiles the forced tap order names, each with a practice hand.</summary>
    private static readonly int[] HandTiles = [3, 4, 7, 8, 11, 12, 15];

    private static readonly Vector2 HandSize = new(110, 110);

    /// <summary>
    /// From a tile's centre to the hand's: the tilted finger touches the tile's lower right corner,
    /// clear of its letter, and the palm rests below it.
    /// </summary>
    private static readonly Vector2 HandOffset = new(58, 90);
    private const float HandTilt = -18;

    /// <summary>Where the demonstration's hand comes from before its first tap.</summary>
    private static readonly Vector2 HandEntry = new(640, 1180);

    public static void Build(GameSceneLayout layout)
    {
        var profile = BoardProfiles.DEMO;
        var scene = layout.Scene;
        var panel = layout.PanelDemo;
        var ui = new ShellUi(scene);
        var table = profile.Levels.Table();

        BoardScene.BuildBoard(panel, profile);
        RulesScene.Build(layout, profile);

        var levelObject = scene.Create(profile.Levels.ControllerName, panel);
        levelObject.Audio = new AudioSource(scene.Runtime, LevelsScene.SolveSound);
        var level = levelObject.Add(new LevelDEMO(profile, table), profile.Levels.ControllerName);
        level._objectBack = scene.Get(profile.Prefix + "Papan");

        var rows = LevelsScene.BuildRowPanel(scene, panel, profile, table);
        level._objectTanya = rows.Tanya;
        level._objectJawab = rows.Jawab;
        level._objectBulat = ui.Box("DEMOObjectBulat", panel, new(360, 276), new(34, 34), TutorialLook.Round, Shape.Circle);
        level._objectBulat.Hide();

        var cards = ui.Group("DEMOCards", panel, CardLayer);
        var finish = ui.Dialog("DEMOSelesai", cards, "Well done!",
            "Every row spells its answer. Collect your 100 coins and play the real boards.", Swallow);
        (level._goodJob, level._nextPage) = LevelsScene.BuildSolvedObjects(scene, panel, profile,
            (level.NextPage, "LevelDEMO.NextPage"), (finish.Root.Show, "PanelDemo.ShowFinish"));

        scene.Create("DEMONomorKlik", panel).Add(new DEMONomorKlik());

        var hands = ui.Group("DEMOHands", panel, HandLayer);
        BuildPracticeHands(scene, hands, profile);
        BuildDemonstration(scene, hands, profile);

        var praktek = BuildPractice(ui, panel, profile);
        BuildTileFlags(scene, panel);
        BuildCards(ui, scene, panel, cards, finish, level, praktek);
    }

    private static readonly (Action Handler, string Name) Swallow = (static () => { }, "PanelDemo.Kosong");

    private static Vector2 Cell(BoardProfile profile, int slot) => BoardScene.CellCentre(profile, slot);

    private static SceneObject HandFrame(Scene scene, string name, SceneObject parent, Vector2 at, int pose)
    {
        var frame = scene.Create(name, parent);
        frame.Position = at;
        frame.Size = HandSize;
        frame.Image = new UiImage(ShellLook.Skin, Shape.Hand) { Variant = pose, Rotation = HandTilt };
        frame.Hide();
        return frame;
    }

    /// <summary>One hand per tile of the forced tap order; each is drawn at its tile, wherever that stands.</summary>
    private static void BuildPracticeHands(Scene scene, SceneObject hands, BoardProfile profile)
    {
        foreach (int n in HandTiles)
        {
            string name = "DEMOTunjuk" + n;
            var holder = scene.Create(name, hands);
            var tile = scene.Get(profile.Prefix + "KlikKotak" + n);
            var at = tile.Position + HandOffset;
            var hand = scene.Create(name + "._objectTunjuk", holder);
            hand.Position = at;
            hand.Size = HandSize;
            hand.Hide();
            var component = new DEMOTunjuk(n) { _objectTunjuk = hand, FollowedTile = tile, Offset = HandOffset };
            // The finger pushes a little further into the tile from frame 1 to frame 5.
            for (int f = 1; f <= 5; f++)
            {
                var frame = HandFrame(scene, name + "._objectTunjuk" + f, hand, at, f - 1);
                frame.Show();
                component.Frames[f] = frame;
            }
            holder.Add(component, name);
        }
    }

    /// <summary>
    /// The timeline, its four window objects, the four animations with their frames and the presses.
    /// A hand travels from where it was (or from the lower right) to each tile it taps and rests on it
    /// for the held frame, finger pushed home; the tile goes as the hand lifts.
    /// </summary>
    private static void BuildDemonstration(Scene scene, SceneObject hands, BoardProfile profile)
    {
        var videoObject = scene.Create("DEMOVideo", hands);
        var video = videoObject.Add(new DEMOVideo());
        for (int k = 1; k <= 4; k++)
        {
            var window = scene.Create("DEMOVideo.ObjTunjukVideo" + k, videoObject);
            window.Position = profile.Board.BoardCentre;
            window.Hide();
            video.ObjTunjukVideo[k] = window;

            var table = HandAnimation.Demonstration[k];
            var animation = new TunjukVideo(k, table);
            var from = HandEntry;
            int fromFrame = 0;
            foreach (var tap in VideoTaps.Script)
            {
                if (tap.Animation != k) continue;
                var to = Cell(profile, tap.Slot) + HandOffset;
                for (int j = fromFrame + 1; j <= tap.Frame; j++)
                {
                    float along = (j - fromFrame) / (float)(tap.Frame - fromFrame);
                    var frame = HandFrame(scene, $"TunjukVideo{k}.Tunjuk{j}", window, Vector2.Lerp(from, to, along),
                        j == tap.Frame ? 4 : 0);
                    animation.Tunjuk[j] = frame;
                }
                from = to;
                fromFrame = tap.Frame;
            }
            scene.Create("TunjukVideo" + k, hands).Add(animation, "TunjukVideo" + k);
        }

        var script = VideoTaps.Script;
        var held = new SceneObject?[script.Length];
        var buttons = new SceneObject?[script.Length];
        for (int i = 0; i < script.Length; i++)
        {
            held[i] = scene.Get($"TunjukVideo{script[i].Animation}.Tunjuk{script[i].Frame}");
            buttons[i] = scene.Get($"{profile.Prefix}KlikKotak{script[i].Tile}.FungsiNilaiBackVideo");
        }
        scene.Create("DEMOVideoTaps", hands).Add(new VideoTaps(held, buttons), "DEMOVideoTaps");
    }

    private static PraktekDEMO BuildPractice(ShellUi ui, SceneObject panel, BoardProfile profile)
    {
        var scene = ui.Scene;
        var dialogs = ui.Group("PraktekDEMO", panel, DialogLayer);
        var praktek = new PraktekDEMO();
        const string n = "PraktekDEMO.";
        // Everything the practice says stands in the strip between the top bar and the board: the clue
        // panel below the board stays readable, and the board itself stays clear. The two tips of a
        // step stand side by side, first on the left; a step's button comes alone, where they stood.
        var first = new Vector2(187, 187);
        var second = new Vector2(533, 187);
        var button = new Vector2(360, 200);

        praktek._imgDialog1 = Bubble(ui, n + "_imgDialog1", dialogs, first,
            "See the empty square? A tile can slide into it.");
        praktek._imgDialog2 = Bubble(ui, n + "_imgDialog2", dialogs, second,
            "Only the tiles next to it light up. Tap a lit tile and it slides into the empty square.");
        praktek._dialogBackKotak1 = Ring(ui, n + "_dialogBackKotak1", dialogs, Cell(profile, profile.Slots));
        var both = scene.Create(n + "_dialogBackKotak2", dialogs);
        both.Position = Cell(profile, profile.Slots);
        Ring(ui, n + "_dialogBackKotak2.Above", both, Cell(profile, profile.Slots - profile.Size)).Show();
        Ring(ui, n + "_dialogBackKotak2.Left", both, Cell(profile, profile.Slots - 1)).Show();
        both.Hide();
        praktek._dialogBackKotak2 = both;
        praktek._imgSiapPraktek = ui.Button(n + "SiapPraktek", dialogs, button, new(340, 100), "I'm ready!",
            ShellLook.Confirm, (praktek.SiapPraktek, n + "SiapPraktek"));
        praktek._imgSiapPraktek.Hide();

        praktek._imgDialog3 = Bubble(ui, n + "_imgDialog3", dialogs, first,
            "Row 1 now spells FOUR, the answer to its clue, so it turns green.");
        praktek._imgDialog4 = Bubble(ui, n + "_imgDialog4", dialogs, second,
            "Solve the other rows the same way. Follow the hand!");
        praktek._imgLanjutPraktek = ui.Button(n + "LanjutPraktek", dialogs, button, new(340, 100), "Continue",
            ShellLook.Confirm, (praktek.LanjutPraktek, n + "LanjutPraktek"));
        praktek._imgLanjutPraktek.Hide();

        dialogs.Add(praktek, "PraktekDEMO");
        return praktek;
    }

    private static SceneObject Bubble(ShellUi ui, string name, SceneObject parent, Vector2 at, string text)
    {
        var bubble = ui.Box(name, parent, at, new(330, 136), ShellLook.Bubble);
        bubble.Text = new UiText(24, ShellLook.InkColor) { Text = text, Wrap = true };
        bubble.Hide();
        return bubble;
    }

    private static SceneObject Ring(ShellUi ui, string name, SceneObject parent, Vector2 at)
    {
        var ring = ui.Box(name, parent, at, new(150, 150), TutorialLook.Highlight);
        ring.Hide();
        return ring;
    }

    /// <summary>The tile-flag texts are a developer's aid: kept up to date, never shown.</summary>
    private static void BuildTileFlags(Scene scene, SceneObject panel)
    {
        var holder = scene.Create("DEMONomorHuruf", panel);
        var flags = holder.Add(new DEMONomorHuruf());
        var shelf = scene.Create("DEMONomorHuruf.Labels", holder);
        shelf.Hide();
        for (int n = 1; n < flags._nomorHuruf.Length; n++)
        {
            var label = scene.Create("DEMONomorHuruf._nomorHuruf" + n, shelf);
            label.Position = new(24 + 44 * (n - 1), VirtualScreen.Height - 8);
            label.Size = new(40, 14);
            label.Text = new UiText(10) { Text = "0" };
            flags._nomorHuruf[n] = label.Text;
        }
    }

    private static void BuildCards(ShellUi ui, Scene scene, SceneObject panel, SceneObject cards, ShellDialog finishCard,
        LevelDEMO level, PraktekDEMO praktek)
    {
        // The card's two choices stand one above the other where a dialog's answers would be, as far
        // apart as the card's other parts.
        const float choiceStep = ShellUi.ButtonHeight + ShellUi.Gap;
        var card = ui.Dialog("DEMOStart", cards, "How to play",
            "Slide the letter tiles until every row spells the answer to its clue.", Swallow,
            extra: choiceStep + ShellUi.ButtonHeight, answers: false);
        var start = card.Root;
        var finish = finishCard.Root;
        start.Show();
        (Action, string) putAway = (start.Hide, "PanelDemo.HideStart");
        float y = card.ExtraY - choiceStep / 2;
        var size = new Vector2(440, ShellUi.ButtonHeight);
        ui.Button("LevelDEMO.MulaiDEMO", start, new(360, y), size, "Guided practice", ShellLook.Confirm,
            (level.MulaiDEMO, "LevelDEMO.MulaiDEMO"), putAway);
        ui.Button("LevelDEMO.MulaiVideoDEMO", start, new(360, y + choiceStep), size, "Watch a demo", ShellLook.Secondary,
            (level.MulaiVideoDEMO, "LevelDEMO.MulaiVideoDEMO"), putAway);
        // A plain deal is no choice for a player (no tap moves anything on the board it deals), so the
        // card does not offer it; its button stays, off the screen, for scripts and tests.
        var plainDeal = ui.Button("LevelDEMO.Mulai", start, VirtualScreen.OffScreen, size, "", ShellLook.Primary,
            (level.Mulai, "LevelDEMO.Mulai"), putAway);
        plainDeal.Image = null;

        (Action, string) backToStart = (() => { finish.Hide(); start.Show(); }, "PanelDemo.BackToStart");
        var collect = new List<(Action, string)> { (praktek.SelesaiDEMO, "PraktekDEMO.SelesaiDEMO"), backToStart };
        if (scene.FindComponent("MenuUtama") is MenuUtama menu) collect.Add((menu.KlikLevel4X4, "MenuUtama.KlikLevel4X4"));
        ui.Answer(finishCard, 0, 2, "PraktekDEMO.SelesaiDEMO", "Collect 100", ShellLook.Confirm, collect.ToArray());
        ui.Answer(finishCard, 1, 2, "DEMOSelesai.Again", "Play again", ShellLook.Secondary, backToStart);

        var menuButton = ui.Button("DEMOMenu", panel, new(620, 70), new(170, 84), "Menu", ShellLook.Secondary,
            (start.Show, "PanelDemo.ShowStart"));
        menuButton.DrawLayer = CardLayer + 1;
        menuButton.Hide();
        scene.Create("DEMOMenu.Offer", panel).Add(new TutorialMenuButton
        {
            _menuButton = menuButton,
            _startCard = start,
            _finishCard = finish,
        }, "DEMOMenu.Offer");
    }
}

/// <summary>The tutorial's own colours.</summary>
internal static class TutorialLook
{
    public static readonly Material Round = new("DEMORound", new Rgba(255, 255, 255, 210), new Rgba(92, 107, 192));
    public static readonly Material Highlight = new("DEMOHighlight", new Rgba(255, 120, 60, 60), new Rgba(255, 90, 40));
}
