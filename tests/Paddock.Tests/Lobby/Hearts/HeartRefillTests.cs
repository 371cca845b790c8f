/*
 * Covers the heart refill page: what it displays, paying with jewels, watching an ad, closing it,
 * and the fit of its ad label. Most tests open the page alone in a MenusHost with a callback that
 * counts level starts. The last class instead reaches it through the lobby's play button and
 * follows the ad into the level scene. In both ad paths the level starts while the heart count
 * stays at 0.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Services.Ads;
using Paddock.Game.Widgets;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Lobby.Hearts;

public class HeartRefillTests
{
    /// <summary>
    /// Play data is set before the page opens, so its first display already uses these values. The
    /// count comes back as a function because a plain int in the tuple would be copied at 0 and
    /// miss later callbacks. The caller must dispose the returned host.
    /// </summary>
    private static (MenusHost run, HeartRefill page, Func<int> played) Open(float jewels, int hearts = 0, int remain = 437)
    {
        var run = new MenusHost();
        var playData = PlayDataManager.i.playData;
        playData.jewel = jewels;
        playData.heart = hearts;
        playData.remainHeartTime = remain;
        int played = 0;
        var page = HeartRefill.Open(Ui.ScreenCanvas("Hud").Transform, () => played++)!;
        run.Host.Step(1f / 60f);
        return (run, page, () => played);
    }

    private static Button ButtonOf(HeartRefill page, string name) => page.GetComponentsInChildren<Button>().First(b => b.Name == name);

    [Fact]
    public void The_page_shows_the_hearts_and_the_time_to_the_next_one_and_follows_the_clock()
    {
        var (run, page, _) = Open(0f, 0, 437);
        // A deconstructed variable cannot itself be declared with using, so this second name is
        // what disposes the host at the end of the test.
        using var _run = run;
        Assert.Equal("0/5", page.textRemainHeart!.Content);
        Assert.Equal("07:17", page.textRemainTime!.Content);
        // The data is changed directly and then a span of 1 is broadcast. Showing 10:00 proves
        // that the page rereads the play data rather than subtracting the span from its old text.
        PlayDataManager.i.playData.remainHeartTime = 600;
        PlayDataManager.i.playData.heart = 1;
        EventManager.Broadcast(EventIds.TimeElapsed, 1);
        Assert.Equal("1/5", page.textRemainHeart.Content);
        Assert.Equal("10:00", page.textRemainTime.Content);
    }

    /// <summary>
    /// The price is inclusive: 100 jewels buy the refill and leave 0, while 99 bring up a notice
    /// and leave hearts and jewels alone.
    /// </summary>
    [Theory]
    [InlineData(99f, 99f, 0, true)]
    [InlineData(100f, 0f, 5, false)]
    public void A_refill_costs_a_hundred_jewels_fills_every_heart_and_starts_no_level(float jewels, float left, int hearts, bool stays)
    {
        var (run, page, played) = Open(jewels);
        using var _run = run;
        run.Tap(ButtonOf(page, "BtnRefill").GameObject);
        var popup = PopUp.totalPopup.First(p => p.IsAlive());
        Assert.Equal(stays, popup.IsNotice);
        Assert.Equal(stays ? "Not enough jewels." : "Refill your hearts for 100 jewels?", popup.Message);
        // The same call dismisses the notice in the first case and confirms the purchase in the
        // second.
        popup.SelectYes();
        run.Host.Step(1f / 60f);
        // A confirmation left from a second press, or one answered after the jewels went, charges nothing.
        page.RefillHearts();
        run.Host.Step(1f / 60f);

        Assert.Equal(stays ? left : 0f, PlayDataManager.i.playData.jewel);
        Assert.Equal(hearts, PlayDataManager.i.playData.heart);
        Assert.Equal(stays, page.IsAlive());
        Assert.Equal(0, played());
        // The page listens for elapsed time exactly as long as it is open, so a closed page must
        // have removed its listener.
        Assert.Equal(!stays, !EventManager.IsListening(EventIds.TimeElapsed, page));
    }

    [Fact]
    public void A_watched_ad_starts_the_level_once_and_closes_the_page()
    {
        var (run, page, played) = Open(0f);
        using var _run = run;
        AdManager.i.InitializeAds();
        // An ad can be shown only once it has loaded, so the load time plus a margin must pass
        // before the button is tapped.
        run.Host.StepSeconds(LocalAdService.LoadSeconds + 0.2f);
        run.Tap(ButtonOf(page, "BtnAds").GameObject);
        // The wait spans the ad card's run and its linger time, since the result is checked only
        // after both.
        run.Host.StepSeconds(AdCard.Seconds + AdCard.LingerSeconds + 0.3f);
        Assert.Equal(1, played());
        Assert.False(page.IsAlive());
        Assert.Equal(0, PlayDataManager.i.playData.heart);
    }

    [Fact]
    public void Without_a_ready_ad_and_on_closing_nothing_is_started()
    {
        var (run, page, played) = Open(0f);
        using var _run = run;
        // InitializeAds was not called here, so no ad is ready and the request ends in a popup,
        // with the page left open.
        page.PlayAfterAds();
        run.Host.StepSeconds(1f);
        Assert.Equal(0, played());
        Assert.True(page.IsAlive());
        // First throws when no popup is alive, so this line also proves that one was raised.
        PopUp.totalPopup.First(p => p.IsAlive()).SelectYes();
        run.Host.Step(1f / 60f);
        run.Tap(ButtonOf(page, "Close").GameObject);
        run.Host.Step(1f / 60f);
        Assert.False(page.IsAlive());
        Assert.Equal(0, played());
    }
}

public class HeartRefillLayoutTests
{
    // The ad button's label is centred in its box and shrinks to fit it; drawn with its outline it must
    // stay off the ad icon and large enough to read, in either language.
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_ad_label_stays_clear_of_its_icon_at_a_readable_size(string language)
    {
        using var run = new MenusHost(language: language);
        var page = HeartRefill.Open(Ui.ScreenCanvas("Hud").Transform, () => { })!;
        run.Host.StepSeconds(1f);
        var ads = page.GetComponentsInChildren<Button>().First(b => b.Name == "BtnAds").Transform;
        var label = ads.Find("Label")!.GameObject.GetComponent<Text>()!;
        var icon = ads.Find("AdsIcon")!.GameObject.GetComponent<Image>()!;

        var layout = Desktop.ShippedFont.Layout(label);
        // The outline shrinks with the text: a width of 5 on a label laid out at 80 percent of its
        // size counts as 4.
        float outline = label.OutlineWidth * layout.FontSize / label.FontSize;
        var box = label.RectTransform.WorldCorners();
        // Corners 0 and 2 are opposite, so their mean is the box centre. With a box from 100 to
        // 300, a widest line of 120 and an outline of 4, the text starts at 200 - 60 - 4 = 136.
        float textLeft = (box[0].X + box[2].X) / 2 - layout.LineWidths.Max() / 2 - outline;
        Assert.True(textLeft > icon.RectTransform.WorldCorners()[2].X, $"the label starts at {textLeft}, over the icon");
        // The label may shrink by a fifth at most; a longer text that needs more fails here even
        // if it clears the icon.
        Assert.InRange(layout.FontSize, label.FontSize * 0.8f, label.FontSize);
    }
}

public class LobbyHeartRefillTests
{
    [Fact]
    public void With_no_heart_the_lobbys_play_opens_the_refill_page_over_its_level_page_and_an_ad_starts_the_level()
    {
        // Infinite time has to be negative as well, because with infinite hearts play starts the
        // level even at 0 hearts.
        using var lobby = new Lobby.LobbyHost(d => { d.playData.heart = 0; d.playData.infinityHeartTime = -1; });
        lobby.ButtonAt("LobbyUI/LowerUI/LevelStart/BtnLevelStart").Click();
        lobby.Host.Step(Lobby.LobbyHost.Frame);
        GameObject.Find("LevelInformation(Clone)/Panel/BtnPlay")!.GetComponent<Button>()!.Click();
        lobby.Host.Step(Lobby.LobbyHost.Frame);

        var page = GameObject.FindObjectOfType<HeartRefill>()!;
        Assert.NotNull(page);
        // The page sorts by a canvas of its own, which places it over the level page that is still
        // open.
        Assert.Equal(HeartRefill.OwnCanvasOrder, page.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal("0/5", page.textRemainHeart!.Content);

        AdManager.i.InitializeAds();
        lobby.Host.StepSeconds(LocalAdService.LoadSeconds + 0.2f);
        page.PlayAfterAds();
        lobby.Host.StepSeconds(AdCard.Seconds + AdCard.LingerSeconds + 0.3f);
        Assert.True(lobby.Host.StepUntil(() => lobby.Host.Scenes.ActiveSceneName == GameBoot.InGameScene, 120));
        Assert.Equal(0, PlayDataManager.i.playData.heart);
    }
}
