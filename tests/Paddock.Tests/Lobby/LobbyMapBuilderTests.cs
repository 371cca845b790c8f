/*
 * Covers how the lobby map is filled from saved animals and ranches. The first test calls
 * DoActionAllAnimal directly on a small dictionary and records the visits. The other two start a
 * whole lobby through LobbyHost with an edited record, then look at the log, the play data and the
 * live figures the start left behind.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

public class LobbyMapBuilderTests
{
    [Fact]
    public void Every_counted_animal_is_visited_last_kind_and_last_level_first_with_its_category()
    {
        var dic = new Dictionary<AnimalKey, Dictionary<string, int>>
        {
            [AnimalKey.normal_sheep] = new() { ["1"] = 2, ["3"] = 1 },
            [AnimalKey.special_unicorn] = new() { ["2"] = 1 },
            [AnimalKey.normal_cow] = new() { ["4"] = 0 },
        };
        var seen = new List<string>();

        LobbyMapBuilder.DoActionAllAnimal(dic, (data, category) => seen.Add($"{category}:{data.animalKey}:{data.level}"));

        // One call is made per animal, not per entry: 2 + 1 + 1 + 0 makes four, and the cow's zero
        // count makes none. The array comparison fixes the order as well.
        Assert.Equal(new[]
        {
            "unicorn:special_unicorn:2", "sheep:normal_sheep:3", "sheep:normal_sheep:1", "sheep:normal_sheep:1",
        }, seen);
    }

    [Fact]
    public void A_saved_ranch_on_an_area_that_is_not_open_is_reported_and_the_lobby_starts_anyway()
    {
        // Only the ranch entry is added. Area 5 is not put into openAreaIndex, as the next test
        // does for its area 1.
        using var lobby = new LobbyHost(d => d.playData.ranchDataDic[5] = new RanchData(5, Ranch.RanchType.pig));

        Assert.True(lobby.Lobby.isStarted);
        Assert.True(Log.Contains("ranch 5 stands on an area that is not open"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50_000)]
    public void Waiting_animals_beyond_the_room_of_the_ranches_get_no_figure_and_cost_no_memory(int waiting)
    {
        // The lobby of a player with 4 places and nothing waiting is the measure for one with a crowd waiting.
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var lobby = new LobbyHost(d =>
        {
            d.playData.openAreaIndex.Add(1);
            d.playData.ranchDataDic[1] = new RanchData(1, Ranch.RanchType.sheep);
            d.animalCollection.totalAnimal["normal"] = new() { ["sheep"] = new() { ["1"] = waiting + 4 } };
            d.animalCollection.fieldAnimal[AnimalKey.normal_sheep] = new() { ["1"] = waiting + 4 };
        });
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, lobby.Play.ranchDataDic[1].animalCount);
        // With nobody left waiting the kind may be gone from the map, and the fallback reads that
        // as 0.
        Assert.Equal(waiting, PlayDataManager.i.animalCollection.fieldAnimal.GetValueOrDefault(AnimalKey.normal_sheep)?["1"] ?? 0);
        Assert.Equal(4, GameObject.FindObjectsOfType<Animal>().Count(a => !a.GameObject.IsDestroyed));
        // Shifting by 20 turns bytes into MB. The limit is 33,554,432 bytes, about 671 for each of
        // 50,000 waiting animals, so building something sizeable per waiting animal would break
        // it.
        Assert.True(allocated < 32L << 20, $"the lobby start allocated {allocated >> 20} MB");
    }
}
