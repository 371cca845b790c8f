/*
 * Checks how passing time changes hearts, the countdown to the next heart and infinite-heart time,
 * and how the HUD shows them. The clock tests start a lobby with chosen values, push a span
 * through Timer.i.TimeElapsed and compare the play data with the HUD.
 */
using Paddock.Engine;
using Timer = Paddock.Game.Lobby.Timer;
using Paddock.Game.Core.Events;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

public class HeartTests
{
    private static LobbyHost Lobby(int hearts, int remain, int infinity = -1) => new(d =>
    {
        d.playData.heart = hearts;
        d.playData.remainHeartTime = remain;
        d.playData.infinityHeartTime = infinity;
    }, settle: false);

    private static bool Shown(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>
    /// The countdown is spent first, then whole 600-second periods: 2 hearts with 100 left gain one
    /// at 100 and another at 700, ending at 4 with 600 to go. At 5 hearts the countdown stands
    /// still, so 123 stays 123.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 30, 5, 600)]
    [InlineData(4, 30, 1230, 5, 600)]
    [InlineData(2, 100, 700, 4, 600)]
    [InlineData(2, 100, 40, 2, 60)]
    [InlineData(5, 123, 5000, 5, 123)]
    public void Time_refills_hearts_one_per_ten_minutes_up_to_five(int hearts, int remain, int seconds, int heartsAfter, int remainAfter)
    {
        using var lobby = Lobby(hearts, remain);

        Timer.i.TimeElapsed(seconds);
        // Stepping just past the counting run lets the heart label reach its final number before
        // it is read.
        lobby.Host.StepSeconds(CountingText.RunSeconds + 0.05f);

        Assert.Equal(heartsAfter, lobby.Play.heart);
        Assert.Equal(remainAfter, lobby.Play.remainHeartTime);
        Assert.Equal(heartsAfter + "/5", lobby.Hud.textHeart!.Content);
        Assert.Equal(heartsAfter < 5, Shown(lobby.Hud.textHeartTimer?.GameObject));
        if (heartsAfter < 5) Assert.Equal(LobbyUIController.TimerText(remainAfter), lobby.Hud.textHeartTimer!.Content);
    }

    /// <summary>
    /// Minutes never roll over into hours: 6001 is 100 minutes and 1 second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(600, "10:00")]
    [InlineData(59, "00:59")]
    [InlineData(6001, "100:01")]
    public void Timers_show_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, LobbyUIController.TimerText(seconds));

    [Fact]
    public void Infinite_hearts_with_five_seconds_left_outlast_five_seconds_and_end_on_the_next()
    {
        using var lobby = Lobby(3, 200, infinity: 5);
        var groups = lobby.Hud.heartModeUIGroup;
        Assert.True(groups[1].ActiveSelf);

        Timer.i.TimeElapsed(5);
        // Zero still counts as infinite; the mode ends only once the value drops below zero, which
        // is why -1 serves as the default for no infinite hearts.
        Assert.Equal(0, lobby.Play.infinityHeartTime);
        Assert.True(groups[1].ActiveSelf && !groups[0].ActiveSelf);

        Timer.i.TimeElapsed(1);
        Assert.True(lobby.Play.infinityHeartTime < 0);
        Assert.True(groups[0].ActiveSelf && !groups[1].ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_changes_no_heart_timer_or_infinite_time()
    {
        using var lobby = Lobby(2, 100, infinity: 50);

        Timer.i.TimeElapsed(-3600);
        // The timer passes a backward clock on as a span of 0, not as a negative one.
        Assert.Equal(0, lobby.TimeElapsed[^1]);
        // Even a negative span that reaches the hearts directly changes nothing.
        EventManager.Broadcast(EventIds.TimeElapsed, -3600);

        Assert.Equal((2, 100, 50), (lobby.Play.heart, lobby.Play.remainHeartTime, lobby.Play.infinityHeartTime));
    }
}
