using WordSlide.Platform;
using WordSlide.Tutorial;

namespace WordSlide.Tests.Tutorial;

/// <summary>
/// A headless game opened on the tutorial through the start menu, with short ways to the tutorial's
/// records and objects and to the steps of a guided run.
/// </summary>
internal sealed class TutorialGame
{
    public const string Panel = "PanelDemo";
    public const string StartCard = "DEMOStart";
    public const string FinishCard = "DEMOSelesai";
    public const string NextButton = "DEMONextPage";
    public const string FinishButton = "PraktekDEMO.SelesaiDEMO";

    /// <summary>The forced tap order, the pause between its fifth and sixth tap left out.</summary>
    public static readonly int[] ForcedTaps = [12, 8, 4, 3, 7, 4, 8, 11, 15, 12];

    /// <summary>The board after each forced tap, "_" for a slot without a letter.</summary>
    public static readonly string[] BoardAfterTap =
    [
        "FORI/EXUT/LAT_/EYSE",
        "FORI/EXU_/LATT/EYSE",
        "FOR_/EXUI/LATT/EYSE",
        "FO_R/EXUI/LATT/EYSE",
        "FOUR/EX_I/LATT/EYSE",
        "FOUR/EXI_/LATT/EYSE",
        "FOUR/EXIT/LAT_/EYSE",
        "FOUR/EXIT/LA_T/EYSE",
        "FOUR/EXIT/LAST/EY_E",
        "FOUR/EXIT/LAST/EYE_",
    ];

    public const string Dealt = "FORI/EXUT/LATE/EYS_";

    /// <param name="clicks">Presses are clicks on the screen at the button's centre, hit-tested as in the window.</param>
    public TutorialGame(MemorySettings? store = null, float frameTime = 1f / 60f, bool clicks = false)
    {
        Clicks = clicks;
        Store = store ?? new MemorySettings();
        Game = new HeadlessGame(Store, frameTime);
        Game.Step();
        Assert.True(Press("MenuUtama.KlikDemo"));
        // The board selection shows the panel at the end of that frame; its components start on the next.
        Game.Step();
        Assert.True(Shown(Panel));
    }

    public HeadlessGame Game { get; }
    public MemorySettings Store { get; }
    public GameState State => Game.State;
    public BoardState Board => State.DEMO;
    public LevelControllerState Flow => State.LevelDEMO;
    public DEMONomorKlikState Order => State.DEMONomorKlik;
    public PraktekDEMOState Practice => State.PraktekDEMO;
    public int Coins => State.KoinKeluar.JumlahKoin;

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    public bool Clicks { get; }

    /// <summary>Presses a button by name, or clicks at its centre; true when that button takes it.</summary>
    public bool Press(string name)
    {
        if (!Clicks) return Game.Press(name);
        var target = Game.Object(name);
        bool takes = Game.Runtime.HitTest(target.Position) == target;
        Game.Runtime.Click(target.Position);
        Game.Step();
        return takes;
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>The letters standing in the board's rows, "_" for a slot without one.</summary>
    public string Rows()
    {
        var parts = new string[4];
        for (int r = 0; r < 4; r++)
        {
            var row = new char[4];
            for (int c = 0; c < 4; c++)
                row[c] = Board.Back[r * 4 + c + 1]._huruf is { Length: 1 } l ? l[0] : '_';
            parts[r] = new string(row);
        }
        return string.Join("/", parts);
    }

    /// <summary>The slot the tile entered last.</summary>
    public int SlotOf(int tile) => Board.KlikKotak[tile]._nilaiBack;

    /// <summary>Rows 1..4 that count now, as digits ("12" for rows 1 and 2).</summary>
    public string CountingRows() => Digits(r => Board.StatusBR[r]._nilaiHurufBack + Board.StatusBR[r]._nilaiHurufBackB > 0);

    /// <summary>Rows 1..4 whose answer is shown.</summary>
    public string AnswersShown() => Digits(r => Shown("DEMOObjectJwb" + "ABCD"[r - 1]));

    /// <summary>Tiles whose practice hand is shown.</summary>
    public string HandsShown()
    {
        var shown = new List<int>();
        foreach (int n in new[] { 3, 4, 7, 8, 11, 12, 15 })
            if (Shown($"DEMOTunjuk{n}._objectTunjuk")) shown.Add(n);
        return string.Join(",", shown);
    }

    private static string Digits(Func<int, bool> holds)
    {
        var s = "";
        for (int r = 1; r <= 4; r++)
            if (holds(r)) s += r;
        return s;
    }

    /// <summary>Presses a tile's own button and lets the move settle: the tile slides, its old slot is freed and published.</summary>
    public void Tap(int tile)
    {
        Press("DEMOKlikKotak" + tile);
        Settle();
    }

    /// <summary>Frames enough for a tap move, the 0.1 s empty-slot timer and the tracker to follow.</summary>
    public void Settle() => StepSeconds(0.25f);

    /// <summary>Starts guided practice and runs the deal and the intro until the ready button shows.</summary>
    public void StartPractice()
    {
        Assert.True(Press("LevelDEMO.MulaiDEMO"));
        StepSeconds(18.2f);
        Assert.True(Shown("PraktekDEMO.SiapPraktek"));
    }

    /// <summary>Presses the ready button and lets the step counter name the first tile.</summary>
    public void Ready()
    {
        Assert.True(Press("PraktekDEMO.SiapPraktek"));
        Step();
    }

    /// <summary>Runs the practice pause to its end and presses the continue button.</summary>
    public void PauseAndContinue()
    {
        StepSeconds(12.2f);
        Assert.True(Press("PraktekDEMO.LanjutPraktek"));
        Step();
    }

    /// <summary>Runs the good-job sequence until the next button shows.</summary>
    public void ReachNextButton()
    {
        StepSeconds(5.1f);
        Assert.True(Shown(NextButton));
    }
}
