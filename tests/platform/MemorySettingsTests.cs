/*
 * Pins down the integer store's contract: a missing key reads as zero without being added, writes
 * overwrite, and clearing removes the entries themselves.
 */
using WordSlide.Platform;

namespace WordSlide.Tests.Platform;

public sealed class MemorySettingsTests
{
    [Fact]
    public void Absent_keys_read_as_zero_and_are_not_created()
    {
        var settings = new MemorySettings();
        Assert.Equal(0, settings.GetInt("Coins"));
        Assert.Equal(0, settings.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Stores_what_was_set(int value)
    {
        var settings = new MemorySettings();
        // Storing 3 first makes the zero case meaningful, because an ignored write would otherwise
        // still read back as zero.
        settings.SetInt("Coins", 3);
        settings.SetInt("Coins", value);
        Assert.Equal(value, settings.GetInt("Coins"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var settings = new MemorySettings();
        settings.SetInt("coins", 1);
        settings.SetInt("Coins", 2);
        Assert.Equal(1, settings.GetInt("coins"));
        Assert.Equal(2, settings.GetInt("Coins"));
    }

    [Fact]
    public void DeleteAll_forgets_everything()
    {
        var settings = new MemorySettings();
        settings.SetInt("Coins", 1);
        settings.SetInt("Level", 2);
        settings.DeleteAll();
        Assert.Equal(0, settings.GetInt("Coins"));
        // Zero reads alone could come from stored zeros; the count shows that both entries are
        // gone.
        Assert.Equal(0, settings.Count);
    }
}
