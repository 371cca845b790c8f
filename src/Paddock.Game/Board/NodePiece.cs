using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Play;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Board;

/// <summary>
/// One piece on the board: its kind, level, cell, links to equal neighbours and the animals it holds.
/// A piece that leaves the board is pooled and comes back through Initialize.
/// </summary>
public sealed class NodePiece : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum PieceState
    {
        ready = 0,
        move = 1,
        match = 2,
    }

    public const int MaxAnimals = 5;
    public const float DamagePopScale = 1.5f;
    public const float DamagePopSeconds = 0.3f;
    public const float AnimalGetInterval = 0.5f;
    public const string MaxAnimalLog = "최대 동물 초과!!";
    public const string StopCollectLog = "기존 매치 중단!";

    public PieceObstacle pieceObstacle = null!;
    public PieceSpriteSetter pieceSpriteSetter = null!;
    public AnimalSetter animalSetter = null!;
    public TargetGetEffect targetGetEffect = null!;

    public MatchLogic matchLogic = null!;
    public MapController mapController = null!;

    public bool[] isLinkedArr = new bool[4];
    public RectTransform rect = null!;
    public Node.PieceType pieceType;
    public PieceState pieceState;
    public int level;

    public Text? _textHouse;
    public bool isHouse;
    public bool _isHouseOld;
    public GameObject? houseObj;

    public Point index = Point.zero;
    public List<AnimalCollection.AnimalKey> animalList = new();
    public Routine? animalGetRoutine;

    private Tween? _moveTween;
    private Tween? _popTween;
    private Sequence? _houseTextTween;

    protected override void Awake()
    {
        pieceObstacle = GetComponent<PieceObstacle>()!;
        pieceSpriteSetter = GetComponent<PieceSpriteSetter>()!;
        animalSetter = GetComponent<AnimalSetter>()!;
        targetGetEffect = new TargetGetEffect(this);
        rect = RectTransform;
    }

    public void Initialize(MatchLogic matchLogic, int level, Point index, Node.PieceType pieceType, bool isObjective)
    {
        pieceState = PieceState.ready;
        animalList = new List<AnimalCollection.AnimalKey>();
        this.matchLogic = matchLogic;
        mapController = matchLogic.mapController;
        this.pieceType = pieceType;
        this.level = level;
        this.index = index;
        isHouse = isObjective;
        _isHouseOld = false;
        rect = RectTransform;
        // A pooled piece keeps nothing of its previous life.
        Array.Clear(isLinkedArr);
        FinishCollecting();
        animalGetRoutine = null;
        pieceSpriteSetter.HideCornerFills();
        pieceSpriteSetter.StopHintEffect();
    }

    /// <summary>Takes the piece out of the pool: a slide still running ends first, so it cannot move the piece later.</summary>
    public void ReuseFromPool()
    {
        _moveTween?.Kill(true);
        _popTween?.Kill(true);
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
    }

    // Pieces are renamed on every move: each cell's name is made once, not formatted anew each time.
    private static string[,] _cellNames = new string[0, 0];

    private static string NameFor(Point p)
    {
        if (p.x < 0 || p.y < 0 || p.x > 255 || p.y > 255) return $"Node [{p.x}, {p.y}]";
        if (p.x >= _cellNames.GetLength(0) || p.y >= _cellNames.GetLength(1))
        {
            var grown = new string[Math.Max(p.x + 1, _cellNames.GetLength(0)), Math.Max(p.y + 1, _cellNames.GetLength(1))];
            for (int x = 0; x < _cellNames.GetLength(0); x++)
                for (int y = 0; y < _cellNames.GetLength(1); y++) grown[x, y] = _cellNames[x, y];
            _cellNames = grown;
        }
        return _cellNames[p.x, p.y] ??= $"Node [{p.x}, {p.y}]";
    }

    public void SetIndex(Point p, bool needMove)
    {
        index = p;
        if (needMove) matchLogic.AddNeedCheckMatchPiece(this);
        GameObject.Name = NameFor(p);
    }

    public void SetLevel(int newLevel) => level = newLevel;

    // ---- touch -------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData data)
    {
        var manager = InGameManager.i;
        if (manager.isBusy) return;
        if (manager.itemMode == ItemLogic.ItemMode.none) MovePieces.i?.SetMovePiece(this);
    }

    public void OnPointerUp(PointerEventData data)
    {
        var manager = InGameManager.i;
        // A release always ends the hold; on a locked board it ends it without a move.
        if (manager.isBusy)
        {
            MovePieces.i?.EndHold();
            return;
        }
        if (!UseChosenItem()) MovePieces.i?.DropPiece();
    }

    /// <summary>Uses the chosen item on this piece, as a touch on it does; false when no item is chosen.</summary>
    public bool UseChosenItem()
    {
        switch (InGameManager.i.itemMode)
        {
            case ItemLogic.ItemMode.destroy:
                matchLogic.UseDestroyItem(this);
                return true;
            case ItemLogic.ItemMode.shuffle:
                matchLogic.UseShuffleItem();
                return true;
            default:
                return false;
        }
    }

    // ---- movement ----------------------------------------------------------------------------

    public void MoveTo(Vector2 target, Action? after)
    {
        ResetPieceLinkSprite();
        // The pieces beside the cell it leaves must not stay joined to it while it travels.
        RelinkNeighboursOf(CellAt(rect.AnchoredPosition));
        _moveTween?.Kill();
        _moveTween = rect.TweenAnchoredPosition(target, InGameManager.i.matchDelay).SetEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                pieceState = PieceState.ready;
                after?.Invoke();
                // Not every move is followed by a relink; the corners around the landing cell must still agree.
                RefreshCornerFillsAround();
            });
    }

    /// <summary>The cell whose centre is nearest to a position in board units.</summary>
    private static Point CellAt(Vector2 position) =>
        new((int)MathF.Round((position.X - MapController.cellSize / 2f) / MapController.cellSize),
            (int)MathF.Round((-position.Y - MapController.cellSize / 2f) / MapController.cellSize));

    private void RelinkNeighboursOf(Point cell)
    {
        if (mapController == null) return;
        foreach (var d in Point.directions)
        {
            var neighbour = mapController.GetNodePieceAtPoint(cell.Add(d));
            if (neighbour != null && neighbour != this && neighbour.IsAtRest) neighbour.CheckLinked();
        }
    }

    /// <summary>
    /// The piece a group merges into stays on its cell: until it rises to its new level it joins none of the
    /// pieces around it, so a piece of that level outside the group is not drawn as part of the merge.
    /// </summary>
    public void HoldApartWhileMerging()
    {
        // Its links are not checked again while it merges: the match state keeps it out of every join.
        pieceState = PieceState.match;
        for (int i = 0; i < 4; i++)
        {
            isLinkedArr[i] = false;
            var neighbour = mapController.GetNodePieceAtPoint(index.Add(Point.directions[i]));
            if (neighbour == null || neighbour == this || neighbour.pieceType != Node.PieceType.normal) continue;
            neighbour.SetLinked(i + 2, false);
            neighbour.DrawLinkSprite();
        }
        DrawLinkSprite();
        RefreshCornerFillsAround();
    }

    public void MoveToCurrentPosition() => MoveTo(MapController.CalcNodePiecePosition(this), null);

    public bool IsMoving => _moveTween != null && _moveTween.IsActive;

    /// <summary>Standing on its own cell (a slide to where it already stands counts), ready to be joined to its equal neighbours.</summary>
    public bool IsResting => pieceState == PieceState.ready && GameObject.ActiveSelf
        && Vector2.Distance(rect.AnchoredPosition, MapController.CalcNodePiecePosition(this)) < 0.5f;

    // ---- drawing -----------------------------------------------------------------------------

    public void SetVisual()
    {
        houseObj?.SetActive(false);
        // Every layer is set or hidden: a pooled piece may have been of another kind before.
        var kind = PieceKinds.Of(pieceType);
        pieceObstacle.SetLayers(kind, level);
        if (kind.Matches)
        {
            SetSprite();
        }
        else
        {
            // Quarters of a kind that never joins are drawn unlinked, without corner fills.
            pieceSpriteSetter.SetSlicedTile(pieceType);
            pieceSpriteSetter.HideCornerFills();
        }
        if (!kind.Shows(PieceLayers.animals)) return;
        ShowTarget();
        ShowObject();
        pieceObstacle.SetObjectPositionY(level, pieceType);
    }

    public void SetSprite()
    {
        DrawLinkSprite();
        RefreshCornerFillsAround();
    }

    private void DrawLinkSprite() => pieceSpriteSetter.SetSprite(pieceType, isLinkedArr, level);

    public void ResetPieceLinkSprite()
    {
        if (level > 0) pieceSpriteSetter.SetNoLinkSprite(pieceType, level);
        RefreshCornerFillsAround();
    }

    /// <summary>
    /// Closes the round notch at each quarter's outer corner where four "wh" quarters of resting equal pieces meet
    /// (a 2 × 2 block); each of the four fills its own quarter of the spot. An L-shape keeps its notch.
    /// </summary>
    public void RefreshCornerFill()
    {
        bool ready = mapController != null && PieceKinds.Matches(pieceType) && level > 0 && IsAtRest
                     && ReferenceEquals(mapController.GetNodePieceAtPoint(index), this);
        if (!ready)
        {
            pieceSpriteSetter.HideCornerFills();
            return;
        }
        for (int i = 0; i < 4; i++)
            pieceSpriteSetter.SetCornerFill(i, IsCornerClosed(i), level);
    }

    /// <summary>This piece's corners and those of the eight pieces around it: each of them may share a corner with it.</summary>
    public void RefreshCornerFillsAround()
    {
        RefreshCornerFill();
        if (mapController == null) return;
        var grid = mapController.boardNode;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = index.x + dx, y = index.y + dy;
                if ((dx == 0 && dy == 0) || x < 0 || y < 0 || x >= grid.GetLength(0) || y >= grid.GetLength(1)) continue;
                var other = grid[x, y]?.nodePiece;
                if (other != null && other != this) other.RefreshCornerFill();
            }
    }

    private bool IsAtRest => pieceState == PieceState.ready && !IsMoving && GameObject.ActiveSelf;

    private bool IsCornerClosed(int quarter)
    {
        if (pieceSpriteSetter.partVariant[quarter] != "wh") return false;
        int dx = quarter % 2 == 0 ? -1 : 1, dy = quarter < 2 ? -1 : 1; // rows grow downwards on screen
        return DrawsJoinedCorner(index.x + dx, index.y, quarter ^ 1)
               && DrawsJoinedCorner(index.x, index.y + dy, quarter ^ 2)
               && DrawsJoinedCorner(index.x + dx, index.y + dy, quarter ^ 3);
    }

    // Whether cell (x, y) holds a resting piece of this level and type whose quarter q is drawn joined both ways.
    private bool DrawsJoinedCorner(int x, int y, int q)
    {
        var grid = mapController.boardNode;
        if (NodeDataController.LevelAt(grid, x, y) != level || NodeDataController.TypeAt(grid, x, y) != pieceType) return false;
        var other = grid[x, y].nodePiece;
        return other != null && other.level == level && other.pieceType == pieceType && other.IsAtRest
               && other.pieceSpriteSetter.partVariant[q] == "wh";
    }

    private readonly Point _neighbourCell = new(0, 0);

    public void CheckLinked()
    {
        if (pieceState == PieceState.match) return;
        for (int i = 0; i < 4; i++)
        {
            // One cell object reused for the four neighbours: relinks run many times a frame in a cascade.
            var q = _neighbourCell;
            q.x = index.x + Point.directions[i].x;
            q.y = index.y + Point.directions[i].y;
            int qLevel = mapController.GetLevelAtPoint(q);
            var qType = mapController.GetPieceTypeAtPoint(q);
            var neighbour = mapController.GetNodePieceAtPoint(q);
            // Only resting pieces of one level join: a cell's level may already be that of a piece still
            // falling into it, or of a merge whose piece has not risen yet.
            bool linked = qLevel == level && qType == pieceType && pieceState == PieceState.ready && IsResting
                && neighbour != null && neighbour.IsResting && neighbour.level == level;
            isLinkedArr[i] = linked;
            if (mapController.IsVerifiedPoint(q) && qLevel != 0 && qLevel != -1
                && PieceKinds.Matches(qType) && PieceKinds.Matches(pieceType))
            {
                if (neighbour == null) continue;
                neighbour.SetLinked(i + 2, linked);
                // Its corners are refreshed below with ours: every corner it changed is one of this piece's 3 × 3.
                neighbour.DrawLinkSprite();
            }
        }
        // A diagonal neighbour's corner depends on this piece too.
        RefreshCornerFillsAround();
    }

    /// <summary>Stores a link seen from a neighbour, under the opposite direction.</summary>
    public void SetLinked(int direction, bool linked) => isLinkedArr[direction > 3 ? direction - 4 : direction] = linked;

    // ---- animals -----------------------------------------------------------------------------

    /// <summary>False (and logged) when the piece already holds five animals.</summary>
    public bool AddAnimal(AnimalCollection.AnimalKey animal)
    {
        if (animalList.Count > MaxAnimals - 1)
        {
            Log.Info(MaxAnimalLog);
            return false;
        }
        animalList.Add(animal);
        return true;
    }

    public void AddPieceExistAnimal() => mapController.animalExistList.Add(this);

    public void RemovePieceExistAnimal()
    {
        if (!mapController.animalExistList.Remove(this))
            Log.Error($"{index.x}_{index.y} 가 aniamlExistList에 이미 없음!!");
    }

    public void RemoveAnimal()
    {
        if (animalList.Count == 0) return;
        animalList.RemoveAt(0);
        RemovePieceExistAnimal();
    }

    public void ShowTarget() => animalSetter.SetAnimalView(animalList);

    // ---- damage ------------------------------------------------------------------------------

    public void AttackNearTile()
    {
        foreach (var d in Point.directions)
        {
            var q = index.Add(d);
            if (!mapController.IsVerifiedPoint(q)) continue;
            int qLevel = mapController.GetLevelAtPoint(q);
            if (qLevel == 0 || qLevel == -1) continue;
            mapController.GetNodePieceAtPoint(q)?.GetDamage();
        }
    }

    public void GetDamage()
    {
        var kind = PieceKinds.Of(pieceType);
        if (kind.Hit == PieceHit.ignores) return;
        BoardEffects.PlaySFX(SoundList.Sounds.SFX_ObstacleDamage);
        level -= 1;
        if (kind.Hit == PieceHit.crumbles)
        {
            if (level <= 0)
            {
                InGameManager.i.targetCounter.GetTarget(InGameManager.TargetType.obstacle, TargetCounter.ObstacleKey);
                DestroyPiece();
            }
            else
            {
                pieceObstacle.SetLayers(kind, level);
            }
        }
        else if (kind.Hit == PieceHit.opens)
        {
            pieceObstacle.SetLayers(kind, level);
            if (level <= 1)
            {
                // The opened piece is level 1 like its cell, also when it was placed at level 1.
                var opened = kind.Becomes ?? PieceKinds.Normal.Type;
                level = 1;
                pieceType = opened;
                var node = mapController.GetNodeAtPoint(index);
                node.nodeLevel = 1;
                node.nodePieceType = opened;
                matchLogic.AddNeedCheckMatchPiece(this);
            }
        }

        _popTween?.Kill();
        Transform.LocalScale = new Vector3(DamagePopScale, DamagePopScale, DamagePopScale);
        _popTween = Transform.TweenScale(1f, DamagePopSeconds);
        if (level > 0) ShowEffect(EffectManager.Effect.FX_BlockCrush, null);
    }

    public void DestroyPiece()
    {
        BoardEffects.PlaySFX(SoundList.Sounds.SFX_ObstacleDestroy);
        var effect = PieceKinds.Of(pieceType).Shows(PieceLayers.rock)
            ? EffectManager.Effect.FX_Explosion_obstacle
            : Enum.Parse<EffectManager.Effect>("FX_Explosion_" + Math.Clamp(level, 1, 8));
        ShowEffect(effect, null);
        mapController.GetNodeAtPoint(index).SetPieceData(null, true);
        level = 0;
        GameObject.SetActive(false);
        matchLogic.AddRemovedNodePiece(this);
        CheckLinked();
    }

    /// <summary>An effect at the piece, or at the given object; it plays on the board's effect layer.</summary>
    public GameObject? ShowEffect(EffectManager.Effect effect, Transform? at)
    {
        var position = at != null ? at.Position : Transform.Position;
        return BoardEffects.Show(effect, position);
    }

    // ---- houses ------------------------------------------------------------------------------

    public void SetHouse(bool isObjective, bool isStarting)
    {
        bool wasHouse = isHouse;
        isHouse = isObjective;
        if (isObjective && !isStarting && !wasHouse)
            InGameManager.i.targetCounter.GetTarget(InGameManager.TargetType.house, Target.Building.house.ToString());
    }

    public void ShowObject()
    {
        if (!PieceKinds.Of(pieceType).Shows(PieceLayers.house)) return;
        houseObj?.SetActive(isHouse);
        if (isHouse) _isHouseOld = true;
    }

    public void ShowNewHouseEffect()
    {
        if (_isHouseOld) return;
        BoardEffects.PlaySFX(SoundList.Sounds.SFX_BuildHouse);
        EventManager.Broadcast(EventIds.FaceSurprised);
        ShowEffect(EffectManager.Effect.FX_HouseSpawn, houseObj?.Transform);
        ShowHouseText();
        _isHouseOld = true;
    }

    /// <summary>Seconds the "house built" message stays fully shown: long enough to read both lines.</summary>
    public const float HouseTextHold = 1.3f;

    /// <summary>How far the message rises: above the new house, so the house and its animals leaving stay in sight.</summary>
    public const float HouseTextRise = 160f;

    /// <summary>
    /// Where the message of a house in board position <paramref name="house"/> stands, from the house: above it, or
    /// below it where the board's top would cut it off, and shifted sideways to stay inside the board, which clips
    /// what it holds. A board too small for either keeps it above.
    /// </summary>
    public static Vector3 HouseTextPlace(Vector2 house, Vector2 size, BoardWindow window)
    {
        float cell = MapController.cellSize;
        float left = window.minWidth * cell, right = window.maxWidth * cell;
        float top = -window.minHeight * cell, bottom = -window.height * cell;
        var half = size / 2;
        float x = right - left >= size.X ? Math.Clamp(0f, left + half.X - house.X, right - half.X - house.X) : 0f;
        bool fitsAbove = house.Y + HouseTextRise + half.Y <= top;
        bool fitsBelow = house.Y - HouseTextRise - half.Y >= bottom;
        return new Vector3(x, !fitsAbove && fitsBelow ? -HouseTextRise : HouseTextRise, 0);
    }

    public void ShowHouseText()
    {
        if (_textHouse == null) return;
        var label = _textHouse;
        var plate = label.Transform.Parent;
        var group = plate?.Parent?.GameObject;
        var backing = plate?.GameObject.GetComponent<Image>();
        const float backingAlpha = 0.8f;
        string term = level >= 8 ? "UI_InGame/Build_8Level" : "UI_InGame/Build_4Match";
        var place = plate is RectTransform sized ? HouseTextPlace(MapController.CalcNodePiecePosition(this), sized.SizeDelta, MapController.Window) : Vector3.Zero;
        _houseTextTween?.Kill();
        var seq = Tweens.Sequence();
        seq.SetTarget(GameObject);
        seq.AppendCallback(() =>
        {
            group?.SetActive(true);
            // Drawn after its neighbours, so no piece covers the message.
            Transform.SetAsLastSibling();
            label.Content = string.Format(Localization.Translate(term), "\n");
            // It rises from the house, already as far in from the board's edge as it ends.
            if (plate != null) plate.LocalPosition = new Vector3(place.X, 0, 0);
            label.Color = Color.White.WithAlpha(0f);
            if (backing != null) backing.Color = backing.Color.WithAlpha(0f);
        });
        if (plate != null) seq.Append(plate.TweenLocalPosition(place, 0.4f).SetEase(Ease.OutBack));
        seq.Join(label.TweenAlpha(1f, 0.2f));
        if (backing != null) seq.Join(backing.TweenAlpha(backingAlpha, 0.2f));
        seq.AppendInterval(HouseTextHold);
        seq.Append(label.TweenAlpha(0f, 0.3f));
        if (backing != null) seq.Join(backing.TweenAlpha(0f, 0.3f));
        seq.AppendCallback(() => group?.SetActive(false));
        _houseTextTween = seq;
    }

    /// <summary>Hands in the animals of a house one by one; touches wait while it runs.</summary>
    public IEnumerator GetAnimalRoutine()
    {
        var manager = InGameManager.i;
        manager.BeginEffect();
        _collecting = true;
        yield return new WaitForSeconds(manager.matchDelay);
        int n = animalList.Count;
        for (int k = 0; k < n && animalList.Count > 0; k++)
        {
            var animal = animalList[0];
            ShowTarget();
            PlayDataManager.i.AddGetAnimals(new Animal.AnimalData(animal, 1));
            PlayGetAnimalEffect(animal.ToString());
            RemoveAnimal();
            ShowTarget();
            yield return new WaitForSeconds(AnimalGetInterval);
        }
        FinishCollecting();
    }

    private bool _collecting;

    // A collection ends once for the level's count of running effects, however it ends: done, replaced,
    // or cut off when its piece leaves the board.
    private void FinishCollecting()
    {
        if (!_collecting) return;
        _collecting = false;
        InGameManager.Existing?.EndEffect();
    }

    protected override void OnDisable() => FinishCollecting();

    public void PlayGetAnimalEffect(string animalKey)
    {
        BoardEffects.PlaySFX(SoundList.Sounds.SFX_GetAnimalTrail);
        var from = houseObj != null ? houseObj.Transform.Position : Transform.Position;
        targetGetEffect.ShowGetEffect(from, animalKey);
    }

    /// <summary>Starts the house's collection, stopping one still running on this piece.</summary>
    public Routine StartAnimalCollection()
    {
        if (animalGetRoutine != null && !animalGetRoutine.IsDone)
        {
            Log.Info(StopCollectLog);
            StopCoroutine(animalGetRoutine);
            FinishCollecting();
        }
        animalGetRoutine = StartCoroutine(GetAnimalRoutine());
        return animalGetRoutine;
    }
}
