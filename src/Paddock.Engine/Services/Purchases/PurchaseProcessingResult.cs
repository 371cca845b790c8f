/*
 * The listener's answer from ProcessPurchase; Complete, being zero, is also the default.
 */
namespace Paddock.Engine.Services.Purchases;

public enum PurchaseProcessingResult { Complete = 0, Pending = 1 }
