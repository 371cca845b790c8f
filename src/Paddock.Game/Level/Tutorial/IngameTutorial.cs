using System.Collections;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Play;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Level.Tutorial;

/// <summary>
/// A tutorial of the level scene. It points the hand at the forced moves one after another, lets only
/// the touch area over the moving piece take a drag, performs the move as the player's own, and counts
/// the settled moves that follow.
/// </summary>
public abstract class IngameTutorial : Behaviour, ITutorial
{
    public GameObject? _gameScriptObj;
    public MapController _mapController = null!;
    public InGameController _inGameController = null!;
    public bool _isClear;
    public int _step;
    public RectTransform _btnObj = null!;
    public GameObject _blockObj = null!;
    public TutorialHand _handObj = null!;
    public Vector2 _targetPos;
    public Action? _touchButtonAction;
    public Point? _one;
    public Point? _two;
    public List<Point> _clearDirectionPoint = new();
    public Vector2 _touchStart;

    /// <summary>Where the touch area stands, read every frame so it follows an element that slides in.</summary>
    public Func<Vector2>? _touchTarget;

    /// <summary>A forced drag made while the board was still moving; played once it is free.</summary>
    public bool _pendingMove;

    /// <summary>Settled moves since the task began.</summary>
    public int _settledMoves;

    private bool _isSetUp;
    private bool _isStarted;

    protected static PlayDataManager Data => PlayDataManager.i;

    protected override void Awake() => FindComponent();

    public virtual void FindComponent()
    {
        _inGameController = GameObject.FindObjectOfType<InGameController>()!;
        _gameScriptObj = _inGameController?.GameObject;
        _mapController = _gameScriptObj?.GetComponent<MapController>()!;
        var touch = _btnObj.GameObject.GetComponent<TouchAreaHandler>()!;
        touch.onDown = TouchDown;
        touch.onUp = TouchUp;
        HideTouchArea();
    }

    public void SetTutorialSetting()
    {
        if (_inGameController == null || _mapController == null) return;
        Setting();
        _isSetUp = true;
    }

    /// <summary>The level as this tutorial needs it, before the board is built or changed.</summary>
    protected virtual void Setting() { }

    public void SetClearAction() => _inGameController.tutorialClearAction = OnSettledMove;

    public bool IsClear() => _isClear;

    /// <summary>The tutorial has let the board go: the player plays on alone.</summary>
    public bool IsFreePlay => _isStarted && !_isClear && !_blockObj.ActiveSelf;

    /// <summary>The level has ended under the tutorial.</summary>
    public bool IsLevelOver => !_isClear && InGameManager.i.isLevelEnded;

    public virtual bool IsAlreadyDone() => false;

    protected override void OnEnable()
    {
        if (!_isSetUp || _isStarted) return;
        _isStarted = true;
        // Nothing on the board is touched before the hand shows what to touch.
        _blockObj.SetActive(true);
        SetClearAction();
        StartCoroutine(BeginWhenReady());
    }

    private IEnumerator BeginWhenReady()
    {
        // The opening pops every piece in first; the hand points at pieces that stand.
        yield return new WaitUntil(() => !InGameManager.i.isWaitingStart);
        StartTask();
    }

    /// <summary>What the tutorial asks for once its dialogue is closed.</summary>
    protected abstract void StartTask();

    /// <summary>Called after each settled move of the task.</summary>
    protected abstract void SettledMove(int count);

    private void OnSettledMove()
    {
        if (_isClear) return;
        _settledMoves += 1;
        SettledMove(_settledMoves);
    }

    public void SetPointAB(Point one, Point two)
    {
        _one = one;
        _two = two;
        _clearDirectionPoint.Add(new Point(two.x - one.x, two.y - one.y));
    }

    /// <summary>Shows the next forced move: touch area on A, the hand gliding from A to B.</summary>
    protected void ShowForcedMove(Point one, Point two)
    {
        SetPointAB(one, two);
        SetTouchAreaPosition();
        _touchButtonAction = null;
        ShowHandObjAtoB();
    }

    public void ShowHandObjAtoB()
    {
        var one = _one!;
        var two = _two!;
        _handObj.ShowAtoB(() => ScreenOf(one), () => ScreenOf(two));
    }

    /// <summary>Taps one point; reversed for an element low on the screen, which the hand points down at.</summary>
    public void ShowHandObjSinglePoint(bool isReverse) => _handObj.ShowSinglePoint(() => _targetPos, isReverse, 0.75f);

    public void SetTouchAreaPosition()
    {
        if (_one == null) return;
        var one = _one;
        PlaceTouchArea(() => ScreenOf(one), CellOnScreen());
    }

    /// <summary>Places the touch area, and the blocker that keeps every other touch off the board.</summary>
    protected void PlaceTouchArea(Func<Vector2> screen, Vector2 size)
    {
        _touchTarget = screen;
        FollowTarget();
        _btnObj.SizeDelta = size;
        _btnObj.GameObject.SetActive(true);
        _blockObj.SetActive(true);
    }

    protected void HideTouchArea()
    {
        _btnObj.GameObject.SetActive(false);
    }

    /// <summary>Lets the board take touches again (free play).</summary>
    protected void ReleaseBoard()
    {
        HideTouchArea();
        _blockObj.SetActive(false);
        // A forced move stopped drags from being read; free play reads them again, or every drag would
        // swap into the last forced cell.
        if (MovePieces.i != null) MovePieces.i._isTouchMove = true;
        _inGameController.uiAction?.ShowTurnBox();
    }

    public void TouchDown(Vector2 screen) => _touchStart = screen;

    /// <summary>A drag past a sixth of a cell in the expected direction plays the move; anything else is ignored.</summary>
    public void TouchUp(Vector2 screen)
    {
        if (_touchButtonAction != null)
        {
            var action = _touchButtonAction;
            _touchButtonAction = null;
            HideTouchArea();
            _handObj.Stop();
            action();
            return;
        }
        TryForcedMove(MovePieces.StepFor(screen - _touchStart));
    }

    /// <summary>The forced move's piece, while the board waits for it; null otherwise.</summary>
    public Point? ForcedCell => _btnObj.GameObject.ActiveSelf && _touchButtonAction == null && _step < _clearDirectionPoint.Count ? _one : null;

    /// <summary>Where the touch area for a tap stands (a button, or a cell for an item), while it waits; null otherwise.</summary>
    public Vector2? ButtonTouchAt => _touchButtonAction != null && _btnObj.GameObject.ActiveInHierarchy
        ? new Vector2(_btnObj.Position.X, _btnObj.Position.Y) : null;

    /// <summary>The board is the tutorial's: only what the hand shows may be touched.</summary>
    public bool HoldsBoard => !_isClear && _blockObj.ActiveSelf;

    /// <summary>Plays the forced move when the step is the one it asks for; false (and nothing happens) otherwise.</summary>
    public bool TryForcedMove(Point direction)
    {
        if (_step >= _clearDirectionPoint.Count) return false;
        if (!Point.IsSamePoint(direction, _clearDirectionPoint[_step])) return false;
        HideTouchArea();
        _handObj.Stop();
        _step += 1;
        MovePiece();
        return true;
    }

    /// <summary>A key press on a screen point: answers as a tap there on the touch area would, when it covers the point.</summary>
    public bool TryTouchAt(Vector2 screen)
    {
        if (_touchButtonAction == null || !_btnObj.GameObject.ActiveInHierarchy || !_btnObj.ContainsWorldPoint(screen)) return false;
        TouchUp(screen);
        return true;
    }

    /// <summary>Plays the move A → B as the player's drag would; kept until the board is free.</summary>
    public void MovePiece()
    {
        if (!IsBoardFree)
        {
            _pendingMove = true;
            return;
        }
        _pendingMove = false;
        var piece = _mapController.GetNodePieceAtPoint(_one!);
        var moves = MovePieces.i;
        if (piece == null || moves == null) return;
        var data = new PointerEventData();
        piece.OnPointerDown(data);
        moves.SetNewPointIndex(_two!.Clone());
        piece.OnPointerUp(data);
    }

    protected override void Update()
    {
        if (_pendingMove && IsBoardFree) MovePiece();
    }

    protected override void LateUpdate() => FollowTarget();

    private void FollowTarget()
    {
        if (_touchTarget == null) return;
        var p = _touchTarget();
        _btnObj.Position = new Vector3(p.X, p.Y, 0);
    }

    /// <summary>Ends the tutorial: drags work normally again, the hook goes and the object removes itself.</summary>
    public void SetClear()
    {
        _isClear = true;
        if (MovePieces.i != null) MovePieces.i._isTouchMove = true;
        if (_inGameController != null && _inGameController.tutorialClearAction == OnSettledMove)
            _inGameController.tutorialClearAction = null;
        _handObj.Stop();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Nothing moves and no pass of the last move is still to come.</summary>
    public bool IsBoardFree
    {
        get
        {
            var logic = _gameScriptObj?.GetComponent<MatchLogic>();
            return !InGameManager.i.isBusy && (logic == null || (!logic.nowCheckFinish && logic.needCheckMatchPieces.Count == 0));
        }
    }

    public Vector2 ScreenOf(Point p)
    {
        return _mapController.gameBoardRect.TransformPoint(MapController.CalcNodePosition(p.x, p.y));
    }

    protected Vector2 CellOnScreen()
    {
        float scale = _mapController.gameBoardRect.LossyScale.X;
        return new Vector2(MapController.cellSize * scale, MapController.cellSize * scale);
    }

    /// <summary>
    /// Sets the board's drop map and tutorial variables, for the level's first tutorial, and the win that
    /// ends the level's step: set from the start, since a cascade may win the level before the last tutorial.
    /// </summary>
    protected void SetBoard(string dropMap, int stepOnWin)
    {
        _inGameController.clearAction = () => Data.userData.tutorialClearStep = stepOnWin;
        if (GameAssets.i.dropMapDic.TryGetValue(dropMap, out var map)) _mapController.SetDropMap(map);
        else Log.Error("drop map missing: " + dropMap);
        _mapController.SetTutorialVariables(0, 0);
    }
}
