using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>What a pointer handler is told: positions in screen pixels of the reference resolution.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public GameObject? PressTarget { get; internal set; }
    public bool Dragging { get; internal set; }
}
