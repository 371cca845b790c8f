namespace Paddock.Game.Widgets;

/// <summary>Sprite keys of the item buttons, the time-attack clock, the end-of-level pages and the heart refill page.</summary>
public static class LevelEndSpriteKeys
{
    public const string ItemDestroy = "Item/destroy";
    public const string ItemShuffle = "Item/shuffle";
    public const string ItemSlot = "Item/slot";
    public const string BadgeCount = "Item/badge_count";
    public const string BadgePlus = "Item/badge_plus";

    public const string Clock = "Clock/stopwatch";
    public const string GaugeFrame = "Clock/gauge_frame";
    public const string GaugeFill = "Clock/gauge_fill";

    public const string ButtonAds = "Result/button_ads";
    public const string AdsIcon = "Result/ads_icon";
    public const string Rays = "Result/rays";
    public const string Star = "Result/star";
    public const string AnimalSlot = "Result/animal_slot";

    /// <summary>Nine-slice border of the sliced pills (the ad button), in units.</summary>
    public const float PillBorder = 76f;
    public const float GaugeBorder = 40f;
}
