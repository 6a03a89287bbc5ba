using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The board selection: every frame it shows the chosen board panel, hides the start menu right after
/// it, and hides the other panels. With no board chosen it hides all four and leaves the start menu
/// alone. After a restart it reads the board to reopen back from the stored settings.
/// </summary>
public sealed class LevelKotak : Component
{
    public SceneObject? _panelMenuUtama;
    public SceneObject? _panelLevel44;
    public SceneObject? _panelLevel55;
    public SceneObject? _panelLevel66;
    public SceneObject? _panelDemo;

    protected internal override void Start()
    {
        var s = Context.State.LevelKotak;
        if (s._nilaiRestart44 == 1) s._levelKotak = Context.Store.GetInt("LevelKotak");
        if (s._nilaiRestart55 == 1) s._levelKotak = Context.Store.GetInt("LevelKotak");
        if (s._nilaiRestart66 == 1) s._levelKotak = Context.Store.GetInt("LevelKotak");
    }

    protected internal override void Update()
    {
        Select(_panelLevel44, 1);
        Select(_panelLevel55, 2);
        Select(_panelLevel66, 3);
        Select(_panelDemo, 4);
    }

    private void Select(SceneObject? panel, int board)
    {
        if (Context.State.LevelKotak._levelKotak == board)
        {
            Need(panel).Show();
            Need(_panelMenuUtama).Hide();
        }
        else
        {
            Need(panel).Hide();
        }
    }
}
