namespace Paddock.Desktop.Rendering;

/// <summary>
/// Where a picture sits in an atlas page: the page's texture and the picture's texture coordinates
/// (U0, V0 at its top-left, U1, V1 at its bottom-right). Drawing code speaks of the picture's own
/// 0..1 coordinates and maps them here.
/// </summary>
public readonly record struct AtlasRegion(uint Texture, float U0, float V0, float U1, float V1)
{
    public float U(float u) => U0 + (U1 - U0) * u;
    public float V(float v) => V0 + (V1 - V0) * v;
}
