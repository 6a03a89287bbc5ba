/*
 * Supplies materials, text colours and the thumbs-up sound that RulesScene puts on what it builds.
 * The fields are static and set once, so a change here shows on every board that uses them. The
 * sound is made anew on each call instead.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>Colours and sounds of the rules' scene objects.</summary>
public static class RulesLook
{
    public static readonly TileMaterials Tiles = new(
        HitamMat: new Material("HitamMat", new Rgba(38, 40, 52), new Rgba(12, 12, 18)),
        PutihMat: new Material("PutihMat", new Rgba(250, 248, 240), new Rgba(150, 150, 160)),
        BenarMat: new Material("BenarMat", new Rgba(48, 150, 72), new Rgba(26, 96, 44)));

    public static readonly Material Dialog = new("RulesDialog", new Rgba(255, 251, 238), new Rgba(120, 96, 60));
    public static readonly Material Shade = new("RulesShade", new Rgba(10, 14, 30, 150));
    public static readonly Material ButtonOk = new("RulesButtonOk", new Rgba(70, 170, 90), new Rgba(40, 110, 55));
    /// <summary>Cancel looks the same in every dialog of the game, the shell's included.</summary>
    public static readonly Material ButtonCancel = Shell.ShellLook.Cancel;
    /// <summary>
    /// Comes from the shell as ButtonCancel does, so text and button change together there.
    /// </summary>
    public static readonly Rgba CancelInk = Shell.ShellLook.LightText;
    public static readonly Material ButtonPlain = new("RulesButtonPlain", new Rgba(240, 200, 90), new Rgba(160, 120, 40));
    public static readonly Material HelpButton = new("RulesHelpButton", new Rgba(255, 190, 60), new Rgba(150, 100, 20));
    public static readonly Material Tick = new("RulesTick", new Rgba(40, 150, 70));
    /// <summary>
    /// Alpha 120 of 255 lets the letters show through, because this overlay lies over the row's
    /// tiles.
    /// </summary>
    public static readonly Material GreenRow = new("RulesGreenRow", new Rgba(80, 220, 110, 120), new Rgba(40, 160, 70));
    public static readonly Material ThumbsUp = new("RulesThumbsUp", new Rgba(255, 200, 60), new Rgba(170, 110, 20));
    /// <summary>
    /// Alpha 0 in the first colour keeps the tile under the frame visible.
    /// </summary>
    public static readonly Material PickFrame = new("RulesPickFrame", new Rgba(255, 255, 255, 0), new Rgba(90, 160, 255));
    public static readonly Material PickLight = new("RulesPickLight", new Rgba(90, 160, 255, 110), new Rgba(30, 90, 220));
    public static readonly Material Clear = new("RulesClear", new Rgba(0, 0, 0, 0));

    public static readonly Rgba Ink = new(45, 35, 25);
    public static readonly Rgba Warning = new(190, 50, 40);
    public static readonly Rgba White = new(255, 255, 255);

    /// <summary>
    /// RulesScene calls this once per row, giving each row's audio source its own clip. The pitch
    /// climbs through 660, 880 and 1320, and the last note is the longest.
    /// </summary>
    public static SoundClip ThumbsUpSound() =>
        new("ThumbsUp", Waveform.Triangle, 0.5f, (660f, 0.07f), (880f, 0.07f), (1320f, 0.12f));
}
