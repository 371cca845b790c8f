using System.Collections;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Board;

/// <summary>
/// The match process: moved pieces slide to their cells and are checked; each group slides into one
/// of its pieces, which rises a level (and may become a house); emptied cells are refilled and the
/// pass repeats until nothing matches, then the move is handed back to the level flow.
/// </summary>
public sealed class MatchLogic : Behaviour
{
    public const string EnteredTwiceLog = "여기에 왜 진입하냐";

    public Action? stopHintAction;
    public Action? checkMatchableAction;
    public IComboDisplay? _comboEffect;
    public MapController mapController = null!;
    public IInGameFlow? inGameController;
    public ItemLogic? itemLogic;
    public readonly NodeDataController nodeData = new();

    public readonly List<NodePiece> needCheckMatchPieces = new();
    public readonly List<FlippedPieces> flippedPieceList = new();
    public readonly List<NodePiece> removedNodePieceList = new();
    public bool isRemainMatch;
    public bool nowCheckFinish;

    /// <summary>Match success routines still running (a merge that has not reached its new level yet).</summary>
    public int runningMatchCount;

    /// <summary>Passes of the match process started and not yet at their end-of-move step.</summary>
    private int _resolvingPasses;

    /// <summary>
    /// True while a move is still resolving (pieces sliding, groups merging, a chain of passes): the
    /// board is not yet as it will settle, and its settling scans for moves again.
    /// </summary>
    public bool IsResolving => _resolvingPasses > 0;

    /// <summary>Called with a shuffle-mode release; the shuffle item itself belongs to the possible-move checker.</summary>
    public Action? useShuffleItemAction;

    private InGameManager Manager => InGameManager.i;

    protected override void Awake()
    {
        mapController = GetComponent<MapController>()!;
    }

    public Node[,] Board => mapController.boardNode;

    // ---- lists -------------------------------------------------------------------------------

    // Sets beside the lists answer "already there?" in constant time, so a refill costs the same per
    // piece on any board size. The lists stay the record (their order is the game's order); a set
    // is rebuilt from its list whenever the two part, since the lists are also cleared from outside.
    private readonly HashSet<NodePiece> _needCheckSet = new();
    private readonly HashSet<NodePiece> _removedSet = new();

    public void AddNeedCheckMatchPiece(NodePiece piece) => AddOnce(needCheckMatchPieces, _needCheckSet, piece);

    public void AddRemovedNodePiece(NodePiece piece) => AddOnce(removedNodePieceList, _removedSet, piece);

    private static void AddOnce(List<NodePiece> list, HashSet<NodePiece> set, NodePiece piece)
    {
        if (set.Count != list.Count)
        {
            set.Clear();
            set.UnionWith(list);
        }
        if (set.Add(piece)) list.Add(piece);
    }

    public void StopHintEffect() => stopHintAction?.Invoke();

    public FlippedPieces? GetFlipPair(NodePiece piece)
    {
        foreach (var pair in flippedPieceList)
            if (pair.GetOtherPiece(piece) != null) return pair;
        return null;
    }

    public List<Point> ConnectedPointList(Point p, bool main) => MatchRule.ConnectedPointList(Board, p, main);

    // ---- swap --------------------------------------------------------------------------------

    public void FlipPieceData(Point one, Point two, bool doFlip)
    {
        if (mapController.GetLevelAtPoint(one) < 0) return;
        if (mapController.GetLevelAtPoint(two) <= 0)
        {
            mapController.GetNodePieceAtPoint(one)?.MoveToCurrentPosition();
            // No match can follow, so this move must not cost a turn later (for instance after an item).
            if (doFlip) Manager.SetUseTurn(false);
            StartMatchProcess();
            return;
        }

        var nodeOne = mapController.GetNodeAtPoint(one);
        var nodeTwo = mapController.GetNodeAtPoint(two);
        var pieceOne = nodeOne.nodePiece;
        var pieceTwo = nodeTwo.nodePiece;
        nodeOne.SetPieceData(pieceTwo, true);
        nodeTwo.SetPieceData(pieceOne, true);
        foreach (var piece in new[] { pieceTwo, pieceOne })
        {
            if (piece == null) continue;
            piece.pieceState = NodePiece.PieceState.move;
            piece.CheckLinked();
            piece.SetSprite();
        }

        if (!doFlip)
        {
            BoardEffects.PlaySFX(SoundList.Sounds.SFX_Flip2);
            MoveAllPieces(() =>
            {
                Manager.SetIsMoving(false);
                Manager.SetIsActing(false);
                Manager.SetUseTurn(false);
            });
            return;
        }

        flippedPieceList.Add(new FlippedPieces(pieceOne, pieceTwo));
        StartMatchProcess();
    }

    // ---- moving ------------------------------------------------------------------------------

    public void MoveAllPieces(Action doAction)
    {
        Manager.SetIsMoving(needCheckMatchPieces.Count > 0);
        BoardEffects.PlaySFX(SoundList.Sounds.SFX_Flip1);
        if (needCheckMatchPieces.Count == 0) doAction();
        foreach (var piece in needCheckMatchPieces)
        {
            var p = piece;
            p.MoveTo(mapController.GetPositionFromPoint(p.index), () =>
            {
                p.CheckLinked();
                p.SetSprite();
                Manager.SetIsMoving(false);
                doAction();
            });
        }
        needCheckMatchPieces.Clear();
    }

    // ---- the match process -------------------------------------------------------------------

    public void StartMatchProcess()
    {
        Manager.SetIsActing(true);
        _resolvingPasses += 1;
        StartCoroutine(MatchProcessRoutine());
    }

    private IEnumerator MatchProcessRoutine()
    {
        var pieces = new List<NodePiece>(needCheckMatchPieces);
        bool moved = false;
        MoveAllPieces(() => moved = true);
        yield return new WaitUntil(() => moved);

        int matchCount = 0;
        CheckMatchPieces(pieces, ref matchCount);
        isRemainMatch = matchCount > 0;

        if (matchCount > 0)
        {
            stopHintAction?.Invoke();
            yield return new WaitForSeconds(Manager.matchDelay);
            mapController.ApplyGravityToBoard(false);
        }

        if (isRemainMatch)
        {
            StartMatchProcess();
            _resolvingPasses -= 1;
            yield break;
        }

        if (nowCheckFinish)
        {
            Log.Error(EnteredTwiceLog);
            _resolvingPasses -= 1;
            yield break;
        }

        nowCheckFinish = true;
        var manager = Manager;
        yield return new WaitUntil(() => !manager.isPlayEffect && !manager.isMoving && runningMatchCount == 0);

        // A merged piece reaches its level after its slide, possibly after this pass took its list:
        // it must still be checked before the move counts as settled.
        if (needCheckMatchPieces.Count > 0)
        {
            nowCheckFinish = false;
            StartMatchProcess();
            _resolvingPasses -= 1;
            yield break;
        }

        // From here the board is settled: what follows may scan it, or start a new pass (a growth).
        _resolvingPasses -= 1;

        if (manager.isLevelEnded)
        {
            // A growth that settles under the result of the level changes nothing.
        }
        else if (manager.targetCounter.IsClearGame())
        {
            ClearGame();
        }
        else if (manager.comboCount <= 0)
        {
            if (manager.isActing) checkMatchableAction?.Invoke();
            Flow.InvokeTutorialClearAction();
            manager.SetIsActing(false);
        }
        else
        {
            Flow.ReadyMatch();
            Flow.InvokeTutorialClearAction();
        }
        nowCheckFinish = false;
    }

    /// <summary>The level flow; a board without one spends turns and grows on its own.</summary>
    public IInGameFlow Flow => inGameController ??= new BasicInGameFlow(mapController, () => checkMatchableAction?.Invoke());

    public void CheckMatchPieces(List<NodePiece> pieces, ref int matchCount)
    {
        foreach (var piece in pieces) CheckMatch(piece, ref matchCount);
    }

    public void CheckMatch(NodePiece piece, ref int matchCount)
    {
        var own = ConnectedPointList(piece.index, true);
        var ownCopy = new List<Point>(own);
        var pair = GetFlipPair(piece);
        NodePiece? other = pair?.GetOtherPiece(piece);
        if (other != null)
            NodeDataController.AddPointsTo(own, ConnectedPointList(other.index, true), null);

        if (own.Count == 0)
        {
            if (pair != null && other != null && !Manager.blockFlipReset)
                FlipPieceData(piece.index, other.index, false);
            if (pair != null) flippedPieceList.Remove(pair);
            return;
        }

        if (own.Any(p => Point.IsSamePoint(p, piece.index)) && piece.level <= 7)
        {
            matchCount += 1;
            var connected = new List<NodePiece>();
            foreach (var p in ownCopy)
            {
                var standing = mapController.GetNodePieceAtPoint(p);
                if (standing != null) connected.Add(standing);
            }
            if (connected.Count > 0)
            {
                runningMatchCount += 1;
                StartCoroutine(MatchSuccessRoutine(connected, piece));
            }
        }
        if (pair != null) flippedPieceList.Remove(pair);
    }

    private IEnumerator MatchSuccessRoutine(List<NodePiece> connected, NodePiece checkPiece)
    {
        var manager = Manager;
        manager.comboCount += 1;
        _comboEffect?.ShowCombo();

        bool containsHouse = false;
        foreach (var p in connected)
        {
            if (p != checkPiece)
            {
                foreach (var animal in p.animalList)
                {
                    checkPiece.animalList.Add(animal);
                    mapController.animalExistList.Add(checkPiece);
                    mapController.animalExistList.Remove(p);
                }
                // The animals now ride the merged piece; a collection still running on p must not hand them in again.
                p.animalList.Clear();
            }
            if (p.isHouse) containsHouse = true;
        }
        // Every piece of the group hits its neighbours once, the merged piece included.
        foreach (var p in connected) p.AttackNearTile();

        yield return MoveMatchedPiecesRoutine(connected, checkPiece);

        var cell = checkPiece.index;
        int newLevel = mapController.GetLevelAtPoint(cell) + 1;
        bool isHouse = containsHouse || IsHousePiece(connected.Count, newLevel);
        SetPieceNewLevel(cell, newLevel, isHouse, containsHouse);
        AddNeedCheckMatchPiece(checkPiece);
        runningMatchCount -= 1;

        if (isHouse)
        {
            var collection = checkPiece.StartAnimalCollection();
            yield return collection;
        }
    }

    /// <summary>Four or more pieces reaching level 5 or more, or any merge reaching level 8, build a house.</summary>
    public static bool IsHousePiece(int count, int newLevel) => (count > 3 && newLevel > 4) || newLevel > 7;

    private IEnumerator MoveMatchedPiecesRoutine(List<NodePiece> connected, NodePiece checkPiece)
    {
        checkPiece.pieceSpriteSetter.ShowMoveGlow();
        var target = mapController.GetPositionFromPoint(checkPiece.index);
        int sliding = 0;
        foreach (var member in connected)
        {
            var piece = mapController.GetNodePieceAtPoint(member.index);
            if (piece == null) continue;
            piece.pieceSpriteSetter.ShowMoveGlow();
            if (Point.IsSamePoint(piece.index, checkPiece.index)) continue;
            if (mapController.GetLevelAtPoint(piece.index) > Manager.maxPieceLevel - 1) continue;

            sliding += 1;
            var slid = piece;
            slid.MoveTo(target, () =>
            {
                slid.GameObject.SetActive(false);
                slid.pieceSpriteSetter.ResetMoveGlow();
                sliding -= 1;
            });
            slid.level = 0;
            slid.CheckLinked();
            slid.SetSprite();
            AddRemovedNodePiece(slid);
            mapController.GetNodeAtPoint(slid.index).SetPieceData(null, true);
        }
        checkPiece.HoldApartWhileMerging();
        while (sliding > 0) yield return null;
    }

    public void SetPieceNewLevel(Point p, int newLevel, bool isHouse, bool isHouseExisted)
    {
        var node = mapController.GetNodeAtPoint(p);
        node.nodeLevel = newLevel;
        var piece = node.nodePiece;
        if (piece == null) return;
        piece.level = newLevel;
        // The links were those of the old level: the piece and its neighbours join again by the new one.
        if (piece.pieceState == NodePiece.PieceState.match) piece.pieceState = NodePiece.PieceState.ready;
        piece.CheckLinked();
        piece.SetHouse(isHouse, false);
        if (isHouse && !isHouseExisted) piece.ShowNewHouseEffect();
        piece.SetVisual();
        piece.pieceSpriteSetter.HideMoveGlow();
        Manager.targetCounter.GetTarget(InGameManager.TargetType.pieceLevel, PieceSpriteSetter.LevelName(newLevel));
        // A merged piece that the refill already moved on falls to its new cell with its own slide (started
        // or still to come), eased like every other piece; only one that stays is set on its cell.
        if (!needCheckMatchPieces.Contains(piece) && !piece.IsMoving) piece.rect.AnchoredPosition = mapController.GetPositionFromPoint(p);
    }

    // ---- items and the end of a level ---------------------------------------------------------

    /// <summary>The destroy item on a piece: pieces holding animals cannot be destroyed.</summary>
    public void UseDestroyItem(NodePiece piece)
    {
        if (mapController.animalExistList.Contains(piece))
        {
            EventManager.Broadcast(EventIds.MessageCantDestroy);
            return;
        }
        piece.DestroyPiece();
        StopHintEffect();
        mapController.ApplyGravityToBoard(false);
        StartMatchProcess();
        var playData = PlayDataManager.i.playData;
        playData.itemBreak = Math.Max(0, playData.itemBreak - 1);
        EventManager.Broadcast(EventIds.SetItem);
    }

    public void UseShuffleItem()
    {
        useShuffleItemAction?.Invoke();
        var playData = PlayDataManager.i.playData;
        playData.itemShuffle = Math.Max(0, playData.itemShuffle - 1);
        EventManager.Broadcast(EventIds.SetItem);
    }

    public void ClearGame()
    {
        if (Manager.isLevelEnded) return;
        PlayDataManager.i.GetHeart(1);
        PlayDataManager.i.playData.stageLevel = Math.Min(PlayDataManager.i.playData.stageLevel + 1, SaveValidator.MaxStageLevel);
        EventManager.Broadcast(EventIds.FinishGame, true);
    }
}
