using System.Numerics;
using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// One renderer of the world pass with what drawing it needs: its place in the drawing order
/// (sorting layer, order, then the tree's order), its matrix to the target and a sprite's picture
/// rectangle in its object's space.
/// </summary>
public readonly record struct WorldItem(int Layer, int Order, int Seq, Matrix3x2 ToTarget,
    SpriteRenderer? Sprite, ParticleEffect? Particles, Rect SpriteRect = default)
{
    public static readonly Comparison<WorldItem> Compare = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);
}
