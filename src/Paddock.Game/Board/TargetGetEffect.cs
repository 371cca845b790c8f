using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Play;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Board;

/// <summary>The flight of an animal handed in by a house to its target counter, counted on arrival.</summary>
public sealed class TargetGetEffect
{
    public const float FlightSeconds = 0.5f;

    private readonly NodePiece _owner;
    public string _targetKey = "";

    public TargetGetEffect(NodePiece owner) => _owner = owner;

    public void ShowGetEffect(Vector3 startPos, string targetKey)
    {
        _targetKey = targetKey;
        var counter = InGameManager.i.targetCounter;
        if (!counter.IsRemainTarget(targetKey)) return;
        // Without a target view the animal is counted where it leaves the house.
        var end = counter.uIController?.GetTargetCounterPosition(targetKey) ?? startPos;
        var effect = BoardEffects.Show(EffectManager.Effect.FX_Obj_collect, startPos);
        string key = targetKey;
        // The end-of-move check waits for the flight, so the animal counts before the turn rule.
        InGameManager.i.BeginEffect();
        var flight = Tweens.Float(0f, 1f, FlightSeconds, t =>
        {
            if (effect != null && effect.IsAlive()) effect.Transform.Position = Vector3.Lerp(startPos, end, t);
        }).SetEase(Ease.InSine);
        flight.OnKill(() => InGameManager.Existing?.EndEffect());
        flight.OnComplete(() =>
        {
            BoardEffects.PlaySFX(SoundList.Sounds.SFX_GetAnimalUI);
            BoardEffects.Show(EffectManager.Effect.FX_UICoin, end);
            InGameManager.i.targetCounter.GetTarget(InGameManager.TargetType.animal, key);
            InGameManager.i.EndEffect();
        });
    }
}
