using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace WordSlide.Platform;

internal enum SettingsFileState
{
    /// <summary>Every line was understood.</summary>
    Clean,

    /// <summary>No bytes, or only blank lines: nothing to recover and nothing to keep.</summary>
    Empty,

    /// <summary>Our file, but some lines could not be understood; the good lines were kept.</summary>
    Damaged,

    /// <summary>Not our format at all (another program's file, or a newer version); nothing was taken from it.</summary>
    Foreign,
}

internal readonly record struct SettingsParseResult(SettingsFileState State, string? Problem);

/// <summary>
/// The on-disk text format: a header line, then one <c>key=value</c> per line, UTF-8, '\n'
/// line endings. Reading is forgiving (CR, CRLF, a BOM, blank lines, '#' comments and
/// spaces around '=' are accepted) because people do open this file in an editor.
/// </summary>
internal static class SettingsFormat
{
    public const string Header = "# WordSlide settings v1";

    /// <summary>
    /// Parses <paramref name="bytes"/> into <paramref name="into"/>. Lines that cannot be
    /// understood are skipped and reported; when a key appears more than once, the last
    /// readable occurrence wins.
    /// </summary>
    public static SettingsParseResult Parse(ReadOnlySpan<byte> bytes, Dictionary<string, int> into)
    {
        bool validUtf8 = Utf8.IsValid(bytes);
        string text = Encoding.UTF8.GetString(bytes);
        ReadOnlySpan<char> rest = text.AsSpan();
        if (!rest.IsEmpty && rest[0] == '\uFEFF')
            rest = rest[1..];

        int lineNumber = 0;
        bool sawHeader = false;
        bool sawAnything = false;
        int badLines = 0;
        int firstBadLine = 0;

        while (!rest.IsEmpty)
        {
            int end = rest.IndexOfAny('\r', '\n');
            ReadOnlySpan<char> line;
            if (end < 0)
            {
                line = rest;
                rest = [];
            }
            else
            {
                line = rest[..end];
                int breakLength = rest[end] == '\r' && end + 1 < rest.Length && rest[end + 1] == '\n' ? 2 : 1;
                rest = rest[(end + breakLength)..];
            }
            lineNumber++;

            line = line.Trim();
            if (line.IsEmpty)
                continue;

            if (!sawAnything)
            {
                sawAnything = true;
                if (line.SequenceEqual(Header))
                {
                    sawHeader = true;
                    continue;
                }
                if (line[0] == '#')
                {
                    return new(SettingsFileState.Foreign,
                        $"unrecognised header \"{Shorten(line)}\"");
                }
            }

            if (line[0] == '#')
                continue;

            if (TryParseEntry(line, out string? key, out int value))
            {
                into[key] = value;
            }
            else
            {
                if (badLines == 0)
                    firstBadLine = lineNumber;
                badLines++;
            }
        }

        // Undecodable bytes always leave a replacement character behind, so a file that
        // decoded to nothing but blank lines really held nothing.
        if (!sawAnything)
            return new(SettingsFileState.Empty, null);

        var problems = new List<string>(3);
        if (!validUtf8)
            problems.Add("not valid UTF-8 text");
        if (!sawHeader)
            problems.Add("header line missing");
        if (badLines == 1)
            problems.Add($"line {firstBadLine} unreadable");
        else if (badLines > 1)
            problems.Add($"{badLines} lines unreadable, first at line {firstBadLine}");

        return problems.Count == 0
            ? new(SettingsFileState.Clean, null)
            : new(SettingsFileState.Damaged, string.Join("; ", problems));
    }

    public static byte[] Serialize(Dictionary<string, int> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        var text = new StringBuilder(Header.Length + 1 + keys.Length * 24);
        text.Append(Header).Append('\n');
        foreach (string key in keys)
        {
            text.Append(key).Append('=')
                .Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static bool TryParseEntry(ReadOnlySpan<char> line, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? key, out int value)
    {
        key = null;
        value = 0;
        int eq = line.IndexOf('=');
        if (eq < 0)
            return false;

        ReadOnlySpan<char> keySpan = line[..eq].Trim();
        ReadOnlySpan<char> valueSpan = line[(eq + 1)..].Trim();
        if (!SettingsKey.IsValid(keySpan))
            return false;
        if (!int.TryParse(valueSpan, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return false;

        key = keySpan.ToString();
        return true;
    }

    private static string Shorten(ReadOnlySpan<char> line)
    {
        const int max = 40;
        var shown = line.Length <= max ? line : line[..max];
        var sb = new StringBuilder(shown.Length + 3);
        foreach (char c in shown)
            sb.Append(char.IsControl(c) ? '?' : c);
        if (line.Length > max)
            sb.Append("...");
        return sb.ToString();
    }
}
