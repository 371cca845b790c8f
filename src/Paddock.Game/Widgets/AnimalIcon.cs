using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;

namespace Paddock.Game.Widgets;

/// <summary>The row of animal icons on the end-of-level pages: one icon per animal, spread to fit the row.</summary>
public static class AnimalIcon
{
    public const string ImageName = "Animal";

    /// <summary>"normal_sheep" → "sheep".</summary>
    public static string KindOf(string animalKey)
    {
        int cut = animalKey.IndexOf('_');
        return cut >= 0 ? animalKey[(cut + 1)..] : animalKey;
    }

    public static string KindOf(AnimalCollection.AnimalKey key) => KindOf(key.ToString());

    /// <summary>The level-1 picture of a kind; the board's figure when the registry lacks one.</summary>
    public static string Sprite(string kind) =>
        GameAssets.i.animalSpr.TryGetValue(kind, out var byLevel) && byLevel.TryGetValue("1", out var sprite)
            ? sprite
            : SpriteKeys.Animal(kind, "idle");

    public static void FillRow(RectTransform row, Template template, IEnumerable<string> kinds)
    {
        foreach (var kind in kinds) Add(row, template, kind, false);
        Layout(row);
    }

    /// <summary>Adds one icon at the end of the row; a popping icon grows in.</summary>
    public static GameObject Add(RectTransform row, Template template, string kind, bool pop)
    {
        var icon = template.Instantiate(row);
        var image = icon.Transform.Find(ImageName)?.GameObject.GetComponent<Image>() ?? icon.GetComponent<Image>();
        if (image != null) image.SpriteKey = Sprite(kind);
        icon.Name = kind;
        Layout(row);
        if (pop)
        {
            icon.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            icon.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetUnscaled();
        }
        return icon;
    }

    /// <summary>Centres the icons; a long row overlaps them so that every one stays inside.</summary>
    public static void Layout(RectTransform row)
    {
        int n = row.ChildCount;
        if (n == 0) return;
        float width = row.SizeDelta.X;
        float size = ((RectTransform)row.GetChild(0)).SizeDelta.X;
        float step = n * size <= width || n == 1 ? size : (width - size) / (n - 1);
        float start = -step * (n - 1) / 2f;
        for (int k = 0; k < n; k++)
            ((RectTransform)row.GetChild(k)).AnchoredPosition = new Vector2(start + step * k, 0);
    }
}
