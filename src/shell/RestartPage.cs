using WordSlide.Platform.Engine;
using static WordSlide.Platform.Engine.Thresholds;

namespace WordSlide.Shell;

/// <summary>
/// The board watchdog: one second after a board's restart request rises (one timer shared by the
/// three sizes), it marks that board for restart, stores the shown board under "LevelKotak" and loads
/// the restart scene. It adds one check of its own: 3.9 s into the 4x4 deal every one of slots 1 to
/// 15 must be occupied.
/// </summary>
public sealed class RestartPage : Component
{
    private const double OccupancyCheckAt = 3.9;
    private const float RestartAfter = 1.0f;

    /// <summary>The one restart timer all three requests share.</summary>
    public float _waktuRestart;

    public int _restartScene1;
    public int _restartScene2;
    public int _restartScene3;

    /// <summary>
    /// The 4x4 board panel. The occupancy check acts only while it is shown: the 4x4 deal clock stops
    /// with its panel, so a check that fired with the panel hidden would raise the request again after
    /// every restart and never let the game settle.
    /// </summary>
    public SceneObject? _panelLevel44;

    protected internal override void Start() => Context.State.RestartPage.ClearRequests();

    protected internal override void Update()
    {
        var state = Context.State;
        var own = state.RestartPage;

        int occupied = 0;
        for (int k = 1; k <= 15; k++) occupied += state.L44.Back[k]._nilaiObjectBack;
        own._nilaiRestart44 = occupied;

        // While a 4x4 restart is pending, the deal on record is the one that failed: the reloaded panel
        // is shown a frame before its level controller starts the new deal, and checking the old one
        // then would restart the board a second time.
        var board44 = state.Level4X4;
        if (Need(_panelLevel44).ActiveInHierarchy
            && state.LevelKotak._nilaiRestart44 == 0
            && board44._nextLevel == 1
            && AtLeastD(board44._waktuNextLevel, OccupancyCheckAt)
            && own._nilaiRestart44 <= 14)
            own._harusRestart44 = 1;

        Step(ref own._harusRestart44, 1);
        Step(ref own._harusRestart55, 2);
        Step(ref own._harusRestart66, 3);
    }

    public void RestartKotak44() => RestartKotak(1, _restartScene1);
    public void RestartKotak55() => RestartKotak(2, _restartScene2);
    public void RestartKotak66() => RestartKotak(3, _restartScene3);

    private void Step(ref int request, int board)
    {
        if (request != 1) return;
        _waktuRestart += DeltaTime;
        if (!AtLeastF(_waktuRestart, RestartAfter)) return;
        switch (board)
        {
            case 1: RestartKotak44(); break;
            case 2: RestartKotak55(); break;
            default: RestartKotak66(); break;
        }
        request = 0;
        _waktuRestart = 0;
    }

    private void RestartKotak(int board, int sceneIndex)
    {
        var selection = Context.State.LevelKotak;
        selection.NilaiRestart(board) = 1;
        Context.Store.SetInt("LevelKotak", selection._levelKotak);
        Runtime.LoadScene(sceneIndex);
    }
}

/// <summary>The restart scene's component: shows the balance once, loads the game scene again and clears the restart requests.</summary>
public sealed class Restart : Component
{
    public int _restartScene;
    public UiText? _texKoin;

    protected internal override void Start()
    {
        Need(_texKoin).SetNumber(Context.State.KoinKeluar.JumlahKoin);
        Runtime.LoadScene(_restartScene);
        Context.State.RestartPage.ClearRequests();
    }
}
