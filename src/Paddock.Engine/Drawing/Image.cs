namespace Paddock.Engine.Drawing;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite stretched over a UI rectangle; a null sprite draws a plain coloured rectangle.</summary>
public sealed class Image : Graphic
{
    public string? SpriteKey { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 fills from the left/bottom/top for horizontal/vertical/radial.</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get; set; } = 1f;
    public bool PreserveAspect { get; set; }
    /// <summary>Border in sprite pixels kept unstretched by a sliced image.</summary>
    public float SliceBorder { get; set; } = 24f;
    /// <summary>Corner radius of a sprite-less rectangle, in UI units.</summary>
    public float CornerRadius { get; set; }
    public bool FlipX { get; set; }
}
