/*
 * Checks the tutorial's demonstration video at three levels: the timeline that opens four hand
 * windows, the frame tables of the hands, and whole runs started from the start card. The bound
 * tests write a clock, set the frame time to zero and step once, so the clock is judged exactly as
 * written. The run tests press buttons and let time pass, then compare the board's rows, the state
 * flags and the visible objects.
 */
using WordSlide.Tutorial;

namespace WordSlide.Tests.Tutorial;

public class DemonstrationTests
{
    /// <summary>
    /// The rows sit a quarter second either side of each edge. Quarters are exact in a float, so
    /// both ends of a window can be tested as belonging to it.
    /// </summary>
    public static TheoryData<float, int> WindowBounds => new()
    {
        // timer this frame, the window open in it (0: none)
        { 4.25f, 0 },
        { 4.5f, 1 },
        { 12.0f, 1 },
        { 12.25f, 0 },
        { 12.5f, 2 },
        { 16.0f, 2 },
        { 16.25f, 0 },
        { 16.5f, 3 },
        { 19.5f, 3 },
        { 19.75f, 0 },
        { 20.0f, 4 },
        { 22.0f, 4 },   // the last frame: window 4 is open in it and stays so after the end
        { 22.25f, 0 },
    };

    [Theory]
    [MemberData(nameof(WindowBounds))]
    public void The_timeline_opens_each_window_at_its_bounds(float clock, int open)
    {
        var t = new TutorialGame();
        var video = t.Game.Scene.Component<DEMOVideo>("DEMOVideo");
        // The flag makes the timeline run without pressing its start button, so the clock written
        // next is the one the frame judges.
        t.State.DEMOVideo._nilaiVideo = 1;
        video._waktuVideo = clock;
        t.Game.FrameTime = 0;
        t.Step();

        for (int k = 1; k <= 4; k++)
        {
            Assert.Equal(k == open ? 1 : 0, t.State.DEMOVideo._tunjukVideo[k]);
            Assert.Equal(k == open, t.Game.Object("DEMOVideo.ObjTunjukVideo" + k).ActiveSelf);
        }
        // At 22.0 the run ends and the clock returns to 0, yet window 4 is still expected open by
        // the loop above. At 22.25 the run ends with no window open.
        bool ended = clock >= 22f;
        Assert.Equal(ended ? 0 : 1, t.State.DEMOVideo._nilaiVideo);
        Assert.Equal(ended ? 0f : clock, video._waktuVideo);
    }

    /// <summary>
    /// Windows are closed at both ends and compared in double, so the result depends on how the
    /// float rounds. 0.125 is exact and ends frame 5 while it starts frame 6, hence two frames;
    /// past the last window the list is empty.
    /// </summary>
    public static TheoryData<int, float, int[]> FrameBounds => new()
    {
        // animation, its clock this frame, the frames shown
        { 1, 0f, [1] },
        { 1, 0.025f, [2] },             // the float lies above 0.025: frame 1 has closed, frame 2 holds it
        { 1, 0.125f, [5, 6] },          // a bound a float holds exactly shows both neighbours
        { 1, 0.85f, [35] },
        { 1, 1.875f, [35, 36] },
        { 1, 7.5f, [100] },
        { 1, 7.6f, [] },
        { 2, 3.625f, [65] },
        { 2, 3.7f, [] },
        { 3, 3.3f, [52] },              // the float lies below 3.3: still inside the last held frame
        { 4, 1.875f, [35] },
        { 4, 1.9f, [] },
    };

    [Theory]
    [MemberData(nameof(FrameBounds))]
    public void A_hand_shows_exactly_the_frames_whose_windows_hold_its_clock(int animation, float clock, int[] shown)
    {
        var t = new TutorialGame();
        var hand = t.Game.Scene.Component<TunjukVideo>("TunjukVideo" + animation);
        // Opens the hand's window directly, without starting the video, so the hand's own clock is
        // tested apart from the timeline.
        t.State.DEMOVideo._tunjukVideo[animation] = 1;
        hand._waktuTunjukVideo = clock;
        t.Game.FrameTime = 0;
        t.Step();

        Assert.Equal(shown, FramesShown(t, animation));
    }

    /// <summary>
    /// Collects in ascending order up to the table's frame count, so the list can be compared with
    /// the expected array as it stands.
    /// </summary>
    private static List<int> FramesShown(TutorialGame t, int animation)
    {
        var seen = new List<int>();
        for (int j = 1; j <= HandAnimation.Demonstration[animation].Frames; j++)
            if (t.Game.Object($"TunjukVideo{animation}.Tunjuk{j}").ActiveSelf) seen.Add(j);
        return seen;
    }

    /// <summary>
    /// A plain frame lasts 0.025 s and a held one 1.025 s. Frame 35 starts at 34 x 0.025 = 0.85 and
    /// holds until 1.875, where frame 36 begins.
    /// </summary>
    public static TheoryData<int, int, double, double> FrameWindows => new()
    {
        { 1, 1, 0, 0.025 },
        { 1, 30, 0.725, 0.75 },
        { 2, 30, 0.725, 0.75 },
        { 1, 35, 0.85, 1.875 },
        { 1, 36, 1.875, 1.9 },
        { 1, 55, 2.35, 3.375 },
        { 1, 70, 3.725, 4.75 },
        { 1, 84, 5.075, 6.1 },
        { 1, 100, 6.475, 7.5 },
        { 2, 45, 1.1, 2.125 },
        { 2, 65, 2.6, 3.625 },
        { 3, 35, 0.85, 1.875 },
        { 3, 52, 2.275, 3.3 },
        { 4, 35, 0.85, 1.875 },
    };

    [Theory]
    [MemberData(nameof(FrameWindows))]
    public void Frame_windows_are_the_decimal_sums_of_their_frames(int animation, int frame, double from, double to)
    {
        var table = HandAnimation.Demonstration[animation];
        // Compared without a tolerance: bounds built by repeated binary addition of 0.025 could
        // miss in the last digit and shift which frame a clock falls in.
        Assert.Equal(from, table.From(frame));
        Assert.Equal(to, table.To(frame));
    }

    [Fact]
    public void The_demonstration_solves_the_board_with_its_hands_while_the_tiles_own_buttons_stay_refused()
    {
        var t = new TutorialGame();
        Assert.True(t.Press("LevelDEMO.MulaiVideoDEMO"));
        t.StepSeconds(5f);
        Assert.True(t.Shown("DEMOVideo.ObjTunjukVideo1"));
        Assert.Single(FramesShown(t, 1));

        // The player's own taps meet the forced tap order, which names no tile in the demonstration.
        t.Press("DEMOKlikKotak15");
        t.Settle();
        Assert.Equal(15, t.SlotOf(15));

        // With the 5 s above this makes at least 22.5 s, past the video's end at 22 s, so the
        // closing state can be read.
        t.StepSeconds(17.5f);
        Assert.Equal("FOUR/EXIT/LAST/EYE_", t.Rows());
        Assert.Equal(100, t.Order._nomorKlikDEMO);
        Assert.Equal(1, t.Flow._nilaiGoodJob);
        Assert.Equal(0, t.State.DEMOVideo._nilaiVideo);
        for (int k = 1; k <= 4; k++) Assert.False(t.Shown("DEMOVideo.ObjTunjukVideo" + k));

        // Nothing of the 4x4 board was touched.
        for (int k = 1; k <= 16; k++) Assert.Null(t.State.L44.Back[k]._huruf);
        Assert.Equal(0, t.State.Level4X4._statusImg);
        Assert.Equal(0, t.State.Level4X4._statusKlik);
    }

    [Fact]
    public void A_second_demonstration_plays_its_hands_from_the_start()
    {
        var t = new TutorialGame();
        t.Press("LevelDEMO.MulaiVideoDEMO");
        // Runs 5.5 s past the video's end, so that the next button can be pressed and the finish
        // card can offer another run.
        t.StepSeconds(27.5f);
        t.Press(TutorialGame.NextButton);
        Assert.True(t.Press("DEMOSelesai.Again"));
        Assert.True(t.Shown(TutorialGame.StartCard));

        Assert.True(t.Press("LevelDEMO.MulaiVideoDEMO"));
        // At 4.4 s the rows must still be as dealt, which also shows that the solved board of the
        // first run was put back.
        Assert.Equal(TutorialGame.Dealt, DealtAfter(t, 4.4f));
        t.StepSeconds(1.2f);
        // About 5.6 s into the video, hand 1 has been open for 1.1 s or slightly more. That falls
        // in frame 35's window of 0.85 to 1.875 only if its clock began again at zero.
        Assert.True(t.Shown("TunjukVideo1.Tunjuk35"));
        t.StepSeconds(17f);
        Assert.Equal("FOUR/EXIT/LAST/EYE_", t.Rows());
        Assert.Equal(1, t.Flow._nilaiGoodJob);
    }

    private static string DealtAfter(TutorialGame t, float seconds)
    {
        t.StepSeconds(seconds);
        return t.Rows();
    }

    [Fact]
    public void The_player_cannot_reach_a_tiles_unguarded_button()
    {
        var t = new TutorialGame();
        t.Press("LevelDEMO.Mulai");
        t.StepSeconds(4.5f);
        var tile = t.Game.Object("DEMOKlikKotak12");
        // The hit test at the tile's position must return the tile object itself, not another
        // button lying at the same place.
        Assert.Same(tile, t.Game.Runtime.HitTest(tile.Position));
    }

    [Fact]
    public void A_new_run_closes_the_window_a_video_ending_on_its_bound_left_open()
    {
        // Quarter-second frames put the video's clock exactly on 22.0, the last window's upper bound.
        var t = new TutorialGame(frameTime: 0.25f);
        Assert.True(t.Press("LevelDEMO.MulaiVideoDEMO"));
        // The end comes after about 22 / 0.25 = 88 frames; the limit of 200 stops the loop if the
        // video never ends.
        for (int frame = 0; frame < 200 && t.State.DEMOVideo._nilaiVideo == 1; frame++) t.Step();
        Assert.Equal(0, t.State.DEMOVideo._nilaiVideo);
        // This leftover flag is the precondition: without it the checks on the new run would prove
        // nothing.
        Assert.Equal(1, t.State.DEMOVideo._tunjukVideo[4]);

        Assert.True(t.Press("DEMOMenu"));
        Assert.True(t.Press("LevelDEMO.Mulai"));
        // 24 frames of 0.25 s cover 6 s, beyond the 4.5 s at which a video would open window 1.
        // Checking before each step also covers the moment right after the press.
        for (int frame = 0; frame < 24; frame++)
        {
            for (int k = 1; k <= 4; k++)
            {
                Assert.Equal(0, t.State.DEMOVideo._tunjukVideo[k]);
                Assert.False(t.Shown("DEMOVideo.ObjTunjukVideo" + k));
            }
            t.Step();
        }
    }
}
