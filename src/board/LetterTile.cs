using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>
/// Letter tile N of a board (<c>L44KlikKotak1</c> .. <c>L44KlikKotak15</c>): shows its letter on the
/// vowel or consonant face, lights up and becomes movable next to the empty slot, copies its letter
/// into each slot it enters, and on a taken tap empties the letter of the slot it leaves and, 0.1 s
/// later, marks that slot unoccupied so it can publish itself to the tracker.
/// </summary>
public sealed class LetterTile : BoardComponent
{
    private const float EmptySlotDelay = 0.1f;

    /// <summary>Column of the slot the tile last entered.</summary>
    public int _nilaiRata;
    /// <summary>Row of the slot the tile last entered.</summary>
    public int _nilaiNaik;
    /// <summary>Seconds the running empty-slot timer has counted.</summary>
    public float _tungguKosong;

    private int _rataMin;
    private int _rataPlus;
    private int _naikMin;
    private int _naikPlus;

    public SceneObject? _light;
    public SceneObject? _objectHurufA;
    public SceneObject? _objectHurufB;
    public UiText? _textHurufA;
    public UiText? _textHurufB;
    public SceneObject? _backGoodJob;

    public LetterTile(BoardProfile profile, int tile) : base(profile, tile) { }

    public override FrameRole Role => FrameRole.Tile;

    private TileRecord Record => Board.KlikKotak[Number];

    protected internal override void Start()
    {
        var rec = Record;
        rec._nilaiBack = 0;
        rec._waktuKosong = 0;
        _tungguKosong = 0;
    }

    protected internal override void Update()
    {
        FollowWithParts();

        var board = Board;
        var rec = Record;
        var tracker = board.PosisiKotak;

        Need(_backGoodJob).SetActive(Controller._nilaiGoodJob == 1);

        Need(_textHurufA).Text = rec._huruf ?? "";
        Need(_textHurufB).Text = rec._huruf ?? "";

        if (board.NilaiTrue[Number]._nomorHuruf != 0)
        {
            Need(_objectHurufA).Hide();
            Need(_objectHurufB).Show();
        }
        else
        {
            Need(_objectHurufA).Show();
            Need(_objectHurufB).Hide();
        }

        int c = tracker._posisiAktifRata, r = tracker._posisiAktifNaik;
        _rataMin = c - 2;
        _rataPlus = c + 2;
        _naikMin = r - 2;
        _naikPlus = r + 2;

        if (rec._waktuKosong == 1)
        {
            _tungguKosong += DeltaTime;
            // The slot left is freed only once the tile has entered the one it moved into. A frame long
            // enough to run the whole delay at once would otherwise free it before that entry (trigger
            // entries come after the updates): the slot moved into would still count as empty, and a tap
            // in the next frame could send a second tile into it.
            if (Thresholds.AtLeastF(_tungguKosong, EmptySlotDelay) && rec._nilaiBack != rec._nilaiKosong)
            {
                rec._waktuKosong = 0;
                _tungguKosong = 0;
                int k = rec._nilaiKosong;
                if (k >= 1 && k <= board.Slots) board.Back[k]._nilaiObjectBack = 0;
            }
        }

        Highlight(c, r);
        rec.HighlightEmptySlot = tracker._aktifObjectBack;
        rec.HighlightOwnSlot = rec._nilaiBack;
    }

    /// <summary>
    /// On next to the empty slot, off anywhere else; standing in the slot the tracker names (distance 0)
    /// matches no test, so the tile keeps the state it had.
    /// </summary>
    private void Highlight(int c, int r)
    {
        int x = _nilaiRata, y = _nilaiNaik;
        if (x == c - 1 && y == r) On();
        if (x == c + 1 && y == r) On();
        if (y == r - 1 && x == c) On();
        if (y == r + 1 && x == c) On();
        if (x == c - 1 && y != r) Off();
        if (x == c + 1 && y != r) Off();
        if (y == r - 1 && x != c) Off();
        if (y == r + 1 && x != c) Off();
        if (x <= _rataMin) Off();
        if (x >= _rataPlus) Off();
        if (y <= _naikMin) Off();
        if (y >= _naikPlus) Off();
    }

    private void On()
    {
        Need(_light).Show();
        Record._aktifObjek = 1;
    }

    private void Off()
    {
        Need(_light).Hide();
        Record._aktifObjek = 0;
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        var tag = other.Tag;
        var board = Board;
        var rec = Record;
        for (int k = 1; k <= board.Slots; k++)
        {
            if (!string.Equals(tag, BoardGrid.PlayerTag(k), StringComparison.Ordinal)) continue;
            board.Back[k]._huruf = rec._huruf;
            _nilaiRata = BoardGrid.Rata(k, Profile.Size);
            _nilaiNaik = BoardGrid.Naik(k, Profile.Size);
            rec._nilaiBack = k;
            rec._nilaiBR = _nilaiNaik;
            rec._nomorKotak = k;
        }
    }

    /// <summary>The tap handler, bound to the tile's button before the motion's <c>KlikGerak</c>.</summary>
    public void FungsiNilaiBack()
    {
        if (TapGate.Admit(Context.State, Profile, Number, TapHandler.Tile, Runtime.FrameCount)) LeaveSlot();
    }

    /// <summary>
    /// The unguarded tap handler, which a forced tap order does not stop; bound with the motion's
    /// <c>KlikGerakVideo</c> on boards whose profile asks for unguarded buttons.
    /// </summary>
    public void FungsiNilaiBackVideo()
    {
        if (TapGate.Admit(Context.State, Profile, Number, TapHandler.TileUnguarded, Runtime.FrameCount)) LeaveSlot();
    }

    /// <summary>A taken tap: the slot the tile stands in loses its letter now and is freed by the timer.</summary>
    private void LeaveSlot()
    {
        var board = Board;
        var rec = Record;
        rec._waktuKosong = 1;
        int k = rec._nilaiBack;
        if (k >= 1 && k <= board.Slots)
        {
            board.Back[k]._huruf = "";
            rec._nilaiKosong = k;
        }
    }

    /// <summary>The tile's faces, highlight and backdrop are drawn where the tile stands.</summary>
    private void FollowWithParts()
    {
        var at = GameObject.Position;
        var parts = GameObject.Children;
        for (int i = 0; i < parts.Count; i++) parts[i].Position = at;
    }
}
