using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// The diagnostic overlay (<c>L44NilaiBack</c>): labels that mirror, every frame, the slots' occupied
/// flags, the row flags and the green-blink requests. Nothing in the game reads them.
/// </summary>
public sealed class DiagnosticOverlay : RulesComponent
{
    private readonly UiText?[] _labels;

    /// <param name="labels">One label per entry of the profile's overlay list, in the same order.</param>
    public DiagnosticOverlay(BoardProfile profile, UiText?[] labels) : base(profile) => _labels = labels;

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var list = Rules.Overlay;
        for (int i = 0; i < list.Length; i++)
        {
            var label = Need(_labels[i]);
            var entry = list[i];
            if (entry.Source == OverlaySource.SlotLetter) label.Text = Board.Back[entry.Index]._huruf ?? "";
            else label.SetNumber(Value(entry));
        }
    }

    private int Value(OverlayLabel entry) => entry.Source switch
    {
        OverlaySource.SlotOccupied => Board.Back[entry.Index]._nilaiObjectBack,
        OverlaySource.RowA => Board.StatusBR[entry.Index]._nilaiHurufBack,
        OverlaySource.RowB => Board.StatusBR[entry.Index]._nilaiHurufBackB,
        OverlaySource.GreenBlink => Board.Bantuan._hijauJwb[entry.Index],
        _ => 0,
    };
}
