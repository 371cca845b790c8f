namespace Paddock.Engine.Drawing;

/// <summary>Clips the drawing and the pointer hits of its children to its rectangle.</summary>
public sealed class Mask : Component
{
}
