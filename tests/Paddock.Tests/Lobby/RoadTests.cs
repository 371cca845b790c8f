/*
 * Checks how road tiles laid on the lobby grid link to their neighbours. Grid builds a bare host
 * with a RoadCreator and a RoadController; the tests lay lines or waypoint paths through the
 * creator and read the result back through the controller. Code turns a tile's four link flags
 * into a string whose digits stand for the neighbours at y+1, x+1, y-1 and x-1, in that order. The
 * last test reads the same codes from a full lobby instead.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Roads;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

public class RoadTests
{
    /// <summary>A bare road grid whose starting road is the single tile at the base house (0, 0), which every case passes.</summary>
    private static (GameHost host, RoadController roads, RoadCreator creator) Grid()
    {
        // The caller owns the returned host and must dispose it, which the tests do with a using
        // on the deconstructed value.
        var host = new GameHost(new GameHostOptions());
        GameBoot.Prepare(host);
        var go = new GameObject("Road");
        var creator = go.AddComponent<RoadCreator>();
        creator._roadTemplate = LobbyTemplates.RoadTile;
        // Ending the starting road where it begins keeps it to one tile, so the tile counts in the
        // tests come from the roads they lay.
        creator._endPos = creator._startPos;
        var roads = go.AddComponent<RoadController>();
        return (host, roads, creator);
    }

    /// <summary>
    /// A cell without a tile fails here with a null reference, so each call also proves that the
    /// tile exists.
    /// </summary>
    private static string Code(RoadController roads, int x, int y) =>
        RoadNode.RoadKey(roads.GetNode(x, y)!.roadObj!.GetComponent<RoadNode>()!._isConnectedArr);

    [Fact]
    public void A_straight_road_has_dead_ends_at_both_ends_and_straight_tiles_between()
    {
        var (host, roads, creator) = Grid();
        using var _ = host;

        creator.CreateRoadLine(new Vector3Int(0, 0), new Vector3Int(0, 6));

        Assert.Equal(7, roads.CountRoads());
        // Only the neighbour at y+1 exists, so the first digit is set; the far end at y=6 has only
        // the one at y-1, which gives 0010.
        Assert.Equal("1000", Code(roads, 0, 0));
        for (int y = 1; y < 6; y++) Assert.Equal("1010", Code(roads, 0, y));
        Assert.Equal("0010", Code(roads, 0, 6));
        Assert.Equal(LobbySpriteKeys.Road("1010"), roads.GetNode(0, 3)!.roadObj!.GetComponent<SpriteRenderer>()!.SpriteKey);
        Assert.Equal(roads.GetPosition(new Vector3Int(0, 6)), roads.GetNode(0, 6)!.roadObj!.Transform.LocalPosition);
    }

    [Fact]
    public void Crossing_roads_give_the_crossing_all_four_links_and_each_neighbour_its_own()
    {
        var (host, roads, creator) = Grid();
        using var _ = host;

        creator.CreateRoadWaypoint(new List<Vector3Int> { new(-2, 0), new(2, 0) });
        creator.CreateRoadWaypoint(new List<Vector3Int> { new(0, 2), new(0, -2) });

        // Two lanes of five tiles share the tile at (0, 0), so 5 + 5 - 1 = 9.
        Assert.Equal(9, roads.CountRoads());
        Assert.Equal("1111", Code(roads, 0, 0));
        Assert.Equal("1010", Code(roads, 0, 1));
        Assert.Equal("1010", Code(roads, 0, -1));
        Assert.Equal("0101", Code(roads, 1, 0));
        Assert.Equal("0101", Code(roads, -1, 0));
        Assert.Equal("0001", Code(roads, 2, 0));
    }

    [Fact]
    public void Laying_a_road_again_adds_no_tile_and_a_corner_links_its_two_sides()
    {
        var (host, roads, creator) = Grid();
        using var _ = host;
        var path = new List<Vector3Int> { new(0, 0), new(0, 3), new(-3, 3) };

        creator.CreateRoadWaypoint(path);
        creator.CreateRoadWaypoint(path);

        // The path has four tiles up to (0, 3) and three more to (-3, 3); the second pass must
        // reuse all seven.
        Assert.Equal(7, roads.CountRoads());
        // The corner touches (0, 2) at y-1 and (-1, 3) at x-1, hence the last two digits.
        Assert.Equal("0011", Code(roads, 0, 3));
    }

    [Fact]
    public void Every_neighbour_code_has_its_own_picture()
    {
        using var host = new GameHost(new GameHostOptions());
        GameBoot.Prepare(host);

        // Four links, each on or off, give 2 x 2 x 2 x 2 = 16 codes.
        Assert.Equal(16, LobbySpriteKeys.RoadCodes.Distinct().Count());
        Assert.All(LobbySpriteKeys.RoadCodes, code => Assert.Equal(LobbySpriteKeys.Road(code), GameAssets.i.roadSprDic[code]));
    }

    [Fact]
    public void The_lobby_lays_the_starting_road_and_every_open_area_s_road_on_the_grid()
    {
        using var lobby = new LobbyHost(d => d.playData.openAreaIndex = new List<int> { 0, 1, 2 });

        // From the base house up to the gate, then area 1's and area 2's lanes and spurs.
        Assert.Equal("1000", Code(lobby.Roads, 0, 0));
        // The lanes meet the starting road at (0, 4); the left one runs through (-1, 4), turns
        // down at (-3, 4) and ends at (-3, 2).
        Assert.Equal("1111", Code(lobby.Roads, 0, 4));
        Assert.Equal("0010", Code(lobby.Roads, 0, 11));
        Assert.Equal("0101", Code(lobby.Roads, -1, 4));
        Assert.Equal("0110", Code(lobby.Roads, -3, 4));
        Assert.Equal("1000", Code(lobby.Roads, -3, 2));
        Assert.Equal("1000", Code(lobby.Roads, 3, 2));
    }
}
