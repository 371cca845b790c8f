using System.Numerics;
using Paddock.Engine;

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

    public void Refresh(MapController map)
    {
        int cell = MapController.cellSize;
        int visibleW = MapController.maxWidth - MapController.minWidth;
        int visibleH = MapController.height - MapController.minHeight;
        maskRect.AnchoredPosition = new Vector2(MapController.minWidth * cell, -MapController.minHeight * cell);
        maskRect.SizeDelta = new Vector2(visibleW * cell, visibleH * cell);
        var offset = new Vector2(-MapController.minWidth * cell, MapController.minHeight * cell);
        gameBoardRect.AnchoredPosition = offset;
        if (backing != null)
        {
            backing.AnchoredPosition = maskRect.AnchoredPosition + new Vector2(-BackingMargin, BackingMargin);
            backing.SizeDelta = maskRect.SizeDelta + new Vector2(2 * BackingMargin, 2 * BackingMargin);
        }
        cellGroup.AnchoredPosition = offset;

        foreach (var image in _cells.Values) image.GameObject.SetActive(false);
        var board = map.boardNode;
        for (int x = 0; x < board.GetLength(0); x++)
        {
            for (int y = 0; y < board.GetLength(1); y++)
            {
                if (board[x, y].nodeLevel == -1 || !map.IsVerifiedPoint(new InGame.Point(x, y))) continue;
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
}
