using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Controls;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Play;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Level.Scene;

/// <summary>
/// The board under the keys: the arrows move a frame over the cells, Confirm picks up the piece
/// under it and the next arrow swaps it with that neighbour through the same calls a drag makes (a
/// second Confirm puts it down). With an item chosen, Confirm uses it on the cell. It shows on the
/// first key press and hides when the mouse moves.
/// </summary>
public sealed class BoardCursor : Behaviour, IKeySurface
{
    /// <summary>Beyond the cell on each side, so the frame sits around the piece rather than on it.</summary>
    public const float Margin = 6f;
    public const float HoldPulse = 1.08f;

    public MapController map = null!;
    public FocusFrame frame = null!;
    public Point cell = Point.zero;
    /// <summary>A piece is picked up and waits for its neighbour.</summary>
    public bool holding;
    private Tween? _pulse;
    private Point? _lastForced;

    protected override void OnEnable() => KeyRouter.Register(this);

    protected override void OnDisable() => KeyRouter.Unregister(this);

    public bool Shown => frame.Shown;

    public bool TakesKeys
    {
        get
        {
            var manager = InGameManager.Existing;
            if (manager == null || manager.isLevelEnded || map.boardNode.Length == 0 || KeyRouter.PageOpen) return false;
            if (TutorialDialogue.IsShown) return false;
            // A lesson that points at a button beside the board gives the keys to the focus ring.
            return Tutorial is not { ButtonTouchAt: { } at } || IsOnBoard(at);
        }
    }

    public void OnAction(InputAction action)
    {
        if (!frame.Shown)
        {
            // The first press only shows where the keys are.
            cell = StartCell();
            Place();
            return;
        }
        switch (action)
        {
            case InputAction.MoveUp: Step(new Point(0, -1)); break;
            case InputAction.MoveDown: Step(new Point(0, 1)); break;
            case InputAction.MoveLeft: Step(new Point(-1, 0)); break;
            case InputAction.MoveRight: Step(new Point(1, 0)); break;
            case InputAction.Confirm: Confirm(); break;
        }
    }

    private static IngameTutorial? Tutorial =>
        GameObject.FindObjectOfType<IngameTutorial>() is { HoldsBoard: true } t ? t : null;

    /// <summary>Where the frame first shows: on the piece a lesson asks for, else the middle of the board.</summary>
    private Point StartCell()
    {
        if (LessonCell() is { } lesson) return lesson;
        if (InBounds(cell) && !Point.IsSamePoint(cell, Point.zero)) return cell;
        return new Point((MapController.minWidth + MapController.maxWidth - 1) / 2, (MapController.minHeight + MapController.height - 1) / 2);
    }

    private static bool InBounds(Point p) =>
        p.x >= MapController.minWidth && p.x < MapController.maxWidth && p.y >= MapController.minHeight && p.y < MapController.height;

    private void Step(Point step)
    {
        var target = cell.Add(step);
        if (holding) Swap(step, target);
        else if (InBounds(target)) cell = target;
        Place();
    }

    private void Swap(Point step, Point target)
    {
        if (InGameManager.i.isBusy) return;
        var tutorial = Tutorial;
        if (tutorial != null)
        {
            // A lesson takes only the move it shows; any other is ignored, as a wrong drag is.
            if (!tutorial.TryForcedMove(step)) return;
        }
        else if (MovePieces.i is { heldByKeys: true } moves) moves.DropByKeys(step);
        else return;
        SetHolding(false);
        if (InBounds(target)) cell = target;
    }

    private void Confirm()
    {
        var manager = InGameManager.i;
        if (manager.isBusy) return;
        var tutorial = Tutorial;
        if (tutorial != null)
        {
            if (tutorial.TryTouchAt(ScreenOf(cell))) return;
            if (holding) SetHolding(false);
            else if (Point.IsSamePoint(tutorial.ForcedCell, cell)) SetHolding(true);
            return;
        }
        if (holding)
        {
            // Put down where it stands: no move is spent, as a release without a drag.
            MovePieces.i?.DropByKeys(Point.zero);
            SetHolding(false);
            return;
        }
        var piece = map.GetNodePieceAtPoint(cell);
        if (piece == null || !piece.GameObject.ActiveSelf) return;
        if (piece.UseChosenItem()) return;
        if (manager.itemMode == ItemLogic.ItemMode.none && MovePieces.i?.PickUpByKeys(piece) == true) SetHolding(true);
    }

    private void SetHolding(bool value)
    {
        holding = value;
        _pulse?.Kill();
        _pulse = null;
        frame.Root.LocalScale = Vector3.One;
        if (value)
            _pulse = frame.Root.TweenScale(HoldPulse, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private bool IsOnBoard(Vector2 screen) => CellUnder(screen) != null;

    private Point? CellUnder(Vector2 screen)
    {
        for (int y = MapController.minHeight; y < MapController.height; y++)
            for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
                if (Vector2.Distance(ScreenOf(new Point(x, y)), screen) < MapController.cellSize * map.gameBoardRect.LossyScale.X / 2f)
                    return new Point(x, y);
        return null;
    }

    /// <summary>The cell a lesson points at: the piece of its forced move, or the cell it asks to tap (with an item).</summary>
    private Point? LessonCell()
    {
        var tutorial = Tutorial;
        if (tutorial == null) return null;
        if (tutorial.ForcedCell is { } forced) return forced.Clone();
        return tutorial.ButtonTouchAt is { } at ? CellUnder(at) : null;
    }

    private Vector2 ScreenOf(Point p) => map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(p.x, p.y));

    private void Place()
    {
        float scale = map.gameBoardRect.LossyScale.X;
        frame.Show(ScreenOf(cell), new Vector2(MapController.cellSize * scale, MapController.cellSize * scale), Margin);
    }

    protected override void LateUpdate()
    {
        if (!frame.Shown) return;
        if (!Input.KeysActive || !TakesKeys)
        {
            // The mouse took over, or a page or the guide covers the board: a piece the keys held goes back down, without a move.
            if (holding && MovePieces.i is { heldByKeys: true } moves) moves.DropByKeys(Point.zero);
            SetHolding(false);
            frame.Hide();
            return;
        }
        // A lesson's next move: the frame goes to the piece the hand points at.
        var forced = LessonCell();
        if (forced != null && !Point.IsSamePoint(forced, _lastForced) && !holding) cell = forced.Clone();
        _lastForced = forced?.Clone();
        // A lock of the board (a move under way, a page) let go of the piece the keys held; a lesson that
        // takes the board lets go of one picked up before it began.
        if (holding && MovePieces.i is { heldByKeys: true } held && Tutorial != null) held.EndHold();
        if (holding && Tutorial == null && MovePieces.i is not { heldByKeys: true }) SetHolding(false);
        // Follows the board if it moves (it pops in, the camera frames it).
        Place();
    }
}
