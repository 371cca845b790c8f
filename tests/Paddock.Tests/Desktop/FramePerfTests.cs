/*
 * Feeds FramePerf invented clock times instead of running a game, and reads from the first line of
 * its report how many frames it counted.
 */
using Paddock.Desktop.Window;
using Xunit;

namespace Paddock.Tests.Desktop;

public class FramePerfTests
{
    /// <summary>
    /// Makes the four calls of one frame in their order; seconds is the clock time at its start,
    /// not its length.
    /// </summary>
    private static void Frame(FramePerf perf, string scene, double seconds)
    {
        perf.BeginFrame(scene, seconds);
        perf.EndUpdate();
        perf.EndDraw();
        perf.EndFrame();
    }

    [Fact]
    public void A_named_scene_counts_only_its_own_frames_once_settled()
    {
        var perf = new FramePerf("1_Lobby");
        double t = 0;
        // The title's frames, however many, are not the lobby's.
        for (int i = 0; i < 500; i++, t += 1 / 60.0) Frame(perf, "0_Title", t);
        Assert.StartsWith("perf: too few frames of scene 1_Lobby", perf.Report().First());
        // The lobby's first seconds (its fade-in) and the warm-up frames after them do not count either.
        double opened = t;
        // Passes the settling time plus 30 warm-up frames; the 1e-6 absorbs rounding in the summed
        // times, which is also why 100 or 101 is accepted below.
        for (; t - opened < FramePerf.SettleSeconds + 30 / 60.0 + 1e-6; t += 1 / 60.0) Frame(perf, "1_Lobby", t);
        for (int i = 0; i < 100; i++, t += 1 / 60.0) Frame(perf, "1_Lobby", t);
        var first = perf.Report().First();
        Assert.Matches(@"^perf: 10[01] frames measured of scene 1_Lobby", first);
    }

    [Fact]
    public void Without_a_scene_every_frame_after_the_warm_up_counts()
    {
        var perf = new FramePerf();
        for (int i = 0; i < 130; i++) Frame(perf, i < 60 ? "0_Title" : "1_Lobby", i / 60.0);
        // 130 frames less 30 of warm-up leave 100; the scene change at frame 60 starts no second
        // warm-up.
        Assert.StartsWith("perf: 100 frames measured of every scene", perf.Report().First());
    }
}
