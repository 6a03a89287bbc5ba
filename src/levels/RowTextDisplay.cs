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
    }

    /// <summary>Number of board rows; per-row arrays are indexed 1..Rows.</summary>
    protected int Rows { get; }

    public override FrameRole Role => FrameRole.Display;

    protected LevelControllerState Controller => _controller ??= Context.State.Controller(_prefix);

    protected string Prefix => _prefix;

    /// <summary>The record of the current level index, or null when the index has none.</summary>
    protected LevelRecord? CurrentRecord() => _table.Get(Controller.Level);

    /// <summary>Per-row strings, "" until the first selection.</summary>
    protected static string[] EmptyTexts(int rows)
    {
        var texts = new string[rows + 1];
        Array.Fill(texts, "");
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
