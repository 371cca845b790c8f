using System.Numerics;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>Where the map's fixed pieces stand, in map units (the base house is at the origin).</summary>
public static class LobbyMapLayout
{
    /// <summary>
    /// What the camera can show at its bounds: x ±17, y −22.5 … 20.5 at the play size, and x ±19.25,
    /// y −26.5 … 24.5 zoomed out with the wheel to the opening size.
    /// </summary>
    public const float ViewMinX = -19.5f, ViewMaxX = 19.5f, ViewMinY = -27f, ViewMaxY = 25f;

    /// <summary>The fenced farmland: the road grid's cells −12 … 11 on both axes.</summary>
    public static readonly float FarmMin = -12.5f * RoadController.CellSize, FarmMax = 11.5f * RoadController.CellSize;

    /// <summary>Size of an area's plot and of its tree cover, a little under its 3 × 3 cells.</summary>
    public static readonly Vector2 PlotSize = new(3.9f, 3.6f);

    /// <summary>Sorting order by height on the map, so nearer things (lower) draw over farther ones.</summary>
    public static int DepthOrder(float y) => (int)(-y * 10f);
}
