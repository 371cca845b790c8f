/*
 * Start launches one endless yoyo tween from the distance and seconds set by then.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Drifts a cloud slowly across and back, forever.</summary>
public sealed class CloudDrift : Behaviour
{
    public float distance = 120f;
    public float seconds = 9f;

    protected override void Start()
    {
        var rt = RectTransform;
        // Offset from where the cloud was placed: x 50 drifts to 170 and back.
        var target = rt.AnchoredPosition + new Vector2(distance, 0);
        rt.TweenAnchoredPosition(target, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
