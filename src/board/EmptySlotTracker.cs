using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>
/// The empty-slot tracker (<c>L44PosisiKotak</c>). Its record is written by the unoccupied slots and,
/// during the next-level sequence, by the level controller; the component only shows the column, row
/// and number in three labels.
/// </summary>
public sealed class EmptySlotTracker : BoardComponent
{
    public UiText? _textAktifRata;
    public UiText? _textAktifNaik;
    public UiText? _textAktifBack;

    public EmptySlotTracker(BoardProfile profile) : base(profile, 0) { }

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var tracker = Board.PosisiKotak;
        Need(_textAktifRata).SetNumber(tracker._posisiAktifRata);
        Need(_textAktifNaik).SetNumber(tracker._posisiAktifNaik);
        Need(_textAktifBack).SetNumber(tracker._aktifObjectBack);
    }
}
