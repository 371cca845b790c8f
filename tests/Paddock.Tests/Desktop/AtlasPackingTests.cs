using Paddock.Desktop.Rendering;

namespace Paddock.Tests.Desktop;

/// <summary>A fresh packing keeps what a scene shows on as few pages as its passes need.</summary>
public class AtlasPackingTests
{
    private const int PageSize = 256;

    private sealed record Shown(string Key, int Width, int Height, bool OnMap);

    private static (int, int, bool) Of(Shown s) => (s.Width, s.Height, s.OnMap);

    /// <summary>Replays a plan into a layout as the atlas does: pages it opens, and each picture's page.</summary>
    private static (AtlasLayout layout, Dictionary<string, int> pageOf) Replay(AtlasPacking.Plan<Shown> plan, IReadOnlyList<(int W, int H)> rest)
    {
        var layout = new AtlasLayout(PageSize);
        var pageOf = new Dictionary<string, int>();
        for (int i = 0; i < plan.Order.Count; i++)
        {
            if (i == plan.SecondPageFrom) layout.FirstOpenPage = layout.PageCount;
            var s = plan.Order[i];
            var item = new AtlasItem(s.Width, s.Height, new byte[s.Width * s.Height * 4]);
            layout.Place(item, PageSize, PageSize);
            pageOf[s.Key] = item.Page;
        }
        if (plan.SecondPageFrom < 0 || plan.SecondPageFrom == plan.Order.Count) layout.FirstOpenPage = layout.PageCount - 1;
        for (int i = 0; i < rest.Count; i++)
        {
            var item = new AtlasItem(rest[i].W, rest[i].H, new byte[rest[i].W * rest[i].H * 4]);
            layout.Place(item, PageSize, PageSize);
            pageOf["rest" + i] = item.Page;
        }
        return (layout, pageOf);
    }

    /// <summary>Pictures of 56 pixels, 64 with their edges: sixteen fill a page.</summary>
    private static List<Shown> Pictures(int count, bool onMap, string prefix) =>
        Enumerable.Range(0, count).Select(i => new Shown(prefix + i, 56, 56, onMap)).ToList();

    [Fact]
    public void What_fits_one_page_goes_into_one_page_with_the_glyphs_after_it()
    {
        var shown = Pictures(4, true, "map").Concat(Pictures(4, false, "ui")).ToList();
        (int, int)[] rest = [(20, 30), (18, 30), (12, 12)];
        var plan = AtlasPacking.For(shown, Of, rest, PageSize)!;

        Assert.Equal(-1, plan.SecondPageFrom);
        Assert.Equal(shown.ToHashSet(), plan.Order.ToHashSet());
        var (layout, pageOf) = Replay(plan, rest);
        Assert.Equal(1, layout.PageCount);
    }

    [Fact]
    public void Too_many_for_one_page_are_split_so_the_map_and_the_canvases_each_draw_from_one()
    {
        // Each set fits a page alone; together they need two.
        var map = Pictures(9, true, "map");
        var canvas = Pictures(8, false, "ui");
        (int, int)[] rest = [(20, 30), (12, 12)];
        var plan = AtlasPacking.For(map.Concat(canvas).ToList(), Of, rest, PageSize)!;

        Assert.Equal(map.Count, plan.SecondPageFrom);
        Assert.True(plan.SecondPageHeight is > 0 and <= PageSize);
        var (layout, pageOf) = Replay(plan, rest);
        Assert.Equal(2, layout.PageCount);
        Assert.All(map, s => Assert.Equal(0, pageOf[s.Key]));
        Assert.All(canvas, s => Assert.Equal(1, pageOf[s.Key]));
        // The shapes and glyphs are drawn by the canvases: they share the canvases' page.
        Assert.Equal(1, pageOf["rest0"]);
        Assert.Equal(1, pageOf["rest1"]);
    }

    [Theory]
    [InlineData(20, 0)]   // the map's pictures alone outgrow a page
    [InlineData(0, 20)]   // the canvases' pictures alone outgrow a page
    public void A_scene_that_needs_more_than_two_pages_gets_no_plan(int mapCount, int canvasCount)
    {
        var shown = Pictures(mapCount, true, "map").Concat(Pictures(canvasCount, false, "ui")).ToList();
        Assert.Null(AtlasPacking.For(shown, Of, [], PageSize));
    }

    [Fact]
    public void A_page_closed_to_new_pictures_is_passed_over()
    {
        var layout = new AtlasLayout(PageSize);
        var first = new AtlasItem(10, 10, new byte[400]);
        layout.Place(first, PageSize, PageSize);
        var small = new AtlasItem(10, 10, new byte[400]);
        Assert.True(layout.HasRoom(small));

        layout.FirstOpenPage = 1;
        Assert.False(layout.HasRoom(small));
        layout.Place(small, PageSize, PageSize);
        Assert.Equal(1, small.Page);
    }
}
