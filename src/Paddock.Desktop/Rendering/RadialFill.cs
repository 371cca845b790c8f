using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Rendering;

/// <summary>A clockwise pie cut of a rectangle, for round timers and progress rings.</summary>
public static class RadialFill
{
    private const float StepDegrees = 6f;

    /// <summary>Origin 0 starts at the top, 1 at the right, 2 at the bottom, 3 at the left.</summary>
    public static void Draw(in AtlasRegion texture, Matrix3x2 m, Rect r, float amount, int origin, float u0, float u1, Color color)
    {
        if (amount <= 0) return;
        if (amount >= 1f)
        {
            Draw2D.Quad(texture, m, r.X, r.Y, r.X + r.Width, r.Y + r.Height, u0, 0, u1, 1, color);
            return;
        }
        float start = (((origin % 4) + 4) % 4) switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
        float sweep = amount * 360f;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        var centre = new Vector2(r.X + hw, r.Y + hh);

        // Regular steps plus the rectangle's corners inside the sweep, so the edges stay straight.
        var angles = new List<float>();
        for (float a = 0; a < sweep; a += StepDegrees) angles.Add(a);
        angles.Add(sweep);
        float cornerAngle = MathF.Atan2(hh, hw) * 180f / MathF.PI;
        foreach (float corner in new[] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle })
        {
            // Clockwise distance from the start to this corner.
            float d = ((start - corner) % 360f + 360f) % 360f;
            if (d > 0 && d < sweep) angles.Add(d);
        }
        angles.Sort();

        var points = new (Vector2 pos, Vector2 uv)[angles.Count + 1];
        points[0] = (centre, Uv(centre, r, u0, u1));
        for (int i = 0; i < angles.Count; i++)
        {
            float rad = (start - angles[i]) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dir.X);
            float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dir.Y);
            var p = centre + dir * MathF.Min(tx, ty);
            points[i + 1] = (p, Uv(p, r, u0, u1));
        }
        Draw2D.Fan(texture, m, points, color);
    }

    private static Vector2 Uv(Vector2 p, Rect r, float u0, float u1) =>
        new(u0 + (u1 - u0) * (p.X - r.X) / r.Width, (r.Y + r.Height - p.Y) / r.Height);
}
