using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Board;

/// <summary>
/// Keeps every effect request of the board (tests read it) and passes it on to the effect player
/// when one is given.
/// </summary>
public sealed class EffectRequestLog : IEffectRequests
{
    private readonly Func<EffectManager.Effect, Vector3, Transform?, GameObject?>? _player;

    public readonly List<EffectRequest> requests = new();

    public EffectRequestLog(Func<EffectManager.Effect, Vector3, Transform?, GameObject?>? player = null) => _player = player;

    /// <summary>A log that also plays through the game's effect manager.</summary>
    public static EffectRequestLog WithEffectManager() => new((e, p, parent) => EffectManager.i.ShowEffect(e, p, parent));

    public GameObject? ShowEffect(EffectManager.Effect effect, Vector3 position, Transform? parent)
    {
        requests.Add(new EffectRequest(effect, position, parent?.Name, Time.FrameCount));
        return _player?.Invoke(effect, position, parent);
    }

    public int Count(EffectManager.Effect effect) => requests.Count(r => r.Effect == effect);
}
