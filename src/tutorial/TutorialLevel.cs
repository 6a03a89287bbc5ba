using System.Collections.Immutable;
using WordSlide.Levels;

namespace WordSlide.Tutorial;

/// <summary>
/// The tutorial's one level: tiles F O R I / E X U T / L A T E / E Y S dealt into slots 1 to 15, rows
/// FOUR, EXIT, LAST and EYE, the short row last (set A leaves slot 16 empty, set B slot 13).
/// </summary>
public static class TutorialLevel
{
    public const string Tiles = "FORIEXUTLATEEYS";

    public static readonly ImmutableArray<string> Rows = ["FOUR", "EXIT", "LAST", "EYE"];

    /// <summary>The row 3 clue ends with a blank, as it always has.</summary>
    public static readonly ImmutableArray<string> Questions =
    [
        "one more than three",
        "an act of going out of or leaving a place",
        "most recent in time ",
        "organs in animals and humans are useful to see",
    ];

    /// <summary>A table holding the tutorial level as level 0; its solve asks for no advert.</summary>
    public static LevelTable Create() =>
        new LevelTableBuilder(4, static _ => false).Add(Tiles, Rows, Questions).Build();
}
