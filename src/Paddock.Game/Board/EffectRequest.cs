using System.Numerics;
using Paddock.Game.Services.Effects;

namespace Paddock.Game.Board;

/// <summary>One effect the board asked for: its name, where, under which parent, in which frame.</summary>
public readonly record struct EffectRequest(EffectManager.Effect Effect, Vector3 Position, string? ParentName, int Frame);
