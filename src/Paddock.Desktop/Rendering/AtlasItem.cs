namespace Paddock.Desktop.Rendering;

/// <summary>One picture on its way into an atlas: premultiplied RGBA, top row first, until it is copied into its page.</summary>
public sealed class AtlasItem
{
    public AtlasItem(int width, int height, byte[] premultipliedRgba)
    {
        if (width < 1 || height < 1 || premultipliedRgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(premultipliedRgba));
        Width = width;
        Height = height;
        Pixels = premultipliedRgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Null once the pixels are in their page: the managed copy goes as soon as it can.</summary>
    public byte[]? Pixels { get; internal set; }
    public int Page { get; internal set; } = -1;
    /// <summary>Top-left of the picture's own pixels in its page (the extruded gap lies around it).</summary>
    public int X { get; internal set; }
    public int Y { get; internal set; }
    public AtlasRegion Region { get; internal set; }
}
