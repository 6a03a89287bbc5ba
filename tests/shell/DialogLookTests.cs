using WordSlide.Platform.Ads;
using WordSlide.Platform.Desktop;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Shell;

/// <summary>Every dialog of the game looks alike where its parts play the same role, and shades the banner with the rest.</summary>
public class DialogLookTests
{
    /// <summary>Operations that cancel, answer no or close without acting; the scene's own Stay closes the exit dialog.</summary>
    private static bool Cancels(string handler)
    {
        string operation = handler[(handler.LastIndexOf('.') + 1)..];
        return operation.StartsWith("Batal", StringComparison.Ordinal) || operation.StartsWith("Tidak", StringComparison.Ordinal)
            || operation == "TutupKeluar";
    }

    [Fact]
    public void Every_dialogs_cancel_has_the_one_cancel_look()
    {
        var game = new HeadlessGame();
        var cancels = game.Scene.Objects
            .Where(o => o.Button is { } b && b.HandlerNames.Count > 0 && Cancels(b.HandlerNames[0]))
            .ToList();

        // The walk reaches the shell's dialogs and every board's help dialogs.
        string[] expected =
        [
            "MenuUtama.TutupKeluar", "TampilkanIklan.TidakKoin", "TampilkanIklan.BatalMuatVideo",
            .. Boards.Prefixes.SelectMany(p => new[] { p + "Menu.BatalKeluar", p + "RevealCancel", p + "SwapCancel", p + "RestartCancel", p + "NoCoinsNo" }),
            "L44LevelKotak.BatalKoinLevel55", "L55LevelKotak.BatalKoinLevel66", "L66LevelKotak.BatalKoinLevel55",
        ];
        Assert.All(expected, name => Assert.Contains(cancels, o => o.Name == name));

        var looks = cancels.Select(o => (o.Image!.Material.Color, o.Text!.Color)).Distinct().ToList();
        Assert.True(looks.Count == 1,
            "cancel looks: " + string.Join("; ", cancels.Select(o => $"{o.Name} {o.Image!.Material.Color} on {o.Text!.Color}")));
    }

    [Theory]
    [OnEveryBoard]
    public void The_reveal_dialogs_row_labels_are_the_same_size_on_every_board(string board)
    {
        var game = new HeadlessGame();
        float reference = game.Object("L44RevealRowA").Text!.FontSize;
        int rows = Boards.Of(board).Size;

        for (int r = 0; r < rows; r++)
            Assert.Equal(reference, game.Object(board + "RevealRow" + "ABCDEF"[r]).Text!.FontSize);
    }

    /// <summary>
    /// A dialog card's parts from top to bottom, those side by side taken as one band: the gaps between
    /// the bands are all the same, and so are the margins above the first and below the last.
    /// </summary>
    internal static void AssertEvenlySpaced(HeadlessGame game, string dialog)
    {
        var root = game.Object(dialog);
        var card = game.Object(dialog + ".Card");
        var bands = new List<(float Top, float Bottom)>();
        // Script-only buttons stand off the screen, in no card.
        foreach (var part in root.Children.Where(c => c != card && c.Position != VirtualScreen.OffScreen).OrderBy(c => c.Bounds.Y))
        {
            var b = part.Bounds;
            if (bands.Count > 0 && b.Y < bands[^1].Bottom) bands[^1] = (bands[^1].Top, Math.Max(bands[^1].Bottom, b.Y + b.Height));
            else bands.Add((b.Y, b.Y + b.Height));
        }
        var c = card.Bounds;
        float above = bands[0].Top - c.Y, below = c.Y + c.Height - bands[^1].Bottom;
        Assert.True(Math.Abs(above - below) <= 1, $"{dialog}: {above} above its parts, {below} below");
        var gaps = bands.Skip(1).Select((band, i) => band.Top - bands[i].Bottom).ToArray();
        Assert.True(gaps.All(g => Math.Abs(g - gaps[0]) <= 1), $"{dialog}: gaps {string.Join(", ", gaps)}");
        Assert.True(gaps[0] > 0, dialog + ": its parts overlap");
    }

    /// <summary>Every dialog card the shell lays out; the backdrop's keeps the chooser's own layout.</summary>
    [Fact]
    public void Every_dialog_card_spaces_its_parts_evenly()
    {
        var game = new HeadlessGame();
        var dialogs = game.Scene.Objects
            .Where(o => o.Name.EndsWith(".Card", StringComparison.Ordinal) && !o.Name.Contains("Background", StringComparison.Ordinal))
            .Select(o => o.Name[..^".Card".Length])
            .ToList();
        Assert.Contains("MenuUtama._panelKeluar", dialogs);
        Assert.Contains("DEMOSelesai", dialogs);
        Assert.Contains("L66LevelKotak._imgKurangKoinLevel55", dialogs);

        foreach (var dialog in dialogs) AssertEvenlySpaced(game, dialog);
    }

    private static bool BannerShaded(HeadlessGame game) => OverlayPainter.BannerShaded(game.Scene);

    private static readonly AdOverlay BannerUp = new(true, AdPosition.Bottom, FullWindowAdvert.None, TimeSpan.Zero, false, false);

    private static bool BannerTakesAClick(HeadlessGame game) =>
        OverlayPainter.BannerTakes(BannerUp, new(VirtualScreen.Width / 2, VirtualScreen.Height - 50), game.Scene);

    /// <summary>The host draws the banner over the game, so it shades it itself while any dialog is open.</summary>
    [Theory]
    [InlineData(0, "MenuUtama.Keluar", "MenuUtama.TutupKeluar")]
    [InlineData(1, "L44Menu.KlikMenu|L44Menu.KlikKeluar", "L44Menu.BatalKeluar")]
    [InlineData(2, "L55HelpButton|L55HelpReveal", "L55RevealCancel")]
    [InlineData(3, "L66Menu.KlikMenu|L66Menu.KlikAmbilKoin", "L66Menu.BatalAmbilKoin")]
    [InlineData(1, "L44LevelKotak.KlikLevel|L44LevelKotak.PilihLevel66", "L44LevelKotak.BatalKoinLevel66")]
    public void An_open_dialog_shades_the_banner_and_takes_its_clicks_and_a_closed_one_does_not(int board, string open, string close)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", 1), ("Koin", 500)));
        if (board > 0) game.OpenBoard(board);
        Assert.False(BannerShaded(game));
        Assert.True(BannerTakesAClick(game));

        foreach (var button in open.Split('|'))
        {
            game.PressAll(button);
            game.Step();
        }
        Assert.True(BannerShaded(game));
        Assert.False(BannerTakesAClick(game)); // behind the shade, as the rest of the screen

        game.PressAll(close);
        game.Step();
        Assert.False(BannerShaded(game));
        Assert.True(BannerTakesAClick(game));
    }
}
