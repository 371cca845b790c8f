using System.Collections;
using Paddock.Engine;
using Paddock.Game.Play;

namespace Paddock.Game.Board;

/// <summary>
/// The possible-move scan: tries every swap of every normal piece on a scratch copy of the visible
/// board and records each swap that would make a group. With moves it starts the idle hint; without,
/// it shuffles the normal pieces until a move exists. The shuffle item runs the same shuffle.
/// </summary>
public sealed class MatchableChecker : Behaviour
{
    public const float FreeShuffleWait = 2f;
    public const float ItemShuffleWait = 1f;
    /// <summary>Once the level's attempt counter passes this, every shuffle makes one attempt (the first may make eleven).</summary>
    public const int MaxShuffleAttempts = 10;
    public const int MaxVerifyShuffles = 10;
    /// <summary>Shuffles in a row that found no move before the levels of the pieces are drawn again.</summary>
    public const int FailedShufflesBeforeRedraw = 2;
    public const int MaxRedraws = 200;
    public const string RepeatShuffleLog = "repeat shuffle count : ";
    public const string ShuffleDisplayLog = "셔플 연출!";
    public const string NoMoveLog = "No possible move on the board";
    public const string NoMoveEverLog = "No move can be made on this board, whatever its pieces";

    public MapController? mapController;
    public MatchLogic? matchLogic;
    public MatchHint? matchHint;

    public Node[,] boardNodeReal = new Node[0, 0];
    public Node[,] boardNodeTemp = new Node[0, 0];
    public Node[,] boardNodeOriginal = new Node[0, 0];
    public readonly List<Node> normalNodeList = new();
    public readonly List<List<Point>> totalConnectedPointList = new();

    public int minWidth;
    public int maxWidth;
    public int minHeight;
    public int maxHeight;

    /// <summary>Where each piece of the last shuffle came from, by source cell.</summary>
    public readonly Dictionary<Point, Point> shuffleMoveMap = new();

    /// <summary>Shows the free-shuffle message; the level flow sets it to the HUD's.</summary>
    public Action? shuffleMessageAction;

    /// <summary>Told, besides the hint, when the scan finds a move (the live grid and the candidates).</summary>
    public Action<Node[,], List<List<Point>>>? foundMoveAction;

    /// <summary>Told, besides the free shuffle, when the scan finds no move.</summary>
    public Action? noMoveAction;

    /// <summary>False for a still board (a preview or a fixture of one layout): no move left only logs.</summary>
    public bool shuffleWhenStuck = true;

    /// <summary>Shuffle attempts and repeated attempts of the whole level; never reset while it runs.</summary>
    public int loopMatchableCount;
    public int repeatCount;

    /// <summary>Shuffles in a row whose attempts all failed to leave a move.</summary>
    public int failedShuffleRounds;

    /// <summary>Cells whose level a redraw changed in the last shuffle.</summary>
    private readonly HashSet<(int x, int y)> _redrawn = new();

    /// <summary>The pieces still to deal in a shuffle; kept so that repeated shuffles make no garbage.</summary>
    private readonly List<Node> _shuffleSources = new();

    private bool _shuffling;
    private bool _noMoveEver;

    /// <summary>True from a shuffle's request until its pieces have been dealt out and the match process takes over.</summary>
    public bool IsShuffling => _shuffling;

    protected override void Awake()
    {
        mapController ??= GetComponent<MapController>();
        matchLogic ??= GetComponent<MatchLogic>();
        matchHint ??= GetComponent<MatchHint>() ?? GameObject.AddComponent<MatchHint>();
        if (matchLogic != null)
        {
            matchLogic.checkMatchableAction = CheckMatchable;
            matchLogic.stopHintAction += StopHint;
            matchLogic.useShuffleItemAction = UseShuffleItem;
        }
    }

    private void StopHint() => matchHint?.StopHintGlow();

    /// <summary>
    /// Scans the board at rest: the hint for a board with moves, the free shuffle for one without. While
    /// a move is still resolving nothing is scanned, since its settling scans the board as it ends up.
    /// </summary>
    public void CheckMatchable()
    {
        if (mapController == null) return;
        if (matchLogic != null && matchLogic.IsResolving) return;
        if (IsShuffling) return;
        Scan(mapController.GetBoardNode(), MapController.Window);
        if (totalConnectedPointList.Count == 0)
        {
            StopHint();
            noMoveAction?.Invoke();
            if (shuffleWhenStuck) StartFreeShuffle();
            else Log.Info(NoMoveLog);
            return;
        }
        _noMoveEver = false;
        matchHint?.StartShowHint(boardNodeReal, totalConnectedPointList);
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
        boardNodeTemp = new Node[window.width, window.height];
        boardNodeOriginal = new Node[window.width, window.height];
        for (int x = minWidth; x < maxWidth; x++)
        {
            for (int y = minHeight; y < maxHeight; y++)
            {
                var live = real[x, y];
                var temp = new Node(live.nodeLevel, new Point(x, y), live.nodePieceType, live.isStartingTarget, live.isStartingHouse)
                    { nodePiece = live.nodePiece };
                boardNodeTemp[x, y] = temp;
                boardNodeOriginal[x, y] = new Node(live.nodeLevel, new Point(x, y), live.nodePieceType, live.isStartingTarget, live.isStartingHouse)
                    { nodePiece = live.nodePiece };
                if (live.nodeLevel > 0 && PieceKinds.Matches(live.nodePieceType)) normalNodeList.Add(temp);
            }
        }
    }

    public bool CheckMatchAfterFlip()
    {
        int before = totalConnectedPointList.Count;
        for (int x = minWidth; x < maxWidth; x++)
            for (int y = minHeight; y < maxHeight; y++)
                FlipSingleNode(boardNodeTemp[x, y]);
        return totalConnectedPointList.Count > before;
    }

    /// <summary>True when the scratch board holds a group already made (cells with a piece, columns outer).</summary>
    public bool HasReadyMadeGroup()
    {
        for (int x = minWidth; x < maxWidth; x++)
        {
            for (int y = minHeight; y < maxHeight; y++)
            {
                if (boardNodeTemp[x, y].nodeLevel > 0 && MatchRule.InGroup(boardNodeTemp, x, y)) return true;
            }
        }
        return false;
    }

    /// <summary>The match rule on the scratch board, never listing fPoint itself.</summary>
    public List<Point> ConnectedPointList(Point fPoint, Point p, bool main) =>
        MatchRule.ConnectedPointList(boardNodeTemp, p, main, fPoint);

    private void FlipSingleNode(Node checkNode)
    {
        if (!PieceKinds.Matches(checkNode.nodePieceType)) return;
        foreach (var d in Point.directions)
        {
            int fx = checkNode.index.x + d.x, fy = checkNode.index.y + d.y;
            if (fx < minWidth || fx >= maxWidth || fy < minHeight || fy >= maxHeight) continue;
            var other = boardNodeTemp[fx, fy];
            if (other.nodeLevel == 0 || other.nodeLevel == -1) continue;

            int ownLevel = checkNode.nodeLevel, otherLevel = other.nodeLevel;
            var ownType = checkNode.nodePieceType;
            var otherType = other.nodePieceType;
            checkNode.nodeLevel = otherLevel;
            checkNode.nodePieceType = otherType;
            other.nodeLevel = ownLevel;
            other.nodePieceType = ownType;

            // Most swaps make nothing: the group is only listed for those that do.
            if (MatchRule.InGroup(boardNodeTemp, fx, fy))
            {
                var group = ConnectedPointList(other.index, other.index, true);
                group.Add(checkNode.index.Clone());
                totalConnectedPointList.Add(group);
            }

            checkNode.nodeLevel = ownLevel;
            checkNode.nodePieceType = ownType;
            other.nodeLevel = otherLevel;
            other.nodePieceType = otherType;
        }
    }

    // ---- shuffles ----------------------------------------------------------------------------

    /// <summary>No move is left: the message shows, and after a moment the pieces are dealt out again.</summary>
    public void StartFreeShuffle()
    {
        if (IsShuffling) return;
        if (_noMoveEver) return;
        Log.Info(NoMoveLog);
        InGameManager.i.SetIsMoving(true);
        shuffleMessageAction?.Invoke();
        _shuffling = true;
        StartCoroutine(ShuffleRoutine(FreeShuffleWait, true));
    }

    /// <summary>The shuffle item: after a moment the pieces are dealt out again, moves or not.</summary>
    public void UseShuffleItem()
    {
        if (IsShuffling) return;
        InGameManager.i.SetIsMoving(true);
        _shuffling = true;
        StartCoroutine(ShuffleRoutine(ItemShuffleWait, false));
    }

    private IEnumerator ShuffleRoutine(float wait, bool isFree)
    {
        var manager = InGameManager.i;
        yield return new WaitForSeconds(wait);
        // The start sequence, a pause or the end of the level hold the board: the shuffle waits for them.
        yield return new WaitUntil(() => (!manager.isWaitingStart && !manager.isActing) || (matchLogic?.IsResolving ?? false));

        // A move that began meanwhile settles on its own and scans again.
        if ((matchLogic != null && matchLogic.IsResolving) || mapController == null)
        {
            StandDown();
            yield break;
        }

        // The board may have changed since the scan that asked for this shuffle: work on it as it is now.
        bool hasMove = Scan(mapController.GetBoardNode(), MapController.Window);
        if (isFree && hasMove)
        {
            StandDown();
            CheckMatchable();
            yield break;
        }
        ShuffleBoard();
    }

    /// <summary>
    /// Deals the normal pieces out again on the scratch grids until some move exists or the level's
    /// attempts are spent, then shows the result.
    /// </summary>
    public void ShuffleBoard()
    {
        var manager = InGameManager.i;
        _redrawn.Clear();
        bool found;
        while (true)
        {
            matchLogic?.StopHintEffect();
            manager.SetIsMoving(true);
            loopMatchableCount += 1;
            ShuffleUntilVerified();
            found = CheckMatchAfterFlip();
            if (found || loopMatchableCount > MaxShuffleAttempts) break;
            repeatCount += 1;
        }
        Log.Info(RepeatShuffleLog + repeatCount);

        if (found) failedShuffleRounds = 0;
        else if (++failedShuffleRounds >= FailedShufflesBeforeRedraw) RedrawLevels();

        StartCoroutine(ShuffleDisplayRoutine());
    }

    /// <summary>Shuffles until no group is ready-made on the scratch board, or ten shuffles were tried.</summary>
    public void ShuffleUntilVerified()
    {
        int loopCount = 0;
        do ShuffleNodeList();
        while (HasReadyMadeGroupCounted(ref loopCount) && loopCount < MaxVerifyShuffles);
    }

    private bool HasReadyMadeGroupCounted(ref int loopCount)
    {
        loopCount += 1;
        return HasReadyMadeGroup();
    }

    /// <summary>Deals the pieces of the normal cells out over the same cells; every other cell keeps its piece.</summary>
    public void ShuffleNodeList()
    {
        shuffleMoveMap.Clear();
        var sources = _shuffleSources;
        sources.Clear();
        sources.AddRange(normalNodeList);
        for (int k = normalNodeList.Count - 1; k >= 0; k--)
        {
            var source = sources[k == 0 ? 0 : GameRandom.Range(0, k)];
            var target = normalNodeList[k];
            var live = boardNodeReal[source.index.x, source.index.y];
            target.nodeLevel = live.nodeLevel;
            target.nodePiece = live.nodePiece;
            shuffleMoveMap[source.index] = target.index;
            sources.Remove(source);
        }
    }

    /// <summary>
    /// A board that shuffling cannot fix (too few pieces of a level to ever line up): the pieces
    /// without animals, houses aside, take new levels until a move exists.
    /// </summary>
    private void RedrawLevels()
    {
        var free = normalNodeList.Where(n => n.nodePiece != null && n.nodePiece.animalList.Count == 0 && !n.nodePiece.isHouse).ToList();
        for (int attempt = 0; attempt < MaxRedraws; attempt++)
        {
            foreach (var node in free) node.nodeLevel = MapController.SetPieceRandomLevel();
            // Early attempts keep the board free of ready-made groups; later ones take any board with a move.
            if (attempt < MaxRedraws / 2 && HasReadyMadeGroup()) continue;
            if (!CheckMatchAfterFlip()) continue;
            foreach (var node in free) _redrawn.Add((node.index.x, node.index.y));
            failedShuffleRounds = 0;
            return;
        }
        // Nothing the board holds can ever line up: stop offering shuffles that cannot help.
        foreach (var node in free) node.nodeLevel = node.nodePiece!.level;
        _noMoveEver = true;
        Log.Error(NoMoveEverLog);
    }

    private IEnumerator ShuffleDisplayRoutine()
    {
        Log.Info(ShuffleDisplayLog);
        var map = mapController!;
        foreach (var (from, to) in shuffleMoveMap)
            if (!Point.IsSamePoint(from, to)) ChangePiece(from, to);
        ApplyRedrawnLevels(map);
        yield return new WaitForSeconds(InGameManager.i.matchDelay);
        map.CheckTotalLink();
        _shuffling = false;
        if (matchLogic != null) matchLogic.StartMatchProcess();
        else InGameManager.i.SetIsMoving(false);
    }

    private void StandDown()
    {
        _shuffling = false;
        InGameManager.i.SetIsMoving(false);
    }

    /// <summary>The piece that stood on from before the shuffle moves to to.</summary>
    private void ChangePiece(Point from, Point to)
    {
        var piece = boardNodeOriginal[from.x, from.y].nodePiece;
        if (piece == null) return;
        var cell = boardNodeReal[to.x, to.y];
        cell.SetPieceData(piece, true);
        cell.nodeLevel = boardNodeOriginal[from.x, from.y].nodeLevel;
        piece.MoveToCurrentPosition();
    }

    private void ApplyRedrawnLevels(MapController map)
    {
        foreach (var (x, y) in _redrawn)
        {
            var cell = boardNodeReal[x, y];
            var piece = cell.nodePiece;
            int level = boardNodeTemp[x, y].nodeLevel;
            if (piece == null || piece.level == level) continue;
            piece.SetLevel(level);
            cell.nodeLevel = level;
            piece.SetVisual();
            piece.Transform.PunchScale(0.15f, InGameManager.i.matchDelay);
            matchLogic?.AddNeedCheckMatchPiece(piece);
        }
        _redrawn.Clear();
    }
}
