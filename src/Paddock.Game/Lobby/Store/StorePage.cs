using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Store;

/// <summary>The store: product cards bought through the purchase service, a product for jewels, and the daily advertisement.</summary>
public sealed class StorePage : Behaviour
{
    public const float AdJewels = 10f;
    public const string WatchAdTerm = "UI_Lobby/Store_WatchAd";
    public const string AdTomorrowTerm = "UI_Lobby/Store_AdTomorrow";

    public IAPManager? _iAPManager;
    public IHeartDisplay? _lobbyUIController;
    public Button? btnJewelAds;
    public List<Text> textPricePackage = new();
    public List<Text> textPriceJewel = new();
    public Dictionary<IAPManager.PID, StoreItem> itemDic = new();

    private static UserData userData => PlayDataManager.i.userData;

    public void InitializePage(IHeartDisplay? lobbyUIController, IAPManager? iAPManager)
    {
        _lobbyUIController = lobbyUIController;
        _iAPManager = iAPManager;
        if (itemDic.Count == 0) itemDic = DataManager.i.storeItemDic;
        SetAdsButton();
        SetLocalizedPrice();
    }

    public void SetAdsButton()
    {
        if (btnJewelAds == null) return;
        bool left = userData.isRemainJewelAds;
        btnJewelAds.Interactable = left;
        // Once today's reward is taken the button must not look ready: it greys and says when it returns.
        CanActLook.Show(btnJewelAds.GameObject, left);
        if (btnJewelAds.Transform.Find("Label")?.GameObject.GetComponent<LocalizedLabel>() is { } label)
        {
            label.termKey = left ? WatchAdTerm : AdTomorrowTerm;
            label.Refresh();
        }
    }

    /// <summary>Each label shows the store's price; a price the store cannot tell shows a dash, and the other labels still fill.</summary>
    public void SetLocalizedPrice()
    {
        for (int i = 0; i < textPricePackage.Count; i++) textPricePackage[i].Content = PriceText((IAPManager.PID)i);
        for (int i = 0; i < textPriceJewel.Count; i++) textPriceJewel[i].Content = PriceText((IAPManager.PID)(i + 10));
    }

    private string PriceText(IAPManager.PID pid)
    {
        if (itemDic.TryGetValue(pid, out var item) && item.priceType == StoreItem.PriceType.jewel)
            return Converter.JewelText(item.price);
        return _iAPManager?.GetPrice(pid.ToString()) ?? "-";
    }

    /// <summary>A product card: bought for jewels when its record says so, else through the purchase service.</summary>
    public void TouchItemBtn(int itemOrder)
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        if (!itemDic.TryGetValue((IAPManager.PID)itemOrder, out var item))
        {
            Log.Error("StorePage: no store item for " + itemOrder);
            return;
        }
        if (item.priceType == StoreItem.PriceType.jewel)
        {
            BuyByGameMoney(item);
            return;
        }
        if (_iAPManager == null)
        {
            PopUp.ShowNotiPopUp(Localization.Translate(IAPManager.NotReadyTerm), null, false);
            return;
        }
        _iAPManager.BuyProductID(itemOrder, () => GetAllItem(item));
    }

    public void BuyByGameMoney(StoreItem storeItem)
    {
        if (!IsEnoughJewel(storeItem.price))
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_NeedCrystal"), null, false);
            return;
        }
        PlayDataManager.i.UseJewel(storeItem.price);
        PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_SuccessBuy"), null, false);
        GetAllItem(storeItem);
    }

    public bool IsEnoughJewel(float itemPrice) => itemPrice <= PlayDataManager.i.playData.jewel;

    public void GetAllItem(StoreItem storeItem) => Grant(storeItem, _lobbyUIController);

    /// <summary>
    /// Grants a product's parts above 0. Infinite hearts add to what is left, counted from 0 when the
    /// counter has already run out, so bought time is never swallowed by a long-expired counter.
    /// </summary>
    public static void Grant(StoreItem storeItem, IHeartDisplay? hud)
    {
        var data = PlayDataManager.i;
        if (storeItem.jewel > 0) data.GetJewel(storeItem.jewel);
        if (storeItem.heart > 0) data.GetHeart(storeItem.heart);
        if (storeItem.itemShootingStar > 0) data.playData.itemBreak += storeItem.itemShootingStar;
        if (storeItem.itemTornado > 0) data.playData.itemShuffle += storeItem.itemTornado;
        if (storeItem.infinityHeartTime > 0)
        {
            data.playData.infinityHeartTime = (int)Math.Min((long)Math.Max(data.playData.infinityHeartTime, 0) + storeItem.infinityHeartTime, SaveValidator.MaxInfinityHeartTime);
            if (hud is Component shown && shown.IsAlive())
            {
                hud.ShowHeartMode(true);
                hud.SetInifinityHeartTimer(data.playData.infinityHeartTime);
            }
        }
    }

    /// <summary>Asks before the daily advertisement; a second confirmation left in the queue pays nothing more.</summary>
    public void TouchAdBtn()
    {
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        if (!userData.isRemainJewelAds) return;
        PopUp.ShowPopUp(Localization.Translate("UI_Lobby/Store_CheckShowAds"), "", () =>
        {
            if (!userData.isRemainJewelAds) return;
            AdManager.i.SetReward(RewardAd);
            AdManager.i.ShowAds();
        });
    }

    /// <summary>The advertisement's reward: once a day, however often it is reported.</summary>
    public void RewardAd()
    {
        if (!userData.isRemainJewelAds) return;
        userData.isRemainJewelAds = false;
        PlayDataManager.i.GetJewel(AdJewels);
        Lobby.LobbySave.AfterEarning();
        if (!IsDestroyed) SetAdsButton();
    }

    public void TouchClosePage() => PageStack.Close(GameObject);
}
