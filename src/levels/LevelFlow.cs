using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>What every level flow (the boards' level controllers and the tutorial's) does alike to its board.</summary>
public static class LevelFlow
{
    /// <summary>Names the last slot, which the deal leaves empty, in the empty-slot tracker.</summary>
    public static void ForceTracker(BoardState board)
    {
        var tracker = board.PosisiKotak;
        tracker._aktifObjectBack = board.Slots;
        tracker._posisiAktifRata = board.Size;
        tracker._posisiAktifNaik = board.Size;
    }

    /// <summary>The number of set row flags, both answer sets of every row.</summary>
    public static int RowSum(BoardState board)
    {
        var rows = board.StatusBR;
        int sum = 0;
        for (int r = 1; r < rows.Length; r++) sum += rows[r]._nilaiHurufBack + rows[r]._nilaiHurufBackB;
        return sum;
    }

    /// <summary>The level's letter of tile N into tile N.</summary>
    public static void WriteTiles(BoardState board, LevelRecord level)
    {
        var tiles = board.KlikKotak;
        for (int n = 1; n < tiles.Length; n++) tiles[n]._huruf = level.TileLetters[n - 1];
    }

    /// <summary>The level's expected letters of answer sets A and B into every slot.</summary>
    public static void WriteExpected(BoardState board, LevelRecord level)
    {
        var slots = board.Back;
        for (int k = 1; k < slots.Length; k++)
        {
            slots[k]._kunciHuruf = level.SetA[k - 1];
            slots[k]._kunciHurufB = level.SetB[k - 1];
        }
    }
}

/// <summary>
/// What the level flows of the boards and of the tutorial share: the scene objects of the next-level
/// sequence (during which the deal runs) and of the solved-level sequence, and the common timeline of
/// both, into which each flow puts its own steps through the hooks.
/// </summary>
public abstract class LevelFlowComponent : Component
{
    private LevelControllerState? _state;
    private BoardState? _board;

    protected LevelFlowComponent(BoardProfile profile)
    {
        Profile = profile;
        Levels = profile.Levels;
    }

    public BoardProfile Profile { get; }

    protected LevelsSection Levels { get; }

    /// <summary>Good-job image: shown from 1.0 s to 5.0 s of the solved-level sequence.</summary>
    public SceneObject? _goodJob;
    /// <summary>The next button's object.</summary>
    public SceneObject? _nextPage;
    /// <summary>Question panel: hidden during the next-level sequence, shown at its end.</summary>
    public SceneObject? _objectTanya;
    /// <summary>Answer panel: hidden and shown with the question panel.</summary>
    public SceneObject? _objectJawab;
    /// <summary>The round object: shown from 1.0 s of the next-level sequence.</summary>
    public SceneObject? _objectBulat;
    /// <summary>The board: hidden by the next button, shown again from 0.5 s of the sequence.</summary>
    public SceneObject? _objectBack;
    /// <summary>The flow's own audio source; its clip is the solve sound.</summary>
    public AudioSource? myAudio;

    public override FrameRole Role => FrameRole.LevelController;

    protected LevelControllerState Ctl => _state ??= Context.State.Controller(Profile.Prefix);

    protected BoardState Board => _board ??= Context.State.Board(Profile.Prefix);

    /// <summary>
    /// One frame of the next-level sequence: the clock takes the frame time, the tracker is forced onto
    /// the last slot and the dialog lock held; from 0.5 s the board shows and the row panels hide, from
    /// 1.0 s the round object shows, and at the sequence's end the lock is released and the panels return.
    /// </summary>
    protected void NextLevelSequence(LevelControllerState c)
    {
        float t = c._waktuNextLevel + DeltaTime;
        c._waktuNextLevel = t;
        LevelFlow.ForceTracker(Board);
        c._statusImg = 1;

        if (Thresholds.AtLeastF(t, Levels.RevealAt))
        {
            OnReveal(c);
            c._lanjutBagi = 0;
            Need(_objectBack).Show();
            Need(_objectTanya).Hide();
            Need(_objectJawab).Hide();
        }
        if (Thresholds.AtLeastF(t, Levels.RoundAt))
            Need(_objectBulat).Show();
        if (Levels.SequenceEnd.ReachedBy(t))
        {
            OnSequenceEnd(c);
            c._nextLevel = 0;
            c._waktuNextLevel = 0;
            c._statusImg = 0;
            Need(_objectTanya).Show();
            Need(_objectJawab).Show();
        }
    }

    /// <summary>Runs in every frame of the sequence from 0.5 s on, before the board shows.</summary>
    protected virtual void OnReveal(LevelControllerState c) { }

    /// <summary>Runs in the frame the sequence ends, before the flag and the lock are released.</summary>
    protected virtual void OnSequenceEnd(LevelControllerState c) { }

    /// <summary>
    /// One frame of the solved-level sequence: the clock takes the frame time, the solve sound is asked
    /// for up to 1.0 s, the good-job image shows from 1.0 s to 4.0 s, and from 5.0 s the image gives way
    /// to the next button.
    /// </summary>
    protected void SolvedSequence(LevelControllerState c)
    {
        float before = c._waktuGoodJob;
        float g = before + DeltaTime;
        c._waktuGoodJob = g;

        // Asked every frame up to the bound; the source does not restart a clip that is still playing.
        if (Thresholds.AtMostF(Levels.SoundBeforeAddition ? before : g, Levels.SoundUntil))
            Need(myAudio).Play();
        if (Thresholds.AtLeastF(g, Levels.GoodJobFrom) && Thresholds.AtMostF(g, Levels.GoodJobUntil))
            Need(_goodJob).Show();
        OnSolvedClock(c, g);
        if (Thresholds.AtLeastF(g, Levels.NextFrom))
        {
            OnNextShown(c);
            Need(_goodJob).Hide();
            Need(_nextPage).Show();
        }
    }

    /// <summary>Runs in every frame of the solved-level sequence, after the good-job image's step.</summary>
    protected virtual void OnSolvedClock(LevelControllerState c, float clock) { }

    /// <summary>Runs in every frame from 5.0 s of the solved-level sequence, before the next button shows.</summary>
    protected virtual void OnNextShown(LevelControllerState c) { }
}
