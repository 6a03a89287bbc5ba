using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// A board panel's menu drop-down (<c>L44Menu</c>, <c>L55Menu</c>, <c>L66Menu</c>): its entries close
/// the drop-down and open a menu dialog with the board's dialog lock on; each dialog's OK and cancel
/// close it and release the lock. The 4x4 panel also has the rate and tutorial entries (see
/// <see cref="ShellPanels"/>); the rate dialog's OK opens the other game's store page and is remembered
/// under "Rate", after which the rate entry stays disabled.
/// </summary>
public sealed class MenuDropDown : Component
{
    public MenuDropDown(ShellPanelProfile panel, string rateUrl)
    {
        Panel = panel;
        ANDROID_RATE_URL = rateUrl;
    }

    public ShellPanelProfile Panel { get; }

    public SceneObject? _imgMenu;
    public SceneObject? _imgKoin;
    public SceneObject? _imgBackground;
    public SceneObject? _imgRatting;
    public SceneObject? _imgDemo;
    public SceneObject? _imgKeluar;

    /// <summary>The store page of the maker's other game, opened by the rate dialog's OK.</summary>
    public readonly string ANDROID_RATE_URL;

    /// <summary>1 = the rate dialog was confirmed.</summary>
    public int _statusRatting;

    public UiButton? _buttonRatting;

    private LevelControllerState Board => Context.State.Controller(Panel.Prefix);
    private MenuDropDownState Own => Context.State.Menu(Panel.Prefix);

    protected internal override void Start()
    {
        if (Panel.MenuReadsRate) _statusRatting = Context.Store.GetInt("Rate");
    }

    protected internal override void Update()
    {
        DropDown.Follow(Need(_imgMenu), Board, ref Own._statusKlikMenu);
        if (Panel.HasEntry(MenuEntry.Ratting) && _statusRatting == 1) Need(_buttonRatting).Interactable = false;
    }

    public void KlikMenu() => DropDown.Toggle(Board, ref Own._statusKlikMenu);

    public void KlikAmbilKoin() => Open(MenuEntry.AmbilKoin, _imgKoin);
    public void KlikBackground() => Open(MenuEntry.Background, _imgBackground);
    public void KlikKeluar() => Open(MenuEntry.Keluar, _imgKeluar);
    public void KlikRatting() => Open(MenuEntry.Ratting, _imgRatting);
    public void KlikDemo() => Open(MenuEntry.Demo, _imgDemo);

    public void OkAmbilKoin() => Close(MenuEntry.AmbilKoin, _imgKoin);
    public void BatalAmbilKoin() => Close(MenuEntry.AmbilKoin, _imgKoin);
    public void OkBackground() => Close(MenuEntry.Background, _imgBackground);
    public void BatalBackground() => Close(MenuEntry.Background, _imgBackground);
    public void OkKeluar() => Close(MenuEntry.Keluar, _imgKeluar);
    public void BatalKeluar() => Close(MenuEntry.Keluar, _imgKeluar);
    public void BatalRatting() => Close(MenuEntry.Ratting, _imgRatting);
    public void OkDemo() => Close(MenuEntry.Demo, _imgDemo);
    public void BatalDemo() => Close(MenuEntry.Demo, _imgDemo);

    public void OkRatting()
    {
        if (!Panel.HasEntry(MenuEntry.Ratting)) return;
        _statusRatting = 1;
        Board._statusImg = 0;
        Need(_imgRatting).Hide();
        Context.Services.OpenUrl(ANDROID_RATE_URL);
        Context.Store.SetInt("Rate", _statusRatting);
    }

    public void Kosong()
    {
    }

    /// <summary>An entry: lock on, every drop-down of the board closed, its dialog shown.</summary>
    private void Open(MenuEntry entry, SceneObject? dialog)
    {
        if (!Panel.HasEntry(entry)) return;
        Board._statusImg = 1;
        Board._statusKlik = 0;
        Own._statusKlikMenu = 0;
        Need(dialog).Show();
    }

    /// <summary>A dialog's OK or cancel: lock off, dialog hidden; the drop-down flags stay as they are.</summary>
    private void Close(MenuEntry entry, SceneObject? dialog)
    {
        if (!Panel.HasEntry(entry)) return;
        Board._statusImg = 0;
        Need(dialog).Hide();
    }
}
