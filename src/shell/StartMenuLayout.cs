using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// Closes the gap the welcome prompt leaves on the start menu: while the prompt is hidden, the
/// buttons below it stand higher by the prompt's row, so the menu reads as one column. Positions are
/// set only when the prompt comes or goes.
/// </summary>
public sealed class StartMenuLayout : Component
{
    private readonly SceneObject _prompt;
    private readonly SceneObject[] _below;
    private readonly Vector2[] _home;
    private readonly float _rise;
    private int _shown = -1;

    public StartMenuLayout(SceneObject prompt, SceneObject[] below, float rise)
    {
        _prompt = prompt;
        _below = below;
        _home = below.Select(o => o.Position).ToArray();
        _rise = rise;
    }

    protected internal override void Update()
    {
        int shown = _prompt.ActiveSelf ? 1 : 0;
        if (shown == _shown) return;
        _shown = shown;
        var lift = new Vector2(0, shown == 1 ? 0 : -_rise);
        for (int i = 0; i < _below.Length; i++) _below[i].Position = _home[i] + lift;
    }
}
