using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>A new ranch rises out of its plot: it pops up from flat with a little overshoot.</summary>
public class RanchBuildAnimation : Behaviour
{
    public const float Seconds = 0.6f;

    public Transform? body;

    public void Play()
    {
        var t = body ?? Transform;
        t.KillTweens();
        t.LocalScale = new Vector3(0.3f, 0.05f, 1);
        t.TweenScale(Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
