namespace WordSlide;

/// <summary>
/// The tutorial's class-level records. The tutorial board's families live in <see cref="DEMO"/> and its
/// level flow's shared fields in <see cref="LevelDEMO"/>; the answer latches of <c>DEMOJawaban</c> are
/// <c>DEMO.Jawaban</c>. These are the tutorial's own classes.
/// </summary>
public sealed partial class GameState
{
    /// <summary>The tutorial level flow's fields beyond those of every level controller.</summary>
    public LevelDEMOExtraState LevelDEMOExtra { get; } = new();

    /// <summary>Guided-practice script.</summary>
    public PraktekDEMOState PraktekDEMO { get; } = new();

    /// <summary>The forced tap order's step counter.</summary>
    public DEMONomorKlikState DEMONomorKlik { get; } = new();

    /// <summary>Demonstration-video timeline.</summary>
    public DEMOVideoState DEMOVideo { get; } = new();
}

/// <summary>Fields of <c>LevelDEMO</c> that the other level controllers do not have.</summary>
public sealed class LevelDEMOExtraState
{
    /// <summary>1 while the intro dialogs of guided practice run.</summary>
    public int _mulaiDEMO;

    /// <summary>
    /// Counts the tutorial runs started so far. A component that keeps a clock or dialogs of its own
    /// starts them afresh when it sees the count change.
    /// </summary>
    public int Run;

    /// <summary>1 once the next button has closed this run's solve: the solve test waits for the next run.</summary>
    public int SolveClosed;
}

/// <summary>Guided-practice script <c>PraktekDEMO</c>.</summary>
public sealed class PraktekDEMOState
{
    /// <summary>1 = the forced tap order runs (from the ready button on).</summary>
    public int _mulaiPraktekDEMO;

    /// <summary>1 = the forced tap order asks for the practice pause.</summary>
    public int _nilaiLanjutDEMO;

    /// <summary>1 = the practice pause has been shown in this run.</summary>
    public int _sudahLanjutDEMO;
}

/// <summary>Step counter <c>DEMONomorKlik</c>.</summary>
public sealed class DEMONomorKlikState
{
    /// <summary>The practice step: 0 to 10 index the forced tap order, 11 after the last tap, 100 idle.</summary>
    public int _nomorKlikDEMO;

    /// <summary>The allowed tile, the only one whose guarded tap handlers may act; 0 and 100 name none.</summary>
    public int _aktifKotakDEMO;
}

/// <summary>Demonstration-video timeline <c>DEMOVideo</c>.</summary>
public sealed class DEMOVideoState
{
    /// <summary>1 while the video runs.</summary>
    public int _nilaiVideo;

    /// <summary><c>_tunjukVideo1</c> .. <c>_tunjukVideo4</c> at 1..4: 1 while hand animation K's window is open.</summary>
    public readonly int[] _tunjukVideo = new int[5];
}
