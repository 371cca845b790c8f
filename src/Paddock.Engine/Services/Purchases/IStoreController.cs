namespace Paddock.Engine.Services.Purchases;

/// <summary>The purchase service once initialised: its products and the start of a purchase.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    /// <summary>The product of an id; null when the service offers none.</summary>
    Product? WithId(string id);

    /// <summary>Starts a purchase; its outcome reaches the listener later (ProcessPurchase or OnPurchaseFailed).</summary>
    void InitiatePurchase(Product product);
}
