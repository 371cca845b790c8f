using System.Collections;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Game.Board;

/// <summary>
/// The idle hint: a while after the board comes to rest, the pieces of the best move pulse. Moves
/// that free wanted animals through houses come first, then bigger groups, then lower levels.
/// </summary>
public sealed class MatchHint : Behaviour
{
    public const float IdleSeconds = 3f;

    // Values in hundredths, so that sums are exact and equal sums stay equal whatever their order.
    private const int WantedAnimal = 100_00;
    private const int WantedAnimalAfterHouse = 10000_00;
    private const int OtherAnimal = 2_00;
    private const int HouseAfterAnimal = 10000_00;
    private const int HouseWithoutAnimal = -10_00;
    private const int PieceBase = 40;

    // The target keys of the animals, made once: the ranking runs over many pieces.
    private static readonly string[] AnimalNames = Enum.GetValues<AnimalCollection.AnimalKey>().Select(k => k.ToString()).ToArray();

    public Node[,] boardNodeReal = new Node[0, 0];

    /// <summary>The candidates of the scan the hint was started for: each a group's cells, then the cell of the piece to move.</summary>
    public readonly List<List<Point>> totalConnectedPointList = new();

    /// <summary>The piece that stood on each candidate cell at the scan: a piece that left since is never pulsed.</summary>
    private readonly List<List<NodePiece?>> _scannedPieces = new();

    // Lists kept from earlier scans and refilled, since the board is scanned after every move.
    private readonly List<List<Point>> _pointLists = new();
    private readonly List<List<NodePiece?>> _pieceLists = new();

    public readonly List<NodePiece> hintPieceList = new();
    public Routine? hintRoutine;

    private readonly List<(long priority, int order)> _ranked = new();

    /// <summary>The remaining targets of the running level, by kind.</summary>
    public static Dictionary<InGameManager.TargetType, Dictionary<string, int>> remainTargetDic =>
        InGameManager.i.targetCounter.remainTargetDic;

    /// <summary>
    /// Starts waiting to show a hint for the candidates of a scan. The previous hint stops first, and the
    /// candidates are copied: the scan reuses its own list for the next board.
    /// </summary>
    public void StartShowHint(Node[,] real, List<List<Point>> connected)
    {
        StopHintGlow();
        boardNodeReal = real;
        totalConnectedPointList.Clear();
        _scannedPieces.Clear();
        for (int c = 0; c < connected.Count; c++)
        {
            if (c == _pointLists.Count)
            {
                _pointLists.Add(new List<Point>());
                _pieceLists.Add(new List<NodePiece?>());
            }
            var candidate = connected[c];
            var points = _pointLists[c];
            var pieces = _pieceLists[c];
            pieces.Clear();
            // The hint's own points, kept between scans: only this class writes them.
            if (points.Count > candidate.Count) points.RemoveRange(candidate.Count, points.Count - candidate.Count);
            for (int i = 0; i < candidate.Count; i++)
            {
                var p = candidate[i];
                if (i < points.Count) { points[i].x = p.x; points[i].y = p.y; }
                else points.Add(new Point(p.x, p.y));
                pieces.Add(PieceAt(real, p));
            }
            totalConnectedPointList.Add(points);
            _scannedPieces.Add(pieces);
        }
        if (IsActiveAndEnabled) hintRoutine = StartCoroutine(HintRoutine());
    }

    private IEnumerator HintRoutine()
    {
        var manager = InGameManager.i;
        yield return new WaitUntil(() => !manager.isWaitingStart);
        yield return new WaitForSeconds(IdleSeconds);
        yield return new WaitUntil(() => !manager.isBusy);
        hintRoutine = null;
        if (!GameManager.isHideHint) ShowHint();
    }

    /// <summary>Makes the pieces of the best candidate still on the board pulse.</summary>
    public void ShowHint()
    {
        StopHintEffects();
        int best = BestCandidate();
        if (best < 0) return;
        var pieces = _scannedPieces[best];
        foreach (var piece in pieces)
        {
            if (piece == null || hintPieceList.Contains(piece)) continue;
            hintPieceList.Add(piece);
            piece.pieceSpriteSetter.StartHintEffect();
        }
    }

    /// <summary>
    /// The index of the candidate to show: highest priority, the earlier scanned among equals, skipping
    /// candidates whose pieces are no longer where the scan saw them; -1 when none is left.
    /// </summary>
    public int BestCandidate()
    {
        _ranked.Clear();
        var remain = remainTargetDic;
        for (int i = 0; i < totalConnectedPointList.Count; i++)
        {
            if (!IsStillOnBoard(i)) continue;
            _ranked.Add((PriorityHundredths(_scannedPieces[i], remain), i));
        }
        if (_ranked.Count == 0) return -1;
        var top = _ranked[0];
        foreach (var entry in _ranked)
            if (entry.priority > top.priority) top = entry;
        return top.order;
    }

    /// <summary>The candidates in the order the hint prefers them (for tests and tools).</summary>
    public List<int> RankedCandidates()
    {
        BestCandidate();
        var order = new List<(long priority, int order)>(_ranked);
        order.Sort((a, b) => a.priority != b.priority ? b.priority.CompareTo(a.priority) : a.order.CompareTo(b.order));
        return order.Select(e => e.order).ToList();
    }

    /// <summary>The priority of a candidate's pieces, in the candidate's order.</summary>
    public static double Priority(IReadOnlyList<NodePiece?> pieces, Dictionary<InGameManager.TargetType, Dictionary<string, int>> remain) =>
        PriorityHundredths(pieces, remain) / 100.0;

    private static long PriorityHundredths(IReadOnlyList<NodePiece?> pieces, Dictionary<InGameManager.TargetType, Dictionary<string, int>> remain)
    {
        if (!remain.TryGetValue(InGameManager.TargetType.animal, out var animals)) return 0;
        bool isAnimal = false, isHouse = false;
        long sum = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece == null) continue;
            foreach (var animal in piece.animalList)
            {
                isAnimal = true;
                bool wanted = animals.TryGetValue(AnimalNames[(int)animal], out int left) && left > 0;
                sum += wanted ? (isHouse ? WantedAnimalAfterHouse : WantedAnimal) : OtherAnimal;
            }
            if (piece.isHouse)
            {
                isHouse = true;
                sum += isAnimal ? HouseAfterAnimal : HouseWithoutAnimal;
            }
            sum += PieceBase - piece.level;
        }
        return sum;
    }

    private bool IsStillOnBoard(int candidate)
    {
        var points = totalConnectedPointList[candidate];
        var pieces = _scannedPieces[candidate];
        for (int i = 0; i < points.Count; i++)
        {
            var piece = pieces[i];
            if (piece == null || piece.IsDestroyed || !piece.GameObject.ActiveInHierarchy) return false;
            if (PieceAt(boardNodeReal, points[i]) != piece || !Point.IsSamePoint(piece.index, points[i])) return false;
        }
        return true;
    }

    private static NodePiece? PieceAt(Node[,] grid, Point p) =>
        p.x >= 0 && p.y >= 0 && p.x < grid.GetLength(0) && p.y < grid.GetLength(1) ? grid[p.x, p.y]?.nodePiece : null;

    /// <summary>Stops the waiting hint and every pulsing piece.</summary>
    public void StopHintGlow()
    {
        if (hintRoutine != null)
        {
            if (!IsDestroyed) StopCoroutine(hintRoutine);
            hintRoutine = null;
        }
        StopHintEffects();
    }

    private void StopHintEffects()
    {
        foreach (var piece in hintPieceList)
            if (!piece.IsDestroyed) piece.pieceSpriteSetter.StopHintEffect();
        hintPieceList.Clear();
    }
}
