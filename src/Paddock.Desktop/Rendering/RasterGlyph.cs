namespace Paddock.Desktop.Rendering;

/// <summary>A glyph as the rasteriser gives it: grey coverage, one byte a pixel, and its metrics at the base size.</summary>
internal readonly record struct RasterGlyph(int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, int Advance);
