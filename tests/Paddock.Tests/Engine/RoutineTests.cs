/*
 * Checks when coroutines start, resume and stop, by stepping a GameHost by hand and reading back
 * frame numbers, flags or journal entries. Most tests get a host and a Probe from Make, start a
 * routine on the Probe, step the host and compare. Mark and Flag are small routine bodies that
 * turn the end of a wait into something a test can assert on. Time, Log and the GameObject
 * functions are static, so the host has to exist before objects are made or time is read.
 */
using System.Collections;
using Paddock.Engine;

namespace Paddock.Tests.Engine;

public class RoutineTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The host is built first because the GameObject constructor takes no host argument and relies
    /// on the engine state already being set up.
    /// </summary>
    private static (GameHost host, Probe probe) Make()
    {
        var host = new GameHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        return (host, probe);
    }

    /// <summary>
    /// The frame number is taken after each yield returns, so an entry is the frame on which that
    /// wait ended, not the one on which it began. The waits run one after another, so each expected
    /// number builds on the one before.
    /// </summary>
    private static IEnumerator Mark(List<int> frames, params object?[] waits)
    {
        foreach (var w in waits)
        {
            yield return w;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Waits_resume_on_the_expected_frames()
    {
        var (host, probe) = Make();
        var frames = new List<int>();
        // null → next frame; 0.35 s at 60 fps → 21 frames later; a realtime second → 60 frames later.
        probe.StartCoroutine(Mark(frames, null, new WaitForSeconds(0.35f), new WaitForSecondsRealtime(1f)));
        host.StepFrames(100, Dt);
        // Frame 1 ends the null wait, 1 + 21 = 22 ends the scaled one and 22 + 60 = 82 the
        // realtime one. The 100 steps leave room for a late resume to show up as a wrong number
        // rather than a missing one.
        Assert.Equal(new[] { 1, 22, 82 }, frames);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_time_waits()
    {
        var (host, probe) = Make();
        bool scaledDone = false, realDone = false;
        probe.StartCoroutine(Flag(new WaitForSeconds(0.5f), () => scaledDone = true));
        probe.StartCoroutine(Flag(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        // Both routines are already waiting when time freezes. Two seconds of steps are far more
        // than the 0.5 s wait, so only the scale can hold the scaled one back.
        Time.TimeScale = 0f;
        host.StepSeconds(2f, Dt);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.TimeScale = 1f;
        // The scaled wait made no progress while frozen, so it needs its full 0.5 s now; 0.6 s
        // leaves a margin for frame rounding.
        host.StepSeconds(0.6f, Dt);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// The wait is typed as object so that the same body can take a timed wait, a WaitUntil or the
    /// handle of another routine.
    /// </summary>
    private static IEnumerator Flag(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nested_routines_run_in_place()
    {
        var (host, probe) = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner-start");
            yield return null;
            log.Add("inner-end");
        }
        IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return Inner();
            log.Add("outer-end");
        }
        var r = probe.StartCoroutine(Outer());
        // No step has run yet: StartCoroutine itself carried Outer into Inner and up to the first
        // null wait.
        Assert.Equal(new[] { "outer-start", "inner-start" }, log);
        // One step must finish both. Returning from Inner to Outer may not cost a frame of its
        // own, or "outer-end" would be missing here.
        host.Step(Dt);
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end", "outer-end" }, log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Waiting_on_a_condition_or_another_routine()
    {
        var (host, probe) = Make();
        bool gate = false, after = false;
        var first = probe.StartCoroutine(Flag(new WaitUntil(() => gate), () => { }));
        // The second routine waits on the handle of the first, so it can only finish once the gate
        // has opened and the first has ended.
        probe.StartCoroutine(Flag(first, () => after = true));
        host.StepFrames(5);
        Assert.False(after);
        gate = true;
        // Two frames leave time for the first routine to see the gate and for the second to see
        // the first one end, whichever order they are run in.
        host.StepFrames(2);
        Assert.True(after);
    }

    [Fact]
    public void Routines_stop_with_their_object()
    {
        var (host, probe) = Make();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        probe.StartCoroutine(Forever());
        host.StepFrames(3);
        probe.GameObject.SetActive(false);
        // The count is read after deactivation: one tick at StartCoroutine plus one for each of
        // the three steps. More steps must not add to it.
        int atStop = ticks;
        host.StepFrames(3);
        Assert.Equal(atStop, ticks);
        Assert.Equal(0, host.RunningRoutines);
    }

    [Fact]
    public void Frame_order_is_start_update_routines_tweens_late_update()
    {
        var host = new GameHost();
        var journal = new List<string>();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Journal = journal;
        IEnumerator Routine()
        {
            while (true) { journal.Add("routine"); yield return null; }
        }
        // This step gets the one-time Awake, OnEnable and Start out of the way, so the measured
        // frame holds only the callbacks that repeat.
        host.Step(Dt);
        journal.Clear();
        probe.StartCoroutine(Routine());
        float v = 0;
        Tweens.Float(0, 1, 1, x => { v = x; journal.Add("tween"); });
        // Starting the routine has already written one "routine" entry, so the journal is emptied
        // again just before the measured frame.
        journal.Clear();
        host.Step(Dt);
        Assert.Equal(new[] { "probe.Update", "routine", "tween", "probe.LateUpdate" }, journal);
        Assert.True(v > 0);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("stop all")]
    [InlineData("destroy now")]
    public void A_routine_that_ends_its_own_run_finishes_without_an_error(string how)
    {
        var (host, probe) = Make();
        var routine = probe.StartCoroutine(EndOwnRun(probe, how));
        host.StepFrames(3, Dt);
        Assert.True(routine.IsDone);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static IEnumerator EndOwnRun(Probe probe, string how)
    {
        // Waiting one frame first means the routine ends itself while the host is advancing it,
        // not from inside StartCoroutine. Any text other than the two named cases takes the
        // destroy branch.
        yield return null;
        if (how == "deactivate") probe.GameObject.SetActive(false);
        else if (how == "stop all") probe.StopAllCoroutines();
        else GameObject.DestroyImmediate(probe.GameObject);
    }

    [Fact]
    public void A_wait_condition_that_throws_ends_only_its_routine()
    {
        // With StrictExceptions off, the exception must end up in the log and StepFrames must
        // return normally, so the steps and checks below can go on.
        using var host = new GameHost(new GameHostOptions { StrictExceptions = false });
        var probe = new GameObject("p").AddComponent<Probe>();
        var broken = probe.StartCoroutine(Flag(new WaitUntil(() => throw new InvalidOperationException("bad")), () => { }));
        var frames = new List<int>();
        probe.StartCoroutine(Mark(frames, null, null));
        host.StepFrames(3, Dt);
        Assert.True(broken.IsDone);
        // The second routine resumes on frames 1 and 2 as if nothing had happened, which shows
        // that the failure stayed within the first.
        Assert.Equal(new[] { 1, 2 }, frames);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("bad"));
    }
}
