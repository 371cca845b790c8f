using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Play;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Board;

/// <summary>
/// Reads the player's drag: the piece pressed, the neighbour the drag points at once it is longer
/// than a sixth of a cell, and the swap on release. The piece itself does not follow the finger.
/// </summary>
public sealed class MovePieces : Behaviour
{
    private static MovePieces? _instance;

    public static MovePieces? i => _instance != null && !_instance.IsDestroyed && _instance.GameObject.BelongsToCurrentHost ? _instance : null;

    public bool _isTouchMove = true;
    public MatchLogic matchLogic = null!;
    public NodePiece? movingNodePiece;
    public Point? newPointIndex;
    public Vector2 touchStart;
    /// <summary>The piece was picked up by a key: the pointer's position does not choose its neighbour.</summary>
    public bool heldByKeys;

    /// <summary>Drag length (reference pixels) past which a neighbour is chosen: 150 / 6 = 25.</summary>
    public static int DragThreshold => MapController.cellSize / 6;

    protected override void Awake()
    {
        _instance = this;
        matchLogic = GetComponent<MatchLogic>()!;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>A press on a piece starts a new hold: there is one finger, so any earlier hold is over.</summary>
    public void SetMovePiece(NodePiece piece)
    {
        movingNodePiece = piece;
        touchStart = Input.PointerPosition;
        // A release before the first drag frame must not reuse the previous drag's cell.
        if (_isTouchMove) newPointIndex = piece.index.Clone();
    }

    /// <summary>Lets go of the held piece without a move: its release came while the board was locked, or the board locked.</summary>
    public void EndHold()
    {
        movingNodePiece = null;
        heldByKeys = false;
    }

    protected override void Update()
    {
        if (movingNodePiece == null) return;
        // A lock (a page, the back key, a time-out, a move under way) ends the hold, so the piece held
        // before it never moves at a later touch. Releases are handed out before the frame's updates:
        // a hold still here without a finger down lost its release (its piece left the board meanwhile).
        // A piece the keys hold has no finger; only a lock ends that hold.
        if (InGameManager.i.isBusy || (!heldByKeys && !Input.PointerHeld && !Input.PointerUp))
        {
            EndHold();
            return;
        }
        if (!_isTouchMove || heldByKeys) return;
        newPointIndex = movingNodePiece.index.Clone().Add(StepFor(Input.PointerPosition - touchStart));
    }

    /// <summary>The neighbour step of a drag d in screen pixels (Y up: dragging up selects the row above).</summary>
    public static Point StepFor(Vector2 d)
    {
        if (d.Length() <= DragThreshold) return Point.zero;
        float ax = Math.Abs(d.X), ay = Math.Abs(d.Y);
        if (ax > ay) return d.X > 0 ? new Point(1, 0) : new Point(-1, 0);
        if (ay > ax) return d.Y > 0 ? new Point(0, -1) : new Point(0, 1);
        return Point.zero;
    }

    /// <summary>Picks the piece up as a press would, for the keys: the next step chooses the neighbour.</summary>
    public bool PickUpByKeys(NodePiece piece)
    {
        if (movingNodePiece != null) return false;
        movingNodePiece = piece;
        newPointIndex = piece.index.Clone();
        heldByKeys = true;
        return true;
    }

    /// <summary>Releases the piece held by the keys towards a neighbour (or on its own cell for a zero step), as a drag's release does.</summary>
    public void DropByKeys(Point step)
    {
        if (movingNodePiece == null || !heldByKeys) return;
        newPointIndex = movingNodePiece.index.Clone().Add(step);
        DropPiece();
    }

    public void DropPiece()
    {
        heldByKeys = false;
        if (movingNodePiece == null || newPointIndex == null) return;
        var manager = InGameManager.i;
        if (Point.IsSamePoint(newPointIndex, movingNodePiece.index))
        {
            manager.SetUseTurn(false);
        }
        else
        {
            BoardEffects.PlaySFX(SoundList.Sounds.SFX_Flip1);
            manager.SetUseTurn(true);
            matchLogic.FlipPieceData(movingNodePiece.index, newPointIndex, true);
        }
        movingNodePiece = null;
    }

    /// <summary>For tutorials: the next release swaps into p whatever the drag.</summary>
    public void SetNewPointIndex(Point p)
    {
        newPointIndex = p;
        _isTouchMove = false;
    }
}
