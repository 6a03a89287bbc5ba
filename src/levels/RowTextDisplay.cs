using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// What the question and answer displays share: one text per board row, selected every frame from
/// the record of the board's current level index. An index without a record selects nothing.
/// </summary>
public abstract class RowTextDisplay : Component
{
    private readonly string _prefix;
    private readonly LevelTable _table;
    private LevelControllerState? _controller;

    protected RowTextDisplay(BoardProfile profile, LevelTable table)
    {
        _prefix = profile.Prefix;
        _table = table;
        Rows = profile.Size;
        _sceneTexts = profile.Levels.SceneTextsFromFirstLevel ? table.Get(0) : null;
    }

    /// <summary>The level whose texts the scene was laid out with, or null when it starts empty.</summary>
    private readonly LevelRecord? _sceneTexts;

    /// <summary>Number of board rows; per-row arrays are indexed 1..Rows.</summary>
    protected int Rows { get; }

    public override FrameRole Role => FrameRole.Display;

    protected LevelControllerState Controller => _controller ??= Context.State.Controller(_prefix);

    protected string Prefix => _prefix;

    /// <summary>The record of the current level index, or null when the index has none.</summary>
    protected LevelRecord? CurrentRecord() => _table.Get(Controller.Level);

    /// <summary>Per-row strings as the scene starts them: empty, or the texts it was laid out with.</summary>
    protected string[] SceneTexts(Func<LevelRecord, string[]> ofRecord)
    {
        var texts = new string[Rows + 1];
        Array.Fill(texts, "");
        if (_sceneTexts != null) Select(texts, ofRecord(_sceneTexts));
        return texts;
    }

    /// <summary>Gives each row's label the text selected for it (in the previous frame).</summary>
    protected static void ShowTexts(UiText?[] labels, string[] texts)
    {
        for (int r = 1; r < labels.Length; r++) Need(labels[r]).Text = texts[r];
    }

    /// <summary>Copies a record's per-row texts into the row-indexed strings.</summary>
    protected static void Select(string[] texts, string[] fromRecord)
    {
        for (int r = 1; r < texts.Length; r++) texts[r] = fromRecord[r - 1];
    }
}
