/*
 * Checks what happens when the money a ranch has gathered is collected: the balance, the flying
 * icons, the counter and the pool of flights. A test puts coins or jewels on ranch 1, collects
 * them by a tap or through RanchControl.GetCoin, and then steps time to watch the flight. The
 * balance changes at once, while the counter text and the sound wait for the icons to land. A
 * flight leaves the ranch's readyPool, hangs under the effect layer while it flies and returns to
 * the pool.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.App;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Money;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby.Collection;

public class CollectTests
{
    private static RanchHost SheepRanch() => new(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 3, AnimalLevel: 2)]);

    /// <summary>
    /// Flights resting in the pool are inactive and so are left out of the count.
    /// </summary>
    private static List<MoneyEffect> Flying() =>
        GameObject.FindObjectsOfType<MoneyEffect>().Where(e => e.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void Collected_money_is_credited_at_the_touch_and_survives_leaving_the_lobby_mid_flight()
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        // Clears what the ranch already holds, so exactly 300 coins and 2 jewels are collected.
        ranch.ResetMoney();
        ranch.AccumulateCoin(300);
        ranch.AccumulateJewel(2);
        double coins = h.Play.coin, jewels = h.Play.jewel;

        // With no time remaining, the check brings up the coin notice, which gives the test
        // something to tap.
        ranch.ranchData.remainTime = 0;
        ranch.ranchView!.CheckShowGetCoin(true);
        h.TapUi(ranch.ranchView.coinNoticeObj!.Transform.Find("Coin")!.GameObject);
        h.Host.Step(RanchHost.Frame);
        Assert.Single(Flying());
        Assert.Equal(coins + 300, h.Play.coin);
        Assert.Equal(jewels + 2, h.Play.jewel);

        // The lobby is loaded again with the flight in the air. Afterwards the balance must still
        // be 300 up: neither lost with the icons nor credited a second time.
        h.Host.Scenes.LoadNow(GameBoot.LobbyScene);
        h.Seconds(2);
        Assert.Equal(coins + 300, h.Play.coin);
        Assert.Equal(jewels + 2, h.Play.jewel);
    }

    [Fact]
    public void Icons_fly_to_the_counters_land_with_their_sound_and_go_back_to_the_pool()
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        ranch.ResetMoney();
        ranch.AccumulateCoin(100);
        var control = ranch.GetComponent<RanchControl>()!;
        var counter = GameObject.FindObjectOfType<LobbyUIController>()!.textCoin!;
        string shown = counter.Content;

        control.GetCoin();
        h.Host.Step(RanchHost.Frame);
        var flight = Flying().Single();
        // The balance is already credited, but the counter keeps its old text until the icons
        // arrive.
        Assert.Equal(shown, counter.Content);
        Assert.Equal(MoneyFlights.CoinIcons, flight.IconCount);
        Assert.Same(EffectManager.i.uiTransform, flight.Transform.Parent);
        Assert.Equal(0, h.Played(SoundList.Sounds.SFX_GetCoin));

        h.Seconds(1.2f);
        // One sound for the whole flight, not one for each icon.
        Assert.Equal(1, h.Played(SoundList.Sounds.SFX_GetCoin));
        // After the landing the counter runs up to the new sum, so its text is compared once that
        // run is over.
        h.Seconds(CountingText.RunSeconds + 0.05f);
        Assert.Equal(Converter.FloatText(h.Play.coin), counter.Content);
        h.Seconds(1.5f);
        Assert.Empty(Flying());
        Assert.Same(ranch.ranchView!.moneyEffectController!.readyPool, flight.Transform.Parent);
    }

    [Fact]
    public void A_second_collection_while_icons_fly_takes_a_new_flight_and_both_return()
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        var control = ranch.GetComponent<RanchControl>()!;
        var pool = ranch.ranchView!.moneyEffectController!.readyPool;

        ranch.AccumulateCoin(50);
        control.GetCoin();
        h.Host.Step(RanchHost.Frame);
        ranch.AccumulateCoin(50);
        control.GetCoin();
        h.Host.Step(RanchHost.Frame);

        // The first flight is still out, so the second collection may not reuse it.
        Assert.Equal(2, Flying().Count);
        h.Seconds(3f);
        Assert.Empty(Flying());
        // Exactly two in the pool: both came home and no third was made.
        Assert.Equal(2, pool.ChildCount);
    }

    [Theory]
    [InlineData(0f, 2f, 1)]
    [InlineData(40f, 0f, MoneyFlights.CoinIcons)]
    [InlineData(0f, 0f, 0)]
    public void A_flight_carries_icons_only_for_what_was_collected(float coin, float jewel, int icons)
    {
        using var h = SheepRanch();
        var ranch = h.Ranch(1);
        ranch.ResetMoney();
        ranch.AccumulateCoin(coin);
        ranch.AccumulateJewel(jewel);
        double jewels = h.Play.jewel;
        // Taken from the pool beforehand, because with nothing collected there may be no flight in
        // the air to look for.
        var flight = ranch.ranchView!.moneyEffectController!.readyPool.GetChild(0).GameObject.GetComponent<MoneyEffect>()!;

        ranch.GetComponent<RanchControl>()!.GetCoin();
        // Read without a frame step, so the icons are set within GetCoin: one for 2 jewels,
        // CoinIcons for 40 coins, none for nothing. Even the empty flight must be inactive three
        // seconds later.
        Assert.Equal(icons, flight.IconCount);
        Assert.Equal(jewels + jewel, h.Play.jewel);
        h.Seconds(3f);
        Assert.False(flight.GameObject.ActiveSelf);
    }
}
