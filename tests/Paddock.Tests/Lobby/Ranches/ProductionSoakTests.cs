/*
 * Plays one simulated day on a sheep ranch and keeps its own account of what should be stored and
 * paid. Each round moves the replaced clock forward, either across a restart on the same store or
 * across a stay in the background. The steps heard through ProductionTests.Listen feed that
 * account, which is compared with the ranch after every round.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby.Ranches;

public class ProductionSoakTests
{
    /// <summary>
    /// A day of production in steps of random length, some across a quit and a restart, some in the
    /// background, with collections now and then: every coin the steps made reaches the player once.
    /// </summary>
    [Fact]
    public void A_day_of_production_across_restarts_pays_exactly_the_sum_of_its_steps()
    {
        // A fixed seed gives the same gaps, restarts and collections on each run, so a failure can
        // be repeated.
        var random = new Random(14);
        var now = new DateTime(2024, 3, 10, 12, 0, 0);
        LocalClock.Now = () => now;
        var store = new MemoryPreferences();
        var steps = new List<int>();
        int away = 0, paidAway = 0;
        float stored = 0, expected = 0;
        double start = 0;
        try
        {
            const int Day = 24 * 3600;
            RanchHost? h = new RanchHost(store: store, onHost: host => ProductionTests.Listen(host, steps),
                ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 2, Animals: 4, AnimalLevel: 3)]);
            float perSecond = 4 * DataManager.i.GetAnimalProperty(AnimalKey.normal_sheep, 3).production;
            float limit = h.Ranch(1).maxCoins;
            h.Ranch(1).ResetMoney();
            // The start's steps are dropped together with the money they made, so both accounts
            // begin at zero.
            steps.Clear();
            start = h.Play.coin;
            while (away < Day)
            {
                // The last gap is cut short, so the gaps add up to exactly 86,400 seconds.
                int gap = Math.Min(Day - away, random.Next(1, 5400));
                away += gap;
                bool restart = random.Next(3) == 0;
                int before = steps.Count;
                if (restart)
                {
                    h.Host.Quit();
                    h.Dispose();
                    now = now.AddSeconds(gap);
                    // No ranch is set up this time: it has to come back from the saved record.
                    h = new RanchHost(store: store, onHost: host => ProductionTests.Listen(host, steps));
                }
                else
                {
                    h.Host.GoBackground();
                    now = now.AddSeconds(gap);
                    h.Host.GoForeground();
                    h.Host.Step(RanchHost.Frame);
                }
                // The first step after the return carries the whole absence; later ones are
                // ordinary ticks and don't count towards the day.
                paidAway += steps[before];
                // The limit holds for each step and for the total: with 90 stored and a limit of
                // 100, a step worth 30 leaves 100.
                foreach (int s in steps.Skip(before)) stored = Math.Min(limit, stored + Math.Min(perSecond * s, limit));
                Assert.Equal(stored, h.Ranch(1).ranchData.currentCoin);
                if (random.Next(2) == 0)
                {
                    h.Ranch(1).GetComponent<RanchControl>()!.GetCoin();
                    expected += stored;
                    stored = 0;
                }
            }
            h.Ranch(1).GetComponent<RanchControl>()!.GetCoin();
            expected += stored;

            Assert.Equal(Day, paidAway);
            Assert.Equal(start + expected, h.Play.coin);
            h.Host.Quit();
            h.Dispose();
        }
        finally { LocalClock.UseSystemClock(); }
    }
}
