using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// The answer display of a board panel (registered as <c>L44Jawaban</c>): per row a label with the
/// row's answer word inside an answer object that is shown once the row has counted in this level or
/// has been revealed by the hint, and hidden while the next-level sequence runs. Rows are indexed
/// from 1 (<c>_textJwb[1]</c> is row A's). The latches live in the board's state (<see cref="BoardState.Jawaban"/>)
/// and survive a row that stops counting; only a level start clears them.
/// </summary>
public sealed class AnswerDisplay : RowTextDisplay
{
    private BoardState? _board;

    public AnswerDisplay(BoardProfile profile, LevelTable table) : base(profile, table)
    {
        _stringJwb = SceneTexts(static r => r.Answers);
        _textJwb = new UiText?[Rows + 1];
        _objectJwb = new SceneObject?[Rows + 1];
    }

    /// <summary>Answer word of each row as last selected; the scene's text until the first frame selects it.</summary>
    public readonly string[] _stringJwb;
    /// <summary>The label of each row's answer word.</summary>
    public readonly UiText?[] _textJwb;
    /// <summary>Each row's answer object: while it is shown the player sees the answer.</summary>
    public readonly SceneObject?[] _objectJwb;

    protected internal override void Update()
    {
        _board ??= Context.State.Board(Prefix);
        ShowTexts(_textJwb, _stringJwb);

        if (Controller._nextLevel == 1)
            for (int r = 1; r <= Rows; r++) Need(_objectJwb[r]).Hide();

        var checks = _board.StatusBR;
        var latches = _board.Jawaban._nilaiJwb;
        for (int r = 1; r <= Rows; r++)
        {
            if (checks[r]._nilaiHurufBack == 1) latches[r] = 1;
            if (checks[r]._nilaiHurufBackB == 1) latches[r] = 1;
        }
        for (int r = 1; r <= Rows; r++)
            if (latches[r] == 1) Need(_objectJwb[r]).Show();
        for (int r = 1; r <= Rows; r++)
            if (_board.Bantuan._bantuJwb[r] == 1) Need(_objectJwb[r]).Show();

        if (CurrentRecord() is { } record) Select(_stringJwb, record.Answers);
    }
}
