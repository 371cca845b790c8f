using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.TutorialKit;

/// <summary>
/// The pointing hand of a tutorial, in screen pixels of its canvas: it glides from one piece to another,
/// or taps one spot. Targets are read at every pass, so the hand follows what moves under it.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    /// <summary>How much bigger the hand stands between two taps: it presses down onto its fingertip, which never leaves the target.</summary>
    public const float LiftScale = 1.2f;

    public Image image = null!;
    private Routine? _routine;

    public bool IsShowing => _routine != null && GameObject.ActiveSelf;

    /// <summary>Where the fingertip points (screen pixels): the spot it taps, or where its drag starts.</summary>
    public Vector2? PointsAt => IsShowing ? _pointsAt?.Invoke() : null;

    private Func<Vector2>? _pointsAt;

    /// <summary>The hand glides from one piece to another rather than tapping one spot.</summary>
    public bool IsGliding { get; private set; }

    public void ShowAtoB(Func<Vector2> a, Func<Vector2> b)
    {
        Begin(1f);
        _pointsAt = a;
        IsGliding = true;
        _routine = StartCoroutine(AtoB(a, b));
    }

    /// <summary>Taps a point; a reversed hand hangs upside down and taps from above.</summary>
    public void ShowSinglePoint(Func<Vector2> target, bool isReverse, float scale)
    {
        float a = isReverse ? -1f : 1f;
        Begin(scale * a);
        _pointsAt = target;
        IsGliding = false;
        image.Alpha = 1f;
        _routine = StartCoroutine(SinglePoint(target, scale * a));
    }

    public void Stop()
    {
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
        Transform.KillTweens();
        image.Transform.KillTweens();
        GameObject.SetActive(false);
    }

    private void Begin(float scale)
    {
        Stop();
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        image.Alpha = 0f;
    }

    private IEnumerator AtoB(Func<Vector2> a, Func<Vector2> b)
    {
        while (true)
        {
            Place(a());
            image.Alpha = 0f;
            image.TweenAlpha(1f, 0.5f);
            yield return new WaitForSeconds(1f);
            Transform.TweenPosition(ToWorld(b()), 0.5f).SetEase(Ease.InOutSine);
            yield return new WaitForSeconds(1f);
            image.TweenAlpha(0f, 0.5f);
            yield return new WaitForSeconds(1f);
        }
    }

    private IEnumerator SinglePoint(Func<Vector2> target, float scale)
    {
        // The fingertip is the hand's pivot: scaling presses the hand onto it, so it stays on the target's middle.
        for (float t = 0f; ; t += Time.DeltaTime)
        {
            Place(target());
            float phase = t % 2f;
            float pressed = phase < 0.5f ? Easing.Evaluate(Ease.InCubic, phase / 0.5f)
                : phase < 1f ? 1f
                : phase < 1.5f ? 1f - Easing.Evaluate(Ease.OutCubic, (phase - 1f) / 0.5f)
                : 0f;
            float k = scale * (LiftScale + (1f - LiftScale) * pressed);
            Transform.LocalScale = new Vector3(k, k, 1);
            yield return null;
        }
    }

    private void Place(Vector2 screen) => Transform.Position = ToWorld(screen);

    private static Vector3 ToWorld(Vector2 screen) => new(screen.X, screen.Y, 0);
}
