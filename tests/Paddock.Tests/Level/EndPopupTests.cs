/*
 * Brings levels to their end in a LevelHost and checks what opens then: ClearPopup after a win,
 * NeedMoreTurnPopup after a first run-out, FailPopup once the level is lost, and the scene loaded
 * from there. A test passes its save data in through setUp, hands in animals through
 * PlayDataManager and calls Finish. It then steps the host's clock, since icons, buttons and scene
 * changes come with time. The animals won are read from totalGetAnimals, which a loss by run-out
 * empties and giving up leaves alone.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Lobby.Hearts;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Level;

public class EndPopupTests
{
    /// <summary>
    /// Adds the animals straight to the tally without playing the board. Each goes in at level 1,
    /// which is why the tests read totalGetAnimals[key]["1"].
    /// </summary>
    private static void HandIn(PlayDataManager data, AnimalKey key, int count)
    {
        for (int n = 0; n < count; n++) data.AddGetAnimals(new Animal.AnimalData(key, 1));
    }

    /// <summary>
    /// Wins without handing in an animal, so the page opens in its coins-only form. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    private static LevelHost Won(Action<PlayDataManager>? setUp = null)
    {
        var run = LevelHost.Normal(setUp: setUp);
        run.Finish(true);
        return run;
    }

    [Fact]
    public void A_win_parades_the_animals_in_tally_order_four_tenths_of_a_second_apart_then_the_buttons()
    {
        using var run = LevelHost.Normal(setUp: d => d.getCoinIngame = 16000f);
        HandIn(run.Data, AnimalKey.normal_sheep, 3);
        HandIn(run.Data, AnimalKey.normal_pig, 1);
        run.Finish(true);
        var page = run.Page<ClearPopup>();
        Assert.True(page.getAnimalPop!.ActiveSelf);
        Assert.False(page.getCoinPop!.ActiveSelf);
        // Large sums are shortened: 16000 reads "16.00A", while the 500 of the next test is
        // written out.
        Assert.Equal("16.00A", page.textWithAnimalCoin!.Content);

        // The result opened a tenth of a second ago: an icon now, one more every 0.4 s, no buttons meanwhile.
        var row = page.animalGroup!;
        var counts = new List<int>();
        // Each pass counts first and steps afterwards, so the counts read 1, 2, 3, 4 with the
        // buttons still hidden at the fourth. It is the step after the last icon that brings the
        // buttons.
        for (int step = 0; step < 4; step++)
        {
            counts.Add(row.ChildCount);
            Assert.False(page.btnOkObj!.ActiveSelf);
            run.Host.StepSeconds(ClearPopup.ParadeStep);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, counts);
        Assert.Equal(new[] { "sheep", "sheep", "sheep", "pig" }, row.Children.Select(c => c.GameObject.Name));
        Assert.Equal(4, run.Played(SoundList.Sounds.SFX_GetAnimal));
        Assert.Equal(1, run.Played(SoundList.Sounds.SFX_Victory));
        Assert.True(page.btnOkObj!.ActiveSelf);
        Assert.True(page.btnAdsObj!.ActiveSelf);
        // The buttons grow in after they are switched on; half a second is enough for them to
        // reach full size.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1f, page.btnOkObj.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_win_without_animals_shows_its_coins_and_the_way_back_but_no_ad_bonus()
    {
        using var run = Won(d => d.getCoinIngame = 500f);
        var page = run.Page<ClearPopup>();
        Assert.True(page.getCoinPop!.ActiveSelf);
        Assert.False(page.getAnimalPop!.ActiveSelf);
        Assert.Equal("500", page.textOnlyCoin!.Content);
        run.Host.StepSeconds(0.5f);
        Assert.True(page.btnOkObj!.ActiveSelf);
        Assert.False(page.btnAdsObj!.ActiveSelf);
        Assert.False(page.textRemainAds!.GameObject.ActiveSelf);
        // The ad button is hidden here, so its handler is called directly: even then no animal may
        // be granted.
        page.TouchShowAds();
        Assert.Empty(run.Data.totalGetAnimals);
    }

    [Fact]
    public void With_no_bonus_ads_left_the_ad_button_cannot_be_pressed_and_says_so()
    {
        using var run = LevelHost.Normal(setUp: d => d.userData.bonusAnimalAds = 0);
        HandIn(run.Data, AnimalKey.normal_cow, 1);
        run.Finish(true);
        var page = run.Page<ClearPopup>();
        // One animal makes a short parade, so the buttons are out after a second. The ad button is
        // still shown with no ads left, but grey and not interactable.
        run.Host.StepSeconds(1f);
        Assert.False(page.btnAdsObj!.GetComponent<Button>()!.Interactable);
        Assert.Equal("Ads left today: 0", page.textRemainAds!.Content);
        Assert.Equal(CanActLook.GreyKey(LevelEndSpriteKeys.ButtonAds), page.btnAdsObj.GetComponent<Image>()!.SpriteKey);
    }

    [Fact]
    public void The_ad_bonus_is_one_more_of_a_kind_won_in_the_level_and_is_paid_once()
    {
        using var run = LevelHost.Normal();
        HandIn(run.Data, AnimalKey.normal_sheep, 2);
        HandIn(run.Data, AnimalKey.special_unicorn, 1);
        run.Finish(true);
        var page = run.Page<ClearPopup>();
        run.Host.StepSeconds(1.5f);
        // Either kind won in the level may be offered, so the test accepts both and follows
        // whichever key the page holds.
        Assert.Contains(page.adsAnimalKey, new[] { AnimalKey.normal_sheep, AnimalKey.special_unicorn });
        // Read before the ad because the key may be the sheep with 2 or the unicorn with 1; the
        // bonus is checked as a difference.
        int before = run.Data.totalGetAnimals[page.adsAnimalKey]["1"];

        // An ad has to be loaded before the tap. Without it the tap gives nothing, as the next
        // test shows.
        run.LoadAd();
        run.Tap(page.btnAdsObj!);
        run.WatchAd();
        // Sets an empty reward and calls the handler directly, as the button can no longer be
        // pressed. The tally must still show one animal more, not two.
        AdManager.i.SetReward(() => { });
        page.TouchShowAds();

        Assert.Equal(before + 1, run.Data.totalGetAnimals[page.adsAnimalKey]["1"]);
        Assert.Equal(4, run.UserData.bonusAnimalAds);
        // Three animals handed in plus the bonus make four icons, so the bonus also joins the row
        // on the page.
        Assert.Equal(4, page.animalGroup!.ChildCount);
        Assert.Equal("Bonus received!", page.textRemainAds!.Content);
        Assert.False(page.btnAdsObj!.GetComponent<Button>()!.Interactable);
        // Taken, it looks it: grey, not lit.
        Assert.Equal(CanActLook.GreyKey(LevelEndSpriteKeys.ButtonAds), page.btnAdsObj.GetComponent<Image>()!.SpriteKey);
    }

    [Fact]
    public void An_ad_that_is_not_ready_leaves_the_bonus_and_its_count_alone()
    {
        using var run = LevelHost.Normal();
        HandIn(run.Data, AnimalKey.normal_pig, 1);
        run.Finish(true);
        var page = run.Page<ClearPopup>();
        run.Host.StepSeconds(1f);
        // No ad was loaded, so this tap must leave the daily count at 5 and isShowAds false.
        run.Tap(page.btnAdsObj!);
        run.Host.StepSeconds(1f);
        Assert.Equal(5, run.UserData.bonusAnimalAds);
        Assert.False(page.isShowAds);
        Assert.Equal(1, run.Data.totalGetAnimals[AnimalKey.normal_pig]["1"]);
    }

    [Fact]
    public void A_run_out_keeps_the_tally_through_an_extension_loses_it_at_the_end_and_giving_up_keeps_it()
    {
        // Extended and then won: the animals handed in before the run-out are won too.
        using (var run = LevelHost.Normal())
        {
            HandIn(run.Data, AnimalKey.normal_sheep, 2);
            run.Finish(false);
            run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnExtend");
            // The extension takes a moment to give the level back, so the next animal is handed in
            // after that.
            run.Host.StepSeconds(1.1f);
            HandIn(run.Data, AnimalKey.normal_pig, 1);
            run.Finish(true);
            // Three icons come at about 0, 0.4 and 0.8 seconds, so one second shows the whole row.
            run.Host.StepSeconds(1f);
            Assert.Equal(new[] { "sheep", "sheep", "pig" }, run.Page<ClearPopup>().animalGroup!.Children.Select(c => c.GameObject.Name));
        }
        // The offer declined, or a second run-out after the extension: the level is lost with its animals.
        using (var run = LevelHost.Normal())
        {
            HandIn(run.Data, AnimalKey.normal_sheep, 2);
            run.Finish(false);
            run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnEndGame");
            run.Host.StepSeconds(1f);
            Assert.NotNull(run.Find<FailPopup>());
            Assert.Empty(run.Data.totalGetAnimals);
        }
        using (var run = LevelHost.Normal())
        {
            run.Finish(false);
            run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnExtend");
            run.Host.StepSeconds(1.1f);
            HandIn(run.Data, AnimalKey.normal_pig, 1);
            // The extension is already used, so this second run-out goes to FailPopup with no new
            // offer, and the pig handed in after the extension is lost too.
            run.Finish(false);
            run.Host.StepSeconds(1f);
            Assert.NotNull(run.Find<FailPopup>());
            Assert.Empty(run.Data.totalGetAnimals);
        }
        using (var run = LevelHost.Normal())
        {
            HandIn(run.Data, AnimalKey.normal_cow, 2);
            run.Ui.TouchSetting();
            // Giving up from the settings page skips the offer of more turns and keeps the two
            // cows, unlike the run-outs above.
            run.Page<IngameSettingPage>().ShowFail();
            run.Host.StepSeconds(1f);
            Assert.NotNull(run.Find<FailPopup>());
            Assert.Null(run.Find<NeedMoreTurnPopup>());
            Assert.Equal(2, run.Data.totalGetAnimals[AnimalKey.normal_cow]["1"]);
            // The pause stopped the game's time; the popup works on real time and the lobby runs again.
            Assert.Equal(0f, Time.TimeScale);
            run.Tap(run.Page<FailPopup>(), "BtnLobby");
            run.Host.StepSeconds(1f);
            Assert.Equal(GameBoot.LobbyScene, run.Host.Scenes.ActiveSceneName);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    /// <summary>
    /// An infinityHeartTime of -1 means no infinite hearts, so a retry takes 2 to 1. With 300 the
    /// count stays at 2. With 0 hearts nothing is spent or loaded and HeartRefill opens.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 1, true)]
    [InlineData(2, 300, 2, true)]
    [InlineData(0, -1, 0, false)]
    public void Retry_spends_a_heart_unless_hearts_are_infinite_and_without_one_opens_the_refill_page(
        int hearts, int infinity, int left, bool retried)
    {
        using var run = LevelHost.Normal(setUp: d => { d.playData.heart = hearts; d.playData.infinityHeartTime = infinity; d.getCoinIngame = 700f; });
        // Marks the extension as used, so that Finish(false) leads to FailPopup without the offer
        // in between.
        run.Manager.useMoreTurn = true;
        run.Finish(false);
        var page = run.Page<FailPopup>();
        Assert.Equal("700", page.textGetCoin!.Content);
        Assert.Equal(1, run.Played(SoundList.Sounds.SFX_Fail));

        int loads = 0;
        run.Host.Scenes.SceneLoaded += _ => loads++;
        run.Tap(page, "BtnRetry");
        // A second press before any time has passed. It may not take a second heart or load the
        // scene twice, hence 1 heart left from 2 and a single load.
        page.TouchRetry();
        run.Host.StepSeconds(1f);

        Assert.Equal(left, run.PlayData.heart);
        Assert.Equal(retried ? 1 : 0, loads);
        Assert.Equal(!retried, run.Find<HeartRefill>() != null);
        if (retried) Assert.Equal(GameBoot.InGameScene, run.Host.Scenes.ActiveSceneName);
        // Coins of a lost level are kept for the lobby, also over a retry.
        Assert.Equal(700f, run.Data.getCoinIngame);
    }

    [Fact]
    public void The_way_back_to_the_lobby_loads_it_once()
    {
        using var run = Won();
        var page = run.Page<ClearPopup>();
        run.Host.StepSeconds(0.5f);
        int loads = 0;
        run.Host.Scenes.SceneLoaded += name => { if (name == GameBoot.LobbyScene) loads++; };
        // Tapped and then called again in the same moment, before the scene change can happen; the
        // lobby must still load once.
        run.Tap(page.btnOkObj!);
        page.TouchReturnLobby();
        run.Host.StepSeconds(1f);
        Assert.Equal(1, loads);
    }

    [Theory]
    [InlineData("normal_pig", 0, "normal_pig")]     // a pig level lost: the pig, never a smiling sheep
    [InlineData("normal_pig", 2, "level8")]         // the pigs are in, the piece target is what was missing
    public void The_fail_page_shows_the_target_the_level_still_missed(string animal, int collected, string missing)
    {
        var key = Enum.Parse<AnimalKey>(animal);
        // CascadeMap parts its rows with '/', while Preset reads them line by line. The animal
        // target is 2, so collecting 2 fulfils it and collecting 0 leaves it open.
        var preset = Paddock.Tests.Board.BoardHost.Preset(string.Join("\n", LevelHost.CascadeMap.Split('/')), animals: new() { [key] = 2 });
        using var run = new LevelHost(preset);
        // Counts the animals on the target counter directly, so the board stays as it was and no
        // other target moves.
        for (int i = 0; i < collected; i++) run.Manager.targetCounter.GetTarget(InGameManager.TargetType.animal, animal);

        run.Finish(false);
        run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnEndGame");
        run.Host.StepSeconds(1f);

        var figure = run.Page<FailPopup>().figureImg!;
        Assert.True(figure.GameObject.ActiveInHierarchy);
        Assert.Equal(TargetCountViewer.IconOf(missing), figure.SpriteKey);
    }
}
