/*
 * Checks easing curves, single tweens and sequences by stepping a GameHost for set times and
 * comparing the values that the setters wrote. Tweens are made through the static Tweens class and
 * advance when the host steps. The sequence tests build a timeline from appended, joined and
 * inserted parts and count or list the callbacks, with extra attention to events that fall exactly
 * on the end of a sequence or a loop. Completing and being killed are kept apart: a plain Kill
 * must not run OnComplete.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Tests.Engine;

public class TweenTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    public void Easing_curves_have_their_standard_values(Ease ease, float t, float expected)
    {
        // The values follow from the usual formulas: OutCubic at 0.5 is 1 - 0.5³ = 0.875, and
        // InOutCubic at 0.25 is 4 × 0.25³ = 0.0625. The Back curves leave the 0 to 1 range on
        // purpose, so results must not be clamped.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Going through the enum means a newly added ease is checked without touching this test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void A_tween_captures_its_start_after_the_delay_and_completes_once()
    {
        using var host = new GameHost();
        float value = 0;
        int completions = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        host.StepSeconds(0.25f);
        value = 2f; // changed during the delay: the tween starts from here
        host.StepSeconds(0.25f + 0.5f);
        // One second has passed, of which 0.5 s was delay, so the tween is halfway from 2 to 10: 2
        // + 8 × 0.5 = 6.
        Assert.Equal(6f, value, 2);
        host.StepSeconds(1f);
        // No tolerance here: the last write must be the exact end value, not one computed from an
        // accumulated time.
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.RunningTweens);
    }

    [Fact]
    public void Scaled_tweens_freeze_at_time_scale_zero_unscaled_ones_run()
    {
        using var host = new GameHost();
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        // Both tweens last 0.5 s and get 1 s of steps, so the scaled one stays at 0 only because
        // its time does not advance.
        Time.TimeScale = 0;
        host.StepSeconds(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Kill_stops_and_kill_with_complete_jumps_to_the_end()
    {
        using var host = new GameHost();
        float a = 0, b = 0;
        bool aDone = false, bDone = false;
        var ta = Tweens.To(() => a, v => a = v, 1f, 1f).OnComplete(() => aDone = true);
        var tb = Tweens.To(() => b, v => b = v, 1f, 1f).OnComplete(() => bDone = true);
        host.StepSeconds(0.5f);
        ta.Kill();
        // Completing on kill writes the end value and runs OnComplete, while the plain Kill above
        // leaves the value where it was and stays silent.
        tb.Kill(complete: true);
        float aAtKill = a;
        host.StepSeconds(1f);
        Assert.Equal(aAtKill, a);
        Assert.False(aDone);
        Assert.Equal(1f, b);
        Assert.True(bDone);
    }

    [Fact]
    public void Yoyo_loops_return_to_the_start()
    {
        using var host = new GameHost();
        float v = 0;
        // Two loops are one trip out and one trip back, 1 s in all, so the value peaks at 0.5 s
        // and ends at 0.
        Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, v, 3);
        host.StepSeconds(0.25f);
        Assert.Equal(0.5f, v, 2);
        // Only 0.25 s of the way back is left; the extra time must not overshoot or start a third
        // trip.
        host.StepSeconds(0.5f);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void Sequences_place_tweens_and_callbacks_on_one_timeline()
    {
        using var host = new GameHost();
        var log = new List<string>();
        float x = 0, y = 0;
        var seq = Tweens.Sequence();
        seq.Append(Tweens.To(() => x, v => x = v, 1f, 0.5f).OnComplete(() => log.Add("x")));
        // Join starts this tween together with the one appended before it, so it ends at 0.25 s
        // and adds nothing to the length.
        seq.Join(Tweens.To(() => y, v => y = v, 1f, 0.25f).OnComplete(() => log.Add("y")));
        seq.AppendInterval(0.25f);
        seq.AppendCallback(() => log.Add("callback"));
        seq.InsertCallback(0.1f, () => log.Add("early"));
        seq.OnComplete(() => log.Add("done"));
        // 0.5 s for the longer tween plus the 0.25 s interval. The appended callback sits at 0.75
        // s and has no length, and the inserted one lies inside at 0.1 s.
        Assert.Equal(0.75f, seq.Duration, 4);
        host.StepSeconds(0.3f);
        Assert.Equal(new[] { "early", "y" }, log);
        // The time goes from 0.3 s to 0.8 s in total, past x at 0.5 s and the callback at 0.75 s.
        // "done" must come after the callback, although both fall on the end of the sequence.
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "early", "y", "x", "callback", "done" }, log);
    }

    [Fact]
    public void Tweens_bound_to_an_object_die_with_it()
    {
        using var host = new GameHost();
        var go = new GameObject("moving");
        bool completed = false;
        // No explicit binding is needed: a tween made from a transform belongs to its object, and
        // destroying the object ends it without OnComplete.
        go.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        host.StepSeconds(0.2f);
        GameObject.Destroy(go);
        host.StepSeconds(2f);
        Assert.False(completed);
        Assert.Equal(0, host.RunningTweens);
    }

    [Fact]
    public void A_nested_sequence_ending_with_its_parent_runs_its_last_callback()
    {
        using var host = new GameHost();
        int nested = 0;
        float x = 0;
        var inner = Tweens.Sequence();
        // The callback sits at the very end of the inner sequence, so it is lost if the parent
        // finishes without bringing the inner one fully to its end.
        inner.AppendInterval(0.1f).AppendCallback(() => nested++);
        var seq = Tweens.Sequence();
        // 0.35 - 0.25 rounds to a hair under 0.1 in floats.
        seq.Append(Tweens.To(() => x, v => x = v, 1f, 0.25f)).Append(inner);
        host.StepSeconds(1f, Dt);
        Assert.Equal(1, nested);
        Assert.True(inner.IsComplete);
    }

    [Fact]
    public void A_looping_sequence_runs_its_callbacks_and_nested_sequences_once_per_loop()
    {
        using var host = new GameHost();
        int first = 0, inner = 0, nested = 0, last = 0, done = 0;
        float x = 0;
        var nestedSeq = Tweens.Sequence();
        nestedSeq.AppendInterval(0.1f).AppendCallback(() => nested++);
        var seq = Tweens.Sequence();
        seq.AppendCallback(() => first++);
        seq.Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).OnComplete(() => inner++));
        seq.Append(nestedSeq);
        seq.AppendCallback(() => last++);
        seq.SetLoops(3).OnComplete(() => done++);
        host.StepSeconds(2f, Dt);
        // One loop lasts 0.25 + 0.1 = 0.35 s, so three take 1.05 s and fit in the 2 s. The
        // callbacks at the start and end of the timeline must run once per loop, neither skipped
        // nor doubled where loops meet, while OnComplete waits for the last loop.
        Assert.Equal((3, 3, 3, 3, 1), (first, inner, nested, last, done));
        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_tween_killed_inside_a_looping_sequence_stays_killed()
    {
        using var host = new GameHost();
        float x = 0;
        var child = Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence();
        // A loop count of -1 repeats without end, so the sequence is still active below after
        // several 0.5 s loops.
        seq.Append(child).SetLoops(-1);
        host.StepSeconds(0.25f, Dt);
        child.Kill();
        float atKill = x;
        // Two more seconds pass several loop restarts, and none of them may bring the killed child
        // back to life.
        host.StepSeconds(2f, Dt);
        Assert.Equal(atKill, x);
        Assert.True(seq.IsActive);
        seq.Kill();
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_does_not_complete()
    {
        using var host = new GameHost();
        bool completed = false, killed = false;
        float x = 0;
        var seq = Tweens.Sequence();
        seq.Append(Tweens.To(() => x, v => x = v, 1f, 0.2f));
        // The callback falls on the end of the sequence, so the kill and the completion meet in
        // the same step; the kill has to win and suppress OnComplete.
        seq.AppendCallback(() => seq.Kill());
        seq.OnComplete(() => completed = true).OnKill(() => killed = true);
        host.StepSeconds(1f, Dt);
        Assert.True(killed);
        Assert.False(completed);
        Assert.False(seq.IsComplete);
    }
}
