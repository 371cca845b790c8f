/*
 * Drives CountingText by showing it values and stepping a host, then reads the number, the text
 * and the scale it passes through. The first tests use a bare label made by Label, with Frames
 * sampling the number after each fixed step; the last two read the counters of a real lobby and a
 * real level. A counter takes its first value at once, so a test that wants a run calls Show
 * twice, and host time has to be stepped for the number to move.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Tests.Lobby;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets;

public class CountingTextTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// A run's length plus 0.05 s, three frames of 1/60, so that rounding in the frame times cannot
    /// leave the run just short of its end.
    /// </summary>
    private const float Landed = CountingText.RunSeconds + 0.05f;

    private static CountingText Label(Func<double, string>? format = null)
    {
        var go = new GameObject("Counter");
        var counter = CountingText.Of(go.AddComponent<Text>());
        if (format != null) counter.format = format;
        return counter;
    }

    private static string Content(CountingText c) => c.GetComponent<Text>()!.Content;

    /// <summary>Steps frame by frame until the run lands, recording the number shown after each frame.</summary>
    private static List<double> Frames(GameHost host, CountingText c, float seconds = Landed)
    {
        var shown = new List<double>();
        // Rounded up so that the stepped time is not cut short: 0.31 s is 18.6 frames and gives 19
        // steps.
        for (int i = 0; i < (int)Math.Ceiling(seconds / Frame); i++)
        {
            host.Step(Frame);
            shown.Add(c.Shown);
        }
        return shown;
    }

    public static TheoryData<double, double, bool> Runs => new()
    {
        { 0, 100, false },
        { 20, 19, false },
        { 1000, 1150, true },
        // At a billion coins a small gain still lands on the coin.
        { 1_050_000_000, 1_050_000_300, true },
        { 10.5, 12.25, false },
    };

    /// <summary>
    /// The rows cover a gain, a loss, money text, a large amount with a small change, and
    /// fractions, where the text is formatted but Shown must still equal the exact value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_change_runs_between_the_two_values_and_lands_exactly_on_the_new_one(double from, double to, bool money)
    {
        using var host = new GameHost();
        Func<double, string> format = money ? v => Converter.FloatText(v) : CountingText.WholeText;
        var c = Label(format);
        host.Step(Frame);
        // The first value is a starting point with nothing to run from, so it appears at once; the
        // second Show below starts the run.
        c.Show(from);
        Assert.Equal(format(from), Content(c));
        Assert.False(c.IsRunning);

        c.Show(to);
        Assert.Equal(to, c.Target);
        // The target has changed but no frame has passed, so the text must still read the old
        // value.
        Assert.Equal(format(from), Content(c));
        var shown = Frames(host, c);

        double low = Math.Min(from, to), high = Math.Max(from, to);
        // Staying within the two ends rules out an overshoot. The order check after it multiplies
        // by the sign of the change, so a loss such as 20 to 19 is sorted as -20 to -19 and must
        // fall steadily.
        Assert.All(shown, v => Assert.InRange(v, low, high));
        // Every frame moves towards the new value; the last ones rest on it.
        Assert.Equal(shown.OrderBy(v => v * Math.Sign(to - from)), shown);
        // Only values strictly between the ends count. 0 to 100 needs five such frames, while 20
        // to 19 and 10.5 to 12.25 change by less than 10 and are exempt.
        if (high - low >= 10) Assert.True(shown.Count(v => v > low && v < high) >= 5, "the counter jumped");
        Assert.False(c.IsRunning);
        Assert.Equal(to, c.Shown);
        Assert.Equal(format(to), Content(c));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(150)]
    [InlineData(0)]
    public void A_change_during_a_run_carries_on_from_the_number_on_screen(double retarget)
    {
        using var host = new GameHost();
        var c = Label();
        host.Step(Frame);
        c.Show(0);
        c.Show(100);
        host.StepSeconds(0.15f);
        double before = c.Shown;
        // Makes sure the next Show interrupts a run; if the number already rested on 100, the test
        // would say nothing about retargeting.
        Assert.InRange(before, 1, 99);

        c.Show(retarget);
        var shown = Frames(host, c);

        // No frame teleports: the biggest step is a small part of the way.
        var steps = shown.Prepend(before).Zip(shown, (a, b) => Math.Abs(b - a));
        // A frame may cover at most 15% of the remaining way: from 60 to 150 that is 13.5. The
        // floor of 1 keeps the limit from shrinking to nothing when the new target is close to the
        // number on screen, and 1e-9 absorbs rounding.
        Assert.All(steps, s => Assert.True(s <= 0.15 * Math.Max(Math.Abs(retarget - before), 1) + 1e-9, $"a step of {s}"));
        // The old target must be dropped at once: retargeted to 40 from 60, the number may not
        // climb towards 100 first.
        Assert.All(shown, v => Assert.InRange(v, Math.Min(before, retarget), Math.Max(before, retarget)));
        Assert.Equal(retarget, c.Shown);
        Assert.Equal(CountingText.WholeText(retarget), Content(c));
        // A further second shows that nothing left of the first run writes over the landed number.
        host.StepSeconds(1f);
        Assert.Equal(CountingText.WholeText(retarget), Content(c));
    }

    [Fact]
    public void A_run_and_its_pop_go_on_while_the_game_is_paused()
    {
        using var host = new GameHost();
        var c = Label();
        var rest = c.Transform.LocalScale;
        host.Step(Frame);
        c.Show(3);
        // With the scale at zero, scaled time stands still, so both the run and the pop have to
        // advance on unscaled time to pass.
        Time.TimeScale = 0f;

        c.Show(8);
        // Looks partway into the pop, because the scale is back at rest once it ends.
        host.StepSeconds(CountingText.PopSeconds * 0.35f);
        Assert.True(c.Transform.LocalScale.X > rest.X, "no pop on a gain");
        host.StepSeconds(Landed);

        Assert.Equal("8", Content(c));
        Assert.Equal(rest, c.Transform.LocalScale);
    }

    /// <summary>
    /// The first number in each row only sets the start, so 9, 8 is a single loss. With dipOnLoss
    /// off that loss leaves the scale alone, and the gain from 8 to 20 still pops.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5, 9 }, true, true, false)]
    [InlineData(new double[] { 5, 9, 12, 20 }, true, true, false)]
    [InlineData(new double[] { 9, 8 }, true, false, true)]
    [InlineData(new double[] { 9, 8, 20 }, false, true, false)]
    [InlineData(new double[] { 9, 8 }, false, false, false)]
    public void Gains_pop_the_number_losses_dip_it_and_it_settles_back(double[] values, bool dipOnLoss, bool grows, bool shrinks)
    {
        using var host = new GameHost();
        var c = Label();
        c.dipOnLoss = dipOnLoss;
        // A resting scale other than 1 proves that the pop and the dip are relative to the label's
        // own scale and return to it.
        c.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var rest = c.Transform.LocalScale;
        host.Step(Frame);
        c.Show(values[0]);
        float largest = rest.X, smallest = rest.X;
        foreach (var v in values.Skip(1))
        {
            c.Show(v);
            // The extremes are gathered after every frame, since the scale returns to rest and a
            // single late look would miss them.
            for (int i = 0; i < 6; i++)
            {
                host.Step(Frame);
                largest = Math.Max(largest, c.Transform.LocalScale.X);
                smallest = Math.Min(smallest, c.Transform.LocalScale.X);
            }
        }
        host.StepSeconds(1f);

        // Half the amount is enough, as no frame need fall exactly on the peak. Comparing with the
        // expected flag also fails a row that pops or dips when it should not.
        Assert.Equal(grows, largest > rest.X * (1 + CountingText.PopAmount / 2));
        Assert.Equal(shrinks, smallest < rest.X * (1 - CountingText.DipAmount / 2));
        Assert.Equal(rest, c.Transform.LocalScale);
    }

    [Fact]
    public void A_hidden_counter_and_a_fresh_view_show_their_value_at_once()
    {
        using var host = new GameHost();
        var c = Label();
        host.Step(Frame);
        c.Show(10);
        c.Show(50);
        host.Step(Frame);

        // The run from 10 to 50 is still going here; SetNow has to end it as well as write 7.
        c.SetNow(7);
        Assert.Equal("7", Content(c));
        Assert.False(c.IsRunning);
        c.GameObject.SetActive(false);
        // While the object is inactive the value must appear without a run, and stay put over the
        // second that follows.
        c.Show(30);
        Assert.Equal("30", Content(c));
        host.StepSeconds(1f);
        Assert.Equal("30", Content(c));
    }

    [Fact]
    public void The_lobby_opens_on_the_stored_counters_and_a_gain_runs_up_to_its_value()
    {
        // The lobby is left unsettled so that a counter still running up to its stored value would
        // be caught by the first checks.
        using var lobby = new LobbyHost(d =>
        {
            d.playData.coin = 123_456;
            d.playData.jewel = 77;
            d.playData.heart = 3;
            d.playData.infinityHeartTime = -1;
            d.playData.remainHeartTime = 500;
        }, settle: false);
        var hud = lobby.Hud;
        var counters = new[] { hud.textCoin!, hud.textJewel!, hud.textHeart! }.Select(CountingText.Of).ToList();

        Assert.Equal(new[] { Converter.FloatText(123_456), "77", "3/5" }, new[] { hud.textCoin!.Content, hud.textJewel!.Content, hud.textHeart!.Content });
        Assert.All(counters, c => Assert.False(c.IsRunning));

        PlayDataManager.i.GetJewel(40);
        Assert.Equal(117d, lobby.Play.jewel);
        lobby.Host.StepSeconds(CountingText.RunSeconds / 3);
        // A third of the way through, the number must lie strictly between 77 and 117, hence 78 to
        // 116.
        Assert.InRange(int.Parse(hud.textJewel.Content), 78, 116);
        lobby.Host.StepSeconds(CountingText.RunSeconds);
        Assert.Equal("117", hud.textJewel.Content);
    }

    [Fact]
    public void A_level_opens_on_its_limits_and_a_spent_turn_counts_down()
    {
        const string oneMatch = "3,3,1,3\n1,2,4,2\n2,4,1,4";
        var preset = BoardHost.Preset(oneMatch, turns: 12);
        using var b = BoardHost.Level(preset);
        // Of returns the counter the level itself drives, which is why the run after the drag can
        // be seen on it.
        var turns = CountingText.Of(b.Ui!.textTurn);
        var goals = b.Ui.countObjectDic.Values.Select(v => CountingText.Of(v.textCount)).ToList();
        Assert.Equal("12", b.Ui.textTurn.Content);
        Assert.False(turns.IsRunning);
        Assert.NotEmpty(goals);
        Assert.All(goals, g => Assert.False(g.IsRunning));

        // Moves the last 3 of the first row one cell left, turning 3,3,1,3 into 3,3,3,1: one
        // match, which spends one of the 12 turns.
        b.Drag(3, 0, -1, 0);
        // Stops at the first frame with 11 turns left, while the label is still running; a fixed
        // wait could let it land first.
        Assert.True(b.Host.StepUntil(() => b.Manager.turnCount == 11));
        Assert.True(turns.IsRunning);
        b.Host.StepSeconds(Landed);
        Assert.Equal("11", b.Ui.textTurn.Content);
    }
}
