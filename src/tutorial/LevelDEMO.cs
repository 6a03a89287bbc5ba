using WordSlide.Levels;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The tutorial's level flow (<c>LevelDEMO</c>): its three start buttons (guided practice,
/// demonstration, deal alone) each begin a clean run with the deal; every frame it runs the deal
/// timeline, the good-job sequence, the row sum, and the push of the fixed letters and expected letters
/// with the solve test. The tutorial has one level, keeps no level index, pays nothing itself and
/// never freezes its letters; its next button starts no deal.
/// </summary>
public sealed class LevelDEMO : LevelFlowComponent
{
    private readonly LevelTable _table;

    public LevelDEMO(BoardProfile profile, LevelTable table) : base(profile) => _table = table;

    private GameState S => Context.State;

    protected internal override void Start()
    {
        myAudio = GameObject.Audio;
        Ctl._waktuNextLevel = 0;
    }

    /// <summary>Guided practice: the deal, and the intro dialogs counted from the same press.</summary>
    public void MulaiDEMO()
    {
        BeginRun();
        Ctl._nextLevel = 1;
        S.LevelDEMOExtra._mulaiDEMO = 1;
    }

    /// <summary>The demonstration: the deal, and the video's timeline counted from the same press.</summary>
    public void MulaiVideoDEMO()
    {
        BeginRun();
        Ctl._nextLevel = 1;
        S.DEMOVideo._nilaiVideo = 1;
    }

    /// <summary>The deal alone.</summary>
    public void Mulai()
    {
        BeginRun();
        Ctl._nextLevel = 1;
    }

    /// <summary>
    /// The next button after the good-job sequence: hides the board and ends the sequence. The rows
    /// still count on the solved board, so it also closes this run's solve; only a new run's start
    /// opens the solve test again.
    /// </summary>
    public void NextPage()
    {
        var c = Ctl;
        Need(_objectBack).Hide();
        c._nilaiGoodJob = 0;
        c._waktuGoodJob = 0;
        c._lanjutBagi = 1;
        c._jumlahNilaiHuruf = 0;
        S.LevelDEMOExtra.SolveClosed = 1;
        Need(_objectBulat).Hide();
        Need(_nextPage).Hide();
    }

    protected internal override void Update()
    {
        var c = Ctl;
        if (c._nextLevel == 1) NextLevelSequence(c);
        if (c._nilaiGoodJob == 1) SolvedSequence(c);
        c._jumlahNilaiHuruf = LevelFlow.RowSum(Board);
        if (_table.Get(c.Level) is { } level) PushLevel(c, level);
    }

    /// <summary>The fixed letters every frame (never frozen), then the solve test.</summary>
    private void PushLevel(LevelControllerState c, LevelRecord level)
    {
        LevelFlow.WriteTiles(Board, level);
        LevelFlow.WriteExpected(Board, level);

        if (c._jumlahNilaiHuruf == Profile.Size && S.LevelDEMOExtra.SolveClosed == 0)
        {
            var order = S.DEMONomorKlik;
            order._nomorKlikDEMO = DEMONomorKlik.None;
            order._aktifKotakDEMO = DEMONomorKlik.None;
            c._statusImg = 1;
            c._nilaiGoodJob = 1;
        }
    }

    /// <summary>
    /// What a finished or abandoned run leaves behind, cleared so the new run starts clean: no row
    /// counted, no answer shown, no thumbs-up played, no good-job sequence, the solve test open again,
    /// the deal-arrival flags cleared at the start of the deal (as after the next button), guided
    /// practice at its beginning with no tile allowed, and (through the run count) the script's timer
    /// and dialogs and every hand's clock back at 0. The board itself is dealt afresh by the deal.
    /// </summary>
    private void BeginRun()
    {
        var b = Board;
        for (int r = 1; r <= Profile.Size; r++)
        {
            b.StatusBR[r]._nilaiHurufBack = 0;
            b.StatusBR[r]._nilaiHurufBackB = 0;
            b.JempolBR[r]._sudahJempol = 0;
            b.JempolBR[r]._nilaiJempol = 0;
            b.Jawaban._nilaiJwb[r] = 0;
        }

        var c = Ctl;
        c._nilaiGoodJob = 0;
        c._waktuGoodJob = 0;
        c._jumlahNilaiHuruf = 0;
        c._lanjutBagi = 1;
        Need(_goodJob).Hide();
        Need(_nextPage).Hide();

        var extra = S.LevelDEMOExtra;
        extra.SolveClosed = 0;
        extra._mulaiDEMO = 0;
        extra.Run++;

        // A video that ended exactly on its last window's bound left that window open; its hand
        // would play again over this run.
        Array.Clear(S.DEMOVideo._tunjukVideo);

        var practice = S.PraktekDEMO;
        practice._mulaiPraktekDEMO = 0;
        practice._nilaiLanjutDEMO = 0;
        practice._sudahLanjutDEMO = 0;
        var order = S.DEMONomorKlik;
        order._nomorKlikDEMO = DEMONomorKlik.None;
        order._aktifKotakDEMO = DEMONomorKlik.None;
    }
}
