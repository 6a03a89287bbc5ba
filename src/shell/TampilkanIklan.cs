using WordSlide.Platform.Engine;
using static WordSlide.Platform.Engine.Thresholds;

namespace WordSlide.Shell;

/// <summary>
/// The advert presenter: shows an interstitial while a level controller asks for one, switches the
/// banner on or off from "NilaiBanner", and runs the get-coins dialogs (question, waiting, failed,
/// done) around a wait of at most 15 s for the reward video. It is the advert component's only caller.
/// </summary>
public sealed class TampilkanIklan : Component
{
    private const float WaitLimit = 15.0f;

    public PenyediaIklan? ad;
    public SceneObject? ambilKoin;
    public SceneObject? tungguVideo;
    public SceneObject? gagalVideo;
    public SceneObject? selesaiVideo;
    public SceneObject? imgHilang;

    /// <summary>Timer of the reward-video wait.</summary>
    public float waktuPesanVideo;

    private TampilkanIklanState Own => Context.State.TampilkanIklan;

    protected internal override void Start()
    {
        var own = Own;
        waktuPesanVideo = 0;
        own._gagal = 0;
        own._selesai = 0;
        own.tunggu = 0;
        own.statusTunggu = 0;
        PesanIntertial();
        CekBanner();
    }

    protected internal override void Update()
    {
        var state = Context.State;
        if (state.Level4X4._tampilIklan == 1) TampilIntertial();
        if (state.Level5X5._tampilIklan == 1) TampilIntertial();
        if (state.Level6X6._tampilIklan == 1) TampilIntertial();

        var own = state.TampilkanIklan;
        if (own.tunggu == 1)
        {
            own._gagal = 0;
            waktuPesanVideo += DeltaTime;
            if (AtLeastF(waktuPesanVideo, WaitLimit))
            {
                waktuPesanVideo = 0;
                own.tunggu = 0;
                own._gagal = 1;
                Need(tungguVideo).Hide();
            }
        }
        else
        {
            // A wait that ended when its video came leaves no time behind for the next one.
            waktuPesanVideo = 0;
        }

        if (own.statusTunggu == 1)
        {
            Need(gagalVideo).Hide();
            Need(tungguVideo).Hide();
            Need(ambilKoin).Hide();
            TampilVideo();
        }

        if (own._gagal == 1)
        {
            Need(gagalVideo).Show();
            Need(tungguVideo).Hide();
        }
        else
        {
            Need(gagalVideo).Hide();
        }

        if (own._selesai == 1)
        {
            Need(selesaiVideo).Show();
            Need(tungguVideo).Hide();
        }
        else
        {
            Need(selesaiVideo).Hide();
        }
    }

    public void PesanIntertial() => Need(ad).RequestInterstitial();
    public void PesanIntertial44() => Need(ad).RequestInterstitial();
    public void PesanIntertial55() => Need(ad).RequestInterstitial();
    public void PesanIntertial66() => Need(ad).RequestInterstitial();
    public void TampilIntertial() => Need(ad).ShowInterstitial();
    public void TampilBanner() => Need(ad).RequestBanner();
    public void HapusBanner() => Need(ad).DestroyBanner();
    public void PesanVideo() => Need(ad).RequestRewardBasedVideo();
    public void TampilVideo() => Need(ad).ShowRewardBasedVideo();

    /// <summary>The get-coins button: every board's dialog lock on and its drop-downs closed.</summary>
    public void KlikKoin()
    {
        foreach (var panel in ShellPanels.All)
        {
            var board = Context.State.Controller(panel.Prefix);
            board._statusImg = 1;
            board._statusKlik = 0;
        }
    }

    public void YaAmbilKoin()
    {
        Own._gagal = 0;
        Need(gagalVideo).Hide();
        Need(ambilKoin).Hide();
        Need(tungguVideo).Show();
        Own.tunggu = 1;
    }

    public void TidakKoin()
    {
        ReleaseBoards();
        Need(ambilKoin).Hide();
    }

    public void OkGagal() => CloseResult(gagalVideo);

    public void OkSelesai()
    {
        CloseResult(selesaiVideo);
        Own._selesai = 0;
        foreach (var panel in ShellPanels.All)
        {
            if (!panel.OkSelesaiClearsPending) continue;
            var dropDown = Context.State.SizeDropDown(panel.Prefix);
            foreach (var l in panel.Locks)
                if (dropDown.KlikOpen(l.Size) == 1) dropDown.KlikOpen(l.Size) = 0;
        }
    }

    public void BatalMuatVideo()
    {
        Need(tungguVideo).Hide();
        var own = Own;
        own.statusTunggu = 0;
        // The wait ends as soon as the video loads; a cancel in that same frame would otherwise drop
        // the video with no wait left to time out, and every board would stay locked with no panel up.
        // The failed panel gives the player its OK, which releases them.
        if (own.tunggu == 0 && own._selesai == 0) own._gagal = 1;
    }

    public void CekBanner()
    {
        var own = Own;
        own._hilangBanner = Context.Store.GetInt("NilaiBanner");
        if (own._hilangBanner != 0)
        {
            Need(imgHilang).Hide();
            HapusBanner();
        }
        else
        {
            Need(imgHilang).Show();
            TampilBanner();
        }
    }

    public void Kosong()
    {
    }

    /// <summary>The failed or done panel's OK: boards released, panel hidden, back to idle.</summary>
    private void CloseResult(SceneObject? panel)
    {
        ReleaseBoards();
        Need(panel).Hide();
        var own = Own;
        own._gagal = 0;
        own.tunggu = 0;
        waktuPesanVideo = 0;
        own.statusTunggu = 0;
    }

    private void ReleaseBoards()
    {
        foreach (var panel in ShellPanels.All) Context.State.Controller(panel.Prefix)._statusImg = 0;
    }
}
