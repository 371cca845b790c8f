using System.Collections;
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// The pointing hand of a tutorial, in screen pixels of its canvas: it glides from one piece to another,
/// or taps one spot. Targets are read at every pass, so the hand follows what moves under it.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    /// <summary>How far the hand backs off between two taps (half a world unit).</summary>
    public const float TapDistance = 50f;

    public Image image = null!;
    private Routine? _routine;

    public bool IsShowing => _routine != null && GameObject.ActiveSelf;

    public void ShowAtoB(Func<Vector2> a, Func<Vector2> b)
    {
        Begin(1f);
        _routine = StartCoroutine(AtoB(a, b));
    }

    /// <summary>Taps a point; a reversed hand hangs upside down and taps from above.</summary>
    public void ShowSinglePoint(Func<Vector2> target, bool isReverse, float scale)
    {
        float a = isReverse ? -1f : 1f;
        Begin(scale * a);
        image.Alpha = 1f;
        _routine = StartCoroutine(SinglePoint(target, a));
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

    private IEnumerator SinglePoint(Func<Vector2> target, float a)
    {
        while (true)
        {
            var point = target();
            var low = point + new Vector2(0, -TapDistance * a);
            Place(low);
            Transform.TweenPosition(ToWorld(point), 0.5f).SetEase(Ease.InCubic);
            yield return new WaitForSeconds(1f);
            Transform.TweenPosition(ToWorld(target() + new Vector2(0, -TapDistance * a)), 0.5f).SetEase(Ease.OutCubic);
            yield return new WaitForSeconds(1f);
        }
    }

    private void Place(Vector2 screen) => Transform.Position = ToWorld(screen);

    private static Vector3 ToWorld(Vector2 screen) => new(screen.X, screen.Y, 0);
}
