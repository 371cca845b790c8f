/*
 * Stands in for a shop in the purchase tests and leaves the timing to them. Initialize keeps the
 * listener and builds the products, InitiatePurchase only records the request, and nothing reaches
 * the game until a test calls Deliver.
 */
using Paddock.Engine;

namespace Paddock.Tests.Lobby.Store;

/// <summary>A purchase service the test drives: it answers initialisation only when told, and delivers what the test says.</summary>
public sealed class ScriptedStore : IPurchaseService, IStoreController
{
    private readonly List<Product> _products = new();
    public IStoreListener? Listener { get; private set; }
    public List<Product> Initiated { get; } = new();
    public bool AnswersInitialisation { get; init; } = true;

    public IReadOnlyList<Product> Products => _products;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        Listener = listener;
        // The price text is built from the id's length, so jewel1 costs $6.
        foreach (string id in productIds) _products.Add(new Product(id, "test." + id, true, () => "$" + id.Length));
        if (AnswersInitialisation) listener.OnInitialized(this);
    }

    public Product? WithId(string id) => _products.Find(p => p.Id == id);

    public void InitiatePurchase(Product product) => Initiated.Add(product);

    /// <summary>
    /// Needs Initialize first, because the listener is set there. An id outside the catalogue gets
    /// a product made on the spot, so the listener can be tested with unknown products.
    /// </summary>
    public PurchaseProcessingResult Deliver(string id, string transaction) =>
        Listener!.ProcessPurchase(new PurchaseEventArgs(WithId(id) ?? new Product(id, id, true, () => ""), transaction));
}
