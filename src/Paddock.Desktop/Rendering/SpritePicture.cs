using System.Numerics;

namespace Paddock.Desktop.Rendering;

/// <summary>A generated sprite ready for the atlas: its key, pixels and how it is drawn.</summary>
public readonly record struct SpritePicture(string Key, AtlasItem Item, Vector4 BorderPixels, float PixelsPerCanvasUnit, bool Opaque);
