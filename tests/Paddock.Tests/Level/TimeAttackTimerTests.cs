/*
 * Runs the time-attack clock inside a hosted level and checks its elapsed time, shown seconds,
 * gauge and time-out. LevelHost.TimeAttack starts a level with a limit in seconds, run.Page
 * fetches the live clock or popup, and stepping the host moves time on. The clock counts
 * elapsedTime up while the label shows what is left, so an extension lowers elapsedTime. It stands
 * still while the board is busy, an offer or ad is up, or the item shop covers it.
 */
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Items;
using Paddock.Game.Level.TimeAttack;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Level;

public class TimeAttackTimerTests
{
    /// <summary>
    /// The label stays active in the hierarchy while the turn panel is off, so it cannot sit inside
    /// that panel. The parent check shows where it belongs instead: two levels below the clock.
    /// </summary>
    [Fact]
    public void The_level_number_stays_on_screen_on_the_clock()
    {
        using var run = LevelHost.TimeAttack(setUp: d => d.playData.stageLevel = 5);
        var clock = run.Page<TimeAttackTimer>();
        Assert.False(run.Ui.turnPanelObj.ActiveInHierarchy);
        Assert.True(run.Ui.textLevel.GameObject.ActiveInHierarchy);
        Assert.Same(clock.Transform, run.Ui.textLevel.Transform.Parent!.Parent);
        Assert.Equal(string.Format(Localization.Translate("UI_InGame/Level_Number"), 5), run.Ui.textLevel.Content);
    }

    [Fact]
    public void A_level_times_out_at_the_first_tick_past_its_limit_and_stands_still_while_busy()
    {
        using var run = LevelHost.TimeAttack(60);
        var clock = run.Page<TimeAttackTimer>();
        Assert.Equal(0, clock.Transform.GetSiblingIndex());
        Assert.False(run.Ui.turnPanelObj.ActiveSelf);
        Assert.Equal("60", clock.textRemianTime!.Content);
        int finished = 0;
        EventManager.Listen(EventIds.FinishGame, this, (_, _, p) => { Assert.False(p.BoolValue); finished++; });

        run.Host.StepSeconds(10f);
        float before = clock.elapsedTime;
        // A moving board counts as busy, so five seconds of host time must leave elapsedTime
        // exactly as it was.
        run.Manager.SetIsMoving(true);
        run.Host.StepSeconds(5f);
        Assert.Equal(before, clock.elapsedTime);
        run.Manager.SetIsMoving(false);

        float lastTick = 0f;
        int seconds = clock.elapsedSecond;
        while (finished == 0)
        {
            run.Host.Step(LevelHost.Frame);
            // Keeps the elapsed time of the latest whole-second change that did not end the level.
            // Were a tick past 60 to go by without a time-out, lastTick would exceed 60 and the
            // assert after the loop would fail.
            if (clock.elapsedSecond != seconds && finished == 0) lastTick = clock.elapsedTime;
            seconds = clock.elapsedSecond;
            Assert.True(clock.elapsedTime < 70f, "the clock never ran out");
        }

        Assert.True(lastTick <= 60f, "a tick past the limit went by without a time-out");
        // The final tick is cut back to the limit, so the clock ends on exactly 60 and the label
        // on 0.
        Assert.Equal(60f, clock.elapsedTime);
        Assert.Equal("0", clock.textRemianTime.Content);
        Assert.True(run.Manager.isActing);
        Assert.True(Log.Contains(TimeAttackTimer.TimeOutLog));
        // Three more seconds with the clock run out must not raise FinishGame a second time.
        run.Host.StepSeconds(3f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Fifteen_more_seconds_refill_a_quarter_of_the_gauge_and_the_clock_resumes_a_second_later()
    {
        using var run = LevelHost.TimeAttack(60);
        var clock = run.Page<TimeAttackTimer>();
        run.Host.StepUntil(() => run.Find<NeedMoreTurnPopup>() != null, 6000);
        var offer = run.Page<NeedMoreTurnPopup>();
        Assert.Equal("Time's up!", offer.textTitle!.Content);
        Assert.Equal("+15 sec", offer.textExtend!.Content);
        Assert.Equal("+10 sec", offer.textExtendAds!.Content);

        run.Tap(offer, "BtnExtend");
        run.Host.Step(LevelHost.Frame);
        Assert.Equal("15", clock.textRemianTime!.Content);
        float width = clock.gaugeBarMask!.SizeDelta.X;
        // Fifteen of 60 seconds is a quarter of the full width: 756 × 15 / 60 = 189.
        Assert.Equal(TimeAttackTimer.gaugeWidth * 15f / 60f, width, 3);

        float at = clock.elapsedTime;
        // The extension holds the clock for about a second: still unmoved after 0.9 seconds,
        // running by 1.2.
        run.Host.StepSeconds(0.9f);
        Assert.Equal(at, clock.elapsedTime);
        run.Host.StepSeconds(0.3f);
        Assert.True(clock.elapsedTime > at);
        Assert.True(run.Manager.useMoreTurn);
    }

    /// <summary>
    /// Run at 60 and at 15 frames a second, since a long frame could let time slip in between the
    /// ad closing and the hold taking over. With the offer made at 60 elapsed, the grant of 10 puts
    /// the clock at 50, which shows 10.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    public void The_clock_stands_still_through_the_whole_ad_at_the_offer_and_runs_on_from_the_ten_seconds_it_granted(float frame)
    {
        using var run = LevelHost.TimeAttack(60);
        var clock = run.Page<TimeAttackTimer>();
        run.LoadAd();
        Assert.True(run.Host.StepUntil(() => run.Find<NeedMoreTurnPopup>() != null, 20000, frame));
        float atOffer = clock.elapsedTime;

        run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnAds");
        Assert.NotNull(AdCard.Current);
        while (AdCard.Current != null)
        {
            run.Host.Step(frame);
            // Only the grant moves the clock, by exactly what it gave.
            Assert.Contains(clock.elapsedTime, new[] { atOffer, atOffer - NeedMoreTurnPopup.SecondsAds });
            // Bounds the loop by unscaled time, which does not depend on the time scale, so an ad
            // that never closes fails the test instead of hanging it.
            Assert.True(run.Host.Time.UnscaledTime < 200, "the ad never closed");
        }
        Assert.Equal(atOffer - NeedMoreTurnPopup.SecondsAds, clock.elapsedTime);
        Assert.Equal("10", clock.textRemianTime!.Content);

        // Waits for the clock's first movement, so that the 9.5 seconds below are measured from
        // there and not from the end of the hold. Nine whole seconds then pass, which takes the
        // label from 10 to 1.
        Assert.True(run.Host.StepUntil(() => clock.elapsedTime != atOffer - NeedMoreTurnPopup.SecondsAds, 200, frame));
        Assert.Equal("10", clock.textRemianTime.Content);
        run.Host.StepSeconds(9.5f, frame);
        Assert.Equal("1", clock.textRemianTime.Content);
        Assert.False(clock.isTimeOut);
    }

    [Fact]
    public void The_shown_seconds_keep_to_the_time_run_and_the_clock_stands_still_under_the_item_shop()
    {
        // With no hammer in stock, tapping the item button opens the shop instead of arming the
        // item.
        using var run = LevelHost.TimeAttack(60, d => d.playData.itemBreak = 0);
        var clock = run.Page<TimeAttackTimer>();
        run.Host.StepSeconds(55.5f);
        // Each tick keeps the surplus past its second, so the seconds shown are the seconds run.
        Assert.Equal((60 - (int)clock.elapsedTime).ToString(System.Globalization.CultureInfo.InvariantCulture), clock.textRemianTime!.Content);

        run.Tap(run.ItemButton(ItemLogic.Item.Destroy).itemBtn!);
        var shop = run.Page<BuyItemPop>();
        float covered = clock.elapsedTime;
        run.Host.StepSeconds(5f);
        Assert.Equal(covered, clock.elapsedTime);

        shop.ClosePage();
        run.Host.StepSeconds(2f);
        Assert.True(clock.elapsedTime > covered);
    }

    /// <summary>
    /// The clock takes isActing when it appears and gives it back after OpeningHold. If the flag
    /// was released and taken again in between, the hold belongs to the move, and the clock must
    /// leave it alone or the board would open in mid-move.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_opening_hold_lets_go_after_two_seconds_unless_a_move_took_the_board_meanwhile(bool moveMeanwhile, bool heldAfter)
    {
        using var run = new Widgets.MenusHost();
        InGameManager.i.initialLimitTime = 60;
        TimeAttackContent.Template.Instantiate(Ui.ScreenCanvas("Hud").Transform);
        run.Host.Step(LevelHost.Frame);
        Assert.True(InGameManager.i.isActing);
        run.Host.StepSeconds(1f);
        // The level's start lets go first, and a move takes the board before the hold ends.
        if (moveMeanwhile)
        {
            InGameManager.i.SetIsActing(false);
            InGameManager.i.SetIsActing(true);
        }
        // Together with the second already run, this goes well past the end of the hold.
        run.Host.StepSeconds(TimeAttackTimer.OpeningHold);
        Assert.Equal(heldAfter, InGameManager.i.isActing);
    }

    /// <summary>
    /// The width is 756 × (limit − elapsed) / limit, kept between 0 and 756. At 30 of 60 that gives
    /// 378; −10 would overfill and 75 would go negative, so both are clamped. A limit of 0 must
    /// give 0 and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(60, -10f, 756f)]
    [InlineData(60, 30f, 378f)]
    [InlineData(60, 75f, 0f)]
    [InlineData(0, 5f, 0f)]
    public void The_gauge_stays_within_its_width_and_a_level_without_a_limit_shows_it_empty(int limit, float elapsed, float width)
    {
        using var run = LevelHost.TimeAttack(60);
        var clock = run.Page<TimeAttackTimer>();
        // Sets the fields and calls SetGauge with no frame in between, so no tick changes the
        // values first.
        clock.initTime = limit;
        clock.elapsedTime = elapsed;
        clock.SetGauge();
        Assert.Equal(width, clock.gaugeBarMask!.SizeDelta.X, 3);
        Assert.Equal(TimeAttackTimer.GaugeHeight, clock.gaugeBarMask.SizeDelta.Y);
    }

    /// <summary>
    /// A frame need not land on the limit: counted from 0, steps of 0.7 go from 19.6 to 20.3. The
    /// clock must still stop at exactly 20, and at 2.5 one frame spans several whole seconds.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(2.5f)]
    public void Long_frames_run_out_at_the_limit_on_a_clock_reading_zero(float frame)
    {
        using var run = LevelHost.TimeAttack(20);
        var clock = run.Page<TimeAttackTimer>();
        run.Host.StepUntil(() => clock.isTimeOut, 400, frame);
        Assert.True(clock.isTimeOut);
        Assert.Equal(20f, clock.elapsedTime);
        Assert.Equal("0", clock.textRemianTime!.Content);
        // What the last frame ran past the limit is not taken from the extension.
        clock.ExtendTime(10);
        Assert.Equal("10", clock.textRemianTime.Content);
    }
}
