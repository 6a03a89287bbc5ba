/*
 * Runs the headless game on a real settings file in a temporary folder, to check that progress
 * reaches the disk and is read back. The first test plays a first launch, closes the file and
 * launches again from the same path; the second watches when unsaved changes are written. Both use
 * a log and ad timings supplied by the test helpers.
 */
using WordSlide.Platform;
using WordSlide.Tests.Platform;

namespace WordSlide.Tests.Shell;

public class FreshInstallTests
{
    [Fact]
    public void From_a_fresh_settings_file_an_unlock_and_a_backdrop_survive_a_relaunch()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.txt");

        var log = new MemoryGameLog();
        // The block disposes the first settings object before the same path is opened again, so
        // the second launch depends on the file and not on values in memory.
        using (var file = new FileSettings(path, log))
        {
            var game = new HeadlessGame(file, ads: ShellGame.QuickAds);
            game.Step();
            Assert.True(game.Shown("MenuUtama._objectUtama"));
            Assert.True(game.Shown("KoinKeluar"));
            Assert.True(game.Shown("Welcome._imgWelcome"));

            game.PressAll("MenuUtama.KlikBackground", "Background.Background4", "MenuUtama.OkBackground");
            game.PressAll("MenuUtama.PlayGame");
            Assert.True(game.Shown("MenuUtama._kunciLevel55"));
            Assert.True(game.Shown("MenuUtama._kunciLevel66"));
            game.PressAll("MenuUtama.KlikLevel4X4");
            game.Step();
            game.AskToUnlock("L44", 66);
            game.WatchVideoToTheEnd();
            game.PressAll("TampilkanIklan.OkSelesai");
            Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
            file.Flush();
        }

        using var again = new FileSettings(path, log);
        var relaunched = new HeadlessGame(again, ads: ShellGame.QuickAds);
        relaunched.Step();
        Assert.Equal("Backdrop.Lavender", relaunched.Object("Background").Image!.Material.Name);
        Assert.Equal("500", relaunched.Object("KoinKeluar.textKoin").Text!.Text);
        relaunched.PressAll("MenuUtama.PlayGame");
        Assert.True(relaunched.Shown("MenuUtama._kunciLevel55"));
        // Only the 6x6 lock was lifted by the video, so 5x5 must still be locked after the
        // relaunch.
        Assert.False(relaunched.Shown("MenuUtama._kunciLevel66"));
        // The log is shared by both launches, so a warning from either one fails here.
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void The_headless_game_saves_its_settings_file_as_the_window_does_and_on_quitting()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.txt");
        var log = new MemoryGameLog();
        using var file = new FileSettings(path, log);
        // A sixty second load delay keeps the interstitial from being ready when the test quits.
        var game = new HeadlessGame(file, ads: ShellGame.QuickAds with { LoadDelay = TimeSpan.FromSeconds(60) });

        // The first frame's writes are saved after that frame, as the window's loop saves them.
        game.Step();
        Assert.True(File.Exists(path));
        Assert.False(file.HasUnsavedChanges);

        game.PressAll("MenuUtama.KlikBackground", "Background.Background4", "MenuUtama.OkBackground");
        // Leaving with no interstitial loaded quits at once; what is not saved yet goes on the way out.
        game.PressAll("MenuUtama.Keluar", "MenuUtama.OkKeluar");
        Assert.Equal(1, game.Services.QuitCalls);
        Assert.False(file.HasUnsavedChanges);
        // A second reader opened on the path sees what was written, whatever the first object
        // still holds.
        using var reread = new FileSettings(path, log);
        Assert.Equal(4, reread.GetInt("Background"));
    }
}
