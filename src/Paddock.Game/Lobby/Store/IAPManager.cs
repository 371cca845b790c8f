using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Services.Purchases;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Store;

/// <summary>
/// The game's one contact with the purchase service: registers the products, reports their prices,
/// starts a purchase and grants what the service delivers.
/// </summary>
public sealed class IAPManager : Behaviour, IStoreListener
{
    public enum PID
    {
        package1 = 0, package2 = 1, package3 = 2, package4 = 3, package5 = 4, package6 = 5,
        jewel1 = 10, jewel2 = 11, jewel3 = 12, jewel4 = 13, jewel5 = 14, jewel6 = 15,
    }

    public const string NotReadyTerm = "UI_Lobby/Store_NotReady";
    public const string PendingTerm = "UI_Lobby/Store_Pending";
    public const string CancelTerm = "UI_Lobby/Store_CancelBuy";

    /// <summary>The purchase service; the local one unless a test or a platform build sets another.</summary>
    public static IPurchaseService? service;

    public IStoreController? m_StoreController;
    public string _buyPID = "";
    public Action? itemMethod;
    /// <summary>Shown in infinite-heart mode after such a product is granted.</summary>
    public IHeartDisplay? lobbyUIController;

    private bool _isInitializing;
    private bool _isPurchasing;
    // A store may deliver one transaction again (after a restart, say); it is granted once.
    private readonly HashSet<string> _grantedTransactions = new(StringComparer.Ordinal);

    public bool IsPurchasing => _isPurchasing;

    protected override void Awake() => InitializePurchasing();

    public void InitializePurchasing()
    {
        if (IsInitialized() || _isInitializing) return;
        _isInitializing = true;
        var ids = Enum.GetValues<PID>().Select(p => p.ToString()).ToList();
        (service ?? LocalPurchaseService.Instance).Initialize(ids, this);
    }

    public bool IsInitialized() => m_StoreController != null;

    public void OnInitialized(IStoreController controller)
    {
        _isInitializing = false;
        if (IsDestroyed) return;
        Log.Info("----IStoreController 호출----");
        m_StoreController = controller;
    }

    public void OnInitializeFailed(string reason)
    {
        _isInitializing = false;
        Log.Error("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    /// <summary>The price text the store reports; null (logged) while the store is not ready or lacks the product.</summary>
    public string? GetPrice(string productID)
    {
        if (!IsInitialized()) InitializePurchasing();
        var product = m_StoreController?.WithId(productID);
        if (product == null)
        {
            Log.Error("productID : " + productID + " 의 가격 정보 없음!");
            return null;
        }
        return product.LocalizedPriceString;
    }

    /// <summary>Starts the purchase of a product; the grant runs when the store delivers it. One purchase at a time.</summary>
    public void BuyProductID(int pidNum, Action method)
    {
        if (_isPurchasing)
        {
            // The one in progress keeps its record; the player is told to finish it first.
            PopUp.ShowNotiPopUp(Localization.Translate(PendingTerm), null, false);
            Log.Info("BuyProductID: a purchase is already in progress (" + _buyPID + ")");
            return;
        }
        _buyPID = ((PID)pidNum).ToString();
        itemMethod = method;
        if (m_StoreController == null)
        {
            PopUp.ShowNotiPopUp(Localization.Translate(NotReadyTerm), null, false);
            Log.Error("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController.WithId(_buyPID);
        if (product != null && product.AvailableToPurchase)
        {
            Log.Info(string.Format("Purchasing product asychronously: '{0}'", product.Id));
            _isPurchasing = true;
            m_StoreController.InitiatePurchase(product);
            return;
        }
        ShowBuyCancel();
        Log.Error("BuyProductID: " + _buyPID + "      FAIL. Not purchasing product, either is not found or is not available for purchase");
    }

    /// <summary>
    /// Grants what the delivered product names, once per transaction, and saves at once: the player has paid,
    /// so a crash before the quit must not lose it. An unknown product is answered without a grant.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        string id = args.PurchasedProduct.Id;
        if (id == _buyPID) _isPurchasing = false;
        if (!_grantedTransactions.Add(args.TransactionId))
        {
            Log.Info("ProcessPurchase: transaction " + args.TransactionId + " was granted before");
            return PurchaseProcessingResult.Complete;
        }
        Action? grant = null;
        if (string.Equals(id, _buyPID, StringComparison.Ordinal) && itemMethod != null)
        {
            grant = itemMethod;
            itemMethod = null;
        }
        else if (Enum.TryParse(id, false, out PID pid) && Enum.IsDefined(pid)
            && DataManager.i.storeItemDic.TryGetValue(pid, out var item))
        {
            var hud = lobbyUIController;
            grant = () => StorePage.Grant(item, hud);
        }
        if (grant == null)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_FailBuy"), null, false);
            Log.Error(string.Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            return PurchaseProcessingResult.Complete;
        }
        grant();
        Lobby.LobbySave.AfterEarning();
        PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_SuccessBuy"), null, false);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        // A refusal because another purchase waits leaves that one running.
        if (reason != PurchaseFailureReason.ExistingPurchasePending && product.Id == _buyPID)
        {
            _isPurchasing = false;
            itemMethod = null;
        }
        // The player's own "No" is a cancel, not a failure.
        if (reason == PurchaseFailureReason.UserCancelled) PopUp.ShowNotiPopUp(Localization.Translate(CancelTerm), null, false);
        else ShowBuyCancel();
        Log.Info(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason));
    }

    public void ShowBuyCancel() => PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/Store_FailBuy"), null, false);
}
