using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>The letter swap: once per level, two picked tiles exchange their letters for coins.</summary>
public sealed partial class HelpMenu
{
    /// <summary>The swap panel, with OK and cancel.</summary>
    public SceneObject? _bantuTukar { get; init; }
    /// <summary>The picked-letters display, holding the two letter labels.</summary>
    public SceneObject? _objectTextTukar { get; init; }
    /// <summary>The swap prompt (it blinks for the pick-two warning).</summary>
    public SceneObject? _textPilihTukar { get; init; }
    public UiText? _textTukarHuruf1 { get; init; }
    public UiText? _textTukarHuruf2 { get; init; }
    /// <summary>The already-swapped popup.</summary>
    public SceneObject? _imgSudahTukar { get; init; }

    /// <summary>Seconds into the pick-two warning.</summary>
    public float _waktuBelumPilihTukar { get; private set; }

    public void KlikBantuTukar()
    {
        LeaveMenu();
        if (Help._sudahTukar != 0)
        {
            Show(_imgSudahTukar, true);
            return;
        }
        if (Context.State.KoinKeluar.JumlahKoin < Rules.SwapGate)
        {
            Show(_koinKurang, true);
            return;
        }
        Show(_bantuTukar, true);
        Help._statusBantuTukar = 1;
        Help._statusTukarHuruf = 1;
    }

    /// <summary>
    /// Exchanges the letters of the two picked tiles, or starts the pick-two warning. The pair and
    /// its letters are taken from the pick orders and tiles as they are now, not from the last frame
    /// update, so a pick made just before OK cannot pair a tile with a stale letter.
    /// </summary>
    public void OkBantuTukar()
    {
        // One swap a level: a second confirmation (a second press queued in the same frame) would
        // swap the letters back and charge again.
        if (Help._sudahTukar == 1) return;
        int latest = 0, earlier = 0, latestCount = 0, earlierCount = 0;
        var picks = Board.Tukar;
        for (int k = 1; k <= Profile.Tiles; k++)
        {
            int order = picks[k]._nilaiTukarKotak;
            if (order == 1) { latest = k; latestCount++; }
            else if (order == 2) { earlier = k; earlierCount++; }
        }
        if (latestCount != 1 || earlierCount != 1)
        {
            Help._blmPilihTukar = 1;
            return;
        }

        // As with a reveal, the balance is tested again: another dialog's charge may have come
        // between the panel's gate and this confirmation. The panel closes as on cancel, and the
        // not-enough-coins popup takes the lock.
        if (Context.State.KoinKeluar.JumlahKoin < Rules.SwapCost)
        {
            BatalBantuTukar();
            Controller._statusImg = 1;
            Show(_koinKurang, true);
            return;
        }

        var tiles = Board.KlikKotak;
        Help._tukarHuruf1 = tiles[latest]._huruf;
        Help._tukarHuruf2 = tiles[earlier]._huruf;
        Context.State.KoinKeluar.JumlahKoin -= Rules.SwapCost;
        for (int k = 1; k <= Profile.Tiles; k++)
        {
            int order = picks[k]._nilaiTukarKotak;
            if (order == 1) PutLetter(k, Help._tukarHuruf2);
            else if (order == 2) PutLetter(k, Help._tukarHuruf1);
        }

        Show(_objectTextTukar, false);
        Show(_textPilihTukar, true);
        Help._statusBantuTukar = 0;
        Controller._statusImg = 0;
        Show(_bantuTukar, false);
        Help._sudahTukar = 1;
    }

    /// <summary>Writes a letter into tile k and into the slot it stands in, so the row checks see it at once.</summary>
    private void PutLetter(int k, string? letter)
    {
        var tile = Board.KlikKotak[k];
        tile._huruf = letter;
        int n = tile._nomorKotak;
        if (n >= 1 && n <= Profile.Slots) Board.Back[n]._huruf = letter;
    }

    /// <summary>Closes the swap panel; the letter freeze stays on and the swap stays available.</summary>
    public void BatalBantuTukar()
    {
        Controller._statusImg = 0;
        Show(_bantuTukar, false);
        Help._statusBantuTukar = 0;
        Help._nilaiOkTukar = 0;
        Show(_objectTextTukar, false);
        Show(_textPilihTukar, true);
    }

    public void OkSudahTukar()
    {
        Controller._statusImg = 0;
        Controller._statusKlik = 0;
        Show(_imgSudahTukar, false);
    }

    private void PickTwoWarning()
    {
        if (Help._blmPilihTukar == 1)
        {
            float t = _waktuBelumPilihTukar += DeltaTime;
            var windows = Rules.PickWarning;
            for (int i = 0; i < windows.Length; i++)
                if (windows[i].Contains(t)) Show(_textPilihTukar, windows[i].Shown);
        }
        if (Rules.PickWarningEnd.ReachedBy(_waktuBelumPilihTukar))
        {
            _waktuBelumPilihTukar = 0;
            Help._blmPilihTukar = 0;
        }
    }

    private void ClearPicksOutsideSwapMode()
    {
        if (Help._statusBantuTukar != 0) return;
        var picks = Board.Tukar;
        for (int k = 1; k <= Profile.Tiles; k++) picks[k]._nilaiTukarKotak = 0;
    }

    private void ShowPickedLetters()
    {
        int sum = 0;
        var picks = Board.Tukar;
        for (int k = 1; k <= Profile.Tiles; k++) sum += picks[k]._nilaiTukarKotak;
        Help._nilaiOkTukar = sum;
        if (sum == 3)
        {
            Show(_objectTextTukar, true);
            Show(_textPilihTukar, false);
        }
        Need(_textTukarHuruf1).Text = Help._tukarHuruf1 ?? "";
        Need(_textTukarHuruf2).Text = Help._tukarHuruf2 ?? "";
    }
}
