/*
 * Exercises the animal collection page: its category cards, the level view of one kind, the
 * level-up panel, and how the page is opened and left. Lobby writes the collection counts into the
 * save before the lobby starts, and Open and Tap go through the real buttons and step a frame so
 * that the page can react. In the counts -1 means never met and 0 means met but none held, a
 * difference on which locks and gauges depend. Several tests change h.Animals directly or call
 * page methods to reach a state that tapping would not give.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby.Collection;

public class CollectionPageTests
{
    /// <summary>A lobby whose sheep levels hold these collection counts (-1 never met), with the settled ones in a sheep ranch.</summary>
    private static RanchHost Lobby(int[]? sheep = null, float coins = 0, int settledLevel1 = 0)
    {
        return new RanchHost(coins: coins, prepare: d =>
        {
            var levels = d.animalCollection.totalAnimal["normal"]["sheep"];
            // Index 0 of the array is level 1. Without an array the loop does not run and the
            // counts keep their defaults.
            for (int i = 0; i < (sheep?.Length ?? 0); i++) levels[LevelKeys.Of(i + 1)] = sheep![i];
        }, ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Level: 30, Animals: settledLevel1)]);
    }

    private static CollectionPage Open(RanchHost h)
    {
        h.TapUi(GameObject.Find("LobbyUI/LowerUI/BtnCollection")!);
        // The page is looked up a frame after the tap, by its exact object name with "(Clone)" at
        // the end.
        h.Host.Step(RanchHost.Frame);
        return GameObject.Find("AnimialCollection(Clone)")!.GetComponent<CollectionPage>()!;
    }

    /// <summary>
    /// Single throws if a category has no card or has one in two groups, so keys must be unique
    /// across the tabs.
    /// </summary>
    private static CollectionButton Category(CollectionPage page, string category) =>
        page.btnGroupDic.Values.SelectMany(b => b).Single(b => b.categoryKey == category);

    private static GameObject MergeButton(CollectionVariationPage view) => view.combineFrameObj!.Transform.Find("BtnLevelUp")!.GameObject;

    private static void Tap(RanchHost h, Component c)
    {
        h.TapUi(c.GameObject);
        h.Host.Step(RanchHost.Frame);
    }

    // The two tall pages' ribbons rise over the top bar: its counters go away while they are open.
    [Theory]
    [InlineData("BtnCollection", "AnimialCollection(Clone)")]
    [InlineData("BtnStore", "StorePage(Clone)")]
    public void A_tall_page_puts_the_top_bar_counters_away_and_gives_them_back(string button, string pageName)
    {
        using var h = Lobby();
        var pills = new[] { "Heart", "Coin", "Jewel" }.Select(n => GameObject.Find("LobbyUI/UpperUI/" + n)!).ToList();
        // A pill without a CanvasGroup counts as fully visible, so the check works whether or not
        // a fade has given it one.
        float Alpha(GameObject pill) => pill.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        h.TapUi(GameObject.Find("LobbyUI/LowerUI/" + button)!);
        h.Seconds(0.5f);
        Assert.All(pills, p => Assert.Equal(0f, Alpha(p)));

        h.TapUi(GameObject.Find(pageName + "/Panel/BtnClose")!);
        // Time for the page to close and for the counters to fade in again.
        h.Seconds(0.8f);
        Assert.Null(GameObject.Find(pageName));
        Assert.All(pills, p => Assert.Equal(1f, Alpha(p)));
    }

    [Fact]
    public void A_new_player_sees_every_category_and_level_locked()
    {
        using var h = Lobby();
        var page = Open(h);

        Assert.True(GameManager.isLockCamera);
        Assert.All(page.btnGroupDic.Values.SelectMany(b => b), b =>
        {
            // A locked card shows its lock and hides the part with the level count.
            Assert.True(b.lockObj!.ActiveSelf);
            Assert.False(b.variationObj!.ActiveSelf);
        });
        // The normal tab is the one open at first, so its three cards are active and the special
        // card is not.
        Assert.Equal(new[] { true, true, true }, page.btnGroupDic["normal"].Select(b => b.GameObject.ActiveSelf));
        Assert.False(page.btnGroupDic["special"][0].GameObject.ActiveSelf);
        // The special tab's one card stands where the first ranch animal's card does, at the top.
        Assert.Equal(page.btnGroupDic["normal"][0].RectTransform.AnchoredPosition, page.btnGroupDic["special"][0].RectTransform.AnchoredPosition);

        // A locked card can still be opened; its view then lists all eight levels as locked.
        Tap(h, Category(page, "pig"));
        Assert.True(page.IsVariationShown);
        Assert.Equal(8, page.collectionVariationPage.Variations.Count);
        Assert.All(page.collectionVariationPage.Variations, v => Assert.True(v._isLock));
    }

    /// <summary>
    /// The card's level is the highest one with a count above 0, while found counts the entries
    /// that are not -1. For 3, 0, 2 that makes level 3 with 3 found. For a single 0 it is level 0
    /// with 1 found, so the card stays locked although the gauge has begun.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 0, 2, -1, -1, -1, -1, -1 }, 3, 3)]
    [InlineData(new[] { 0, -1, -1, -1, -1, -1, -1, -1 }, 0, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, 8, 8)]
    // The top level reached with two below it still locked: the gauge is not full.
    [InlineData(new[] { 1, 1, 1, 1, 1, -1, -1, 1 }, 8, 6)]
    public void The_gauge_counts_the_levels_found_and_the_card_locks_below_the_first_level_held(int[] sheep, int level, int found)
    {
        using var h = Lobby(sheep);
        var button = Category(Open(h), "sheep");
        Assert.Equal(level, button._collectionLevel);
        Assert.Equal(found + " / 8 found", button.textVariation!.Content);
        // The fill follows the levels found, not the highest level: the last row gives 6 / 8,
        // three quarters of the width, even though its level is 8.
        Assert.Equal(found / 8f * CollectionButton.GaugeWidth, button.fillRect!.SizeDelta.X, 3);
        Assert.Equal(level == 0, button.lockObj!.ActiveSelf);
    }

    [Fact]
    public void A_level_up_with_exactly_the_animals_and_coins_needed_goes_through()
    {
        var need = GameTables.Shared.GetAnimalProperty(AnimalKey.normal_sheep, 1);
        // Count and coins are taken from the table at exactly the amount needed, so a strict
        // "greater than" in either check would refuse the level-up.
        using var h = Lobby([need.needUpgradeCount, -1, -1, -1, -1, -1, -1, -1], coins: need.price, settledLevel1: need.needUpgradeCount);
        var page = Open(h);
        Tap(h, Category(page, "sheep"));
        var upgrades = new List<string>();
        // The list doubles as the listener's owner and collects the text of each broadcast.
        EventManager.Listen(EventIds.UpgradeAnimal, upgrades, (_, _, p) => upgrades.Add(p.TextValue));
        var view = page.collectionVariationPage;
        Assert.True(view.combineFrameObj!.ActiveSelf);
        // The plain sprite, not its grey version, tells that the level-up can go through.
        Assert.Equal(SpriteKeys.ButtonWide, MergeButton(view).GetComponent<Image>()!.SpriteKey);

        Tap(h, view.combineFrameObj.Transform.Find("BtnLevelUp")!.GameObject.GetComponent<Button>()!);

        var levels = h.Animals.totalAnimal["normal"]["sheep"];
        // Level 1 falls to 0 and not to -1, so it stays found. Level 2 goes from -1 straight to 1;
        // merely adding one would leave it at 0.
        Assert.Equal((0, 1), (levels["1"], levels["2"]));
        Assert.Equal(0, h.Play.coin);
        // Sent once, and the text names the level that was used up, not the new one.
        Assert.Equal(new[] { "sheep_1" }, upgrades);
        Assert.Equal("×1", view.Variations[1].textCount!.Content);
        Assert.False(view.Variations[1]._isLock);
        Assert.Equal("2 / 8 found", view._textTitleCount!.Content);
        Assert.Equal(1, h.Played(SoundList.Sounds.SFX_AnimalLevelUp));
    }

    [Fact]
    public void Animals_still_walking_cannot_be_levelled_up_and_nothing_changes()
    {
        using var h = Lobby([5, -1, -1, -1, -1, -1, -1, -1], coins: 1_000_000, settledLevel1: 5);
        // Walking animals are part of the total: 5 owned with 3 on the road leave 2 settled. Coins
        // are plentiful, so the lack of settled animals is the sole obstacle.
        h.Animals.movingAnimal[AnimalKey.normal_sheep] = new() { ["1"] = 3 };
        var page = Open(h);
        Tap(h, Category(page, "sheep"));

        // Two settled, three needed: the merge button looks it cannot act.
        Assert.Equal(CanActLook.GreyKey(SpriteKeys.ButtonWide), MergeButton(page.collectionVariationPage).GetComponent<Image>()!.SpriteKey);

        // Called directly instead of tapped, so the method itself has to refuse, whatever the look
        // of the button allows.
        page.collectionVariationPage.TouchUpgradeBtn(1);

        Assert.Equal(5, h.Animals.totalAnimal["normal"]["sheep"]["1"]);
        Assert.Equal(1_000_000, h.Play.coin);
        // Single also checks that one pop-up appeared, not several.
        Assert.Equal(Localization.Translate("UI_Lobby/EmptyArea_NeedAnimal"), PopUp.totalPopup.Single().Message);
    }

    [Theory]
    [InlineData("sheep", 8, "normal")]
    [InlineData("unicorn", 5, "special")]
    public void The_top_level_shows_no_level_up_panel(string category, int top, string group)
    {
        using var h = Lobby();
        // Holding one animal of the last level, 8 for sheep and 5 for unicorns, makes that level
        // selectable, with nothing above it to merge into.
        h.Animals.totalAnimal[group][category][LevelKeys.Of(top)] = 1;
        var page = Open(h);
        page.ShowVariation(category);
        var view = page.collectionVariationPage;
        Assert.Equal(top, view.Variations.Count);
        h.Host.Step(RanchHost.Frame);

        // Variations counts from 0, so the card of level 8 is at index 7.
        h.TapUi(view.Variations[top - 1].GameObject);
        h.Host.Step(RanchHost.Frame);

        Assert.Equal(top, view.SelectedLevel);
        Assert.False(view.combineFrameObj!.ActiveSelf);
    }

    [Fact]
    public void A_pig_ranch_s_collection_button_opens_the_pig_view_in_the_normal_group_and_the_back_key_steps_out()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.pig, Animals: 1)]);
        h.Ranch(1).GetComponent<RanchControl>()!.TouchAnimalCollection();
        h.Host.Step(RanchHost.Frame);

        var page = GameObject.Find("AnimialCollection(Clone)")!.GetComponent<CollectionPage>()!;
        // Toggle 0 is the normal group and toggle 1 the special one; coming from a ranch, the page
        // must pick the group as well as the kind.
        Assert.True(page.toggleGroup[0].IsOn);
        Assert.False(page.toggleGroup[1].IsOn);
        Assert.Equal("pig", page.collectionVariationPage._categoryKey);
        Assert.True(page.IsVariationShown);

        // The back key goes back to the categories, then leaves.
        h.Host.Pointer.PressBack();
        h.Host.Step(RanchHost.Frame);
        Assert.False(page.IsVariationShown);
        h.Host.Pointer.PressBack();
        h.Host.Step(RanchHost.Frame);
        // The second back key gets two frames before the page must be gone and the camera free
        // again.
        h.Host.Step(RanchHost.Frame);
        Assert.Null(GameObject.Find("AnimialCollection(Clone)"));
        Assert.False(GameManager.isLockCamera);
    }

    [Fact]
    public void The_open_view_hears_only_animals_of_its_own_kind_and_switching_groups_stops_it_listening()
    {
        using var h = Lobby();
        h.Animals.totalAnimal["special"]["unicorn"]["1"] = 2;
        var page = Open(h);
        page.ShowVariation("unicorn");
        var view = page.collectionVariationPage;
        string before = view.Variations[0].textCount!.Content;

        // Sheep of level 6 and of level 1 settle while the unicorn view is open; its own counts changed unseen meanwhile.
        h.Animals.totalAnimal["special"]["unicorn"]["1"] = 7;
        // Level 6 has no card among the unicorn's five, so a view that took it for its own would
        // reach past the list. Level 1 does have one, which would then be refreshed.
        foreach (int level in new[] { 6, 1 })
        {
            var sheep = Animal.Create(AnimalKey.normal_sheep, level, h.Field, h.Ranch(1).Transform)!;
            // Data and ranch are filled in before SetProperRanch, the call that settles the animal
            // and that the view listens for.
            sheep.animalData = new Animal.AnimalData(AnimalKey.normal_sheep, level);
            sheep.properRanch = h.Ranch(1);
            sheep.SetProperRanch(false);
        }
        Assert.Equal(5, view.Variations.Count);
        // The count was raised from 2 to 7 behind the view's back, so an unchanged text shows that
        // no sheep made it refresh.
        Assert.Equal(before, view.Variations[0].textCount!.Content);

        // The view is still subscribed, so the sheep were passed over by their kind and not
        // because nobody was listening.
        Assert.True(EventManager.IsListening(EventIds.SetAnimalRanch, view));
        // Switching the tab must end the subscription and empty the level cards; otherwise a
        // hidden view would go on reacting to settled animals.
        page.toggleGroup[0].IsOn = true;
        Assert.False(EventManager.IsListening(EventIds.SetAnimalRanch, view));
        Assert.Empty(view.Variations);
        Assert.True(Category(page, "sheep").GameObject.ActiveSelf);
        Assert.False(Category(page, "unicorn").GameObject.ActiveSelf);
    }
}
