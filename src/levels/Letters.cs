namespace WordSlide.Levels;

/// <summary>
/// The one-letter strings used for tiles and expected letters. Handing out one instance per
/// capital keeps level data small and lets the per-frame push copy references only.
/// </summary>
public static class Letters
{
    /// <summary>Marks a slot that must stay empty.</summary>
    public const string None = "";

    private static readonly string[] Capitals = BuildCapitals();

    /// <summary>The shared string for a capital letter 'A'..'Z'.</summary>
    public static string Of(char capital)
    {
        if (!IsCapital(capital))
        {
            throw new ArgumentOutOfRangeException(nameof(capital), capital, "Expected a capital letter A-Z.");
        }

        return Capitals[capital - 'A'];
    }

    public static bool IsCapital(char c) => c is >= 'A' and <= 'Z';

    private static string[] BuildCapitals()
    {
        var capitals = new string[26];
        for (var i = 0; i < capitals.Length; i++)
        {
            capitals[i] = ((char)('A' + i)).ToString();
        }

        return capitals;
    }
}
