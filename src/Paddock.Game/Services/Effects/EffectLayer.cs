using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Services.Effects;

/// <summary>One particle layer of an effect, in world units and seconds; made into a child particle object.</summary>
public sealed record EffectLayer
{
    public string Sprite { get; init; } = EffectSpriteKeys.Spark;
    public int Count { get; init; } = 12;
    public float Delay { get; init; }
    public float Life { get; init; } = 0.6f;
    public float SpeedMin { get; init; }
    public float SpeedMax { get; init; }
    public float SizeMin { get; init; } = 0.2f;
    public float SizeMax { get; init; } = 0.3f;
    public float EndSize { get; init; } = 1f;
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 360f;
    public Vector2 Gravity { get; init; }
    public float Drag { get; init; }
    public float Spin { get; init; } = 180f;
    public bool RandomRotation { get; init; } = true;
    public Color Start { get; init; } = Color.White;
    /// <summary>The colour at the end of life; the start colour faded out when not given.</summary>
    public Color? End { get; init; }
    /// <summary>Share of the life at full colour before the fade; icons stay solid longer.</summary>
    public float Hold { get; init; } = 0.3f;
    /// <summary>Offset of the layer's origin from the effect's position.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Longest time a particle of this layer can be on screen after the effect starts.</summary>
    public float LastsFor => Delay + Life * 1.3f;

    public ParticleEffect AddTo(GameObject effect, int index)
    {
        var go = new GameObject("Layer" + index);
        go.Transform.SetParent(effect.Transform, false);
        go.Transform.LocalPosition = new Vector3(Offset, 0);
        var p = go.AddComponent<ParticleEffect>();
        p.SpriteKey = Sprite;
        p.SortingLayer = "Effect";
        p.SortingOrder = index;
        p.Burst = Count;
        p.Duration = Life;
        p.Lifetime = Life;
        p.SpeedMin = SpeedMin;
        p.SpeedMax = SpeedMax;
        p.SizeMin = SizeMin;
        p.SizeMax = SizeMax;
        p.EndSizeScale = EndSize;
        p.Direction = Direction;
        p.Spread = Spread;
        p.Gravity = Gravity;
        p.Drag = Drag;
        p.SpinMax = Spin;
        p.RandomRotation = RandomRotation;
        p.StartColor = Start;
        p.EndColor = End ?? Start.WithAlpha(0);
        p.ColourHold = Sprite.StartsWith("UI/", StringComparison.Ordinal) ? Math.Max(Hold, 0.8f) : Hold;
        return p;
    }
}
