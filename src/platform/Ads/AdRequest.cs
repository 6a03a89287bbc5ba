namespace WordSlide.Platform.Ads;

/// <summary>
/// A request for one advert load. The game asks for no targeting, test devices or extras,
/// so the request carries nothing; every load still gets a request of its own.
/// </summary>
public sealed class AdRequest
{
}
