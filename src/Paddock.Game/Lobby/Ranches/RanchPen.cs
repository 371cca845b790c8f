namespace Paddock.Game.Lobby.Ranches;

/// <summary>The pen in the animal holder's own units: the area in which a ranch's animals are placed.</summary>
public static class RanchPen
{
    public const float MinX = -1f, MaxX = 0.9f, MinY = -1f, MaxY = 1f;
}
