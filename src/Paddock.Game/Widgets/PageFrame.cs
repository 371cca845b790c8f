using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Widgets;

/// <summary>
/// The frame shared by the level's pages: a veil over the screen that swallows touches, a cream panel
/// and a ribbon title. The page's script finds the veil and the panel by name to pop them in.
/// </summary>
public static class PageFrame
{
    public static readonly Color VeilColor = new(0.08f, 0.1f, 0.06f, 0.6f);
    public static readonly Color TitleOutline = Color.FromHex("#7A1418");
    /// <summary>The outline of a green button's figures, and of a blue advertisement button's.</summary>
    public static readonly Color GreenOutline = Color.FromHex("#2F6B22"), AdsOutline = Color.FromHex("#28337A");

    public sealed record Frame(GameObject Root, RectTransform Panel, Text Title);

    public static Frame Build(string name, Vector2 panelSize, float panelY = 0f)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform.Stretch();
        var veil = Ui.FullImage(PagePop.VeilName, root.Transform, null, VeilColor);
        veil.RaycastTarget = true;

        var panel = Ui.Image(PagePop.PanelName, root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, panelY), panelSize, SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 72;

        var ribbon = Ui.Image("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(760, 190), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(540, 96), "",
            64, Color.White, TitleOutline);
        title.OutlineWidth = 6;
        return new Frame(root, panel.RectTransform, title);
    }

    /// <summary>A label in the page's ink colour.</summary>
    public static Text Ink(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, string term = "")
    {
        var text = Ui.Label(name, parent, new Vector2(0.5f, 0.5f), position, size, "", fontSize, Ui.Ink);
        if (term != "") LocalizedLabel.Attach(text, term);
        return text;
    }

    /// <summary>A money or count figure: white with a dark outline, like the HUD's numbers.</summary>
    public static Text Figure(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color outline)
    {
        var text = Ui.Label(name, parent, new Vector2(0.5f, 0.5f), position, size, "", fontSize, Color.White, outline);
        text.OutlineWidth = 6;
        return text;
    }

    /// <summary>An icon that takes no touches.</summary>
    public static Image Icon(string name, Transform parent, Vector2 position, float size, string? sprite)
    {
        var image = Ui.Image(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(size, size), sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A sliced pill button of any of the pill sprites, with a press action; its label is set by the caller.</summary>
    public static Button Pill(string name, Transform parent, Vector2 position, Vector2 size, string sprite, Action onClick)
    {
        var image = Ui.Image(name, parent, new Vector2(0.5f, 0.5f), position, size, sprite);
        image.Type = ImageType.Sliced;
        image.SliceBorder = LevelEndSpriteKeys.PillBorder;
        var button = image.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>The round close button at the panel's top-right corner.</summary>
    public static Button CloseButton(RectTransform panel, Action onClick)
    {
        var image = Ui.Image("Close", panel, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120), PopupSpriteKeys.ButtonClose);
        var button = image.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>The template of one animal icon in a row: a round slot with the figure standing in it.</summary>
    public static Template AnimalIconTemplate(float size) => new("AnimalIcon", () =>
    {
        var slot = GameObject.CreateUI("AnimalIcon");
        slot.RectTransform.SizeDelta = new Vector2(size, size);
        var back = slot.AddComponent<Image>();
        back.SpriteKey = LevelEndSpriteKeys.AnimalSlot;
        back.RaycastTarget = false;
        var figure = Icon(AnimalIcon.ImageName, slot.Transform, new Vector2(0, -size * 0.04f), size * 0.8f, SpriteKeys.Animal("sheep", "idle"));
        figure.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return slot;
    });
}
