using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform;

/// <summary>
/// Everything that lives as long as the process: the class-level state of the game, the stored
/// settings, the advert SDK, the desktop services and the hand-over queue from other threads.
/// A scene load rebuilds every component but keeps all of this.
/// </summary>
public sealed class GameContext
{
    public GameContext(
        IStoredSettings store,
        IPlatformServices services,
        IGameLog log,
        IAudioBackend audio,
        GameSettings? settings = null,
        IAdvertSdk? ads = null)
    {
        Store = store;
        Services = services;
        Log = log;
        Audio = audio;
        Settings = settings ?? new GameSettings();
        Ads = ads ?? new SimulatedAdvertSdk();
        State = new GameState();
    }

    public GameState State { get; }
    public IStoredSettings Store { get; }
    public IPlatformServices Services { get; }
    public IGameLog Log { get; }
    public IAudioBackend Audio { get; }
    public GameSettings Settings { get; }

    /// <summary>The advertising service; one per process, since its reward video is shared by the whole game.</summary>
    public IAdvertSdk Ads { get; }
    public FrameQueue MainThread { get; } = new();
}

/// <summary>
/// Settings the game is configured with. Every value here is a placeholder that points at no real
/// account or store page; a release build would put the maker's own values here.
/// </summary>
public sealed record GameSettings
{
    public string AdvertAppId { get; init; } = "sim-app-id";
    public string BannerUnitId { get; init; } = "sim-banner-unit";
    public string InterstitialUnitId { get; init; } = "sim-interstitial-unit";
    public string RewardVideoUnitId { get; init; } = "sim-reward-video-unit";

    /// <summary>Web address of the game's own store page (rate button; the text of the share action).</summary>
    public string StorePageUrl { get; init; } = "https://store.example.invalid/apps/word-slide";

    /// <summary>Store-app link of the same page (the rate action).</summary>
    public string StoreAppLink { get; init; } = "market://details?id=example.invalid.wordslide";

    /// <summary>Store page of the maker's other game, Dalmerin (the 4x4 menu's rate dialog).</summary>
    public string OtherGameUrl { get; init; } = "https://store.example.invalid/apps/dalmerin";

    public string ShareSubject { get; init; } = "Dalmerin";
}
