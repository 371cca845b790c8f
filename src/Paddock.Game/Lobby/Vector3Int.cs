namespace Paddock.Game.Lobby;

/// <summary>A whole-numbered map cell; z is always 0 on the lobby map.</summary>
public readonly record struct Vector3Int(int x, int y, int z = 0)
{
    public override string ToString() => $"({x}, {y}, {z})";
}
