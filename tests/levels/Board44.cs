using WordSlide.Levels;
using WordSlide.Platform;

namespace WordSlide.Tests.Levels;

/// <summary>The 4x4 board's panel for the play-through tests, through <see cref="LevelBoard"/>.</summary>
internal static class Board44
{
    public const string NextButton = "L44NextPage";

    public static LevelTable Table => LevelBoard.TableOf("L44");

    /// <summary>A fresh game whose store holds the given "Level44", optionally with a 4x4 restart pending.</summary>
    public static HeadlessGame NewGame(int? storedLevel = null, bool restart = false, MemorySettings? store = null) =>
        new LevelBoard("L44", storedLevel, restart, store).Game;

    /// <summary>Chooses the 4x4 board and runs the frame in which its panel is first shown.</summary>
    public static void Open(HeadlessGame game) => LevelBoard.Open(game, BoardProfiles.L44);

    public static LevelControllerState Ctl(this HeadlessGame game) => game.State.Level4X4;
    public static BoardState Board(this HeadlessGame game) => game.State.L44;
}
