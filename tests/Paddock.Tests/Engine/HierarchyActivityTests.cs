using Paddock.Engine;

namespace Paddock.Tests.Engine;

/// <summary>An object's activity in the hierarchy is remembered between questions, and never out of date.</summary>
public class HierarchyActivityTests
{
    [Fact]
    public void Activity_follows_every_ancestor_through_changes_asked_in_between()
    {
        using var host = new GameHost();
        var top = new GameObject("Top");
        var middle = GameObject.Create("Middle", top.Transform);
        var leaf = GameObject.Create("Leaf", middle.Transform);
        var elsewhere = new GameObject("Elsewhere");
        Assert.True(leaf.ActiveInHierarchy);

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
        top.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Moved under an inactive parent, and back out.
        elsewhere.SetActive(false);
        middle.Transform.SetParent(elsewhere.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(top.ActiveInHierarchy);
        middle.Transform.SetParent(top.Transform);
        Assert.True(leaf.ActiveInHierarchy);

        // Another host's change never leaves this one's answers stale or wrong.
        using (var other = new GameHost()) new GameObject("Other").SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);

        GameObject.Destroy(middle);
        host.Step(1 / 60f);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(top.ActiveInHierarchy);
    }
}
