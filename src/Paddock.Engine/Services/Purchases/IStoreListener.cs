namespace Paddock.Engine.Services.Purchases;

/// <summary>What the purchase service tells the game; always called on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);
    void OnInitializeFailed(string reason);

    /// <summary>A product was paid for; the game grants it and answers Complete.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
