/*
 * Paints the lobby's ranch buildings, pens, kind icons and menu pieces, and delivers each to a
 * sink under its RanchSpriteKeys name. Jobs yields delayed jobs: for each kind, a barn job and a
 * pen job per stage and one icon job, then two jobs for the pieces that all kinds share. Styles
 * gives Barn, Pen and Icon their colours, and the stage number drives the sizes and the added
 * details. A pen is painted in two passes on equal canvases, so that animals can stand between the
 * back and the front rail. Within each painter the order of calls is the stacking order, with
 * later shapes covering earlier ones.
 */
using System.Numerics;
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Desktop.Art;

/// <summary>
/// The ranches of the lobby: for each kind a barn and a fenced pen in five stages that grow richer with the
/// ranch's level (a shed, a barn, a loft, a silo, a grand barn with gold trim), plus the kind icons, the sign,
/// the bubble, the collect notice and the small round buttons and cards of the ranch menus.
/// </summary>
public static class RanchBuildingArt
{
    /// <summary>
    /// One kind's palette. Roof also gives the barn's outline and door in darker shades, so
    /// changing it recolours all three; Fence is used by the pen at stage 2 only.
    /// </summary>
    private readonly record struct Style(Rgba Roof, Rgba Wall, Rgba Trim, Rgba Grass, Rgba Fence);

    private static readonly Dictionary<string, Style> Styles = new()
    {
        ["sheep"] = new(Rgba.Hex("#4F8DDB"), Rgba.Hex("#FFF1D6"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#9ED86C"), Rgba.Hex("#C98B4F")),
        ["pig"] = new(Rgba.Hex("#E8608A"), Rgba.Hex("#F4C79A"), Rgba.Hex("#FFF4E4"), Rgba.Hex("#B9C970"), Rgba.Hex("#B07A46")),
        ["cow"] = new(Rgba.Hex("#D8473C"), Rgba.Hex("#E85B4E"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#8FD460"), Rgba.Hex("#C98B4F")),
        ["unicorn"] = new(Rgba.Hex("#A77BE0"), Rgba.Hex("#FFF6FF"), Rgba.Hex("#FFD54A"), Rgba.Hex("#B8E39A"), Rgba.Hex("#E8D7FF")),
    };

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        foreach (var kind in SpriteKeys.AnimalKinds)
        {
            for (int stage = 1; stage <= RanchSpriteKeys.StageCount; stage++)
            {
                // The for loop has a single stage variable that all its lambdas would share.
                // Without this copy, jobs collected first and run later would all see the value
                // left after the loop, one past the last stage.
                int s = stage;
                yield return sink => sink(RanchSpriteKeys.Building(kind, s), Barn(kind, s).ToImage(0.5f, 0.5f, 1f));
                yield return sink =>
                {
                    sink(RanchSpriteKeys.Pen(kind, s), Pen(kind, s, back: true).ToImage(0.5f, 0.5f, 1f));
                    var front = Pen(kind, s, back: false);
                    // The front rail is cut down to the bottom rows of the pen. A share of 0.3,
                    // for instance, would keep 111 of the 370 rows, drawn at an offset of 111 -
                    // 370 = -259. The tallest posts begin at row 298, so a share that keeps fewer
                    // than 72 rows would clip their tips.
                    int h = (int)MathF.Round(front.Height * RanchSpriteKeys.PenFrontShare);
                    var rail = new Canvas32(front.Width, h);
                    rail.Draw(front, 0, h - front.Height);
                    sink(RanchSpriteKeys.BuildingFront(kind, s), rail.ToImage(0.5f, 0.5f, 1f));
                };
            }
            yield return sink => sink(RanchSpriteKeys.KindIcon(kind), Icon(kind).ToImage(0.5f, 0.5f, 1f));
        }
        yield return sink =>
        {
            sink(RanchSpriteKeys.Sign, Sign().ToImage());
            sink(RanchSpriteKeys.Bubble, Bubble().ToImage());
            sink(RanchSpriteKeys.CoinNotice, CoinNotice().ToImage());
            sink(RanchSpriteKeys.RoundButton, RoundButton().ToImage());
            sink(RanchSpriteKeys.PanelCard, Card().ToImage() );
        };
        // The names passed here must match the cases in Glyph; a misspelt one would deliver an
        // empty icon without an error.
        yield return sink =>
        {
            sink(RanchSpriteKeys.InfoIcon, Glyph("info").ToImage());
            sink(RanchSpriteKeys.BookIcon, Glyph("book").ToImage());
            sink(RanchSpriteKeys.MapIcon, Glyph("map").ToImage());
            sink(RanchSpriteKeys.WaitIcon, Glyph("wait").ToImage());
            sink(RanchSpriteKeys.CloseIcon, Glyph("close").ToImage());
            sink(RanchSpriteKeys.ClockIcon, Glyph("clock").ToImage());
        };
    }

    /// <summary>The barn of a kind at a stage, 320 × 320: each stage adds to the last.</summary>
    public static Canvas32 Barn(string kind, int stage)
    {
        const int S = 320;
        var st = Styles[kind];
        var c = new Canvas32(S, S);
        var line = st.Roof.Darker(0.55f);
        // The walls grow from 142 × 102 at stage 1 to 230 × 150 at stage 5.
        float w = 120 + stage * 22, h = 90 + stage * 12;
        // From stage 4 the barn moves 24 pixels right to make room for the silo. At stage 5 this
        // leaves little to spare: the centre is 184, and half the width plus the eaves reach x =
        // 319 on a 320 canvas. A wider barn would run off the edge.
        float cx = S / 2f + (stage >= 4 ? 24 : 0), baseY = S - 34;
        float x0 = cx - w / 2, y0 = baseY - h;

        if (stage >= 4)
        {
            // The silo beside the barn.
            float sx = x0 - 34, sw = 58, sh = h + 60 + (stage == 5 ? 20 : 0);
            // The silo is painted before the barn because its right edge, 5 pixels from the wall,
            // lies under the eaves, which reach out 18.
            var silo = Shape.RoundRect(sx - sw / 2, baseY - sh, sw, sh, 10);
            ArtBrush.Part(c, silo, Rgba.Hex("#C9D3DC"), 5, Rgba.Hex("#4A5460"));
            for (float yy = baseY - sh + 26; yy < baseY - 8; yy += 22)
                c.Fill(Shape.Segment(sx - sw / 2 + 4, yy, sx + sw / 2 - 4, yy, 2.5f), Rgba.Hex("#8E9AA6"), 0.8f, atop: true);
            // The rectangle's lower edge falls on the ellipse's centre line, so only the upper
            // half is left as a dome.
            var dome = Shape.Ellipse(sx, baseY - sh + 4, sw / 2 + 2, 22).Intersect(Shape.RoundRect(sx - 40, baseY - sh - 30, 80, 34, 0));
            ArtBrush.Part(c, dome, st.Roof, 5, line);
        }

        var walls = Shape.RoundRect(x0, y0, w, h, 10);
        ArtBrush.Part(c, walls, st.Wall, 6, line, 0.2f);
        // Plank lines.
        for (float xx = x0 + 16; xx < x0 + w - 8; xx += 18)
            c.Fill(Shape.Segment(xx, y0 + 10, xx, baseY - 6, 2), st.Wall.Darker(0.18f), 0.6f, atop: true);

        // Roof: a plain gable for the shed, a barn's gambrel from stage 2.
        float roofTop = y0 - 54 - stage * 6;
        // The roof is painted after the walls and reaches 8 to 10 pixels below their top, which
        // hides the seam. Its ridge stands 60 pixels above the walls at stage 1 and 84 at stage 5.
        // The shape is kept because the gold trim is cut from it later.
        Shape roof = stage == 1
            ? Shape.Polygon([new(x0 - 16, y0 + 8), new(cx, roofTop), new(x0 + w + 16, y0 + 8)])
            : Shape.Polygon([new(x0 - 18, y0 + 10), new(x0 + 4, y0 - 30), new(cx, roofTop), new(x0 + w - 4, y0 - 30), new(x0 + w + 18, y0 + 10)]);
        c.Embossed(roof.Grow(2), st.Roof, line, 6, 9);
        c.Fill(Shape.Segment(x0 - 10, y0 + 6, x0 + w + 10, y0 + 6, 5), st.Trim, 1, atop: true);

        // The big door with its cross braces.
        float dw = 40 + stage * 4, dh = 50 + stage * 5;
        var door = Shape.RoundRect(cx - dw / 2, baseY - dh, dw, dh, 6);
        ArtBrush.Part(c, door, st.Roof.Darker(0.2f), 4, line, 0.15f);
        c.Fill(Shape.Segment(cx - dw / 2 + 5, baseY - dh + 5, cx + dw / 2 - 5, baseY - 5, 4), st.Trim, 0.95f, atop: true);
        c.Fill(Shape.Segment(cx + dw / 2 - 5, baseY - dh + 5, cx - dw / 2 + 5, baseY - 5, 4), st.Trim, 0.95f, atop: true);

        if (stage >= 3)
        {
            // Hay loft window with hay peeking out.
            var loft = Shape.RoundRect(cx - 17, y0 - 20, 34, 26, 5);
            ArtBrush.Part(c, loft, Rgba.Hex("#5A3A22"), 4, line, 0);
            c.Fill(Shape.Ellipse(cx, y0 + 2, 14, 7), Rgba.Hex("#F6D35B"), 1, atop: true);
        }
        if (stage >= 2)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The window's near edge stays 8 pixels from the door. The check below drops a
                // window that would come within 4 pixels of a wall's end. At stage 2 the far edge
                // is 24 + 22 + 14 = 60 from the centre and the limit is 82 - 4 = 78, so it fits;
                // later stages have more room. The check matters when the sizes change.
                float wx = cx + side * (dw / 2 + 22);
                if (wx - 14 < x0 + 4 || wx + 14 > x0 + w - 4) continue;
                var win = Shape.RoundRect(wx - 14, y0 + 22, 28, 24, 5);
                ArtBrush.Part(c, win, Rgba.Hex("#BFE8FF"), 4, line, 0.4f);
                c.Fill(Shape.Segment(wx, y0 + 22, wx, y0 + 46, 2.5f), st.Trim, 1, atop: true);
            }
        }
        if (stage >= 3)
        {
            // A weather vane (a tiny animal-coloured flag) on the ridge.
            c.Fill(Shape.Segment(cx, roofTop - 30, cx, roofTop + 2, 3.5f), Rgba.Hex("#6A5A4A"));
            var flag = Shape.Polygon([new(cx, roofTop - 30), new(cx + 26, roofTop - 23), new(cx, roofTop - 16)]);
            ArtBrush.Part(c, flag, stage == 5 ? Rgba.Hex("#FFCF3F") : st.Trim, 2.5f, line);
        }
        if (stage == 5)
        {
            // Taking the roof shrunk by 12 from the roof shrunk by 6 leaves a band 6 pixels wide
            // that follows the edge just inside the outline.
            c.Fill(roof.Grow(-6).Subtract(roof.Grow(-12)), Rgba.Hex("#FFCF3F"), 0.9f, atop: true);
            ArtBrush.Sparkle(c, cx + w / 2 - 6, roofTop + 28, 12, 0.95f);
            ArtBrush.Sparkle(c, x0 + 10, y0 + 20, 8, 0.8f);
        }
        // The shadow comes last, when the silo, roof and flag are all on the canvas.
        c.AddDropShadow(6, 0, 7, Rgba.Hex("#1E3A14").WithAlpha(0.35f));
        return c;
    }

    /// <summary>The pen: grass inside a fence (the back part) or the front rail drawn over the animals, 400 × 370.</summary>
    public static Canvas32 Pen(string kind, int stage, bool back)
    {
        const int W = 400, H = 370;
        var st = Styles[kind];
        var c = new Canvas32(W, H);
        // Both passes derive their rails from these bounds, x 22 to 378 and y 40 to 346, so the
        // front rail meets the ends of the side rails only while the two share them.
        float x0 = 22, y0 = 40, x1 = W - 22, y1 = H - 24;
        // The kind's own fence colour shows at stage 2 alone; the other stages look the same for
        // all kinds.
        var fence = stage switch
        {
            1 => Rgba.Hex("#B98A55"),
            2 => st.Fence,
            3 => Rgba.Hex("#FFFFFF"),
            4 => Rgba.Hex("#FFFFFF"),
            _ => Rgba.Hex("#FFE08A"),
        };
        var line = Rgba.Hex("#5A3A22");
        if (back)
        {
            var ground = Shape.RoundRect(x0, y0, x1 - x0, y1 - y0, 40);
            c.Fill(ground.Grow(4), st.Grass.Darker(0.3f));
            c.Fill(ground, Paints.Vertical(st.Grass.Lighter(0.15f), st.Grass.Darker(0.05f), y0, y1));
            if (kind == "pig") c.FillSoft(Shape.Ellipse(W * 0.36f, H * 0.66f, 70, 30), Rgba.Hex("#9A6A42"), 8, 0.7f);
            // The fixed seed gives a kind and stage the same meadow on each run. It uses the
            // length of the name, so pig and cow, with three letters each, share tuft positions:
            // both have seed 94 at stage 1. The order of draws matters, because one more
            // NextDouble call would move everything placed after it.
            var rnd = new Random(kind.Length * 31 + stage);
            int tufts = 10 + stage * 4;
            for (int i = 0; i < tufts; i++)
            {
                // The margins keep tufts within x 52 to 348 and y 80 to 316, clear of the rails.
                float x = x0 + 30 + (float)rnd.NextDouble() * (x1 - x0 - 60), y = y0 + 40 + (float)rnd.NextDouble() * (y1 - y0 - 70);
                c.Fill(Shape.Arc(x, y, 6, 3.6f, 5.8f, 2.4f), st.Grass.Darker(0.25f), 0.7f, atop: true);
                // Every third tuft gets a flower, and the colours alternate: pink at 0, yellow at
                // 3, pink at 6.
                if (stage >= 4 && i % 3 == 0)
                    c.Fill(Shape.Circle(x + 8, y - 4, 3.2f), i % 2 == 0 ? Rgba.Hex("#FF8FB8") : Rgba.Hex("#FFF07A"), 1, atop: true);
            }
            // The back rail along the top and the sides.
            Rail(c, x0 + 8, y0 + 14, x1 - 8, y0 + 14, fence, line, stage);
            // The side rails stop at y1 - 20, the height of the front rail.
            Rail(c, x0 + 8, y0 + 14, x0 + 8, y1 - 20, fence, line, stage);
            Rail(c, x1 - 8, y0 + 14, x1 - 8, y1 - 20, fence, line, stage);
            if (kind == "unicorn")
                for (int i = 0; i < 3 + stage; i++)
                    ArtBrush.Sparkle(c, x0 + 40 + (float)rnd.NextDouble() * (x1 - x0 - 80), y0 + 50 + (float)rnd.NextDouble() * (y1 - y0 - 100), 6, 0.8f);
        }
        else
        {
            // The front rail, with a gap for the gate.
            float gate = W / 2f;
            // The two halves end at x = 166 and start again at x = 234, leaving a gate 68 pixels
            // wide. The rest of this canvas stays empty so that the animals show through.
            Rail(c, x0 + 8, y1 - 20, gate - 34, y1 - 20, fence, line, stage);
            Rail(c, gate + 34, y1 - 20, x1 - 8, y1 - 20, fence, line, stage);
        }
        return c;
    }

    private static void Rail(Canvas32 c, float ax, float ay, float bx, float by, Rgba wood, Rgba line, int stage)
    {
        // Rails run straight across or straight down, so the larger difference is the length.
        float len = MathF.Max(MathF.Abs(bx - ax), MathF.Abs(by - ay));
        bool horizontal = MathF.Abs(by - ay) < 1;
        // Posts stand about 44 pixels apart, or 30 from stage 3. The 340-pixel back rail gets 7 +
        // 1 = 8 posts at stage 1 and 11 + 1 = 12 at stage 3. The minimum of two keeps posts - 1
        // from being zero in the division below.
        int posts = Math.Max(2, (int)(len / (stage >= 3 ? 30 : 44)) + 1);
        float railW = stage == 1 ? 5 : 7;
        foreach (float off in stage == 1 ? new[] { -8f } : new[] { -14f, -2f })
        {
            var rail = horizontal ? Shape.Segment(ax, ay + off, bx, by + off, railW) : Shape.Segment(ax, ay, bx, by, railW);
            c.Fill(rail.Grow(3), line);
            c.Fill(rail, wood);
            // The offsets only apply to horizontal rails, so a second pass would paint the same
            // vertical line again.
            if (!horizontal) break;
        }
        // Posts go over the rails. Side rails are passed from top to bottom, so a nearer post
        // overlaps the one behind it.
        for (int i = 0; i < posts; i++)
        {
            float t = i / (float)(posts - 1);
            float x = ax + (bx - ax) * t, y = ay + (by - ay) * t;
            var post = stage >= 3
                ? Shape.Polygon([new(x - 6, y + 6), new(x - 6, y - 20), new(x, y - 28), new(x + 6, y - 20), new(x + 6, y + 6)])
                : Shape.RoundRect(x - 6, y - 24, 12, 30, 3);
            ArtBrush.Part(c, post, wood, 3, line, 0.3f);
            if (stage == 5) c.Fill(Shape.Circle(x, y - 22, 3.5f), Rgba.Hex("#FFCF3F"), 1);
        }
    }

    /// <summary>The kind's ranch icon for pages: a small barn in the kind's colours on a round meadow.</summary>
    public static Canvas32 Icon(string kind)
    {
        var c = new Canvas32(300, 300);
        var st = Styles[kind];
        c.Embossed(Shape.Circle(150, 150, 130), st.Grass, st.Grass.Darker(0.45f), 6, 10);
        // Stage 3 is the richest barn that is still centred on its canvas, as the silo shifts the
        // later ones. At 0.78 the 320-pixel picture becomes about 250 wide and fits the 300
        // canvas.
        c.DrawScaled(Barn(kind, 3), 150, 140, 0.78f);
        return c;
    }

    private static Canvas32 Sign()
    {
        var c = new Canvas32(250, 74);
        var wood = Rgba.Hex("#C98B4F");
        c.Embossed(Shape.RoundRect(6, 6, 238, 60, 22), wood, Rgba.Hex("#5A3A22"), 5, 8);
        c.Fill(Shape.Segment(125, 14, 125, 58, 3), Rgba.Hex("#8A5A33"), 0.7f, atop: true);
        return c;
    }

    private static Canvas32 Bubble()
    {
        var c = new Canvas32(220, 200);
        // Body and tail are joined before outlining, so one line runs around both. The tail starts
        // 10 pixels inside the body, which leaves no gap at the joint.
        var body = Shape.Union(Shape.RoundRect(10, 10, 200, 150, 60), Shape.Polygon([new(70, 150), new(110, 150), new(76, 192)]));
        c.Outlined(body, Rgba.White, Rgba.Hex("#5A4A6A"), 6);
        c.Fill(Shape.Ellipse(70, 42, 40, 14), Rgba.White, 0.6f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1E2A14").WithAlpha(0.3f));
        return c;
    }

    private static Canvas32 CoinNotice()
    {
        var c = new Canvas32(130, 130);
        c.Outlined(Shape.Circle(65, 60, 52), Rgba.White, Rgba.Hex("#B57A10"), 5);
        // The coin shares the white disc's centre, leaving a white ring 14 pixels wide around it.
        var coin = Shape.Circle(65, 60, 38);
        c.Embossed(coin, Rgba.Hex("#FFCF3F"), Rgba.Hex("#A86A00"), 5, 8);
        c.Fill(Shape.RoundRect(58, 38, 14, 44, 5), Rgba.Hex("#E8A810"), 1, atop: true);
        ArtBrush.Sparkle(c, 96, 26, 9, 0.95f);
        return c;
    }

    private static Canvas32 RoundButton()
    {
        var c = new Canvas32(120, 120);
        // The centre is 2 pixels above the middle, which leaves 12 pixels below the button for its
        // shadow and 8 above.
        c.Embossed(Shape.Circle(60, 58, 50), Rgba.Hex("#FFF4DC"), Rgba.Hex("#8A5A33"), 6, 10);
        c.AddDropShadow(4, 0, 5, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Card()
    {
        var c = new Canvas32(120, 150);
        c.Embossed(Shape.RoundRect(6, 6, 108, 136, 22), Rgba.Hex("#FFF8E6"), Rgba.Hex("#B9793F"), 4, 6);
        return c;
    }

    /// <summary>Small flat glyphs for the menus' buttons.</summary>
    private static Canvas32 Glyph(string name)
    {
        var c = new Canvas32(100, 100);
        var ink = Rgba.Hex("#6A3F1E");
        // There is no default case: an unknown name returns the canvas empty.
        switch (name)
        {
            case "info":
                c.Outlined(Shape.Circle(50, 50, 40), Rgba.Hex("#4FB8F0"), Rgba.Hex("#1F5E8A"), 5);
                c.Fill(Shape.Circle(50, 30, 6), Rgba.White);
                c.Fill(Shape.RoundRect(44, 42, 12, 34, 5), Rgba.White);
                break;
            case "book":
                c.Outlined(Shape.RoundRect(14, 18, 34, 64, 6), Rgba.Hex("#E8608A"), ink, 5);
                c.Outlined(Shape.RoundRect(52, 18, 34, 64, 6), Rgba.Hex("#E8608A"), ink, 5);
                c.Fill(Shape.RoundRect(20, 26, 22, 48, 3), Rgba.Hex("#FFF4DC"));
                c.Fill(Shape.RoundRect(58, 26, 22, 48, 3), Rgba.Hex("#FFF4DC"));
                c.Fill(Shape.Heart(31, 48, 12), Rgba.Hex("#E8608A"));
                break;
            case "map":
                c.Outlined(Shape.Polygon([new(12, 24), new(36, 16), new(64, 24), new(88, 16), new(88, 78), new(64, 86), new(36, 78), new(12, 86)]), Rgba.Hex("#9ED86C"), ink, 5);
                // The fold lines run between the corners of the outline at x = 36 and x = 64, so
                // they must move together with the polygon.
                c.Fill(Shape.Segment(36, 16, 36, 78, 3), ink, 0.6f);
                c.Fill(Shape.Segment(64, 24, 64, 86, 3), ink, 0.6f);
                c.Fill(Shape.Circle(62, 44, 9), Rgba.Hex("#E8473C"));
                c.Fill(Shape.Polygon([new(54, 48), new(70, 48), new(62, 64)]), Rgba.Hex("#E8473C"));
                c.Fill(Shape.Circle(62, 44, 3.5f), Rgba.White);
                break;
            case "wait":
                // Head and ears are merged first, so no outline crosses the face. The small clock
                // is painted afterwards and covers the head's lower right.
                c.Outlined(Shape.Union(Shape.Circle(50, 56, 28), Shape.Circle(28, 34, 10), Shape.Circle(72, 34, 10)), Rgba.White, ink, 5);
                c.Fill(Shape.Circle(40, 52, 4), ink);
                c.Fill(Shape.Circle(60, 52, 4), ink);
                c.Fill(Shape.Ellipse(50, 66, 8, 5), Rgba.Hex("#FFB0C4"));
                c.Outlined(Shape.Circle(80, 80, 14), Rgba.Hex("#FFCF3F"), ink, 3);
                c.Fill(Shape.Segment(80, 80, 80, 72, 3), ink);
                c.Fill(Shape.Segment(80, 80, 86, 82, 3), ink);
                break;
            case "close":
                c.Outlined(Shape.Circle(50, 50, 42), Rgba.Hex("#E8474C"), Rgba.Hex("#7A1418"), 5);
                c.Fill(Shape.Segment(34, 34, 66, 66, 10), Rgba.White);
                c.Fill(Shape.Segment(66, 34, 34, 66, 10), Rgba.White);
                break;
            case "clock":
                c.Outlined(Shape.Circle(50, 50, 40), Rgba.Hex("#FFF4DC"), ink, 6);
                // The upright hand is 26 pixels long and the other about 20, which tells the two
                // apart.
                c.Fill(Shape.Segment(50, 50, 50, 24, 6), ink);
                c.Fill(Shape.Segment(50, 50, 68, 58, 6), ink);
                break;
        }
        return c;
    }
}
