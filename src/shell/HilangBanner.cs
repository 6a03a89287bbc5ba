using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>
/// The banner switch: an object tagged "HilangBanner" entering its trigger volume switches the banner
/// off for good. It only stores the choice; the advert presenter acts on it at its next start.
/// </summary>
public sealed class HilangBanner : Component
{
    public const string SwitchTag = "HilangBanner";

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (!string.Equals(other.Tag, SwitchTag, StringComparison.Ordinal)) return;
        var state = Context.State.HilangBanner;
        state._nilaiBanner = 1;
        Context.Store.SetInt("NilaiBanner", state._nilaiBanner);
    }
}
