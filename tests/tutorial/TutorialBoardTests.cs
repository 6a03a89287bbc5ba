/*
 * Checks the tutorial's board apart from its scripts: what the start card lets a player reach, the
 * fixed level, the plain deal and the memory use of a frame. Each test builds its own TutorialGame
 * and drives it by button names and elapsed seconds. The plain deal is started by pressing its
 * button by name, although the first test shows that no click on the screen's grid reaches it.
 */
using WordSlide.Board;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Tutorial;

public class TutorialBoardTests
{
    // The start card offers the guided practice and the demo; a click anywhere on the screen never
    // reaches the plain deal, which would leave the player on a board where no tap moves anything.
    [Fact]
    public void The_start_card_offers_no_plain_deal()
    {
        var t = new TutorialGame();
        t.Step();
        var reached = new HashSet<string>();
        // Samples the screen every 20 units, starting at its edges, and gathers the names of the
        // objects hit; points where nothing is hit are skipped.
        for (float x = 0; x <= VirtualScreen.Width; x += 20)
            for (float y = 0; y <= VirtualScreen.Height; y += 20)
                if (t.Game.Runtime.HitTest(new(x, y)) is { } o) reached.Add(o.Name);

        Assert.True(t.Shown(TutorialGame.StartCard));
        // These two hits show that the sweep really finds buttons, without which the absence
        // checked below would mean little.
        Assert.Contains("LevelDEMO.MulaiDEMO", reached);
        Assert.Contains("LevelDEMO.MulaiVideoDEMO", reached);
        Assert.DoesNotContain("LevelDEMO.Mulai", reached);
    }

    [Fact]
    public void The_tutorial_shows_its_fixed_level()
    {
        var t = new TutorialGame();
        t.Step();

        Assert.Equal("one more than three", t.Game.Object("DEMOTextTnyA").Text!.Text);
        Assert.Equal("an act of going out of or leaving a place", t.Game.Object("DEMOTextTnyB").Text!.Text);
        // The trailing space belongs to the expected text, and the comparison is exact.
        Assert.Equal("most recent in time ", t.Game.Object("DEMOTextTnyC").Text!.Text);
        Assert.Equal("organs in animals and humans are useful to see", t.Game.Object("DEMOTextTnyD").Text!.Text);
        string[] answers = ["FOUR", "EXIT", "LAST", "EYE"];
        for (int r = 0; r < 4; r++) Assert.Equal(answers[r], t.Game.Object("DEMOTextJwb" + "ABCD"[r]).Text!.Text);

        // Position n - 1 in both strings belongs to tile n, so the two must keep the length of 15.
        const string letters = "FORIEXUTLATEEYS";
        const string flags = "101001011010011";
        for (int n = 1; n <= 15; n++)
        {
            Assert.Equal(letters[n - 1].ToString(), t.Board.KlikKotak[n]._huruf);
            Assert.Equal(flags[n - 1].ToString(), t.Game.Object("DEMONomorHuruf._nomorHuruf" + n).Text!.Text);
        }
        // Each slot carries two keys because EYE is shorter than its row: set A spells it in slots
        // 13 to 15, set B in slots 14 to 16. Rows 1 to 3 fill their four slots and are keyed in
        // set A.
        string[] setA = ["F", "O", "U", "R", "E", "X", "I", "T", "L", "A", "S", "T", "E", "Y", "E", ""];
        string[] setB = ["", "", "", "", "", "", "", "", "", "", "", "", "", "E", "Y", "E"];
        for (int k = 1; k <= 16; k++)
        {
            Assert.Equal(setA[k - 1], t.Board.Back[k]._kunciHuruf);
            Assert.Equal(setB[k - 1], t.Board.Back[k]._kunciHurufB);
        }
        Assert.Equal(TutorialGame.Dealt, t.Rows());
        Assert.True(t.Shown(TutorialGame.StartCard));
    }

    [Fact]
    public void A_deal_that_goes_wrong_runs_to_its_end_without_a_restart()
    {
        var t = new TutorialGame();
        // Upsets the deal through tile 1 alone, before it starts, so that the other tiles can show
        // whether the deal still runs to its end.
        t.Game.Scene.Component<TileMotion>("DEMOGerakKotak1")._speedBagi = 0.5f;
        // Counted before the deal, since building the game may already have loaded scenes; only a
        // further load would mean a restart.
        int loads = t.Game.Runtime.SceneLoads;
        t.Press("LevelDEMO.Mulai");
        t.StepSeconds(6f);

        Assert.Equal(0, t.Flow._nextLevel);
        Assert.Equal(0, t.Flow._statusImg);
        Assert.Equal(0, t.State.RestartPage._harusRestart44);
        Assert.Equal(loads, t.Game.Runtime.SceneLoads);
        // Tile 2 has reached its own place, so the fault of tile 1 did not stop the rest of the
        // deal.
        Assert.Equal(t.Game.Object("DEMOBawah2").Position, t.Game.Object("DEMOKlikKotak2").Position);
    }

    [Fact]
    public void A_plain_run_deals_the_board_and_then_offers_the_menu_again()
    {
        var t = new TutorialGame();
        Assert.False(t.Shown("DEMOMenu"));
        t.Press("LevelDEMO.Mulai");
        Assert.False(t.Shown(TutorialGame.StartCard));
        t.StepSeconds(2f);
        // At 2 s the deal is still under way and the menu must stay hidden; at 4.5 s the board is
        // dealt and the menu is there.
        Assert.False(t.Shown("DEMOMenu"));
        t.StepSeconds(2.5f);
        Assert.Equal(TutorialGame.Dealt, t.Rows());
        Assert.True(t.Shown("DEMOMenu"));

        Assert.True(t.Press("DEMOMenu"));
        Assert.True(t.Shown(TutorialGame.StartCard));
        // The start card appears with the press, but the menu button is only hidden by the
        // following frame.
        t.Step();
        Assert.False(t.Shown("DEMOMenu"));
    }

    [Theory]
    [InlineData("intro")]
    [InlineData("practice")]
    [InlineData("demonstration")]
    [InlineData("solved")]
    public void Frames_of_the_tutorial_allocate_nothing(string phase)
    {
        var t = new TutorialGame();
        switch (phase)
        {
            case "intro":
                t.Press("LevelDEMO.MulaiDEMO");
                // 9 s falls in the stretch from 8 to 14 s where both highlights blink, the busiest
                // part of the intro.
                t.StepSeconds(9f);
                break;
            case "practice":
                t.StartPractice();
                t.Ready();
                break;
            case "demonstration":
                t.Press("LevelDEMO.MulaiVideoDEMO");
                // Window 1 is open at 5 s, so the timeline and a hand are both at work while
                // memory is measured.
                t.StepSeconds(5f);
                break;
            case "solved":
                t.Press("LevelDEMO.MulaiVideoDEMO");
                t.StepSeconds(22f);
                break;
        }
        // Lets one-time work on entering the phase finish outside the measurement.
        t.Step(3);

        // Each attempt runs 30 frames and the smallest figure counts, so a single frame's
        // allocation must recur in every attempt to fail the test.
        Assert.Equal(0, Allocations.Steady(() => t.Step(30)));
    }
}
