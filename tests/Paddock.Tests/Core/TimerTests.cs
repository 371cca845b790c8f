/*
 * Drives the game's timer through a test host whose wall clock is set by hand and whose frames are
 * stepped explicitly. Results are read from the TimeElapsed events, the exit stamp in the play
 * data and the text the host has stored. A test creates the host first, then reads Clock.i to
 * bring the timer into being, and only then starts listening or stepping. The cases cover turning
 * frame time into whole seconds, paying for time in the background, when the record is written,
 * and the daily refill of advertisement counters.
 */
using Paddock.Engine;
using Clock = Paddock.Game.Lobby.Timer;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;

namespace Paddock.Tests.Core;

public class TimerTests
{
    /// <summary>
    /// The returned list is live: the listener keeps adding to it as events arrive. Call this
    /// before the step under test, because earlier events are not recorded.
    /// </summary>
    private static List<int> RecordSeconds()
    {
        var seconds = new List<int>();
        EventManager.Listen(EventIds.TimeElapsed, new object(), (_, _, param) => seconds.Add(param.IntValue));
        return seconds;
    }

    /// <summary>
    /// Four frames of 0.6 reach 1.2 on the second, which sends 1 and keeps 0.2, then 1.4 on the
    /// fourth, which sends 1 and keeps 0.4. A long frame sends a single event: 0.9 and 2.5 make
    /// 3.4, so 3 is sent once and 0.4 waits.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, new[] { 1 }, 0.2f)]
    [InlineData(new[] { 0.5f, 0.5f }, new[] { 1 }, 0f)]
    [InlineData(new[] { 0.6f, 0.6f, 0.6f, 0.6f }, new[] { 1, 1 }, 0.4f)]
    [InlineData(new[] { 3.0f }, new[] { 3 }, 0f)]
    [InlineData(new[] { 3.0f, 0.9f }, new[] { 3 }, 0.9f)]
    [InlineData(new[] { 0.9f, 2.5f }, new[] { 3 }, 0.4f)]
    public void Frame_time_becomes_events_of_whole_seconds_and_the_surplus_waits_for_the_next(float[] frames, int[] sent, float left)
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        var seconds = RecordSeconds();

        foreach (float frame in frames)
            run.Host.Step(frame);

        Assert.Equal(sent, seconds);
        Assert.Equal(left, clock.elapsedTime, 5);
        Assert.Equal("@Timer", clock.GameObject.Name);
    }

    [Theory]
    [InlineData(1f / 60f, 600f)]
    [InlineData(1f / 144f, 300f)]
    [InlineData(1f / 7f, 600f)]
    [InlineData(0.37f, 1000f)]
    public void Over_a_long_span_the_seconds_sent_keep_to_the_frame_time_within_a_second(float frame, float span)
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        // Reading the property is what creates the timer; without it nothing would turn the frames
        // into events.
        _ = Clock.i;
        var seconds = RecordSeconds();
        // An advertisement holds the game's time; the hearts and ranches keep real time all the same.
        Time.TimeScale = 0f;

        int frames = (int)(span / frame);
        run.Host.StepFrames(frames, frame);

        // The scale is static, so it is restored before the assertion, where a failure cannot
        // leave later tests with stopped time.
        Time.TimeScale = 1f;
        // A hundredth of a second covers the rounding of many small sums.
        double played = frames * (double)frame;
        // The lower bound is a second looser because a fraction may still be waiting. With frames
        // of 0.37 over 1000, 2702 frames make 999.74 seconds, so 999 is accepted.
        Assert.InRange(seconds.Sum(), played - 1.01, played + 0.01);
    }

    [Fact]
    public void Back_from_the_background_the_time_away_is_broadcast_once()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        var seconds = RecordSeconds();

        run.Host.GoBackground();
        int stamp = PlayDataManager.i.playData.exitTime;
        Assert.True(clock.bPaused);
        Assert.Equal(clock.GetLocalTime(), stamp);

        // Moves only the wall clock, with no frames stepped, so the 90 seconds can come only from
        // the exit stamp. The second return to the foreground must add no further event.
        run.Now = run.Now.AddSeconds(90);
        run.Host.GoForeground();
        run.Host.GoForeground();

        Assert.False(clock.bPaused);
        Assert.Equal(new[] { 90 }, seconds);
    }

    [Fact]
    public void A_clock_set_back_never_moves_the_stamp_back_and_set_right_again_pays_only_the_real_time_away()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        clock.SaveExitTime();
        int stamp = PlayDataManager.i.playData.exitTime;

        run.Now = CoreHost.Noon.AddHours(-3);
        run.Host.StepSeconds(10f);
        run.Host.GoBackground();
        // The wall clock is three hours behind, yet the stamp has advanced by the ten seconds
        // played and has not followed the clock back.
        Assert.Equal(stamp + 10, PlayDataManager.i.playData.exitTime);

        var seconds = RecordSeconds();
        // Noon plus 100 seconds, less the stamp at noon plus 10, leaves the 90 seconds really
        // spent away. Listening began after the ten played seconds, so they are not in the list.
        run.Now = CoreHost.Noon.AddSeconds(10 + 90);
        run.Host.GoForeground();
        Assert.Equal(new[] { 90 }, seconds);
    }

    [Fact]
    public void Going_to_the_background_writes_the_record_with_its_exit_stamp()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        _ = Clock.i;
        // A changed value shows that the stored text comes from this write and is not the record
        // the host started with.
        PlayDataManager.i.playData.stageLevel = 6;

        run.Host.GoBackground();

        Assert.True(SaveSerializer.TryFromJson(run.StoredText!, out var stored, out _));
        Assert.Equal(6, stored.playData.stageLevel);
        Assert.Equal(Clock.i.GetLocalTime(), stored.playData.exitTime);
    }

    [Fact]
    public void Quitting_stamps_the_exit_time_and_writes_the_record()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        _ = Clock.i;
        PlayDataManager.i.GetJewel(5f);

        run.Host.Quit();

        Assert.True(SaveSerializer.TryFromJson(run.StoredText!, out var stored, out _));
        Assert.Equal(10005f, stored.playData.jewel);
        Assert.Equal(Clock.i.GetLocalTime(), stored.playData.exitTime);
        Assert.True(Log.Contains("저장!"));
    }

    [Fact]
    public void Before_the_first_lobby_start_neither_background_nor_quit_writes_anything()
    {
        // The host has no stored record and Clock.i is deliberately not read, since reading it
        // would create the timer and defeat the test.
        using var run = new CoreHost();
        PlayDataManager.i.playData.stageLevel = 2;

        run.Host.GoBackground();
        run.Host.GoForeground();
        run.Host.Quit();

        Assert.False(Clock.Exists);
        Assert.Null(run.StoredText);
        Assert.Equal(0, PlayDataManager.i.playData.exitTime);
    }

    [Fact]
    public void The_end_of_the_lobby_start_writes_the_record_through_the_same_guards()
    {
        using (var run = new CoreHost(CoreHost.StoredRecord()))
        {
            PlayDataManager.i.GetCoin(150f);

            PlayDataManager.i.SaveAfterLobbyStart();

            Assert.True(SaveSerializer.TryFromJson(run.StoredText!, out var stored, out _));
            Assert.Equal(PlayDataManager.i.playData.coin, stored.playData.coin);
            Assert.Equal(Clock.i.GetLocalTime(), stored.playData.exitTime);
        }
        // In debug mode the same call must leave the stored text exactly as it was and log the
        // refusal. The separate using blocks dispose of the first host before this one starts.
        string debugStored = CoreHost.StoredRecord();
        using (var run = new CoreHost(debugStored, debug: true))
        {
            PlayDataManager.i.SaveAfterLobbyStart();

            Assert.Equal(debugStored, run.StoredText);
            Assert.True(Log.Contains("디버그 모드! 저장 실패!"));
        }
    }

    [Fact]
    public void Past_time_is_zero_without_an_exit_stamp_and_negative_when_the_clock_went_back()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        // An exit time of zero means no stamp, so the result is zero and not the whole span since
        // the clock's starting point.
        Assert.Equal(0, clock.CheckPastTime());

        clock.SaveExitTime();
        run.Now = run.Now.AddMinutes(-10);

        Assert.Equal(-600, clock.CheckPastTime());
    }

    /// <summary>
    /// One is added to the number of the day without carrying into the next month, so 31 January
    /// gives 2024_1_32. The key is a label to compare, not a date to parse.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 31, "2024_1_32")]
    [InlineData(2024, 12, 31, "2024_12_32")]
    [InlineData(2025, 2, 1, "2025_2_2")]
    [InlineData(2024, 2, 29, "2024_2_30")]
    public void The_day_key_uses_the_day_of_the_month_plus_one(int year, int month, int day, string key) =>
        Assert.Equal(key, Clock.DayKey(new DateTime(year, month, day, 23, 59, 0)));

    /// <summary>
    /// Builds a stored record whose counters are used up, or nearly so, which makes a refill to
    /// true, 5 and 5 easy to tell from values left alone.
    /// </summary>
    private static string SpentAds(string? adsResetDay, int exitTime = 0) => CoreHost.StoredRecord(d =>
    {
        d.userData.adsResetDay = adsResetDay;
        d.userData.isRemainJewelAds = false;
        d.userData.addTurnAds = 0;
        d.userData.bonusAnimalAds = 1;
        d.playData.exitTime = exitTime;
    });

    [Fact]
    public void A_new_day_refills_the_advertisement_counters_when_the_clock_is_made()
    {
        // By the plus-one rule the stored key 2024_12_31 belongs to 30 December, so starting on
        // the 31st counts as a new day.
        using var run = new CoreHost(SpentAds("2024_12_31")) { Now = new DateTime(2024, 12, 31, 8, 0, 0) };

        _ = Clock.i;

        var user = PlayDataManager.i.userData;
        Assert.Equal("2024_12_32", user.adsResetDay);
        Assert.Equal((true, 5, 5), (user.isRemainJewelAds, user.addTurnAds, user.bonusAnimalAds));
    }

    [Fact]
    public void A_second_start_on_the_same_day_keeps_the_counters()
    {
        // The stored key equals the one for the host's default day, 10 March, so no refill is due.
        using var run = new CoreHost(SpentAds("2024_3_11"));

        _ = Clock.i;

        var user = PlayDataManager.i.userData;
        Assert.Equal((false, 0, 1), (user.isRemainJewelAds, user.addTurnAds, user.bonusAnimalAds));
    }

    [Fact]
    public void A_clock_set_back_behind_the_exit_stamp_keeps_yesterdays_counters()
    {
        var now = CoreHost.Noon;
        int tomorrowStamp;
        // A short-lived host set one day ahead supplies the stamp in the game's own units, and is
        // disposed of before the real host starts.
        using (var probe = new CoreHost { Now = now.AddDays(1) })
            tomorrowStamp = LocalClock.Stamp();

        using var run = new CoreHost(SpentAds("2024_3_10", tomorrowStamp)) { Now = now };
        _ = Clock.i;

        // The stored key is a day old and would normally bring a refill, but the exit stamp lies
        // in the future, so both the key and the counters stay.
        Assert.Equal("2024_3_10", PlayDataManager.i.userData.adsResetDay);
        Assert.Equal(0, PlayDataManager.i.userData.addTurnAds);
    }
}
