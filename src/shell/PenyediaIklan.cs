using WordSlide.Platform;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The game's only user of the advertising service: it owns the banner, the interstitial and the
/// shared reward video, and turns the service's events into log lines and into the shell's state.
/// <para>
/// The service raises its events on its own callback thread. Every handler hands its whole work (the
/// field writes, the coin grant, the quit and its log line) to the frame loop, which runs it at the
/// start of the next frame, in the order the events came; so a grant and the frame loop's own writes
/// of the balance never race and nothing is lost.
/// </para>
/// <para>
/// The reward video is one object for the whole process and outlives scene loads, so its handlers
/// are subscribed to it once per process (the state root remembers which video they are on), not
/// once per scene load: one paid reward adds 500 once, however many restarts came before. Those
/// handlers only touch process-lifetime things, so the instance that subscribed them may be gone.
/// </para>
/// <para>
/// The banner and the interstitial outlive a scene load too, with the service; a new instance takes
/// over the ones it finds in the state root, so a reload replaces or removes them instead of leaving
/// an unreachable banner on screen.
/// </para>
/// </summary>
public sealed class PenyediaIklan : Component
{
    private IBannerView? bannerView;
    private IInterstitialAd? interstitial;
    private IRewardBasedVideoAd? rewardBasedVideo;

    private GameContext? _game;
    private readonly Action _interstitialOpened;
    private readonly Action _interstitialClosed;
    private readonly Action _videoLoaded;
    private readonly Action _videoOpened;
    private readonly Action _videoStarted;
    private readonly Action _videoClosed;
    private readonly Action _videoRewarded;

    public PenyediaIklan()
    {
        _interstitialOpened = InterstitialOpened;
        _interstitialClosed = InterstitialClosed;
        _videoLoaded = VideoLoaded;
        _videoOpened = VideoOpened;
        _videoStarted = VideoStarted;
        _videoClosed = VideoClosed;
        _videoRewarded = VideoRewarded;
    }

    private GameContext Game => _game ??= Context;

    protected internal override void Start()
    {
        _game = Context;
        var sdk = Context.Ads;
        sdk.SetiOSAppPauseOnBackground(true);
        sdk.Initialize(Context.Settings.AdvertAppId);
        rewardBasedVideo = sdk.RewardBasedVideo;

        var process = Context.State.PenyediaIklan;
        bannerView = process.BannerView;
        interstitial = process.Interstitial;
        if (ReferenceEquals(process.RewardHandlersSubscribedTo, rewardBasedVideo)) return;
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        process.RewardHandlersSubscribedTo = rewardBasedVideo;
    }

    // Operations of the advert presenter.

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = Context.Ads.CreateBanner(Context.Settings.BannerUnitId, AdSize.SmartBanner, AdPosition.Bottom);
        Context.State.PenyediaIklan.BannerView = bannerView;
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
        bannerView.LoadAd(CreateAdRequest());
    }

    public void DestroyBanner() => bannerView?.Destroy();

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Context.Ads.CreateInterstitial(Context.Settings.InterstitialUnitId);
        Context.State.PenyediaIklan.Interstitial = interstitial;
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(CreateAdRequest());
    }

    public void RequestRewardBasedVideo()
    {
        var request = CreateAdRequest();
        Need(rewardBasedVideo).LoadAd(request, Context.Settings.RewardVideoUnitId);
    }

    public bool InterstitialLoaded => interstitial != null && interstitial.IsLoaded();

    public void ShowInterstitial()
    {
        if (InterstitialLoaded) interstitial!.Show();
        else Context.Log.Info("Interstitial is not ready yet");
    }

    public void ShowRewardBasedVideo()
    {
        var video = Need(rewardBasedVideo);
        if (video.IsLoaded()) video.Show();
        else Context.Log.Info("Reward based video ad is not ready yet");
    }

    private static AdRequest CreateAdRequest() => new();

    // Banner events.

    public void HandleAdLoaded(object? sender, EventArgs args) => Report("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Report("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => Report("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Report("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Report("HandleAdLeftApplication event received");

    // Interstitial events.

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => Report("HandleInterstitialLoaded event received");

    public void HandleInterstitialFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Report("HandleInterstitialFailedToLoad event received with message: " + args.Message);

    public void HandleInterstitialOpened(object? sender, EventArgs args) => Game.MainThread.Post(_interstitialOpened);

    public void HandleInterstitialClosed(object? sender, EventArgs args) => Game.MainThread.Post(_interstitialClosed);

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Report("HandleInterstitialLeftApplication event received");

    // Reward-video events.

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Game.MainThread.Post(_videoLoaded);

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Report("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Game.MainThread.Post(_videoOpened);

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Game.MainThread.Post(_videoStarted);

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => Game.MainThread.Post(_videoClosed);

    /// <summary>The reward payout; whatever type and amount the service reports, it pays 500.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, Reward args) => Game.MainThread.Post(_videoRewarded);

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Report("HandleRewardBasedVideoLeftApplication event received");

    // The handlers' work, on the frame loop.

    private void Report(string line)
    {
        var game = Game;
        game.MainThread.Post(() => game.Log.Info(line));
    }

    private void InterstitialOpened()
    {
        Game.State.MenuUtama._nilaiOkKeluar = 1;
        Game.Log.Info("HandleInterstitialOpened event received");
    }

    private void InterstitialClosed()
    {
        var state = Game.State;
        if (state.TampilkanIklan._nilaiKeluar == 1) Game.Services.Quit();
        if (state.TampilkanIklan._nilaiKeluar == 0) state.MenuUtama._nilaiOkKeluar = 0;
        Game.Log.Info("HandleInterstitialClosed event received");
    }

    private void VideoLoaded()
    {
        var presenter = Game.State.TampilkanIklan;
        presenter.statusTunggu = 1;
        // The video the player waits for is here: the wait is over and can no longer time out.
        presenter.tunggu = 0;
        Game.Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    private void VideoOpened()
    {
        Game.State.PenyediaIklan.RewardPaidSinceOpened = false;
        Game.Log.Info("HandleRewardBasedVideoOpened event received");
    }

    private void VideoStarted()
    {
        Game.State.TampilkanIklan._gagal = 0;
        Game.Log.Info("HandleRewardBasedVideoStarted event received");
    }

    private void VideoClosed()
    {
        var presenter = Game.State.TampilkanIklan;
        presenter._gagal = 0;
        presenter.statusTunggu = 0;
        presenter.tunggu = 0;
        // Closed before it paid: with the wait over, only the failed panel can hand the player back
        // the boards, whose dialog locks the get-coins button set.
        if (!Game.State.PenyediaIklan.RewardPaidSinceOpened) presenter._gagal = 1;
        Game.Log.Info("HandleRewardBasedVideoClosed event received");
    }

    private void VideoRewarded()
    {
        var state = Game.State;
        state.KoinKeluar.TambahKoinIklan();
        // Stored at once as well: while the restart scene is current no wallet runs to store it, and
        // the reloaded game scene's wallet starts from the stored balance.
        Game.Store.SetInt("Koin", state.KoinKeluar.JumlahKoin);
        state.TampilkanIklan._selesai = 1;
        state.TampilkanIklan.statusTunggu = 0;
        state.TampilkanIklan.tunggu = 0;
        state.TampilkanIklan.UnlockedByReward = SizeDropDown.CompletePendingUnlocks(state, Game.Store);
        state.PenyediaIklan.RewardPaidSinceOpened = true;
    }
}
