using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// The level controller of a board panel (registered as <c>Level4X4</c> on the 4x4 board). It owns the
/// level index and the flags the rest of the board runs by: the next-level sequence, whose clock also
/// times the deal; the solved-level sequence; the dialog lock; the interstitial request. Every frame it
/// runs, in this order, the next-level sequence, the solved-level sequence, the row sum and the level
/// push with the solve test. Everything that differs between boards comes from the profile.
/// </summary>
public sealed class LevelController : LevelFlowComponent
{
    private readonly LevelTable _table;

    public LevelController(BoardProfile profile, LevelTable table) : base(profile) => _table = table;

    /// <summary>The last level index; the next button wraps from it to 0.</summary>
    public int WrapIndex => _table.Count - 1;

    /// <summary>Coin hint at the next button: shown while the balance is low enough to be paid.</summary>
    public SceneObject? _imgNextKoin;

    protected internal override void Start()
    {
        myAudio = GameObject.Audio;
        var c = Ctl;
        c._waktuNextLevel = 0;
        c.Level = LoadLevel();
        if (Levels.RestartRequest is { } request && request(Context.State) == 1)
        {
            Mulai();
            request(Context.State) = 0;
        }
        else if (Levels.FirstShowRebuildsSlots)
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
        // The sequence holds the dialog lock in every frame; taking it here already means a press
        // in the frame the board reopens after a restart cannot open a drop-down mid-deal.
        c._statusImg = 1;
        if ((Levels.StartRaises & StartRaises.DealArrivalReset) != 0)
            c._lanjutBagi = 1; // a deal that failed once must not inherit its own arrival flags
        if ((Levels.StartRaises & StartRaises.Tracker) != 0)
            LevelFlow.ForceTracker(Board);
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
        if (c.Level == WrapIndex)
        {
            c.Level = 0;
            if (Levels.WrapStoresIndex && Levels.StoreKey is { } key) store.SetInt(key, 0);
        }
        else
        {
            c.Level++;
            if (Levels.StoreKey is { } key) store.SetInt(key, c.Level);
        }

        var wallet = Context.State.KoinKeluar;
        if (wallet.JumlahKoin <= Levels.PayoutCeiling) wallet.JumlahKoin += Levels.Payout;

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
        if (c._nilaiGoodJob == 1)
        {
            SolvedSequence(c);
            Need(_imgNextKoin).SetActive(Context.State.KoinKeluar.JumlahKoin <= Levels.CoinHintCeiling);
        }
        c._jumlahNilaiHuruf = LevelFlow.RowSum(Board);
        PushLevel(c);
    }

    protected override void OnReveal(LevelControllerState c) => Board.Bantuan._statusTukarHuruf = 0;

    protected override void OnSequenceEnd(LevelControllerState c)
    {
        if (Levels.SequenceEndClearsRestart && Levels.RestartRequest is { } request) request(Context.State) = 0;
        if (KeepsPermission) c._nilaiIklan = 0;
        c._tampilIklan = 0;
    }

    protected override void OnSolvedClock(LevelControllerState c, float g)
    {
        if (Thresholds.AtLeastF(g, Levels.AdvertFrom) && Thresholds.AtMostF(g, Levels.AdvertUntil)
            && (!KeepsPermission || c._nilaiIklan == 1))
            c._tampilIklan = 1;
    }

    protected override void OnNextShown(LevelControllerState c)
    {
        if (KeepsPermission) c._nilaiIklan = 0;
        c._tampilIklan = 0;
    }

    /// <summary>
    /// True: the solve of a marked level raises the permission <c>_nilaiIklan</c>, which the request
    /// waits for. False: every solve asks, and the permission is never written.
    /// </summary>
    private bool KeepsPermission => Levels.Interstitial == InterstitialRule.RecordFlag;

    private void PushLevel(LevelControllerState c)
    {
        var record = _table.Get(c.Level);
        if (record == null) return;
        var b = Board;

        if (b.Bantuan._statusTukarHuruf == 0) LevelFlow.WriteTiles(b, record);
        LevelFlow.WriteExpected(b, record);

        if (c._jumlahNilaiHuruf == Profile.Size)
        {
            if (record.Interstitial) c._nilaiIklan = 1;
            c._statusImg = 1;
            c._nilaiGoodJob = 1;
        }
    }

    private int LoadLevel()
    {
        int level = Levels.StoreKey is { } key ? Context.Store.GetInt(key) : 0;
        if (Levels.StoredIndexChecked && (level < 0 || level > WrapIndex)) level = 0;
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
