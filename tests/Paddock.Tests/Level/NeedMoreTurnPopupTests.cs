/*
 * Exercises the offer shown when a level runs out of turns or time: its texts, the jewel and ad
 * extensions, the limit on daily ads, and the way on to the fail popup. Most tests start from
 * RunOutOfTurns, press an option through its button, advance time and check the turn count and
 * which page is open. Several then call the handler a second time directly, because a repeated
 * press or report must have no further effect.
 */
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;

namespace Paddock.Tests.Level;

public class NeedMoreTurnPopupTests
{
    /// <summary>
    /// The level is ended by broadcast, so the turn count is set to 0 by hand first. On return the
    /// offer is already open.
    /// </summary>
    private static LevelHost RunOutOfTurns(Action<PlayDataManager>? setUp = null)
    {
        var run = LevelHost.Normal(turns: 1, setUp: setUp);
        run.Manager.turnCount = 0;
        run.Finish(false);
        return run;
    }

    // Each offer carries its unit; in Korean it sits on the number.
    [Theory]
    [InlineData("English", false, "+5 moves", "+3 moves")]
    [InlineData("Korean", false, "+5턴", "+3턴")]
    [InlineData("English", true, "+15 sec", "+10 sec")]
    [InlineData("Korean", true, "+15초", "+10초")]
    public void Both_offers_show_their_amount_with_its_unit(string language, bool timeAttack, string jewelOffer, string adOffer)
    {
        using var run = timeAttack ? LevelHost.TimeAttack(60) : LevelHost.Normal(turns: 1);
        // Set after the level is built but before the offer opens, since the popup fills in its
        // texts when it appears.
        Localization.CurrentLanguage = language;
        run.Manager.turnCount = 0;
        run.Finish(false);
        var offer = run.Page<NeedMoreTurnPopup>();
        Assert.Equal((jewelOffer, adOffer), (offer.textExtend!.Content, offer.textExtendAds!.Content));
    }

    [Fact]
    public void The_free_option_turns_no_turns_left_into_five_and_the_level_plays_on()
    {
        // With 0 jewels the first extension still has to work, and the balance must stay at 0
        // rather than go negative.
        using var run = RunOutOfTurns(d => d.playData.jewel = 0);
        var offer = run.Page<NeedMoreTurnPopup>();
        Assert.Equal(CharacterFace.Face.sad, run.Ui.characterFace.current);
        Assert.Equal("Out of moves!", offer.textTitle!.Content);
        Assert.Equal("Need more moves?", offer.textExtendMain!.Content);
        Assert.Equal("+5 moves", offer.textExtend!.Content);
        Assert.Equal("+3 moves", offer.textExtendAds!.Content);
        Assert.Equal("Ads left today: 5", offer.textRemainAds!.Content);

        run.Tap(offer, "BtnExtend");
        // A second press while the first one is granted gives nothing more.
        offer.TouchMoreTurn((int)NeedMoreTurnPopup.ExtendType.jewel);
        run.Host.Step(LevelHost.Frame);
        // Five are added to the 0 left; if the second press had counted, this would be 10.
        Assert.Equal(5, run.Manager.turnCount);
        Assert.Equal(0f, run.PlayData.jewel);
        Assert.Null(run.Find<NeedMoreTurnPopup>());
        // The level resumes after about a second, and only then are the turn label and the busy
        // flag checked.
        run.Host.StepSeconds(1.1f);
        Assert.Equal("5", run.Ui.textTurn.Content);
        Assert.False(run.Manager.isBusy);
        Assert.False(run.Manager.isLevelEnded);
        // Playing on, the character is no longer sad.
        Assert.Equal(CharacterFace.Face.idle, run.Ui.characterFace.current);
    }

    [Fact]
    public void A_second_run_out_in_the_level_opens_the_fail_popup_without_an_offer()
    {
        using var run = RunOutOfTurns();
        // Taking this extension uses up the level's only offer, so the next run-out goes straight
        // to the fail popup.
        run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnExtend");
        run.Host.StepSeconds(1.1f);
        run.Manager.turnCount = 0;
        run.Finish(false);
        Assert.Null(run.Find<NeedMoreTurnPopup>());
        Assert.NotNull(run.Find<FailPopup>());
    }

    [Fact]
    public void An_ad_request_with_no_ad_ready_uses_up_one_of_todays_ads_and_grants_nothing()
    {
        using var run = RunOutOfTurns();
        var offer = run.Page<NeedMoreTurnPopup>();
        // No ad was loaded beforehand, so the request finds nothing to show. The day's count still
        // drops from 5 to 4, while the offer stays open and the extension remains unused.
        run.Tap(offer, "BtnAds");
        run.Host.StepSeconds(1f);

        Assert.Equal(4, run.UserData.addTurnAds);
        Assert.Equal("Ads left today: 4", offer.textRemainAds!.Content);
        Assert.Equal(0, run.Manager.turnCount);
        Assert.True(offer.IsAlive());
        Assert.False(run.Manager.useMoreTurn);
    }

    [Fact]
    public void A_watched_ad_grants_three_turns_once()
    {
        using var run = RunOutOfTurns();
        // The ad has to be ready before the button is pressed, otherwise the press would use up a
        // daily ad without showing one.
        run.LoadAd();
        var offer = run.Page<NeedMoreTurnPopup>();
        run.Tap(offer, "BtnAds");
        run.WatchAd();
        Assert.Equal(3, run.Manager.turnCount);
        Assert.Equal(4, run.UserData.addTurnAds);
        Assert.Null(run.Find<NeedMoreTurnPopup>());
        // A late second report of the same ad pays nothing.
        AdManager.i.HandleUserEarnedReward();
        // Still 3 and not 6: the reward belongs to one request and is gone once it has been paid.
        Assert.Equal(3, run.Manager.turnCount);
    }

    [Fact]
    public void With_no_ads_left_the_ad_option_cannot_be_pressed()
    {
        using var run = RunOutOfTurns(d => d.userData.addTurnAds = 0);
        var offer = run.Page<NeedMoreTurnPopup>();
        Assert.False(offer.btnAds!.Interactable);
        // Calls the handler directly, past the disabled button, to show that it refuses as well
        // and the count does not fall below 0.
        offer.TouchMoreTurn((int)NeedMoreTurnPopup.ExtendType.ads);
        Assert.Equal(0, run.UserData.addTurnAds);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 3)]
    public void The_offer_shows_one_icon_per_animal_still_missing(int sheep, int cow, int icons)
    {
        using var run = LevelHost.Normal();
        var counter = run.Manager.targetCounter;
        // Targets are added to the running counter with nothing collected, so the whole amount is
        // missing: 2 sheep and 1 cow give 3 icons, and no animals give an empty row.
        if (sheep > 0) counter.AddTarget(InGameManager.TargetType.animal, AnimalCollection.AnimalKey.normal_sheep, sheep);
        if (cow > 0) counter.AddTarget(InGameManager.TargetType.animal, AnimalCollection.AnimalKey.normal_cow, cow);
        run.Finish(false);
        var row = run.Page<NeedMoreTurnPopup>().remainAnimalGroup!;
        Assert.Equal(icons, row.ChildCount);
        // Icons are named after their animal and grouped in the order the targets were added, so
        // the sheep come before the cow.
        Assert.Equal(Enumerable.Repeat("sheep", sheep).Concat(Enumerable.Repeat("cow", cow)), row.Children.Select(c => c.GameObject.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_the_game_from_the_offer_by_its_button_or_the_back_key_opens_the_fail_popup_once(bool backKey)
    {
        using var run = RunOutOfTurns();
        var offer = run.Page<NeedMoreTurnPopup>();
        if (backKey)
        {
            // The back key is only queued here; the following step delivers it to the open page.
            run.Host.Pointer.PressBack();
            run.Host.Step(LevelHost.Frame);
        }
        else
        {
            run.Tap(offer, "BtnEndGame");
        }
        // A second request to end, made before the next frame, must not open another fail popup.
        offer.TouchEndGame();
        run.Host.Step(LevelHost.Frame);
        Assert.Single(GameObject.FindObjectsOfType<FailPopup>());
        Assert.Null(run.Find<NeedMoreTurnPopup>());
        // The back key was meant for the offer alone and must not open the settings page too.
        Assert.Null(IngameSettingPage.Open);
    }
}
