using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>
/// Slot k of a board (<c>L44Back1</c> .. <c>L44Back16</c>). While flagged unoccupied it publishes
/// itself to the empty-slot tracker every frame; a tile entering its volume marks it occupied and,
/// during the deal, reports the arrival to the motion of tile k and plays the slot's sound. A slot
/// named by the board's slot watch also asks for a restart while it is still empty late in the deal.
/// </summary>
public sealed class BoardSlot : BoardComponent
{
    private readonly int _rata;
    private readonly int _naik;
    private readonly bool _silent;
    private readonly SlotWatch? _watch;

    /// <summary>The slot's arrival sound (every slot but the silent one).</summary>
    private AudioSource? myAudio;

    public BoardSlot(BoardProfile profile, int slot) : base(profile, slot)
    {
        _rata = BoardGrid.Rata(slot, profile.Size);
        _naik = BoardGrid.Naik(slot, profile.Size);
        _silent = slot == profile.SilentSlot;
        _watch = profile.Board.EmptySlotWatch is { } w && w.Slot == slot ? w : null;
    }

    public override FrameRole Role => FrameRole.Slot;

    protected internal override void Start()
    {
        if (!_silent) myAudio = GameObject.Audio;
    }

    protected internal override void Update()
    {
        var board = Board;
        if (board.Back[Number]._nilaiObjectBack == 0)
        {
            var tracker = board.PosisiKotak;
            tracker._posisiAktifRata = _rata;
            tracker._posisiAktifNaik = _naik;
            tracker._aktifObjectBack = Number;
        }

        if (_watch != null)
        {
            var controller = Controller;
            if (controller._nextLevel == 1 && _watch.At.ReachedBy(controller._waktuNextLevel)
                && board.Back[Number]._nilaiObjectBack == 0)
                Profile.Board.RequestRestart?.Invoke(Context.State);
        }
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (!string.Equals(other.Tag, BoardGrid.TileTag, StringComparison.Ordinal)) return;
        var board = Board;
        board.Back[Number]._nilaiObjectBack = 1;
        if (_silent) return;
        if (Controller._nextLevel == 1)
        {
            board.GerakKotak[Number]._nilaiLanjutBagi = 1;
            Need(myAudio).Play();
        }
    }
}
