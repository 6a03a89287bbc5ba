/*
 * Tests the start menu on a headless game that each test starts for itself. A test either writes
 * the board selection straight into the state or presses buttons by name, then checks which
 * objects are shown. A selection reaches the panels when a frame runs, so a Step comes between the
 * choice and the panel checks, while the menu's own pages are checked right after the press.
 */
namespace WordSlide.Tests.Shell;

public class StartMenuTests
{
    /// <summary>
    /// Board n is at Panels[n - 1]: 1 to 3 are the sizes and 4 is the tutorial. Selection 0 has no
    /// entry because it stands for the start menu.
    /// </summary>
    private static readonly string[] Panels = ["PanelLevel44", "PanelLevel55", "PanelLevel66", "PanelDemo"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_board_selection_shows_one_panel_and_hides_the_start_menu(int board)
    {
        var game = ShellGame.Start();
        game.State.LevelKotak._levelKotak = board;
        game.Step();
        for (int p = 1; p <= 4; p++)
            Assert.Equal(p == board, game.Object(Panels[p - 1]).ActiveSelf);
        Assert.Equal(board == 0, game.Object("MenuUtama").ActiveSelf);
    }

    [Fact]
    public void With_no_board_chosen_a_hidden_start_menu_stays_hidden()
    {
        var game = ShellGame.Start();
        // The selection is still 0 here, so this pins down that 0 leaves the menu as it is and
        // does not show it again.
        game.Object("MenuUtama").Hide();
        game.Step(3);
        Assert.False(game.Object("MenuUtama").ActiveSelf);
    }

    /// <summary>
    /// The two locks are independent: 0, 1 opens 6x6 but still refuses 5x5. A stored 2 opens 5x5
    /// just as 1 does.
    /// </summary>
    public static TheoryData<int, int, string, int> Choices => new()
    {
        // stored OpenLevel55, OpenLevel66, button on the size page, board shown afterwards (0: start menu stays)
        { 0, 0, "MenuUtama.KlikLevel4X4", 1 },
        { 0, 0, "MenuUtama.KlikLevel5X5", 0 },
        { 0, 0, "MenuUtama.KlikLevel6X6", 0 },
        { 0, 1, "MenuUtama.KlikLevel6X6", 3 },
        { 0, 1, "MenuUtama.KlikLevel5X5", 0 },
        { 1, 0, "MenuUtama.KlikLevel5X5", 2 },
        { 2, 0, "MenuUtama.KlikLevel5X5", 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_size_page_opens_unlocked_boards_only(int open55, int open66, string button, int board)
    {
        var game = ShellGame.Start(ShellGame.Stored(("OpenLevel55", open55), ("OpenLevel66", open66)));
        game.PressAll("MenuUtama.PlayGame");
        Assert.False(game.Shown("MenuUtama._objectUtama"));
        Assert.True(game.Shown("MenuUtama.KlikBack"));
        // The icon is expected for a stored 0 alone, so the row with 2 shows no lock here.
        Assert.Equal(open55 == 0, game.Shown("MenuUtama._kunciLevel55"));
        Assert.Equal(open66 == 0, game.Shown("MenuUtama._kunciLevel66"));

        game.PressAll(button);
        game.Step();
        Assert.Equal(board, game.State.LevelKotak._levelKotak);
        Assert.Equal(board == 0, game.Shown("MenuUtama._objectLevel"));
        if (board != 0) Assert.True(game.Shown(Panels[board - 1]));
    }

    [Fact]
    public void Back_returns_to_the_front_page_and_the_tutorial_has_a_way_out_to_the_4x4_board()
    {
        var game = ShellGame.Start();
        game.PressAll("MenuUtama.PlayGame", "MenuUtama.KlikBack");
        Assert.True(game.Shown("MenuUtama._objectUtama"));
        Assert.False(game.Shown("MenuUtama._objectLevel"));

        game.PressAll("MenuUtama.KlikDemo");
        game.Step();
        Assert.True(game.Shown("PanelDemo"));
        game.PressAll("PanelDemo.KlikLevel4X4");
        game.Step();
        Assert.True(game.Shown("PanelLevel44"));
        Assert.False(game.Shown("PanelDemo"));
        Assert.False(game.Object("MenuUtama").ActiveSelf);
    }

    [Fact]
    public void Erasing_the_store_leaves_the_lock_icons_and_the_coins_alone()
    {
        var store = ShellGame.Stored(("OpenLevel66", 1), ("Koin", 40));
        var game = ShellGame.Start(store);
        game.Scene.Component<WordSlide.Shell.MenuUtama>("MenuUtama").DeletePrefs();
        game.PressAll("MenuUtama.PlayGame");
        // OpenLevel66 is gone from the store by now, so the hidden lock shows that the menu goes
        // by a value it took earlier.
        Assert.False(game.Shown("MenuUtama._kunciLevel66"));
        Assert.Equal(40, store.GetInt("Koin"));
        Assert.Equal(0, store.GetInt("OpenLevel66"));
    }

    [Fact]
    public void Rate_opens_the_store_page_and_share_sends_it_at_the_end_of_the_frame()
    {
        var game = ShellGame.Start();
        var settings = game.Context.Settings;
        game.PressAll("MenuUtama.Ratting", "ShareAndRate.RateUs", "ShareAndRate.OnAndroidTextSharingClick");
        // The comparison is ordered: Ratting opens the store page first, then RateUs the app link.
        // The share must not add a third address.
        Assert.Equal([settings.StorePageUrl, settings.StoreAppLink], game.Services.OpenedUrls);
        Assert.Equal([("Dalmerin", settings.StorePageUrl)], game.Services.Shares);
    }
}
