namespace Paddock.Game.Board;

/// <summary>One cell of the board grid.</summary>
public sealed class Node
{
    /// <summary>The kind of a cell's piece as the board stores it; what each kind does is defined in <see cref="PieceKinds"/>.</summary>
    public enum PieceType
    {
        none = 0,
        normal = 1,
        obstacle = 2,
        cage = 3,
        reward = 4,
        enemy = 5,
    }

    /// <summary>-1 no cell, 0 empty, otherwise the level (hit points of an obstacle, level of a cage).</summary>
    public int nodeLevel;
    public Point index;
    public bool isStartingTarget;
    public bool isStartingHouse;
    public PieceType nodePieceType;
    public NodePiece? nodePiece;

    public Node(int level, Point index, PieceType pieceType, bool isStartingTarget, bool isStartingHouse)
    {
        nodeLevel = level;
        this.index = index;
        nodePieceType = pieceType;
        this.isStartingTarget = isStartingTarget;
        this.isStartingHouse = isStartingHouse;
    }

    /// <summary>A copy of the cell; the starting flags are not carried over.</summary>
    public Node(Node other)
    {
        index = other.index.Clone();
        nodeLevel = other.nodeLevel;
        nodePieceType = other.nodePieceType;
        nodePiece = other.nodePiece;
    }

    public void CopyNodeData(Node other)
    {
        nodeLevel = other.nodeLevel;
        nodePieceType = other.nodePieceType;
    }

    public void SetPieceData(NodePiece? piece, bool needMove)
    {
        nodePiece = piece;
        nodeLevel = piece?.level ?? 0;
        nodePieceType = piece?.pieceType ?? PieceType.none;
        piece?.SetIndex(index, needMove);
    }
}
