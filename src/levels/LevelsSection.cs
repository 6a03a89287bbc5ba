namespace WordSlide.Levels;

/// <summary>Per-board values of the level controller and its displays.</summary>
public sealed record LevelsSection
{
}
