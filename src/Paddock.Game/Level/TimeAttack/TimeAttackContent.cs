/*
 * Lays out the time-attack clock in code and passes its parts to the TimeAttackTimer on the same
 * root. LevelHudHooks gives Template to the HUD. The timer's Start then fades and slides the root
 * in, and its Update narrows the gauge mask and rewrites the seconds.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.TimeAttack;

/// <summary>
/// The clock view of a time-attack level: a stopwatch with the seconds left where the turn box stands
/// in other levels, and the shrinking gauge across the top of the board. It slides down from above.
/// </summary>
public static class TimeAttackContent
{
    /// <summary>
    /// With the pivot on the top edge, the 440-high root still reaches 120 below its parent's top
    /// here; the timer's zero starting alpha is what hides that part.
    /// </summary>
    public const float HiddenY = 320f;
    public const float GaugeFrameHeight = 124f;

    public static readonly Template Template = new("TimeAttackTimer", Build);

    private static GameObject Build()
    {
        var root = GameObject.CreateUI("TimeAttackTimer");
        var rect = root.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(1080, 440);
        rect.AnchoredPosition = new Vector2(0, HiddenY);
        var group = root.AddComponent<CanvasGroup>();
        var timer = root.AddComponent<TimeAttackTimer>();
        timer.canvasGroup = group;
        // Replaces the timer's default of 140 before Start reads it, so the root comes to rest
        // level with its parent's top.
        timer.shownY = 0f;

        var frame = Ui.Image("GaugeFrame", rect, new Vector2(0.5f, 1f), new Vector2(0, -362),
            new Vector2(TimeAttackTimer.gaugeWidth + 44, GaugeFrameHeight), LevelEndSpriteKeys.GaugeFrame);
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = LevelEndSpriteKeys.GaugeBorder;
        frame.RaycastTarget = false;

        var mask = Ui.Rect("GaugeBarMask", frame.Transform, new Vector2(0f, 0.5f), new Vector2(22, 4),
            new Vector2(TimeAttackTimer.gaugeWidth, TimeAttackTimer.GaugeHeight));
        // The left pivot keeps the left end fixed while SetGauge changes the width: at half the
        // time the mask is 378 wide and only its right edge has moved.
        mask.Pivot = new Vector2(0f, 0.5f);
        mask.GameObject.AddComponent<Mask>();
        timer.gaugeBarMask = mask;
        // Stays at full width, so the mask cuts it off instead of squeezing the sprite.
        var fill = Ui.Image("GaugeFill", mask, new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(TimeAttackTimer.gaugeWidth, TimeAttackTimer.GaugeHeight), LevelEndSpriteKeys.GaugeFill);
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.Type = ImageType.Sliced;
        fill.SliceBorder = LevelEndSpriteKeys.GaugeBorder;
        fill.RaycastTarget = false;

        var clock = PageFrame.Icon("Stopwatch", rect, new Vector2(-395, -190), 230, LevelEndSpriteKeys.Clock);
        clock.RectTransform.AnchorMin = clock.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        timer.textRemianTime = PageFrame.Figure("RemainTime", clock.Transform, new Vector2(0, -12), new Vector2(140, 90), 76, Color.FromHex("#0B3F5C"));
        return root;
    }
}
