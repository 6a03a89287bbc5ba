namespace WordSlide.Rules;

/// <summary>Per-board values of the row checks, colouring, thumbs-up, overlay and hints.</summary>
public sealed record RulesSection
{
}
