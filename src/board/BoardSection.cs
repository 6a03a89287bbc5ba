namespace WordSlide.Board;

/// <summary>Per-board values of the slots, tiles and tile motion.</summary>
public sealed record BoardSection
{
}
