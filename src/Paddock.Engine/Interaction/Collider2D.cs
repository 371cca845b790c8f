using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>An area of a world object that catches the pointer: a box, or a circle when Radius is set.</summary>
public sealed class Collider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public float? Radius { get; set; }

    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world) - Offset;
        if (Radius.HasValue) return local.LengthSquared() <= Radius.Value * Radius.Value;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}
