/*
 * Exercises the simulated banner, interstitial and reward video: which events they raise, in what
 * order, off which thread, and what the overlay reports meanwhile. The three theories run scripts
 * of space-separated steps, settle after each step, then compare the whole event log as one text
 * along with the final state. Time there moves only when the manual clock is advanced, so a load
 * or a video ends at an exact step. The remaining tests cover handlers that call back in, races
 * between threads, failure rates, refused arguments and one run on the system clock.
 */
using System.Collections.Concurrent;
using WordSlide.Platform.Ads;

namespace WordSlide.Tests.Platform;

public sealed class SimulatedAdvertSdkTests
{
    /// <summary>
    /// The log writes a failure as event name, colon, message. The message holds a space, so a log
    /// text cannot be split back into events and is compared whole.
    /// </summary>
    private const string NoFill = "FailedToLoad:No fill";
    /// <summary>
    /// Event name, reward type and amount joined by colons. Coins and 10 are the option defaults:
    /// the system clock test leaves both unset and expects this same text.
    /// </summary>
    private const string Reward = "Rewarded:coins:10";

    // Steps of the scripts below, each followed by waiting for the callback thread:
    // load, wait (the load delay), half (half the load delay), show, close (the player's close button),
    // click (on the advert), play (the video length), destroy.

    [Theory]
    [InlineData("load", 0, "", false)]
    [InlineData("load wait", 0, "Loaded", true)]
    [InlineData("load wait", 1, NoFill, false)]
    [InlineData("load half", 0, "", false)]
    [InlineData("load half load half", 0, "", false)]
    [InlineData("load half load half half", 0, "Loaded", true)]
    [InlineData("load wait load wait", 0, "Loaded Loaded", true)]
    [InlineData("load destroy wait", 0, "", false)]
    [InlineData("load wait destroy", 0, "Loaded", false)]
    [InlineData("load wait destroy load wait", 0, "Loaded", false)]
    [InlineData("load wait click", 0, "Loaded Opening LeavingApplication Closed", true)]
    [InlineData("load wait destroy click", 0, "Loaded", false)]
    [InlineData("load wait load", 0, "Loaded", true)]
    [InlineData("click", 0, "", false)]
    public void Banner_raises_events_in_order(string steps, double failureRate, string expected, bool visibleAfter)
    {
        var fixture = new AdSimulationFixture(failureRate);
        IBannerView banner = fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        // Attached before the first step, so that no event of the script can be missed.
        var log = AdEventLog.Attach(banner);

        foreach (string step in Split(steps))
        {
            switch (step)
            {
                // A load during a pending load restarts the delay: "load half load half" has
                // waited only half a delay since the second load and raises nothing, and one more
                // half gives a single Loaded.
                case "load": banner.LoadAd(new AdRequest()); break;
                // Destroying drops a pending load, hides a visible banner and is final: in "load
                // wait destroy load wait" the second load raises nothing.
                case "destroy": banner.Destroy(); break;
                // Handled here because the common "click" step goes to the full window advert, not
                // to the banner.
                case "click": fixture.Sdk.ClickBanner(); break;
                default: RunCommonStep(fixture, step); break;
            }

            // Handlers run on another thread, so each step's events are waited for before the next
            // step; otherwise the order in the log would depend on timing.
            fixture.Settle();
        }

        Assert.Equal(expected, log.Text);
        // A loaded banner stays visible while its next load is pending: "load wait load" ends with
        // true, where an interstitial in the same script is no longer loaded.
        Assert.Equal(visibleAfter, fixture.Sdk.Overlay.BannerVisible);
        AssertDeliveredOffThread(log);
    }

    /// <summary>
    /// An interstitial is good for one showing. After "load wait show close" a further load ends in
    /// FailedToLoad with AlreadyShownMessage, and a further Show raises nothing.
    /// </summary>
    [Theory]
    [InlineData("load", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load wait", 0, "Loaded", true, FullWindowAdvert.None)]
    [InlineData("load wait", 1, NoFill, false, FullWindowAdvert.None)]
    [InlineData("show", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load show", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load show wait", 0, "Loaded", true, FullWindowAdvert.None)]
    [InlineData("load wait show", 0, "Loaded Opening", false, FullWindowAdvert.Interstitial)]
    [InlineData("load wait show show", 0, "Loaded Opening", false, FullWindowAdvert.Interstitial)]
    [InlineData("load wait show close", 0, "Loaded Opening Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show close close", 0, "Loaded Opening Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show close show", 0, "Loaded Opening Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show click close", 0, "Loaded Opening LeavingApplication Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show close load wait", 0, "Loaded Opening Closed FailedToLoad:" + SimulatedAdvertSdk.AlreadyShownMessage, false, FullWindowAdvert.None)]
    [InlineData("load wait load", 0, "Loaded", false, FullWindowAdvert.None)]
    [InlineData("load wait load wait", 0, "Loaded Loaded", true, FullWindowAdvert.None)]
    [InlineData("load half load half", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load half load half half", 0, "Loaded", true, FullWindowAdvert.None)]
    [InlineData("load destroy wait", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load wait destroy show", 0, "Loaded", false, FullWindowAdvert.None)]
    [InlineData("load wait show destroy", 0, "Loaded Opening", false, FullWindowAdvert.None)]
    [InlineData("load wait show destroy close", 0, "Loaded Opening", false, FullWindowAdvert.None)]
    [InlineData("close click", 0, "", false, FullWindowAdvert.None)]
    public void Interstitial_raises_events_in_order(
        string steps, double failureRate, string expected, bool loadedAfter, FullWindowAdvert showingAfter)
    {
        var fixture = new AdSimulationFixture(failureRate);
        IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
        var log = AdEventLog.Attach(interstitial);

        foreach (string step in Split(steps))
        {
            switch (step)
            {
                // A new load gives up the advert that was ready: after "load wait load" IsLoaded
                // is false, and it turns true again only when the delay has passed once more.
                case "load": interstitial.LoadAd(new AdRequest()); break;
                // Show on an advert that is not ready is dropped, not kept for later: "load show
                // wait" ends loaded with nothing showing. A successful Show uses the advert up, so
                // IsLoaded is false from then on.
                case "show": interstitial.Show(); break;
                // Destroying a shown interstitial takes it off the overlay without a Closed event,
                // and a later close finds nothing to close.
                case "destroy": interstitial.Destroy(); break;
                default: RunCommonStep(fixture, step); break;
            }

            fixture.Settle();
        }

        Assert.Equal(expected, log.Text);
        Assert.Equal(loadedAfter, interstitial.IsLoaded());
        Assert.Equal(showingAfter, fixture.Sdk.Overlay.Showing);
        AssertDeliveredOffThread(log);
    }

    /// <summary>
    /// Unlike an interstitial, the reward video can be loaded and shown again and again. It can
    /// even load while it is playing: "load wait show load wait" ends both loaded and showing, and
    /// a Show at that point is ignored.
    /// </summary>
    [Theory]
    [InlineData("load", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load wait", 0, "Loaded", true, FullWindowAdvert.None)]
    [InlineData("load wait", 1, NoFill, false, FullWindowAdvert.None)]
    [InlineData("show", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load show", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load half load half", 0, "", false, FullWindowAdvert.None)]
    [InlineData("load half load half half", 0, "Loaded", true, FullWindowAdvert.None)]
    [InlineData("load wait show", 0, "Loaded Opening Started", false, FullWindowAdvert.RewardVideo)]
    [InlineData("load wait show show", 0, "Loaded Opening Started", false, FullWindowAdvert.RewardVideo)]
    [InlineData("load wait show close", 0, "Loaded Opening Started Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show half close play", 0, "Loaded Opening Started Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show play", 0, "Loaded Opening Started " + Reward + " Completed", false, FullWindowAdvert.RewardVideo)]
    [InlineData("load wait show play close", 0, "Loaded Opening Started " + Reward + " Completed Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show play play close", 0, "Loaded Opening Started " + Reward + " Completed Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show click close", 0, "Loaded Opening Started LeavingApplication Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show close show", 0, "Loaded Opening Started Closed", false, FullWindowAdvert.None)]
    [InlineData("load wait show load wait", 0, "Loaded Opening Started Loaded", true, FullWindowAdvert.RewardVideo)]
    [InlineData("load wait show load wait show", 0, "Loaded Opening Started Loaded", true, FullWindowAdvert.RewardVideo)]
    [InlineData("load wait show close load wait show play close", 0,
        "Loaded Opening Started Closed Loaded Opening Started " + Reward + " Completed Closed", false, FullWindowAdvert.None)]
    public void Reward_video_raises_events_in_order(
        string steps, double failureRate, string expected, bool loadedAfter, FullWindowAdvert showingAfter)
    {
        var fixture = new AdSimulationFixture(failureRate);
        IRewardBasedVideoAd video = fixture.Sdk.RewardBasedVideo;
        var log = AdEventLog.Attach(video);

        foreach (string step in Split(steps))
        {
            switch (step)
            {
                // The unit id comes with each load, since the video object is one shared instance
                // and is not created for a unit.
                case "load": video.LoadAd(new AdRequest(), "unit"); break;
                case "show": video.Show(); break;
                // Playing to the end raises the reward, then Completed, and the video stays on
                // screen until closed; a second "play" pays nothing more. In "show half close
                // play" the close comes before the end, so the later "play" brings no reward.
                default: RunCommonStep(fixture, step); break;
            }

            fixture.Settle();
        }

        Assert.Equal(expected, log.Text);
        Assert.Equal(loadedAfter, video.IsLoaded());
        Assert.Equal(showingAfter, fixture.Sdk.Overlay.Showing);
        AssertDeliveredOffThread(log);
    }

    /// <summary>
    /// A handler that calls Show must not have Opening raised inside that call. The new events wait
    /// until the running handler has returned, so a handler never meets its own consequences
    /// halfway through.
    /// </summary>
    [Fact]
    public void Events_are_raised_after_the_call_that_caused_them_returns()
    {
        var fixture = new AdSimulationFixture();
        IRewardBasedVideoAd video = fixture.Sdk.RewardBasedVideo;
        var order = new ConcurrentQueue<string>();
        video.OnAdLoaded += (_, _) =>
        {
            // Runs on the callback thread, the hardest case: raising events directly from Show
            // would put "opening" ahead of "show returned" in the queue.
            video.Show();
            order.Enqueue("show returned");
        };
        video.OnAdOpening += (_, _) => order.Enqueue("opening");
        video.OnAdStarted += (_, _) => order.Enqueue("started");

        video.LoadAd(new AdRequest(), "unit");
        fixture.FinishLoads();

        Assert.Equal(["show returned", "opening", "started"], order);
    }

    [Fact]
    public void Events_arrive_with_the_system_clock_too()
    {
        // With both times zero the real timers are due at once, so the test checks the default
        // clock without waiting out a delay.
        var options = new SimulatedAdOptions { LoadDelay = TimeSpan.Zero, VideoLength = TimeSpan.Zero };
        var sdk = new SimulatedAdvertSdk(options);
        IRewardBasedVideoAd video = sdk.RewardBasedVideo;
        var log = AdEventLog.Attach(video);
        using var completed = new ManualResetEventSlim();
        using var loaded = new ManualResetEventSlim();
        // Subscribed after the log, and handlers run in order of subscription, so once an event is
        // set the log already holds its entry.
        video.OnAdLoaded += (_, _) => loaded.Set();
        video.OnAdCompleted += (_, _) => completed.Set();

        video.LoadAd(new AdRequest(), "unit");
        // Thirty seconds is only a ceiling for a slow machine; the wait ends as soon as the
        // handler sets the event.
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(30)));
        video.Show();
        Assert.True(completed.Wait(TimeSpan.FromSeconds(30)));
        // Closed only after Completed was heard, because an earlier close would cut the video
        // short and leave the reward out of the expected text.
        sdk.CloseShownAdvert();
        // Closed has no wait handle of its own, so the callback queue is drained before the log is
        // read.
        Assert.True(sdk.WaitForCallbacks(TimeSpan.FromSeconds(30)));

        Assert.Equal("Loaded Opening Started " + Reward + " Completed Closed", log.Text);
        AssertDeliveredOffThread(log);
    }

    /// <summary>
    /// The video is shared within one SDK object, not across the process: two reads of the property
    /// give the same object, while a second fixture has its own.
    /// </summary>
    [Fact]
    public void Reward_video_is_one_shared_instance()
    {
        var fixture = new AdSimulationFixture();
        IRewardBasedVideoAd first = fixture.Sdk.RewardBasedVideo;

        Assert.Same(first, fixture.Sdk.RewardBasedVideo);
        Assert.NotSame(first, new AdSimulationFixture().Sdk.RewardBasedVideo);
    }

    /// <summary>
    /// Handlers belong to the shared video and not to whoever started the load, so both logs must
    /// hold the full sequence. The video is not closed here, hence no Closed at the end.
    /// </summary>
    [Fact]
    public void Every_subscriber_of_the_shared_video_hears_a_load_started_by_another()
    {
        var fixture = new AdSimulationFixture();
        var earlierScene = AdEventLog.Attach(fixture.Sdk.RewardBasedVideo);
        var laterScene = AdEventLog.Attach(fixture.Sdk.RewardBasedVideo);

        fixture.Sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        fixture.FinishLoads();
        fixture.Sdk.RewardBasedVideo.Show();
        fixture.FinishVideo();

        const string expected = "Loaded Opening Started " + Reward + " Completed";
        Assert.Equal(expected, earlierScene.Text);
        Assert.Equal(expected, laterScene.Text);
    }

    [Fact]
    public void Reward_reports_the_configured_type_and_amount()
    {
        // Built without the fixture so that the reward options can be set; the clock is therefore
        // advanced and the callbacks awaited by hand.
        var clock = new ManualTimeProvider();
        var options = new SimulatedAdOptions { RewardType = "gems", RewardAmount = 2.5 };
        var sdk = new SimulatedAdvertSdk(options, clock);
        // Filled on the callback thread and read on the test's thread, hence a concurrent queue.
        var rewards = new ConcurrentQueue<Reward>();
        sdk.RewardBasedVideo.OnAdRewarded += (_, r) => rewards.Enqueue(r);

        sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        clock.Advance(options.LoadDelay);
        Assert.True(sdk.WaitForCallbacks(TimeSpan.FromSeconds(30)));
        sdk.RewardBasedVideo.Show();
        clock.Advance(options.VideoLength);
        Assert.True(sdk.WaitForCallbacks(TimeSpan.FromSeconds(30)));

        Reward reward = Assert.Single(rewards);
        Assert.Equal("gems", reward.Type);
        // The amount is a fraction to show that it is not rounded to a whole number; 2.5 is exact
        // in binary, so plain equality holds.
        Assert.Equal(2.5, reward.Amount);
    }

    /// <summary>
    /// The default video lasts 5 seconds. The time left stops at zero, so 9 seconds played gives 0
    /// and not -4, and the reward counts as earned from exactly 5 seconds on.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(4.5, 0.5)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void Overlay_counts_the_video_down(double playedSeconds, double leftSeconds)
    {
        var fixture = new AdSimulationFixture();
        fixture.Sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        fixture.FinishLoads();
        fixture.Sdk.RewardBasedVideo.Show();

        fixture.Advance(TimeSpan.FromSeconds(playedSeconds));

        AdOverlay overlay = fixture.Sdk.Overlay;
        Assert.Equal(FullWindowAdvert.RewardVideo, overlay.Showing);
        Assert.Equal(TimeSpan.FromSeconds(leftSeconds), overlay.VideoTimeLeft);
        Assert.Equal(playedSeconds >= 5, overlay.RewardEarned);
        // True in every row, including 0 seconds played: the viewer may close at any time and
        // merely loses the reward by leaving early.
        Assert.True(overlay.CanClose);
    }

    [Fact]
    public void Overlay_shows_the_interstitial_and_the_banner_at_the_bottom()
    {
        var fixture = new AdSimulationFixture();
        IBannerView banner = fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
        // Creating adverts shows nothing; until a load finishes the overlay equals its default
        // value.
        Assert.Equal(default(AdOverlay), fixture.Sdk.Overlay);

        banner.LoadAd(new AdRequest());
        interstitial.LoadAd(new AdRequest());
        fixture.FinishLoads();
        interstitial.Show();

        // Compares the whole overlay at once. The banner is still reported visible beneath the
        // interstitial, and the video time left is zero because no video is showing.
        Assert.Equal(
            new AdOverlay(true, AdPosition.Bottom, FullWindowAdvert.Interstitial, TimeSpan.Zero, RewardEarned: false, CanClose: true),
            fixture.Sdk.Overlay);
    }

    [Fact]
    public void Reading_the_overlay_does_not_allocate()
    {
        // A loaded banner and a playing video are set up first, so that the reads measured below
        // have a banner, a showing advert and a running countdown to report.
        var fixture = new AdSimulationFixture();
        fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom).LoadAd(new AdRequest());
        fixture.Sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        fixture.FinishLoads();
        fixture.Sdk.RewardBasedVideo.Show();
        // A first read outside the measurement keeps one-time costs out of the count.
        _ = fixture.Sdk.Overlay;

        Assert.Equal(0, Allocations.Steady(() =>
        {
            // A thousand reads per measurement make even a tiny allocation per read stand out.
            for (int i = 0; i < 1000; i++)
            {
                _ = fixture.Sdk.Overlay;
            }
        }));
    }

    [Fact]
    public void Only_one_full_window_advert_is_shown_at_a_time()
    {
        var fixture = new AdSimulationFixture();
        IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
        var interstitialLog = AdEventLog.Attach(interstitial);
        var videoLog = AdEventLog.Attach(fixture.Sdk.RewardBasedVideo);
        interstitial.LoadAd(new AdRequest());
        fixture.Sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        fixture.FinishLoads();

        interstitial.Show();
        // The screen is taken, so this Show is refused without an event. It must not use the video
        // up either: IsLoaded stays true, and the same load is shown once the interstitial has
        // closed.
        fixture.Sdk.RewardBasedVideo.Show();
        fixture.Settle();

        Assert.Equal("Loaded Opening", interstitialLog.Text);
        Assert.Equal("Loaded", videoLog.Text);
        Assert.True(fixture.Sdk.RewardBasedVideo.IsLoaded());

        fixture.Sdk.CloseShownAdvert();
        fixture.Sdk.RewardBasedVideo.Show();
        fixture.Settle();

        Assert.Equal("Loaded Opening Closed", interstitialLog.Text);
        Assert.Equal("Loaded Opening Started", videoLog.Text);
    }

    [Fact]
    public void A_banner_under_a_full_window_advert_cannot_be_clicked()
    {
        var fixture = new AdSimulationFixture();
        IBannerView banner = fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        var bannerLog = AdEventLog.Attach(banner);
        IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
        banner.LoadAd(new AdRequest());
        interstitial.LoadAd(new AdRequest());
        fixture.FinishLoads();
        interstitial.Show();

        // The banner is loaded and reported visible, and on its own this click would add Opening,
        // LeavingApplication and Closed; under the interstitial the log must stay at Loaded.
        fixture.Sdk.ClickBanner();
        fixture.Settle();

        Assert.Equal("Loaded", bannerLog.Text);
    }

    /// <summary>
    /// Follows a scene change in which the new banner loads before the old one is destroyed: the
    /// overlay must show a banner as long as either of them is alive and loaded.
    /// </summary>
    [Fact]
    public void Replacing_the_banner_keeps_it_visible_only_while_one_is_alive()
    {
        var fixture = new AdSimulationFixture();
        IBannerView first = fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        first.LoadAd(new AdRequest());
        fixture.FinishLoads();

        IBannerView second = fixture.Sdk.CreateBanner("unit", AdSize.SmartBanner, AdPosition.Bottom);
        second.LoadAd(new AdRequest());
        fixture.FinishLoads();
        first.Destroy();
        // Destroying the same banner twice must count once; a second effect could hide the other
        // banner, which is still alive.
        first.Destroy();
        Assert.True(fixture.Sdk.Overlay.BannerVisible);

        second.Destroy();
        Assert.False(fixture.Sdk.Overlay.BannerVisible);
    }

    [Theory]
    [InlineData(0, "Loaded")]
    [InlineData(1, NoFill)]
    public void Failure_rate_at_its_ends_decides_every_load(double failureRate, string expected)
    {
        // No seed is given, so the result cannot hang on one lucky sequence: at rate 0 no draw may
        // fail, and at rate 1 no draw may succeed.
        var fixture = new AdSimulationFixture(failureRate, seed: null);
        var logs = new List<AdEventLog>();
        for (int i = 0; i < 50; i++)
        {
            IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
            logs.Add(AdEventLog.Attach(interstitial));
            interstitial.LoadAd(new AdRequest());
        }

        // All 50 loads were started at the same clock time, so finishing the loads once completes
        // the whole batch.
        fixture.FinishLoads();

        Assert.All(logs, log => Assert.Equal(expected, log.Text));
    }

    /// <summary>
    /// Runs the same 64 loads twice with one seed. Both outcomes must occur in the result, since a
    /// run of only Loaded or only failures would repeat just as well and prove nothing about the
    /// seed.
    /// </summary>
    [Fact]
    public void A_seeded_failure_rate_gives_the_same_mixed_outcomes_each_run()
    {
        string first = LoadOutcomes(seed: 42);

        Assert.Equal(first, LoadOutcomes(seed: 42));
        Assert.Contains("Loaded", first, StringComparison.Ordinal);
        Assert.Contains(NoFill, first, StringComparison.Ordinal);

        static string LoadOutcomes(int seed)
        {
            var fixture = new AdSimulationFixture(failureRate: 0.5, seed);
            var logs = new List<AdEventLog>();
            for (int i = 0; i < 64; i++)
            {
                IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
                logs.Add(AdEventLog.Attach(interstitial));
                interstitial.LoadAd(new AdRequest());
            }

            fixture.FinishLoads();
            // Joined in order of creation, so two runs that fail equally often but for different
            // adverts still differ.
            return string.Join(' ', logs.Select(log => log.Text));
        }
    }

    /// <summary>
    /// Three phases, each ended by a wait: 400 loads at once, 400 attempts to show at once, 16
    /// closes at once. The renderer thread reads the overlay throughout, so the reads race with the
    /// changes.
    /// </summary>
    [Fact]
    public void Concurrent_loads_and_shows_lose_no_events_and_show_one_advert()
    {
        var fixture = new AdSimulationFixture();
        var adverts = new ConcurrentBag<(IInterstitialAd Ad, AdEventLog Log)>();
        int loadedWhenHandled = 0;
        using var stop = new CancellationTokenSource();

        // A renderer reads the overlay all along.
        var renderer = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                _ = fixture.Sdk.Overlay;
            }
        });
        renderer.Start();

        Parallel.For(0, 400, i =>
        {
            IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
            var log = AdEventLog.Attach(interstitial);

            // Handlers call straight back in, as the game's do.
            interstitial.OnAdLoaded += (_, _) =>
            {
                // By the time Loaded is heard the advert must already report itself ready, and
                // nothing may be showing, because no Show is called before every load has
                // finished.
                if (interstitial.IsLoaded() && fixture.Sdk.Overlay.Showing == FullWindowAdvert.None)
                {
                    Interlocked.Increment(ref loadedWhenHandled);
                }
            };
            adverts.Add((interstitial, log));
            // Last in the loop body, after the handlers are attached and the advert is in the bag,
            // so that no event is missed. Parallel.For returns only when every load has begun.
            interstitial.LoadAd(new AdRequest());
        });
        fixture.FinishLoads();

        Assert.All(adverts, a => Assert.Equal("Loaded", a.Log.Text));
        // The count equals the number of adverts only if every handler, in the midst of the
        // others, saw its own advert ready.
        Assert.Equal(adverts.Count, Volatile.Read(ref loadedWhenHandled));

        Parallel.ForEach(adverts, a => a.Ad.Show());
        fixture.Settle();

        // Exactly one of the racing Show calls wins; the losers raise nothing and keep the text
        // "Loaded".
        Assert.Single(adverts, a => a.Log.Text == "Loaded Opening");
        Assert.Equal(FullWindowAdvert.Interstitial, fixture.Sdk.Overlay.Showing);

        // Sixteen closes compete for the one shown advert, and only one may take effect: a second
        // Closed in its log would fail the exact match below.
        Parallel.For(0, 16, _ => fixture.Sdk.CloseShownAdvert());
        fixture.Settle();
        stop.Cancel();
        renderer.Join();

        Assert.Single(adverts, a => a.Log.Text == "Loaded Opening Closed");
        // The other 399 adverts must be untouched by both races.
        Assert.Equal(adverts.Count - 1, adverts.Count(a => a.Log.Text == "Loaded"));
        Assert.All(adverts, a => Assert.False(a.Log.Overlapped));
    }

    /// <summary>
    /// Every load replaces the pending one, so of 200 calls only the last may complete. No timer
    /// may be left behind by the ones replaced.
    /// </summary>
    [Fact]
    public void Concurrent_loads_of_the_shared_video_end_in_one_loaded_event()
    {
        var fixture = new AdSimulationFixture();
        var log = AdEventLog.Attach(fixture.Sdk.RewardBasedVideo);

        Parallel.For(0, 200, _ => fixture.Sdk.RewardBasedVideo.LoadAd(new AdRequest(), "unit"));
        fixture.FinishLoads();

        Assert.Equal("Loaded", log.Text);
        Assert.Equal(0, fixture.Clock.PendingTimers);
    }

    [Fact]
    public void Handlers_that_call_back_in_chain_adverts_without_deadlock()
    {
        var fixture = new AdSimulationFixture();
        var closes = 0;
        using var done = new ManualResetEventSlim();

        // Each advert shows itself when loaded, closes itself when opened and starts the next when
        // closed, all from inside handlers. The first call comes from the test, the other 49 from
        // the Closed handler.
        void Next()
        {
            IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
            interstitial.OnAdLoaded += (_, _) => interstitial.Show();
            interstitial.OnAdOpening += (_, _) => fixture.Sdk.CloseShownAdvert();
            interstitial.OnAdClosed += (_, _) =>
            {
                if (Interlocked.Increment(ref closes) < 50)
                {
                    Next();
                }
                else
                {
                    done.Set();
                }
            };
            interstitial.LoadAd(new AdRequest());
        }

        Next();
        // Each new load waits for the clock, so it is advanced again until the fiftieth close. The
        // bound of 1000 rounds turns a broken chain into a failed assertion rather than an endless
        // loop.
        for (int step = 0; step < 1000 && !done.IsSet; step++)
        {
            fixture.FinishLoads();
        }

        Assert.True(done.IsSet);

        // More than 50 would mean that some advert was closed twice.
        Assert.Equal(50, Volatile.Read(ref closes));
    }

    /// <summary>
    /// Lets the end of the video and the player's close race, 200 times over. Either may win, but
    /// the events must form one of two whole sequences, with Closed last in both.
    /// </summary>
    [Fact]
    public void Closing_the_video_while_it_finishes_pays_at_most_once_and_always_closes()
    {
        var fixture = new AdSimulationFixture();
        IRewardBasedVideoAd video = fixture.Sdk.RewardBasedVideo;
        var log = AdEventLog.Attach(video);
        const string played = "Loaded Opening Started " + Reward + " Completed Closed";
        const string closedEarly = "Loaded Opening Started Closed";

        for (int round = 0; round < 200; round++)
        {
            // The log keeps growing over the rounds, so each one looks only at its own events:
            // after a first round played to the end it holds 6, and the second round skips those.
            int start = log.Events.Count;
            video.LoadAd(new AdRequest(), "unit");
            fixture.FinishLoads();
            video.Show();

            // Both threads meet at the barrier and leave it together, which brings the close and
            // the end of the video as near in time as possible.
            using var go = new Barrier(2);
            var closer = new Thread(() =>
            {
                go.SignalAndWait();
                fixture.Sdk.CloseShownAdvert();
            });
            closer.Start();
            go.SignalAndWait();
            fixture.Clock.Advance(fixture.Options.VideoLength);
            // The closer must be done before settling; otherwise its Closed could be queued after
            // the wait and land in the next round's events.
            closer.Join();
            fixture.Settle();

            string cycle = string.Join(' ', log.Events.Skip(start));
            Assert.True(cycle is played or closedEarly, cycle);
            Assert.Equal(FullWindowAdvert.None, fixture.Sdk.Overlay.Showing);
        }

        Assert.False(log.Overlapped);
    }

    /// <summary>
    /// A handler's exception must not stop the callback thread. It goes to the fault callback, and
    /// events raised afterwards are still delivered.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_reported_and_later_events_still_arrive()
    {
        var faults = new ConcurrentQueue<Exception>();
        var fixture = new AdSimulationFixture(handlerFaulted: faults.Enqueue);
        IInterstitialAd interstitial = fixture.Sdk.CreateInterstitial("unit");
        // Subscribed before the log, so the exception cuts off the log's own Loaded handler; that
        // is why the expected text is only "Opening". The advert is loaded all the same, or Show
        // would raise nothing.
        interstitial.OnAdLoaded += (_, _) => throw new InvalidOperationException("handler bug");
        var log = AdEventLog.Attach(interstitial);

        interstitial.LoadAd(new AdRequest());
        fixture.FinishLoads();
        interstitial.Show();
        fixture.Settle();

        Exception fault = Assert.Single(faults);
        Assert.Equal("handler bug", fault.Message);
        Assert.Equal("Opening", log.Text);
    }

    [Fact]
    public void Initialise_records_the_app_id_and_the_pause_option()
    {
        var sdk = new SimulatedAdvertSdk(new SimulatedAdOptions(), new ManualTimeProvider());
        Assert.Null(sdk.AppId);

        sdk.SetiOSAppPauseOnBackground(true);
        sdk.Initialize("sim-app-id");
        // A repeated Initialize with the same id is accepted and changes nothing.
        sdk.Initialize("sim-app-id");

        Assert.Equal("sim-app-id", sdk.AppId);
        Assert.True(sdk.PauseOnBackground);
    }

    /// <summary>
    /// Each row has one value out of range. NaN needs its own row because it compares false with
    /// both limits, so a plain test for below 0 or above 1 would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 5)]
    [InlineData(1, -0.01, 5)]
    [InlineData(1, 1.01, 5)]
    [InlineData(1, double.NaN, 5)]
    [InlineData(1, 0, -1)]
    public void Options_out_of_range_are_refused(double loadDelaySeconds, double failureRate, double videoSeconds)
    {
        var options = new SimulatedAdOptions
        {
            LoadDelay = TimeSpan.FromSeconds(loadDelaySeconds),
            FailureRate = failureRate,
            VideoLength = TimeSpan.FromSeconds(videoSeconds),
        };

        // The options object is built outside the lambda, so it is the SDK's constructor that must
        // refuse the values, not the setters.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SimulatedAdvertSdk(options));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void Blank_identifiers_are_refused(string id)
    {
        var sdk = new SimulatedAdvertSdk(new SimulatedAdOptions(), new ManualTimeProvider());

        // Assert.Throws accepts only the exact type, so a derived exception such as
        // ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => sdk.Initialize(id));
        Assert.Throws<ArgumentException>(() => sdk.CreateBanner(id, AdSize.SmartBanner, AdPosition.Bottom));
        Assert.Throws<ArgumentException>(() => sdk.CreateInterstitial(id));
        // A blank unit id is refused by an exception in the caller's own call, not by a
        // FailedToLoad event later.
        Assert.Throws<ArgumentException>(() => sdk.RewardBasedVideo.LoadAd(new AdRequest(), id));
    }

    [Fact]
    public void Settings_default_to_placeholders_of_the_simulation()
    {
        var settings = new AdvertSettings();
        string[] ids = [settings.AppId, settings.BannerUnitId, settings.InterstitialUnitId, settings.RewardVideoUnitId];

        Assert.All(ids, id => Assert.StartsWith("sim-", id, StringComparison.Ordinal));
        // Four different ids, so a mix-up between the advert kinds can be told from the id alone.
        Assert.Equal(ids.Length, ids.Distinct(StringComparer.Ordinal).Count());
    }

    private static string[] Split(string steps) => steps.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Steps that mean the same for all three advert kinds. The theories handle their own steps
    /// first and pass the rest here; close and click act on whatever full window advert is showing
    /// and do nothing when there is none.
    /// </summary>
    private static void RunCommonStep(AdSimulationFixture fixture, string step)
    {
        switch (step)
        {
            case "wait": fixture.Clock.Advance(fixture.Options.LoadDelay); break;
            // Halves the load delay, so two of these complete a load, while one falls short of it.
            case "half": fixture.Clock.Advance(fixture.Options.LoadDelay / 2); break;
            case "play": fixture.Clock.Advance(fixture.Options.VideoLength); break;
            case "close": fixture.Sdk.CloseShownAdvert(); break;
            case "click": fixture.Sdk.ClickShownAdvert(); break;
            // A misspelt step fails its row here instead of being skipped in silence.
            default: throw new ArgumentException($"Unknown step '{step}'.", nameof(step));
        }
    }

    /// <summary>
    /// Must be called on the thread that ran the steps, as it checks that this thread's id is not
    /// among those that delivered events. It also checks that no two handlers ran at the same time;
    /// an empty log passes.
    /// </summary>
    private static void AssertDeliveredOffThread(AdEventLog log)
    {
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, log.Threads);
        Assert.False(log.Overlapped);
    }
}
