namespace Paddock.Engine;

/// <summary>One delivered purchase: the product and the transaction that paid for it.</summary>
public sealed record PurchaseEventArgs(Product PurchasedProduct, string TransactionId);
