namespace Paddock.Desktop.Rendering;

/// <summary>One glyph of the font atlas at its base size: atlas rectangle (with padding) and metrics.</summary>
public readonly record struct Glyph(int AtlasX, int AtlasY, int Width, int Height, float OffsetX, float OffsetY, float Advance);
