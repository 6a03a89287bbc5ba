/*
 * Checks the adverts around the game: the reward video that pays coins, the interstitial that can
 * delay quitting, and the banner with its off switch. Tests drive a headless game with simulated
 * adverts, press its buttons, step frames and then read the panels, the shared State, the log and
 * the quit count. A video request keeps the boards' _statusImg at 1 until the done or failed panel
 * is dismissed, so several tests end by checking that it is 0 again. The frame length matters
 * where a wait is timed, as the steps are counted against its 15 seconds.
 */
using WordSlide.Platform.Ads;
using WordSlide.Shell;

namespace WordSlide.Tests.Shell;

public class AdvertTests
{
    /// <summary>
    /// A failure rate of 1 makes the video load fail, which leaves the wait to run into its
    /// timeout.
    /// </summary>
    private static readonly SimulatedAdOptions NoFill = ShellGame.QuickAds with { FailureRate = 1 };

    /// <summary>
    /// Matches the whole line with its level prefix, so a message that merely contains the text
    /// isn't counted.
    /// </summary>
    private static int Lines(HeadlessGame game, string line) => game.Log.Lines.Count(l => l == "[info] " + line);

    /// <summary>
    /// Goes the player's way from the 4x4 board's menu to the question about watching a video, and
    /// stops before the answer. Each test decides itself when to press YaAmbilKoin, which starts
    /// the wait.
    /// </summary>
    private static HeadlessGame AskingForCoins(SimulatedAdOptions ads, float frameTime = 1f / 60f)
    {
        var game = ShellGame.Start(ads: ads, frameTime: frameTime);
        game.OpenBoard(1);
        game.PressAll("L44Menu.KlikMenu");
        game.Step();
        game.PressAll("L44Menu.KlikAmbilKoin", "L44Menu.OkAmbilKoin");
        Assert.True(game.Shown("TampilkanIklan.ambilKoin"));
        return game;
    }

    [Fact]
    public void Hiding_the_wait_in_the_frame_the_video_loads_still_leaves_a_way_out()
    {
        var game = AskingForCoins(ShellGame.QuickAds);
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        // What the loaded event leaves when it reaches the frame loop: the wait over, the video due.
        game.State.TampilkanIklan.tunggu = 0;
        // With tunggu at 0 there is no wait left to time out, so hiding the panel now has to bring
        // up the failed panel. Without it, _statusImg would have no button left to clear it.
        game.State.TampilkanIklan.statusTunggu = 1;
        game.PressAll("TampilkanIklan.BatalMuatVideo");
        Assert.True(game.Shown("TampilkanIklan.gagalVideo"));

        game.PressAll("TampilkanIklan.OkGagal");
        Assert.Equal(0, game.State.Level4X4._statusImg);
        Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
    }

    [Fact]
    public void Hiding_a_running_wait_lets_it_go_on_to_the_video()
    {
        var game = AskingForCoins(ShellGame.QuickAds);
        game.PressAll("TampilkanIklan.YaAmbilKoin", "TampilkanIklan.BatalMuatVideo");
        Assert.False(game.Shown("TampilkanIklan.tungguVideo"));
        Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
        // Unlike the case where the wait is already over, hiding it here closes the panel and
        // nothing more: no failed panel comes up, and the video still opens once it is loaded.
        game.StepUntil(() => game.Ads.Overlay.Showing == FullWindowAdvert.RewardVideo);
    }

    [Fact]
    public void A_video_that_never_loads_times_out_at_exactly_fifteen_seconds()
    {
        var game = AskingForCoins(NoFill, frameTime: 0.25f);
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        Assert.True(game.Shown("TampilkanIklan.tungguVideo"));
        // The press ran the first frame of the wait, so 58 more make 59 × 0.25 = 14.75 s. Quarters
        // add up without rounding in binary, which is why the timer can be compared exactly.
        game.Step(58);
        Assert.Equal(0, game.State.TampilkanIklan._gagal);
        Assert.Equal(14.75f, game.Scene.Component<TampilkanIklan>("TampilkanIklan").waktuPesanVideo);

        // The 60th frame brings the wait to 15 s, the first moment the failed panel may show. The
        // request holds all three boards, not just the 4x4 it came from.
        game.Step();
        Assert.True(game.Shown("TampilkanIklan.gagalVideo"));
        Assert.False(game.Shown("TampilkanIklan.tungguVideo"));
        Assert.Equal(1, Lines(game, "HandleRewardBasedVideoFailedToLoad event received with message: No fill"));
        Assert.Equal((1, 1, 1), (game.State.Level4X4._statusImg, game.State.Level5X5._statusImg, game.State.Level6X6._statusImg));

        game.PressAll("TampilkanIklan.OkGagal");
        Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
        Assert.Equal((0, 0, 0), (game.State.Level4X4._statusImg, game.State.Level5X5._statusImg, game.State.Level6X6._statusImg));
    }

    [Fact]
    public void A_second_yes_keeps_the_time_waited_and_hiding_the_wait_does_not_end_it()
    {
        var game = AskingForCoins(NoFill, frameTime: 0.25f);
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        game.Step(19);
        // Called on the component, so no frame passes. The wait has run 1 + 19 = 20 frames, or 5
        // s, and must not start over.
        game.Scene.Component<TampilkanIklan>("TampilkanIklan").YaAmbilKoin();
        game.PressAll("TampilkanIklan.BatalMuatVideo");
        Assert.False(game.Shown("TampilkanIklan.tungguVideo"));
        // The hiding press was frame 21, so this ends at frame 59, or 14.75 s, and the next step
        // reaches 15 s. Had the second yes restarted the timer, it would stand at just 10 s by
        // then.
        game.Step(38);
        Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
        game.Step();
        Assert.True(game.Shown("TampilkanIklan.gagalVideo"));
        Assert.Equal(1, game.State.Level4X4._statusImg);
    }

    [Fact]
    public void A_paid_reward_never_brings_the_failed_panel_up_beside_the_done_panel()
    {
        var game = AskingForCoins(ShellGame.QuickAds);
        game.WatchVideoToTheEnd();
        Assert.True(game.Shown("TampilkanIklan.selesaiVideo"));
        // 20 seconds at 60 frames a second, longer than the 15-second limit, so a wait left
        // running after the reward would bring up the failed panel within this loop.
        for (int i = 0; i < 20 * 60; i++)
        {
            game.Step();
            Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
        }
        Assert.Equal(0, game.State.TampilkanIklan.tunggu);
        Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
        Assert.Equal(1, Lines(game, "HandleRewardBasedVideoLoaded event received"));
        Assert.Equal(1, Lines(game, "HandleRewardBasedVideoClosed event received"));

        game.PressAll("TampilkanIklan.OkSelesai");
        Assert.False(game.Shown("TampilkanIklan.selesaiVideo"));
        Assert.Equal(0, game.State.Level4X4._statusImg);
    }

    [Fact]
    public void A_paid_video_closed_after_the_done_panel_was_dismissed_brings_no_failed_panel()
    {
        var game = AskingForCoins(ShellGame.QuickAds);
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        // Stops as soon as the reward is marked, with the video still open. The done panel is
        // therefore dismissed first, and the close that follows must not be taken for an unpaid
        // one.
        game.StepUntil(() => game.State.TampilkanIklan._selesai == 1);
        game.PressAll("TampilkanIklan.OkSelesai");
        game.Ads.CloseShownAdvert();
        game.SettleAdverts();
        game.Step(2);
        Assert.False(game.Shown("TampilkanIklan.gagalVideo"));
        Assert.Equal(500, game.State.KoinKeluar.JumlahKoin);
    }

    [Fact]
    public void A_video_closed_before_it_pays_offers_the_failed_panel_which_releases_the_boards()
    {
        var game = AskingForCoins(ShellGame.QuickAds with { VideoLength = TimeSpan.FromSeconds(30) });
        game.PressAll("TampilkanIklan.YaAmbilKoin");
        game.StepUntil(() => game.Ads.Overlay.Showing == FullWindowAdvert.RewardVideo);
        // Half a second into a 30-second video, well before it pays.
        game.Step(30);
        game.Ads.CloseShownAdvert();
        game.SettleAdverts();
        game.Step();
        Assert.True(game.Shown("TampilkanIklan.gagalVideo"));
        Assert.Equal(0, game.State.KoinKeluar.JumlahKoin);

        game.PressAll("TampilkanIklan.OkGagal");
        Assert.Equal(0, game.State.Level4X4._statusImg);
    }

    [Fact]
    public void The_done_panels_ok_clears_only_the_4x4_panels_pending_unlocks()
    {
        var game = AskingForCoins(ShellGame.QuickAds);
        var s = game.State;
        // Pending unlocks are set on all three level panels, so a handler that clears too much is
        // noticed as well as one that clears too little.
        s.L44LevelKotak._klikOpen55 = s.L44LevelKotak._klikOpen66 = 1;
        s.L55LevelKotak._klikOpen66 = s.L66LevelKotak._klikOpen55 = 1;
        game.WatchVideoToTheEnd();
        game.PressAll("TampilkanIklan.OkSelesai");

        Assert.Equal((0, 0), (s.L44LevelKotak._klikOpen55, s.L44LevelKotak._klikOpen66));
        Assert.Equal((1, 1), (s.L55LevelKotak._klikOpen66, s.L66LevelKotak._klikOpen55));
        Assert.Equal((1, 1, 1, 1),
            (s.L44LevelKotak._openLevel55, s.L44LevelKotak._openLevel66, s.L55LevelKotak._openLevel66, s.L66LevelKotak._openLevel55));
    }

    /// <summary>
    /// Both ways bring up the same interstitial and leave _nilaiOkKeluar at 1, so neither of those
    /// can tell them apart. What differs is whether the player confirmed the exit, and that decides
    /// if closing the advert quits or sets the value back to 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_an_interstitial_quits_only_once_exit_is_armed(bool armed)
    {
        var game = ShellGame.Start();
        game.StepUntil(() => Lines(game, "HandleInterstitialLoaded event received") == 1);
        if (armed)
        {
            ExitDialogOverALoadedInterstitial(game);
            game.PressAll("MenuUtama.OkKeluar");
            // The advert is loaded, so confirming doesn't quit yet; the quit has to wait until the
            // advert is closed.
            Assert.Equal(0, game.Services.QuitCalls);
        }
        else
        {
            LevelAsksForTheInterstitial(game);
        }
        game.SettleAdverts();
        game.Step(2);
        Assert.Equal(FullWindowAdvert.Interstitial, game.Ads.Overlay.Showing);
        Assert.Equal(1, game.State.MenuUtama._nilaiOkKeluar);
        if (armed) Assert.False(game.Shown("MenuUtama.OkKeluar"));

        game.Ads.CloseShownAdvert();
        game.SettleAdverts();
        game.Step();
        Assert.Equal(armed ? 1 : 0, game.Services.QuitCalls);
        Assert.Equal(armed ? 1 : 0, game.State.MenuUtama._nilaiOkKeluar);
        Assert.Equal(1, Lines(game, "HandleInterstitialClosed event received"));
    }

    /// <summary>The start menu's exit: its dialog comes up, with Stay in reach and no advert over it.</summary>
    private static void ExitDialogOverALoadedInterstitial(HeadlessGame game)
    {
        game.PressAll("MenuUtama.Keluar");
        game.SettleAdverts();
        game.Step(2);
        Assert.Equal(FullWindowAdvert.None, game.Ads.Overlay.Showing);
        Assert.True(game.Shown("MenuUtama.TutupKeluar"));
    }

    /// <summary>
    /// Lowers the request after one frame, because a raised one asks again on each frame that
    /// passes.
    /// </summary>
    private static void LevelAsksForTheInterstitial(HeadlessGame game)
    {
        game.State.Level4X4._tampilIklan = 1;
        game.Step();
        game.State.Level4X4._tampilIklan = 0;
    }

    [Fact]
    public void Leaving_before_the_interstitial_has_loaded_quits_at_once()
    {
        var game = ShellGame.Start(ads: ShellGame.QuickAds with { LoadDelay = TimeSpan.FromSeconds(60) });
        game.PressAll("MenuUtama.Keluar");
        Assert.True(game.Shown("MenuUtama._panelKeluar"));
        // Opening the dialog asks for no interstitial, or the log would hold this line. With
        // nothing loaded to show, the confirmation quits without waiting for a close.
        Assert.Equal(0, Lines(game, "Interstitial is not ready yet"));
        game.PressAll("MenuUtama.OkKeluar");
        Assert.Equal(1, game.Services.QuitCalls);
    }

    [Fact]
    public void Staying_disarms_exit_so_a_later_interstitial_closes_without_quitting()
    {
        var game = ShellGame.Start();
        game.StepUntil(() => Lines(game, "HandleInterstitialLoaded event received") == 1);
        ExitDialogOverALoadedInterstitial(game);
        game.PressAll("MenuUtama.TutupKeluar");
        Assert.False(game.Shown("MenuUtama._panelKeluar"));
        // Staying takes back the exit, and _nilaiKeluar reads 0, so the interstitial a level asks
        // for later can be closed without ending the game.
        Assert.Equal(0, game.State.TampilkanIklan._nilaiKeluar);

        LevelAsksForTheInterstitial(game);
        game.SettleAdverts();
        game.Step(2);
        Assert.Equal(FullWindowAdvert.Interstitial, game.Ads.Overlay.Showing);
        game.Ads.CloseShownAdvert();
        game.SettleAdverts();
        game.Step(2);
        Assert.Equal(0, game.Services.QuitCalls);
    }

    [Fact]
    public void Every_raised_interstitial_request_asks_on_every_frame()
    {
        var game = ShellGame.Start(ads: ShellGame.QuickAds with { LoadDelay = TimeSpan.FromSeconds(60) });
        game.State.Level6X6._tampilIklan = 1;
        game.Step(4);
        // The 60-second load delay keeps the advert from being ready, so each request leaves one
        // log line: four frames with one request give 4, and a fifth with three requests adds 3.
        Assert.Equal(4, Lines(game, "Interstitial is not ready yet"));
        game.State.Level4X4._tampilIklan = 1;
        game.State.Level5X5._tampilIklan = 1;
        game.Step();
        Assert.Equal(7, Lines(game, "Interstitial is not ready yet"));
    }

    /// <summary>
    /// A stored 1 means the banner was switched off: it isn't loaded, and imgHilang stays hidden
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_banner_comes_unless_it_was_switched_off(int stored, bool banner)
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiBanner", stored)));
        game.StepSeconds(1);
        Assert.Equal(banner, game.Ads.Overlay.BannerVisible);
        Assert.Equal(banner, game.Shown("TampilkanIklan.imgHilang"));
        Assert.Equal(banner ? 1 : 0, Lines(game, "HandleAdLoaded event received"));
    }

    [Fact]
    public void The_banner_switch_stores_its_choice_and_the_banner_goes_at_the_next_start()
    {
        var game = ShellGame.Start();
        game.StepSeconds(1);
        game.PressAll("HilangBanner.Tutup");
        Assert.Equal(1, game.Store.GetInt("NilaiBanner"));
        // The choice is stored at once, but the banner already on screen stays. The stored value
        // takes effect when the game starts again.
        Assert.True(game.Ads.Overlay.BannerVisible);

        game.Restart();
        Assert.False(game.Ads.Overlay.BannerVisible);
        Assert.False(game.Shown("TampilkanIklan.imgHilang"));
    }

    [Fact]
    public void Only_the_switch_tag_turns_the_banner_off()
    {
        var game = ShellGame.Start();
        var other = game.Object("HilangBanner.Token");
        // With another tag on the token, the same button press must leave the stored value at 0.
        other.Tag = "Kotak";
        game.PressAll("HilangBanner.Tutup");
        game.Step();
        Assert.Equal(0, game.Store.GetInt("NilaiBanner"));
    }

    [Fact]
    public void A_restart_replaces_the_banner_instead_of_stacking_another()
    {
        var game = ShellGame.Start();
        game.StepSeconds(1);
        game.Restart();
        game.StepSeconds(1);
        Assert.True(game.Ads.Overlay.BannerVisible);
        // One removal must be enough. A second banner stacked by the restart would still be
        // visible after it.
        game.Scene.Component<TampilkanIklan>("TampilkanIklan").HapusBanner();
        Assert.False(game.Ads.Overlay.BannerVisible);
    }
}
