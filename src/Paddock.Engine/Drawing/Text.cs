namespace Paddock.Engine.Drawing;

/// <summary>A text in a UI rectangle. The renderer shrinks it to fit when AutoShrink is on.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool WrapWords { get; set; } = true;
    public bool AutoShrink { get; set; } = true;
    public float MinFontSize { get; set; } = 18f;
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 4f;
    public Color? ShadowColor { get; set; }
    public float LineSpacing { get; set; } = 1.1f;

    public Text() => RaycastTarget = false;
}
