using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// The question display of a board panel (registered as <c>L44Pertanyaan</c>): one label per row,
/// showing that row's question of the current level. Rows are indexed from 1: <c>_stringTny[1]</c> and
/// <c>_textTny[1]</c> are row A's. Each label gets the text selected in the previous frame, so a new
/// level's questions appear one frame after its index.
/// </summary>
public sealed class QuestionDisplay : Component
{
    private readonly string _prefix;
    private readonly LevelTable _table;
    private LevelControllerState? _controller;

    public QuestionDisplay(BoardProfile profile, LevelTable table)
    {
        _prefix = profile.Prefix;
        _table = table;
        _stringTny = new string[profile.Size + 1];
        Array.Fill(_stringTny, "");
        _textTny = new UiText?[profile.Size + 1];
    }

    /// <summary>Question of each row as last selected; "" until the first frame selects it.</summary>
    public readonly string[] _stringTny;
    /// <summary>The label of each row's question.</summary>
    public readonly UiText?[] _textTny;

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        for (int r = 1; r < _textTny.Length; r++) Need(_textTny[r]).Text = _stringTny[r];

        _controller ??= Context.State.Controller(_prefix);
        var record = _table.Get(_controller.Level);
        if (record == null) return;
        for (int r = 1; r < _stringTny.Length; r++) _stringTny[r] = record.Questions[r - 1];
    }
}
