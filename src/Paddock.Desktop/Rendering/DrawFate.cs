namespace Paddock.Desktop.Rendering;

/// <summary>
/// What becomes of one draw this frame: drawn now, hidden by a later opaque draw, shown from the
/// opaque backdrop picture (under everything), or from the overlay picture (still draws above live ones).
/// </summary>
public enum DrawFate { Live, Covered, Cached, Overlay }
