namespace Paddock.Engine.Services.Purchases;

/// <summary>The platform's in-app purchases: registers the products and reports to the listener.</summary>
public interface IPurchaseService
{
    /// <summary>Registers consumable products by id; the listener hears OnInitialized or OnInitializeFailed later.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
}
