/*
 * Checks that FindWithTag returns the first tagged object in creation order that is active,
 * counting hidden parents too. For example, with Lone and Panel hidden, Child goes with its parent
 * and Last is found.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class SceneLookupTests
{
    // Creation order: Lone, Panel > Child, Last; all but Panel carry the tag.
    [Theory]
    [InlineData("", "Lone")]
    [InlineData("Lone", "Child")]
    [InlineData("Lone Panel", "Last")]
    [InlineData("Lone Child", "Last")]
    [InlineData("Lone Panel Last", null)]
    [InlineData("Lone Child Last", null)]
    public void FindWithTagSeesOnlyObjectsActiveInTheHierarchy(string hidden, string? expected)
    {
        var rt = EngineFixture.Runtime(s =>
        {
            s.Create("Lone", tag: "Kotak");
            var panel = s.Create("Panel");
            s.Create("Child", panel, "Kotak");
            s.Create("Last", tag: "Kotak");
        });
        // Dropping empty entries lets "" mean that nothing is hidden.
        foreach (var name in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) rt.Scene.Get(name).Hide();

        Assert.Equal(expected, rt.Scene.FindWithTag("Kotak")?.Name);
        Assert.Null(rt.Scene.FindWithTag("Player1"));
    }
}
