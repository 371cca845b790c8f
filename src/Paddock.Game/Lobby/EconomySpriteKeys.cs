namespace Paddock.Game.Lobby;

/// <summary>The sprite keys of the store, the collection and the money flights.</summary>
public static class EconomySpriteKeys
{
    public const string Package = "Economy/package";
    public const string JewelPile = "Economy/jewel_pile";
    public const string Lock = "Economy/lock";
    public const string Book = "Economy/book";
    public const string Shop = "Economy/shop";
    public const string Gauge = "Economy/gauge";
    public const string GaugeFill = "Economy/gauge_fill";
    public const string Arrow = "Economy/arrow";
    public const string Card = "Economy/card";
    public const string Tab = "Economy/tab";
}
