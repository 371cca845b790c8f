using System.Numerics;

namespace Paddock.Engine.Objects;

/// <summary>
/// A UI rectangle laid out against its parent's rectangle by anchors, pivot, anchored position and size.
/// A root rectangle is laid out against the screen.
/// </summary>
public sealed class RectTransform : Transform
{
    private float _z;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    internal RectTransform(GameObject go) : base(go) { }

    /// <summary>Parent rectangle (min corner and size) in the parent's local space.</summary>
    private (Vector2 min, Vector2 size) ParentRect()
    {
        if (Parent is RectTransform pr)
        {
            var s = pr.Size;
            return (-pr.Pivot * s, s);
        }
        if (Parent == null) return (Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        return (Vector2.Zero, Vector2.Zero);
    }

    public Vector2 Size
    {
        get
        {
            var (_, ps) = ParentRect();
            return (AnchorMax - AnchorMin) * ps + SizeDelta;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var (pmin, ps) = ParentRect();
            var aMin = pmin + AnchorMin * ps;
            var aMax = pmin + AnchorMax * ps;
            var p = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            return new Vector3(p, _z);
        }
        set
        {
            var cur = LocalPosition;
            AnchoredPosition += new Vector2(value.X - cur.X, value.Y - cur.Y);
            _z = value.Z;
        }
    }

    /// <summary>Fills the parent rectangle completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets anchors and pivot to one point of the parent (0..1 on each axis).</summary>
    public void AnchorAt(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
    }

    public Vector2 SizeOrDelta => Size;

    /// <summary>True when the world point lies inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(world, inv);
        return Rect.Contains(local);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), m),
            Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m),
            Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m),
            Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m),
        };
    }
}
