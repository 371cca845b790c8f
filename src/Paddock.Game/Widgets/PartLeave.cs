using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// Puts away a part that stays in its scene (a small menu, a button, a bar, a bubble) with a motion instead
/// of in one frame. From the first frame it takes no touches; it is switched off when the motion ends. Shown
/// again on its way out (or its motion killed), it stays on and takes touches again.
/// </summary>
public sealed class PartLeave : Component
{
    private Tween? _motion;
    private bool _wasInteractable, _wasBlocking;

    /// <summary>On, and not on its way out.</summary>
    public static bool IsShown(GameObject? part) => part != null && part.ActiveSelf && !IsLeaving(part);

    public static bool IsLeaving(GameObject? part) => part?.GetComponent<PartLeave>() is { _motion.IsActive: true };

    /// <summary>
    /// Plays the motion the part leaves with, then switches it off and lets <paramref name="atRest"/> put back
    /// its resting look for the next time it shows. A part already off, or out of sight, goes at once.
    /// </summary>
    public static void Hide(GameObject? part, Func<Tween> motion, Action? atRest = null)
    {
        if (part == null || !part.ActiveSelf || IsLeaving(part)) return;
        if (!part.ActiveInHierarchy)
        {
            part.SetActive(false);
            atRest?.Invoke();
            return;
        }
        var leave = part.GetComponent<PartLeave>() ?? part.AddComponent<PartLeave>();
        var group = part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>();
        leave._wasInteractable = group.Interactable;
        leave._wasBlocking = group.BlocksRaycasts;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var tween = motion();
        leave._motion = tween;
        tween.OnKill(leave.Touchable).OnComplete(() =>
        {
            leave.Touchable();
            part.SetActive(false);
            atRest?.Invoke();
        });
    }

    /// <summary>Turns the part on, stopping it where it is if it was on its way out.</summary>
    public static void Show(GameObject? part)
    {
        if (part == null) return;
        if (part.GetComponent<PartLeave>() is { } leave) leave._motion?.Kill();
        part.SetActive(true);
    }

    public const float PopSeconds = 0.3f;

    /// <summary>Shows the part growing from a fraction of its resting scale, with a small overshoot.</summary>
    public static void PopIn(GameObject part, Vector3 rest, float from, bool unscaled = false)
    {
        Show(part);
        var t = part.Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(rest.X * from, rest.Y * from, rest.Z);
        t.TweenScale(rest, PopSeconds).SetEase(Ease.OutBack).SetUnscaled(unscaled);
    }

    /// <summary>Hides the part shrinking toward a fraction of its resting scale, which it gets back once off.</summary>
    public static void ShrinkAway(GameObject part, Vector3 rest, float to, float seconds, bool unscaled = false)
    {
        var t = part.Transform;
        Hide(part, () =>
        {
            t.KillTweens();
            return t.TweenScale(new Vector3(rest.X * to, rest.Y * to, rest.Z), seconds).SetEase(Ease.InQuad).SetUnscaled(unscaled);
        }, () => t.LocalScale = rest);
    }

    private void Touchable()
    {
        if (_motion == null) return;
        _motion = null;
        if (GameObject.GetComponent<CanvasGroup>() is not { } group) return;
        group.Interactable = _wasInteractable;
        group.BlocksRaycasts = _wasBlocking;
    }
}
