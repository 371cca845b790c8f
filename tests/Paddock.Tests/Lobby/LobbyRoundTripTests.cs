/*
 * Follows won animals from the level into the lobby and through a restart. Each test runs one
 * host, takes a Census, quits, then opens a second host on the same MemoryPreferences and
 * compares, so the store is what carries the animals over. AssertSettled checks that record,
 * figures and bubbles agree once the walking is over. The first two tests hand the winnings in
 * through RanchHost; the last plays the way home from a level scene through its clear popup.
 */
using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Tests.Level;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Scene;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Lobby;

/// <summary>Animals won in a level reach the lobby, settle in ranches of their kind or wait with a bubble, and survive a restart.</summary>
public class LobbyRoundTripTests
{
    /// <summary>
    /// The kinds these tests hand out. AssertSettled looks for waiting animals among these only, so
    /// a test that uses another kind has to add it here.
    /// </summary>
    private static readonly AnimalCollection.AnimalKey[] Keys = [normal_sheep, normal_pig, normal_cow, special_unicorn];

    /// <summary>Every animal the record holds: in ranches (walking ones included) and waiting, by key and level.</summary>
    private static Dictionary<string, int> Census(PlayDataManager data)
    {
        // Keys look like "normal_sheep_2". Three in a ranch and one waiting at the same level add
        // up to 4, so an animal that moves from waiting into a ranch leaves the census unchanged.
        var all = new Dictionary<string, int>();
        void Add(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> map)
        {
            // Zero counts are skipped, so an emptied entry and a missing one compare as equal
            // across a restart.
            foreach (var (key, levels) in map)
                foreach (var (level, count) in levels)
                    if (count > 0) all[key + "_" + level] = all.GetValueOrDefault(key + "_" + level) + count;
        }
        foreach (var ranch in data.playData.ranchDataDic.Values) Add(ranch.animals);
        Add(data.animalCollection.fieldAnimal);
        return all;
    }

    private static void AssertSettled(RanchHost h) => AssertSettled(h.Field);

    /// <summary>
    /// Call this only when nothing walks any more. The waiting animals come from the current
    /// PlayDataManager.i, so the field passed in must belong to the host that is running.
    /// </summary>
    private static void AssertSettled(Field field)
    {
        var waiting = PlayDataManager.i.animalCollection.fieldAnimal;
        foreach (var ranch in field.ranchList)
        {
            // The figures are counted from the children of the ranch's transform, which ties what
            // is drawn to what the record says.
            var animals = ranch.ranchView!.ranchTransform!.Children.Select(c => c.GameObject.GetComponent<Animal>()!).ToList();
            Assert.Equal(ranch.ranchData.animalCount, animals.Count);
            Assert.True(ranch.ranchData.animalCount <= ranch.GetRanchCapacity());
            Assert.All(animals, a => Assert.Equal(ranch.ranchData.ranchType, Animal.GetProperRanchType(a.animalData.animalKey)));
        }
        // Whatever still waits has a bubble that says why: no ranch of its kind ("No ranch"), or every one is full ("MAX").
        foreach (var key in Keys)
        {
            // The presence of the key alone counts as waiting, whatever its counts are, so a kind
            // whose animals have all been placed must be gone from the map.
            if (!waiting.ContainsKey(key)) continue;
            var kind = Animal.GetProperRanchType(key);
            // The two reasons hang in different places: a kind without a ranch is told by the
            // field's own bubble, a kind whose ranches are full by the bubble of each of those
            // ranches.
            var ranches = field.FindProperTypeRanchList(kind.ToString());
            if (ranches.Count == 0) Assert.True(field.buildingMessage!.HasMessage(BuildingMessage.Message.noRanch, kind.ToString()), kind + " waits without an X");
            else Assert.All(ranches, r => Assert.True(r.buildingMessage!.HasMessage(BuildingMessage.Message.maxRanch, kind.ToString()), kind + " waits without MAX"));
        }
    }

    [Fact]
    public void Won_animals_walk_to_their_ranches_or_wait_with_a_bubble_and_a_restart_keeps_them_all()
    {
        var store = new MemoryPreferences();
        Dictionary<string, int> before;
        using (var h = new RanchHost(store: store, prepare: d =>
               {
                   // What a won level hands to the lobby.
                   d.AddGetAnimals(new Animal.AnimalData(normal_sheep, 1));
                   d.AddGetAnimals(new Animal.AnimalData(normal_sheep, 2));
                   for (int i = 0; i < 3; i++) d.AddGetAnimals(new Animal.AnimalData(normal_pig, 2));
                   d.AddGetAnimals(new Animal.AnimalData(normal_cow, 1));
               },
               ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 3), new RanchSetup(2, Ranch.RanchType.pig)]))
        {
            // Some are on the road while the lobby settles; quitting now must lose none of them.
            Assert.True(h.Animals.movingAnimal.Count > 0 || h.Field.GetRemainAnimalCount() > 0);
            h.SettleAnimals();
            AssertSettled(h);
            // Three sheep were there and two were won, which makes five for four places: four stay
            // and one waits. The three pigs fit, and the cow has no ranch.
            Assert.Equal(4, h.Ranch(1).ranchData.animalCount);
            Assert.Equal(3, h.Ranch(2).ranchData.animalCount);
            Assert.Equal(1, h.Waiting(normal_cow, 1));
            // Either of the two won sheep may be the one left out, so the levels are summed.
            Assert.Equal(1, h.Waiting(normal_sheep, 1) + h.Waiting(normal_sheep, 2));
            before = Census(PlayDataManager.i);
            h.Host.Quit();
        }
        // No ranches or winnings are passed this time, so what this lobby holds must come from the
        // store the first host wrote.
        using (var h = new RanchHost(store: store))
        {
            h.SettleAnimals();
            Assert.Equal(before, Census(PlayDataManager.i));
            AssertSettled(h);
            Assert.Empty(h.Animals.movingAnimal);
        }
    }

    [Fact]
    public void Quitting_while_animals_walk_keeps_them_and_places_them_in_their_ranch_next_time()
    {
        var store = new MemoryPreferences();
        Dictionary<string, int> before;
        using (var h = new RanchHost(store: store, prepare: d =>
               {
                   // The levels run 1, 2, 1, 2, so the census has to keep two unicorns of each.
                   for (int i = 0; i < 4; i++) d.AddGetAnimals(new Animal.AnimalData(special_unicorn, 1 + i % 2));
               },
               ranches: [new RanchSetup(4, Ranch.RanchType.unicorn, Level: 3)]))
        {
            // Stops as soon as one animal is on the road, so that the quit falls in the middle of
            // a walk.
            Assert.True(h.Host.StepUntil(() => h.Animals.movingAnimal.Count > 0, 300));
            before = Census(PlayDataManager.i);
            h.Host.Quit();
        }
        using (var h = new RanchHost(store: store))
        {
            // Compared before settling: the reloaded record must already hold the animals that
            // were walking at the quit.
            Assert.Equal(before, Census(PlayDataManager.i));
            h.SettleAnimals();
            var ranch = h.Ranch(4);
            Assert.Equal(4, ranch.ranchData.animalCount);
            // A ranch's record takes in animals still on their way, so the arrived count is needed
            // to show that all four got there.
            Assert.Equal(4, ranch.ArrivedAnimalCount);
            AssertSettled(h);
        }
    }

    /// <summary>
    /// Runs the host until the lobby has started and its animals have come to rest. The controller
    /// may not exist yet while the scene is changing, hence the null-tolerant test; the field is
    /// looked up only after the start.
    /// </summary>
    private static void SettleLobby(GameHost host)
    {
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<LobbyController>()?.isStarted == true, 1200), "the lobby never started");
        var field = GameObject.FindObjectOfType<Field>()!;
        // Both conditions are needed: no animal left to send out, and none still walking. The
        // remaining count can be 0 while animals without a place stay in fieldAnimal, as two do in
        // the test below.
        Assert.True(host.StepUntil(() => field.GetRemainAnimalCount() == 0
            && GameObject.FindObjectsOfType<AnimalMove>().All(m => !m.nowMoving), 3600), "the animals never settled");
    }

    [Fact]
    public void A_won_level_sends_its_animals_home_through_the_clear_popup_and_a_restart_keeps_them()
    {
        var store = new MemoryPreferences();
        Dictionary<string, int> before;
        using (var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 3 }))
        {
            GameBoot.Prepare(host);
            AdManager.service = null;
            var data = PlayDataManager.i;
            data.userData.tutorialClearStep = 4;
            data.playData.infinityHeartTime = -1;
            data.playData.openAreaIndex.AddRange([1, 2]);
            data.playData.ranchDataDic[1] = new RanchData(1, Ranch.RanchType.sheep);   // room for 4
            // The map's rows are separated by slashes and the preset is given lines, so they are
            // split and joined again.
            InGameSceneBuilder.Build(BoardHost.Preset(string.Join("\n", LevelHost.CascadeMap.Split('/'))), true);
            host.Step(RanchHost.Frame);
            Assert.True(host.StepUntil(() => !InGameManager.i.isWaitingStart && !InGameManager.i.isBusy, 600), "the level never started");

            // The level's houses hand in what they collected, then the last target wins it.
            for (int n = 0; n < 5; n++) data.AddGetAnimals(new Animal.AnimalData(normal_sheep, 1 + n % 2));
            data.AddGetAnimals(new Animal.AnimalData(normal_cow, 1));
            // Announces the win directly, so the board need not be played to its end.
            EventManager.Broadcast(EventIds.FinishGame, true);
            Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<ClearPopup>()?.btnOkObj?.ActiveSelf == true, 900), "no way back to the lobby");
            host.StepSeconds(0.5f);
            // Taps the middle of the button instead of calling its handler, so the way home runs
            // through the host's input.
            host.Tap(MenusHost.CentreOf(GameObject.FindObjectOfType<ClearPopup>()!.btnOkObj!));
            Assert.True(host.StepUntil(() => host.Scenes.ActiveSceneName == GameBoot.LobbyScene, 600), "the lobby never loaded");
            SettleLobby(host);

            var field = GameObject.FindObjectOfType<Field>()!;
            AssertSettled(field);
            Assert.Equal(4, field.ranchList.Single().ranchData.animalCount);
            var waiting = data.animalCollection.fieldAnimal;
            Assert.Equal(1, waiting[normal_sheep].Values.Sum());
            Assert.Equal(1, waiting[normal_cow]["1"]);
            Assert.True(field.buildingMessage!.IsShown);
            before = Census(data);
            // Five sheep and one cow were handed in: four live in the ranch, one sheep and the cow
            // wait.
            Assert.Equal(6, before.Values.Sum());
            host.Quit();
        }
        // The seed differs from the first run, so an equal census cannot come from repeating the
        // same random choices.
        using (var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 4 }))
        {
            GameBoot.Prepare(host);
            host.Scenes.LoadNow(GameBoot.LobbyScene);
            SettleLobby(host);
            Assert.Equal(before, Census(PlayDataManager.i));
            AssertSettled(GameObject.FindObjectOfType<Field>()!);
        }
    }
}
