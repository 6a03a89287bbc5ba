/*
 * Exercises the drop-downs at the top of each board: the menu, the size list and, on the 4x4
 * board, the help list. Tests press buttons by name, step a frame so the change takes effect, and
 * then check both what is shown and the two status fields. _statusKlik is 1 while a drop-down is
 * open, and _statusImg is 1 while a dialog holds the board. The closing tests click at screen
 * points instead, to prove that an open list shields the tiles beneath it.
 */
namespace WordSlide.Tests.Shell;

public class DropDownTests
{
    /// <summary>
    /// Pairs the prefix of a board's object names with the number OpenBoard takes for it.
    /// </summary>
    public static TheoryData<string, int> Boards => new() { { "L44", 1 }, { "L55", 2 }, { "L66", 3 } };

    /// <summary>
    /// One press never swaps one list for the other: the first press on the size toggle closes the
    /// menu and leaves both statuses at 0, the second opens the size list, and the third closes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_toggle_pressed_while_another_drop_down_is_open_only_closes_it(string prefix, int board)
    {
        var game = ShellGame.Start();
        game.OpenBoard(board);
        var menu = game.State.Menu(prefix);
        var sizes = game.State.SizeDropDown(prefix);

        game.PressAll(prefix + "Menu.KlikMenu");
        game.Step();
        Assert.True(game.Shown(prefix + "Menu._imgMenu"));

        game.PressAll(prefix + "LevelKotak.KlikLevel");
        game.Step();
        Assert.False(game.Shown(prefix + "Menu._imgMenu"));
        Assert.False(game.Shown(prefix + "LevelKotak._imgLevel"));
        Assert.Equal((0, 0), (menu._statusKlikMenu, sizes._statusKlikLevel));

        game.PressAll(prefix + "LevelKotak.KlikLevel");
        game.Step();
        Assert.True(game.Shown(prefix + "LevelKotak._imgLevel"));
        game.PressAll(prefix + "LevelKotak.KlikLevel");
        game.Step();
        Assert.False(game.Shown(prefix + "LevelKotak._imgLevel"));
    }

    /// <summary>
    /// Opening the exit dialog trades one state for the other: the menu closes, so _statusKlik
    /// returns to 0, while _statusImg becomes 1 and holds the toggles until the dialog is
    /// cancelled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_menu_dialog_locks_the_toggles_until_it_closes(string prefix, int board)
    {
        var game = ShellGame.Start();
        game.OpenBoard(board);
        var controller = game.State.Controller(prefix);

        game.PressAll(prefix + "Menu.KlikMenu");
        game.Step();
        game.PressAll(prefix + "Menu.KlikKeluar");
        Assert.True(game.Shown(prefix + "Menu._imgKeluar"));
        Assert.Equal((1, 0), (controller._statusImg, controller._statusKlik));

        // The handlers are called directly, not through their buttons, so the refusal has to come
        // from the handlers' own check of the lock and not from a button being covered or
        // disabled.
        game.Scene.Component<WordSlide.Shell.MenuDropDown>(prefix + "Menu").KlikMenu();
        game.Scene.Component<WordSlide.Shell.SizeDropDown>(prefix + "LevelKotak").KlikLevel();
        game.Step();
        Assert.Equal(0, controller._statusKlik);
        Assert.False(game.Shown(prefix + "Menu._imgMenu"));

        game.PressAll(prefix + "Menu.BatalKeluar");
        Assert.False(game.Shown(prefix + "Menu._imgKeluar"));
        Assert.Equal(0, controller._statusImg);
        // Cancelling only releases the lock; the game must not have quit.
        Assert.Equal(0, game.Services.QuitCalls);
    }

    [Theory]
    [InlineData("L44", 1, true)]
    [InlineData("L55", 2, false)]
    [InlineData("L66", 3, false)]
    public void Only_the_4x4_menu_offers_rate_and_tutorial(string prefix, int board, bool offered)
    {
        var game = ShellGame.Start();
        game.OpenBoard(board);
        game.PressAll(prefix + "Menu.KlikMenu");
        game.Step();
        // Find returning null means the entry does not exist on that board at all, which is
        // stricter than being hidden.
        Assert.Equal(offered, game.Scene.Find(prefix + "Menu.KlikRatting") != null);
        Assert.Equal(offered, game.Scene.Find(prefix + "Menu.KlikDemo") != null);
        Assert.True(game.Shown(prefix + "Menu.KlikAmbilKoin"));
        Assert.True(game.Shown(prefix + "Menu.KlikBackground"));
        Assert.True(game.Shown(prefix + "Menu.KlikKeluar"));
    }

    /// <summary>
    /// Both launches share one store, so the Rate value of 1 written by the first is what disables
    /// the entry in the second, where Press reports false.
    /// </summary>
    [Fact]
    public void The_rate_dialog_opens_the_other_game_once_and_stays_used_across_launches()
    {
        var store = ShellGame.Stored();
        var game = ShellGame.Start(store);
        game.OpenBoard(1);
        game.PressAll("L44Menu.KlikMenu");
        game.Step();
        game.PressAll("L44Menu.KlikRatting", "L44Menu.OkRatting");
        Assert.Equal([game.Context.Settings.OtherGameUrl], game.Services.OpenedUrls);
        Assert.Equal(1, store.GetInt("Rate"));
        Assert.False(game.Object("L44Menu.KlikRatting").Button!.Interactable);

        var again = ShellGame.Start(store);
        again.OpenBoard(1);
        again.PressAll("L44Menu.KlikMenu");
        again.Step();
        Assert.False(again.Press("L44Menu.KlikRatting"));
    }

    [Fact]
    public void The_tutorial_entry_opens_the_tutorial_and_exit_quits()
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.PressAll("L44Menu.KlikMenu");
        game.Step();
        game.PressAll("L44Menu.KlikDemo", "L44Menu.OkDemo");
        game.Step();
        Assert.True(game.Shown("PanelDemo"));
        // Confirming the tutorial must release the dialog lock, or the board's toggles would stay
        // dead after coming back from it.
        Assert.Equal(0, game.State.Level4X4._statusImg);

        game.PressAll("PanelDemo.KlikLevel4X4");
        game.Step();
        game.PressAll("L44Menu.KlikMenu");
        game.Step();
        game.PressAll("L44Menu.KlikKeluar", "L44Menu.OkKeluar");
        Assert.Equal(1, game.Services.QuitCalls);
    }

    /// <summary>
    /// Choosing 55 on the 5x5 board changes no panel but must still put _statusImg back to 0.
    /// Choosing 44 afterwards hides this board and shows the other.
    /// </summary>
    [Fact]
    public void A_size_choice_switches_boards_and_choosing_the_shown_size_releases_the_lock()
    {
        var game = ShellGame.Start();
        game.OpenBoard(2);
        game.SwitchBoard("L55", 55);
        Assert.True(game.Shown("PanelLevel55"));
        Assert.Equal(0, game.State.Level5X5._statusImg);

        game.SwitchBoard("L55", 44);
        Assert.True(game.Shown("PanelLevel44"));
        Assert.False(game.Shown("PanelLevel55"));
    }
    /// <summary>
    /// Each row holds the toggle to press and the list that it opens.
    /// </summary>
    public static TheoryData<string, string> FourByFourDropDowns => new()
    {
        { "L44Menu.KlikMenu", "L44Menu._imgMenu" },
        { "L44LevelKotak.KlikLevel", "L44LevelKotak._imgLevel" },
        { "L44HelpButton", "L44HelpMenu" },
    };

    [Theory]
    [MemberData(nameof(FourByFourDropDowns))]
    public void A_click_on_an_open_drop_down_between_its_items_reaches_nothing_under_it(string toggle, string list)
    {
        var game = ShellGame.Start();
        game.OpenBoard(1);
        game.PressAll(toggle);
        game.Step();
        var panel = game.Object(list);
        Assert.True(panel.ActiveInHierarchy);
        var tiles = game.Scene.Objects.Where(o => o.Tag == "Kotak" && o.ActiveInHierarchy).ToArray();
        // Positions are copied out before the clicks, so a tile that slides shows up as a
        // difference at the end.
        var before = tiles.Select(t => t.Position).ToArray();

        var gaps = GapsOverTiles(panel, tiles);
        // Without this check an empty list of gaps would skip the loop and let the test pass
        // having clicked nothing.
        Assert.NotEmpty(gaps);
        foreach (var gap in gaps)
        {
            // Clicking a point lets the scene decide what is hit, which pressing a button by name
            // would not test.
            game.Runtime.Click(gap);
            game.Step();
        }
        // Extra frames give a slide started by a click time to move its tile before positions are
        // compared.
        game.Step(30);

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(1, game.State.Level4X4._statusKlik);
        Assert.Equal(before, tiles.Select(t => t.Position));
    }

    /// <summary>Points inside an open list but on none of its items, each over a tile of the board under it.</summary>
    private static List<System.Numerics.Vector2> GapsOverTiles(WordSlide.Platform.Engine.SceneObject panel,
        WordSlide.Platform.Engine.SceneObject[] tiles)
    {
        var gaps = new List<System.Numerics.Vector2>();
        var b = panel.Bounds;
        // Samples a grid starting 2 units inside the panel, finer downwards than across. A panel
        // at x 100 that is 50 wide is sampled at 102, 114, 126 and 138; the far edge at 150 is
        // excluded.
        for (float y = b.Y + 2; y < b.Y + b.Height; y += 4)
            for (float x = b.X + 2; x < b.X + b.Width; x += 12)
            {
                var p = new System.Numerics.Vector2(x, y);
                // Children count whether or not they are active, so a point over a hidden item is
                // left out as well.
                if (panel.Children.Any(c => c.Bounds.Contains(p))) continue;
                if (tiles.Any(t => t.Bounds.Contains(p))) gaps.Add(p);
            }
        return gaps;
    }
}
