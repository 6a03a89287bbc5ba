namespace WordSlide.Platform.Ads;

/// <summary>Arguments of the rewarded event: what the advertising service says the player earned.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        ArgumentNullException.ThrowIfNull(type);
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}
