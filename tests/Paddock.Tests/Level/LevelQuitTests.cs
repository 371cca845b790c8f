/*
 * Brings a level to one of several moments, quits the host there, and reads the saved record back
 * to see whether the level's earnings were kept. Each run starts with 100 coins on record and
 * collects one pig and 500 coins in the level, so a won level saves 600 coins and the pig, and any
 * other saves 100 and no pig.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.End;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;

using Timer = Paddock.Game.Lobby.Timer;

namespace Paddock.Tests.Level;

/// <summary>Closing the game in a level: only a won level's animals and coins reach the record.</summary>
public class LevelQuitTests
{
    public enum Moment { MidLevel, OutOfMovesOffer, FailPage, WonBeforeItsPage, ClearPage }

    [Theory]
    [InlineData(Moment.MidLevel, false)]
    [InlineData(Moment.OutOfMovesOffer, false)]
    [InlineData(Moment.FailPage, false)]
    [InlineData(Moment.WonBeforeItsPage, true)]
    [InlineData(Moment.ClearPage, true)]
    public void A_quit_hands_the_level_s_animals_and_coins_over_only_when_the_level_was_won(Moment moment, bool handedOver)
    {
        using var run = LevelHost.Normal(turns: 1, setUp: d => d.playData.coin = 100);
        // A player who has been to the lobby: the clock that reports the quit exists.
        _ = Timer.i;
        run.Data.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_pig, 1));
        run.Data.GetCoinIngame(500);

        switch (moment)
        {
            case Moment.OutOfMovesOffer:
                // The loss is broadcast by hand, so the count is set to 0 first to make it look
                // like a real run-out.
                run.Manager.turnCount = 0;
                run.Finish(false);
                run.Page<NeedMoreTurnPopup>();
                break;
            case Moment.FailPage:
                run.Manager.turnCount = 0;
                run.Finish(false);
                // Declining the offer is what leads to the fail page, and one more frame lets it
                // appear.
                run.Page<NeedMoreTurnPopup>().TouchEndGame();
                run.Host.Step(LevelHost.Frame);
                run.Page<FailPopup>();
                break;
            case Moment.WonBeforeItsPage:
                // Broadcast directly instead of through Finish, which would wait until the page is
                // open. The quit then falls in the gap between the win and its page.
                EventManager.Broadcast(EventIds.FinishGame, true);
                Assert.Null(run.Find<ClearPopup>());
                break;
            case Moment.ClearPage:
                run.Finish(true);
                run.Page<ClearPopup>();
                break;
        }
        run.Host.Quit();

        // Reads the stored text rather than the objects in memory, since only what was written
        // survives a quit.
        Assert.True(SaveSerializer.TryFromJson(run.Host.Preferences.GetString(PlayDataManager.SaveDataKey), out var saved, out string error), error);
        Assert.Equal(handedOver ? 600f : 100f, saved.playData.coin);
        // Animals are stored by key and then by level as text, so the level-1 pig is under "1". A
        // missing key, a missing level and a count of 0 all mean it was not kept.
        bool pigKept = saved.animalCollection.fieldAnimal.TryGetValue(AnimalKey.normal_pig, out var pigs) && pigs.GetValueOrDefault("1") > 0;
        Assert.Equal(handedOver, pigKept);
    }
}
