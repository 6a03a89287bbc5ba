using WordSlide;

internal sealed record BenchScenario(string Name, Action<HeadlessGame> Setup, Action<HeadlessGame, int>? EveryFrame = null);

internal static class BenchScenarios
{
    public static readonly BenchScenario[] All =
    {
        new("start menu idle", _ => { }),
        new("4x4 board at rest", Open44),
        // A new deal every five seconds: the tiles are pulled to their markers and flown in again.
        new("4x4 deals", Open44, (game, frame) =>
        {
            if (frame % 300 == 0) game.State.Level4X4._nextLevel = 1;
        }),
    };

    private static void Open44(HeadlessGame game)
    {
        game.State.LevelKotak._levelKotak = 1;
        game.Object("PanelLevel44").Show();
    }
}
