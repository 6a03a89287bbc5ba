using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The start menu: a front page and a size page with the 4x4, 5x5 and 6x6 boards (5x5 and 6x6 carry
/// lock icons and do nothing while locked), the tutorial, the backdrop dialog, the store page and the
/// exit dialog. Once a board is chosen it does not come back while the process lives.
/// </summary>
public sealed class MenuUtama : Component
{
    public SceneObject? _panelUtama;
    public SceneObject? _objectUtama;
    public SceneObject? _objectLevel;
    public SceneObject? _buttonBack;
    public SceneObject? _objectBackground;
    public SceneObject? _panelKeluar;
    public SceneObject? _imgOkKeluar;
    public SceneObject? _kunciLevel55;
    public SceneObject? _kunciLevel66;

    /// <summary>The app's own store page.</summary>
    public string ANDROID_RATE_URL = "";

    private MenuUtamaState Own => Context.State.MenuUtama;

    protected internal override void Start()
    {
        Own._openLevel55 = Context.Store.GetInt("OpenLevel55");
        Own._openLevel66 = Context.Store.GetInt("OpenLevel66");
    }

    protected internal override void Update()
    {
        if (Own._nilaiOkKeluar == 1) Need(_imgOkKeluar).Hide();
        LockLook.Set(Need(_kunciLevel55), Own._openLevel55 == 0);
        LockLook.Set(Need(_kunciLevel66), Own._openLevel66 == 0);
    }

    public void PlayGame()
    {
        Need(_objectUtama).Hide();
        Need(_objectLevel).Show();
        Need(_buttonBack).Show();
    }

    public void KlikBack()
    {
        Need(_objectUtama).Show();
        Need(_objectLevel).Hide();
        Need(_buttonBack).Hide();
    }

    public void KlikLevel4X4() => Choose(1);

    public void KlikLevel5X5()
    {
        if (Own._openLevel55 != 0) Choose(2);
    }

    public void KlikLevel6X6()
    {
        if (Own._openLevel66 != 0) Choose(3);
    }

    public void KlikLevel5X5Test() => Choose(2);

    public void KlikLevel6X6Test() => Choose(3);

    public void KlikDemo() => Choose(4);

    public void KlikBackground() => Need(_objectBackground).Show();

    public void OkBackground() => Need(_objectBackground).Hide();

    public void BatalBackground() => Need(_objectBackground).Hide();

    public void Ratting() => Context.Services.OpenUrl(ANDROID_RATE_URL);

    public void Keluar()
    {
        Need(_panelKeluar).Show();
        Context.State.TampilkanIklan._nilaiKeluar = 1;
    }

    public void OkKeluar()
    {
        Need(_imgOkKeluar).Hide();
        Context.Services.Quit();
    }

    /// <summary>
    /// The exit dialog's Stay: the dialog goes and exit is disarmed, so no later interstitial's close
    /// quits the game in the middle of play.
    /// </summary>
    public void TutupKeluar()
    {
        Need(_panelKeluar).Hide();
        Context.State.TampilkanIklan._nilaiKeluar = 0;
    }

    public void DeletePrefs() => Context.Store.DeleteAll();

    public void Demo()
    {
    }

    private void Choose(int board)
    {
        Need(_panelUtama).Hide();
        Context.State.LevelKotak._levelKotak = board;
    }
}
