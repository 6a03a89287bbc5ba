namespace WordSlide;

public sealed partial class BoardState
{
    /// <summary>The help component's shared fields (<c>L44Bantuan</c>).</summary>
    public HelpRecord Bantuan { get; private set; } = null!;

    /// <summary>Swap-pick overlay N (<c>L44Tukar1</c>..), indexed by tile number from 1.</summary>
    public SwapPickRecord[] Tukar { get; private set; } = null!;

    partial void InitRules()
    {
        Bantuan = new HelpRecord(Size);
        Tukar = Make<SwapPickRecord>(Tiles);
    }

    /// <summary>
    /// What the level controller clears when it starts a level or goes to the next page: every row
    /// flag, every thumbs-up latch, the reveal flags of every row and the used-swap flag. Swap mode,
    /// the picked letters, the pick sum, the warning and the menu flag are deliberately left alone.
    /// </summary>
    public void ResetRulesForLevelStart()
    {
        for (int r = 1; r <= Size; r++)
        {
            StatusBR[r]._nilaiHurufBack = 0;
            StatusBR[r]._nilaiHurufBackB = 0;
            JempolBR[r]._sudahJempol = 0;
            Bantuan._bantuJwb[r] = 0;
            Bantuan._klikJwb[r] = 0;
            Bantuan._hijauJwb[r] = 0;
            Bantuan._sudahHijau[r] = 0;
        }
        Bantuan._sudahTukar = 0;
    }
}

/// <summary>
/// The help component's shared fields (<c>L44Bantuan</c>). The per-row fields are arrays indexed by
/// row from 1 (index 0 unused): row 1 is row A, so <c>_bantuJwbA</c> is <c>_bantuJwb[1]</c>,
/// <c>_bantuJwbB</c> is <c>_bantuJwb[2]</c>, and so on down to D (F on the largest board).
/// </summary>
public sealed class HelpRecord
{
    public HelpRecord(int rows)
    {
        _bantuJwb = new int[rows + 1];
        _klikJwb = new int[rows + 1];
        _hijauJwb = new int[rows + 1];
        _sudahHijau = new int[rows + 1];
    }

    /// <summary><c>_bantuJwbA</c>..: row X's answer is shown (revealed by the hint, or the row was solved).</summary>
    public readonly int[] _bantuJwb;

    /// <summary><c>_klikJwbA</c>..: row X is ticked in the reveal dialog; kept 1 while the row is revealed.</summary>
    public readonly int[] _klikJwb;

    /// <summary>The help menu is requested open.</summary>
    public int _statusKlikBantu;

    /// <summary>Swap mode: 1 while the swap panel is open; the pick overlays take taps only then.</summary>
    public int _statusBantuTukar;

    /// <summary>Letter freeze: while 1 the level controller leaves the tiles' letters alone.</summary>
    public int _statusTukarHuruf;

    /// <summary>Letter of the latest picked tile.</summary>
    public string? _tukarHuruf1;

    /// <summary>Letter of the earlier picked tile.</summary>
    public string? _tukarHuruf2;

    /// <summary>Rows with <c>_bantuJwb</c> 1, recounted every frame.</summary>
    public int _jumlahBantuJwb;

    /// <summary>Rows with <c>_klikJwb</c> 1, recounted every frame.</summary>
    public int _jumlahKlikJwb;

    /// <summary>Sum of the pick orders, recomputed every frame; 3 means exactly two tiles are picked.</summary>
    public int _nilaiOkTukar;

    /// <summary>1 while the pick-two warning runs.</summary>
    public int _blmPilihTukar;

    /// <summary><c>_hijauJwbA</c>..: green blink of row X requested.</summary>
    public readonly int[] _hijauJwb;

    /// <summary><c>_sudahHijauA</c>..: row X is done (its blink completed, or it was solved).</summary>
    public readonly int[] _sudahHijau;

    /// <summary>The letter swap was used in this level.</summary>
    public int _sudahTukar;
}

/// <summary>Swap-pick overlay N (<c>L44Tukar1</c>..).</summary>
public sealed class SwapPickRecord
{
    /// <summary>Tile N is picked (drives the pick highlight).</summary>
    public int _nilaiKlik;

    /// <summary>Pick order: 0 not picked, 1 the latest pick, 2 the one before, 3 dropped by a newer pick.</summary>
    public int _nilaiTukarKotak;
}
