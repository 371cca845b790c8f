using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Board;

/// <summary>The board's way to its sounds and effects, in one place so that a test can listen in.</summary>
public static class BoardEffects
{
    public static IEffectRequests player = EffectRequestLog.WithEffectManager();

    /// <summary>
    /// The layer over the board that holds its effects (scaled so that effect units match the world's):
    /// effects under a piece would vanish with it when it is pooled. Held weakly, so the level that made
    /// it does not stay in memory after the player has left it.
    /// </summary>
    public static Transform? effectLayer
    {
        get => EffectLayerRef.TryGetTarget(out var layer) ? layer : null;
        set => EffectLayerRef.SetTarget(value!);
    }

    private static readonly WeakReference<Transform> EffectLayerRef = new(null!);

    public static GameObject? Show(EffectManager.Effect effect, Vector3 position, Transform? parent = null)
    {
        var layer = effectLayer != null && effectLayer.GameObject.IsAlive() ? effectLayer : null;
        return player.ShowEffect(effect, position, parent ?? layer);
    }

    public static void PlaySFX(SoundList.Sounds sound) => SoundManager.i.PlaySFX(sound);
}
