using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// Scene wiring of the tutorial panel's menu button, which brings back the start card: it is offered
/// only while no deal and no demonstration runs and neither card is up, so a new run can never be
/// started on top of a deal or a playing demonstration.
/// </summary>
public sealed class TutorialMenuButton : Component
{
    public SceneObject? _menuButton;
    public SceneObject? _startCard;
    public SceneObject? _finishCard;

    protected internal override void Update()
    {
        var s = Context.State;
        bool offered = s.LevelDEMO._nextLevel == 0 && s.DEMOVideo._nilaiVideo == 0
            && !Need(_startCard).ActiveSelf && !Need(_finishCard).ActiveSelf;
        Need(_menuButton).SetActive(offered);
    }
}
