using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// The level controller of a board panel (registered as <c>Level4X4</c> on the 4x4 board). It owns the
/// level index and the flags the rest of the board runs by: the next-level sequence, whose clock also
/// times the deal; the solved-level sequence; the dialog lock; the interstitial request. Every frame it
/// runs, in this order, the next-level sequence, the solved-level sequence, the row sum and the level
/// push with the solve test. Everything that differs between boards comes from the profile.
/// </summary>
public sealed class LevelController : Component
{
    private readonly BoardProfile _profile;
    private readonly LevelsSection _levels;
    private readonly LevelTable _table;
    private LevelControllerState? _state;
    private BoardState? _board;

    public LevelController(BoardProfile profile, LevelTable table)
    {
        _profile = profile;
        _levels = profile.Levels;
        _table = table;
    }

    /// <summary>Good-job image: shown from 1.0 s to 5.0 s of the solved-level sequence.</summary>
    public SceneObject? _goodJob;
    /// <summary>The next button's object (handler <see cref="NextPage"/>).</summary>
    public SceneObject? _nextPage;
    /// <summary>Question panel: hidden during the next-level sequence, shown at its end.</summary>
    public SceneObject? _objectTanya;
    /// <summary>Answer panel: hidden and shown with the question panel.</summary>
    public SceneObject? _objectJawab;
    /// <summary>The round object: shown from 1.0 s of the next-level sequence, hidden at a level start.</summary>
    public SceneObject? _objectBulat;
    /// <summary>The board: hidden by the next button, shown again from 0.5 s of the sequence.</summary>
    public SceneObject? _objectBack;
    /// <summary>Coin hint at the next button: shown while the balance is low enough to be paid.</summary>
    public SceneObject? _imgNextKoin;
    /// <summary>The controller's own audio source; its clip is the solve sound.</summary>
    public AudioSource? myAudio;

    public override FrameRole Role => FrameRole.LevelController;

    public BoardProfile Profile => _profile;

    private LevelControllerState Ctl => _state ??= Context.State.Controller(_profile.Prefix);
    private BoardState Board => _board ??= Context.State.Board(_profile.Prefix);

    protected internal override void Start()
    {
        myAudio = GameObject.Audio;
        var c = Ctl;
        c._waktuNextLevel = 0;
        c.Level = LoadLevel();
        ref int restart = ref _levels.RestartRequest(Context.State);
        if (restart == 1)
        {
            Mulai();
            restart = 0;
        }
        else if (_levels.FirstShowRebuildsSlots)
        {
            // The slot records survive a scene load, the tiles do not: the scene has put tile N back on
            // slot N. Unflagged slots take this frame's trigger entries afresh, so the occupied flags and
            // the empty-slot tracker follow the tiles again instead of naming a cell that is not empty.
            var back = Board.Back;
            for (int k = 1; k < back.Length; k++) back[k]._nilaiObjectBack = 0;
        }
    }

    /// <summary>
    /// Start operation of the restart path (<c>Mulai4X4</c>): starts the stored level with a next-level
    /// sequence and the level-start reset.
    /// </summary>
    public void Mulai()
    {
        var c = Ctl;
        c._nextLevel = 1;
        if ((_levels.StartRaises & StartRaises.DealArrivalReset) != 0)
            c._lanjutBagi = 1; // a deal that failed once must not inherit its own arrival flags
        if ((_levels.StartRaises & StartRaises.Tracker) != 0)
            ForceTracker();
        Need(_objectTanya).Hide();
        Need(_objectJawab).Hide();
        Need(_objectBulat).Hide();
        ResetLevelStart();
        c.Level = LoadLevel();
    }

    /// <summary>The next button: next level index, coins, the next-level sequence, the level-start reset and the letter freeze.</summary>
    public void NextPage()
    {
        var c = Ctl;
        var store = Context.Store;
        if (c.Level == _levels.WrapIndex)
        {
            c.Level = 0;
            if (_levels.WrapStoresIndex) store.SetInt(_levels.StoreKey, 0);
        }
        else
        {
            c.Level++;
            store.SetInt(_levels.StoreKey, c.Level);
        }

        var wallet = Context.State.KoinKeluar;
        if (wallet.JumlahKoin <= _levels.PayoutCeiling) wallet.JumlahKoin += _levels.Payout;

        Need(_objectBack).Hide();
        c._nextLevel = 1;
        c._nilaiGoodJob = 0;
        c._waktuGoodJob = 0;
        c._lanjutBagi = 1;
        c._jumlahNilaiHuruf = 0;
        Need(_objectBulat).Hide();
        ResetLevelStart();
        Need(_nextPage).Hide();
        // Keeps the old letters on the hidden tiles until the sequence pushes the new ones.
        Board.Bantuan._statusTukarHuruf = 1;
    }

    /// <summary>Closes every open in-level drop-down.</summary>
    public void OnKlik() => Ctl._statusKlik = 0;

    /// <summary>Erases every stored setting; nothing in memory changes.</summary>
    public void ResetPrefs() => Context.Store.DeleteAll();

    protected internal override void Update()
    {
        var c = Ctl;
        if (c._nextLevel == 1) NextLevelSequence(c);
        if (c._nilaiGoodJob == 1) SolvedSequence(c);
        c._jumlahNilaiHuruf = RowSum();
        PushLevel(c);
    }

    private void NextLevelSequence(LevelControllerState c)
    {
        float t = c._waktuNextLevel + DeltaTime;
        c._waktuNextLevel = t;
        ForceTracker();
        c._statusImg = 1;

        if (Thresholds.AtLeastF(t, _levels.RevealAt))
        {
            Board.Bantuan._statusTukarHuruf = 0;
            c._lanjutBagi = 0;
            Need(_objectBack).Show();
            Need(_objectTanya).Hide();
            Need(_objectJawab).Hide();
        }
        if (Thresholds.AtLeastF(t, _levels.RoundAt))
            Need(_objectBulat).Show();
        if (_levels.SequenceEnd.ReachedBy(t))
        {
            if (_levels.SequenceEndClearsRestart) _levels.RestartRequest(Context.State) = 0;
            c._nilaiIklan = 0;
            c._tampilIklan = 0;
            c._nextLevel = 0;
            c._waktuNextLevel = 0;
            c._statusImg = 0;
            Need(_objectTanya).Show();
            Need(_objectJawab).Show();
        }
    }

    private void SolvedSequence(LevelControllerState c)
    {
        float g = c._waktuGoodJob + DeltaTime;
        c._waktuGoodJob = g;

        // Asked every frame up to the bound; the source does not restart a clip that is still playing.
        if (Thresholds.AtMostF(g, _levels.SoundUntil))
            Need(myAudio).Play();
        if (Thresholds.AtLeastF(g, _levels.GoodJobFrom) && Thresholds.AtMostF(g, _levels.GoodJobUntil))
            Need(_goodJob).Show();
        if (Thresholds.AtLeastF(g, _levels.AdvertFrom) && Thresholds.AtMostF(g, _levels.AdvertUntil)
            && (_levels.Interstitial == InterstitialRule.EverySolve || c._nilaiIklan == 1))
            c._tampilIklan = 1;
        if (Thresholds.AtLeastF(g, _levels.NextFrom))
        {
            c._nilaiIklan = 0;
            c._tampilIklan = 0;
            Need(_goodJob).Hide();
            Need(_nextPage).Show();
        }
        Need(_imgNextKoin).SetActive(Context.State.KoinKeluar.JumlahKoin <= _levels.CoinHintCeiling);
    }

    private int RowSum()
    {
        var rows = Board.StatusBR;
        int sum = 0;
        for (int r = 1; r < rows.Length; r++) sum += rows[r]._nilaiHurufBack + rows[r]._nilaiHurufBackB;
        return sum;
    }

    private void PushLevel(LevelControllerState c)
    {
        var record = _table.Get(c.Level);
        if (record == null) return;
        var b = Board;

        if (b.Bantuan._statusTukarHuruf == 0)
        {
            var tiles = b.KlikKotak;
            for (int n = 1; n < tiles.Length; n++) tiles[n]._huruf = record.TileLetters[n - 1];
        }
        var slots = b.Back;
        for (int k = 1; k < slots.Length; k++)
        {
            slots[k]._kunciHuruf = record.SetA[k - 1];
            slots[k]._kunciHurufB = record.SetB[k - 1];
        }

        if (c._jumlahNilaiHuruf == _profile.Size)
        {
            if (record.Interstitial) c._nilaiIklan = 1;
            c._statusImg = 1;
            c._nilaiGoodJob = 1;
        }
    }

    private void ForceTracker()
    {
        var tracker = Board.PosisiKotak;
        tracker._aktifObjectBack = _profile.Slots;
        tracker._posisiAktifRata = _profile.Size;
        tracker._posisiAktifNaik = _profile.Size;
    }

    private int LoadLevel()
    {
        int level = Context.Store.GetInt(_levels.StoreKey);
        if (_levels.StoredIndexChecked && (level < 0 || level > _levels.WrapIndex)) level = 0;
        return level;
    }

    /// <summary>
    /// The per-level state every level starts without: no row counted, revealed or ticked, the swap
    /// available, every thumbs-up armed. Slots, tiles, the tracker and the arrival flags are left alone.
    /// </summary>
    private void ResetLevelStart()
    {
        var b = Board;
        b.ResetRulesForLevelStart();
        for (int r = 1; r < b.Jawaban._nilaiJwb.Length; r++)
            b.Jawaban._nilaiJwb[r] = 0;
    }
}
