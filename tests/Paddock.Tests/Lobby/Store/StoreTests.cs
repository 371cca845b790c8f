/*
 * Covers the store from its cards to the granted goods. Tests with the default service answer its
 * question popup, while those with ScriptedStore deliver purchases by hand or leave the store
 * silent. Most effects are read from the play data after a frame has run, because a confirmed
 * purchase is not granted at once. Other tests skip the purchase service and call the page's
 * grant, jewel payment and advertisement methods directly. Tests that change the static language
 * put English back in a finally block.
 */
using Paddock.Engine;
using static Paddock.Game.Lobby.Store.IAPManager;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Services;
using Paddock.Game.Services.Purchases;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby.Store;

public class StoreTests
{
    [Theory]
    [InlineData("English", "Free")]
    [InlineData("Korean", "무료")]
    public void Every_product_shows_free_as_its_price_in_the_player_s_language(string language, string free)
    {
        // The store stays closed until the language is set, so its cards are written in that
        // language from the start.
        using var store = new StoreHost(open: false);
        Localization.CurrentLanguage = language;
        try
        {
            store.Open();
            Assert.All(Enum.GetValues<PID>(), pid => Assert.Equal(free, store.Price(pid)));
            Assert.Equal(12, store.Page.textPricePackage.Count + store.Page.textPriceJewel.Count);
        }
        finally { Localization.CurrentLanguage = "English"; }
    }

    // Hammers and shuffles appear as the items the player knows from the board; a pack of one item shows it.
    [Theory]
    [InlineData(PID.package5, LevelEndSpriteKeys.ItemDestroy, new[] { LevelEndSpriteKeys.ItemDestroy })]
    [InlineData(PID.package6, LevelEndSpriteKeys.ItemShuffle, new[] { LevelEndSpriteKeys.ItemShuffle })]
    [InlineData(PID.package1, EconomySpriteKeys.Package, new[] { SpriteKeys.IconJewel, SpriteKeys.IconHeart, LevelEndSpriteKeys.ItemDestroy, LevelEndSpriteKeys.ItemShuffle })]
    public void A_card_draws_the_items_as_they_are_on_the_board(PID pid, string picture, string[] icons)
    {
        using var store = new StoreHost();
        var card = store.Card(pid).Transform;
        Assert.Equal(picture, card.Find("Picture")!.GameObject.GetComponent<Image>()!.SpriteKey);
        // Compares the sequence, so the order of the icons on the card counts as well as the set.
        Assert.Equal(icons, card.Find("Contents")!.Children.Select(p => p.Find("Icon")!.GameObject.GetComponent<Image>()!.SpriteKey));
    }

    // Long times read in hours, a shorter one in minutes with a word (a bare "m" beside money reads as million).
    [Theory]
    [InlineData("English", PID.package3, new[] { "300", "3h", "5", "5" })]
    [InlineData("Korean", PID.package3, new[] { "300", "3시간", "5", "5" })]
    [InlineData("English", PID.package4, new[] { "5", "30 min" })]
    [InlineData("English", PID.jewel6, new[] { "10,000" })]
    public void A_card_writes_its_amounts_with_their_units(string language, PID pid, string[] amounts)
    {
        using var store = new StoreHost(open: false);
        Localization.CurrentLanguage = language;
        try
        {
            store.Open();
            // One text is read from each part of the card, in child order; package3 must give its
            // four amounts in the order listed.
            var parts = store.Card(pid).Transform.Find("Contents")!.Children
                .Select(p => p.Find("Amount")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal(amounts, parts);
        }
        finally { Localization.CurrentLanguage = "English"; }
    }

    [Fact]
    public void A_confirmed_purchase_is_granted_once_on_a_later_frame_and_saved_at_once()
    {
        using var store = new StoreHost();
        double jewels = store.Play.jewel;

        store.Buy(PID.jewel2);
        // The first popup is the service's question, which must name the product and its price.
        var question = store.Shown!;
        Assert.Contains(Localization.Translate("UI_Lobby/Store_jewel2"), question.Message);
        Assert.Contains("free", question.Message);
        question.SelectYes();
        // Answering yes changes nothing yet; the 300 jewels arrive with the next frame.
        Assert.Equal(jewels, store.Play.jewel);

        store.Frame();
        Assert.Equal(jewels + 300, store.Play.jewel);
        // Read from the stored text rather than from memory, with no further step in between, so
        // the grant itself must lead to a save.
        Assert.Equal(jewels + 300, store.Saved().playData.jewel);
        Assert.Equal(Localization.Translate("UI_Lobby/Store_SuccessBuy"), store.Shown!.Message);
        store.Shown!.SelectYes();
        // A second of further frames would reveal a repeated grant or a late popup.
        store.Lobby.Seconds(1);
        Assert.Equal(jewels + 300, store.Play.jewel);
        Assert.Null(store.Shown);
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing_and_says_so()
    {
        using var store = new StoreHost();
        double jewels = store.Play.jewel;

        store.Buy(PID.package3);
        store.Shown!.SelectNo();
        store.Frame();

        Assert.Equal(jewels, store.Play.jewel);
        // Both the purchasing flag and the pending grant must be cleared, or the cancelled
        // purchase would still count as under way.
        Assert.False(store.Iap.IsPurchasing);
        Assert.Null(store.Iap.itemMethod);
        Assert.Equal(Localization.Translate(IAPManager.CancelTerm), store.Shown!.Message);
    }

    [Fact]
    public void A_purchase_waiting_for_its_answer_blocks_a_second_and_only_the_first_is_granted()
    {
        using var store = new StoreHost();
        double jewels = store.Play.jewel;

        store.Buy(PID.jewel1);
        // Calls the page directly, since the question popup is already open. The stored product
        // must stay jewel1, and the second popup is the notice that a purchase is pending.
        store.Page.TouchItemBtn((int)PID.jewel6);
        Assert.Equal(PID.jewel1.ToString(), store.Iap._buyPID);
        Assert.Equal(2, PopUp.totalPopup.Count);

        // Shown is still the question for jewel1, so yes confirms the first purchase and adds 100
        // jewels, not the amount of jewel6.
        store.Shown!.SelectYes();
        store.Frame();
        Assert.Equal(jewels + 100, store.Play.jewel);
        Assert.Contains(PopUp.totalPopup, p => p.Message == Localization.Translate(PendingTerm));
    }

    [Fact]
    public void A_delivery_is_granted_by_the_product_it_names_and_once_per_transaction()
    {
        var service = new ScriptedStore();
        using var store = new StoreHost(service);
        double jewels = store.Play.jewel;
        store.Buy(PID.jewel1);
        Assert.Equal("jewel1", service.Initiated.Single().Id);

        // The purchase begun was jewel1 but the delivery names jewel3, so 700 jewels are due.
        // Repeating t1 adds nothing, and jewel1 under t2 adds its 100, which makes 800.
        service.Deliver("jewel3", "t1");
        Assert.Equal(jewels + 700, store.Play.jewel);
        service.Deliver("jewel3", "t1");
        Assert.Equal(jewels + 700, store.Play.jewel);
        service.Deliver("jewel1", "t2");
        Assert.Equal(jewels + 800, store.Play.jewel);
        Assert.Null(store.Iap.itemMethod);

        // An unknown product is answered with Complete and leaves only a log entry; the jewels
        // stay at 800.
        Assert.Equal(PurchaseProcessingResult.Complete, service.Deliver("coins9", "t3"));
        Assert.Equal(jewels + 800, store.Play.jewel);
        Assert.True(Log.Contains("ProcessPurchase: FAIL. Unrecognized product: 'coins9'"));
    }

    [Fact]
    public void A_store_that_never_answers_leaves_the_page_usable()
    {
        using var store = new StoreHost(new ScriptedStore { AnswersInitialisation = false });

        // With no answer there are no prices, so each card shows a dash and the missing price is
        // logged.
        Assert.All(Enum.GetValues<PID>(), pid => Assert.Equal("-", store.Price(pid)));
        Assert.True(Log.Contains("productID : jewel6 의 가격 정보 없음!"));
        store.Buy(PID.package1);
        Assert.Equal(Localization.Translate(NotReadyTerm), store.Shown!.Message);
        // The notice is closed first, so that the back key reaches the page and not the popup.
        store.Shown!.SelectYes();
        store.Frame();

        store.Lobby.Host.Pointer.PressBack();
        store.Frame();
        store.Frame();
        Assert.Null(GameObject.Find("StorePage(Clone)"));
        Assert.False(GameManager.isLockCamera);
    }

    /// <summary>
    /// A negative remainder counts as zero: -5000 gives 0 + 3600 = 3600, while 100 gives 100 + 3600
    /// = 3700.
    /// </summary>
    [Theory]
    [InlineData(-5000, 3600)]
    [InlineData(-1, 3600)]
    [InlineData(0, 3600)]
    [InlineData(100, 3700)]
    public void Bought_infinite_hearts_add_to_what_is_left_counted_from_zero(int left, int after)
    {
        using var store = new StoreHost(prepare: d => d.playData.infinityHeartTime = left);
        var hud = GameObject.FindObjectOfType<LobbyUIController>()!;

        StorePage.Grant(new StoreItem { infinityHeartTime = 3600 }, hud);

        Assert.Equal(after, store.Play.infinityHeartTime);
        // The second heart group is the one shown while infinite hearts run, and the first must
        // give way to it.
        Assert.True(hud.heartModeUIGroup[1].ActiveSelf);
        Assert.False(hud.heartModeUIGroup[0].ActiveSelf);
    }

    [Fact]
    public void A_grant_gives_only_its_parts_and_hearts_stay_within_the_maximum()
    {
        using var store = new StoreHost(prepare: d => d.playData.heart = 5);
        // The list collects the events and also serves as the owner handed to Listen.
        var told = new List<string>();
        foreach (string id in new[] { EventIds.SetJewel, EventIds.SetHeart })
            EventManager.Listen(id, told, (e, _, _) => told.Add(e));
        int shuffle = store.Play.itemShuffle, destroy = store.Play.itemBreak;
        double jewels = store.Play.jewel;

        store.Page.GetAllItem(new StoreItem { itemTornado = 3 });
        // itemTornado feeds itemShuffle, and itemShootingStar below feeds itemBreak; the names
        // differ between table and save.
        Assert.Equal((shuffle + 3, destroy, jewels), (store.Play.itemShuffle, store.Play.itemBreak, store.Play.jewel));
        Assert.Empty(told);

        // A part-run timer makes the reset visible: the hearts are already at 5, so the grant adds
        // none, yet the timer must return from 12 to its full charge time.
        store.Play.remainHeartTime = 12;
        store.Page.GetAllItem(new StoreItem { heart = 5, itemShootingStar = 2 });
        Assert.Equal(5, store.Play.heart);
        Assert.Equal(store.Play.chargeHeartTime, store.Play.remainHeartTime);
        Assert.Equal(destroy + 2, store.Play.itemBreak);
        // The jewel event must be absent and the heart event must come exactly once, since the
        // list holds both kinds.
        Assert.Equal(new[] { EventIds.SetHeart }, told);
    }

    /// <summary>
    /// The limit is inclusive: 50 jewels buy a product for 50 and leave 0, while 49 are kept and
    /// the popup asks for more.
    /// </summary>
    [Theory]
    [InlineData(50f, 49f, false)]
    [InlineData(50f, 50f, true)]
    public void A_product_for_jewels_is_bought_only_with_enough_jewels(float price, float owned, bool bought)
    {
        using var store = new StoreHost(prepare: d => d.playData.jewel = owned);
        int shuffle = store.Play.itemShuffle;

        store.Page.BuyByGameMoney(new StoreItem { priceType = StoreItem.PriceType.jewel, price = price, itemTornado = 1 });

        Assert.Equal(bought ? owned - price : owned, store.Play.jewel);
        Assert.Equal(bought ? shuffle + 1 : shuffle, store.Play.itemShuffle);
        Assert.Equal(Localization.Translate(bought ? "UI_Lobby/Store_SuccessBuy" : "UI_Lobby/Store_NeedCrystal"), store.Shown!.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advertisement_button_is_enabled_only_while_the_daily_reward_is_left(bool left)
    {
        using var store = new StoreHost(open: false);
        // Set before Open, so the page meets the flag when it first draws the button.
        PlayDataManager.i.userData.isRemainJewelAds = left;
        store.Open();
        var button = store.Page.btnJewelAds!;
        Assert.Equal(left, button.Interactable);
        // A used reward must not look ready: the button greys and says when it comes back.
        Assert.Equal(left ? SpriteKeys.ButtonWide : CanActLook.GreyKey(SpriteKeys.ButtonWide), button.GetComponent<Image>()!.SpriteKey);
        Assert.Equal(Localization.Translate(left ? StorePage.WatchAdTerm : StorePage.AdTomorrowTerm),
            button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Queued_confirmations_of_the_advertisement_pay_once()
    {
        using var store = new StoreHost(open: false);
        PlayDataManager.i.userData.isRemainJewelAds = true;
        store.Open();
        double jewels = store.Play.jewel;

        // Queues several confirmations and rewards while the daily reward is still left, so paying
        // must check the flag at the moment of the grant and not only when the button is touched.
        store.Page.TouchAdBtn();
        store.Page.TouchAdBtn();
        store.Page.RewardAd();
        store.Page.RewardAd();
        // Answers popups until none is shown; the frame after each answer lets the next one in the
        // queue appear.
        while (store.Shown is { } popup)
        {
            popup.SelectYes();
            store.Frame();
        }

        Assert.Equal(jewels + StorePage.AdJewels, store.Play.jewel);
        Assert.False(PlayDataManager.i.userData.isRemainJewelAds);
        Assert.False(store.Page.btnJewelAds!.Interactable);
    }

    /// <summary>
    /// The particle depends on the last syllable. 팩 ends in a consonant and takes 을, 니 ends in a
    /// vowel and takes 를, and a name in Latin letters gets both forms.
    /// </summary>
    [Theory]
    [InlineData("초원 팩", "을")]
    [InlineData("보석 주머니", "를")]
    [InlineData("Pack", "을(를)")]
    public void The_korean_question_joins_the_product_name_with_the_right_particle(string name, string particle) =>
        Assert.Equal(particle, LocalPurchaseService.ObjectParticle(name));
}
