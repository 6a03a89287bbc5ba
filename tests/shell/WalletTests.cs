/*
 * Tests the coin wallet: what it shows, stores and caps, and that reward grants are neither lost
 * nor doubled. A grant reaches the balance when a frame runs, so tests call the advert's reward
 * handler or the wallet directly and then step. The later tests put grants at awkward moments:
 * after restarts, from another thread and between scenes.
 */
using WordSlide.Platform;
using WordSlide.Platform.Ads;
using WordSlide.Shell;

namespace WordSlide.Tests.Shell;

public class WalletTests
{
    /// <summary>
    /// The cap comes after showing and storing: 1900 + 500 = 2400 is seen for one frame, and the
    /// next brings it down to 2000. A balance of exactly 2000 is left alone.
    /// </summary>
    public static TheoryData<int, string, int, int> StoreThenCap => new()
    {
        // start balance, what changes it, label and stored value on the next frame, balance after
        { 1900, "reward", 2400, 2000 },
        { 2000, "TambahKoin", 2500, 2000 },
        { 1999, "TambahKoin", 2499, 2000 },
        { 2000, "nothing", 2000, 2000 },
        { 0, "nothing", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(StoreThenCap))]
    public void The_wallet_shows_and_stores_before_it_caps(int start, string change, int seenOnce, int after)
    {
        var game = ShellGame.Start(ShellGame.Stored(("Koin", start)));
        var wallet = game.Scene.Component<KoinKeluar>("KoinKeluar");
        // The reward's own amount of 10 has no effect on the sum; the balance rises by 500.
        if (change == "reward")
            game.Scene.Component<PenyediaIklan>("PenyediaIklan").HandleRewardBasedVideoRewarded(null, new Reward("coins", 10));
        else if (change == "TambahKoin")
            wallet.TambahKoin();

        game.Step();
        Assert.Equal(seenOnce.ToString(), game.Object("KoinKeluar.textKoin").Text!.Text);
        Assert.Equal(seenOnce, game.Store.GetInt("Koin"));

        game.Step();
        Assert.Equal(after.ToString(), game.Object("KoinKeluar.textKoin").Text!.Text);
        Assert.Equal(after, game.Store.GetInt("Koin"));
        Assert.Equal(after, game.State.KoinKeluar.JumlahKoin);
    }

    [Fact]
    public void A_first_launch_stores_zero_coins_on_the_first_frame()
    {
        var store = new MemorySettings();
        var game = ShellGame.Start(store);
        Assert.Equal("0", game.Object("KoinKeluar.textKoin").Text!.Text);
        Assert.Equal(0, store.GetInt("Koin"));
    }

    [Fact]
    public void An_erase_loses_no_coins_and_keeps_the_welcome_prompt_hidden_until_the_next_start()
    {
        var store = ShellGame.Stored(("Koin", 730), ("NilaiWelcome", 1));
        var game = ShellGame.Start(store);
        Assert.False(game.Shown("Welcome._imgWelcome"));

        game.Scene.Component<KoinKeluar>("KoinKeluar").ResetPref();
        Assert.Equal(0, store.Count);
        game.Step();
        // The wallet writes its in-memory balance back on the next frame. The welcome value is not
        // written back, so the prompt returns once the restart reloads the scene.
        Assert.Equal(730, store.GetInt("Koin"));
        Assert.False(game.Shown("Welcome._imgWelcome"));

        game.Restart();
        Assert.True(game.Shown("Welcome._imgWelcome"));
    }

    [Fact]
    public void One_paid_reward_adds_500_once_however_many_restarts_came_before()
    {
        var game = ShellGame.Start(ShellGame.Stored(("Koin", 100)));
        game.OpenBoard(1);
        // If handlers piled up with each reload, the single reward would pay several times; 100 +
        // 500 = 600 shows it paid once.
        for (int i = 0; i < 3; i++) game.Restart();
        Assert.True(game.Shown("PanelLevel44"));

        game.GetCoinsFromMenu("L44");
        game.Step();
        Assert.Equal(600, game.State.KoinKeluar.JumlahKoin);
        Assert.Equal(600, game.Store.GetInt("Koin"));
    }

    [Fact]
    public void Grants_from_another_thread_while_the_frame_loop_runs_are_never_lost()
    {
        const int grants = 1_000_000;
        // Far enough below zero that all grants fit under the cap: -600,000,000 + 500 * 1,000,000
        // = -100,000,000. Capping would hide a lost grant.
        const int start = -600_000_000;
        var game = ShellGame.Start(ShellGame.Stored(("Koin", start)));
        var advert = game.Scene.Component<PenyediaIklan>("PenyediaIklan");
        var reward = new Reward("coins", 10);

        using var running = new ManualResetEventSlim();
        var sdkThread = new Thread(() =>
        {
            // Holds the grants back until the frame loop is turning, so that both sides change the
            // balance at the same time.
            running.Wait();
            for (int i = 0; i < grants; i++) advert.HandleRewardBasedVideoRewarded(advert, reward);
        });
        sdkThread.Start();
        // The frame loop changes the balance too: one coin off per frame.
        int frames = 0;
        while (frames < 3 || sdkThread.IsAlive)
        {
            running.Set();
            game.State.KoinKeluar.JumlahKoin -= 1;
            frames++;
            game.Step();
        }
        sdkThread.Join();
        // Takes in grants that arrived after the loop's last frame.
        game.Step();

        Assert.Equal(start + 500L * grants - frames, game.State.KoinKeluar.JumlahKoin);
    }

    [Fact]
    public void A_grant_handled_while_the_restart_scene_is_current_is_kept()
    {
        var game = ShellGame.Start(ShellGame.Stored(("Koin", 100)));
        // Fetched before the restart, so the handler is later called on a component of the scene
        // that has been left.
        var advert = game.Scene.Component<PenyediaIklan>("PenyediaIklan");
        game.State.RestartPage._harusRestart44 = 1;
        game.StepUntil(() => game.Scene.Name == "Restart", 2);

        // Reaches the frame loop in the restart scene's only frame, where no wallet runs.
        advert.HandleRewardBasedVideoRewarded(advert, new Reward("coins", 10));
        game.Step();
        Assert.Equal("Game", game.Scene.Name);
        // Gives the wallet of the reloaded scene frames in which to add the waiting 500 and store
        // it.
        game.Step(2);

        Assert.Equal(600, game.State.KoinKeluar.JumlahKoin);
        Assert.Equal(600, game.Store.GetInt("Koin"));
    }
}
