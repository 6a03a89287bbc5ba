using System.Collections.Immutable;
using static WordSlide.Platform.Engine.Thresholds;

namespace WordSlide.Rules;

/// <summary>The timelines and overlay layouts the boards' profiles are made of.</summary>
public static class RulesTimelines
{
    /// <summary>
    /// Five green flashes of a revealed row. The edges at 0, 0.5 and 1.5 are compared in single
    /// precision, every other edge with the timer widened to double.
    /// </summary>
    public static readonly ImmutableArray<BlinkWindow> FiveFlashes = ImmutableArray.Create(
        new BlinkWindow(Threshold.F(0f), Threshold.D(0.2), true),
        new BlinkWindow(Threshold.D(0.2), Threshold.D(0.3), false),
        new BlinkWindow(Threshold.D(0.3), Threshold.F(0.5f), true),
        new BlinkWindow(Threshold.F(0.5f), Threshold.D(0.6), false),
        new BlinkWindow(Threshold.D(0.6), Threshold.D(0.8), true),
        new BlinkWindow(Threshold.D(0.8), Threshold.D(0.9), false),
        new BlinkWindow(Threshold.D(0.9), Threshold.D(1.1), true),
        new BlinkWindow(Threshold.D(1.1), Threshold.D(1.2), false),
        new BlinkWindow(Threshold.D(1.2), Threshold.D(1.4), true),
        new BlinkWindow(Threshold.D(1.4), Threshold.F(1.5f), false));

    public static readonly Threshold FiveFlashesEnd = Threshold.D(1.7);

    /// <summary>The swap prompt blinks off and on four times in 0.8 s (single precision throughout).</summary>
    public static readonly ImmutableArray<BlinkWindow> PromptBlink = ImmutableArray.Create(
        Window(0f, 0.1f, false), Window(0.1f, 0.2f, true), Window(0.2f, 0.3f, false), Window(0.3f, 0.4f, true),
        Window(0.4f, 0.5f, false), Window(0.5f, 0.6f, true), Window(0.6f, 0.7f, false), Window(0.7f, 0.8f, true));

    public static readonly Threshold PromptBlinkEnd = Threshold.F(1.0f);

    /// <summary>
    /// Five pieces build up one by one, fall back to one, build up again and disappear, all in single
    /// precision; there is no step between 0.80 and 0.90.
    /// </summary>
    public static readonly ImmutableArray<ThumbsUpStep> ThumbsUpBuildUp = ImmutableArray.Create(
        Step(0f, 1, true), Step(0.05f, 2, true), Step(0.10f, 3, true), Step(0.15f, 4, true), Step(0.20f, 5, true),
        Step(0.25f, 5, false), Step(0.30f, 4, false), Step(0.35f, 3, false), Step(0.40f, 2, false),
        Step(0.45f, 2, true), Step(0.50f, 3, true), Step(0.55f, 4, true), Step(0.60f, 5, true),
        Step(0.65f, 5, false), Step(0.70f, 4, false), Step(0.75f, 3, false), Step(0.80f, 2, false),
        Step(0.90f, 1, false));

    public static readonly Threshold ThumbsUpBuildUpEnd = Threshold.F(1.0f);

    /// <summary>
    /// The overlay of the reference board: every slot's occupied flag, every row's A flag, the last
    /// row's B flag and every row's green-blink request.
    /// </summary>
    public static ImmutableArray<OverlayLabel> OccupiedRowsAndBlinks(int size)
    {
        var labels = ImmutableArray.CreateBuilder<OverlayLabel>();
        for (int k = 1; k <= size * size; k++) labels.Add(new($"_huruf{k}", OverlaySource.SlotOccupied, k));
        for (int r = 1; r <= size; r++) labels.Add(new($"_nilaiBR{r}", OverlaySource.RowA, r));
        labels.Add(new($"_nilaiBR{size}B", OverlaySource.RowB, size));
        for (int r = 1; r <= size; r++) labels.Add(new($"_textSudahHijau{r}", OverlaySource.GreenBlink, r));
        return labels.ToImmutable();
    }

    /// <summary>
    /// An overlay of the slots' letters and the rows' A flags: slots 1 to <paramref name="rows"/>
    /// squared and rows 1 to <paramref name="rows"/>.
    /// </summary>
    public static ImmutableArray<OverlayLabel> SlotLettersAndRowFlags(int rows)
    {
        var labels = ImmutableArray.CreateBuilder<OverlayLabel>();
        for (int k = 1; k <= rows * rows; k++) labels.Add(new($"_huruf{k}", OverlaySource.SlotLetter, k));
        for (int r = 1; r <= rows; r++) labels.Add(new($"_nilaiBR{r}", OverlaySource.RowA, r));
        return labels.ToImmutable();
    }

    private static ThumbsUpStep Step(float at, int piece, bool show) => new(Threshold.F(at), piece, show);

    private static BlinkWindow Window(float from, float to, bool shown) => new(Threshold.F(from), Threshold.F(to), shown);
}
