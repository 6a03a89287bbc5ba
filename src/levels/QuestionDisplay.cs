using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// The question display of a board panel (registered as <c>L44Pertanyaan</c>): one label per row,
/// showing that row's question of the current level. Rows are indexed from 1: <c>_stringTny[1]</c> and
/// <c>_textTny[1]</c> are row A's. Each label gets the text selected in the previous frame, so a new
/// level's questions appear one frame after its index.
/// </summary>
public sealed class QuestionDisplay : RowTextDisplay
{
    public QuestionDisplay(BoardProfile profile, LevelTable table) : base(profile, table)
    {
        _stringTny = SceneTexts(static r => r.Questions);
        _textTny = new UiText?[Rows + 1];
    }

    /// <summary>Question of each row as last selected; the scene's text until the first frame selects it.</summary>
    public readonly string[] _stringTny;
    /// <summary>The label of each row's question.</summary>
    public readonly UiText?[] _textTny;

    protected internal override void Update()
    {
        ShowTexts(_textTny, _stringTny);
        if (CurrentRecord() is { } record) Select(_stringTny, record.Questions);
    }
}
