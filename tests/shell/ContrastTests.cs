using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Shell;

public class ContrastTests
{
    /// <summary>Relative luminance of a colour, as contrast ratios are defined.</summary>
    private static double Luminance(Rgba c)
    {
        static double Channel(byte v)
        {
            double s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    public static double Ratio(Rgba a, Rgba b)
    {
        double x = Luminance(a), y = Luminance(b);
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21.0)]
    [InlineData(255, 255, 255, 255, 255, 255, 1.0)]
    [InlineData(255, 255, 255, 118, 118, 118, 4.54)]
    public void Ratios_follow_the_usual_formula(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected) =>
        Assert.Equal(expected, Ratio(new(r1, g1, b1), new(r2, g2, b2)), 2);

    /// <summary>
    /// Every label drawn on a solid shape of its own (buttons, pills, tiles, badges) against that shape:
    /// 4.5:1, or 3:1 for large letters (the game's font is bold throughout; 30 units is large at the
    /// window's default size).
    /// </summary>
    [Fact]
    public void Every_label_on_a_solid_shape_keeps_its_contrast()
    {
        var game = new HeadlessGame();
        var faults = new List<string>();
        foreach (var o in game.Scene.Objects)
        {
            if (o.Text is not { } text || o.Image is not { } image) continue;
            var fill = image.Material.Color;
            if (fill.A < 200 || image.Shape is Shape.Backdrop or Shape.Hand or Shape.Star or Shape.Gear) continue;
            double need = text.FontSize >= 30 ? 3.0 : 4.5;
            double got = Ratio(text.Color, fill);
            if (got < need) faults.Add($"{o.Name} \"{text.Text}\" {got:F2}:1 (needs {need}:1)");
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// The solve's card on every board and in the tutorial: its words stand on a plate of their own,
    /// clear of the hand, at 4.5:1 whatever their size.
    /// </summary>
    [Theory]
    [InlineData("L44")]
    [InlineData("L55")]
    [InlineData("L66")]
    [InlineData("DEMO")]
    public void The_good_job_words_stand_on_their_own_plate_clear_of_the_hand(string board)
    {
        var scene = new HeadlessGame().Scene;
        var label = scene.Find(board + "GoodJob.Label")!;
        var hand = scene.Find(board + "GoodJob.Hand")!;

        Assert.Equal("Good job!", label.Text!.Text);
        Assert.True(Ratio(label.Text.Color, label.Image!.Material.Color) >= 4.5);
        Assert.Equal(Shape.ThumbsUp, hand.Image!.Shape);
        Assert.False(label.Bounds.Overlaps(hand.Bounds), "the words overlap the hand");
    }

    /// <summary>A solved row paints both faces of its tiles green: both letter inks must still read on it (the letters are large).</summary>
    [Fact]
    public void Both_letter_inks_read_on_a_solved_tile()
    {
        var solved = BoardProfiles.L44.Rules.Materials.BenarMat.Color;

        Assert.All(new[] { WordSlide.Board.BoardLook.LetterInk, WordSlide.Board.BoardLook.VowelInk },
            ink => Assert.True(Ratio(ink, solved) >= 3.0, $"{ink}: {Ratio(ink, solved):F2}:1"));
    }
}
