using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// Swap-pick overlay K (<c>L44Tukar1</c>..): a button over letter tile K that picks the tile while
/// swap mode is on. The picks form a queue of two: a third pick drops the oldest.
/// </summary>
public sealed class SwapPick : RulesComponent
{
    private readonly SceneObject? _tile;

    /// <param name="tile">Tile K's object, whose place the overlay keeps (null when the board has none).</param>
    public SwapPick(BoardProfile profile, int tileNumber, SceneObject? tile) : base(profile)
    {
        Tile = tileNumber;
        _tile = tile;
    }

    public int Tile { get; }

    /// <summary>The pick highlight, shown while the tile is picked.</summary>
    public SceneObject? _lightTukar { get; init; }

    /// <summary>The pickable frame, shown on every overlay while swap mode is on.</summary>
    public SceneObject? _lightTukarKW { get; init; }

    private SwapPickRecord Pick => Board.Tukar[Tile];

    protected internal override void Start() => Pick._nilaiKlik = 0;

    protected internal override void Update()
    {
        var help = Board.Bantuan;
        var pick = Pick;
        bool swapMode = help._statusBantuTukar == 1;

        // Out of swap mode the overlay lets taps through to its tile.
        if (GameObject.Button is { } button) button.Interactable = swapMode;
        if (_tile != null) KeepOnTile();

        if (help._statusBantuTukar == 0)
        {
            pick._nilaiTukarKotak = 0;
            pick._nilaiKlik = 0;
        }
        if (pick._nilaiTukarKotak == 1) help._tukarHuruf1 = Board.KlikKotak[Tile]._huruf;
        if (pick._nilaiTukarKotak == 2) help._tukarHuruf2 = Board.KlikKotak[Tile]._huruf;
        Show(_lightTukarKW, swapMode);
        if (pick._nilaiTukarKotak == 3)
        {
            pick._nilaiTukarKotak = 0;
            pick._nilaiKlik = 0;
        }
        Show(_lightTukar, pick._nilaiKlik == 1);
    }

    /// <summary>Picks tile K; a tap on a tile already picked changes nothing.</summary>
    public void KlikKotak()
    {
        if (Board.Bantuan._statusBantuTukar != 1) return;
        var picks = Board.Tukar;
        picks[Tile]._nilaiKlik = 1;
        if (picks[Tile]._nilaiTukarKotak != 0) return;
        picks[Tile]._nilaiTukarKotak = 1;
        for (int k = 1; k <= Profile.Tiles; k++)
            if (k != Tile && picks[k]._nilaiTukarKotak >= 1) picks[k]._nilaiTukarKotak++;
    }

    public void Kosong() { }

    private void KeepOnTile()
    {
        var at = _tile!.Position;
        GameObject.Position = at;
        if (_lightTukar != null) _lightTukar.Position = at;
        if (_lightTukarKW != null) _lightTukarKW.Position = at;
    }
}
