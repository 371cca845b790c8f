/*
 * Checks the order in which canvases are drawn and which camera counts as the main one. Both
 * answers come from static members that look at the live objects of the current host, so each test
 * opens a GameHost before it makes any object. The objects are made in an order that differs from
 * the expected one, so going by creation order would fail.
 */
using Paddock.Engine;

namespace Paddock.Tests.Engine;

/// <summary>Canvases and cameras as drawing finds them: kept in lists, in the order the tree gives.</summary>
public class CanvasOrderTests
{
    private static Canvas NewCanvas(string name, CanvasMode mode, int order, Transform? parent = null)
    {
        var c = GameObject.CreateUI(name, parent).AddComponent<Canvas>();
        c.Mode = mode;
        c.SortingOrder = order;
        return c;
    }

    [Fact]
    public void Canvases_draw_world_first_then_by_sorting_order_then_in_tree_order_and_only_while_live()
    {
        using var host = new GameHost();
        var late = NewCanvas("late", CanvasMode.ScreenSpace, 5);
        var root = new GameObject("root");
        var holder = GameObject.Create("holder", root.Transform);
        var second = NewCanvas("second", CanvasMode.ScreenSpace, 0, holder.Transform);
        var first = NewCanvas("first", CanvasMode.ScreenSpace, 0, root.Transform);
        // Its order of 9 is the highest, yet it comes first: the mode is compared before the
        // sorting order.
        var world = NewCanvas("world", CanvasMode.WorldSpace, 9);
        NewCanvas("nested", CanvasMode.ScreenSpace, -3, first.Transform); // drawn with its root, not alone
        // Equal orders follow the tree: 'first' comes after 'holder' under the same parent.
        Assert.Equal([world, second, first, late], Canvas.InDrawOrder());

        // An index beyond the last sibling puts the holder at the end, so its canvas now follows
        // 'first'.
        holder.Transform.SetSiblingIndex(int.MaxValue);
        Assert.Equal([world, first, second, late], Canvas.InDrawOrder());

        // Three ways to stop being live: an inactive parent, a disabled component and a destroyed
        // object.
        holder.SetActive(false);
        late.Enabled = false;
        GameObject.Destroy(world.GameObject);
        host.Step(1 / 60f);
        Assert.Equal([first], Canvas.InDrawOrder());
    }

    [Fact]
    public void The_main_camera_is_the_first_live_tagged_camera_in_tree_order_else_the_first_live_one()
    {
        using var host = new GameHost();
        var plain = new GameObject("plain").AddComponent<Camera>();
        var holder = new GameObject("holder");
        // Made before the other tagged camera but later in the tree, because 'holder' is the
        // earlier root.
        var taggedLater = new GameObject("tagged later").AddComponent<Camera>();
        taggedLater.GameObject.Tag = "MainCamera";
        var taggedFirst = GameObject.Create("tagged first", holder.Transform).AddComponent<Camera>();
        taggedFirst.GameObject.Tag = "MainCamera";
        Assert.Same(taggedFirst, Camera.Main);

        holder.SetActive(false);
        Assert.Same(taggedLater, Camera.Main);
        GameObject.Destroy(taggedLater.GameObject);
        host.Step(1 / 60f);
        Assert.Same(plain, Camera.Main);
    }
}
