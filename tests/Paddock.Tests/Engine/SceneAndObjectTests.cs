/*
 * Checks the life cycle of scenes and objects and the placement of transforms, each test on its
 * own GameHost. Scenes are registered as builder functions that run when the scene is loaded, and
 * Probe journals record the order in which old objects go and new ones come. Other tests cover
 * template copies, delayed destruction, waking on first activation, UI rectangles and reparenting.
 * Destruction and async scene activation take effect during a host step, so those tests look at
 * the state both before and after stepping.
 */
using Paddock.Engine;

namespace Paddock.Tests.Engine;

public class SceneAndObjectTests
{
    [Fact]
    public void Scene_switch_tears_the_old_scene_down_before_the_new_one_is_built()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        host.Scenes.Register("A", () => new GameObject("a").AddComponent<Probe>().Journal = journal);
        host.Scenes.Register("B", () =>
        {
            journal.Add("build B");
            var p = new GameObject("b").AddComponent<Probe>();
            p.Label = "b";
            p.Journal = journal;
        });
        host.Scenes.LoadNow("A");
        var kept = new GameObject("kept").AddComponent<Probe>();
        kept.Label = "kept";
        kept.Journal = journal;
        // The kept object is made while A is active, so without this call it would be torn down
        // along with A.
        GameObject.DontDestroyOnLoad(kept.GameObject);
        host.Step(1 / 60f);
        journal.Clear();

        // The path "Scenes/B" has to resolve to the scene registered as "B"; the active name
        // checked later is the short one.
        var load = host.Scenes.LoadAsync("Scenes/B");
        load.AllowSceneActivation = false;
        host.StepFrames(10);
        // With activation held back, progress stops at 0.9 and A stays active, however many frames
        // pass.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("A", host.Scenes.ActiveSceneName);

        load.AllowSceneActivation = true;
        journal.Clear();
        host.Step(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal("B", host.Scenes.ActiveSceneName);
        int disable = journal.IndexOf("probe.OnDisable"), destroy = journal.IndexOf("probe.OnDestroy");
        int build = journal.IndexOf("build B");
        // IndexOf gives -1 for a missing entry. Requiring the first index to be at least 0 and the
        // others to rise strictly proves that all three entries exist as well as their order.
        Assert.True(disable >= 0 && disable < destroy && destroy < build, string.Join(", ", journal));
        Assert.DoesNotContain("kept.OnDestroy", journal);
        Assert.True(kept.IsAlive());
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Template_copies_are_named_clone_and_wake_under_their_parent()
    {
        using var host = new GameHost();
        var parent = new GameObject("Parent");
        string? parentAtAwake = null;
        var template = new Template("Piece", () =>
        {
            var go = new GameObject("Piece");
            // Report is assigned after AddComponent, yet it must catch Awake. That works only if
            // the copy wakes after this builder has returned and the copy has been placed under
            // its parent.
            go.AddComponent<ParentReporter>().Report = p => parentAtAwake = p;
            GameObject.Create("Child", go.Transform);
            return go;
        });
        var copy = template.Instantiate(parent.Transform);
        Assert.Equal("Piece(Clone)", copy.Name);
        Assert.Equal("Parent", parentAtAwake);
        Assert.Same(copy, GameObject.Find("Parent/Piece(Clone)"));
        Assert.NotNull(GameObject.Find("Parent/Piece(Clone)/Child"));
    }

    /// <summary>
    /// Reports the name of the parent at the moment of Awake, or null for a root object, so a copy
    /// that woke before being parented would leave parentAtAwake null.
    /// </summary>
    private sealed class ParentReporter : Behaviour
    {
        public Action<string?>? Report;
        protected override void Awake() => Report?.Invoke(Transform.Parent?.Name);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_inactive_objects_are_not_found()
    {
        using var host = new GameHost();
        var go = new GameObject("x");
        var probe = go.AddComponent<Probe>();
        GameObject.Destroy(go);
        // Destroy only marks the object: until the step ends the frame it is alive and searches
        // still return its component.
        Assert.False(go.IsDestroyed);
        Assert.Same(probe, GameObject.FindObjectOfType<Probe>());
        host.Step(1 / 60f);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.FindObjectOfType<Probe>());

        var hidden = new GameObject("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.NotNull(GameObject.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var go = new GameObject("x");
        // Deactivating before AddComponent holds Awake back, which lets the journal be attached in
        // time to record the whole sequence from the first callback.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        host.Step(1 / 60f);
        // A whole frame passes without an entry, so an inactive object gets neither Awake nor
        // Update.
        Assert.Empty(journal);
        go.SetActive(true);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate" }, journal);
    }

    [Fact]
    public void Ui_rectangles_lay_out_against_the_screen_and_their_parents()
    {
        using var host = new GameHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("Panel", canvas.Transform).RectTransform;
        panel.AnchorAt(new System.Numerics.Vector2(0, 1)); // top-left corner
        panel.SizeDelta = new System.Numerics.Vector2(200, 100);
        panel.AnchoredPosition = new System.Numerics.Vector2(50, -50);
        // The panel hangs from the top-left corner and y grows upwards: 50 to the right gives x =
        // 50, and 50 below a top edge at 1920 gives y = 1870.
        Assert.Equal(new System.Numerics.Vector3(50, 1870, 0), panel.Position);
        Assert.True(panel.ContainsWorldPoint(new System.Numerics.Vector2(150, 1840)));
        Assert.False(panel.ContainsWorldPoint(new System.Numerics.Vector2(260, 1840)));
    }

    /// <summary>Leaves an object behind when it goes, as an effect spawned on the way out would.</summary>
    private sealed class LeavesSomethingBehind : Behaviour
    {
        /// <summary>
        /// Chooses whether an object is also spawned in OnDisable, which comes before OnDestroy in
        /// the teardown, so both moments are covered.
        /// </summary>
        public bool OnDisableToo;
        protected override void OnDisable()
        {
            if (OnDisableToo) new GameObject("left in OnDisable");
        }
        protected override void OnDestroy() => new GameObject("left in OnDestroy");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_made_while_a_scene_is_torn_down_go_with_it(bool inOnDisableToo)
    {
        using var host = new GameHost();
        host.Scenes.Register("A", () => new GameObject("a").AddComponent<LeavesSomethingBehind>().OnDisableToo = inOnDisableToo);
        host.Scenes.Register("B", () => new GameObject("b"));
        host.Scenes.LoadNow("A");
        host.Scenes.LoadNow("B");
        // Exactly one root named "b" may remain. An object spawned during the teardown of A that
        // escaped it would appear here as an extra name.
        Assert.Equal(new[] { "b" }, host.RootObjects.Select(r => r.Name));
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-30f, 2f)]
    [InlineData(45f, 0.5f)]
    public void Reparenting_keeps_the_world_position_rotation_and_scale(float parentRotation, float parentScale)
    {
        using var host = new GameHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(5, -3, 0);
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new System.Numerics.Vector3(parentScale, parentScale, 1);
        var child = new GameObject("child");
        child.Transform.LocalPosition = new System.Numerics.Vector3(10, 4, 0);
        child.Transform.LocalRotation = 20f;
        // SetParent has to rewrite the local values so that the world values stay put. For the
        // first case the local rotation becomes 20 - 90 = -70 degrees; with a parent scale of 2
        // the local scale becomes 0.5.
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(20f, child.Transform.Rotation, 3);
        Assert.Equal(10f, child.Transform.Position.X, 3);
        Assert.Equal(4f, child.Transform.Position.Y, 3);
        Assert.Equal(1f, child.Transform.LossyScale.X, 4);
        // Without a parent, local and world values are the same, so the child must come back to
        // the rotation and position it was first given.
        child.Transform.SetParent(null);
        Assert.Equal(20f, child.Transform.LocalRotation, 3);
        Assert.Equal(10f, child.Transform.LocalPosition.X, 3);
    }
}
