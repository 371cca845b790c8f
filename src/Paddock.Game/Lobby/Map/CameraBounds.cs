using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby.Map;

/// <summary>Where the lobby camera may stand, in map units: a rectangle its position is kept inside.</summary>
public readonly record struct CameraBounds(Vector2 Min, Vector2 Max)
{
    /// <summary>The map's own bounds, before any plot widens them.</summary>
    public static readonly CameraBounds Map = new(new Vector2(CameraMover.MinX, CameraMover.MinY), new Vector2(CameraMover.MaxX, CameraMover.MaxY));

    /// <summary>These bounds grown just enough to hold every point, so the camera can centre on each of them.</summary>
    public CameraBounds Covering(IEnumerable<Vector3> points)
    {
        var min = Min;
        var max = Max;
        foreach (var p in points)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new CameraBounds(min, max);
    }

    /// <summary>The point moved inside the bounds; its z kept.</summary>
    public Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, Min.X, Max.X), Math.Clamp(p.Y, Min.Y, Max.Y), p.Z);

    /// <summary>Everything a camera of this view size shows while it stands inside the bounds.</summary>
    public CameraBounds Seen(float viewSize)
    {
        var half = new Vector2(viewSize * Screen.Width / Screen.Height, viewSize);
        return new CameraBounds(Min - half, Max + half);
    }
}
