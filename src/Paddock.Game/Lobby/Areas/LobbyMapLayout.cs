using System.Numerics;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Roads;

namespace Paddock.Game.Lobby.Areas;

/// <summary>Where the map's fixed pieces stand, in map units (the base house is at the origin).</summary>
public static class LobbyMapLayout
{
    /// <summary>
    /// What the camera can show from inside its bounds, zoomed out with the wheel to the opening size, with a
    /// little to spare: the meadow and the forest are laid out to here.
    /// </summary>
    public static CameraBounds Seen(CameraBounds bounds)
    {
        var seen = bounds.Seen(CameraMover.StartSize);
        return new CameraBounds(seen.Min - new Vector2(0.25f, 0.5f), seen.Max + new Vector2(0.25f, 0.5f));
    }

    /// <summary>The fenced farmland: the road grid's cells −12 … 11 on both axes.</summary>
    public static readonly float FarmMin = -12.5f * RoadController.CellSize, FarmMax = 11.5f * RoadController.CellSize;

    /// <summary>Size of an area's plot and of its tree cover, a little under its 3 × 3 cells.</summary>
    public static readonly Vector2 PlotSize = new(3.9f, 3.6f);

    /// <summary>How far an area's price and buy button sit from its middle, towards the base house's row.</summary>
    public const float SignDrop = 1.3f;

    /// <summary>
    /// Where an area's price and buy button stand on its trees: on the side facing the middle of the map, so the
    /// outer rows' signs stay clear of the HUD's counters and buttons at the resting view.
    /// </summary>
    public static Vector3 SignOffset(Vector3 area) => new(0, area.Y >= 0 ? -SignDrop : SignDrop, 0);

    /// <summary>Sorting order by height on the map, so nearer things (lower) draw over farther ones.</summary>
    public static int DepthOrder(float y) => (int)(-y * 10f);
}
