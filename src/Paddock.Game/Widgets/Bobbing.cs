using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Bobs an object gently up and down while it is shown, so a notice catches the eye.</summary>
public sealed class Bobbing : Behaviour
{
    public float height = 0.08f;
    public float seconds = 0.7f;

    private Vector3 _rest;
    private bool _hasRest;

    protected override void OnEnable()
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalPosition;
            _hasRest = true;
        }
        Transform.KillTweens();
        Transform.LocalPosition = _rest;
        Transform.TweenLocalPosition(_rest + new Vector3(0, height, 0), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
