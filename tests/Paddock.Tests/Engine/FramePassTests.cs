/*
 * Tests which scripts a host visits in a frame, and in which order. Probe scripts write their
 * calls into a shared journal as label and method, and the tests clear it, step the host and
 * compare. Order follows creation, not waking, and a script that wakes during the start pass is
 * reached only if its turn is still to come.
 */
using Paddock.Engine;

namespace Paddock.Tests.Engine;

/// <summary>A frame visits only the scripts that may start or update; none may be lost or reordered on the way.</summary>
public class FramePassTests
{
    public static TheoryData<string> WaysOff => new() { "object", "parent", "enabled", "reparented" };

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void A_script_switched_off_and_on_again_updates_again(string way)
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        // An inactive parent for the "reparented" way: moving the object below it switches the
        // object off without touching its own flag.
        var off = new GameObject("off");
        off.SetActive(false);
        var go = GameObject.Create("x", parent.Transform);
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        // This first frame gets Start over with, so that the last one holds only the two updates.
        host.Step(1 / 60f);

        void Switch(bool on)
        {
            switch (way)
            {
                case "object": go.SetActive(on); break;
                case "parent": parent.SetActive(on); break;
                case "enabled": probe.Enabled = on; break;
                case "reparented": go.Transform.SetParent(on ? parent.Transform : off.Transform); break;
            }
        }
        Switch(false);
        // Several frames go by while it is off, so the script has to be found again after a real
        // absence and not just a skipped frame.
        host.StepFrames(3);
        journal.Clear();
        host.Step(1 / 60f);
        Assert.DoesNotContain("probe.Update", journal);
        Switch(true);
        journal.Clear();
        host.Step(1 / 60f);
        Assert.Equal(new[] { "probe.Update", "probe.LateUpdate" }, journal);
    }

    [Fact]
    public void Scripts_start_and_update_in_the_order_they_were_made_whatever_order_they_wake_in()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        var probes = new List<Probe>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("p" + i);
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            p.Label = "p" + i;
            p.Journal = journal;
            probes.Add(p);
        }
        // Woken in reverse, p2 first, while the expected order stays p0, p1, p2. The journal is
        // cleared next, so only the calls of the frame count.
        for (int i = 2; i >= 0; i--) probes[i].GameObject.SetActive(true);
        journal.Clear();
        host.Step(1 / 60f);
        Assert.Equal(new[] { "p0.Start", "p1.Start", "p2.Start", "p0.Update", "p1.Update", "p2.Update" },
            journal.Where(j => !j.EndsWith("LateUpdate")).ToArray());
    }

    [Fact]
    public void A_script_woken_by_another_start_starts_in_the_same_frame_only_when_it_was_made_later()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        Probe Make(string label)
        {
            var go = new GameObject(label);
            go.SetActive(false);
            var p = go.AddComponent<Probe>();
            p.Label = label;
            p.Journal = journal;
            return p;
        }
        // The order of these three creations is the test itself: one script before the waker and
        // one after it.
        var earlier = Make("earlier");
        var waker = new GameObject("waker").AddComponent<Waker>();
        var later = Make("later");
        waker.OnStart = () =>
        {
            earlier.GameObject.SetActive(true);
            later.GameObject.SetActive(true);
        };
        // The waker starts between the two. The turn of 'later' is still ahead, so it starts in
        // this frame; that of 'earlier' has passed, so it waits for the next.
        host.Step(1 / 60f);
        Assert.Contains("later.Start", journal);
        Assert.DoesNotContain("earlier.Start", journal);
        host.Step(1 / 60f);
        Assert.Contains("earlier.Start", journal);
    }

    private sealed class Waker : Behaviour
    {
        /// <summary>
        /// Set after the component is added, which works because Start runs only with the next step
        /// of the host.
        /// </summary>
        public Action? OnStart;
        protected override void Start() => OnStart?.Invoke();
    }
}
