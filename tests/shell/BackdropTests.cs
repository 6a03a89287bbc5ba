/*
 * Checks the backdrop chooser through a headless game: which page it opens on, which backdrop it
 * marks, and what confirming or cancelling leaves behind. Most tests start in Choosing, which
 * opens the chooser over a given stored number, and then read the result with Page, Marked and
 * Look. Turning a page and marking a backdrop are provisional steps; the backdrop image follows
 * the choice only after the confirm button. The last test takes the same path from a board's menu
 * and reuses one store for a second launch.
 */
using WordSlide.Shell;

namespace WordSlide.Tests.Shell;

public class BackdropTests
{
    /// <summary>
    /// The number is stored before the game starts, so the launch itself applies it and the chooser
    /// opens on it. Asserting the chooser here stops a test early if the button did nothing.
    /// </summary>
    private static HeadlessGame Choosing(int stored, int? storedValue = null)
    {
        var game = ShellGame.Start(ShellGame.Stored(("Background", storedValue ?? stored)));
        game.PressAll("MenuUtama.KlikBackground");
        Assert.True(game.Shown("Background.Chooser"));
        return game;
    }

    /// <summary>
    /// Page 1 is recognised by _objectArah1 showing together with ArahKanan, page 2 by _objectArah2
    /// with ArahKiri. Both or neither showing fails the test, so the returned number is
    /// unambiguous.
    /// </summary>
    private static int Page(HeadlessGame game)
    {
        bool one = game.Shown("Background._objectArah1"), two = game.Shown("Background._objectArah2");
        Assert.NotEqual(one, two);
        Assert.Equal(one, game.Shown("Background.ArahKanan"));
        Assert.Equal(two, game.Shown("Background.ArahKiri"));
        return one ? 1 : 2;
    }

    /// <summary>
    /// Gives the marked backdrop from 1 to 10, or 0 when none is marked. BG and _back of the same
    /// number must agree, and a second active pair fails because marked is no longer 0.
    /// </summary>
    private static int Marked(HeadlessGame game)
    {
        int marked = 0;
        for (int k = 1; k <= 10; k++)
        {
            bool bg = game.Object("Background.BG" + k).ActiveSelf;
            Assert.Equal(bg, game.Object("Background._back" + k).ActiveSelf);
            if (!bg) continue;
            Assert.Equal(0, marked);
            marked = k;
        }
        return marked;
    }

    private static string Look(HeadlessGame game) => game.Object("Background").Image!.Material.Name;

    public static TheoryData<int, int, int, string> Applied => new()
    {
        // stored backdrop, page shown, backdrop marked, look of the backdrop image
        { 0, 1, 1, "Backdrop.Default" },
        { 1, 1, 1, "Backdrop.Sky" },
        { 5, 1, 5, "Backdrop.Sand" },
        { 6, 2, 6, "Backdrop.Rose" },
        { 10, 2, 10, "Backdrop.Night" },
        { 11, 2, 0, "Backdrop.Default" },   // out of range: marks left as built (none), no look set, page still by the rule
    };

    [Theory]
    [MemberData(nameof(Applied))]
    public void The_chooser_opens_on_the_page_of_the_applied_backdrop(int stored, int page, int marked, string look)
    {
        var game = Choosing(stored);
        Assert.Equal(page, Page(game));
        Assert.Equal(marked, Marked(game));
        Assert.Equal(look, Look(game));
    }

    /// <summary>
    /// Both rows start from 3 and mark 8. The look must still be Peach before either button;
    /// reopening then shows 3 on page 1 after cancel, or 8 on page 2 after confirm.
    /// </summary>
    [Theory]
    [InlineData("MenuUtama.BatalBackground", 1, 3, "Backdrop.Peach", 3)]
    [InlineData("MenuUtama.OkBackground", 2, 8, "Backdrop.Forest", 8)]
    public void Turning_the_page_and_marking_then_cancel_or_confirm(string button, int page, int marked, string look, int stored)
    {
        var game = Choosing(3);
        game.PressAll("Background.ArahKanan", "Background.Background8");
        Assert.Equal(2, Page(game));
        Assert.Equal(8, Marked(game));
        Assert.Equal("Backdrop.Peach", Look(game));

        game.PressAll(button);
        game.Step();
        Assert.False(game.Shown("Background.Chooser"));
        Assert.False(game.Shown("MenuUtama._objectBackground"));
        game.PressAll("MenuUtama.KlikBackground");
        Assert.Equal(page, Page(game));
        Assert.Equal(marked, Marked(game));
        Assert.Equal(look, Look(game));
        Assert.Equal(stored, game.Store.GetInt("Background"));
    }

    [Fact]
    public void An_arrow_holds_its_page_until_confirm_or_cancel_and_marking_turns_no_page()
    {
        var game = Choosing(7);
        game.PressAll("Background.ArahKiri");
        // Several frames pass with 7 still applied, a page 2 backdrop, to show that no update
        // pulls the chooser back to that page.
        game.Step(5);
        Assert.Equal(1, Page(game));
        game.PressAll("Background.Background2");
        Assert.Equal(1, Page(game));
        game.PressAll("Background.ArahKanan", "Background.Background9");
        Assert.Equal(2, Page(game));
        Assert.Equal(9, Marked(game));
        // Backdrop 4 belongs to page 1, so with page 2 showing its button cannot be pressed.
        Assert.False(game.Press("Background.Background4"));
    }

    /// <summary>
    /// With 0 stored the chooser marks backdrop 1, yet confirming must keep 0 rather than store
    /// that displayed mark.
    /// </summary>
    [Fact]
    public void Confirming_without_marking_on_a_first_launch_stores_zero_and_applies_nothing()
    {
        var game = Choosing(0);
        game.PressAll("MenuUtama.OkBackground");
        Assert.Equal(0, game.Store.GetInt("Background"));
        Assert.Equal("Backdrop.Default", Look(game));
    }

    [Fact]
    public void A_backdrop_chosen_in_a_board_panel_stays_across_a_relaunch()
    {
        var store = ShellGame.Stored();
        var game = ShellGame.Start(store);
        game.OpenBoard(3);
        game.PressAll("L66Menu.KlikMenu");
        game.Step();
        game.PressAll("L66Menu.KlikBackground");
        Assert.Equal(1, game.State.Level6X6._statusImg);
        Assert.True(game.Shown("Background.Chooser"));
        game.PressAll("Background.ArahKanan", "Background.Background9", "L66Menu.OkBackground");
        game.Step();
        Assert.Equal(0, game.State.Level6X6._statusImg);
        Assert.Equal("Backdrop.Dusk", Look(game));
        // Variant counts from zero, so backdrop 9 gives 8.
        Assert.Equal(8, game.Object("Background").Image!.Variant);

        var relaunched = ShellGame.Start(store);
        Assert.Equal("Backdrop.Dusk", Look(relaunched));
    }
}
