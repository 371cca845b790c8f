/*
 * Tells the listener's OnPurchaseFailed why a purchase brought nothing.
 */
namespace Paddock.Engine.Services.Purchases;

public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0, ExistingPurchasePending = 1, ProductUnavailable = 2, UserCancelled = 3, Unknown = 4,
}
