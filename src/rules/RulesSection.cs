using System.Collections.Immutable;
using WordSlide.Platform.Engine;
using static WordSlide.Platform.Engine.Thresholds;

namespace WordSlide.Rules;

/// <summary>
/// Per-board values of the row checks, colouring, thumbs-up, overlay and hints. The timelines and
/// the tile looks are the same on every board and default to them; a profile names only its own.
/// </summary>
public sealed record RulesSection
{
    /// <summary>Whether the board has the help menu with its reveal and swap hints (the tutorial has none).</summary>
    public required bool HasHelp { get; init; }

    /// <summary>A reveal dialog opens only with at least this many coins.</summary>
    public int RevealGate { get; init; }

    /// <summary>Coins charged for each newly revealed row.</summary>
    public int RevealCost { get; init; }

    /// <summary>Revealed rows at which the all-revealed popup opens instead of the dialog.</summary>
    public int AllRevealedRows { get; init; }

    /// <summary>The swap panel opens only with at least this many coins.</summary>
    public int SwapGate { get; init; }

    /// <summary>Coins charged for one swap.</summary>
    public int SwapCost { get; init; }

    /// <summary>Whether each row check clears both of its flags at first activation.</summary>
    public bool RowCheckStartClears { get; init; }

    /// <summary>The green blink of a revealed row: closed windows applied in order, the later winning.</summary>
    public ImmutableArray<BlinkWindow> GreenBlink { get; init; } = RulesTimelines.FiveFlashes;

    /// <summary>The green blink completes once its timer reaches this.</summary>
    public Threshold GreenBlinkEnd { get; init; } = RulesTimelines.FiveFlashesEnd;

    /// <summary>The pick-two warning's blink of the swap prompt.</summary>
    public ImmutableArray<BlinkWindow> PickWarning { get; init; } = RulesTimelines.PromptBlink;

    /// <summary>The pick-two warning ends once its timer reaches this.</summary>
    public Threshold PickWarningEnd { get; init; } = RulesTimelines.PromptBlinkEnd;

    /// <summary>The thumbs-up timeline: each step runs once the timer has reached its time.</summary>
    public ImmutableArray<ThumbsUpStep> ThumbsUp { get; init; } = RulesTimelines.ThumbsUpBuildUp;

    /// <summary>The thumbs-up run ends (timer and running flag back to 0) once its timer reaches this.</summary>
    public Threshold ThumbsUpEnd { get; init; } = RulesTimelines.ThumbsUpBuildUpEnd;

    /// <summary>
    /// When set, an armed thumbs-up starts only while its timer is at most this value (the tutorial's
    /// rows test it); when null a counted row always starts it.
    /// </summary>
    public Threshold? ThumbsUpStartAtMost { get; init; }

    /// <summary>The diagnostic overlay's labels, in the order they are written; empty on a board without the overlay.</summary>
    public required ImmutableArray<OverlayLabel> Overlay { get; init; }

    public TileMaterials Materials { get; init; } = RulesLook.Tiles;

    public RulesTexts Texts { get; init; } = RulesTexts.English;
}

/// <summary>The board's square of cells on the screen: left and top edge and side length, in pixels.</summary>
public readonly record struct BoardArea(float Left, float Top, float Side)
{
    /// <summary>The square the board's own section places the cells in.</summary>
    public static BoardArea Of(Board.BoardSection board) =>
        new(board.BoardCentre.X - board.BoardSide / 2, board.BoardCentre.Y - board.BoardSide / 2, board.BoardSide);
}

/// <summary>
/// A closed window of a blink timer. A bound compares the timer in single precision or widened to
/// double, as the bound says, so a window edge at 0.2 or 1.4 falls exactly where the rule puts it.
/// </summary>
public readonly record struct BlinkWindow(Threshold From, Threshold To, bool Shown)
{
    public bool Contains(float timer) => From.ReachedBy(timer) && To.NotPassedBy(timer);
}

/// <summary>One step of the thumbs-up timeline: show or hide piece 1..5 once the timer reaches the time.</summary>
public readonly record struct ThumbsUpStep(Threshold At, int Piece, bool Show);

/// <summary>What one overlay label mirrors.</summary>
public enum OverlaySource
{
    /// <summary>Slot k's occupied flag.</summary>
    SlotOccupied,
    /// <summary>Slot k's letter.</summary>
    SlotLetter,
    /// <summary>Row r's A flag.</summary>
    RowA,
    /// <summary>Row r's B flag.</summary>
    RowB,
    /// <summary>Row r's green-blink request.</summary>
    GreenBlink,
}

/// <summary>One label of the diagnostic overlay: its field name and the value it shows.</summary>
public readonly record struct OverlayLabel(string Field, OverlaySource Source, int Index);

/// <summary>The three looks of a tile: vowel and consonant in an unsolved row, and solved.</summary>
public sealed record TileMaterials(Material HitamMat, Material PutihMat, Material BenarMat);

/// <summary>
/// The words of the help menu, its dialogs and popups. "{0}" in a prompt stands for the coin amount
/// the board's profile charges or asks for.
/// </summary>
public sealed record RulesTexts
{
    public required string HelpReveal { get; init; }
    public required string HelpSwap { get; init; }
    public required string HelpRestart { get; init; }
    public required string RevealTitle { get; init; }
    public required string RevealPrompt { get; init; }
    public required string RevealNotice { get; init; }
    public required string RowLabel { get; init; }
    public required string Ok { get; init; }
    public required string Cancel { get; init; }
    public required string Yes { get; init; }
    public required string No { get; init; }
    public required string NoCoins { get; init; }
    public required string AllRevealed { get; init; }
    public required string RestartQuestion { get; init; }
    public required string SwapTitle { get; init; }
    public required string SwapPrompt { get; init; }
    public required string SwapArrow { get; init; }
    public required string AlreadySwapped { get; init; }

    public static readonly RulesTexts English = new()
    {
        HelpReveal = "Reveal answer",
        HelpSwap = "Swap letters",
        HelpRestart = "Restart",
        RevealTitle = "Reveal answers",
        RevealPrompt = "Tick the rows to reveal. {0} coins a row.",
        RevealNotice = "Tick a row first.",
        RowLabel = "Row",
        Ok = "OK",
        Cancel = "Cancel",
        Yes = "Get coins",
        No = "No thanks",
        NoCoins = "Not enough coins. Watch a video for more?",
        AllRevealed = "Every answer is already shown.",
        RestartQuestion = "Restart this level?",
        SwapTitle = "Swap letters",
        SwapPrompt = "Tap two tiles to swap their letters. {0} coins.",
        SwapArrow = "<>",
        AlreadySwapped = "You have already swapped letters in this level.",
    };
}
