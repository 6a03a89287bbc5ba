namespace WordSlide.Platform;

/// <summary>
/// Which strings may be used as setting keys. The rules make every key survive a round
/// trip through the <c>key=value</c> text file unchanged, so no escaping is needed:
/// no '=', no line breaks or other control characters, no surrounding whitespace
/// (the loader trims it), no leading '#' (a comment line), and nothing that a text
/// decoder could have produced from broken bytes.
/// </summary>
internal static class SettingsKey
{
    public const int MaxLength = 200;

    public static bool IsValid(ReadOnlySpan<char> key)
    {
        if (key.IsEmpty || key.Length > MaxLength)
            return false;
        if (key[0] == '#' || char.IsWhiteSpace(key[0]) || char.IsWhiteSpace(key[^1]))
            return false;

        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (c == '=' || c == '\uFFFD' || c == '\uFEFF' || char.IsControl(c))
                return false;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= key.Length || !char.IsLowSurrogate(key[i + 1]))
                    return false;
                i++;
            }
            else if (char.IsLowSurrogate(c))
            {
                return false;
            }
        }
        return true;
    }

    public static void ThrowIfInvalid(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsValid(key))
            throw new ArgumentException($"'{key}' cannot be used as a settings key.", nameof(key));
    }
}
