using System.Numerics;

namespace Paddock.Engine.Tweening;

/// <summary>Makes tweens of any value and kills them by target.</summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, Vector3.Lerp);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Color.Lerp);

    /// <summary>A number from one value to another, handed to the callback every frame.</summary>
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        float v = from;
        return To(() => v, x => { v = x; onValue(x); }, to, duration);
    }

    /// <summary>Calls the action after a delay (a tween with no value).</summary>
    public static Tween Delay(float seconds, Action action)
    {
        var seq = Sequence();
        seq.AppendInterval(seconds).AppendCallback(action);
        return seq;
    }

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween bound to the object.</summary>
    public static int Kill(GameObject target, bool complete = false) =>
        GameHost.Current?.Tweens.KillTarget(target, complete) ?? 0;
}
