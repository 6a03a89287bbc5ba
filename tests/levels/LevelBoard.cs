using WordSlide.Levels;
using WordSlide.Platform;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Levels;

/// <summary>
/// A headless game driven through one board's panel for the level tests: its level controller, its
/// level table, its stored index and its restart mark. Names, rows and slots follow from the board's
/// profile.
/// </summary>
internal sealed class LevelBoard
{
    // Built once per board: the tests only read the tables.
    private static readonly Dictionary<string, LevelTable> Tables =
        BoardProfiles.Playable.ToDictionary(p => p.Prefix, p => p.Levels.Table());

    /// <summary>
    /// A fresh game of the board, not shown yet, whose store holds the given level index, optionally
    /// with a restart of this board pending.
    /// </summary>
    public LevelBoard(string board, int? storedLevel = null, bool restart = false, MemorySettings? store = null)
    {
        Profile = Boards.Of(board);
        Store = store ?? new MemorySettings();
        if (storedLevel is int level) Store.SetInt(StoreKey, level);
        if (restart) Store.SetInt("LevelKotak", Boards.Selection(board)); // the watchdog stores the board it restarts
        Game = new HeadlessGame(Store);
        RestartMark = restart ? 1 : 0;
    }

    /// <summary>A fresh game with the board chosen and its first frame shown.</summary>
    public static LevelBoard Opened(string board, int? storedLevel = null, bool restart = false)
    {
        var b = new LevelBoard(board, storedLevel, restart);
        b.Open();
        return b;
    }

    public static LevelTable TableOf(string board) => Tables[board];

    public BoardProfile Profile { get; }
    public string Prefix => Profile.Prefix;
    public int Size => Profile.Size;
    public int Slots => Profile.Slots;
    public int Tiles => Profile.Tiles;
    public LevelTable Table => Tables[Prefix];
    public MemorySettings Store { get; }
    public HeadlessGame Game { get; }
    public string StoreKey => Profile.Levels.StoreKey!;
    public string NextButton => Prefix + "NextPage";
    public LevelControllerState Ctl => Game.State.Controller(Prefix);
    public BoardState Board => Game.State.Board(Prefix);
    public LevelController Controller => Game.Scene.Component<LevelController>(Profile.Levels.ControllerName);
    public SceneObject ControllerObject => Game.Object(Profile.Levels.ControllerName);

    /// <summary>The board selection's restart mark of this board (<c>LevelKotak._nilaiRestart44</c>).</summary>
    public ref int RestartMark => ref Profile.Levels.RestartRequest!(Game.State);

    /// <summary>Chooses the board and runs the frame in which its panel is first shown.</summary>
    public void Open() => Open(Game, Profile);

    public static void Open(HeadlessGame game, BoardProfile profile)
    {
        Boards.Show(game, profile);
        game.Step();
    }

    /// <summary>This board's object of the given name ("PanelTanya" is "L55PanelTanya").</summary>
    public string Name(string name) => Prefix + name;

    public bool Shown(string name) => Game.Object(Name(name)).ActiveInHierarchy;

    public bool Press(string name) => Game.Press(Name(name));

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>
    /// Makes a row count: its slots take the expected letters of the chosen set and its row flags say
    /// so, the way the row check would see and report it.
    /// </summary>
    public void MakeRowCount(int row, bool setB = false) => MakeRowCount(Board, row, setB);

    /// <inheritdoc cref="MakeRowCount(int, bool)"/>
    public static void MakeRowCount(BoardState b, int row, bool setB = false)
    {
        for (int k = b.Size * (row - 1) + 1; k <= b.Size * row; k++)
            b.Back[k]._huruf = setB ? b.Back[k]._kunciHurufB : b.Back[k]._kunciHuruf;
        b.StatusBR[row]._nilaiHurufBack = setB ? 0 : 1;
        b.StatusBR[row]._nilaiHurufBackB = setB ? 1 : 0;
    }

    /// <summary>Makes a row stop counting: a wrong letter in its first slot.</summary>
    public void BreakRow(int row)
    {
        var b = Board;
        b.Back[Size * (row - 1) + 1]._huruf = "Q";
        b.StatusBR[row]._nilaiHurufBack = 0;
        b.StatusBR[row]._nilaiHurufBackB = 0;
    }

    /// <summary>Every row counts; the next frame detects the solve.</summary>
    public void MakeSolved()
    {
        for (int r = 1; r <= Size; r++) MakeRowCount(r);
    }

    /// <summary>Solves the current level and runs the solved-level sequence until the next button shows.</summary>
    public void ReachNextButton()
    {
        MakeSolved();
        Step();
        StepSeconds(5.1f);
        Assert.True(Game.Object(NextButton).ActiveInHierarchy);
    }

    /// <summary>
    /// Runs ordinary frames while the clock stays below the target, then one frame sized so that the
    /// clock lands exactly on it (the subtraction is exact for a clock this close to the target).
    /// </summary>
    public void StepToClock(Func<float> clock, float target)
    {
        float frame = Game.FrameTime;
        while (clock() + frame < target) Game.Step();
        Game.FrameTime = target - clock();
        Game.Step();
        Game.FrameTime = frame;
    }

    /// <summary>A clip shorter than a frame, so the source starts it again at every play request.</summary>
    public AudioSource CountPlayRequests()
    {
        var audio = ControllerObject.Audio!;
        audio.Clip = new SoundClip("Tick", Waveform.Sine, 0.1f, (880f, 0.001f));
        return audio;
    }
}
