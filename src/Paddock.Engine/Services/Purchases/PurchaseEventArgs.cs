namespace Paddock.Engine.Services.Purchases;

/// <summary>One delivered purchase: the product and the transaction that paid for it.</summary>
public sealed record PurchaseEventArgs(Product PurchasedProduct, string TransactionId);
