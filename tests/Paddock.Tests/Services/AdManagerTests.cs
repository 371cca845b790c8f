/*
 * Drives rewarded ads through the shared AdManager on a stepped host: a load is asked for, a
 * reward action set, the card shown, and then the payout, the log and the game's time scale are
 * checked. Most tests begin with ReadyAd and step 1.2 seconds so that the load can finish.
 * SetReward comes before ShowAds, because the payout runs the action held at that moment. Two
 * tests leave the card out and report the reward themselves, one directly and one from another
 * thread through a fake service. Log lines are counted in full, so the counts hold only if the log
 * starts empty.
 */
using Paddock.Engine;
using Paddock.Game.Services.Ads;
using Paddock.Game.Widgets;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Services;

public class AdManagerTests
{
    private const string Loaded = "HandleRewardedAdLoaded event received";
    private const string Closed = "HandleRewardedAdClosed event received";

    /// <summary>
    /// Returns with the load only begun, so IsReady is still false and callers must step past it.
    /// With noAds the same load ends in a failure. The caller owns the host and must dispose it.
    /// </summary>
    private static MenusHost ReadyAd(bool noAds = false)
    {
        var run = new MenusHost(noAds);
        AdManager.i.InitializeAds();
        return run;
    }

    [Fact]
    public void An_ad_loads_about_a_second_after_it_is_asked_for()
    {
        using var run = ReadyAd();
        // The two steps bracket the load time: not ready at 0.8 s, ready at 0.8 + 0.4 = 1.2 s.
        run.Host.StepSeconds(0.8f);
        Assert.False(AdManager.i.IsReady);
        run.Host.StepSeconds(0.4f);
        Assert.True(AdManager.i.IsReady);
        Assert.Equal(1, Log.Count(Loaded));
    }

    [Fact]
    public void A_watched_ad_pays_once_when_its_countdown_completes_under_a_paused_game_then_the_next_loads()
    {
        using var run = ReadyAd();
        run.Host.StepSeconds(1.2f);
        int paid = 0;
        AdManager.i.SetReward(() => paid++);

        AdManager.i.ShowAds();
        run.Host.StepFrames(1);
        Assert.NotNull(AdCard.Current);
        // The time scale is zero while the card is up, yet the countdown below still completes, so
        // it cannot run on scaled game time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Log.Contains("HandleRewardedAdOpening event received"));
        var card = AdCard.Current;
        // A second request while a card is up must neither replace the card nor open the "not
        // ready" notice.
        AdManager.i.ShowAds();
        run.Host.StepFrames(1);
        Assert.Same(card, AdCard.Current);
        Assert.Empty(PopUp.totalPopup);
        // Stops about 0.3 s before the countdown ends, so nothing is paid yet. The next step of
        // 0.5 s crosses the end by about 0.2 s.
        run.Host.StepSeconds(AdCard.Seconds - 0.3f);
        Assert.Equal(0, paid);

        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, paid);
        // Paying clears the action, so a repeated report finds nothing left to pay.
        Assert.Null(AdManager.i._rewardAction);
        // The card outlives the payout by LingerSeconds. The close is logged and the game runs
        // again by the time it has gone.
        run.Host.StepSeconds(AdCard.LingerSeconds + 0.1f);
        Assert.Null(AdCard.Current);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Log.Count(Closed));

        // Nothing here asks for another ad: closing the first one starts the next load, which
        // brings the second "loaded" line.
        run.Host.StepSeconds(1.2f);
        Assert.Equal(2, Log.Count(Loaded));
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_closed_early_by_its_button_or_the_back_key_pays_nothing_and_the_next_one_loads(bool backKey)
    {
        using var run = ReadyAd();
        run.Host.StepSeconds(1.2f);
        int paid = 0;
        AdManager.i.SetReward(() => paid++);
        AdManager.i.ShowAds();
        // The early close needs a running countdown, so AdCard.Seconds has to be longer than these
        // two seconds.
        run.Host.StepSeconds(2f);

        if (backKey) run.PressBack();
        else run.Tap(AdCard.Current!.closeButton!.GameObject);
        run.Host.StepFrames(1);
        Assert.Null(AdCard.Current);
        Assert.Equal(1f, Time.TimeScale);
        // Waits a whole countdown and a load more. A countdown that outlived its card would pay in
        // this time, and the next ad becomes ready.
        run.Host.StepSeconds(AdCard.Seconds + 1.2f);

        Assert.Equal(0, paid);
        Assert.Equal(1, Log.Count(Closed));
        Assert.True(AdManager.i.IsReady);
    }

    [Fact]
    public void An_ad_torn_down_with_its_scene_counts_as_closed_early_and_the_game_runs_on()
    {
        using var run = ReadyAd();
        run.Host.StepSeconds(1.2f);
        int paid = 0;
        AdManager.i.SetReward(() => paid++);
        AdManager.i.ShowAds();
        run.Host.StepSeconds(1f);

        // Reloading the scene destroys the card without its button or the back key, so the
        // teardown itself has to log the close and restore the time scale.
        run.Host.Scenes.LoadNow(MenusHost.Scene);
        run.Host.StepSeconds(AdCard.Seconds + 1.2f);

        Assert.Equal((0, 1f), (paid, Time.TimeScale));
        Assert.Equal(1, Log.Count(Closed));
        Assert.True(AdManager.i.IsReady);
    }

    [Fact]
    public void A_second_report_of_a_reward_pays_nothing_more_and_one_without_an_action_is_an_error()
    {
        using var run = new MenusHost();
        int first = 0, second = 0;
        AdManager.i.SetReward(() => first++);
        // Only one action is held: this call replaces the first, so first stays 0. The first
        // report pays second and clears it, and the other report finds no action and logs the
        // error.
        AdManager.i.SetReward(() => second++);

        AdManager.i.HandleUserEarnedReward();
        AdManager.i.HandleUserEarnedReward();

        Assert.Equal((0, 1), (first, second));
        Assert.True(Log.Contains("rewardAction이 지정되지 않음!!"));
    }

    [Fact]
    public void A_reward_reported_off_the_main_thread_is_paid_on_it_at_the_next_frame()
    {
        using var run = new MenusHost();
        var fake = new FakeAds();
        // The fake must be in place before InitializeAds, which creates the ad through it and so
        // fills fake.Last.
        AdManager.service = fake;
        AdManager.i.InitializeAds();
        // Managed thread ids are positive, so -1 means "not paid yet".
        int paidOn = -1;
        AdManager.i.SetReward(() => paidOn = Environment.CurrentManagedThreadId);

        var service = new Thread(fake.Last!.Pay);
        service.Start();
        // After the join the report has surely been made, so a value still at -1 shows that the
        // payout is waiting for a frame and not just for the thread.
        service.Join();
        Assert.Equal(-1, paidOn);
        run.Host.StepFrames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, paidOn);
    }

    [Fact]
    public void Without_ads_every_load_fails_and_is_tried_again_and_a_request_says_the_video_is_not_ready()
    {
        using var run = ReadyAd(noAds: true);
        int paid = 0;
        AdManager.i.SetReward(() => paid++);
        run.Host.StepSeconds(1.2f);
        Assert.Equal(1, Log.Count("HandleRewardedAdFailedToLoad event received with message: "));

        AdManager.i.ShowAds();
        run.Host.StepFrames(2);
        Assert.True(Log.Contains("광고 준비 중"));
        var notice = PopUp.totalPopup.Single();
        Assert.True(notice.IsNotice && notice.GameObject.ActiveInHierarchy);
        Assert.Equal(Localization.Translate(AdManager.NotReadyTerm), notice.Message);
        Assert.Null(AdCard.Current);

        // The retry comes RetrySeconds after the failure and takes its own load time to fail,
        // hence the added 1.2 s. That makes two failures in all.
        run.Host.StepSeconds(AdManager.RetrySeconds + 1.2f);
        Assert.Equal(2, Log.Count("HandleRewardedAdFailedToLoad event received with message: "));
        Assert.Equal(0, paid);
    }

    /// <summary>
    /// Keeps the ad created last, so that a test can raise its events by hand.
    /// </summary>
    private sealed class FakeAds : IRewardedAdService
    {
        public FakeAd? Last;

        public RewardedAd Create(string adUnitId) => Last = new FakeAd(adUnitId);
    }

    /// <summary>
    /// Never loads or shows anything. Its one event is the reward, which Pay raises on the calling
    /// thread.
    /// </summary>
    private sealed class FakeAd(string id) : RewardedAd(id)
    {
        public override void LoadAd(AdRequest request) { }

        public override bool IsLoaded() => false;

        public override void Show() { }

        public void Pay() => RaiseUserEarnedReward(new AdReward("reward", 1));
    }
}
