using System.Collections.Immutable;

namespace WordSlide.Board;

/// <summary>
/// Slot numbering shared by every board: slot k runs row-major from the top-left, column
/// (<c>Rata</c>) (k-1) mod S + 1, row (<c>Naik</c>) (k-1) div S + 1; and the scene tags that the
/// slots, tiles and parking markers carry. The tags are built once so lookups allocate nothing.
/// </summary>
public static class BoardGrid
{
    public const string TileTag = "Kotak";

    /// <summary>Enough for the largest board (6x6).</summary>
    private const int MaxSlots = 36;

    private static readonly ImmutableArray<string> PlayerTags = Numbered("Player", MaxSlots);
    private static readonly ImmutableArray<string> BawahTags = Numbered("Bawah", MaxSlots - 1);

    public static int Rata(int slot, int size) => (slot - 1) % size + 1;

    public static int Naik(int slot, int size) => (slot - 1) / size + 1;

    /// <summary>"Player1" .. "Player36", the tag of slot k.</summary>
    public static string PlayerTag(int slot) => PlayerTags[slot];

    /// <summary>"Bawah1" .. "Bawah35", the tag of tile N's parking marker.</summary>
    public static string BawahTag(int tile) => BawahTags[tile];

    private static ImmutableArray<string> Numbered(string stem, int count)
    {
        var b = ImmutableArray.CreateBuilder<string>(count + 1);
        b.Add("");
        for (int i = 1; i <= count; i++) b.Add(stem + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return b.MoveToImmutable();
    }
}
