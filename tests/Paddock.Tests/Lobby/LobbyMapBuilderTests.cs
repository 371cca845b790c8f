using Paddock.Engine;
using Paddock.Game;
using Paddock.Game.Lobby;
using static Paddock.Game.AnimalCollection;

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

        Assert.Equal(new[]
        {
            "unicorn:special_unicorn:2", "sheep:normal_sheep:3", "sheep:normal_sheep:1", "sheep:normal_sheep:1",
        }, seen);
    }

    [Fact]
    public void A_saved_ranch_on_an_area_that_is_not_open_is_reported_and_the_lobby_starts_anyway()
    {
        using var lobby = new LobbyHost(d => d.playData.ranchDataDic[5] = new RanchData(5, Ranch.RanchType.pig));

        Assert.True(lobby.Lobby.isStarted);
        Assert.True(Log.Contains("ranch 5 stands on an area that is not open"));
    }
}
