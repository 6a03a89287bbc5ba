using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>
/// Base of the rules' components: the board profile they were built for and that board's shared
/// records, found on first use (a button handler may run before its component's first activation).
/// </summary>
public abstract class RulesComponent : Component
{
    private BoardState? _board;
    private LevelControllerState? _controller;

    protected RulesComponent(BoardProfile profile) => Profile = profile;

    public BoardProfile Profile { get; }
    protected RulesSection Rules => Profile.Rules;
    protected BoardState Board => _board ??= Context.State.Board(Profile.Prefix);
    protected LevelControllerState Controller => _controller ??= Context.State.Controller(Profile.Prefix);

    public override FrameRole Role => FrameRole.Rules;

    protected static void Show(SceneObject? o, bool shown) => Need(o).SetActive(shown);
}
