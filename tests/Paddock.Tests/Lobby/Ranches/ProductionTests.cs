/*
 * Checks how a ranch turns elapsed seconds into coins and jewels: the limit on both, the pay for
 * an absence, the collect countdown and the log summary. Some tests call the ranch's time methods
 * directly with a chosen step, others let the lobby's clock run or restart the host on a kept
 * store. Tests that need a fixed time replace the static LocalClock.Now and must restore it in a
 * finally block.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby.Ranches;

public class ProductionTests
{
    private static RanchHost SheepRanch(int animals = 3, int level = 2, Action<GameHost>? onHost = null) =>
        new(onHost: onHost, ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: animals, AnimalLevel: level)]);

    private static float Production(AnimalKey key, int level) => DataManager.i.GetAnimalProperty(key, level).production;

    [Fact]
    public void Coins_rise_each_second_and_stop_at_the_ranch_s_limit()
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        ranch.ResetMoney();
        // A low limit lets the loop reach it soon. At 12 coins a second the ranch is full after 42
        // steps, where 504 is cut to 500, and the five further steps must add nothing.
        ranch.maxCoins = 500;
        float perSecond = 3 * Production(AnimalKey.normal_sheep, 2);
        int fill = (int)Math.Ceiling(500 / perSecond);
        for (int s = 1; s <= fill + 5; s++)
        {
            ranch.ElapseCoinTime(1);
            Assert.Equal(Math.Min(500, perSecond * s), ranch.currentCoin);
        }
        Assert.Equal(500, ranch.ranchData.currentCoin);
    }

    /// <summary>
    /// Three level 2 sheep earn 12 coins a second, so 1000 seconds away are worth 12,000 coins or
    /// the ranch's limit, whichever is less.
    /// </summary>
    [Fact]
    public void A_long_absence_is_paid_in_one_step_up_to_the_limit_and_only_once()
    {
        var store = new MemoryPreferences();
        var steps = new List<int>();
        var now = new DateTime(2024, 3, 10, 12, 0, 0);
        LocalClock.Now = () => now;
        try
        {
            using (var h = SheepRanch())
            {
                h.Ranch(1).ResetMoney();
                h.Host.Quit();
                // Taken after the quit has saved, so that the second host starts from this very
                // record.
                store = (MemoryPreferences)h.Host.Preferences;
            }
            now = now.AddSeconds(1000);
            using var again = new RanchHost(store: store, onHost: host => Listen(host, steps));
            var ranch = again.Ranch(1);
            Assert.Equal(1000, steps[0]);
            // Everything after the first step must be a tick of at most one second; a second long
            // step would mean the absence was paid twice.
            Assert.DoesNotContain(steps.Skip(1), s => s > 1);
            float expected = Math.Min(3 * Production(AnimalKey.normal_sheep, 2) * 1000, ranch.maxCoins);
            // The settle frames after the start add at most their one-second ticks.
            Assert.InRange(ranch.currentCoin, Math.Min(expected, ranch.maxCoins), Math.Min(expected + 12 * steps.Count, ranch.maxCoins));
        }
        finally { LocalClock.UseSystemClock(); }
    }

    [Fact]
    public void Small_production_counts_at_a_billion_stored_coins_and_survives_a_save_and_load()
    {
        var steps = new List<int>();
        var now = new DateTime(2024, 3, 10, 12, 0, 0);
        LocalClock.Now = () => now;
        try
        {
            // A top-level ranch holds billions; its one lamb makes a coin a second.
            var ranchSetup = new RanchSetup(1, Ranch.RanchType.sheep, Level: Ranch.MaxLevel, Animals: 1, AnimalLevel: 1);
            MemoryPreferences store;
            using (var h = new RanchHost(ranches: [ranchSetup]))
            {
                var ranch = h.Ranch(1);
                Assert.Equal(1, Production(AnimalKey.normal_sheep, 1));
                // The running count and the record's count are set together, so neither can bring
                // back the old value. At this size a float moves in steps of 64, so adding a coin
                // or even 20 would be lost; a double keeps them.
                ranch.currentCoin = ranch.ranchData.currentCoin = 1_050_000_000d;
                ranch.ElapseCoinTime(20);
                Assert.Equal(1_050_000_020d, ranch.currentCoin);
                Assert.Equal(1_050_000_020d, ranch.ranchData.currentCoin);
                h.Host.Quit();
                store = (MemoryPreferences)h.Host.Preferences;
            }
            // The save has to hold the number in full, without rounding or an exponent, or the
            // last 20 coins would be gone after loading.
            Assert.Contains("\"currentCoin\":1050000020,", store.GetString(PlayDataManager.SaveDataKey));

            using var again = new RanchHost(store: store, onHost: host => Listen(host, steps));
            // The lobby's own start ticks on; each of its seconds adds one more coin.
            Assert.Equal(1_050_000_020d + steps.Sum(), again.Ranch(1).currentCoin);
        }
        finally { LocalClock.UseSystemClock(); }
    }

    /// <summary>
    /// Records the seconds of each elapsed-time broadcast. It hooks in once a scene has loaded, so
    /// it must be passed as `onHost`, before the lobby is loaded, to catch the first step with the
    /// absence in it.
    /// </summary>
    internal static void Listen(GameHost host, List<int> steps) =>
        host.Scenes.SceneLoaded += _ => EventManager.Listen(EventIds.TimeElapsed, steps, (_, _, p) => steps.Add(p.IntValue));

    /// <summary>
    /// The four entries would pay 12 + 8 + 6 + 5 = 31 jewels, which the limit for one step cuts to
    /// 20.
    /// </summary>
    [Fact]
    public void Entries_that_each_pay_jewels_in_one_step_add_at_most_twenty()
    {
        using var h = SheepRanch(animals: 0);
        var ranch = h.Ranch(1);
        // 12 + 8 + 6 + 5 jewels, each entry all but certain over a very long step.
        ranch.ranchData.animals[AnimalKey.special_unicorn] = new() { ["5"] = 10, ["4"] = 10, ["3"] = 10 };
        ranch.ranchData.animals[AnimalKey.normal_cow] = new() { ["8"] = 10 };
        ranch.ResetMoney();
        ranch.GetPastTimeCoin(10_000_000);
        Assert.Equal(20, ranch.currentJewel);
        Assert.Equal(20, ranch.ranchData.currentJewel);
        Assert.Equal(ranch.maxCoins, ranch.currentCoin);
    }

    /// <summary>
    /// A step of 1 takes 3600 to 3599 without a notice. A step of 5000 stops at 0 instead of going
    /// negative and brings the notice up. A step of 0 changes no time and pays no coins.
    /// </summary>
    [Theory]
    [InlineData(3600f, 1, 3599f, false)]
    [InlineData(3600f, 5000, 0f, true)]
    [InlineData(0.5f, 0, 0.5f, false)]
    public void The_collect_time_counts_down_and_the_notice_shows_once_it_runs_out(float remain, int step, float left, bool notice)
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        ranch.ResetMoney();
        // Hides any notice left from the lobby's start, so the final state comes from this step
        // alone.
        ranch.ranchView!.CheckShowGetCoin(false);
        ranch.ranchData.remainTime = remain;
        ranch.ElapseCoinTime(step);
        Assert.Equal(left, ranch.ranchData.remainTime);
        Assert.Equal(notice, ranch.ranchView.coinNoticeObj!.ActiveSelf);
        if (step == 0) Assert.Equal(0, ranch.currentCoin);
    }

    [Fact]
    public void Jewels_are_logged_as_one_summary_line_a_minute_not_one_line_each()
    {
        using var h = SheepRanch(animals: 0);
        var ranch = h.Ranch(1);
        // A jewel about every other second.
        ranch.ranchData.animals[AnimalKey.special_unicorn] = new() { ["5"] = 100 };
        ranch.ResetMoney();
        // Lines from the lobby's start are dropped, so they can't add to the count.
        Paddock.Engine.Services.Log.Clear();

        h.Seconds(150);

        // The search takes in any line that names jewels in either language, so a line for each
        // single find would push the count above two.
        var lines = Paddock.Engine.Services.Log.Lines.Where(l => l.Text.Contains("jewel", StringComparison.OrdinalIgnoreCase) || l.Text.Contains("보석")).ToList();
        // 150 seconds hold two full minutes; the last 30 seconds have no summary yet.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Matches(@"^Ranches found \d+ jewels in the last 6\d s$", l.Text));
        // The two minutes told hold all but the last half minute's jewels.
        double told = lines.Sum(l => double.Parse(l.Text.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture));
        // The third word of each line is its number. The sum may fall short of the ranch's jewels
        // by those found since the second summary, but must not exceed them.
        Assert.InRange(told, 1, ranch.currentJewel);
    }
}
