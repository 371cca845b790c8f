using System.Collections;
using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Widgets;

namespace Paddock.Game.Services.Purchases;

/// <summary>
/// The desktop's stand-in for a store: no network and no money, ever. Every product costs "Free"; a purchase
/// asks the player to confirm in their language, and a yes delivers the product on a later frame, a no
/// reports a cancelled purchase. One purchase at a time: a second asked for meanwhile fails at once.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService, IStoreController
{
    public const string FreeTerm = "UI_Lobby/Store_Free";
    public const string ConfirmTerm = "UI_Lobby/Store_ConfirmFree";

    public static LocalPurchaseService Instance { get; } = new();

    private readonly List<Product> _products = new();
    private IStoreListener? _listener;
    private Product? _pending;
    private int _transactions;

    public IReadOnlyList<Product> Products => _products;

    /// <summary>The purchase waiting for the player's answer or its delivery; null when none.</summary>
    public Product? Pending => _pending;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        _listener = listener;
        _pending = null;
        _products.Clear();
        foreach (string id in productIds)
            _products.Add(new Product(id, "local." + id, true, () => Localization.Translate(FreeTerm)));
        // A real store answers asynchronously; so does this one, a frame later.
        Later(() => listener.OnInitialized(this));
    }

    public Product? WithId(string id) => _products.Find(p => p.Id == id);

    public void InitiatePurchase(Product product)
    {
        var listener = _listener;
        if (listener == null) return;
        if (_pending != null)
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        _pending = product;
        string name = ProductName(product.Id);
        string question = string.Format(CultureInfo.InvariantCulture, Localization.Translate(ConfirmTerm), name, name + ObjectParticle(name));
        PopUp.ShowPopUp(question, "", () => Later(() => Finish(listener, product, true)), () => Later(() => Finish(listener, product, false)));
    }

    private void Finish(IStoreListener listener, Product product, bool bought)
    {
        if (_pending != product) return;
        _pending = null;
        if (!bought)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            return;
        }
        _transactions++;
        listener.ProcessPurchase(new PurchaseEventArgs(product, "local-" + _transactions.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The product's name as the store card shows it.</summary>
    public static string ProductName(string productId) => Localization.Translate("UI_Lobby/Store_" + productId);

    /// <summary>The Korean object particle that follows a name: 을 after a final consonant, 를 after a vowel.</summary>
    public static string ObjectParticle(string name)
    {
        char last = name.Length > 0 ? name[^1] : ' ';
        if (last < '\uAC00' || last > '\uD7A3') return "을(를)";
        return (last - 0xAC00) % 28 == 0 ? "를" : "을";
    }

    private static void Later(Action action) => LocalPurchaseRunner.i.StartCoroutine(NextFrame(action));

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
