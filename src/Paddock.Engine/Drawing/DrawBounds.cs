namespace Paddock.Engine.Drawing;

/// <summary>
/// A promise that everything drawn under this object stays inside <see cref="Bounds"/> (in the object's
/// own space), so the renderer can skip the whole subtree when that rectangle is out of view, without
/// looking at each of the thousands of figures inside.
/// </summary>
public sealed class DrawBounds : Component
{
    public Rect Bounds { get; set; }
}
