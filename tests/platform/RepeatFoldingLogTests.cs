/*
 * Feeds short scripts of lines through RepeatFoldingLog into a MemoryGameLog and compares what
 * arrived, which pins down what ends a run: another text, another level or a flush.
 */
using WordSlide.Platform;

namespace WordSlide.Tests.Platform;

public class RepeatFoldingLogTests
{
    // Lines written ("i:" info, "w:" warning), then a flush, and what reaches the log beneath.
    [Theory]
    [InlineData(new[] { "i:a" }, new[] { "[info] a" })]
    [InlineData(new[] { "i:a", "i:b" }, new[] { "[info] a", "[info] b" })]
    [InlineData(new[] { "i:a", "i:a" }, new[] { "[info] a", "[info] a (repeated 1 more time)" })]
    [InlineData(new[] { "i:a", "i:a", "i:a", "i:b" }, new[] { "[info] a", "[info] a (repeated 2 more times)", "[info] b" })]
    [InlineData(new[] { "i:a", "i:a", "i:b", "i:a" }, new[] { "[info] a", "[info] a (repeated 1 more time)", "[info] b", "[info] a" })]
    [InlineData(new[] { "i:a", "w:a" }, new[] { "[info] a", "[warn] a" })]
    [InlineData(new[] { "w:a", "w:a", "w:a" }, new[] { "[warn] a", "[warn] a (repeated 2 more times)" })]
    public void A_repeated_line_is_written_once_and_its_count_when_the_run_ends(string[] written, string[] expected)
    {
        var inner = new MemoryGameLog();
        var log = new RepeatFoldingLog(inner);

        foreach (var w in written)
        {
            // The first two characters are only the level mark, so w[2..] is the text; anything
            // not marked "w:" goes out as info.
            if (w.StartsWith("w:", StringComparison.Ordinal)) log.Warn(w[2..]);
            else log.Info(w[2..]);
        }
        log.Flush();
        // A second flush must add nothing: after "a" twice the first one writes the count of 1,
        // and writing it again would break the comparison.
        log.Flush();

        Assert.Equal(expected, inner.Lines);
    }
}
