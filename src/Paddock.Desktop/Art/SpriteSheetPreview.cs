/*
 * Renders the generated sprites into PNG files so they can be judged by eye. One path packs the
 * sprites into rows on a contact sheet; the other turns a small text map into a finished board.
 * Both board mockups only supply a map and its animals, and a shared routine parses the cells,
 * works out which quarters join, then paints backdrop, tiles and pieces in that order. Positions
 * on the board are given in reference units and multiplied by a pixel scale, and the finished
 * canvas is halved before it is written. Each call builds the whole sprite set afresh, and the
 * only state shared between calls is a constant table of animal positions.
 */
using System.Numerics;
using Paddock.Game.Board;
using Paddock.Game.Core.Art;

namespace Paddock.Desktop.Art;

/// <summary>Pictures for judging the generated art by eye: every sprite on one sheet, and a sample board.</summary>
public static class SpriteSheetPreview
{
    /// <summary>Lays every sprite out on one sheet (large ones at half size) and writes it as a PNG.</summary>
    public static void Write(string pngPath)
    {
        var sprites = SpriteFactory.BuildAll();
        const int sheetWidth = 2400, pad = 10;
        // Placements are collected first because the sheet's height is known only after the last
        // row has been laid out.
        var placed = new List<(PixelImage Image, int X, int Y)>();
        int x = pad, y = pad, rowHeight = 0;
        string group = "";
        foreach (var (key, sprite) in sprites)
        {
            var image = sprite.Width > 700 || sprite.Height > 700 ? sprite.Downsample(2) : sprite;
            // The group is the key up to its last slash, so a key without a slash would throw
            // here. Keys arrive in ordinal order, which keeps the members of a folder next to each
            // other.
            string g = key[..key.LastIndexOf('/')];
            // A new group starts a new row unless the current row is still empty, which avoids
            // blank rows. An image that would cross the right edge also wraps: at x = 1800 a
            // 600-pixel image needs 1800 + 600 + 10 = 2410, more than 2400.
            if ((g != group && x > pad) || x + image.Width + pad > sheetWidth)
            {
                x = pad;
                y += rowHeight + pad;
                rowHeight = 0;
            }
            group = g;
            placed.Add((image, x, y));
            x += image.Width + pad;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        // Here y is still the top of the last row, so that row's own height has to be added.
        int height = y + rowHeight + pad;
        var sheet = new Canvas32(sheetWidth, height);
        // The chequerboard shows through transparent pixels, which makes soft edges and empty
        // margins visible.
        for (int ty = 0; ty < height; ty += 20)
        for (int tx = 0; tx < sheetWidth; tx += 20)
            sheet.Fill(Shape.RoundRect(tx, ty, 20, 20, 0), (tx / 20 + ty / 20) % 2 == 0 ? Rgba.Hex("#C9D6C3") : Rgba.Hex("#B9C8B2"));
        foreach (var (image, px, py) in placed) sheet.Draw(image, px, py);
        PngWriter.Write(pngPath, sheet.ToImage());
    }

    /// <summary>
    /// A 7 × 7 board at the reference size (a cell is 150 pixels): joined groups, an obstacle, a cage, a house
    /// and animals, with the pieces linked as the board links them.
    /// </summary>
    public static void WriteBoardMockup(string pngPath)
    {
        // Cell texts as the level maps write them: level, "_o" rock, "_c" cage, "_h" house, "-1" no cell.
        string[] map =
        [
            "1 1 1 3 -1 5 5",
            "2 4 4 3 3 5 5",
            "2 4 6 7 8 2_o 1",
            "2 6 6 7 7 7 1",
            "3_c 5 6 1 2 3_o 4",
            "8 5 5_h 1 2 2 4",
            "3 3 2 4 4 4 6",
        ];
        // Keys are (column, row), the reverse of how the map is indexed. For example (2, 5) is the
        // house cell "5_h" and (0, 4) is the caged "3_c".
        var animals = new Dictionary<(int, int), string[]>
        {
            [(1, 1)] = ["sheep"], [(5, 0)] = ["pig", "cow"], [(2, 5)] = ["sheep", "unicorn", "pig"],
            [(0, 4)] = ["cow"], [(3, 2)] = ["unicorn"], [(6, 6)] = ["sheep", "pig", "cow", "unicorn"],
        };
        WriteMockup(pngPath, map, animals);
    }

    /// <summary>Joined shapes side by side: a 2 × 2, a 2 × 3, an L, a T, a line and single pieces.</summary>
    public static void WriteBlockShapesMockup(string pngPath)
    {
        string[] map =
        [
            "5 5 1 3 3 3 2",
            "5 5 2 3 3 3 2",
            "1 2 7 1 2 1 2",
            "6 1 7 1 4 4 4",
            "6 6 7 7 1 4 2",
            "1 6 6 2 1 4 1",
            "2 1 2 6 6 6 6",
        ];
        WriteMockup(pngPath, map, new Dictionary<(int, int), string[]>());
    }

    private static void WriteMockup(string pngPath, string[] map, Dictionary<(int, int), string[]> animals)
    {
        var s = SpriteFactory.BuildAll();
        // The row count also serves as the column count, so the map must be square; a shorter row
        // would be indexed out of range.
        int n = map.Length;
        const float k = PieceArt.Scale;
        const float cell = 150 * k;
        var cells = map.Select(r => r.Split(' ')).ToArray();
        // Cells outside the grid read as -1, the same as a hole, so neighbour checks need no
        // bounds tests of their own. "2_o" gives 2.
        int Level(int cx, int cy) => cx < 0 || cy < 0 || cx >= n || cy >= n ? -1 : int.Parse(cells[cy][cx].Split('_')[0]);
        // Each cell's letter read as the board reads it.
        MapMark Mark(int cx, int cy) => MapTable.TryParseCell(cells[cy][cx], out _, out var letter) && letter != null
            && PieceKinds.TryRead(letter, out var mark) ? mark : new MapMark(PieceKinds.Normal.Type, false, false);
        // The level test must come first: Mark indexes the grid without a bounds check, and the
        // short circuit keeps it from being reached for cells off the board.
        bool Normal(int cx, int cy) => Level(cx, cy) > 0 && PieceKinds.Of(Mark(cx, cy).Type).Matches;

        // Quarter variants of every normal piece, linked as the board links them (below, right, above, left).
        var variants = new Dictionary<(int, int), string[]>();
        for (int cy = 0; cy < n; cy++)
        for (int cx = 0; cx < n; cx++)
        {
            int level = Level(cx, cy);
            if (!Normal(cx, cy)) continue;
            bool Linked(int ox, int oy) => Normal(cx + ox, cy + oy) && Level(cx + ox, cy + oy) == level;
            bool[] links = [Linked(0, 1), Linked(1, 0), Linked(0, -1), Linked(-1, 0)];
            var v = new string[4];
            for (int q = 0; q < 4; q++)
            {
                string t = "";
                // Level 8 pieces are never drawn joined, even beside an equal neighbour.
                if (level != 8)
                {
                    // The "or" belongs to the pattern, so this reads as links[3] && (q is 0 or 2).
                    // Quarters run top left, top right, bottom left, bottom right. "w" is added
                    // before "h" so that a double join spells "wh" as the sprite keys do. A piece
                    // linked only below and to the right gets none, w, h, wh.
                    if (links[3] && q is 0 or 2) t += "w";
                    if (links[1] && q is 1 or 3) t += "w";
                    if (links[2] && q is 0 or 1) t += "h";
                    if (links[0] && q is 2 or 3) t += "h";
                }
                v[q] = t == "" ? "none" : t;
            }
            variants[(cx, cy)] = v;
        }
        // A corner is closed where the four quarters meeting at it are all joined both ways.
        bool Closed(int cx, int cy, int q)
        {
            // Flipping bit 0 of q swaps left and right, and bit 1 swaps top and bottom, which
            // names the quarter each neighbour turns towards the shared corner. For q = 3 at (0,
            // 0) these are quarter 2 of (1, 0), quarter 1 of (0, 1) and quarter 0 of (1, 1).
            // Levels need no comparison, since "wh" already implies links to equal neighbours.
            int dx = q % 2 == 0 ? -1 : 1, dy = q < 2 ? -1 : 1;
            bool Wh(int x, int y, int quarter) => variants.TryGetValue((x, y), out var v) && v[quarter] == "wh";
            return Wh(cx, cy, q) && Wh(cx + dx, cy, q ^ 1) && Wh(cx, cy + dy, q ^ 2) && Wh(cx + dx, cy + dy, q ^ 3);
        }

        float margin = 70 * k;
        int size = (int)(cell * n + margin * 2);
        var c = new Canvas32(size, size + (int)(60 * k));
        c.Fill(Shape.RoundRect(0, 0, c.Width, c.Height, 0), Paints.Vertical(Rgba.Hex("#9ED46A"), Rgba.Hex("#6FB94A"), 0, c.Height));
        if (s.TryGetValue(SpriteKeys.BoardBackdrop, out var backdrop))
            DrawNineSlice(c, backdrop, margin - 24 * k, margin - 24 * k, cell * n + 48 * k, cell * n + 48 * k, k);
        // Tiles get a pass of their own before the pieces, so art reaching past its cell is not
        // covered by the next tile. Holes get no tile and leave the backdrop visible.
        for (int cy = 0; cy < n; cy++)
        for (int cx = 0; cx < n; cx++)
        {
            if (Level(cx, cy) < 0) continue;
            Put(c, s, (cx + cy) % 2 == 0 ? SpriteKeys.TileLight : SpriteKeys.TileDark, margin + cx * cell + cell / 2, margin + cy * cell + cell / 2, k);
        }
        for (int cy = 0; cy < n; cy++)
        for (int cx = 0; cx < n; cx++)
        {
            int level = Level(cx, cy);
            if (level < 0) continue;
            float px = margin + cx * cell + cell / 2, py = margin + cy * cell + cell / 2;
            var mark = Mark(cx, cy);
            var kind = PieceKinds.Of(mark.Type);
            if (kind.Shows(PieceLayers.rock))
            {
                Put(c, s, SpriteKeys.RockGround, px, py, k);
                // For a rock the number in the cell selects the rock picture, not a piece level.
                Put(c, s, SpriteKeys.Rock(level), px, py, k);
                continue;
            }
            if (kind.Shows(PieceLayers.cage))
            {
                // The order of these calls is the depth order: shadow and back, then the piece and
                // its animals, then front and cap. The caged piece is always drawn as an unjoined
                // level 1 with a grey tint, whatever number its cell holds.
                Put(c, s, SpriteKeys.CageShadow, px, py, k);
                Put(c, s, SpriteKeys.CageBack, px, py, k);
                DrawQuarters(c, s, 1, ["none", "none", "none", "none"], px, py, k, new Rgba(0.5f, 0.5f, 0.5f));
                DrawAnimals(c, s, animals.GetValueOrDefault((cx, cy)) ?? [], px, py, 0, k);
                Put(c, s, SpriteKeys.CageFront, px, py, k);
                Put(c, s, SpriteKeys.CageCap, px, py, k);
                continue;
            }
            // Only cells accepted by Normal have an entry in variants, so any other kind must be
            // drawn and skipped above or this look-up throws.
            DrawQuarters(c, s, level, variants[(cx, cy)], px, py, k, Rgba.White);
            for (int q = 0; q < 4; q++)
            {
                if (!Closed(cx, cy, q)) continue;
                var fill = s[SpriteKeys.PieceCorner(level, q + 1)];
                // Places the patch so its outer edges meet the cell's corner: with a 30-unit
                // patch, half is 15 and edge is 60, and 60 + 15 = 75, half a cell.
                float half = SpriteKeys.PieceCornerUnits / 2, edge = 75 - half;
                c.DrawScaled(fill, px + (q % 2 == 0 ? -edge : edge) * k, py + (q < 2 ? -edge : edge) * k, k / fill.PixelsPerUnit);
            }
            // Height in units above the cell centre at which animals and house stand. It rises by
            // 4 a level up to level 4 (10 to 22) and by 8 a level after that (30 at level 5, 54 at
            // level 8).
            float objectY = level <= 4 ? 10 + (4 * level - 4) : 10 + (8 * level - 20);
            DrawAnimals(c, s, animals.GetValueOrDefault((cx, cy)) ?? [], px, py, objectY, k);
            // Drawn after the animals, so the house covers any that stand behind it.
            if (mark.StartsAsHouse) Put(c, s, SpriteKeys.House, px, py - objectY * k, k);
        }
        var final = c.ToImage().Downsample(2);
        PngWriter.Write(pngPath, final);
    }

    private static void DrawQuarters(Canvas32 c, IReadOnlyDictionary<string, PixelImage> s, int level, string[] variants,
        float px, float py, float k, Rgba tint)
    {
        for (int q = 0; q < 4; q++)
        {
            var img = s[SpriteKeys.PieceQuarter(level, q + 1, variants[q])];
            // Each quarter is 75 units wide, so its centre lies 37.5 units from the piece's
            // centre.
            float qx = px + (q % 2 == 0 ? -37.5f : 37.5f) * k, qy = py + (q < 2 ? -37.5f : 37.5f) * k;
            c.DrawScaled(img, qx, qy, k / img.PixelsPerUnit, tint: tint);
        }
    }

    /// <summary>
    /// Offsets in units from the animals' base point, y upwards, indexed by animal count minus one
    /// and then by animal. The number of rows must match the cap on the count in DrawAnimals.
    /// </summary>
    private static readonly Vector2[][] Slots =
    [
        [new(0, 10)],
        [new(-15, 33), new(15, -8)],
        [new(12, 40), new(-30, 5), new(30, -15)],
        [new(21, 37), new(-30, 30), new(28, -10), new(-25, -16)],
        [new(-30, 40), new(30, 40), new(0, 10), new(-30, -10), new(30, -18)],
    ];

    private static void DrawAnimals(Canvas32 c, IReadOnlyDictionary<string, PixelImage> s, string[] kinds, float px, float py, float objectY, float k)
    {
        if (kinds.Length == 0) return;
        int count = Math.Min(kinds.Length, 5);
        // Crowded pieces get smaller figures: full size for one, 0.9 for two, down to 0.6 for
        // five. Kinds beyond the fifth are not drawn.
        float scale = 1 - 0.1f * (count - 1);
        // Back rows first, so figures lower on the piece stand in front.
        foreach (int i in Enumerable.Range(0, count).OrderByDescending(i => Slots[count - 1][i].Y))
        {
            var slot = Slots[count - 1][i];
            string pose = i % 3 == 1 ? "walk1" : "idle";
            if (!s.TryGetValue(SpriteKeys.Animal(kinds[i], pose), out var img)) continue;
            c.DrawScaled(img, px + slot.X * k, py - (objectY + slot.Y) * k, scale * k / img.PixelsPerUnit, flipX: i % 2 == 1);
        }
    }

    private static void Put(Canvas32 c, IReadOnlyDictionary<string, PixelImage> s, string key, float x, float y, float k)
    {
        // A missing key is skipped silently, whereas the quarter and corner look-ups throw.
        if (s.TryGetValue(key, out var img)) c.DrawScaled(img, x, y, k / img.PixelsPerUnit);
    }

    /// <summary>Nine-slice drawing by the image's border (units), for the backdrop.</summary>
    private static void DrawNineSlice(Canvas32 c, PixelImage img, float x, float y, float w, float h, float k)
    {
        // The same border measured twice: b in source pixels, bd in canvas pixels. The X border is
        // used for all four sides.
        int b = (int)(img.SliceBorder.X * img.PixelsPerUnit);
        float bd = img.SliceBorder.X * k;
        var src = new Canvas32(img.Width, img.Height);
        src.Draw(img, 0, 0);
        for (int py = 0; py < (int)h; py++)
        for (int px = 0; px < (int)w; px++)
        {
            // Borders keep their scale and only the middle stretches. The pieces meet without a
            // jump: px = bd gives b, and px = w - bd gives img.Width - b from either formula.
            float sx = px < bd ? px / bd * b : px >= w - bd ? img.Width - (w - px) / bd * b : b + (px - bd) / (w - 2 * bd) * (img.Width - 2 * b);
            float sy = py < bd ? py / bd * b : py >= h - bd ? img.Height - (h - py) / bd * b : b + (py - bd) / (h - 2 * bd) * (img.Height - 2 * b);
            var col = src.Get(Math.Clamp((int)sx, 0, img.Width - 1), Math.Clamp((int)sy, 0, img.Height - 1));
            int tx = (int)x + px, ty = (int)y + py;
            // The sampled alpha is passed as the separate last argument, so the colour itself is
            // made opaque to avoid handing it over twice.
            if (tx >= 0 && ty >= 0 && tx < c.Width && ty < c.Height) c.Blend(tx, ty, col with { A = 1 }, col.A);
        }
    }
}
