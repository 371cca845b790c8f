using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Board;

/// <summary>Where the board asks for its particle effects.</summary>
public interface IEffectRequests
{
    GameObject? ShowEffect(EffectManager.Effect effect, Vector3 position, Transform? parent);
}
