using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Shell;

/// <summary>Every dialog of the game looks alike where its parts play the same role.</summary>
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
}
