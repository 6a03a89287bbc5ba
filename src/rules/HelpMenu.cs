using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// The help component (<c>L44Bantuan</c>): the help menu, the reveal-answer hint with its green row
/// blink, the marking of solved rows as revealed, the popups of the reveal path and the restart popup,
/// and the letter swap (the swap part is in the other half of this class). Per-row fields are indexed
/// by row from 1: row 1 is row A.
/// </summary>
public sealed partial class HelpMenu : RulesComponent
{
    private readonly float[] _waktuHijauJwb;

    public HelpMenu(BoardProfile profile) : base(profile)
    {
        int rows = profile.Size;
        _waktuHijauJwb = new float[rows + 1];
        _backBantu = new SceneObject?[rows + 1];
        _objectHijau = new SceneObject?[rows + 1];
    }

    /// <summary>The help menu.</summary>
    public SceneObject? _imgBantu { get; init; }
    /// <summary>The reveal dialog: a tick button per row, OK and cancel.</summary>
    public SceneObject? _bantuTanya { get; init; }
    /// <summary>The all-revealed popup.</summary>
    public SceneObject? _imgHabisBantuJwb { get; init; }
    /// <summary>The restart popup.</summary>
    public SceneObject? _imgRestart { get; init; }
    /// <summary>Tick marks of the rows in the reveal dialog (<c>_backBantuA</c>..), by row from 1.</summary>
    public SceneObject?[] _backBantu { get; }
    /// <summary>The reveal prompt of the reveal dialog.</summary>
    public SceneObject? _textMintaJwb { get; init; }
    /// <summary>The not-chosen notice of the reveal dialog.</summary>
    public SceneObject? _textBelumPilih { get; init; }
    /// <summary>Green overlays of the rows (<c>_objectHijauA</c>..), by row from 1.</summary>
    public SceneObject?[] _objectHijau { get; }
    /// <summary>The not-enough-coins popup (the reveal and the swap both open it).</summary>
    public SceneObject? _koinKurang { get; init; }

    /// <summary>Seconds into row r's green blink.</summary>
    public float WaktuHijauJwb(int row) => _waktuHijauJwb[row];

    private HelpRecord Help => Board.Bantuan;

    protected internal override void Start()
    {
        Help._statusKlikBantu = 0;
        Help._nilaiOkTukar = 0;
        Help._blmPilihTukar = 0;
        _waktuBelumPilihTukar = 0;
    }

    protected internal override void Update()
    {
        int rows = Profile.Size;
        for (int r = 1; r <= rows; r++) GreenBlink(r);
        for (int r = 1; r <= rows; r++) MarkSolved(r);
        PickTwoWarning();
        ClearPicksOutsideSwapMode();
        CountRows();
        ShowPickedLetters();

        Show(_imgBantu, Help._statusKlikBantu == 1 && Controller._statusKlik == 1);
        if (Controller._statusKlik == 0) Help._statusKlikBantu = 0;

        for (int r = 1; r <= rows; r++)
            if (Help._bantuJwb[r] == 1) Help._klikJwb[r] = 1;
        for (int r = 1; r <= rows; r++) Show(_backBantu[r], Help._klikJwb[r] == 1);
    }

    // ---- help menu ----

    public void KlikBantu()
    {
        if (Controller._statusImg != 0) return;
        Controller._statusKlik = Controller._statusKlik == 0 ? 1 : 0;
        Help._statusKlikBantu = Help._statusKlikBantu == 0 ? 1 : 0;
    }

    /// <summary>What every help menu item does first: lock the board and close the menu.</summary>
    private void LeaveMenu()
    {
        Controller._statusImg = 1;
        Controller._statusKlik = 0;
        Help._statusKlikBantu = 0;
    }

    public void KlikBantuJawab()
    {
        LeaveMenu();
        if (Context.State.KoinKeluar.JumlahKoin < Rules.RevealGate) Show(_koinKurang, true);
        else if (Help._jumlahBantuJwb == Rules.AllRevealedRows) Show(_imgHabisBantuJwb, true);
        else Show(_bantuTanya, true);
    }

    public void KlikRestart()
    {
        LeaveMenu();
        Show(_imgRestart, true);
    }

    // ---- reveal dialog ----

    /// <summary>Ticks or unticks row r (<c>BantuJawabA</c>..); a revealed or solved row stays ticked.</summary>
    public void BantuJawab(int row)
    {
        if (Help._bantuJwb[row] != 0) return;
        if (Help._klikJwb[row] != 0)
        {
            Help._klikJwb[row] = 0;
            return;
        }
        Help._klikJwb[row] = 1;
        Show(_textBelumPilih, false);
        Show(_textMintaJwb, true);
    }

    /// <summary>
    /// Confirms the ticked rows. Only rows that were not revealed before this confirmation are
    /// charged: a row revealed a moment ago whose blink still runs is already paid for.
    /// </summary>
    public void OkBantuJawab()
    {
        if (Help._jumlahKlikJwb == Help._jumlahBantuJwb)
        {
            Show(_textBelumPilih, true);
            Show(_textMintaJwb, false);
            return;
        }
        // The balance is tested again here, against what this confirmation costs: the dialog's gate
        // only saw the balance when it opened, and no confirmation may take it below 0.
        var wallet = Context.State.KoinKeluar;
        if (wallet.JumlahKoin < NewlyTickedRows() * Rules.RevealCost)
        {
            BatalBantuJawab();
            Controller._statusImg = 1;
            Show(_koinKurang, true);
            return;
        }
        Controller._statusImg = 0;
        Show(_bantuTanya, false);
        for (int r = 1; r <= Profile.Size; r++)
        {
            if (Help._klikJwb[r] != 1) continue;
            bool revealedBefore = RevealedBefore(r);
            Help._bantuJwb[r] = 1;
            Help._hijauJwb[r] = 1;
            if (!revealedBefore) wallet.JumlahKoin -= Rules.RevealCost;
        }
        Show(_textBelumPilih, false);
        Show(_textMintaJwb, true);
    }

    private bool RevealedBefore(int row) => Help._bantuJwb[row] != 0 || Help._sudahHijau[row] != 0;

    private int NewlyTickedRows()
    {
        int rows = 0;
        for (int r = 1; r <= Profile.Size; r++)
            if (Help._klikJwb[r] == 1 && !RevealedBefore(r)) rows++;
        return rows;
    }

    public void BatalBantuJawab()
    {
        Controller._statusImg = 0;
        Show(_bantuTanya, false);
        for (int r = 1; r <= Profile.Size; r++) Help._klikJwb[r] = 0;
        Show(_textBelumPilih, false);
        Show(_textMintaJwb, true);
    }

    // ---- popups ----

    public void YaAmbilKoin() => ClosePopup(_koinKurang);
    public void TidakAmbilKoin() => ClosePopup(_koinKurang);
    public void OkHabisJawab() => ClosePopup(_imgHabisBantuJwb);
    public void OkRestart() => ClosePopup(_imgRestart);
    public void BatalRestart() => ClosePopup(_imgRestart);

    /// <summary>The empty handler: backgrounds of dialogs take taps so they do not reach the board.</summary>
    public void Kosong() { }

    private void ClosePopup(SceneObject? popup)
    {
        Show(popup, false);
        Controller._statusImg = 0;
    }

    // ---- frame steps ----

    /// <summary>
    /// Row r's green blink, while it is requested and not done. Whenever it is not running its
    /// overlay is hidden and its timer is 0, so a blink cut short by a solve or by a level start
    /// leaves no green row behind and the next reveal blinks from the start.
    /// </summary>
    private void GreenBlink(int r)
    {
        if (Help._hijauJwb[r] != 1 || Help._sudahHijau[r] != 0)
        {
            StopBlink(r);
            return;
        }
        float t = _waktuHijauJwb[r] += DeltaTime;
        var windows = Rules.GreenBlink;
        for (int i = 0; i < windows.Length; i++)
            if (windows[i].Contains(t)) Show(_objectHijau[r], windows[i].Shown);
        if (Rules.GreenBlinkEnd.ReachedBy(t))
        {
            Help._sudahHijau[r] = 1;
            StopBlink(r);
        }
    }

    private void StopBlink(int r)
    {
        _waktuHijauJwb[r] = 0;
        Show(_objectHijau[r], false);
    }

    /// <summary>A row that counts is revealed and done at no charge; a blink it was running stops at once.</summary>
    private void MarkSolved(int r)
    {
        var row = Board.StatusBR[r];
        if (row._nilaiHurufBack != 1 && row._nilaiHurufBackB != 1) return;
        Help._sudahHijau[r] = 1;
        Help._bantuJwb[r] = 1;
        StopBlink(r);
    }

    private void CountRows()
    {
        int revealed = 0, ticked = 0;
        for (int r = 1; r <= Profile.Size; r++)
        {
            revealed += Help._bantuJwb[r];
            ticked += Help._klikJwb[r];
        }
        Help._jumlahBantuJwb = revealed;
        Help._jumlahKlikJwb = ticked;
    }
}
