using WordSlide;
using WordSlide.Shell;

internal sealed record BenchScenario(string Name, Action<HeadlessGame> Setup, Action<HeadlessGame, int>? EveryFrame = null);

internal static class BenchScenarios
{
    public static readonly BenchScenario[] All = [new("start menu idle", _ => { }), .. BoardScenarios()];

    /// <summary>Each playable board at rest, and dealing a new level every few seconds.</summary>
    private static IEnumerable<BenchScenario> BoardScenarios()
    {
        foreach (var profile in BoardProfiles.Playable)
        {
            string name = $"{profile.Size}x{profile.Size}";
            yield return new($"{name} board at rest", game => Open(game, profile));
            // A new deal every five seconds (the 6x6 deal runs 8.2 s, so it gets ten): the tiles are
            // pulled to their markers and flown in again.
            int every = profile.Size < 6 ? 300 : 600;
            yield return new($"{name} deals", game => Open(game, profile), (game, frame) =>
            {
                if (frame % every == 0) game.State.Controller(profile.Prefix)._nextLevel = 1;
            });
        }
    }

    private static void Open(HeadlessGame game, BoardProfile profile)
    {
        game.State.LevelKotak._levelKotak = ShellPanels.Of(profile.Prefix).Board;
        game.Object(GameSceneLayout.PanelName(profile.Prefix)).Show();
    }
}
