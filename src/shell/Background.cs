using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The backdrop chooser, on the backdrop image. It keeps the applied backdrop (shown on every frame,
/// stored under "Background") and the pending one (marked in the chooser, applied on confirm). Its
/// two pages hold backdrops 1-5 and 6-10; the page follows the applied backdrop unless an arrow was
/// pressed since the last confirm or cancel.
/// </summary>
public sealed class Background : Component
{
    public const int Count = 10;

    /// <summary>First mark of backdrop k at [k] (<c>BG1</c> .. <c>BG10</c>).</summary>
    public readonly SceneObject?[] BG = new SceneObject?[Count + 1];

    /// <summary>Second mark of backdrop k at [k] (<c>_back1</c> .. <c>_back10</c>).</summary>
    public readonly SceneObject?[] _back = new SceneObject?[Count + 1];

    /// <summary>The look of backdrop k at [k] (<c>Mat1</c> .. <c>Mat10</c>); drawn as backdrop pattern k-1.</summary>
    public readonly Material?[] Mat = new Material?[Count + 1];

    public UiImage? image;
    public SceneObject? _objectArah1;
    public SceneObject? _objectArah2;
    public SceneObject? _buttonKanan;
    public SceneObject? _buttonKiri;

    private BackgroundState Own => Context.State.Background;

    protected internal override void Start()
    {
        image = GameObject.Image;
        Own._pilihBackground = Context.Store.GetInt("Background");
        Own._nilaiBackground = Context.Store.GetInt("Background");
    }

    protected internal override void Update()
    {
        var own = Own;
        if (own._rubahArah == 0) own._nilaiArah = own._nilaiBackground > 5 ? 1 : 0;

        bool page2 = own._nilaiArah != 0;
        Need(_buttonKanan).SetActive(!page2);
        Need(_objectArah1).SetActive(!page2);
        Need(_buttonKiri).SetActive(page2);
        Need(_objectArah2).SetActive(page2);

        int p = own._pilihBackground == 0 ? 1 : own._pilihBackground;
        if (p >= 1 && p <= Count)
        {
            for (int k = 1; k <= Count; k++) Need(BG[k]).SetActive(k == p);
            for (int k = 1; k <= Count; k++) Need(_back[k]).SetActive(k == p);
        }

        int applied = own._nilaiBackground;
        if (applied >= 1 && applied <= Count)
        {
            var img = Need(image);
            img.Material = Need(Mat[applied]);
            img.Variant = applied - 1;
        }
    }

    public void Background1() => Pilih(1);
    public void Background2() => Pilih(2);
    public void Background3() => Pilih(3);
    public void Background4() => Pilih(4);
    public void Background5() => Pilih(5);
    public void Background6() => Pilih(6);
    public void Background7() => Pilih(7);
    public void Background8() => Pilih(8);
    public void Background9() => Pilih(9);
    public void Background10() => Pilih(10);

    public void ArahKanan()
    {
        Own._rubahArah = 1;
        Own._nilaiArah = 1;
    }

    public void ArahKiri()
    {
        Own._rubahArah = 1;
        Own._nilaiArah = 0;
    }

    public void OkBackground()
    {
        var own = Own;
        own._rubahArah = 0;
        own._nilaiBackground = own._pilihBackground;
        Context.Store.SetInt("Background", own._pilihBackground);
    }

    public void BatalBackground()
    {
        Own._rubahArah = 0;
        Own._pilihBackground = Own._nilaiBackground;
    }

    /// <summary>The operation a backdrop button k is bound to.</summary>
    public Action Operation(int k) => k switch
    {
        1 => Background1,
        2 => Background2,
        3 => Background3,
        4 => Background4,
        5 => Background5,
        6 => Background6,
        7 => Background7,
        8 => Background8,
        9 => Background9,
        10 => Background10,
        _ => throw new ArgumentOutOfRangeException(nameof(k), k, "backdrops are 1 to 10"),
    };

    private void Pilih(int k) => Own._pilihBackground = k;
}
