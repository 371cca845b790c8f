/*
 * Drives a headless lobby through building ranches, counting their animals, levelling up,
 * collecting money and opening the ranch menu and information page. Each test makes its own
 * RanchHost, which prepares the record, loads the lobby scene and steps frames until it has
 * settled; `using` tears it down again. Actions go in either as taps along the pointer path or as
 * direct calls on a control, and the outcome is read from the play data, the shown texts and the
 * scene's objects. Camera glides, walks and fades only advance with stepped frames, so time has to
 * be stepped before their result is asserted.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Money;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

/// <summary>Building ranches on plots, their counts, and the information page with its level-up.</summary>
public class RanchTests
{
    /// <summary>
    /// Taken from the game's own price function instead of a fixed number, so a changed price moves
    /// the test's expectations with it.
    /// </summary>
    private static float SheepPrice => Ranch.BuildPrice(Ranch.RanchType.sheep);

    /// <summary>
    /// The balance is the price plus `extra`: with 0 the build leaves exactly 0 coins, with -1 the
    /// balance stays at the price less one and no record is created.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void Building_from_the_panel_is_accepted_at_exactly_the_price_and_refused_one_coin_short(float extra, bool built)
    {
        // Area 1 is opened without a ranch record, so it stands in the lobby as an empty plot.
        using var h = new RanchHost(plots: [1]);
        h.Play.coin = SheepPrice + extra;
        // Two kinds wait, so the panel has to offer two buttons in the asserted order. The two
        // sheep also fill the new ranch later, giving 2/4.
        h.Wait(normal_sheep, 1, 2);
        h.Wait(normal_cow, 1, 1);
        var plot = h.Plot(1);

        h.TapWorld(plot.Transform.Position);
        Assert.True(plot.IsPanelOpen);
        var buttons = plot.typePanel!.Children.Select(c => c.GameObject.GetComponent<BuildTypeButton>()!).ToList();
        Assert.Equal(new[] { "sheep", "cow" }, buttons.Select(b => b.kindName));
        h.Seconds(1.1f);   // the camera glides to the plot first
        h.TapUi(buttons[0].GameObject);

        // Finding nothing is a valid outcome here: in the refused case the lookup has to give
        // null.
        var ranch = GameObject.FindObjectsOfType<Ranch>().FirstOrDefault();
        if (built)
        {
            Assert.NotNull(ranch);
            Assert.Equal("sheep_1", ranch!.GameObject.Name);
            Assert.Equal(0, h.Play.coin);
            // The ranch and the play data must share one record object, or later changes to the
            // ranch would miss the save.
            Assert.Same(ranch.ranchData, h.Play.ranchDataDic[1]);
            // The count text leaves out animals that are still walking, so they have to arrive
            // before 2/4 can be read.
            h.SettleAnimals();
            Assert.Equal(2, ranch.ranchData.animalCount);
            Assert.Equal("2/4", ranch.ranchView!.textAnimalCount!.Content);
        }
        else
        {
            Assert.Null(ranch);
            // A refused build must leave the plot standing, so that the player can try again.
            Assert.True(plot.IsAlive());
            Assert.Equal(SheepPrice - 1, h.Play.coin);
            Assert.Single(PopUp.totalPopup);
            Assert.Empty(h.Play.ranchDataDic);
        }
    }

    /// <summary>
    /// Nothing is put on the wait list, so the panel that opens has no kind to offer and stays
    /// without children.
    /// </summary>
    [Fact]
    public void A_plot_touched_again_while_its_panel_is_open_opens_no_second_panel_and_an_empty_wait_shows_no_button()
    {
        using var h = new RanchHost(plots: [2]);
        var plot = h.Plot(2);
        var at = plot.Transform.Position;
        h.TapWorld(at);
        h.TapWorld(at);
        // Destroyed panels are left out of the count, so the check sees just the one that is open
        // after the two taps.
        Assert.Single(plot.Transform.Children, c => c.GameObject.Name.StartsWith("BuildTypePanel") && !c.GameObject.IsDestroyed);
        Assert.Equal(0, plot.typePanel!.ChildCount);
        // The close control works once the camera has arrived.
        h.Seconds(1.1f);
        plot.ClosePanel();
        // The closed state is read after one more frame has been stepped.
        h.Host.Step(RanchHost.Frame);
        Assert.False(plot.IsPanelOpen);
    }

    /// <summary>
    /// The drag flag is set by hand and the touch handler called directly, which tests the
    /// handler's own check without a real drag. A sheep waits, so a lack of animals can't be the
    /// reason for the closed panel.
    /// </summary>
    [Fact]
    public void A_plot_touched_while_the_camera_is_dragged_only_plays_the_touch_sound()
    {
        using var h = new RanchHost(plots: [1]);
        h.Wait(normal_sheep, 1, 1);
        var plot = h.Plot(1);
        GameManager.isDragCamera = true;
        plot.TouchEmptyArea();
        Assert.False(plot.IsPanelOpen);
        Assert.Equal(1, h.Played(SoundList.Sounds.SFX_Touch));
    }

    /// <summary>
    /// The pig record is planted after the lobby has loaded, so the plot object still stands while
    /// the record already says the area is taken. The builder must go by the record: it returns
    /// null, keeps the pig and leaves the coins alone.
    /// </summary>
    [Fact]
    public void A_refused_build_on_a_taken_plot_charges_nothing()
    {
        using var h = new RanchHost(coins: 100000, plots: [1]);
        h.Play.ranchDataDic[1] = new RanchData(1, Ranch.RanchType.pig);
        var plot = h.Plot(1);
        Assert.Null(h.Builder.ReplaceEmptyAreaToRanch(plot, Ranch.RanchType.sheep));
        Assert.Equal(100000, h.Play.coin);
        Assert.Equal(Ranch.RanchType.pig, h.Play.ranchDataDic[1].ranchType);
        Assert.Empty(GameObject.FindObjectsOfType<Ranch>());
        Assert.True(h.Log("already in use"));
    }

    /// <summary>
    /// Two level 2 pigs are present and three are removed: the count stops at 0 instead of reaching
    /// -1, and the log tells of it. Removing a level 5 pig, a level the ranch never held, must
    /// leave the total at 0 as well.
    /// </summary>
    [Fact]
    public void Removing_more_animals_than_present_removes_only_those_and_logs_it()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.pig, Animals: 2, AnimalLevel: 2)]);
        var ranch = h.Ranch(1);
        ranch.RemoveAnimal(new Animal.AnimalData(normal_pig, 2), 3);
        Assert.Equal(0, ranch.GetAnimalCount(2));
        Assert.Equal(0, ranch.ranchData.animalCount);
        Assert.True(h.Log("count 가 음수!!"));
        ranch.RemoveAnimal(new Animal.AnimalData(normal_pig, 5), 1);
        Assert.Equal(0, ranch.ranchData.animalCount);
    }

    /// <summary>
    /// The record counts an animal as soon as it sets out, which reserves its place; the view shows
    /// the recorded count less those still walking. Here that is 3 + 1 = 4 in the record and 4 - 1
    /// = 3 on the sign.
    /// </summary>
    [Fact]
    public void Walking_animals_are_counted_in_the_record_but_not_shown_as_arrived()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 2, Animals: 3)]);
        var ranch = h.Ranch(1);   // capacity 6
        ranch.AddAnimal(new Animal.AnimalData(normal_sheep, 1));
        // AddAnimal raises the record and this call marks one animal as still on its way. Without
        // it the sign would read 4/6.
        ranch.AddMovingAnimalCount();
        ranch.SetCapacityView();
        Assert.Equal(4, ranch.ranchData.animalCount);
        Assert.Equal("3/6", ranch.ranchView!.textAnimalCount!.Content);
        // The information page has to leave out the walking animal just as the sign does.
        var page = ranch.GetComponent<RanchControl>()!.TouchOpenInformation()!;
        Assert.Equal("3/6", page.textCapacity!.Content);
    }

    /// <summary>
    /// Two sheep wait outside a full ranch. Going from level 2 to 3 lifts the capacity from 6 to 7,
    /// so one of them moves in and one keeps waiting.
    /// </summary>
    [Fact]
    public void A_level_up_with_exactly_the_price_raises_the_ranch_and_fills_the_new_room()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 2, Animals: 6)]);
        var ranch = h.Ranch(1);   // row 2: capacity 6, full
        h.Wait(normal_sheep, 1, 2);
        var control = ranch.GetComponent<RanchControl>()!;
        var page = control.TouchOpenInformation()!;
        Assert.Same(page, control.TouchOpenInformation());   // no second page
        // The cost of a level-up stands in the row of the level being reached, so a level 2 ranch
        // reads row 3.
        float price = Convert.ToSingle(DataManager.i.GetRanchData(Ranch.RanchType.sheep, 3, "needCoin"));
        Assert.Equal(Converter.FloatText(price), page.textNeedLevelupCoin!.Content);
        // Exactly the price, so that the purchase must be accepted at equality and end at 0 coins.
        h.Play.coin = price;

        h.TapUi(page.upgradeButton!.GameObject);

        Assert.Equal(3, ranch.ranchData.ranchLevel);
        Assert.Equal(0, h.Play.coin);
        Assert.Equal("Lv. 3", ranch.ranchView!.textLevel!.Content);
        Assert.Equal(1, h.Played(SoundList.Sounds.SFX_RanchLevelUp));
        // The sheep that takes the new place has to finish its walk before the page can show 7/7.
        h.SettleAnimals();
        Assert.Equal(7, ranch.ranchData.animalCount);   // row 3: capacity 7
        Assert.Equal(1, h.Waiting(normal_sheep, 1));
        Assert.Equal("7/7", page.textCapacity!.Content);
    }

    /// <summary>
    /// The upgrade method is called directly, so the refusal must come from its own price check.
    /// Level and coins stay as they were, and one popup is open afterwards.
    /// </summary>
    [Fact]
    public void Too_few_coins_for_a_level_up_changes_nothing()
    {
        using var h = new RanchHost(coins: 10, ranches: [new RanchSetup(1, Ranch.RanchType.cow)]);
        var ranch = h.Ranch(1);
        var page = ranch.GetComponent<RanchControl>()!.TouchOpenInformation()!;
        page.TouchUpgradeRanch();
        Assert.Equal(1, ranch.ranchData.ranchLevel);
        Assert.Equal(10, h.Play.coin);
        Assert.Single(PopUp.totalPopup);
    }

    /// <summary>
    /// Level 500 is the top: 499 still shows the next figures and rises to 500, while 500 hides
    /// them and stays at 500 when the upgrade is touched.
    /// </summary>
    [Theory]
    [InlineData(199, true)]
    [InlineData(499, true)]
    [InlineData(500, false)]
    public void The_page_shows_the_next_levels_figures_up_to_the_level_below_the_top(int level, bool shown)
    {
        // A huge balance takes the price out of play, so the top level alone can stop the upgrade.
        using var h = new RanchHost(coins: float.MaxValue / 4, ranches: [new RanchSetup(1, Ranch.RanchType.pig, Level: level)]);
        var ranch = h.Ranch(1);
        var page = ranch.GetComponent<RanchControl>()!.TouchOpenInformation()!;
        // At the top level the texts are switched off but still exist, which is why the loop below
        // can read their captions in every case.
        Assert.Equal(shown, page.textNextLevelCapacity!.GameObject.ActiveSelf);
        Assert.Equal(shown, page.textNextLevelIncome!.GameObject.ActiveSelf);
        // The next level's figures carry a caption that says so, and no brackets.
        foreach (var next in new[] { page.textNextLevelCapacity, page.textNextLevelIncome })
        {
            Assert.Equal(Localization.Translate(RanchInformation.NextLevelTerm), next.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Content);
            Assert.DoesNotContain("(", next.Content);
        }
        page.TouchUpgradeRanch();
        Assert.Equal(shown ? level + 1 : level, ranch.ranchData.ranchLevel);
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 59.9 gives 00:59. Minutes are not carried into hours:
    /// 3600 gives 60:00. At 0 the coin-time display takes the place of the countdown.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59", false)]
    [InlineData(3600f, "60:00", false)]
    [InlineData(0f, "00:00", true)]
    public void The_remaining_time_shows_minutes_and_seconds_and_the_coin_time_at_zero(float remain, string text, bool coinTime)
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep)]);
        var ranch = h.Ranch(1);
        // Set before the page opens, and no frame is stepped until the checks, so the clock can't
        // change the value in between.
        ranch.ranchData.remainTime = remain;
        var page = ranch.GetComponent<RanchControl>()!.TouchOpenInformation()!;
        Assert.Equal(string.Format(Localization.Translate(RanchInformation.CollectInTerm), text), page.textRemainTime!.Content);
        Assert.Equal(coinTime, page.coinTimeObj!.ActiveSelf);
        Assert.Equal(!coinTime, page.timeRemainObj!.ActiveSelf);
        // The ranch picture is grey while coins are still gathering and takes its full colour at
        // coin time.
        Assert.Equal(coinTime ? Color.White : RanchInformation.Grey, page.ranchImg!.Color);
    }

    /// <summary>
    /// The pairs 9/10 and 149/150 sit on either side of a stage change, so a limit that is off by
    /// one shows up. House and pen must change stage together.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(149, 3)]
    [InlineData(150, 4)]
    [InlineData(500, 5)]
    public void The_building_rises_in_stages_with_the_level(int level, int stage)
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.cow, Level: level)]);
        var ranch = h.Ranch(1);
        Assert.Equal(RanchSpriteKeys.Building("cow", stage), ranch.ranchView!.baseRenderer!.SpriteKey);
        Assert.Equal(RanchSpriteKeys.Pen("cow", stage), ranch.ranchView.penRenderer!.SpriteKey);
    }

    /// <summary>
    /// Ten seconds at 12 coins give 120. A million seconds would give 12 million, which is cut to
    /// the ranch's limit.
    /// </summary>
    [Fact]
    public void Production_fills_up_to_the_limit_and_a_collection_pays_coins_and_jewels()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 3, AnimalLevel: 2)]);
        var ranch = h.Ranch(1);   // 3 × 4 coins a second
        EventManager.Broadcast(EventIds.TimeElapsed, 10);
        Assert.Equal(120, ranch.currentCoin);
        EventManager.Broadcast(EventIds.TimeElapsed, 1_000_000);
        Assert.Equal(ranch.maxCoins, ranch.ranchData.currentCoin);
        Assert.True(ranch.ranchView!.coinNoticeObj!.ActiveSelf);
        // Jewels are added by hand, so the amount paid out is known and doesn't hang on chance.
        ranch.AccumulateJewel(3);
        // The player may own jewels already, so the payout is checked as a difference. Coins start
        // at 0 and can be compared directly.
        double jewels = h.Play.jewel;

        ranch.GetComponent<RanchControl>()!.GetCoin();

        // The ranch is emptied and the money credited at the touch; the icons then fly onto the counters.
        Assert.Equal(0, ranch.ranchData.currentCoin);
        Assert.Equal(ranch.maxCoins, h.Play.coin);
        Assert.Equal(jewels + 3, h.Play.jewel);
        h.Seconds(0.2f);
        Assert.Single(GameObject.FindObjectsOfType<MoneyEffect>(), e => e.GameObject.ActiveInHierarchy && e.IconCount == MoneyFlights.CoinIcons + 1);
        h.Seconds(2.5f);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<MoneyEffect>(), e => e.GameObject.ActiveInHierarchy);
        // The collection sets the clock back to 3600 seconds and 2.7 seconds are stepped
        // afterwards, leaving about 3597.3.
        Assert.InRange(ranch.ranchData.remainTime, 3597, 3600);   // the clock ran on during the flight
        Assert.False(ranch.ranchView.coinNoticeObj.ActiveSelf);
    }

    [Fact]
    public void A_touch_on_a_ranch_opens_its_menu_whose_buttons_collect_and_open_the_page_once()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.pig, Animals: 2)]);
        var ranch = h.Ranch(1);
        ranch.AccumulateCoin(50);
        var view = ranch.ranchView!;
        // The tap lands a little off the ranch's position, at a point that still hits the ranch.
        h.TapWorld(ranch.Transform.Position + new System.Numerics.Vector3(-1.2f, -1f, 0));
        Assert.True(view.ranchUI!.ActiveSelf);
        double coins = h.Play.coin;
        h.TapUi(view.ranchUI.Transform.Find("Collect")!.GameObject);
        h.Seconds(1.3f);
        // Exactly the 50 stored coins are credited at the touch. Whatever is produced during the
        // stepped time stays in the ranch.
        Assert.Equal(coins + 50, h.Play.coin);
        h.TapUi(view.ranchUI.Transform.Find("Information")!.GameObject);
        Assert.Single(GameObject.FindObjectsOfType<RanchInformation>());
        Assert.True(GameManager.isLockCamera);
        GameObject.FindObjectOfType<RanchInformation>()!.ClosePage();
        h.Host.Step(RanchHost.Frame);
        Assert.Empty(GameObject.FindObjectsOfType<RanchInformation>());
        // Opening the page locks the camera, so closing it has to release the lock, or the player
        // could no longer move the map.
        Assert.False(GameManager.isLockCamera);
        Assert.Null(ranch.coinInformationAction);
    }

    /// <summary>
    /// Menu and notice live in the world, so they have to grow as the view widens: when the
    /// camera's size doubles, their world height must double too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ranch_menu_and_coin_notice_keep_their_size_on_screen_at_every_zoom(bool ranchMenu)
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 2)]);
        var view = h.Ranch(1).ranchView!;
        var menu = ranchMenu ? view.ranchUI! : view.coinNoticeObj!;
        h.Seconds(2.5f);   // the opening zoom has ended
        menu.SetActive(true);
        var camera = Camera.Main!;
        // The share of the screen's height the menu takes, zoomed in and out as far as the wheel goes.
        float ScreenShare(float size)
        {
            camera.OrthographicSize = size;
            // The size follows the zoom on a frame, so the corners are measured only after one has
            // been stepped.
            h.Host.Step(RanchHost.Frame);
            var c = menu.RectTransform.WorldCorners();
            // The orthographic size is half the height of the view, so the whole height is twice
            // that.
            return (c[1].Y - c[0].Y) / (2 * size);
        }
        float zoomedIn = ScreenShare(CameraMover.PlaySize);
        Assert.Equal(zoomedIn, ScreenShare(CameraMover.StartSize), 4);
        // Going back to the first zoom must give the first share again, which would fail if each
        // change scaled the menu on top of the last.
        Assert.Equal(zoomedIn, ScreenShare(CameraMover.PlaySize), 4);
    }

    /// <summary>
    /// The menu is opened and closed twice, since a scale left over from the first closing would
    /// only show at the second opening.
    /// </summary>
    [Fact]
    public void The_ranch_menu_pops_in_to_its_built_size_each_time_it_opens()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 2)]);
        var ranch = h.Ranch(1);
        var menu = ranch.ranchView!.ranchUI!;
        float Width()
        {
            var c = menu.RectTransform.WorldCorners();
            return c[2].X - c[0].X;
        }
        h.Seconds(2.5f);   // the opening zoom has ended: the holder keeps the menu's size from here
        // The width in the world is the rectangle's own width times its scale and its parent's
        // scale, read before the first pop-in can change it.
        float built = menu.RectTransform.SizeDelta.X * menu.Transform.LocalScale.X * menu.Transform.Parent!.LocalScale.X;
        var at = ranch.Transform.Position + new System.Numerics.Vector3(-1.2f, -1f, 0);
        for (int open = 0; open < 2; open++)
        {
            h.TapWorld(at);
            Assert.True(menu.ActiveSelf);
            h.Seconds(0.5f);
            // A world canvas a hundred times too large covered the whole map in white.
            Assert.Equal(built, Width(), 2);
            h.TapWorld(at);
            // The menu counts as hidden from the moment of the tap, while its object stays active
            // until the hiding time has run out.
            Assert.False(PartLeave.IsShown(menu));
            h.Seconds(RanchView.MenuHideSeconds + 0.1f);
            Assert.False(menu.ActiveSelf);
        }
    }

    [Fact]
    public void A_ranch_menu_closes_on_a_tap_elsewhere_or_on_another_ranch_but_not_on_its_own_buttons_or_a_drag()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 1), new RanchSetup(2, Ranch.RanchType.pig, Animals: 1)]);
        var first = h.Ranch(1).ranchView!;
        var second = h.Ranch(2).ranchView!;
        var offset = new System.Numerics.Vector3(-1.2f, -1f, 0);
        h.TapWorld(h.Ranch(1).Transform.Position + offset);
        Assert.True(first.ranchUI!.ActiveSelf);

        // One tap does two things: it closes the first ranch's menu and opens the second's.
        h.TapWorld(h.Ranch(2).Transform.Position + offset);
        Assert.False(PartLeave.IsShown(first.ranchUI));
        Assert.True(PartLeave.IsShown(second.ranchUI));
        h.Seconds(RanchView.MenuHideSeconds + 0.1f);
        Assert.False(first.ranchUI.ActiveSelf);
        Assert.True(second.ranchUI!.ActiveSelf);

        h.TapUi(second.ranchUI.Transform.Find("Collect")!.GameObject);
        Assert.True(second.ranchUI.ActiveSelf);
        var from = h.ScreenOf(new System.Numerics.Vector3(4, -6, 0));
        // The drag starts on empty ground, where a plain tap would close the menu. Moving 200
        // pixels makes it a camera move, so the menu must stay.
        h.Host.Drag(from, from + new System.Numerics.Vector2(-200, 0), 10);
        Assert.True(second.ranchUI.ActiveSelf);

        // The same world point is tapped now. TapWorld works out its place on screen afresh, so it
        // still fits if the drag has moved the camera.
        h.TapWorld(new System.Numerics.Vector3(4, -6, 0));
        Assert.False(PartLeave.IsShown(second.ranchUI));
        h.Seconds(RanchView.MenuHideSeconds + 0.1f);
        Assert.False(second.ranchUI.ActiveSelf);
    }

    /// <summary>
    /// One coin short, both the check and the builder refuse; at the exact price both accept. If
    /// their prices differed, the panel could offer a build that the ranch then turns down.
    /// </summary>
    [Theory]
    [InlineData(Ranch.RanchType.sheep)]
    [InlineData(Ranch.RanchType.pig)]
    [InlineData(Ranch.RanchType.cow)]
    [InlineData(Ranch.RanchType.unicorn)]
    public void The_panel_and_the_ranch_check_the_same_price(Ranch.RanchType kind)
    {
        using var h = new RanchHost(plots: [3]);
        float price = Ranch.BuildPrice(kind);
        h.Play.coin = price - 1;
        Assert.False(RanchControl.CanBuild(3, kind));
        Assert.Null(h.Builder.ReplaceEmptyAreaToRanch(h.Plot(3), kind));
        h.Play.coin = price;
        // The check itself must not spend anything, because the build that follows needs the full
        // price.
        Assert.True(RanchControl.CanBuild(3, kind));
        var ranch = h.Builder.ReplaceEmptyAreaToRanch(h.Plot(3), kind)!;
        Assert.Same(ranch.ranchData, h.Play.ranchDataDic[3]);
        Assert.Equal(0, h.Play.coin);
    }
}
