using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The coin wallet: loads the balance once, then on every frame shows it, stores it and caps it at
/// 2000, in that order, so a balance pushed over the cap is seen and stored for one frame.
/// </summary>
public sealed class KoinKeluar : Component
{
    public const int Cap = 2000;

    /// <summary>Label that shows the balance.</summary>
    public UiText? textKoin;

    protected internal override void Start()
    {
        Context.State.KoinKeluar.JumlahKoin = Context.Store.GetInt("Koin");
    }

    protected internal override void Update()
    {
        var wallet = Context.State.KoinKeluar;
        Need(textKoin).SetNumber(wallet.JumlahKoin);
        Context.Store.SetInt("Koin", wallet.JumlahKoin);
        if (wallet.JumlahKoin >= Cap) wallet.JumlahKoin = Cap;
    }

    public void TambahKoin() => Context.State.KoinKeluar.JumlahKoin += 500;

    public void ResetPref() => Context.Store.DeleteAll();
}
