namespace Paddock.Game.Widgets;

/// <summary>Sprite keys of the popups, the advertisement card and the close buttons.</summary>
public static class PopupSpriteKeys
{
    /// <summary>The wide red button of a "no" answer, nine-sliced like <see cref="SpriteKeys.ButtonWide"/>.</summary>
    public const string ButtonWideRed = "UI/button_wide_red";
    /// <summary>A round red button with a white cross.</summary>
    public const string ButtonClose = "UI/button_close";
    /// <summary>The sun-burst behind an advertisement card.</summary>
    public const string AdBackdrop = "Ads/backdrop";
    /// <summary>The small round badge that holds the countdown.</summary>
    public const string AdBadge = "Ads/badge";
}
