namespace Paddock.Engine.Services.Purchases;

/// <summary>A consumable product of the purchase service.</summary>
public sealed class Product
{
    private readonly Func<string> _price;

    public Product(string id, string storeSpecificId, bool availableToPurchase, Func<string> localizedPrice)
    {
        Id = id;
        StoreSpecificId = storeSpecificId;
        AvailableToPurchase = availableToPurchase;
        _price = localizedPrice;
    }

    public string Id { get; }
    public string StoreSpecificId { get; }
    public bool AvailableToPurchase { get; }

    /// <summary>The price as the store shows it, in the player's language.</summary>
    public string LocalizedPriceString => _price();
}
