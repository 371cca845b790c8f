using Paddock.Desktop.Rendering;

namespace Paddock.Tests.Desktop;

public class AtlasLayoutTests
{
    private const int PageSize = 256;

    /// <summary>A picture whose every pixel is different, so any misplaced pixel shows.</summary>
    private static AtlasItem Picture(int w, int h, int seed)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            px[i * 4] = (byte)(i * 7 + seed);
            px[i * 4 + 1] = (byte)(i / 251 + seed * 3);
            px[i * 4 + 2] = (byte)seed;
            px[i * 4 + 3] = (byte)(i % 2 == 0 ? 255 : 128);
        }
        return new AtlasItem(w, h, px);
    }

    private static (byte[] pixels, int w, int h)[] Pages(AtlasLayout layout, IReadOnlyList<AtlasItem> items)
    {
        var pages = Enumerable.Range(0, layout.PageCount)
            .Select(p => (pixels: new byte[layout.PageWidth(p) * layout.PageHeight(p) * 4], w: layout.PageWidth(p), h: layout.PageHeight(p))).ToArray();
        foreach (var item in items)
        {
            var (pixels, w, h) = pages[item.Page];
            // In bands, as the upload does it, so a picture cut by a band edge is checked too.
            for (int y0 = 0; y0 < h; y0 += 37)
            {
                int rows = Math.Min(37, h - y0);
                var band = new byte[w * rows * 4];
                AtlasLayout.Blit(band, w, rows, 0, y0, item);
                for (int i = 0; i < band.Length; i += 4)
                    if (band[i + 3] != 0 || band[i] != 0) band.AsSpan(i, 4).CopyTo(pixels.AsSpan(y0 * w * 4 + i));
            }
        }
        return pages;
    }

    [Fact]
    public void Every_picture_covers_its_own_pixels_with_its_edges_repeated_around_them()
    {
        // Many sizes, one wider than a page, so that several pages (and a page of its own) are needed.
        var items = new List<AtlasItem>();
        var random = new Random(5);
        for (int i = 0; i < 60; i++) items.Add(Picture(random.Next(1, 90), random.Next(1, 90), i));
        items.Add(Picture(300, 20, 99));
        var originals = items.Select(i => i.Pixels!.ToArray()).ToArray();
        var layout = new AtlasLayout(PageSize);
        layout.PlaceAll(items);
        Assert.True(layout.PageCount > 1);
        var pages = Pages(layout, items);

        for (int n = 0; n < items.Count; n++)
        {
            var item = items[n];
            var (pixels, w, h) = pages[item.Page];
            // The region's texture coordinates land exactly on the picture's pixel edges.
            var region = AtlasLayout.RegionOf(item, 1, w, h);
            Assert.Equal((item.X, item.Y, item.X + item.Width, item.Y + item.Height),
                ((int)MathF.Round(region.U0 * w), (int)MathF.Round(region.V0 * h), (int)MathF.Round(region.U1 * w), (int)MathF.Round(region.V1 * h)));
            for (int y = -AtlasLayout.Gap; y < item.Height + AtlasLayout.Gap; y++)
            for (int x = -AtlasLayout.Gap; x < item.Width + AtlasLayout.Gap; x++)
            {
                // Inside: the picture itself; around it: what a clamped texture shows past its edge.
                int sx = Math.Clamp(x, 0, item.Width - 1), sy = Math.Clamp(y, 0, item.Height - 1);
                var expected = originals[n].AsSpan((sy * item.Width + sx) * 4, 4);
                var actual = pixels.AsSpan(((item.Y + y) * w + item.X + x) * 4, 4);
                Assert.True(expected.SequenceEqual(actual), $"picture {n} ({item.Width}x{item.Height}) differs at ({x}, {y})");
            }
        }
    }

    [Fact]
    public void Pictures_never_overlap_and_stay_inside_their_page()
    {
        var items = Enumerable.Range(0, 200).Select(i => Picture(1 + i * 13 % 70, 1 + i * 29 % 50, i)).ToList();
        var layout = new AtlasLayout(PageSize);
        layout.PlaceAll(items);
        int G = AtlasLayout.Gap;
        foreach (var group in items.GroupBy(i => i.Page))
        {
            var cells = group.Select(i => (x0: i.X - G, y0: i.Y - G, x1: i.X + i.Width + G, y1: i.Y + i.Height + G)).ToList();
            foreach (var c in cells)
            {
                Assert.True(c.x0 >= 0 && c.y0 >= 0 && c.x1 <= layout.PageWidth(group.Key) && c.y1 <= layout.PageHeight(group.Key));
                Assert.Equal(1, cells.Count(o => o.x0 < c.x1 && c.x0 < o.x1 && o.y0 < c.y1 && c.y0 < o.y1));
            }
        }
    }

    [Fact]
    public void A_picture_added_after_sealing_goes_into_free_room_or_a_new_page()
    {
        var layout = new AtlasLayout(PageSize);
        var first = Picture(40, 40, 1);
        layout.PlaceAll([first]);
        int height = layout.PageHeight(0);
        layout.Seal(0, height);
        // Room to the right of the first picture: same page, inside the texture as uploaded.
        var beside = Picture(30, 30, 2);
        Assert.False(layout.Place(beside, 64));
        Assert.Equal(0, beside.Page);
        Assert.True(beside.Y + beside.Height + AtlasLayout.Gap <= height);
        // Taller than the sealed page: a new page.
        var tall = Picture(20, height + 10, 3);
        Assert.True(layout.Place(tall, 64));
        Assert.Equal(1, tall.Page);
    }
}
