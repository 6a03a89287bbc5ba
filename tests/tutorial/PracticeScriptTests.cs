/*
 * Checks the timed script of the guided practice: the intro, the pause in the middle and the hands
 * that point at tiles. The intro and pause tests keep a clock of their own in step with the game's
 * frames and compare what is visible at each value. They use frame times of a quarter and half
 * second, which add up without rounding, so every bound is met exactly. The other tests cover a
 * long frame, a hand's stopped clock and taps made too early.
 */
using WordSlide.Tutorial;

namespace WordSlide.Tests.Tutorial;

public class PracticeScriptTests
{
    private const string N = "PraktekDEMO.";

    /// <summary>
    /// What the intro shows once its timer stands at t: dialog 1 from 6 s, dialog 2 from 8 s, highlight 1
    /// blinking alone until 8 s, both blinking every half second until 14 s and on until 18 s; a bound
    /// belongs to the window that starts there; at 18 s all is put away and the ready button comes.
    /// </summary>
    private static (bool D1, bool D2, bool H1, bool H2, bool Ready) IntroAt(float t)
    {
        // Must come first: from 18 s on the comparisons below would still hold and report the
        // dialogs as visible.
        if (t >= 18) return (false, false, false, false, true);
        // The fraction of the second decides: 8.25 is on and 8.5 is off. From 14 s the highlights
        // stay on through the other terms.
        bool blinkOn = t >= 8 && t < 14 && (t - MathF.Floor(t)) < 0.5f;
        bool h1 = (t >= 6 && t < 6.5f) || (t >= 7 && t < 7.5f) || blinkOn || t >= 14;
        bool h2 = blinkOn || t >= 14;
        return (t >= 6, t >= 8, h1, h2, false);
    }

    [Fact]
    public void The_intro_follows_its_windows_at_every_bound()
    {
        var t = new TutorialGame(frameTime: 0.25f);
        t.Press("LevelDEMO.MulaiDEMO");
        var script = t.Game.Scene.Component<PraktekDEMO>("PraktekDEMO");
        // The press already counts as the first frame, so the first comparison is made at 0.25 s.
        float clock = 0.25f;
        while (clock <= 18f)
        {
            var expected = IntroAt(clock);
            var seen = (t.Shown(N + "_imgDialog1"), t.Shown(N + "_imgDialog2"), t.Shown(N + "_dialogBackKotak1"),
                t.Shown(N + "_dialogBackKotak2"), t.Shown(N + "SiapPraktek"));
            Assert.True(expected == seen, $"at {clock} s expected {expected}, saw {seen}");
            t.Step();
            clock += 0.25f;
        }
        // The loop steps once more after its comparison at 18 s, so the flag and the clock are
        // read after the intro has been put away.
        Assert.Equal(0, t.State.LevelDEMOExtra._mulaiDEMO);
        Assert.Equal(0f, script._waktuDEMO);
    }

    [Fact]
    public void One_long_frame_past_the_intro_ends_it_with_the_ready_button()
    {
        var t = new TutorialGame();
        t.Press("LevelDEMO.MulaiDEMO");
        t.StepSeconds(7f);
        Assert.True(t.Shown(N + "_imgDialog1"));
        // Jumps from about 7 s to 19 s and skips every window between. Dialog 1 is visible before
        // the jump, so the end itself has to hide it.
        t.Game.FrameTime = 12f;
        t.Step();
        Assert.False(t.Shown(N + "_imgDialog1"));
        Assert.False(t.Shown(N + "_dialogBackKotak2"));
        Assert.True(t.Shown(N + "SiapPraktek"));
    }

    [Fact]
    public void The_pause_shows_its_dialogs_until_12_s_and_then_the_continue_button()
    {
        var t = new TutorialGame(frameTime: 0.5f);
        // Raises the request directly instead of playing five taps, which leaves the pause's
        // timing as the only thing under test.
        t.Practice._nilaiLanjutDEMO = 1;
        float clock = 0.5f;
        t.Step();
        while (clock <= 12f)
        {
            Assert.Equal(clock >= 1 && clock < 12, t.Shown(N + "_imgDialog3"));
            Assert.Equal(clock >= 4 && clock < 12, t.Shown(N + "_imgDialog4"));
            Assert.Equal(clock >= 12, t.Shown(N + "LanjutPraktek"));
            t.Step();
            clock += 0.5f;
        }
        Assert.Equal(1, t.Practice._sudahLanjutDEMO);
        // No taps were made here, so nothing raises the request again once the pause has run.
        Assert.Equal(0, t.Practice._nilaiLanjutDEMO);
    }

    [Fact]
    public void A_practice_hand_points_at_its_tile_only_while_it_is_allowed_and_keeps_its_clock_between_turns()
    {
        var t = new TutorialGame();
        t.StartPractice();
        Assert.Equal("", t.HandsShown());
        t.Ready();
        var hand4 = t.Game.Scene.Component<DEMOTunjuk>("DEMOTunjuk4");
        t.Tap(12);
        t.Tap(8);
        Assert.Equal("4", t.HandsShown());
        // Lets the hand's clock run for a few frames, so that the value kept below differs from a
        // fresh start.
        t.Step(7);
        Assert.Equal(t.Game.Object("DEMOKlikKotak4").Position + hand4.Offset, t.Game.Object("DEMOTunjuk4._objectTunjuk").Position);
        t.Tap(4);
        float stopped = hand4._waktuTunjuk;
        t.Tap(3);
        t.Tap(7);
        // Passes the 12 s of the pause, during which hand 4 is hidden and its clock must stand
        // still.
        t.StepSeconds(12.2f);
        Assert.Equal(stopped, hand4._waktuTunjuk);
        t.Press("PraktekDEMO.LanjutPraktek");
        Assert.Equal("4", t.HandsShown());
        // Shown again at step 6: one more frame on the clock where it stopped, and drawn at the tile's new slot.
        float expected = stopped + t.Game.FrameTime;
        // The hand's loop restarts at 0.8, so a clock stopped less than one frame before that
        // comes back as 0.
        if (expected >= 0.8f) expected = 0;
        Assert.Equal(expected, hand4._waktuTunjuk, 4);
        Assert.Equal(t.Game.Object("DEMOKlikKotak4").Position + hand4.Offset, t.Game.Object("DEMOTunjuk4._objectTunjuk").Position);
        // Tile 4 has been in slot 8 since its first tap, so the position check above could not
        // pass with the old slot.
        Assert.Equal(8, t.SlotOf(4));
    }

    [Fact]
    public void Before_the_ready_button_no_guarded_tap_is_taken()
    {
        var t = new TutorialGame();
        Assert.Equal(0, t.Order._aktifKotakDEMO);
        t.Press("LevelDEMO.MulaiDEMO");
        // Still inside the intro, whose ready button comes at 18 s.
        t.StepSeconds(5f);
        Assert.Equal(100, t.Order._aktifKotakDEMO);
        // Tile 12 is the first one practice will ask for, so even the right tile is refused this
        // early.
        foreach (int n in new[] { 12, 15 }) t.Tap(n);
        Assert.Equal(TutorialGame.Dealt, t.Rows());
        Assert.Equal(100, t.Order._nomorKlikDEMO);
    }
}
