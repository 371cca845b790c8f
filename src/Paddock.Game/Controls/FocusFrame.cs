using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Controls;

/// <summary>
/// A clear frame around whatever the keys point at: a white band inside a dark one, so it reads on
/// every colour and in greyscale. Plain bars, so it needs no picture.
/// </summary>
public sealed class FocusFrame
{
    public const float Band = 18f, Inner = 8f;
    public static readonly Color Dark = Color.FromHex("#2B1A0E");
    public static readonly Color Light = Color.White;

    public RectTransform Root { get; }

    public FocusFrame(string name, Transform parent)
    {
        var root = GameObject.CreateUI(name, parent);
        Root = root.RectTransform;
        Bars(Dark, 0f, Band);
        Bars(Light, (Band - Inner) / 2f, Inner);
        root.SetActive(false);
    }

    /// <summary>Four bars of a thickness, inset from the frame's edge.</summary>
    private void Bars(Color color, float inset, float thickness)
    {
        Bar(color, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -inset), new Vector2(-2 * inset, thickness));
        Bar(color, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, inset), new Vector2(-2 * inset, thickness));
        Bar(color, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(inset, 0), new Vector2(thickness, -2 * inset));
        Bar(color, new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-inset, 0), new Vector2(thickness, -2 * inset));
    }

    private void Bar(Color color, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var bar = GameObject.CreateUI("Bar", Root);
        var rect = bar.RectTransform;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = bar.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    public bool Shown => Root.GameObject.ActiveSelf;

    /// <summary>Frames a rectangle given by its centre and size in the parent's world space, a margin around it.</summary>
    public void Show(Vector2 centre, Vector2 size, float margin)
    {
        var parent = Root.Parent;
        float scale = parent == null ? 1f : MathF.Max(0.0001f, parent.LossyScale.X);
        Root.Position = new Vector3(centre.X, centre.Y, 0);
        Root.SizeDelta = size / scale + new Vector2(2 * margin, 2 * margin);
        if (!Root.GameObject.ActiveSelf) Root.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (Root.GameObject.ActiveSelf) Root.GameObject.SetActive(false);
    }
}
