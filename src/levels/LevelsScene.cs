using System.Globalization;
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Levels;

/// <summary>
/// Builds the level controller, the question and answer displays and their objects into a board
/// panel. The board itself (slots and tiles) stands in the board object, which the controller hides
/// while a new level is dealt; the row texts sit in a panel under the board, one line per row with
/// its answer box at the right.
/// </summary>
public static class LevelsScene
{
    private static readonly Material PanelMat = new("LevelPanelMat", new Rgba(250, 247, 240), new Rgba(214, 206, 190));
    private static readonly Material BadgeMat = new("RowBadgeMat", new Rgba(92, 107, 192));
    private static readonly Material HiddenAnswerMat = new("HiddenAnswerMat", new Rgba(224, 220, 210), new Rgba(196, 190, 178));
    private static readonly Material AnswerMat = new("AnswerMat", new Rgba(67, 160, 71), new Rgba(46, 125, 50));
    private static readonly Material GoodJobMat = new("GoodJobMat", new Rgba(255, 193, 7), new Rgba(230, 145, 0));
    private static readonly Material NextMat = new("NextMat", new Rgba(30, 136, 229), new Rgba(21, 101, 192));
    private static readonly Material CoinMat = new("CoinMat", new Rgba(255, 202, 40), new Rgba(200, 140, 0));
    private static readonly Material RoundMat = new("RoundMat", new Rgba(255, 255, 255, 200), new Rgba(92, 107, 192));
    private static readonly Material ResetMat = new("ResetPrefsMat", new Rgba(198, 40, 40));

    private static readonly Rgba Ink = new(40, 40, 52);
    private static readonly Rgba White = new(255, 255, 255);

    /// <summary>Dark letters on the gold thumbs-up: white would not read on it.</summary>
    private static readonly Material GoodJobCard = new("GoodJobCard", new Rgba(255, 251, 238), new Rgba(230, 145, 0));
    private static readonly Material GoodJobPlate = new("GoodJobPlate", new Rgba(40, 112, 58), new Rgba(24, 72, 36));

    /// <summary>
    /// A rising chime for a solved level. The sequence asks for it in every frame of its first second,
    /// so it lasts a little over a second and is started once.
    /// </summary>
    public static readonly SoundClip SolveSound = new("Solve", Waveform.Triangle, 0.45f,
        (523.25f, 0.14f), (659.25f, 0.14f), (783.99f, 0.14f), (1046.5f, 0.62f));

    // The row panel sits a little below the board and ends above the parking row and the banner; a
    // smaller board leaves its rows more room.
    private const float PanelGap = 30;

    /// <summary>Lower edge of every board's row panel; dialogs that cover the panel end here too.</summary>
    public const float PanelBottom = 1126;

    private static float BoardTop(BoardProfile profile) => Rules.BoardArea.Of(profile.Board).Top;

    /// <summary>Upper edge of the board's row panel, a little below the board; dialogs that cover the panel start here too.</summary>
    public static float PanelTop(BoardProfile profile)
    {
        var board = Rules.BoardArea.Of(profile.Board);
        return board.Top + board.Side + PanelGap;
    }

    private static readonly string[] RowNames = ["A", "B", "C", "D", "E", "F"];

    /// <summary>
    /// Sizes of the clue text, the smallest text a player reads: clues are drawn at the larger size,
    /// and the few long ones that would need a third line in their row step down to the smaller.
    /// </summary>
    public const float ClueLargest = 22;

    public const float ClueSize = 19;

    public static void Build(GameSceneLayout layout)
    {
        foreach (var profile in BoardProfiles.Playable) Build(layout, profile);
    }

    public static void Build(GameSceneLayout layout, BoardProfile profile)
    {
        var scene = layout.Scene;
        var panel = layout.Panel(profile.Prefix);
        string p = profile.Prefix;
        var table = profile.Levels.Table();

        var board = BoardObject(layout, profile);

        var controllerObject = scene.Create(profile.Levels.ControllerName, panel);
        controllerObject.Audio = new AudioSource(scene.Runtime, SolveSound);
        var controller = controllerObject.Add(new LevelController(profile, table), profile.Levels.ControllerName);
        controller._objectBack = board;

        // Tapping the row panel closes drop-downs.
        var rowPanel = BuildRowPanel(scene, panel, profile, table);
        rowPanel.Tanya.Button = new UiButton().Bind(controller.OnKlik, profile.Levels.ControllerName + ".OnKlik");
        controller._objectTanya = rowPanel.Tanya;
        controller._objectJawab = rowPanel.Jawab;

        controller._objectBulat = Make(scene, p + "ObjectBulat", panel, new(360, BoardTop(profile) - 38), new(40, 40), RoundMat, Shape.Circle);

        (controller._goodJob, controller._nextPage) = BuildSolvedObjects(scene, panel, profile,
            (controller.NextPage, profile.Levels.ControllerName + ".NextPage"));
        var next = controller._nextPage;

        controller._imgNextKoin = Make(scene, p + "NextKoin", next, profile.Board.BoardCentre + new Vector2(118, 0), new(64, 64), CoinMat, Shape.Coin,
            new UiText(20, Ink) { Text = "+" + profile.Levels.Payout.ToString(CultureInfo.InvariantCulture) });

        // Erases the stored settings; kept hidden, for a menu or a developer build to show.
        var reset = Make(scene, p + "ResetPrefs", panel, new(660, 1190), new(100, 40), ResetMat, Shape.RoundedRect,
            new UiText(16, White) { Text = "Reset" });
        reset.Button = new UiButton().Bind(controller.ResetPrefs, profile.Levels.ControllerName + ".ResetPrefs");
        reset.Hide();
    }

    /// <summary>
    /// The objects of the solved-level sequence over the board, both hidden: the good-job image
    /// ("L44GoodJob") and the next button ("L44NextPage"), whose handlers run in the order given.
    /// </summary>
    public static (SceneObject GoodJob, SceneObject Next) BuildSolvedObjects(Scene scene, SceneObject panel, BoardProfile profile,
        params (Action Handler, string Name)[] nextHandlers)
    {
        string prefix = profile.Prefix;
        var centre = profile.Board.BoardCentre;
        // A card over the board: the thumbs-up above, the words on a plate of their own below it, so
        // neither the hand nor the tiles run through the letters.
        var goodJob = Make(scene, prefix + "GoodJob", panel, centre, new(440, 380), GoodJobCard, Shape.Panel);
        Make(scene, prefix + "GoodJob.Hand", goodJob, centre + new Vector2(0, -62), new(220, 220), GoodJobMat, Shape.ThumbsUp);
        Make(scene, prefix + "GoodJob.Label", goodJob, centre + new Vector2(0, 118), new(380, 96), GoodJobPlate, Shape.RoundedRect,
            new UiText(54, White) { Text = "Good job!" });
        goodJob.Hide();

        var next = Make(scene, prefix + "NextPage", panel, centre, new(320, 110), NextMat, Shape.RoundedRect,
            new UiText(44, White) { Text = "Next" });
        next.Button = new UiButton();
        foreach (var (handler, name) in nextHandlers) next.Button.Bind(handler, name);
        next.Hide();
        return (goodJob, next);
    }

    /// <summary>
    /// The row panel under a board: per row a badge and the question on the left and the answer box at
    /// the right, the question display (named "L44Pertanyaan") and the answer display ("L44Jawaban").
    /// The question panel ("L44PanelTanya") carries the questions and the "?" boxes; the answer panel
    /// ("L44PanelJawab") carries the answer objects ("L44ObjectJwbA"..) that the answer display shows.
    /// </summary>
    public static RowPanel BuildRowPanel(Scene scene, SceneObject panel, BoardProfile profile, LevelTable table)
    {
        string p = profile.Prefix;
        int rows = profile.Size;
        float panelTop = PanelTop(profile);
        float rowHeight = (PanelBottom - panelTop - 20) / rows;
        var tanya = scene.Create(p + "PanelTanya", panel);
        tanya.Position = new(360, (panelTop + PanelBottom) / 2);
        tanya.Size = new(690, PanelBottom - panelTop);
        tanya.Image = new UiImage(PanelMat, Shape.Panel);
        // The clues stay readable: a passing notice stands elsewhere.
        tanya.KeepUncovered = true;
        var jawab = scene.Create(p + "PanelJawab", panel);
        jawab.Position = tanya.Position;
        jawab.Size = tanya.Size;

        var questions = new QuestionDisplay(profile, table);
        var answers = new AnswerDisplay(profile, table);
        for (int r = 1; r <= rows; r++)
        {
            string row = RowNames[r - 1];
            float y = panelTop + 10 + rowHeight * (r - 0.5f);

            Make(scene, p + "BadgeTny" + row, tanya, new(48, y), new(38, 38), BadgeMat, Shape.Circle,
                new UiText(22, White) { Text = r.ToString(CultureInfo.InvariantCulture) });

            var question = Make(scene, p + "TextTny" + row, tanya, new(312, y), new(460, rowHeight - 6), null, default,
                new UiText(ClueLargest, Ink, TextAlign.Left) { Wrap = true, MinFontSize = ClueSize });
            questions._textTny[r] = question.Text;

            // A "?" box stands where the answer appears once the row counts or is revealed.
            var answerAt = new Vector2(626, y);
            var answerSize = new Vector2(130, rowHeight - 14);
            Make(scene, p + "KotakJwb" + row, tanya, answerAt, answerSize, HiddenAnswerMat, Shape.RoundedRect,
                new UiText(28, new Rgba(92, 86, 76)) { Text = "?" });

            var answerObject = Make(scene, p + "ObjectJwb" + row, jawab, answerAt, answerSize, AnswerMat, Shape.RoundedRect);
            answerObject.Hide();
            answers._objectJwb[r] = answerObject;
            var answerLabel = Make(scene, p + "TextJwb" + row, answerObject, answerAt, answerSize, null, default, new UiText(30, White));
            answers._textJwb[r] = answerLabel.Text;
        }
        scene.Create(p + "Pertanyaan", panel).Add(questions, p + "Pertanyaan");
        scene.Create(p + "Jawaban", panel).Add(answers, p + "Jawaban");
        return new RowPanel(tanya, jawab, questions, answers);
    }

    private static SceneObject Make(Scene scene, string name, SceneObject parent, Vector2 position, Vector2 size,
        Material? material, Shape shape, UiText? text = null)
    {
        var o = scene.Create(name, parent);
        o.Position = position;
        o.Size = size;
        if (material != null) o.Image = new UiImage(material, shape);
        o.Text = text;
        return o;
    }

    /// <summary>
    /// The board object the level controller hides at the next button and shows again 0.5 s into the
    /// sequence: the board's frame ("L44Papan"). The slots and tiles are not inside it, because the
    /// tile motion must keep running in those first 0.5 s to clear the deal-arrival flags. Without a
    /// board (tests of the levels alone) a stand-in object takes its place.
    /// </summary>
    public static SceneObject BoardObject(GameSceneLayout layout, BoardProfile profile)
    {
        var frame = layout.Scene.Find(profile.Prefix + "Papan");
        if (frame != null) return frame;
        string name = profile.Prefix + "BoardObject";
        var existing = layout.Scene.Find(name);
        if (existing != null) return existing;
        var board = layout.Scene.Create(name, layout.Panel(profile.Prefix));
        board.Position = profile.Board.BoardCentre;
        board.Size = new(profile.Board.BoardSide, profile.Board.BoardSide);
        return board;
    }
}

/// <summary>The row panel's two panels and its two displays.</summary>
public sealed record RowPanel(SceneObject Tanya, SceneObject Jawab, QuestionDisplay Questions, AnswerDisplay Answers);
