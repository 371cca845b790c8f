using Paddock.Engine;

namespace Paddock.Game.Lobby.Roads;

/// <summary>One road tile of the lobby grid (kept apart from the board's cells of the same name), by array coordinates, with its links to its four neighbours.</summary>
public class Node
{
    public int x;
    public int y;
    public GameObject? roadObj;
    public bool[] isConnectedArr = new bool[4];

    public Node(int x, int y, GameObject? roadObj)
    {
        this.x = x;
        this.y = y;
        this.roadObj = roadObj;
    }

    public void OpenDirection(int direction) => isConnectedArr[direction] = true;
}
