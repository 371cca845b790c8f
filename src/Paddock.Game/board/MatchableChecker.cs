/*
 * Looks for possible moves without touching the live cells. MatchLogic triggers CheckMatchable
 * through a callback hooked up in Awake; Scan then copies the visible window into scratch grids,
 * and each normal piece is swapped in turn with its neighbours there. MatchRule judges the result
 * of a swap, which is undone before the next one is tried. The outcome goes to foundMoveAction or
 * noMoveAction, depending on whether the candidate list is empty.
 */
using InGame;
using Paddock.Engine;

namespace Paddock.Game.Board;

/// <summary>
/// The possible-move scan: tries every swap of every normal piece on a scratch copy of the visible
/// board and records each swap that would make a group.
/// </summary>
public sealed class MatchableChecker : Behaviour
{
    public MapController? mapController;

    public Node[,] boardNodeReal = new Node[0, 0];
    /// <summary>
    /// Swaps are played out here; cells outside the window stay null, which LevelAt reads as -1, so
    /// no group reaches into the hidden part.
    /// </summary>
    public Node[,] boardNodeTemp = new Node[0, 0];
    public Node[,] boardNodeOriginal = new Node[0, 0];
    public readonly List<Node> normalNodeList = new();
    public readonly List<List<Point>> totalConnectedPointList = new();

    /// <summary>
    /// Lower bounds are inclusive and upper bounds exclusive, in the coordinates of the live grid.
    /// </summary>
    public int minWidth;
    public int maxWidth;
    public int minHeight;
    public int maxHeight;

    /// <summary>Called with the live grid and the candidates when the scan finds a move (the idle hint).</summary>
    public Action<Node[,], List<List<Point>>>? foundMoveAction;

    /// <summary>Called when the scan finds no move (the free shuffle); without it the scan only logs.</summary>
    public Action? noMoveAction;

    public const string NoMoveLog = "No possible move on the board";

    protected override void Awake()
    {
        mapController ??= GetComponent<MapController>();
        var matchLogic = GetComponent<MatchLogic>();
        if (matchLogic != null) matchLogic.checkMatchableAction = CheckMatchable;
    }

    public void CheckMatchable()
    {
        if (mapController == null) return;
        Scan(mapController.GetBoardNode(), MapController.Window);
        if (totalConnectedPointList.Count == 0)
        {
            if (noMoveAction != null) noMoveAction();
            else Log.Info(NoMoveLog);
            return;
        }
        // Hands over the working list itself, which the next Scan clears, so a receiver that needs
        // the candidates for longer must copy them.
        foundMoveAction?.Invoke(boardNodeReal, totalConnectedPointList);
    }

    /// <summary>Copies the board and collects every move; true when at least one exists.</summary>
    public bool Scan(Node[,] real, BoardWindow window)
    {
        totalConnectedPointList.Clear();
        normalNodeList.Clear();
        CopyBoardNode(real, window);
        return CheckMatchAfterFlip();
    }

    public void CopyBoardNode(Node[,] real, BoardWindow window)
    {
        boardNodeReal = real;
        minWidth = window.minWidth;
        maxWidth = window.maxWidth;
        minHeight = window.minHeight;
        maxHeight = window.height;
        // Sized from the grid's origin rather than from the window's minimum, so a live coordinate
        // indexes the scratch grids unchanged.
        boardNodeTemp = new Node[window.width, window.height];
        boardNodeOriginal = new Node[window.width, window.height];
        for (int x = minWidth; x < maxWidth; x++)
        {
            for (int y = minHeight; y < maxHeight; y++)
            {
                var live = real[x, y];
                // A new node with its own Point keeps swaps off the live cell, but nodePiece still
                // refers to the live piece and must not be altered here.
                var temp = new Node(live.nodeLevel, new Point(x, y), live.nodePieceType, live.isStartingTarget, live.isStartingHouse)
                    { nodePiece = live.nodePiece };
                boardNodeTemp[x, y] = temp;
                boardNodeOriginal[x, y] = new Node(live.nodeLevel, new Point(x, y), live.nodePieceType, live.isStartingTarget, live.isStartingHouse)
                    { nodePiece = live.nodePiece };
                if (live.nodeLevel > 0 && live.nodePieceType == Node.PieceType.normal) normalNodeList.Add(temp);
            }
        }
    }

    public bool CheckMatchAfterFlip()
    {
        int before = totalConnectedPointList.Count;
        for (int x = minWidth; x < maxWidth; x++)
            for (int y = minHeight; y < maxHeight; y++)
                FlipSingleNode(boardNodeTemp[x, y]);
        // Compares with the count on entry, so candidates already in the list do not count as a
        // find.
        return totalConnectedPointList.Count > before;
    }

    /// <summary>The match rule on the scratch board, never listing fPoint itself.</summary>
    public List<Point> ConnectedPointList(Point fPoint, Point p, bool main) =>
        MatchRule.ConnectedPointList(boardNodeTemp, p, main, fPoint);

    /// <summary>
    /// Only the group at the landing cell is tested; what a normal neighbour would gain from the
    /// same swap is found on that neighbour's own turn.
    /// </summary>
    private void FlipSingleNode(Node checkNode)
    {
        if (checkNode.nodePieceType != Node.PieceType.normal) return;
        foreach (var d in Point.directions)
        {
            int fx = checkNode.index.x + d.x, fy = checkNode.index.y + d.y;
            if (fx < minWidth || fx >= maxWidth || fy < minHeight || fy >= maxHeight) continue;
            var other = boardNodeTemp[fx, fy];
            // An empty or absent cell has no piece to swap with.
            if (other.nodeLevel == 0 || other.nodeLevel == -1) continue;

            int ownLevel = checkNode.nodeLevel, otherLevel = other.nodeLevel;
            var ownType = checkNode.nodePieceType;
            var otherType = other.nodePieceType;
            // Level and type trade places while each index stays, so other.index now names the
            // cell where the tested piece has landed.
            checkNode.nodeLevel = otherLevel;
            checkNode.nodePieceType = otherType;
            other.nodeLevel = ownLevel;
            other.nodePieceType = ownType;

            var group = ConnectedPointList(other.index, other.index, true);
            if (group.Count > 0)
            {
                // The landing cell is left out of the group and the piece's present cell added, so
                // the entry names pieces where they stand now. Moving (2,3) to (3,3) beside equals
                // at (4,3) and (5,3) gives (4,3), (5,3), (2,3).
                group.Add(checkNode.index.Clone());
                totalConnectedPointList.Add(group);
            }

            // Undone whether or not a group was found, since the next direction must start from
            // the copied board.
            checkNode.nodeLevel = ownLevel;
            checkNode.nodePieceType = ownType;
            other.nodeLevel = otherLevel;
            other.nodePieceType = otherType;
        }
    }
}
