namespace WordSlide;

/// <summary>The shell's class-level records.</summary>
public sealed partial class GameState
{
    /// <summary>Coin wallet.</summary>
    public KoinKeluarState KoinKeluar { get; } = new();

    /// <summary>Welcome prompt.</summary>
    public WelcomeState Welcome { get; } = new();

    /// <summary>Banner switch.</summary>
    public HilangBannerState HilangBanner { get; } = new();

    /// <summary>Board selection.</summary>
    public LevelKotakState LevelKotak { get; } = new();

    /// <summary>Start menu.</summary>
    public MenuUtamaState MenuUtama { get; } = new();

    /// <summary>Menu drop-downs of the three board panels.</summary>
    public MenuDropDownState L44Menu { get; } = new();
    public MenuDropDownState L55Menu { get; } = new();
    public MenuDropDownState L66Menu { get; } = new();

    /// <summary>Size drop-downs of the three board panels.</summary>
    public SizeDropDownState L44LevelKotak { get; } = new();
    public SizeDropDownState L55LevelKotak { get; } = new();
    public SizeDropDownState L66LevelKotak { get; } = new();

    /// <summary>Advert presenter.</summary>
    public TampilkanIklanState TampilkanIklan { get; } = new();

    /// <summary>Advert component: bookkeeping that must outlive its scene instances.</summary>
    public PenyediaIklanState PenyediaIklan { get; } = new();

    /// <summary>Backdrop chooser.</summary>
    public BackgroundState Background { get; } = new();

    /// <summary>Board watchdog.</summary>
    public RestartPageState RestartPage { get; } = new();

    public MenuDropDownState Menu(string prefix) => prefix switch
    {
        "L44" => L44Menu,
        "L55" => L55Menu,
        "L66" => L66Menu,
        _ => throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "no menu drop-down on that board"),
    };

    public SizeDropDownState SizeDropDown(string prefix) => prefix switch
    {
        "L44" => L44LevelKotak,
        "L55" => L55LevelKotak,
        "L66" => L66LevelKotak,
        _ => throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "no size drop-down on that board"),
    };
}

/// <summary>Coin wallet <c>KoinKeluar</c>.</summary>
public sealed class KoinKeluarState
{
    /// <summary>The coin balance of the whole game; the wallet caps it at 2000 after storing it.</summary>
    public int JumlahKoin;

    /// <summary>The reward-video grant. Runs on the frame loop: the advert component hands it over.</summary>
    public void TambahKoinIklan() => JumlahKoin += 500;
}

/// <summary>Welcome prompt <c>Welcome</c>.</summary>
public sealed class WelcomeState
{
    /// <summary>0 = tutorial not finished yet (prompt shown); anything else hides it.</summary>
    public int _nilaiWelcome;
}

/// <summary>Banner switch <c>HilangBanner</c>.</summary>
public sealed class HilangBannerState
{
    /// <summary>1 once the switch fired; the value written to "NilaiBanner".</summary>
    public int _nilaiBanner;
}

/// <summary>Board selection <c>LevelKotak</c>.</summary>
public sealed class LevelKotakState
{
    /// <summary>Board panel shown: 0 none (start menu), 1 4x4, 2 5x5, 3 6x6, 4 tutorial. Never set back to 0.</summary>
    public int _levelKotak;

    /// <summary>1 = the game scene was reloaded to restart that board.</summary>
    public int _nilaiRestart44;
    public int _nilaiRestart55;
    public int _nilaiRestart66;

    public ref int NilaiRestart(int board)
    {
        switch (board)
        {
            case 1: return ref _nilaiRestart44;
            case 2: return ref _nilaiRestart55;
            case 3: return ref _nilaiRestart66;
            default: throw new ArgumentOutOfRangeException(nameof(board), board, "only the three sizes restart");
        }
    }
}

/// <summary>Start menu <c>MenuUtama</c>.</summary>
public sealed class MenuUtamaState
{
    /// <summary>The start menu's own copies of the unlocks, read at its first activation only.</summary>
    public int _openLevel55;
    public int _openLevel66;

    /// <summary>1 from an interstitial opening until one closes while exit is not armed.</summary>
    public int _nilaiOkKeluar;
}

/// <summary>A menu drop-down (<c>L44Menu</c>, <c>L55Menu</c>, <c>L66Menu</c>).</summary>
public sealed class MenuDropDownState
{
    /// <summary>Open flag: 1 = asked open.</summary>
    public int _statusKlikMenu;
}

/// <summary>
/// A size drop-down (<c>L44LevelKotak</c>, <c>L55LevelKotak</c>, <c>L66LevelKotak</c>). Each drop-down
/// holds only some of the locks (the panel table in <see cref="Shell.ShellPanels"/>); the fields of a
/// lock it does not hold are never read or written and stay 0.
/// </summary>
public sealed class SizeDropDownState
{
    /// <summary>Open flag of the size drop-down.</summary>
    public int _statusKlikLevel;

    /// <summary>This drop-down's copy of the unlock of the 5x5 and 6x6 boards: 1 = unlocked.</summary>
    public int _openLevel55;
    public int _openLevel66;

    /// <summary>Pending unlock asked for from this panel: 1 = pending.</summary>
    public int _klikOpen55;
    public int _klikOpen66;

    /// <summary>The unlock flag of a size (55 or 66).</summary>
    public ref int OpenLevel(int size)
    {
        switch (size)
        {
            case 55: return ref _openLevel55;
            case 66: return ref _openLevel66;
            default: throw new ArgumentOutOfRangeException(nameof(size), size, "only 5x5 and 6x6 lock");
        }
    }

    /// <summary>The pending flag of a size (55 or 66).</summary>
    public ref int KlikOpen(int size)
    {
        switch (size)
        {
            case 55: return ref _klikOpen55;
            case 66: return ref _klikOpen66;
            default: throw new ArgumentOutOfRangeException(nameof(size), size, "only 5x5 and 6x6 lock");
        }
    }
}

/// <summary>Advert presenter <c>TampilkanIklan</c>: its own flags and where the advert component reports back.</summary>
public sealed class TampilkanIklanState
{
    /// <summary>1 while the reward-video wait runs.</summary>
    public int tunggu;

    /// <summary>1 while a loaded reward video is to be shown.</summary>
    public int statusTunggu;

    /// <summary>1 while the failed panel is to be shown.</summary>
    public int _gagal;

    /// <summary>1 while the done panel is to be shown.</summary>
    public int _selesai;

    /// <summary>Copy of "NilaiBanner": non-zero = banner switched off.</summary>
    public int _hilangBanner;

    /// <summary>Exit armed: closing an interstitial quits. Set by the start menu's exit button, cleared by its Stay.</summary>
    public int _nilaiKeluar;

    /// <summary>The sizes the last paid reward video opened (<see cref="Shell.SizeDropDown.SizeBit"/> bits), for the done panel to name.</summary>
    public int UnlockedByReward;
}

/// <summary>
/// What the advert component keeps for the whole process. Adverts are the advertising service's, not
/// the scene's: a banner or an interstitial stays with the service across a scene load, so the next
/// instance of the component takes them over (and can replace or remove them) instead of leaving them
/// behind on screen. The reward video is shared by the process, so its handlers are subscribed to it
/// once, not once per scene load: this names the video they are subscribed to.
/// </summary>
public sealed class PenyediaIklanState
{
    public Platform.Ads.IBannerView? BannerView;
    public Platform.Ads.IInterstitialAd? Interstitial;
    public Platform.Ads.IRewardBasedVideoAd? RewardHandlersSubscribedTo;

    /// <summary>Whether the reward video on screen has paid since it opened.</summary>
    public bool RewardPaidSinceOpened;
}

/// <summary>Backdrop chooser <c>Background</c>.</summary>
public sealed class BackgroundState
{
    /// <summary>Applied backdrop: 0 none, 1..10.</summary>
    public int _nilaiBackground;

    /// <summary>Pending (marked) backdrop: 0..10, 0 marks backdrop 1.</summary>
    public int _pilihBackground;

    /// <summary>Chooser page: 0 page 1, non-zero page 2.</summary>
    public int _nilaiArah;

    /// <summary>1 = an arrow turned the page since the last confirm or cancel.</summary>
    public int _rubahArah;
}

/// <summary>Board watchdog <c>RestartPage</c>.</summary>
public sealed class RestartPageState
{
    /// <summary>Restart requests: 1 = restart that board.</summary>
    public int _harusRestart44;
    public int _harusRestart55;
    public int _harusRestart66;

    /// <summary>Occupied slots among 4x4 slots 1 to 15, recomputed every frame.</summary>
    public int _nilaiRestart44;

    public void ClearRequests()
    {
        _harusRestart44 = 0;
        _harusRestart55 = 0;
        _harusRestart66 = 0;
    }
}
