namespace Paddock.Game.Board;

/// <summary>
/// The board size and its visible part: columns minWidth..maxWidth-1 and rows minHeight..height-1.
/// Hidden margins sit on both sides and at the top, never at the bottom.
/// </summary>
public readonly struct BoardWindow
{
    public readonly int width;
    public readonly int height;
    public readonly int minWidth;
    public readonly int maxWidth;
    public readonly int minHeight;

    public BoardWindow(int width, int height, int hideWidth, int hideHeight)
    {
        this.width = width;
        this.height = height;
        minWidth = hideWidth;
        maxWidth = width - hideWidth;
        minHeight = hideHeight;
    }

    public bool IsVisible(int x, int y) => x >= minWidth && x < maxWidth && y >= minHeight && y < height;
}
