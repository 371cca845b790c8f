/*
 * Wraps Tweens.To for common properties, giving it a getter, a setter and the owning object as
 * target. The getter is read when the tween starts, after any delay, not when the method is
 * called, so the motion begins from the value of that moment. Binding to the GameObject lets the
 * runner kill the tween once the object is destroyed, and lets KillTweens find it. The returned
 * tween can still be given an ease, delay or loops.
 */
using System.Numerics;

namespace Paddock.Engine.Tweening;

/// <summary>Tweens of common properties, bound to the object they change.</summary>
public static class TweenShortcuts
{
    public static Tween TweenPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t.GameObject);

    public static Tween TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t.GameObject);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t.GameObject);

    /// <summary>
    /// One number for all three axes, so an uneven scale ends up even.
    /// </summary>
    public static Tween TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>
    /// Blends plain numbers and doesn't look for the shorter way round: 350 to 10 turns back
    /// through 180.
    /// </summary>
    public static Tween TweenRotation(this Transform t, float endDegrees, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, endDegrees, duration).SetTarget(t.GameObject);

    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t.GameObject);

    public static Tween TweenSize(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t.GameObject);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a TweenAlpha running on the
    /// same graphic.
    /// </summary>
    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.Color, v => g.Color = v, end, duration).SetTarget(g.GameObject);

    /// <summary>
    /// Reads the current colour at each step and replaces only its alpha, so red, green and blue
    /// may change meanwhile.
    /// </summary>
    public static Tween TweenAlpha(this Graphic g, float end, float duration) =>
        Tweens.To(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), end, duration).SetTarget(g.GameObject);

    public static Tween TweenFill(this Image i, float end, float duration) =>
        Tweens.To(() => i.FillAmount, v => i.FillAmount = v, end, duration).SetTarget(i.GameObject);

    public static Tween TweenColor(this SpriteRenderer s, Color end, float duration) =>
        Tweens.To(() => s.Color, v => s.Color = v, end, duration).SetTarget(s.GameObject);

    public static Tween TweenAlpha(this SpriteRenderer s, float end, float duration) =>
        Tweens.To(() => s.Color.A, v => s.Color = s.Color.WithAlpha(v), end, duration).SetTarget(s.GameObject);

    public static Tween TweenAlpha(this CanvasGroup g, float end, float duration) =>
        Tweens.To(() => g.Alpha, v => g.Alpha = v, end, duration).SetTarget(g.GameObject);

    public static Tween TweenOrthographicSize(this Camera c, float end, float duration) =>
        Tweens.To(() => c.OrthographicSize, v => c.OrthographicSize = v, end, duration).SetTarget(c.GameObject);

    /// <summary>
    /// Changes only the property; AudioSource.LateUpdate sends it to the voice, and Mute still
    /// silences it.
    /// </summary>
    public static Tween TweenVolume(this AudioSource a, float end, float duration) =>
        Tweens.To(() => a.Volume, v => a.Volume = v, end, duration).SetTarget(a.GameObject);

    /// <summary>A quick scale kick that settles back (a press or a hit).</summary>
    public static Tween PunchScale(this Transform t, float amount, float duration)
    {
        // Read at the call, not when the tween starts: this is the scale the kick returns to.
        var rest = t.LocalScale;
        var seq = Tweens.Sequence();
        // The two parts share the duration, 0.35 + 0.65 = 1. With scale 1, amount 0.2 and one
        // second, it grows to 1.2 in 0.35 s and is back at 1 after another 0.65 s.
        seq.Append(t.TweenScale(rest * (1f + amount), duration * 0.35f).SetEase(Ease.OutQuad));
        // OutBack runs a little past its end value before settling, which gives the rebound.
        seq.Append(t.TweenScale(rest, duration * 0.65f).SetEase(Ease.OutBack));
        // The sequence needs its own target, because KillTarget skips the tweens inside it.
        seq.SetTarget(t.GameObject);
        return seq;
    }

    /// <summary>
    /// Reaches everything bound to the GameObject, not just its transform: colour or volume tweens
    /// stop too. With complete, each jumps to its end first.
    /// </summary>
    public static void KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t.GameObject, complete);
}
