/*
 * Compares the child count with the last one laid out after each frame's updates; a change of
 * columns, spacing or child order alone goes unnoticed until Arrange is called.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>Lays its children out in rows of <see cref="columns"/>, centred, whenever their number changes.</summary>
public sealed class RowLayout : Behaviour
{
    public int columns = 4;
    public Vector2 spacing = new(150, 150);

    private int _laidOut = -1;

    protected override void LateUpdate()
    {
        if (Transform.ChildCount != _laidOut) Arrange();
    }

    public void Arrange()
    {
        var children = Transform.Children;
        int count = children.Count;
        _laidOut = count;
        int rows = (count + columns - 1) / Math.Max(1, columns);
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // A short last row is centred on its own: with 6 children in 4 columns, row 1 holds 2,
            // at x -75 and 75, and the rows sit at y 75 and -75.
            int inRow = Math.Min(columns, count - row * columns);
            float x = (col - (inRow - 1) / 2f) * spacing.X;
            float y = ((rows - 1) / 2f - row) * spacing.Y;
            if (children[i] is RectTransform rt) rt.AnchoredPosition = new Vector2(x, y);
            else children[i].LocalPosition = new Vector3(x, y, 0);
        }
    }
}
