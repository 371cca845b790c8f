/*
 * Covers the game clock, which turns frame time into one-second events, stamps the exit time,
 * broadcasts the time spent away and refills the daily advertisement counters. The clock comes
 * into being when Clock.i is first read, and that read is itself a step in many tests: the daily
 * refill happens then, and without a clock neither backgrounding nor quitting saves anything. Time
 * is controlled through the host, by Step for frames and by Now for the wall clock.
 */
using Paddock.Engine;
using Paddock.Game;
using Clock = Paddock.Game.Timer;

namespace Paddock.Tests.Core;

public class TimerTests
{
    /// <summary>
    /// Called after Clock.i in these tests, so anything raised while the clock is being made is
    /// left out of the list.
    /// </summary>
    private static List<int> RecordSeconds()
    {
        var seconds = new List<int>();
        EventManager.Listen(EventIds.TimeElapsed, new object(), (_, _, param) => seconds.Add(param.IntValue));
        return seconds;
    }

    [Fact]
    public void Frame_time_adds_up_to_one_event_per_second_and_drops_the_excess()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        var seconds = RecordSeconds();

        // The third step brings the sum to 1.2, which passes one second. One event with the value
        // 1 is raised and the remaining 0.2 is thrown away.
        run.Host.Step(0.4f);
        run.Host.Step(0.4f);
        Assert.Empty(seconds);
        run.Host.Step(0.4f);

        Assert.Equal(new[] { 1 }, seconds);
        Assert.Equal(0f, clock.elapsedTime);
        Assert.Equal("@Timer", clock.GameObject.Name);
    }

    /// <summary>
    /// A sum of exactly 1.0 is not enough; another 0.01 is needed. A frame of 3.0 still gives one
    /// event, and four frames of 0.6 give two, since the sum restarts from 0 after the second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0, 1.0f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.01f }, 1, 0f)]
    [InlineData(new[] { 3.0f }, 1, 0f)]
    [InlineData(new[] { 3.0f, 0.9f }, 1, 0.9f)]
    [InlineData(new[] { 0.6f, 0.6f, 0.6f, 0.6f }, 2, 0f)]
    public void Only_a_sum_above_one_second_makes_an_event_and_a_long_frame_makes_one(float[] frames, int events, float left)
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        var clock = Clock.i;
        var seconds = RecordSeconds();

        foreach (float frame in frames)
            run.Host.Step(frame);

        Assert.Equal(Enumerable.Repeat(1, events), seconds);
        Assert.Equal(left, clock.elapsedTime, 5);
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

        // Moving the host's time by 90 seconds stands for the time away. The second GoForeground
        // finds the clock no longer paused and so adds no second event.
        run.Now = run.Now.AddSeconds(90);
        run.Host.GoForeground();
        run.Host.GoForeground();

        Assert.False(clock.bPaused);
        Assert.Equal(new[] { 90 }, seconds);
    }

    [Fact]
    public void Going_to_the_background_writes_the_record_with_its_exit_stamp()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        _ = Clock.i;
        PlayDataManager.i.playData.stageLevel = 6;

        run.Host.GoBackground();

        // The stored text is parsed instead of looking at the manager, which shows that the stamp
        // was set before the record was written.
        Assert.True(SaveSerializer.TryFromJson(run.StoredText!, out var stored, out _));
        Assert.Equal(6, stored.playData.stageLevel);
        Assert.Equal(Clock.i.GetLocalTime(), stored.playData.exitTime);
    }

    [Fact]
    public void Quitting_stamps_the_exit_time_and_writes_the_record()
    {
        using var run = new CoreHost(CoreHost.StoredRecord());
        // Reading the property creates the clock, and without one the quit would write nothing.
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
        using var run = new CoreHost();
        PlayDataManager.i.playData.stageLevel = 2;

        run.Host.GoBackground();
        run.Host.GoForeground();
        run.Host.Quit();

        // Exists is used because reading Clock.i would create the clock and spoil the check.
        Assert.False(Clock.Exists);
        Assert.Null(run.StoredText);
        Assert.Equal(0, PlayDataManager.i.playData.exitTime);
    }

    /// <summary>
    /// The same call is made twice: a normal run writes the record with a current exit stamp, and a
    /// debug run leaves the stored text alone and logs the refusal.
    /// </summary>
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
        // The exit stamp is still 0 here, which counts as no stamp; otherwise the result would be
        // the whole span since zero.
        Assert.Equal(0, clock.CheckPastTime());

        clock.SaveExitTime();
        run.Now = run.Now.AddMinutes(-10);

        Assert.Equal(-600, clock.CheckPastTime());
    }

    /// <summary>
    /// One is added to the day number alone, with no carry into the month, so the last day of
    /// January gives 32.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 31, "2024_1_32")]
    [InlineData(2024, 12, 31, "2024_12_32")]
    [InlineData(2025, 2, 1, "2025_2_2")]
    [InlineData(2024, 2, 29, "2024_2_30")]
    public void The_day_key_uses_the_day_of_the_month_plus_one(int year, int month, int day, string key) =>
        Assert.Equal(key, Clock.DayKey(new DateTime(year, month, day, 23, 59, 0)));

    /// <summary>
    /// Builds a stored record whose counters all lie below their refill values, so a refill and its
    /// absence are easy to tell apart.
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
        // Because of the added one, this key belongs to the day before. The clock computes
        // 2024_12_32, sees a difference and refills.
        using var run = new CoreHost(SpentAds("2024_12_31")) { Now = new DateTime(2024, 12, 31, 8, 0, 0) };

        _ = Clock.i;

        var user = PlayDataManager.i.userData;
        Assert.Equal("2024_12_32", user.adsResetDay);
        Assert.Equal((true, 5, 5), (user.isRemainJewelAds, user.addTurnAds, user.bonusAnimalAds));
    }

    [Fact]
    public void A_second_start_on_the_same_day_keeps_the_counters()
    {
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
        // The stamp is taken under a temporary host set one day ahead, which is disposed before
        // the real one starts.
        using (var probe = new CoreHost { Now = now.AddDays(1) })
            tomorrowStamp = LocalClock.Stamp();

        // The stored key differs from today's, which alone would cause a refill. The exit stamp
        // lying in the future is what holds it back, so turning the clock back earns no new
        // counters.
        using var run = new CoreHost(SpentAds("2024_3_10", tomorrowStamp)) { Now = now };
        _ = Clock.i;

        Assert.Equal("2024_3_10", PlayDataManager.i.userData.adsResetDay);
        Assert.Equal(0, PlayDataManager.i.userData.addTurnAds);
    }
}
