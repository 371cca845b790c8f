using System.Numerics;
using Paddock.Desktop.Rendering;
using Raylib_cs;
using Rect = Paddock.Engine.Rect;

namespace Paddock.Tests.Desktop;

/// <summary>
/// Which draws of a frame come from the backdrop pictures, which are drawn live and which are left
/// out, frame after frame, on a 540x960 target: a sky and hills that never change, a drifting cloud.
/// </summary>
public class BackdropPlanTests
{
    private static readonly Rectangle Target = new(0, 0, 540, 960);
    private static readonly object Sky = new(), Hills = new(), Cloud = new(), Logo = new(), Label = new();

    private static DrawCommand Draw(object source, float x, float y, float w, float h, ulong state = 1, bool opaque = false) =>
        new(DrawKind.Image, source, Matrix3x2.Identity, new Rect(x, y, w, h), 1f, null)
        { Bounds = new Rectangle(x, y, w, h), Opaque = opaque, State = state };

    /// <summary>The title's layers: opaque sky, a cloud drifting by <paramref name="cloudX"/> in the sky, hills below it.</summary>
    private static List<DrawCommand> Title(float cloudX, ulong hillsState = 1, float width = 540, float height = 960) =>
    [
        Draw(Sky, 0, 0, width, height, opaque: true),
        Draw(Cloud, cloudX, 100, 100, 60, state: (ulong)cloudX),
        Draw(Hills, 0, 640, 540, 320, hillsState),
    ];

    private static (BackdropPlan plan, List<DrawCommand> draws) Run(int frames, Func<int, List<DrawCommand>> frame, Rectangle? target = null)
    {
        var plan = new BackdropPlan();
        List<DrawCommand> draws = [];
        for (int f = 0; f < frames; f++)
        {
            draws = frame(f);
            plan.Plan(draws, target ?? Target, still: true);
        }
        return (plan, draws);
    }

    private static DrawFate[] Fates(List<DrawCommand> draws) => draws.Select(d => d.Fate).ToArray();

    [Fact]
    public void Still_layers_are_painted_once_and_painted_again_the_frame_one_of_them_or_the_size_changes()
    {
        var plan = new BackdropPlan();
        var paints = new List<int>();
        for (int f = 0; f < 40; f++)
        {
            // The hills change once at frame 20; the window is resized at frame 30.
            var size = f < 30 ? Target : new Rectangle(0, 0, 720, 1280);
            var draws = Title(cloudX: f, hillsState: f < 20 ? 1UL : 2UL, size.Width, size.Height);
            plan.Plan(draws, size, still: true);
            Assert.Equal(DrawFate.Live, draws[1].Fate);
            if (f == 20) Assert.Equal(DrawFate.Live, draws[2].Fate); // shown live the frame it changed, never stale
            if (plan.Repaint) paints.Add(f);
            Assert.False(plan.Repaint && !plan.UseBackdrop);
        }
        // Once the layers count as still; again once the changed hills are still (the sky alone is no picture); again at the new size.
        int still = BackdropPlan.StillFrames;
        Assert.Equal([still, 20 + still, 30], paints);
    }

    [Fact]
    public void A_layer_that_changes_every_frame_or_moves_by_nature_is_never_in_a_picture()
    {
        // The cloud changes every frame; the particles look the same but are particles.
        var (_, draws) = Run(30, f =>
        [
            Draw(Sky, 0, 0, 540, 960, opaque: true),
            Draw(Hills, 0, 640, 540, 320),
            Draw(Cloud, 0, 0, 540, 960, state: (ulong)f),
            Draw(Label, 10, 10, 50, 50) with { Moving = true },
        ]);
        Assert.Equal([DrawFate.Cached, DrawFate.Cached, DrawFate.Live, DrawFate.Live], Fates(draws));
    }

    [Fact]
    public void A_still_layer_over_a_live_one_goes_into_the_overlay_shown_in_its_place_and_one_over_that_follows_it()
    {
        var (plan, draws) = Run(10, f =>
        [
            .. Title(cloudX: 200 + f),
            Draw(Logo, 150, 80, 300, 200),   // over the cloud
            Draw(Label, 200, 120, 100, 40),  // over the logo, and the cloud below it
            Draw(Hills, 0, 900, 540, 60),    // over nothing live: the backdrop
        ]);
        Assert.Equal([DrawFate.Cached, DrawFate.Live, DrawFate.Cached, DrawFate.Overlay, DrawFate.Overlay, DrawFate.Cached], Fates(draws));
        Assert.True(plan.UseOverlay);
        Assert.Equal(3, plan.OverlayAt);
        Assert.Equal(new Rectangle(150, 80, 300, 200), plan.OverlayBounds);
    }

    [Fact]
    public void A_layer_under_a_later_opaque_one_is_left_out_and_one_under_a_translucent_one_is_not()
    {
        var plan = new BackdropPlan();
        List<DrawCommand> draws =
        [
            Draw(Sky, 0, 0, 540, 960, opaque: true),
            Draw(Cloud, 100, 100, 100, 60),
            Draw(Hills, 50, 50, 300, 300, opaque: true),  // hides the cloud
            Draw(Label, 400, 400, 50, 50),
            Draw(Logo, 390, 390, 100, 100),               // translucent over the label
            Draw(Cloud, 349, 100, 10, 10),                // reaches past the hills' last pixel: its edge may blend
            Draw(Sky, 0, 0, 540, 960),                    // a translucent veil over everything
        ];
        // A screenshot is drawn once: only what is hidden is left out.
        plan.Plan(draws, Target, still: false);
        Assert.Equal([DrawFate.Live, DrawFate.Covered, DrawFate.Live, DrawFate.Live, DrawFate.Live, DrawFate.Live, DrawFate.Live], Fates(draws));
        Assert.False(plan.UseBackdrop);
    }

    [Fact]
    public void A_frame_of_many_live_draws_never_misses_an_overlap()
    {
        // Past the first few, live rectangles are kept as grid cells: coarser, never blind.
        var set = new RectangleSet();
        set.Clear(Target);
        var random = new Random(5);
        var live = Enumerable.Range(0, 200).Select(_ => new Rectangle(random.Next(540), random.Next(960), random.Next(1, 40), random.Next(1, 40))).ToList();
        live.ForEach(set.Add);
        for (int i = 0; i < 2000; i++)
        {
            var probe = new Rectangle(random.Next(540), random.Next(960), random.Next(1, 40), random.Next(1, 40));
            bool overlaps = live.Any(o => probe.X < o.X + o.Width && o.X < probe.X + probe.Width && probe.Y < o.Y + o.Height && o.Y < probe.Y + probe.Height);
            if (overlaps) Assert.True(set.Overlaps(probe), $"missed {probe.X},{probe.Y} {probe.Width}x{probe.Height}");
        }
        set.Clear(Target);
        Assert.False(set.Overlaps(new Rectangle(0, 0, 540, 960)));
    }
}
