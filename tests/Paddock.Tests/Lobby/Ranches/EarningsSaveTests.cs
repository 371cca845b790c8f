/*
 * Earns money in three ways in a lobby with a store, then compares the save with the live balances
 * and the clock. The test replaces the static LocalClock.Now, so the finally block must put the
 * system clock back for later tests.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Store;
using Paddock.Tests.Lobby.Store;

namespace Paddock.Tests.Lobby.Ranches;

/// <summary>Money earned in the lobby is on disk at once, so a game closed without a quit keeps it.</summary>
public class EarningsSaveTests
{
    public static TheoryData<string> Earnings => new() { "ranch coins", "advertisement jewels", "purchase" };

    [Theory]
    [MemberData(nameof(Earnings))]
    public void Earned_money_is_written_with_the_clock_stamp_of_the_moment(string earning)
    {
        var service = new ScriptedStore();
        using var store = new StoreHost(service, open: false, ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 3, AnimalLevel: 2)]);
        // Hours after the lobby's start (a clock set back would leave the stamp where it was).
        var clock = DateTime.Now.AddHours(5);
        // The clock stands still from here on, so the stamp written with the save and the one
        // worked out at the end are equal.
        LocalClock.Now = () => clock;
        try
        {
            switch (earning)
            {
                case "ranch coins":
                {
                    var ranch = store.Lobby.Ranch(1);
                    // Clears what the lobby's start may have produced, so the collection pays just
                    // the 300 coins and 2 jewels.
                    ranch.ResetMoney();
                    ranch.AccumulateCoin(300);
                    ranch.AccumulateJewel(2);
                    ranch.GetComponent<RanchControl>()!.GetCoin();
                    break;
                }
                case "advertisement jewels":
                    PlayDataManager.i.userData.isRemainJewelAds = true;
                    store.Open();
                    store.Page.RewardAd();
                    break;
                default:
                    store.Open();
                    store.Buy(IAPManager.PID.jewel1);
                    // The purchase is brought to its end by hand, under a made-up transaction
                    // name.
                    service.Deliver("jewel1", "t1");
                    break;
            }
            // The game has not quit at this point, so the amounts must have been written when they
            // were earned.
            var saved = store.Saved();
            Assert.Equal(store.Play.coin, saved.playData.coin);
            Assert.Equal(store.Play.jewel, saved.playData.jewel);
            Assert.Equal(LocalClock.Stamp(), saved.playData.exitTime);
        }
        finally
        {
            LocalClock.UseSystemClock();
        }
    }
}
