using Paddock.Game.Widgets;

namespace Paddock.Game.TutorialKit;

/// <summary>Where a tutorial's canvases stand among the game's: the lessons and the pages they lie over share these.</summary>
public static class TutorialOrders
{
    /// <summary>Over the pages and the HUD, under the popups; a step that must touch a popup lifts its canvas above them.</summary>
    public const int Task = 450;
    public const int TaskOverPopup = PopupBuilder.SortingOrder + 101;
    /// <summary>The dialogue covers everything but the advertisement card.</summary>
    public const int Dialogue = 900;
}
