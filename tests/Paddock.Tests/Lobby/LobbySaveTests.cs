/*
 * Buys an area, a ranch and a level-up through the lobby's own controls, then reads the record
 * back from the store while the host is still running. Neither test calls Quit before it looks, so
 * the purchase itself must have caused the write.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby;

/// <summary>What the player buys in the lobby is written at once, not only at a clean quit.</summary>
public class LobbySaveTests
{
    /// <summary>
    /// Parses the text in the store, not the live play data. A record that cannot be read fails the
    /// test with the serializer's message.
    /// </summary>
    private static GameData Stored(MemoryPreferences store)
    {
        Assert.True(SaveSerializer.TryFromJson(store.GetString(PlayDataManager.SaveDataKey), out var data, out string error), error);
        return data;
    }

    [Fact]
    public void A_bought_area_is_in_the_record_before_any_quit_with_the_time_stamped()
    {
        using var lobby = new LobbyHost(d => d.playData.jewel = 250);
        // Moves the clock on from the start, so a stamp left over from opening the lobby can be
        // told from one written with the purchase.
        lobby.Now = lobby.Now.AddSeconds(40);
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse").Click();
        lobby.Host.Step(LobbyHost.Frame);
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse/Panel/btnAreaUnlock").Click();
        lobby.Host.Step(LobbyHost.Frame);
        lobby.Host.Tap(lobby.ScreenOf(lobby.Areas.areaInfoDic[1].btnBuy!.Transform.Position));
        lobby.Host.Step(LobbyHost.Frame);
        lobby.ConfirmPopup();

        var saved = Stored(lobby.Store).playData;
        Assert.Contains(1, saved.openAreaIndex);
        // The area costs 100 here: 250 - 100 = 150.
        Assert.Equal(150, saved.jewel);
        // The stamp moves with the record, so a restart after a crash pays none of this session's time again.
        Assert.Equal(Paddock.Game.Lobby.Timer.i.GetLocalTime(), saved.exitTime);
    }

    [Fact]
    public void A_built_ranch_and_its_level_up_are_in_the_record_before_any_quit()
    {
        var store = new MemoryPreferences();
        using var h = new RanchHost(store: store, plots: [1], prepare: d => d.playData.coin = 1e7f);
        h.Wait(normal_sheep, 1, 2);
        var plot = h.Plot(1);
        h.TapWorld(plot.Transform.Position);
        h.Seconds(1.1f);
        // Single needs exactly one choice on the panel, and the record read below must show a
        // sheep ranch, the kind that is waiting.
        h.TapUi(plot.typePanel!.Children.Single().GameObject);

        Assert.Equal(Ranch.RanchType.sheep, Stored(store).playData.ranchDataDic[1].ranchType);
        // Compares the stored coins with the live ones instead of a fixed price. It fails if the
        // record was written before the price was taken.
        Assert.Equal(h.Play.coin, Stored(store).playData.coin);

        h.Ranch(1).GetComponent<RanchControl>()!.TouchOpenInformation();
        h.Host.Step(RanchHost.Frame);
        GameObject.FindObjectOfType<RanchInformation>()!.TouchUpgradeRanch();
        Assert.Equal(2, Stored(store).playData.ranchDataDic[1].ranchLevel);
        Assert.Equal(h.Play.coin, Stored(store).playData.coin);
    }
}
