using WordSlide.Shell;

namespace WordSlide.Tests;

/// <summary>
/// The boards a player can choose, for theories that state a family's behaviour on every board, and
/// what a test needs to reach one board's panel, records and requests by its prefix.
/// </summary>
public static class Boards
{
    /// <summary>The prefix of every playable board ("L44", "L55", "L66"), in board-selection order.</summary>
    public static IEnumerable<string> Prefixes => BoardProfiles.Playable.Select(p => p.Prefix);

    /// <summary>Theory data: the prefix of every playable board.</summary>
    public static TheoryData<string> Playable()
    {
        var data = new TheoryData<string>();
        foreach (var p in Prefixes) data.Add(p);
        return data;
    }

    /// <summary>
    /// The tutorial's board ("DEMO"). It repeats the row checks and thumbs-up of the playable boards, so
    /// the tables of those families name it beside them; it has no help and no shell panel entry.
    /// </summary>
    public static string Tutorial => BoardProfiles.DEMO.Prefix;

    /// <summary>The profile of a playable board, or of the tutorial's.</summary>
    public static BoardProfile Of(string prefix)
    {
        foreach (var p in BoardProfiles.Playable)
            if (p.Prefix == prefix) return p;
        if (prefix == Tutorial) return BoardProfiles.DEMO;
        throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "not a playable board");
    }

    /// <summary>The board number that <c>LevelKotak._levelKotak</c> shows the board's panel by (4 is the tutorial's).</summary>
    public static int Selection(string prefix)
    {
        foreach (var p in ShellPanels.All)
            if (p.Prefix == prefix) return p.Board;
        if (prefix == Tutorial) return 4;
        throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "no panel of that board");
    }

    /// <summary>The board watchdog's restart request of a board (<c>RestartPage._harusRestart44</c>).</summary>
    public static ref int RestartRequest(GameState state, string prefix)
    {
        var r = state.RestartPage;
        switch (prefix)
        {
            case "L44": return ref r._harusRestart44;
            case "L55": return ref r._harusRestart55;
            case "L66": return ref r._harusRestart66;
            default: throw new ArgumentOutOfRangeException(nameof(prefix), prefix, "no restart request of that board");
        }
    }

    /// <summary>Shows a board's panel the way the board selection does, without running a frame.</summary>
    public static void Show(HeadlessGame game, BoardProfile profile)
    {
        game.State.LevelKotak._levelKotak = Selection(profile.Prefix);
        game.Object(GameSceneLayout.PanelName(profile.Prefix)).Show();
    }
}

/// <summary>
/// One case of a table that holds on every board: the case runs once per playable board, with the
/// board's prefix as the first argument.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnEveryBoardAttribute(params object?[] data) : Xunit.Sdk.DataAttribute
{
    public override IEnumerable<object?[]> GetData(System.Reflection.MethodInfo testMethod) =>
        Boards.Prefixes.Select(p => (object?[])[p, .. data]);
}
