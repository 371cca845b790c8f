namespace Paddock.Desktop.Rendering;

/// <summary>What becomes of one draw this frame: drawn now, hidden by a later opaque draw, or shown from the backdrop picture.</summary>
public enum DrawFate { Live, Covered, Cached }
