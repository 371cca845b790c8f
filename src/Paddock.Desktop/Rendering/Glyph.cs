namespace Paddock.Desktop.Rendering;

/// <summary>One glyph at the font's base size: its picture in the atlas (with padding), its size in pixels and metrics.</summary>
public readonly record struct Glyph(AtlasRegion Region, int Width, int Height, float OffsetX, float OffsetY, float Advance);
