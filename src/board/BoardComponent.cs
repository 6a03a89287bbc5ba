using WordSlide.Platform.Engine;

namespace WordSlide.Board;

/// <summary>
/// Base of the board's components: the board they belong to, their member number and the state
/// records they work on, looked up once on first use (a button may reach a component before its
/// first activation).
/// </summary>
public abstract class BoardComponent : Component
{
    private BoardState? _board;
    private LevelControllerState? _controller;

    protected BoardComponent(BoardProfile profile, int number)
    {
        Profile = profile;
        Number = number;
    }

    public BoardProfile Profile { get; }

    /// <summary>Slot number k or tile number N; 0 for the tracker.</summary>
    public int Number { get; }

    protected BoardState Board => _board ??= Context.State.Board(Profile.Prefix);

    protected LevelControllerState Controller => _controller ??= Context.State.Controller(Profile.Board.Controller);

    /// <summary>Moves the own object by <paramref name="factor"/> times the offset to the target, in one step.</summary>
    protected void MoveToward(KinematicMover? mover, SceneObject? target, float factor)
    {
        var to = Need(target);
        var offset = to.Position - GameObject.Position;
        Need(mover).Move(offset * factor);
    }
}
