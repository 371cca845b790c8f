/*
 * Tests the flat list WorldTree makes from the object tree, and the sorting of the items to draw.
 * Of returns the nodes with parents before their children, each with its parent's index and the
 * end of its subtree. The list is reused until the tree changes shape, which the tests watch
 * through the Builds counter. Sorting is tested apart from the tree, by comparing the fast sort
 * with a plain one over the same comparison.
 */
using System.Numerics;
using Paddock.Desktop.Rendering;
using Paddock.Engine;

namespace Paddock.Tests.Desktop;

/// <summary>The world pass's list of what may draw: only what can, kept while the tree keeps its shape.</summary>
public class WorldTreeTests
{
    private static SpriteRenderer Sprite(string name, Transform? parent)
    {
        var go = GameObject.Create(name, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SpriteKey = "Lobby/rock";
        return sr;
    }

    private static string[] Names(WorldTree tree, GameHost host) => tree.Of(host).ToArray().Select(n => n.Object.Name).ToArray();

    [Fact]
    public void Only_active_objects_that_draw_or_lead_to_a_drawing_are_listed_with_their_subtrees()
    {
        using var host = new GameHost();
        var pen = new GameObject("Pen");
        var animal = GameObject.Create("Animal", pen.Transform);
        Sprite("Body", animal.Transform);
        // Each object from here on is left out for a different reason: switched off, nothing to
        // draw, under a canvas, or a root with nothing below it.
        Sprite("Hat", animal.Transform).GameObject.SetActive(false);
        GameObject.Create("Empty", pen.Transform);
        var sign = GameObject.CreateUI("Sign", pen.Transform);
        sign.AddComponent<Canvas>();
        Sprite("OnCanvas", sign.Transform);
        new GameObject("Nothing");

        var tree = new WorldTree();
        Assert.Equal(["Pen", "Animal", "Body"], Names(tree, host));
        var nodes = tree.Of(host).ToArray();
        // Parent is an index into the list itself, -1 for a root: the animal at 1 points to the
        // pen at 0, the body at 2 to the animal at 1.
        Assert.Equal([-1, 0, 1], nodes.Select(n => n.Parent));
        // The pen's subtree ends after the body: a pen out of view is passed over at once.
        Assert.Equal(3, nodes[0].End);
    }

    public static TheoryData<string> Changes => new() { "activate", "deactivate", "add renderer", "reparent", "destroy", "reorder" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_list_is_kept_while_nothing_changes_and_follows_every_change_of_the_tree(string change)
    {
        using var host = new GameHost();
        var root = new GameObject("Root");
        var a = Sprite("A", root.Transform).GameObject;
        var b = Sprite("B", root.Transform).GameObject;
        var hidden = Sprite("Hidden", root.Transform).GameObject;
        hidden.SetActive(false);
        var bare = GameObject.Create("Bare", root.Transform);
        var tree = new WorldTree();
        Assert.Equal(["Root", "A", "B"], Names(tree, host));
        // Read after the first listing, which had to build; from here on a higher count means a
        // rebuild.
        int builds = tree.Builds;
        // Moving and animating are no change of shape.
        a.Transform.LocalPosition = new Vector3(3, 4, 0);
        a.GetComponent<SpriteRenderer>()!.SpriteKey = "Lobby/bush";
        // A whole frame passes as well, so merely stepping the host must not cause a rebuild.
        host.Step(1 / 60f);
        tree.Of(host);
        Assert.Equal(builds, tree.Builds);

        string[] expected;
        // The default branch serves "reorder". A name added to Changes without a case of its own
        // would silently run as that one.
        switch (change)
        {
            case "activate": hidden.SetActive(true); expected = ["Root", "A", "B", "Hidden"]; break;
            case "deactivate": a.SetActive(false); expected = ["Root", "B"]; break;
            case "add renderer": bare.AddComponent<SpriteRenderer>(); expected = ["Root", "A", "B", "Bare"]; break;
            case "reparent": b.Transform.SetParent(a.Transform); expected = ["Root", "A", "B"]; break;
            // The frame step lets the destruction take effect before the list is read again.
            case "destroy": GameObject.Destroy(a); host.Step(1 / 60f); expected = ["Root", "B"]; break;
            default: b.Transform.SetSiblingIndex(0); expected = ["Root", "B", "A"]; break;
        }
        Assert.Equal(expected, Names(tree, host));
        Assert.True(tree.Builds > builds);
        // Moving B under A leaves the names in the same order, so only the parent index shows that
        // the list followed: B at 2 now points to A at 1.
        if (change == "reparent") Assert.Equal(1, tree.Of(host)[2].Parent);
    }

    [Fact]
    public void Sorting_by_packed_keys_keeps_the_order_of_layer_then_order_then_tree()
    {
        var random = new Random(7);
        var items = new List<WorldItem>();
        for (int i = 0; i < 3000; i++)
        {
            // Few layers (one unknown), orders on both sides of zero and at the extremes, many ties.
            int order = random.Next(6) switch { 0 => int.MinValue, 1 => int.MaxValue, 2 => -random.Next(50), _ => random.Next(50) };
            // The running number i is unique and settles ties of layer and order. Without it the
            // expected order would be undefined, since List.Sort is not stable.
            items.Add(new WorldItem(random.Next(-1, 6), order, i, Matrix3x2.Identity, null, null));
        }
        var expected = items.ToList();
        expected.Sort(WorldItem.Compare);
        WorldItem.Sort(items);
        // Seq identifies an item, so equal sequences mean the same items in the same places.
        Assert.Equal(expected.Select(x => x.Seq), items.Select(x => x.Seq));
    }
}
