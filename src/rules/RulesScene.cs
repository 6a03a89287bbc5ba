using System.Globalization;
using System.Numerics;
using WordSlide.Platform.Engine;
using static WordSlide.Rules.RulesUi;

namespace WordSlide.Rules;

/// <summary>
/// Builds the rules of a board into its panel: row checks, tile colourings, thumbs-up, the
/// diagnostic overlay and, where the board has them, the help menu with its hints. The tiles are
/// found by name ("L44KlikKotak7") when the board has made them; everything the rules draw is placed
/// from the board's cell geometry.
/// </summary>
public static class RulesScene
{
    private const string RowLetters = "ABCDEF";

    /// <summary>
    /// The reveal dialog's row labels read the same on every board; the rows of the larger boards are
    /// lower, so the size is the one that fits the lowest of them.
    /// </summary>
    private const float RowLabelSize = 28;
    private const int DialogLayer = 5;

    public static void Build(GameSceneLayout layout)
    {
        foreach (var profile in BoardProfiles.Playable) Build(layout, profile);
    }

    public static void Build(GameSceneLayout layout, BoardProfile profile)
    {
        var scene = layout.Scene;
        string p = profile.Prefix;
        var rules = profile.Rules;
        var geometry = new BoardGeometry(BoardArea.Of(profile.Board), profile.Size);
        var root = scene.Create(p + "Rules", layout.Panel(p));
        root.Position = VirtualScreen.Centre;

        for (int r = 1; r <= profile.Size; r++)
            scene.Create($"{p}StatusBR{r}", root).Add(new RowCheck(profile, r), $"{p}StatusBR{r}");
        for (int k = 1; k <= profile.Tiles; k++) BuildColouring(scene, root, profile, geometry, k);
        if (rules.HasHelp) BuildHelp(scene, root, profile, geometry);
        for (int r = 1; r <= profile.Size; r++) BuildThumbsUp(scene, root, profile, geometry, r);
        if (!rules.Overlay.IsDefaultOrEmpty) BuildOverlay(scene, root, profile);
    }

    private static SceneObject? FindTile(Scene scene, BoardProfile profile, int k) => scene.Find($"{profile.Prefix}KlikKotak{k}");

    private static void BuildColouring(Scene scene, SceneObject root, BoardProfile profile, BoardGeometry geometry, int k)
    {
        string name = $"{profile.Prefix}NilaiTrue{k}";
        var holder = scene.Create(name, root);
        var tile = FindTile(scene, profile, k);
        var faceA = tile == null ? null : scene.Find(tile.Name + "HurufA");
        var faceB = tile == null ? null : scene.Find(tile.Name + "HurufB");

        TileColouring colouring;
        if (faceA != null || faceB != null)
        {
            var faces = faceA != null && faceB != null ? new[] { faceA, faceB } : new[] { faceA ?? faceB };
            colouring = new TileColouring(profile, k, faces);
        }
        else
        {
            // No faces to colour: a bar of the rules' own along the tile's lower edge shows the colour.
            var cell = new Vector2(geometry.Cell, geometry.Cell);
            var at = (tile?.Position ?? geometry.SlotCentre(k)) + TileColouring.TintOffset(tile?.Size ?? cell);
            var tint = Box(scene, name + ".Tint", tile ?? holder, at, new(geometry.Cell * 0.7f, geometry.Cell * 0.08f),
                profile.Rules.Materials.PutihMat);
            colouring = new TileColouring(profile, k, new[] { tint }, tile);
        }
        holder.Add(colouring, name);
    }

    private static void BuildThumbsUp(Scene scene, SceneObject root, BoardProfile profile, BoardGeometry geometry, int r)
    {
        string name = $"{profile.Prefix}JempolBR{r}";
        var holder = scene.Create(name, root);
        float x = (geometry.Right + VirtualScreen.Width) / 2, y = geometry.RowY(r);
        float largest = MathF.Min(72, MathF.Min(VirtualScreen.Width - geometry.Right - 14, geometry.Cell * 0.9f));
        holder.Position = new(x, y);
        holder.Audio = new AudioSource(scene.Runtime, RulesLook.ThumbsUpSound());
        var pieces = new SceneObject?[5];
        for (int i = 0; i < 5; i++)
        {
            // One thumbs-up beside the row, in five sizes drawn smallest first: as the pieces build up
            // and fall back, the picture grows and shrinks in place.
            float side = largest * (0.6f + 0.1f * i);
            var o = Box(scene, $"{name}.Piece{i + 1}", holder, new Vector2(x, y), new(side, side), RulesLook.ThumbsUp, Shape.ThumbsUp);
            o.Hide();
            pieces[i] = o;
        }
        holder.Add(new ThumbsUp(profile, r, pieces), name);
    }

    private static void BuildOverlay(Scene scene, SceneObject root, BoardProfile profile)
    {
        string name = profile.Prefix + "NilaiBack";
        var holder = scene.Create(name, root);
        // The overlay is for the developer: its labels are kept up to date but stay hidden, along the
        // very bottom edge, where showing them would cover nothing of the game.
        var shelf = scene.Create(name + ".Labels", holder);
        shelf.Hide();
        var list = profile.Rules.Overlay;
        var labels = new UiText?[list.Length];
        float width = VirtualScreen.Width / Math.Max(1, list.Length);
        for (int i = 0; i < list.Length; i++)
        {
            var at = new Vector2(width * (i + 0.5f), VirtualScreen.Height - 8);
            labels[i] = Label(scene, $"{name}.{list[i].Field}", shelf, at, new(width, 14), "0", 10).Text;
        }
        holder.Add(new DiagnosticOverlay(profile, labels), name);
    }

    private static string Format(string text, int amount) => string.Format(CultureInfo.InvariantCulture, text, amount);

    private static void BuildHelp(Scene scene, SceneObject root, BoardProfile profile, BoardGeometry geometry)
    {
        string p = profile.Prefix, cls = p + "Bantuan";
        var rules = profile.Rules;
        var texts = rules.Texts;
        var holder = scene.Create(cls, root);
        HelpMenu help = null!;
        string H(string operation) => cls + "." + operation;

        // The dialogs and the swap panel sit in a layer of the panel above what the level builder adds
        // later (the row panel under the board would otherwise cover their buttons and take their clicks),
        // and below the shell's bar and dialogs.
        var dialogs = scene.Create(cls + "Dialogs", root.Parent);
        dialogs.Position = VirtualScreen.Centre;
        dialogs.DrawLayer = DialogLayer;

        // Green row overlays, drawn over the tiles.
        var green = new SceneObject?[profile.Size + 1];
        for (int r = 1; r <= profile.Size; r++)
        {
            green[r] = Box(scene, $"{p}GreenRow{RowLetters[r - 1]}", root, geometry.RowCentre(r),
                new(geometry.Area.Side, geometry.Cell), RulesLook.GreenRow, Shape.Rect);
            green[r]!.Hide();
        }

        // Pick overlays over the tiles; they take taps only in swap mode.
        for (int k = 1; k <= profile.Tiles; k++) BuildSwapPick(scene, root, profile, geometry, k);

        // Help button, near the top right; the shell's own buttons are at the top left.
        Button(scene, p + "HelpButton", root, new(650, 70), new(84, 84), RulesLook.HelpButton, "?",
            () => help.KlikBantu(), H("KlikBantu"), Shape.Help);

        var menu = Box(scene, p + "HelpMenu", root, new(560, 270), new(300, 250), RulesLook.Dialog, Shape.Panel);
        Button(scene, p + "HelpReveal", menu, new(560, 190), new(270, 64), RulesLook.ButtonPlain, texts.HelpReveal,
            () => help.KlikBantuJawab(), H("KlikBantuJawab"));
        Button(scene, p + "HelpSwap", menu, new(560, 270), new(270, 64), RulesLook.ButtonPlain, texts.HelpSwap,
            () => help.KlikBantuTukar(), H("KlikBantuTukar"));
        Button(scene, p + "HelpRestart", menu, new(560, 350), new(270, 64), RulesLook.ButtonPlain, texts.HelpRestart,
            () => help.KlikRestart(), H("KlikRestart"));
        // The open menu takes every click inside it, so a click between its items reaches no tile.
        menu.Button = new UiButton().Bind(() => help.Kosong(), H("Kosong"));
        menu.Hide();

        // Reveal dialog: a tick button per row, its prompt and not-chosen notice, OK and cancel.
        var reveal = Modal(scene, p + "RevealDialog", dialogs, new(600, 780), "", () => help.Kosong(), H("Kosong"), out var c);
        Label(scene, p + "RevealTitle", reveal, c + new Vector2(0, -330), new(540, 60), texts.RevealTitle, 40);
        var prompt = Label(scene, p + "RevealPrompt", reveal, c + new Vector2(0, -260), new(540, 70),
            Format(texts.RevealPrompt, rules.RevealCost), 26);
        float spacing = MathF.Min(100, 460f / profile.Size), top = c.Y - 200 + spacing / 2;
        var ticks = new SceneObject?[profile.Size + 1];
        for (int r = 1; r <= profile.Size; r++)
        {
            int row = r;
            char letter = RowLetters[r - 1];
            float y = top + (r - 1) * spacing;
            Button(scene, $"{p}RevealRow{letter}", reveal, new(c.X - 40, y), new(420, spacing * 0.8f), RulesLook.ButtonPlain,
                $"{texts.RowLabel} {r}", () => help.BantuJawab(row), H("BantuJawab" + letter), fontSize: RowLabelSize);
            ticks[r] = Box(scene, $"{p}RevealTick{letter}", reveal, new(c.X + 220, y), new(56, 56), RulesLook.Tick, Shape.Tick);
            ticks[r]!.Hide();
        }
        var notice = Label(scene, p + "RevealNotice", reveal, c + new Vector2(0, 280), new(540, 44), texts.RevealNotice, 26, RulesLook.Warning);
        notice.Hide();
        Button(scene, p + "RevealOk", reveal, c + new Vector2(-120, 340), new(200, 72), RulesLook.ButtonOk, texts.Ok,
            () => help.OkBantuJawab(), H("OkBantuJawab"));
        CancelButton(scene, p + "RevealCancel", reveal, c + new Vector2(120, 340), new(200, 72), texts.Cancel,
            () => help.BatalBantuJawab(), H("BatalBantuJawab"));

        // Popups of the reveal path, the swap and the restart item: a message and one or two buttons.
        SceneObject Popup(string name, string message, (string Name, string Text, Action Handler, string Operation) yes,
            (string Name, string Text, Action Handler, string Operation)? no = null)
        {
            var popup = Modal(scene, p + name, dialogs, new(560, 380), message, () => help.Kosong(), H("Kosong"), out var at);
            float x = no == null ? 0 : -130;
            Button(scene, p + yes.Name, popup, at + new Vector2(x, 110), new(220, 72), RulesLook.ButtonOk, yes.Text,
                yes.Handler, H(yes.Operation));
            if (no is { } n)
                CancelButton(scene, p + n.Name, popup, at + new Vector2(130, 110), new(220, 72), n.Text,
                    n.Handler, H(n.Operation));
            return popup;
        }
        var noCoins = Popup("NoCoinsPopup", texts.NoCoins, ("NoCoinsYes", texts.Yes, () => help.YaAmbilKoin(), "YaAmbilKoin"),
            ("NoCoinsNo", texts.No, () => help.TidakAmbilKoin(), "TidakAmbilKoin"));
        var allRevealed = Popup("AllRevealedPopup", texts.AllRevealed, ("AllRevealedOk", texts.Ok, () => help.OkHabisJawab(), "OkHabisJawab"));
        var restart = Popup("RestartPopup", texts.RestartQuestion, ("RestartOk", texts.Ok, () => help.OkRestart(), "OkRestart"),
            ("RestartCancel", texts.Cancel, () => help.BatalRestart(), "BatalRestart"));
        var swapped = Popup("SwappedPopup", texts.AlreadySwapped, ("SwappedOk", texts.Ok, () => help.OkSudahTukar(), "OkSudahTukar"));

        // Swap panel, below the board so the tiles stay in reach.
        // It covers the whole clue panel under the board (on every board size), so no clue or badge
        // peeks out at its sides or below it.
        float swapTop = Levels.LevelsScene.PanelTop(profile) - 6, swapBottom = Levels.LevelsScene.PanelBottom + 6;
        float swapHeight = MathF.Max(250, swapBottom - swapTop);
        var panelAt = new Vector2(360, (swapTop + swapBottom) / 2);
        var swap = Box(scene, p + "SwapPanel", dialogs, panelAt, new(704, swapHeight), RulesLook.Dialog, Shape.Panel);
        swap.Button = new UiButton().Bind(() => help.Kosong(), H("Kosong"));
        // Two rows, the prompt (or in its place the picked letters) and the answers, with the panel's
        // spare height shared evenly above, between and below them.
        const float lineHeight = 80, answerHeight = 72;
        float gap = (swapHeight - lineHeight - answerHeight) / 3;
        float lineY = panelAt.Y - swapHeight / 2 + gap + lineHeight / 2;
        float answerY = lineY + lineHeight / 2 + gap + answerHeight / 2;
        var swapPrompt = Label(scene, p + "SwapPrompt", swap, new(360, lineY), new(480, lineHeight),
            Format(texts.SwapPrompt, rules.SwapCost), 28);
        var display = Label(scene, p + "SwapLetters", swap, new(360, lineY), new(300, lineHeight), texts.SwapArrow, 34);
        var letter1 = Box(scene, p + "SwapLetter1", display, new(270, lineY), new(76, 76), rules.Materials.PutihMat);
        letter1.Text = new UiText(44, RulesLook.Ink);
        var letter2 = Box(scene, p + "SwapLetter2", display, new(450, lineY), new(76, 76), rules.Materials.PutihMat);
        letter2.Text = new UiText(44, RulesLook.Ink);
        display.Hide();
        Button(scene, p + "SwapOk", swap, new(230, answerY), new(220, answerHeight), RulesLook.ButtonOk, texts.Ok,
            () => help.OkBantuTukar(), H("OkBantuTukar"));
        CancelButton(scene, p + "SwapCancel", swap, new(490, answerY), new(220, answerHeight), texts.Cancel,
            () => help.BatalBantuTukar(), H("BatalBantuTukar"));
        swap.Hide();

        help = new HelpMenu(profile)
        {
            _imgBantu = menu,
            _bantuTanya = reveal,
            _bantuTukar = swap,
            _imgHabisBantuJwb = allRevealed,
            _imgRestart = restart,
            _textMintaJwb = prompt,
            _textBelumPilih = notice,
            _objectTextTukar = display,
            _textPilihTukar = swapPrompt,
            _textTukarHuruf1 = letter1.Text,
            _textTukarHuruf2 = letter2.Text,
            _koinKurang = noCoins,
            _imgSudahTukar = swapped,
        };
        for (int r = 1; r <= profile.Size; r++)
        {
            help._backBantu[r] = ticks[r];
            help._objectHijau[r] = green[r];
        }
        holder.Add(help, cls);
    }

    private static void BuildSwapPick(Scene scene, SceneObject root, BoardProfile profile, BoardGeometry geometry, int k)
    {
        string name = $"{profile.Prefix}Tukar{k}";
        var tile = FindTile(scene, profile, k);
        var at = tile?.Position ?? geometry.SlotCentre(k);
        var size = new Vector2(geometry.Cell * 0.94f, geometry.Cell * 0.94f);
        var overlay = scene.Create(name, root);
        overlay.Position = at;
        overlay.Size = size;
        var frame = Box(scene, name + ".Frame", overlay, at, size, RulesLook.PickFrame);
        frame.Hide();
        var light = Box(scene, name + ".Pick", overlay, at, size, RulesLook.PickLight);
        light.Hide();
        var pick = new SwapPick(profile, k, tile) { _lightTukar = light, _lightTukarKW = frame };
        overlay.Button = new UiButton { Interactable = false }
            .Bind(pick.KlikKotak, $"{name}.KlikKotak");
        overlay.Add(pick, name);
    }
}
