using System.Numerics;

namespace Paddock.Desktop.Art;

/// <summary>Signed distance in pixels from a point to an outline: negative inside, positive outside.</summary>
public delegate float Sdf(float x, float y);

/// <summary>
/// A region given by its signed distance and a bounding box. Anti-aliasing comes from the distance, so every
/// shape is smooth at any size and shapes combine (union, cut, grow) without extra buffers.
/// </summary>
public sealed class Shape
{
    public Sdf Distance { get; }
    public float MinX { get; }
    public float MinY { get; }
    public float MaxX { get; }
    public float MaxY { get; }

    public Shape(Sdf distance, float minX, float minY, float maxX, float maxY)
    {
        Distance = distance;
        MinX = minX; MinY = minY; MaxX = maxX; MaxY = maxY;
    }

    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, cx - r, cy - r, cx + r, cy + r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        if (MathF.Abs(rx - ry) < 1e-3f) return Circle(cx, cy, rx);
        return new((x, y) =>
        {
            // Close to the true distance near the outline, which is all anti-aliasing needs.
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = MathF.Sqrt(px * px + py * py);
            if (k0 < 1e-5f) return -MathF.Min(rx, ry);
            float qx = (x - cx) / (rx * rx), qy = (y - cy) / (ry * ry);
            float k1 = MathF.Sqrt(qx * qx + qy * qy);
            return k0 * (k0 - 1f) / k1;
        }, cx - rx, cy - ry, cx + rx, cy + ry);
    }

    public static Shape RoundRect(float x0, float y0, float w, float h, float radius)
    {
        float hx = w / 2, hy = h / 2, cx = x0 + hx, cy = y0 + hy;
        float r = Math.Min(radius, Math.Min(hx, hy));
        return new((x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx + r, qy = MathF.Abs(y - cy) - hy + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, x0, y0, x0 + w, y0 + h);
    }

    /// <summary>A thick straight stroke with round caps.</summary>
    public static Shape Segment(float x0, float y0, float x1, float y1, float width)
    {
        float r = width / 2;
        return new((x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - r,
            MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r);
    }

    /// <summary>A thick stroke through the points, with round joins and caps.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float width)
    {
        var pts = points.ToArray();
        float r = width / 2;
        return new((x, y) =>
        {
            float best = float.MaxValue;
            for (int i = 0; i + 1 < pts.Length; i++)
                best = MathF.Min(best, SegmentDistance(x, y, pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y));
            return best - r;
        }, pts.Min(p => p.X) - r, pts.Min(p => p.Y) - r, pts.Max(p => p.X) + r, pts.Max(p => p.Y) + r);
    }

    /// <summary>A quadratic curve from a through control c to b, stroked.</summary>
    public static Shape Curve(Vector2 a, Vector2 c, Vector2 b, float width, int steps = 16)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            pts[i] = u * u * a + 2 * u * t * c + t * t * b;
        }
        return Polyline(pts, width);
    }

    /// <summary>A stroked circular arc from angle a0 to a1 (radians, counter-clockwise on screen is negative y).</summary>
    public static Shape Arc(float cx, float cy, float radius, float a0, float a1, float width)
    {
        float half = width / 2;
        float mid = (a0 + a1) / 2, span = MathF.Abs(a1 - a0) / 2;
        float ex0 = cx + MathF.Cos(a0) * radius, ey0 = cy + MathF.Sin(a0) * radius;
        float ex1 = cx + MathF.Cos(a1) * radius, ey1 = cy + MathF.Sin(a1) * radius;
        float ext = radius + half;
        return new((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float ang = MathF.Atan2(dy, dx);
            float diff = MathF.Abs(WrapAngle(ang - mid));
            if (diff <= span) return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - half;
            float d0 = MathF.Sqrt((x - ex0) * (x - ex0) + (y - ey0) * (y - ey0));
            float d1 = MathF.Sqrt((x - ex1) * (x - ex1) + (y - ey1) * (y - ey1));
            return MathF.Min(d0, d1) - half;
        }, cx - ext, cy - ext, cx + ext, cy + ext);
    }

    /// <summary>A filled polygon (any winding, may be concave).</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points)
    {
        var v = points.ToArray();
        return new((x, y) =>
        {
            float dx0 = x - v[0].X, dy0 = y - v[0].Y;
            float d = dx0 * dx0 + dy0 * dy0;
            float s = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
                float wx = x - v[i].X, wy = y - v[i].Y;
                float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
                float bx = wx - ex * t, by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, v.Min(p => p.X), v.Min(p => p.Y), v.Max(p => p.X), v.Max(p => p.Y));
    }

    /// <summary>A star with the given number of points, tips at the outer radius; the first tip points up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = 0)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(pts);
    }

    /// <summary>A heart whose point is at the bottom, width about 2 × size.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        var pts = new Vector2[48];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / (float)pts.Length * MathF.PI * 2;
            float hx = 16 * MathF.Pow(MathF.Sin(t), 3);
            float hy = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = new Vector2(cx + hx / 16 * size, cy - (hy + 2) / 16 * size);
        }
        return Polygon(pts);
    }

    /// <summary>A pointed leaf (two circle arcs) from base to tip.</summary>
    public static Shape Leaf(Vector2 baseP, Vector2 tip, float width)
    {
        float len = Vector2.Distance(baseP, tip);
        float half = len / 2, w = Math.Min(width / 2, half * 0.99f);
        // Circles through both ends whose chord is the leaf's axis.
        float r = (half * half + w * w) / (2 * w);
        float off = r - w;
        var axis = Vector2.Normalize(tip - baseP);
        var normal = new Vector2(-axis.Y, axis.X);
        var mid = (baseP + tip) / 2;
        var c1 = mid + normal * off;
        var c2 = mid - normal * off;
        var box = Bounds(baseP, tip, width / 2);
        return new((x, y) =>
        {
            float d1 = MathF.Sqrt((x - c1.X) * (x - c1.X) + (y - c1.Y) * (y - c1.Y)) - r;
            float d2 = MathF.Sqrt((x - c2.X) * (x - c2.X) + (y - c2.Y) * (y - c2.Y)) - r;
            return MathF.Max(d1, d2);
        }, box.X, box.Y, box.Z, box.W);
    }

    /// <summary>Everything below the curve y = f(x) (screen y grows downwards) within the box; cheap for wide hills.</summary>
    public static Shape BelowCurve(Func<float, float> f, float minX, float maxX, float maxY)
    {
        // The curve is sampled every half pixel once, so filling a wide area costs a table look-up per pixel.
        float start = minX - 4;
        var table = new float[(int)((maxX - minX + 8) * 2) + 2];
        for (int i = 0; i < table.Length; i++) table[i] = f(start + i * 0.5f);
        float top = table.Min();
        float At(float x)
        {
            float t = Math.Clamp((x - start) * 2, 0, table.Length - 1.001f);
            int i = (int)t;
            return table[i] + (table[i + 1] - table[i]) * (t - i);
        }
        return new((x, y) =>
        {
            float fx = At(x), slope = At(x + 0.5f) - At(x - 0.5f);
            return (fx - y) / MathF.Sqrt(1 + slope * slope);
        }, minX, top - 2, maxX, maxY);
    }

    /// <summary>A ring (circle outline) of the given stroke width.</summary>
    public static Shape Ring(float cx, float cy, float r, float width)
    {
        float ext = r + width / 2;
        return new((x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2,
            cx - ext, cy - ext, cx + ext, cy + ext);
    }

    /// <summary>
    /// The distance worked out once per pixel centre of a canvas of the given size, for a complex shape that is
    /// filled several times (outline, fill, highlight). Other points fall back to the exact distance.
    /// </summary>
    public Shape Baked(int width, int height)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(MinX) - 16), y0 = Math.Max(0, (int)MathF.Floor(MinY) - 16);
        int x1 = Math.Min(width, (int)MathF.Ceiling(MaxX) + 16), y1 = Math.Min(height, (int)MathF.Ceiling(MaxY) + 16);
        int w = Math.Max(0, x1 - x0), h = Math.Max(0, y1 - y0);
        var table = new float[w * h];
        var d = Distance;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) table[y * w + x] = d(x0 + x + 0.5f, y0 + y + 0.5f);
        return new((x, y) =>
        {
            float fx = x - 0.5f - x0, fy = y - 0.5f - y0;
            int ix = (int)fx, iy = (int)fy;
            if (fx < 0 || fy < 0 || ix >= w || iy >= h || fx != ix || fy != iy) return d(x, y);
            return table[iy * w + ix];
        }, MinX, MinY, MaxX, MaxY);
    }

    public Shape Grow(float amount) =>
        new((x, y) => Distance(x, y) - amount, MinX - amount, MinY - amount, MaxX + amount, MaxY + amount);

    public Shape Translate(float dx, float dy)
    {
        var d = Distance;
        return new((x, y) => d(x - dx, y - dy), MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);
    }

    /// <summary>Rotated by the angle (radians, clockwise on screen) about a pivot.</summary>
    public Shape Rotate(float angle, float px, float py)
    {
        var d = Distance;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var corners = new[] { new Vector2(MinX, MinY), new Vector2(MaxX, MinY), new Vector2(MinX, MaxY), new Vector2(MaxX, MaxY) }
            .Select(p => new Vector2(px + (p.X - px) * c - (p.Y - py) * s, py + (p.X - px) * s + (p.Y - py) * c)).ToArray();
        return new((x, y) =>
        {
            float lx = x - px, ly = y - py;
            return d(px + lx * c + ly * s, py - lx * s + ly * c);
        }, corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    /// <summary>Mirrored left-right about the vertical line x = axis.</summary>
    public Shape MirrorX(float axis)
    {
        var d = Distance;
        return new((x, y) => d(2 * axis - x, y), 2 * axis - MaxX, MinY, 2 * axis - MinX, MaxY);
    }

    public static Shape Union(params Shape[] shapes) =>
        new((x, y) =>
        {
            float best = float.MaxValue;
            foreach (var s in shapes)
            {
                // A part whose box is farther away than the best distance so far cannot be nearer.
                float bx = MathF.Max(MathF.Max(s.MinX - x, x - s.MaxX), 0), by = MathF.Max(MathF.Max(s.MinY - y, y - s.MaxY), 0);
                if (bx * bx + by * by >= best * best && best > 0) continue;
                best = MathF.Min(best, s.Distance(x, y));
            }
            return best;
        }, shapes.Min(s => s.MinX), shapes.Min(s => s.MinY), shapes.Max(s => s.MaxX), shapes.Max(s => s.MaxY));

    /// <summary>Union with a rounded blend of radius k, for organic joints.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) =>
        new((x, y) =>
        {
            float d1 = a.Distance(x, y), d2 = b.Distance(x, y);
            float h = Math.Clamp(0.5f + 0.5f * (d2 - d1) / k, 0, 1);
            return d2 + (d1 - d2) * h - k * h * (1 - h);
        }, MathF.Min(a.MinX, b.MinX) - k, MathF.Min(a.MinY, b.MinY) - k, MathF.Max(a.MaxX, b.MaxX) + k, MathF.Max(a.MaxY, b.MaxY) + k);

    public Shape Intersect(Shape other)
    {
        var d = Distance;
        return new((x, y) => MathF.Max(d(x, y), other.Distance(x, y)),
            MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));
    }

    public Shape Subtract(Shape other)
    {
        var d = Distance;
        return new((x, y) => MathF.Max(d(x, y), -other.Distance(x, y)), MinX, MinY, MaxX, MaxY);
    }

    public static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        float ex = x1 - x0, ey = y1 - y0, wx = x - x0, wy = y - y0;
        float len2 = ex * ex + ey * ey;
        float t = len2 < 1e-6f ? 0 : Math.Clamp((wx * ex + wy * ey) / len2, 0, 1);
        float dx = wx - ex * t, dy = wy - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float WrapAngle(float a)
    {
        while (a > MathF.PI) a -= 2 * MathF.PI;
        while (a < -MathF.PI) a += 2 * MathF.PI;
        return a;
    }

    private static Vector4 Bounds(Vector2 a, Vector2 b, float pad) =>
        new(MathF.Min(a.X, b.X) - pad, MathF.Min(a.Y, b.Y) - pad, MathF.Max(a.X, b.X) + pad, MathF.Max(a.Y, b.Y) + pad);
}
