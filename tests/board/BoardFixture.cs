using System.Numerics;
using WordSlide.Board;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Board;

/// <summary>
/// A game with one board's panel on show, and short ways to that board's objects and records. What
/// follows from the board (its side, slots, tiles, names, restart request and the end of its deal) is
/// read from the board's profile.
/// </summary>
internal sealed class BoardFixture
{
    public BoardFixture(string board, float frameTime = 1f / 60f)
    {
        Profile = Boards.Of(board);
        Game = new HeadlessGame(frameTime: frameTime);
        // These tests write the letters and level flags themselves, so the real level controller stays off.
        Game.Object(Profile.Levels.ControllerName).Hide();
        // They also read the restart requests themselves, so the board watchdog never reloads the scene.
        Game.Object("RestartPage").Hide();
        Boards.Show(Game, Profile);
        // First frame: tiles standing in their slots enter them; second: highlights follow the tracker.
        Game.Step(2);
    }

    public BoardProfile Profile { get; }
    public string Prefix => Profile.Prefix;
    public int Size => Profile.Size;
    public int Slots => Profile.Slots;
    public int Tiles => Profile.Tiles;

    /// <summary>The slot left empty by the deal (bottom right).</summary>
    public int LastSlot => Profile.Slots;

    public HeadlessGame Game { get; }
    public GameState State => Game.State;
    public BoardState Board => Game.State.Board(Prefix);
    public LevelControllerState Controller => Game.State.Controller(Prefix);

    /// <summary>This board's restart request to the board watchdog.</summary>
    public ref int RestartRequest => ref Boards.RestartRequest(Game.State, Prefix);

    /// <summary>An object of this board by its family name and member number ("KlikKotak", 7 is "L55KlikKotak7").</summary>
    public string Name(string family, int n) => Prefix + family + n;

    public SceneObject TileObject(int n) => Game.Object(Name("KlikKotak", n));
    public SceneObject SlotObject(int k) => Game.Object(Name("Back", k));
    public SceneObject Marker(int n) => Game.Object(Name("Bawah", n));
    public LetterTile Tile(int n) => Game.Scene.Component<LetterTile>(Name("KlikKotak", n));
    public TileMotion Motion(int n) => Game.Scene.Component<TileMotion>(Name("GerakKotak", n));
    public BoardSlot Slot(int k) => Game.Scene.Component<BoardSlot>(Name("Back", k));

    public Vector2 TilePosition(int n) => TileObject(n).Position;

    /// <summary>Gives every tile its own letter, <see cref="Letters.Of"/> its number.</summary>
    public void SetLetters()
    {
        for (int n = 1; n <= Tiles; n++) Board.KlikKotak[n]._huruf = Letters.Of(n);
    }

    /// <summary>Taps tile N (both handlers of its button) and runs that frame.</summary>
    public bool Tap(int n) => Game.Press(Name("KlikKotak", n));

    /// <summary>Flags every slot occupied, so no slot writes the tracker, and puts the tracker on slot k.</summary>
    public void HoldTracker(int k)
    {
        for (int j = 1; j <= Slots; j++) Board.Back[j]._nilaiObjectBack = 1;
        var t = Board.PosisiKotak;
        t._aktifObjectBack = k;
        t._posisiAktifRata = k == 0 ? 0 : BoardGrid.Rata(k, Size);
        t._posisiAktifNaik = k == 0 ? 0 : BoardGrid.Naik(k, Size);
    }

    /// <summary>Puts the level controller's next-level flag and deal clock where a case needs them.</summary>
    public void DealAt(float clock, int nextLevel = 1)
    {
        Controller._nextLevel = nextLevel;
        Controller._waktuNextLevel = clock;
    }

    /// <summary>
    /// Starts a next-level sequence as the next button does (flag, clear of the arrival flags, clock 0)
    /// and runs it to its end. <see cref="DealFrame"/> stands in for the level controller's part in it.
    /// </summary>
    public void RunDeal(Action<BoardFixture>? afterFrame = null, bool clearArrivals = true)
    {
        Controller._nextLevel = 1;
        Controller._lanjutBagi = clearArrivals ? 1 : 0;
        Controller._waktuNextLevel = 0;
        while (Controller._nextLevel == 1)
        {
            DealFrame();
            afterFrame?.Invoke(this);
        }
    }

    /// <summary>
    /// One frame of the next-level sequence. The level controller updates first in a frame, so doing its
    /// share just before the frame is the same: advance the clock, force the tracker onto the last slot,
    /// hold the dialog lock, stop clearing arrival flags from 0.5 s, end the sequence where the board's
    /// profile ends it.
    /// </summary>
    public void DealFrame()
    {
        var c = Controller;
        if (c._nextLevel == 1)
        {
            c._waktuNextLevel += Game.FrameTime;
            var t = Board.PosisiKotak;
            t._aktifObjectBack = LastSlot;
            t._posisiAktifRata = Size;
            t._posisiAktifNaik = Size;
            c._statusImg = 1;
            if (Thresholds.AtLeastF(c._waktuNextLevel, 0.5f)) c._lanjutBagi = 0;
            if (Profile.Levels.SequenceEnd.ReachedBy(c._waktuNextLevel))
            {
                c._nextLevel = 0;
                c._waktuNextLevel = 0;
                c._statusImg = 0;
            }
        }
        Game.Step();
    }

    /// <summary>The smallest single-precision value that is at least <paramref name="value"/>.</summary>
    public static float FloatAtOrAbove(double value)
    {
        float f = (float)value;
        return f < value ? MathF.BitIncrement(f) : f;
    }
}

internal static class Letters
{
    /// <summary>
    /// A letter of its own for tile N: "A" + N - 1 up to "Z", then "a", "b", .. for the 6x6's tiles 27
    /// to 35. The board copies letters as they are, so any distinct strings will do.
    /// </summary>
    public static string Of(int n) => ((char)(n <= 26 ? 'A' + n - 1 : 'a' + n - 27)).ToString();
}
