using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Board;

/// <summary>
/// The cloth under the pieces: one rounded tile per existing cell of the visible part, and the mask
/// that hides the margins and the pieces waiting above the board.
/// </summary>
public sealed class BoardCellView : Behaviour
{
    public const float CellGap = 4f;
    public const float BackingMargin = 24f;

    /// <summary>The clipping rectangle; its top-left corner sits at the board's top-left cell.</summary>
    public RectTransform maskRect = null!;
    /// <summary>Holds the pieces; its origin is the board's top-left corner.</summary>
    public RectTransform gameBoardRect = null!;
    /// <summary>Holds the cell tiles, laid out like the pieces.</summary>
    public RectTransform cellGroup = null!;
    /// <summary>The patch of cloth behind the visible cells.</summary>
    public RectTransform? backing;

    private readonly Dictionary<(int x, int y), Image> _cells = new();

    /// <summary>Seconds the window takes to open onto a revealed ring: the board's own zoom time.</summary>
    public const float GrowSeconds = 0.5f;

    private Tween? _growTween;
    private bool _framed;

    public void Refresh(MapController map)
    {
        int cell = MapController.cellSize;
        int visibleW = MapController.maxWidth - MapController.minWidth;
        int visibleH = MapController.height - MapController.minHeight;
        var position = new Vector2(MapController.minWidth * cell, -MapController.minHeight * cell);
        var size = new Vector2(visibleW * cell, visibleH * cell);
        _growTween?.Kill();
        if (!_framed)
        {
            SetWindow(position, size);
            _framed = true;
        }
        else
        {
            // The window opens together with the board's zoom, so the frame stays around the cells and the
            // revealed ring never shows outside it at the old, larger scale.
            var fromPosition = maskRect.AnchoredPosition;
            var fromSize = maskRect.SizeDelta;
            _growTween = Tweens.Float(0f, 1f, GrowSeconds, t => SetWindow(Vector2.Lerp(fromPosition, position, t), Vector2.Lerp(fromSize, size, t)))
                .SetEase(Ease.OutQuint).SetTarget(GameObject);
        }

        foreach (var image in _cells.Values) image.GameObject.SetActive(false);
        var board = map.boardNode;
        for (int x = 0; x < board.GetLength(0); x++)
        {
            for (int y = 0; y < board.GetLength(1); y++)
            {
                if (board[x, y].nodeLevel == -1 || !map.IsVerifiedPoint(new Paddock.Game.Board.Point(x, y))) continue;
                if (!_cells.TryGetValue((x, y), out var image))
                {
                    var go = GameObject.CreateUI($"Cell [{x}, {y}]", cellGroup);
                    go.RectTransform.AnchorAt(new Vector2(0, 1));
                    go.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
                    go.RectTransform.SizeDelta = new Vector2(cell - CellGap, cell - CellGap);
                    go.RectTransform.AnchoredPosition = MapController.CalcNodePosition(x, y);
                    image = go.AddComponent<Image>();
                    image.SpriteKey = (x + y) % 2 == 0 ? SpriteKeys.TileLight : SpriteKeys.TileDark;
                    image.RaycastTarget = false;
                    _cells[(x, y)] = image;
                }
                image.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>Places the clipping window, and the frame around it; pieces and tiles keep their board places.</summary>
    private void SetWindow(Vector2 position, Vector2 size)
    {
        maskRect.AnchoredPosition = position;
        maskRect.SizeDelta = size;
        gameBoardRect.AnchoredPosition = -position;
        cellGroup.AnchoredPosition = -position;
        if (backing != null)
        {
            backing.AnchoredPosition = position + new Vector2(-BackingMargin, BackingMargin);
            backing.SizeDelta = size + new Vector2(2 * BackingMargin, 2 * BackingMargin);
        }
    }
}
