/*
 * Builds the clock view of a time-attack level and hands its moving parts to the TimeAttackTimer
 * component on the view's root. Create instantiates the template under the HUD, and Build supplies
 * the object tree behind that template. Build assigns the canvas group, the gauge mask and the
 * seconds label to the timer's fields, so a part that is replaced here must be assigned again.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Level;

namespace Paddock.Game;

/// <summary>The clock view of a time-attack level: a stopwatch with the seconds left beside a shrinking gauge.</summary>
public static class TimeAttackContent
{
    public const float HiddenY = -300f;

    public static readonly Template Template = new("TimeAttackTimer", Build);

    /// <summary>Makes the clock view as the first child of the HUD's canvas, drawn beneath the rest; it starts at once.</summary>
    public static TimeAttackTimer Create(Transform hud)
    {
        var view = Template.Instantiate<TimeAttackTimer>(hud);
        view.Transform.SetSiblingIndex(0);
        return view;
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateUI("TimeAttackTimer");
        var rect = root.RectTransform;
        // Anchor and pivot both sit at the bottom centre, so HiddenY places the bottom edge: at
        // -300 with a height of 200, the top edge is at -100, wholly below the parent's bottom
        // edge.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(1000, 200);
        rect.AnchoredPosition = new Vector2(0, HiddenY);
        var group = root.AddComponent<CanvasGroup>();
        var timer = root.AddComponent<TimeAttackTimer>();
        timer.canvasGroup = group;

        // The extra 44 of width leaves 22 on each side of the mask, which is inset by 22 from the
        // left.
        var frame = Ui.Image("GaugeFrame", rect, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(TimeAttackTimer.gaugeWidth + 44, 144),
            LevelEndSpriteKeys.GaugeFrame);
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = LevelEndSpriteKeys.GaugeBorder;
        frame.RaycastTarget = false;

        var mask = Ui.Rect("GaugeBarMask", frame.Transform, new Vector2(0f, 0.5f), new Vector2(22, 0),
            new Vector2(TimeAttackTimer.gaugeWidth, TimeAttackTimer.GaugeHeight));
        // With the pivot on the left edge, a change of width moves only the right end.
        mask.Pivot = new Vector2(0f, 0.5f);
        mask.GameObject.AddComponent<Mask>();
        timer.gaugeBarMask = mask;
        // The fill keeps its own full size inside the mask, so a narrower mask cuts it off instead
        // of squeezing its rounded artwork.
        var fill = Ui.Image("GaugeFill", mask, new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(TimeAttackTimer.gaugeWidth, TimeAttackTimer.GaugeHeight), LevelEndSpriteKeys.GaugeFill);
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.Type = ImageType.Sliced;
        fill.SliceBorder = LevelEndSpriteKeys.GaugeBorder;
        fill.RaycastTarget = false;

        var clock = PageFrame.Icon("Stopwatch", rect, new Vector2(-400, 8), 200, LevelEndSpriteKeys.Clock);
        timer.textRemianTime = PageFrame.Figure("RemainTime", clock.Transform, new Vector2(0, -8), new Vector2(130, 80), 64, Color.FromHex("#0B3F5C"));
        return root;
    }
}
