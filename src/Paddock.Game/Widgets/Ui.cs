/*
 * Builds common UI pieces from code: canvases, a camera, images, texts and buttons. Rect is the
 * base step: Image and Label call it, then add their component to the object it made, and Button
 * is composed from Image and Label. FullImage skips Rect and stretches over its parent instead. No
 * state is kept between calls, and each builder returns the component it made, so the caller can
 * go on adjusting it.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Widgets;

/// <summary>Small builders for UI layouts made in code (what a scene editor would hold).</summary>
public static class Ui
{
    public static readonly Color Wood = Color.FromHex("#8A5A33");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Ink = Color.FromHex("#4A2E1A");
    public static readonly Color Green = Color.FromHex("#5DBB4A");

    public static Canvas ScreenCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.BackgroundColor = background;
        return cam;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 each axis), at an offset, of a size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.RectTransform;
        // With both anchors on one point, SizeDelta is the real size and does not grow with the
        // parent. Anchor (0.5, 1) with position (0, -200) puts the centre 200 below the middle of
        // the top edge.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color? color = null)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var img = rt.GameObject.AddComponent<Image>();
        img.SpriteKey = sprite;
        // White leaves the sprite untinted, so a caller that passes no colour gets the art as
        // drawn.
        img.Color = color ?? Color.White;
        return img;
    }

    /// <summary>An image filling its parent.</summary>
    public static Image FullImage(string name, Transform parent, string? sprite, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Stretch();
        var img = go.AddComponent<Image>();
        img.SpriteKey = sprite;
        img.Color = color;
        return img;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content,
        float fontSize, Color color, Color? outline = null)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.OutlineColor = outline;
        return text;
    }

    /// <summary>A big rounded button with a label; the label is a term key, translated now and on language change.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string termKey, Action onClick)
    {
        var img = Image(name, parent, anchor, position, size, SpriteKeys.ButtonWide);
        img.Type = ImageType.Sliced;
        img.SliceBorder = 76;
        var button = img.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        // The label is 90 narrower and 40 lower than the button, and its font follows the height:
        // a button 150 high gets size 63. The content starts empty because the term key supplies
        // it on the next line.
        var label = Label("Label", img.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 6), size - new Vector2(90, 40),
            "", size.Y * 0.42f, Color.White, Color.FromHex("#2F6B22"));
        LocalizedLabel.Attach(label, termKey);
        return button;
    }
}
