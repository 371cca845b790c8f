/*
 * Paints the board's sprites in code: tiles, backdrop, rocks by remaining strength, the layers of
 * a cage and a barn. Jobs yields deferred jobs that each draw one or a few canvases and pass the
 * images to a sink under their keys; nothing is painted until a job is invoked. The painters work
 * from back to front and add the drop shadow late, once the parts that should cast it are present.
 * Scattered detail takes its positions from Hash, and the cage and crack helpers are shared
 * between sprites.
 */
using System.Numerics;
using Paddock.Game.Core.Art;

namespace Paddock.Desktop.Art;

/// <summary>Board furniture: cell tiles, the backdrop patch, rocks, the cage crate and the barn of a house.</summary>
public static class BoardArt
{
    /// <summary>
    /// Sizes multiplied by K follow the piece scale. Others, such as the outline of Rock and the
    /// blades of Tile, are plain pixels, so a change of scale alters the proportions unless those
    /// are adjusted too.
    /// </summary>
    private const float K = PieceArt.Scale;
    private const int Cell = PieceArt.PiecePixels;

    private static readonly Rgba WoodLine = Rgba.Hex("#5A3318");

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            sink(SpriteKeys.TileLight, Tile(Rgba.Hex("#F3F8E4"), 1).ToImage(0.5f, 0.5f, K));
            sink(SpriteKeys.TileDark, Tile(Rgba.Hex("#E1EECB"), 2).ToImage(0.5f, 0.5f, K));
            var backdrop = Backdrop().ToImage(0.5f, 0.5f, K);
            // The image is wrapped again, with the same pixels and pivot, to attach the slice
            // border. The border is in units, not pixels, as Backdrop multiplies the same constant
            // by K.
            sink(SpriteKeys.BoardBackdrop, new PixelImage(backdrop.Width, backdrop.Height, backdrop.Rgba, backdrop.Pivot, K)
            {
                SliceBorder = new Vector4(BackdropBorder),
            });
            sink(SpriteKeys.RockGround, RockGround().ToImage(0.5f, 0.5f, K));
        };
        for (int h = 1; h <= SpriteKeys.RockMaxHp; h++)
        {
            // The copy is needed because the job runs later and a for loop has a single variable.
            // If all the jobs were collected first and then run, a captured h would have passed
            // RockMaxHp in every one of them.
            int hp = h;
            yield return sink => sink(SpriteKeys.Rock(hp), Rock(hp).ToImage(0.5f, 0.5f, K));
        }
        yield return sink =>
        {
            // The four cage sprites use the same cell-sized canvas and a centred pivot, so they
            // line up when placed at one position.
            sink(SpriteKeys.CageBack, CageBack().ToImage(0.5f, 0.5f, K));
            sink(SpriteKeys.CageShadow, CageShadow().ToImage(0.5f, 0.5f, K));
        };
        yield return sink => sink(SpriteKeys.CageFront, CageFront().ToImage(0.5f, 0.5f, K));
        yield return sink => sink(SpriteKeys.CageCap, CageCap().ToImage(0.5f, 0.5f, K));
        yield return sink =>
        {
            // The barn's pivot is the middle of its walls, so it sits on the piece rather than above it.
            var house = House(out float footY);
            // House must run first, since it supplies footY. The pivot row is 34 units above the
            // foot, or 64 of 112 from the top, which gives about 0.43 when counted from the
            // bottom.
            sink(SpriteKeys.House, house.ToImage(0.5f, 1 - (footY - 34 * K) / house.Height, K));
        };
    }

    /// <summary>Deterministic noise in 0..1, so every start draws the same texture.</summary>
    public static float Hash(int x, int y, int seed)
    {
        // Relies on integer overflow wrapping, which is the C# default; compiled as checked, large
        // inputs would throw.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        // The low 16 bits divided by 65535 include both ends of the range. Hash(0, 0, 0) is
        // exactly 0.
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// The seed selects the pattern, so the light and dark tiles get different blades.
    /// </summary>
    private static Canvas32 Tile(Rgba colour, int seed)
    {
        var c = new Canvas32(Cell, Cell);
        c.Fill(Shape.RoundRect(0, 0, Cell, Cell, 0), colour);
        // A faint woven cloth: soft blades of lighter and darker colour scattered over the tile.
        for (int i = 0; i < 34; i++)
        {
            // The second argument to Hash acts as a channel: 1 for x, 2 for y, 3 for the angle.
            // Using one channel twice would line the values up instead of scattering them.
            float x = 10 + Hash(i, 1, seed) * (Cell - 20), y = 10 + Hash(i, 2, seed) * (Cell - 20);
            // Leans the blade by at most 0.4 radians either way, so its tip shifts sideways by
            // less than 4 pixels.
            float a = (Hash(i, 3, seed) - 0.5f) * 0.8f;
            var blade = Shape.Segment(x, y, x + MathF.Sin(a) * 10, y - MathF.Cos(a) * 14, 3.2f);
            c.Fill(blade, i % 2 == 0 ? colour.Darker(0.07f) : colour.Lighter(0.45f), 0.8f);
        }
        return c;
    }

    /// <summary>
    /// Width in units of the edge that slicing keeps apart from the middle; it sets both the canvas
    /// size and the slice border, so the two agree.
    /// </summary>
    private const float BackdropBorder = 48f;

    private static Canvas32 Backdrop()
    {
        // Two borders and 40 pixels of plain middle between them.
        int size = (int)(BackdropBorder * 2 * K + 40);
        var c = new Canvas32(size, size);
        float inset = 8 * K;
        // The rounded corner ends 8 + 34 = 42 units from the edge, and the inner panel's ends at
        // 24 + 18 = 42 as well. Both must stay below the 48 of BackdropBorder, or part of the
        // curve would fall into the middle that slicing stretches.
        var outer = Shape.RoundRect(inset, inset, size - 2 * inset, size - 2 * inset, 34 * K);
        // A shadow shifted down by 5 units, painted first. The rim grown by 3.5 covers the rest of
        // it, leaving a strip of 1.5 units showing below.
        c.Fill(outer.Translate(0, 5 * K), Rgba.Hex("#2F6B2A"), 0.35f);
        c.Fill(outer.Grow(3.5f * K), Rgba.Hex("#4E8A36"));
        c.Fill(outer, Paints.Vertical(Rgba.Hex("#FFF9E6"), Rgba.Hex("#F4E6BF"), 0, size));
        var inner = Shape.RoundRect(inset + 16 * K, inset + 16 * K, size - 2 * (inset + 16 * K), size - 2 * (inset + 16 * K), 18 * K);
        c.Fill(inner.Grow(2 * K), Rgba.Hex("#C9B27A"));
        c.Fill(inner, Rgba.Hex("#D7E8BE"));
        return c;
    }

    private static Canvas32 RockGround()
    {
        var c = new Canvas32(Cell, Cell);
        var patch = Shape.RoundRect(8 * K, 8 * K, Cell - 16 * K, Cell - 16 * K, 26 * K);
        c.Embossed(patch, Rgba.Hex("#C49A6C"), Rgba.Hex("#7A5434"), 3 * K, 10 * K, 0.6f);
        for (int i = 0; i < 14; i++)
        {
            // The channels 5 to 7 give position and size. Centres keep 40 pixels from the cell's
            // edge and radii run from 3 to 8, so the pebbles stay well inside the patch.
            float x = 40 + Hash(i, 5, 9) * (Cell - 80), y = 40 + Hash(i, 6, 9) * (Cell - 80);
            float r = 3 + Hash(i, 7, 9) * 5;
            c.Fill(Shape.Ellipse(x, y, r * 1.3f, r), Rgba.Hex("#A57B50"), 0.9f, atop: true);
            c.Fill(Shape.Ellipse(x - 1, y - 1.5f, r * 0.8f, r * 0.5f), Rgba.Hex("#DDBB8E"), 0.7f, atop: true);
        }
        return c;
    }

    /// <summary>
    /// Lower strength looks more damaged. At 5 and above the rock has darker stone, moss and an
    /// extra tuft; 4 lacks the tuft; 3 is plain; 2 has one crack; 1 has four cracks, a missing
    /// corner and loose chips.
    /// </summary>
    private static Canvas32 Rock(int hp)
    {
        var c = new Canvas32(Cell, Cell);
        // The centre sits 8 pixels below the middle of the cell, and every point of the rock is
        // written relative to it.
        const float cx = Cell / 2f, cy = Cell / 2f + 8;
        Vector2[] outline =
        [
            new(cx - 92, cy + 58), new(cx - 104, cy + 4), new(cx - 78, cy - 62), new(cx - 20, cy - 92),
            new(cx + 46, cy - 82), new(cx + 94, cy - 36), new(cx + 102, cy + 30), new(cx + 70, cy + 66), new(cx - 10, cy + 74),
        ];
        var rock = Shape.Polygon(outline).Grow(6);
        // The corner is cut away before embossing, so the outline and bevel follow the broken
        // edge.
        if (hp <= 1) rock = rock.Subtract(Shape.Polygon([new(cx + 60, cy - 100), new(cx + 112, cy - 60), new(cx + 80, cy - 34), new(cx + 52, cy - 60)]).Grow(3));
        var stone = hp >= 4 ? Rgba.Hex("#8E97AC") : Rgba.Hex("#A3ABBE");
        c.Embossed(rock, stone, Rgba.Hex("#3F4458"), 4.5f * K, 16 * K);
        // Flat facets catch the light and give the boulder its chiselled look.
        c.Fill(Shape.Polygon([new(cx - 66, cy - 50), new(cx - 18, cy - 78), new(cx + 38, cy - 68), new(cx + 10, cy - 30), new(cx - 46, cy - 22)]).Grow(4),
            Rgba.White, 0.22f, atop: true);
        c.Fill(Shape.Polygon([new(cx - 80, cy + 44), new(cx - 10, cy + 56), new(cx + 60, cy + 50), new(cx + 80, cy + 30), new(cx + 10, cy + 30)]).Grow(4),
            Rgba.Hex("#3F4458"), 0.18f, atop: true);
        foreach (var (x, y, r) in new[] { (-50f, 20f, 7f), (30f, -6f, 5f), (56f, 30f, 6f), (-18f, 44f, 4f) })
            c.Fill(Shape.Circle(cx + x, cy + y, r), Rgba.Hex("#7D859A"), 0.6f, atop: true);
        if (hp >= 4)
        {
            // Sturdier rocks carry moss.
            var moss = Shape.Union(Shape.Circle(cx - 40, cy - 70, 26), Shape.Circle(cx, cy - 84, 24), Shape.Circle(cx + 40, cy - 72, 22));
            c.Fill(moss.Grow(2), Rgba.Hex("#2F6B2A"), 1, atop: true);
            c.Fill(moss, Paints.Vertical(Rgba.Hex("#9BDB5E"), Rgba.Hex("#5DAE3C"), cy - 100, cy - 50), 1, atop: true);
        }
        if (hp >= 5) c.Fill(Shape.Circle(cx - 60, cy - 40, 12), Rgba.Hex("#9BDB5E"), 1, atop: true);
        // The points matter to the next stage: at strength 1 two more cracks start from this one's
        // end at (4, 4) and a third from its bend at (-10, -30), so they read as branches.
        if (hp <= 2) Crack(c, [new(cx - 2, cy - 96), new(cx + 6, cy - 60), new(cx - 10, cy - 30), new(cx + 4, cy + 4)]);
        if (hp <= 1)
        {
            Crack(c, [new(cx + 4, cy + 4), new(cx - 26, cy + 28), new(cx - 34, cy + 66)]);
            Crack(c, [new(cx - 10, cy - 30), new(cx - 52, cy - 36), new(cx - 96, cy - 20)]);
            Crack(c, [new(cx + 4, cy + 4), new(cx + 46, cy + 12), new(cx + 66, cy + 44)]);
        }
        // Added before the chips are drawn, so the chips cast no shadow.
        ArtBrush.Shadow(c, 7, 7, Rgba.Hex("#2B2218").WithAlpha(0.45f));
        if (hp <= 1)
        {
            // Chips knocked off the corner.
            ArtBrush.Part(c, Shape.Polygon([new(cx + 94, cy - 96), new(cx + 110, cy - 86), new(cx + 100, cy - 76)]).Grow(2), stone, 3);
            ArtBrush.Part(c, Shape.Polygon([new(cx + 114, cy - 58), new(cx + 124, cy - 52), new(cx + 114, cy - 46)]).Grow(1.5f), stone, 3);
        }
        return c;
    }

    /// <summary>
    /// The light line is the same path moved 2 right and 2.5 down, painted first so that only its
    /// lower right edge shows beside the dark one. The caller's points are left unchanged.
    /// </summary>
    private static void Crack(Canvas32 c, Vector2[] points)
    {
        c.Fill(Shape.Polyline(points.Select(p => p + new Vector2(2, 2.5f)).ToArray(), 4f), Rgba.White, 0.45f, atop: true);
        c.Fill(Shape.Polyline(points, 5f), Rgba.Hex("#2C3040"), 1f, atop: true);
    }

    private static readonly Rgba Wood = Rgba.Hex("#D3954F");
    private static readonly Rgba WoodDark = Rgba.Hex("#8E5A2C");

    private static Canvas32 CageBack()
    {
        var c = new Canvas32(Cell, Cell);
        var back = Shape.RoundRect(7 * K, 7 * K, Cell - 14 * K, Cell - 14 * K, 12 * K);
        c.Fill(back.Grow(2.5f * K), WoodLine);
        c.Fill(back, Paints.Vertical(Rgba.Hex("#7B4E2A"), Rgba.Hex("#5E3A1E"), 0, Cell));
        // Four seams divide the back into five boards of equal height.
        for (int i = 1; i < 5; i++)
            c.Fill(Shape.Segment(7 * K, 7 * K + i * (Cell - 14 * K) / 5f, Cell - 7 * K, 7 * K + i * (Cell - 14 * K) / 5f, 2.5f), Rgba.Hex("#4A2C15"), 0.9f, atop: true);
        return c;
    }

    private static Canvas32 CageFront()
    {
        var c = new Canvas32(Cell, Cell);
        // The four edges of the frame and w, the thickness of its rails and posts; bars, planks
        // and nails are all placed from these.
        float x0 = 6 * K, x1 = Cell - 6 * K, y0 = 6 * K, y1 = Cell - 6 * K, w = 17 * K;
        // Bars first, so the frame covers their ends.
        for (int i = 1; i <= 3; i++)
        {
            // Places the bars at a quarter, a half and three quarters of the width. Their tops
            // begin 14 units down and have no rail here; the lid from CageCap spans 4 to 26 units
            // and covers them.
            float bx = x0 + (x1 - x0) * i / 4f;
            var bar = Shape.RoundRect(bx - 5.5f * K, y0 + 8 * K, 11 * K, y1 - y0 - 16 * K, 5 * K);
            c.Embossed(bar, Wood.Darker(0.05f), WoodLine, 2.5f * K, 4 * K);
        }
        // The posts follow the bottom rail and overlap its ends. The last argument is the grain
        // seed, different for each plank so that no two look alike.
        Plank(c, Shape.RoundRect(x0, y1 - w, x1 - x0, w, 6 * K), 0);
        Plank(c, Shape.RoundRect(x0, y0, w, y1 - y0, 6 * K), 1);
        Plank(c, Shape.RoundRect(x1 - w, y0, w, y1 - y0, 6 * K), 2);
        foreach (var (nx, ny) in new[] { (x0 + w / 2, y1 - w / 2), (x1 - w / 2, y1 - w / 2) }) Nail(c, nx, ny);
        ArtBrush.Shadow(c, 5, 4, Rgba.Hex("#2B1A0C").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 CageCap()
    {
        var c = new Canvas32(Cell, Cell);
        float x0 = 2 * K, x1 = Cell - 2 * K, y0 = 4 * K, h = 22 * K;
        Plank(c, Shape.RoundRect(x0, y0, x1 - x0, h, 7 * K), 3);
        Nail(c, x0 + 12 * K, y0 + h / 2);
        Nail(c, x1 - 12 * K, y0 + h / 2);
        // A padlock on the lid: the crate stays shut until the lid breaks.
        float lx = Cell / 2f, ly = y0 + h + 6 * K;
        // Runs from pi to two pi, which is the upper half of the circle because y grows downward.
        // The lock's body is painted next and hides the two open ends.
        var shackle = Shape.Arc(lx, ly - 6 * K, 9 * K, MathF.PI, 2 * MathF.PI, 4.5f * K);
        c.Fill(shackle.Grow(2.5f * K), Rgba.Hex("#5A4A20"));
        c.Fill(shackle, Rgba.Hex("#B7BECB"));
        var body = Shape.RoundRect(lx - 16 * K, ly - 6 * K, 32 * K, 26 * K, 6 * K);
        c.Embossed(body, Rgba.Hex("#FFCC33"), Rgba.Hex("#8A5A00"), 2.5f * K, 6 * K);
        c.Fill(Shape.Circle(lx, ly + 4 * K, 4 * K), Rgba.Hex("#6B4200"));
        c.Fill(Shape.Segment(lx, ly + 5 * K, lx, ly + 13 * K, 3.5f * K), Rgba.Hex("#6B4200"));
        ArtBrush.Shadow(c, 5, 5, Rgba.Hex("#2B1A0C").WithAlpha(0.4f));
        return c;
    }

    private static Canvas32 CageShadow()
    {
        var c = new Canvas32(Cell, Cell);
        // The box starts 16 units from the top but ends 6 from the bottom, so the shade falls low,
        // as if lit from above.
        c.FillSoft(Shape.RoundRect(10 * K, 16 * K, Cell - 20 * K, Cell - 22 * K, 16 * K), Rgba.Hex("#1E2A10"), 6 * K, 0.4f);
        return c;
    }

    /// <summary>
    /// Draws one embossed board with three grain lines, whose layout depends only on the seed and
    /// on which side is longer.
    /// </summary>
    private static void Plank(Canvas32 c, Shape plank, int seed)
    {
        c.Embossed(plank, Wood, WoodLine, 2.8f * K, 7 * K);
        // Wood grain along the plank's long side.
        bool horizontal = plank.MaxX - plank.MinX > plank.MaxY - plank.MinY;
        for (int i = 0; i < 3; i++)
        {
            // The lines lie near 0.3, 0.5 and 0.7 across the board, each shifted by at most 0.05,
            // so they cannot cross.
            float t = 0.3f + 0.2f * i + (Hash(i, seed, 3) - 0.5f) * 0.1f;
            // A line starts 0.15 to 0.6 along the board and runs on for a quarter to a half of its
            // length.
            float a = 0.15f + Hash(i, seed, 4) * 0.45f, b = a + 0.25f + Hash(i, seed, 5) * 0.25f;
            var grain = horizontal
                ? Shape.Segment(Lerp(plank.MinX, plank.MaxX, a), Lerp(plank.MinY, plank.MaxY, t), Lerp(plank.MinX, plank.MaxX, b), Lerp(plank.MinY, plank.MaxY, t), 2.2f)
                : Shape.Segment(Lerp(plank.MinX, plank.MaxX, t), Lerp(plank.MinY, plank.MaxY, a), Lerp(plank.MinX, plank.MaxX, t), Lerp(plank.MinY, plank.MaxY, b), 2.2f);
            c.Fill(grain, WoodDark, 0.55f, atop: true);
        }
    }

    private static void Nail(Canvas32 c, float x, float y)
    {
        // The dark disc is one unit wider all round than the metal one above it, which makes the
        // rim.
        c.Fill(Shape.Circle(x, y, 3.6f * K), Rgba.Hex("#4B3A2A"));
        c.Fill(Shape.Circle(x, y, 2.6f * K), Paints.Vertical(Rgba.Hex("#E6E9EF"), Rgba.Hex("#8C93A3"), y - 3 * K, y + 3 * K));
    }

    /// <summary>A small red barn; <paramref name="footY"/> is the pixel row of its foot, where it stands on the piece.</summary>
    private static Canvas32 House(out float footY)
    {
        // Height is used up closely: 14 units below the foot, 46 of wall and 44 up to the roof's
        // peak make 104 of 112. Raising the walls needs a taller canvas, and that moves the pivot
        // Jobs computes.
        int w = (int)(112 * K), h = (int)(112 * K);
        var c = new Canvas32(w, h);
        float cx = w / 2f, foot = h - 14 * K;
        footY = foot;
        float half = 38 * K, wallTop = foot - 46 * K;
        var red = Rgba.Hex("#E04A3F");
        var white = Rgba.Hex("#FFF8EE");
        var walls = Shape.Polygon([
            new(cx - half, foot), new(cx - half, wallTop), new(cx - half * 0.62f, wallTop - 24 * K), new(cx, wallTop - 38 * K),
            new(cx + half * 0.62f, wallTop - 24 * K), new(cx + half, wallTop), new(cx + half, foot)]).Grow(1.5f * K);
        c.Embossed(walls, red, Rgba.Hex("#6E1712"), 3.2f * K, 9 * K);
        // Five grooves 15 units apart, the outer ones 30 from the centre and so inside the half
        // width of 38.
        for (int i = -2; i <= 2; i++)
            c.Fill(Shape.Segment(cx + i * 15 * K, wallTop - 30 * K, cx + i * 15 * K, foot, 2.2f), Rgba.Hex("#B5322A"), 0.7f, atop: true);
        // The roof: a gambrel cap in dark shingles with a white eave.
        var roofPts = new Vector2[]
        {
            new(cx - half - 9 * K, wallTop + 4 * K), new(cx - half * 0.66f - 2 * K, wallTop - 28 * K), new(cx, wallTop - 44 * K),
            new(cx + half * 0.66f + 2 * K, wallTop - 28 * K), new(cx + half + 9 * K, wallTop + 4 * K),
        };
        var roof = Shape.Polyline(roofPts, 11 * K);
        c.Embossed(roof, Rgba.Hex("#7A3B34"), Rgba.Hex("#3A1612"), 3 * K, 5 * K);
        // The white eave reuses the roof's points 6 units lower, so any change to the roof's form
        // carries over to it.
        c.Fill(Shape.Polyline(roofPts.Select(p => p + new Vector2(0, 6 * K)).ToArray(), 3 * K), white, 0.95f);
        // Loft window and the big door with its white cross.
        var loft = Shape.RoundRect(cx - 9 * K, wallTop - 20 * K, 18 * K, 15 * K, 3 * K);
        c.Fill(loft.Grow(2.5f * K), white);
        c.Fill(loft, Rgba.Hex("#5A2A1E"));
        c.Fill(Shape.Ellipse(cx, wallTop - 16 * K, 6 * K, 3 * K), Rgba.Hex("#FFE27A"), 0.9f, atop: false);
        var door = Shape.RoundRect(cx - 18 * K, foot - 34 * K, 36 * K, 34 * K, 2 * K);
        c.Fill(door.Grow(3 * K), white);
        c.Fill(door, Rgba.Hex("#B3332B"));
        // The diagonals are cut to the door's shape, since their thick ends would otherwise spill
        // onto the white frame.
        c.Fill(Shape.Segment(cx - 16 * K, foot - 32 * K, cx + 16 * K, foot - 2 * K, 3.5f * K).Intersect(door), white);
        c.Fill(Shape.Segment(cx + 16 * K, foot - 32 * K, cx - 16 * K, foot - 2 * K, 3.5f * K).Intersect(door), white);
        c.Fill(Shape.Segment(cx, foot - 34 * K, cx, foot, 2.5f * K), white);
        // The highlight goes over the finished front, door and window included, and the shadow
        // comes last so that it follows the whole barn.
        ArtBrush.Gloss(c, walls, 0.25f);
        ArtBrush.Shadow(c, 6, 6, Rgba.Hex("#2B1A0C").WithAlpha(0.45f));
        return c;
    }

    /// <summary>
    /// The factor is not clamped, so a t above 1 gives a point beyond b: from 0 to 100, 1.1 gives
    /// 110.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
