using WordSlide.Levels;
using WordSlide.Platform;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Levels;

/// <summary>Drives the 4x4 board panel of a headless game for the level tests.</summary>
internal static class Board44
{
    public const string Panel = "PanelLevel44";
    public const string NextButton = "L44NextPage";

    public static readonly LevelTable Table = Level44Table.Create();

    /// <summary>A fresh game whose store holds the given "Level44", optionally with a 4x4 restart pending.</summary>
    public static HeadlessGame NewGame(int? storedLevel = null, bool restart = false, MemorySettings? store = null)
    {
        store ??= new MemorySettings();
        if (storedLevel is int level) store.SetInt("Level44", level);
        if (restart) store.SetInt("LevelKotak", 1); // the watchdog stores the board it restarts
        var game = new HeadlessGame(store);
        game.State.LevelKotak._nilaiRestart44 = restart ? 1 : 0;
        return game;
    }

    /// <summary>Chooses the 4x4 board and runs the frame in which its panel is first shown.</summary>
    public static void Open(HeadlessGame game)
    {
        game.State.LevelKotak._levelKotak = 1;
        game.Object(Panel).Show();
        game.Step();
    }

    public static HeadlessGame Opened(int? storedLevel = null, bool restart = false)
    {
        var game = NewGame(storedLevel, restart);
        Open(game);
        return game;
    }

    public static LevelControllerState Ctl(this HeadlessGame game) => game.State.Level4X4;
    public static BoardState Board(this HeadlessGame game) => game.State.L44;
    public static bool Shown(this HeadlessGame game, string name) => game.Object(name).ActiveInHierarchy;

    /// <summary>
    /// Makes a row count: its slots take the expected letters of the chosen set and its row flags say
    /// so, the way the row check would see and report it.
    /// </summary>
    public static void MakeRowCount(this HeadlessGame game, int row, bool setB = false)
    {
        var b = game.Board();
        for (int k = 4 * (row - 1) + 1; k <= 4 * row; k++)
            b.Back[k]._huruf = setB ? b.Back[k]._kunciHurufB : b.Back[k]._kunciHuruf;
        b.StatusBR[row]._nilaiHurufBack = setB ? 0 : 1;
        b.StatusBR[row]._nilaiHurufBackB = setB ? 1 : 0;
    }

    /// <summary>Makes a row stop counting: a wrong letter in its first slot.</summary>
    public static void BreakRow(this HeadlessGame game, int row)
    {
        var b = game.Board();
        b.Back[4 * (row - 1) + 1]._huruf = "Q";
        b.StatusBR[row]._nilaiHurufBack = 0;
        b.StatusBR[row]._nilaiHurufBackB = 0;
    }

    /// <summary>All four rows count; the next frame detects the solve.</summary>
    public static void MakeSolved(this HeadlessGame game)
    {
        for (int r = 1; r <= 4; r++) game.MakeRowCount(r);
    }

    /// <summary>Solves the current level and runs the solved-level sequence until the next button shows.</summary>
    public static void ReachNextButton(this HeadlessGame game)
    {
        game.MakeSolved();
        game.Step();
        game.StepSeconds(5.1f);
        Assert.True(game.Shown(NextButton));
    }

    /// <summary>
    /// Runs ordinary frames while the clock stays below the target, then one frame sized so that the
    /// clock lands exactly on it (the subtraction is exact for a clock this close to the target).
    /// </summary>
    public static void StepToClock(this HeadlessGame game, Func<float> clock, float target)
    {
        float frame = game.FrameTime;
        while (clock() + frame < target) game.Step();
        game.FrameTime = target - clock();
        game.Step();
        game.FrameTime = frame;
    }

    /// <summary>A clip shorter than a frame, so the source starts it again at every play request.</summary>
    public static AudioSource CountPlayRequests(this HeadlessGame game)
    {
        var audio = game.Object("Level4X4").Audio!;
        audio.Clip = new SoundClip("Tick", Waveform.Sine, 0.1f, (880f, 0.001f));
        return audio;
    }
}
