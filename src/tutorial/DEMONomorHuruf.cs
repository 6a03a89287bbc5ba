using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The tile-flag texts (<c>DEMONomorHuruf</c>): every frame label N shows tutorial tile N's vowel flag,
/// "0" for a vowel and "1" for a consonant. A developer's aid; nothing reads the labels.
/// </summary>
public sealed class DEMONomorHuruf : Component
{
    /// <summary>The labels <c>_nomorHuruf1</c> .. <c>_nomorHuruf15</c>, at 1..15.</summary>
    public readonly UiText?[] _nomorHuruf = new UiText?[16];

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var flags = Context.State.DEMO.NilaiTrue;
        for (int n = 1; n < _nomorHuruf.Length; n++) Need(_nomorHuruf[n]).SetNumber(flags[n]._nomorHuruf);
    }
}
