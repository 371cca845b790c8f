/*
 * Tests what happens around the lobby's start: credit for time away, takeover of a level's
 * winnings, object paths, the opening animation and the coin display. Time runs on two tracks:
 * Host.Step moves the game's frames, while LocalClock.Now gives the date and moves only when a
 * test changes it. LobbyHost gathers the TimeElapsed broadcasts in a list, and Saved reads the
 * store to show what was written.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.App;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

public class LobbyStartTests
{
    [Fact]
    public void Time_away_is_credited_once_at_start_and_the_record_is_written_after_it()
    {
        using var lobby = new LobbyHost(d => d.playData.exitTime = Stamp(CoreHost.Noon.AddSeconds(-100)), settle: false);

        // The first broadcast is the start's credit, from 100 seconds before noon up to noon.
        Assert.Equal(100, lobby.TimeElapsed.First());
        Assert.Equal(Stamp(CoreHost.Noon), lobby.Play.exitTime);
        var saved = Saved(lobby);
        Assert.Equal(Stamp(CoreHost.Noon), saved.playData.exitTime);
    }

    [Fact]
    public void A_lobby_opened_with_the_clock_set_back_credits_nothing_and_setting_it_right_pays_only_the_time_that_passed()
    {
        int stamp = Stamp(CoreHost.Noon);
        var now = CoreHost.Noon.AddHours(-3);
        PlayData left;
        // LobbyHost points the clock at its own Now, so beforeLobby replaces it before the scene
        // loads. The lambda captures the variable, so later assignments to now move the clock.
        using (var lobby = new LobbyHost(d => { d.playData.exitTime = stamp; d.playData.heart = 0; d.playData.remainHeartTime = 600; },
            settle: false, beforeLobby: () => LocalClock.Now = () => now))
        {
            // The clock reads three hours before the stamp, a difference of -10,800 seconds, and
            // the credit stops at 0.
            Assert.Equal(0, lobby.TimeElapsed.First());
            // The stamp must not follow the clock backwards, or setting the clock right would pay
            // those three hours.
            Assert.Equal(stamp, Saved(lobby).playData.exitTime);
            for (int second = 0; second < 20; second++)
            {
                // Each simulated second is matched by one on the clock, so both tracks agree that
                // 20 seconds passed.
                lobby.Host.StepSeconds(1f);
                now = now.AddSeconds(1);
            }
            lobby.Host.StepSeconds(0.5f);
            lobby.Host.Quit();
            left = Saved(lobby).playData;
        }
        // The old stamp grows by the 20 seconds played, although the clock itself still reads
        // almost three hours less.
        Assert.Equal(stamp + 20, left.exitTime);
        // The heart's wait shrank by the same time: 600 - 20 = 580.
        Assert.Equal(580, left.remainHeartTime);

        // A minute after the quit, with the clock set right.
        now = CoreHost.Noon.AddSeconds(20 + 60);
        using var next = new LobbyHost(d => d.playData = left, settle: false, beforeLobby: () => LocalClock.Now = () => now);
        // The record was stamped 20 seconds past noon and the clock now reads 80 past, so 60 are
        // paid. The heart's wait drops from 580 to 520, which is not enough to earn a heart.
        Assert.Equal(60, next.TimeElapsed.First());
        Assert.Equal(0, next.Play.heart);
        Assert.Equal(520, next.Play.remainHeartTime);
    }

    [Fact]
    public void With_no_exit_time_the_start_broadcasts_zero()
    {
        // An exit time of 0 stands for no recorded exit and must not be subtracted from the clock
        // like a real stamp.
        using var lobby = new LobbyHost(d => d.playData.exitTime = 0, settle: false);
        Assert.Equal(0, lobby.TimeElapsed.Single());
    }

    [Fact]
    public void In_the_background_the_clock_stands_still_and_the_time_away_is_credited_once_on_return()
    {
        using var lobby = new LobbyHost(settle: false);
        // Drops the start's own broadcast, so that the list holds only what the return adds.
        lobby.TimeElapsed.Clear();

        lobby.Host.GoBackground();
        // The clock gains 30 seconds while only 3 are simulated. The credit of 30 shows that the
        // date counts, not the frames stepped in the background.
        lobby.Now = lobby.Now.AddSeconds(30);
        lobby.Host.StepSeconds(3f);
        Assert.Empty(lobby.TimeElapsed);
        lobby.Host.GoForeground();
        lobby.Host.Step(LobbyHost.Frame);

        // Comparing the whole list also catches a second credit.
        Assert.Equal(new[] { 30 }, lobby.TimeElapsed);
    }

    [Fact]
    public void The_last_level_s_coins_and_animals_reach_the_lobby_once()
    {
        using var lobby = new LobbyHost(d => d.playData.coin = 1000, beforeLobby: () =>
        {
            PlayDataManager.i.GetCoinIngame(150);
            PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_sheep, 1));
            PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_sheep, 1));
        });

        Assert.Equal(1150f, lobby.Play.coin);
        Assert.Equal(2, PlayDataManager.i.animalCollection.fieldAnimal[AnimalKey.normal_sheep]["1"]);
        Assert.Equal(2, PlayDataManager.i.animalCollection.totalAnimal["normal"]["sheep"]["1"]);
        Assert.Equal(Converter.FloatText(1150f), lobby.Hud.textCoin!.Content);
        // The pending winnings are emptied once taken over, which is why loading the lobby again
        // below adds nothing.
        Assert.Empty(PlayDataManager.i.totalGetAnimals);
        Assert.Equal(0f, PlayDataManager.i.getCoinIngame);

        // Leaving and coming back adds nothing more.
        lobby.Host.Scenes.LoadNow(GameBoot.LobbyScene);
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Equal(1150f, lobby.Play.coin);
        Assert.Equal(2, PlayDataManager.i.animalCollection.fieldAnimal[AnimalKey.normal_sheep]["1"]);
    }

    [Fact]
    public void A_quit_before_the_lobby_takes_a_won_level_s_winnings_over_keeps_them_in_the_record_once()
    {
        using var lobby = new LobbyHost(d => d.playData.coin = 10);
        var data = PlayDataManager.i;
        // The winnings come in after this lobby has started, so its start cannot have taken them;
        // only the quit is left to put them in the record.
        data.isLevelWon = true;
        data.GetCoinIngame(40);
        data.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_pig, 2));

        lobby.Host.Quit();

        var saved = Saved(lobby);
        // The 10 coins held and the 40 won are merged in the written record.
        Assert.Equal(50f, saved.playData.coin);
        Assert.Equal(1, saved.animalCollection.fieldAnimal[AnimalKey.normal_pig]["2"]);
        // Emptied in memory too, so the same winnings are not still pending after the quit.
        Assert.Empty(data.totalGetAnimals);
        Assert.Equal(0f, data.getCoinIngame);
    }

    [Theory]
    [InlineData("Grid/Field")]
    [InlineData("Grid/GroundGroup/Area/AreaGroup/Area_1")]
    [InlineData("Grid/GroundGroup/Area/AreaGroup/Area_20")]
    [InlineData("Grid/GroundGroup/EmptyAreaGroup")]
    [InlineData("Grid/GroundGroup/RanchGroup")]
    [InlineData("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse")]
    public void The_objects_the_tutorial_finds_stand_at_their_paths(string path)
    {
        using var lobby = new LobbyHost(settle: false);
        Assert.NotNull(GameObject.Find(path));
        // The tutorial points at an area's second child, its buy button holder.
        Assert.NotNull(lobby.Areas.areaInfoDic[1].BuyHolder);
        Assert.Same(GameObject.Find("Grid/GroundGroup/Area/AreaGroup/Area_1")!.Transform.GetChild(1).GameObject, lobby.Areas.areaInfoDic[1].BuyHolder);
        Assert.NotNull(GameObject.Find("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse")!.Transform.Find("Panel/btnAreaUnlock"));
    }

    [Fact]
    public void The_lobby_opens_with_its_music_the_sky_parting_and_the_HUD_sliding_in()
    {
        using var lobby = new LobbyHost(settle: false);
        var audio = (RecordingAudioBackend)lobby.Host.AudioBackend;
        Assert.Contains(SoundList.Sounds.BGM_Lobby.ToString(), audio.PlayedClips(AudioChannel.Music));
        var upper = (RectTransform)lobby.Hud.upperUI!.Transform;
        var lower = (RectTransform)lobby.Hud.lowerUI!.Transform;
        // After the first frame both bars are still out of place, the upper one 300 above its rest
        // position and the lower one 400 below.
        Assert.Equal((300f, -400f), (upper.AnchoredPosition.Y, lower.AnchoredPosition.Y));
        Assert.True(GameObject.Find("SkyCanvas/Sky")!.ActiveSelf);

        lobby.Host.StepSeconds(2.2f);
        Assert.Equal((0f, 0f), (upper.AnchoredPosition.Y, lower.AnchoredPosition.Y));
        Assert.Equal(1f, upper.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
        // With the 2.2 seconds before, this makes 5.2, just past the 5 the sky needs to clear.
        lobby.Host.StepSeconds(3f);
        Assert.Null(GameObject.Find("SkyCanvas/Sky"));
    }

    [Fact]
    public void Coins_earned_are_stored_at_once_and_the_HUD_lands_on_them()
    {
        using var lobby = new LobbyHost(d => d.playData.coin = 999);

        PlayDataManager.i.GetCoin(1);
        // The play data holds 999 + 1 at once, while the HUD text counts up to it over
        // CountingText.RunSeconds. The extra 0.05 seconds lets the count finish before the text is
        // read.
        Assert.Equal(1000d, lobby.Play.coin);
        lobby.Host.StepSeconds(CountingText.RunSeconds + 0.05f);

        Assert.Equal(Converter.FloatText(1000), lobby.Hud.textCoin!.Content);
    }

    /// <summary>
    /// Reads what was really written to the store; unreadable text fails the test with the
    /// serializer's message.
    /// </summary>
    private static GameData Saved(LobbyHost lobby)
    {
        Assert.True(SaveSerializer.TryFromJson(lobby.Store.GetString(PlayDataManager.SaveDataKey), out var data, out string error), error);
        return data;
    }

    /// <summary>
    /// Turns a date into a stamp with the game's own conversion by setting the global clock for one
    /// call. The previous clock is put back, so a running lobby does not go on reading this date.
    /// </summary>
    private static int Stamp(DateTime at)
    {
        var before = LocalClock.Now;
        LocalClock.Now = () => at;
        int stamp = LocalClock.Stamp();
        LocalClock.Now = before;
        return stamp;
    }

}
