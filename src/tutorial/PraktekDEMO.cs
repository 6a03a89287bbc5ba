using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The guided-practice script (<c>PraktekDEMO</c>): after <c>MulaiDEMO</c> the intro dialogs and the two
/// blinking highlights play from 6 s to 18 s and the ready button appears; the ready button starts the
/// forced tap order; the pause the order asks for at step 5 shows two more dialogs for 12 s and then
/// the continue button. Its finish button pays the tutorial's reward and ends the welcome prompt.
/// </summary>
public sealed class PraktekDEMO : Component
{
    /// <summary>What one window of the intro does while the script timer lies in it.</summary>
    public enum Cue
    {
        ShowDialog1,
        ShowDialog2,
        ShowHighlight1,
        HideHighlight1,
        ShowHighlights,
        HideHighlights,
    }

    /// <summary>A window of the intro, closed at both ends (whole and half seconds, exact in single precision).</summary>
    public readonly record struct IntroWindow(float From, float To, Cue Cue);

    /// <summary>
    /// The intro's windows in the order they are tested: where the timer lies on a bound two windows
    /// share, both act and the later one decides. Dialog 1 comes at 6 s and dialog 2 at 8 s; highlight 1
    /// blinks alone until 8 s, then both blink every half second and stay on from 14 s.
    /// </summary>
    public static readonly ImmutableArray<IntroWindow> Intro = BuildIntro();

    /// <summary>The intro ends once the timer reaches this.</summary>
    public const float IntroEnd = 18f;

    /// <summary>The pause's dialogs: dialog 3 from 1 s and dialog 4 from 4 s, both up to 12 s, bounds included.</summary>
    public const float Dialog3From = 1f, Dialog4From = 4f, PauseEnd = 12f;

    public const int Reward = 100;

    public SceneObject? _imgDialog1;
    public SceneObject? _imgDialog2;
    public SceneObject? _dialogBackKotak1;
    public SceneObject? _dialogBackKotak2;
    /// <summary>The ready button's object.</summary>
    public SceneObject? _imgSiapPraktek;
    public SceneObject? _imgDialog3;
    public SceneObject? _imgDialog4;
    /// <summary>The continue button's object.</summary>
    public SceneObject? _imgLanjutPraktek;

    /// <summary>The script timer, shared by the intro and the pause; each sets it back to 0 at its end.</summary>
    public float _waktuDEMO;

    private RunWatch _run;

    public override FrameRole Role => FrameRole.Rules;

    private PraktekDEMOState Own => Context.State.PraktekDEMO;

    protected internal override void Update()
    {
        var extra = Context.State.LevelDEMOExtra;
        if (_run.NewRun(Context.State)) StartAfresh();

        if (extra._mulaiDEMO == 1) RunIntro(extra);

        var own = Own;
        if (own._nilaiLanjutDEMO == 1 && own._sudahLanjutDEMO == 0) RunPause(own);
    }

    private void RunIntro(LevelDEMOExtraState extra)
    {
        float t = _waktuDEMO + DeltaTime;
        _waktuDEMO = t;
        var intro = Intro;
        for (int i = 0; i < intro.Length; i++)
        {
            var w = intro[i];
            if (Thresholds.AtLeastF(t, w.From) && Thresholds.AtMostF(t, w.To)) Act(w.Cue);
        }
        if (Thresholds.AtLeastF(t, IntroEnd))
        {
            Need(_imgDialog1).Hide();
            Need(_dialogBackKotak1).Hide();
            Need(_imgDialog2).Hide();
            Need(_dialogBackKotak2).Hide();
            extra._mulaiDEMO = 0;
            _waktuDEMO = 0;
            Need(_imgSiapPraktek).Show();
        }
    }

    private void RunPause(PraktekDEMOState own)
    {
        float t = _waktuDEMO + DeltaTime;
        _waktuDEMO = t;
        if (Thresholds.AtLeastF(t, Dialog3From) && Thresholds.AtMostF(t, PauseEnd)) Need(_imgDialog3).Show();
        if (Thresholds.AtLeastF(t, Dialog4From) && Thresholds.AtMostF(t, PauseEnd)) Need(_imgDialog4).Show();
        if (Thresholds.AtLeastF(t, PauseEnd))
        {
            own._sudahLanjutDEMO = 1;
            own._nilaiLanjutDEMO = 0;
            _waktuDEMO = 0;
            Need(_imgDialog3).Hide();
            Need(_imgDialog4).Hide();
            Need(_imgLanjutPraktek).Show();
        }
    }

    private void Act(Cue cue)
    {
        switch (cue)
        {
            case Cue.ShowDialog1: Need(_imgDialog1).Show(); break;
            case Cue.ShowDialog2: Need(_imgDialog2).Show(); break;
            case Cue.ShowHighlight1: Need(_dialogBackKotak1).Show(); break;
            case Cue.HideHighlight1: Need(_dialogBackKotak1).Hide(); break;
            case Cue.ShowHighlights:
                Need(_dialogBackKotak1).Show();
                Need(_dialogBackKotak2).Show();
                break;
            case Cue.HideHighlights:
                Need(_dialogBackKotak1).Hide();
                Need(_dialogBackKotak2).Hide();
                break;
        }
    }

    /// <summary>A new run: the timer at 0 and every dialog, highlight and button of the script put away.</summary>
    private void StartAfresh()
    {
        _waktuDEMO = 0;
        Need(_imgDialog1).Hide();
        Need(_imgDialog2).Hide();
        Need(_dialogBackKotak1).Hide();
        Need(_dialogBackKotak2).Hide();
        Need(_imgSiapPraktek).Hide();
        Need(_imgDialog3).Hide();
        Need(_imgDialog4).Hide();
        Need(_imgLanjutPraktek).Hide();
    }

    /// <summary>The ready button: the forced tap order starts at step 0.</summary>
    public void SiapPraktek()
    {
        Need(_imgSiapPraktek).Hide();
        Own._mulaiPraktekDEMO = 1;
        Context.State.DEMONomorKlik._nomorKlikDEMO = 0;
    }

    /// <summary>The continue button: the forced tap order goes on past the pause.</summary>
    public void LanjutPraktek()
    {
        Need(_imgLanjutPraktek).Hide();
        Context.State.DEMONomorKlik._nomorKlikDEMO += 1;
    }

    /// <summary>
    /// The finish button: pays the reward on every press (the wallet caps the balance on its next
    /// frame) and marks the tutorial finished, in memory and in the stored settings.
    /// </summary>
    public void SelesaiDEMO()
    {
        var s = Context.State;
        s.KoinKeluar.JumlahKoin += Reward;
        s.Welcome._nilaiWelcome = 1;
        Context.Store.SetInt("NilaiWelcome", s.Welcome._nilaiWelcome);
    }

    private static ImmutableArray<IntroWindow> BuildIntro()
    {
        var b = ImmutableArray.CreateBuilder<IntroWindow>(19);
        b.Add(new(6f, 15f, Cue.ShowDialog1));
        b.Add(new(8f, 15f, Cue.ShowDialog2));
        b.Add(new(6f, 6.5f, Cue.ShowHighlight1));
        b.Add(new(6.5f, 7f, Cue.HideHighlight1));
        b.Add(new(7f, 7.5f, Cue.ShowHighlight1));
        b.Add(new(7.5f, 8f, Cue.HideHighlight1));
        for (int k = 0; k < 6; k++)
        {
            b.Add(new(8f + k, 8.5f + k, Cue.ShowHighlights));
            b.Add(new(8.5f + k, 9f + k, Cue.HideHighlights));
        }
        b.Add(new(14f, 18f, Cue.ShowHighlights));
        return b.MoveToImmutable();
    }
}
