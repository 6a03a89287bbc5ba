/*
 * Checks the welcome screen's five-frame pointing hand and its prompt in a headless game. The
 * tests write the component's clock or the tutorial flag directly, step the game, then read which
 * objects are active, with ShownFrame as the shared reader of the hand. A value has to be written
 * before the step, because the frame picks the hand from it.
 */
using WordSlide.Shell;

namespace WordSlide.Tests.Shell;

public class WelcomeTests
{
    /// <summary>
    /// Returns 0 when no frame is active. The assertion fails on a second active frame, so each
    /// reading also checks that two frames are not shown together.
    /// </summary>
    private static int ShownFrame(HeadlessGame game)
    {
        int shown = 0;
        for (int f = 1; f <= 5; f++)
        {
            if (!game.Object("Welcome._objectTunjuk" + f).ActiveSelf) continue;
            Assert.Equal(0, shown);
            shown = f;
        }
        return shown;
    }

    public static TheoryData<float, int, float> Bounds => new()
    {
        // clock this frame, hand frame shown, clock afterwards
        { 0f, 1, 0f },
        { 0.05f, 2, 0.05f },        // 0.05f lies above the double 0.05: only the second window holds it
        { 0.1f, 3, 0.1f },
        { 0.15f, 4, 0.15f },
        { 0.2f, 5, 0.2f },
        { 0.25f, 4, 0.25f },        // single-precision bound shared by two windows: the later one wins
        { 0.3f, 3, 0.3f },
        { 0.35f, 3, 0.35f },        // 0.35f lies below the double 0.35: still in the earlier window
        { 0.4f, 1, 0.4f },
        { 0.79f, 1, 0.79f },
        { 0.8f, 3, 0f },            // 0.8f lies above the double 0.8: no window, the hand stays, the clock restarts
        { 1.2f, 3, 0f },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void The_hand_follows_its_windows_at_their_bounds(float clock, int frame, float after)
    {
        var game = ShellGame.Start();
        var welcome = game.Scene.Component<Welcome>("Welcome");
        // Puts frame 3 on screen first, so the rows at 0.8 and 1.2 can show that the hand is left
        // as it was. Zero frame time keeps the clock at the value written.
        welcome._waktuButtonDemo = 0.12f;
        game.FrameTime = 0;
        game.Step();
        Assert.Equal(3, ShownFrame(game));

        welcome._waktuButtonDemo = clock;
        game.Step();
        Assert.Equal(frame, ShownFrame(game));
        Assert.Equal(after, welcome._waktuButtonDemo);
    }

    [Fact]
    public void At_sixty_frames_a_second_the_hand_loops_through_its_frames()
    {
        var game = ShellGame.Start();
        var seen = new List<int> { ShownFrame(game) };
        for (int i = 0; i < 96; i++)
        {
            game.Step();
            int f = ShownFrame(game);
            if (f != seen[^1]) seen.Add(f);
        }
        // Frame 1 closes one loop and opens the next, so two loops give 9 + 8 = 17 entries.
        Assert.Equal([1, 2, 3, 4, 5, 4, 3, 2, 1, 2, 3, 4, 5, 4, 3, 2, 1], seen);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_prompt_shows_until_the_tutorial_was_finished(int stored, bool shown)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", stored)));
        game.Step();
        Assert.Equal(shown, game.Shown("Welcome._imgWelcome"));
    }

    [Fact]
    public void Finishing_the_tutorial_hides_the_prompt_on_the_next_frame_and_freezes_the_hand()
    {
        var game = ShellGame.Start();
        var welcome = game.Scene.Component<Welcome>("Welcome");
        game.Step(3);
        game.State.Welcome._nilaiWelcome = 1;
        // Read after the flag is set and before the next step: a single further tick would break
        // the exact comparison below.
        float clock = welcome._waktuButtonDemo;
        game.Step(5);
        Assert.False(game.Object("Welcome._imgWelcome").ActiveSelf);
        Assert.Equal(clock, welcome._waktuButtonDemo);
    }
}
