namespace WordSlide.Tutorial;

/// <summary>
/// Lets a component that keeps a clock or dialogs of its own see that a new tutorial run has begun,
/// so it can start them afresh; the start buttons count the runs in <see cref="LevelDEMOExtraState.Run"/>.
/// </summary>
internal struct RunWatch
{
    private int _seen;

    /// <summary>True on the first call after a start button began a run, false on every other.</summary>
    public bool NewRun(GameState state)
    {
        int run = state.LevelDEMOExtra.Run;
        if (run == _seen) return false;
        _seen = run;
        return true;
    }
}
