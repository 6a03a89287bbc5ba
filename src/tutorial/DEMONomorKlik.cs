using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The forced tap order's step counter (<c>DEMONomorKlik</c>): while guided practice runs, every frame
/// it turns the practice step into the one tile that may move, and at the pause step into none, asking
/// the script for the practice pause.
/// </summary>
public sealed class DEMONomorKlik : Component
{
    /// <summary>Names no tile (the allowed tile), or no step (the practice step): idle, paused or finished.</summary>
    public const int None = 100;

    /// <summary>The step at which no tile is allowed and the practice pause is asked for.</summary>
    public const int PauseStep = 5;

    /// <summary>
    /// The allowed tile of each step 0 to 10. From the dealt board F O R I / E X U T / L A T E / E Y S
    /// the first five taps make FOUR, the last five EXIT, LAST and EYE.
    /// </summary>
    public static readonly ImmutableArray<int> ForcedOrder = [12, 8, 4, 3, 7, None, 4, 8, 11, 15, 12];

    public override FrameRole Role => FrameRole.Rules;

    protected internal override void Start() => Context.State.DEMONomorKlik._nomorKlikDEMO = None;

    protected internal override void Update()
    {
        var s = Context.State;
        if (s.PraktekDEMO._mulaiPraktekDEMO != 1) return;
        var own = s.DEMONomorKlik;
        int step = own._nomorKlikDEMO;
        if (step < 0 || step >= ForcedOrder.Length) return;
        own._aktifKotakDEMO = ForcedOrder[step];
        if (step == PauseStep) s.PraktekDEMO._nilaiLanjutDEMO = 1;
    }
}
