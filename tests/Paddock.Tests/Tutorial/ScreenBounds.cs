/*
 * Reduces a UI rectangle to the smallest upright box around its four corners and compares such
 * boxes, so a turned rectangle is judged by its enclosing box.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Tests.Tutorial;

/// <summary>Axis-aligned screen bounds of UI rectangles, for checks that one element keeps off another.</summary>
public static class ScreenBounds
{
    public static (Vector2 min, Vector2 max) Of(RectTransform rect)
    {
        var c = rect.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    public static bool Overlap(RectTransform a, RectTransform b)
    {
        var (amin, amax) = Of(a);
        var (bmin, bmax) = Of(b);
        // Strict comparisons: boxes that only share an edge, such as 0..10 and 10..20, do not
        // overlap.
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    public static bool Inside(RectTransform inner, RectTransform outer)
    {
        var (imin, imax) = Of(inner);
        var (omin, omax) = Of(outer);
        // Here a shared edge still counts as inside.
        return imin.X >= omin.X && imin.Y >= omin.Y && imax.X <= omax.X && imax.Y <= omax.Y;
    }
}
