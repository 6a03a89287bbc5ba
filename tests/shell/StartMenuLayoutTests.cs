namespace WordSlide.Tests.Shell;

public class StartMenuLayoutTests
{
    private static readonly string[] Column =
    [
        "MenuUtama.PlayGame", "MenuUtama.KlikDemo", "MenuUtama.KlikBackground", "MenuUtama.Ratting",
        "MenuUtama.Keluar", "ShareAndRate.OnAndroidTextSharingClick", "ShareAndRate.RateUs",
    ];

    // Without the welcome prompt the column stands one prompt row higher, so no gap is left under the
    // tagline; with it, the column makes room. The column's own spacing is the same either way.
    [Theory]
    [InlineData(0, 500f)]
    [InlineData(1, 422f)]
    public void The_column_closes_up_when_the_welcome_prompt_is_gone(int welcomeSeen, float playAt)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", welcomeSeen)));
        game.Step();

        Assert.Equal(welcomeSeen == 0, game.Shown("Welcome._imgWelcome"));
        Assert.Equal(playAt, game.Object("MenuUtama.PlayGame").Position.Y);
        float[] gaps = Column.Skip(1).Select((b, i) => game.Object(b).Position.Y - game.Object(Column[i]).Position.Y).ToArray();
        Assert.Equal([115f, 115f, 115f, 115f, 100f, 0f], gaps);
    }

    [Fact]
    public void Finishing_the_tutorial_closes_the_gap_while_the_menu_is_up()
    {
        var game = ShellGame.Start();
        game.State.Welcome._nilaiWelcome = 1;
        game.Step(2);

        Assert.False(game.Shown("Welcome._imgWelcome"));
        Assert.Equal(422f, game.Object("MenuUtama.PlayGame").Position.Y);
    }
}
