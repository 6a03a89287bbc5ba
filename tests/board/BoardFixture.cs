using System.Numerics;
using WordSlide.Board;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Board;

/// <summary>A game with the 4x4 panel on show, and short ways to its board's objects and records.</summary>
internal sealed class BoardFixture
{
    public static readonly BoardProfile Profile = BoardProfiles.L44;

    public BoardFixture(float frameTime = 1f / 60f)
    {
        Game = new HeadlessGame(frameTime: frameTime);
        // These tests write the letters and level flags themselves, so the real level controller stays off.
        Game.Object("Level4X4").Hide();
        // They also read the restart requests themselves, so the board watchdog never reloads the scene.
        Game.Object("RestartPage").Hide();
        Game.State.LevelKotak._levelKotak = 1;
        Game.Object("PanelLevel44").Show();
        // First frame: tiles standing in their slots enter them; second: highlights follow the tracker.
        Game.Step(2);
    }

    public HeadlessGame Game { get; }
    public GameState State => Game.State;
    public BoardState Board => Game.State.L44;
    public LevelControllerState Controller => Game.State.Level4X4;

    public SceneObject TileObject(int n) => Game.Object("L44KlikKotak" + n);
    public SceneObject SlotObject(int k) => Game.Object("L44Back" + k);
    public SceneObject Marker(int n) => Game.Object("L44Bawah" + n);
    public LetterTile Tile(int n) => Game.Scene.Component<LetterTile>("L44KlikKotak" + n);
    public TileMotion Motion(int n) => Game.Scene.Component<TileMotion>("L44GerakKotak" + n);
    public BoardSlot Slot(int k) => Game.Scene.Component<BoardSlot>("L44Back" + k);

    public Vector2 TilePosition(int n) => TileObject(n).Position;

    /// <summary>Gives tile N the letter "A" + N - 1 (A..O).</summary>
    public void SetLetters()
    {
        for (int n = 1; n <= Profile.Tiles; n++) Board.KlikKotak[n]._huruf = Letters.Of(n);
    }

    /// <summary>Taps tile N (both handlers of its button) and runs that frame.</summary>
    public bool Tap(int n) => Game.Press("L44KlikKotak" + n);

    /// <summary>Flags every slot occupied, so no slot writes the tracker, and puts the tracker on slot k.</summary>
    public void HoldTracker(int k)
    {
        for (int j = 1; j <= Profile.Slots; j++) Board.Back[j]._nilaiObjectBack = 1;
        var t = Board.PosisiKotak;
        t._aktifObjectBack = k;
        t._posisiAktifRata = k == 0 ? 0 : BoardGrid.Rata(k, Profile.Size);
        t._posisiAktifNaik = k == 0 ? 0 : BoardGrid.Naik(k, Profile.Size);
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
    /// hold the dialog lock, stop clearing arrival flags from 0.5 s, end the sequence at 4.2 s.
    /// </summary>
    public void DealFrame()
    {
        var c = Controller;
        if (c._nextLevel == 1)
        {
            c._waktuNextLevel += Game.FrameTime;
            var t = Board.PosisiKotak;
            t._aktifObjectBack = Profile.Slots;
            t._posisiAktifRata = Profile.Size;
            t._posisiAktifNaik = Profile.Size;
            c._statusImg = 1;
            if (Thresholds.AtLeastF(c._waktuNextLevel, 0.5f)) c._lanjutBagi = 0;
            if (Thresholds.AtLeastD(c._waktuNextLevel, 4.2))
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
    public static string Of(int n) => ((char)('A' + n - 1)).ToString();
}
