using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Play;

/// <summary>
/// Frames the board in the 1080 × 1920 canvas: the pivot sits at the centre of the visible part and
/// the scale fits its size. Growing the board tweens only the pivot Y and the scale.
/// </summary>
public sealed class CameraPosition : Behaviour
{
    public const float CellSize = 150f;
    public const float HalfScreenWidth = 540f;
    public const float HalfScreenHeight = 960f;
    public const float GrowSeconds = 0.5f;

    public Camera? mainCamera;
    public RectTransform boardObj = null!;
    public float oldPivotY;
    public bool isInitialSize = true;

    private Tween? _pivotTween;
    private Tween? _scaleTween;

    public void SetBoardPivot(int width, int height, int hideHeight)
    {
        float cx = width * 0.5f * CellSize * 0.5f / HalfScreenWidth;
        float cy = (height + hideHeight) * 0.5f * CellSize * 0.5f / HalfScreenHeight;
        float pivotY = 0.5f - cy;
        if (oldPivotY == 0)
        {
            boardObj.Pivot = new Vector2(0.5f + cx, pivotY);
        }
        else
        {
            _pivotTween?.Kill();
            _pivotTween = Tweens.To(() => boardObj.Pivot.Y, y => boardObj.Pivot = new Vector2(boardObj.Pivot.X, y), pivotY, GrowSeconds)
                .SetEase(Ease.OutQuint).SetTarget(boardObj.GameObject);
        }
        oldPivotY = pivotY;
    }

    public void SetBoardPosition() => boardObj.LocalPosition = new Vector3(0, -75, 0);

    public static float BoardScale(int currentWidth, int currentHeight)
    {
        double e = Math.Pow(currentWidth / 9.0, 20);
        double s = 2.05 - (0.15 - 0.008 * e) * currentWidth;
        return (float)Math.Min(s, 1.8 - 0.1 * currentHeight);
    }

    /// <summary>Screen pixels kept free at each side of the board's frame.</summary>
    public const float SidePadding = 12f;

    /// <summary>
    /// The board's scale: the size curve, but never so large that the frame around the visible cells
    /// leaves the screen at the sides (wide boards would otherwise lose their frame at the edges).
    /// </summary>
    public static float FittedScale(int currentWidth, int currentHeight)
    {
        float framed = currentWidth * CellSize + 2 * Board.BoardCellView.BackingMargin;
        return Math.Min(BoardScale(currentWidth, currentHeight), (2 * HalfScreenWidth - 2 * SidePadding) / framed);
    }

    public void SetBoardSize(int currentWidth, int currentHeight)
    {
        float scale = FittedScale(currentWidth, currentHeight);
        if (isInitialSize)
        {
            boardObj.LocalScale = new Vector3(scale, scale, scale);
            isInitialSize = false;
            return;
        }
        _scaleTween?.Kill();
        _scaleTween = boardObj.TweenScale(scale, GrowSeconds).SetEase(Ease.OutQuint);
    }
}
