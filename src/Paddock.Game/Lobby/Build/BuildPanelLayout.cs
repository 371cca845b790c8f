using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Build;

/// <summary>The plot's build panel: a card per kind that can be built, with its animal and price.</summary>
public static class BuildPanelLayout
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Where the build panel stands over its plot, in map units.</summary>
    public static readonly Vector3 BuildPanelOffset = new(0.1f, 3.8f, 0);

    public static readonly Template BuildPanel = BuildPanelTemplate();
    public static readonly Template BuildButton = BuildButtonTemplate();

    public static Template BuildPanelTemplate() => new("BuildTypePanel", () =>
    {
        var root = RanchContent.WorldCanvas("BuildTypePanel", null!, Vector3.Zero, new Vector2(560, 330), 60);
        var panel = Ui.Image("BuildType", root.Transform, Middle, Vector2.Zero, new Vector2(560, 330), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 60;
        var title = Ui.Label("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(440, 60), "", 38, Ui.Ink);
        LocalizedLabel.Attach(title, "UI_Lobby/EmptyArea_Build");
        var row = Ui.Rect("TypePanel", panel.Transform, Middle, new Vector2(0, -30), new Vector2(500, 200));
        row.GameObject.AddComponent<RowLayout>().spacing = new Vector2(125, 150);
        var empty = Ui.Label("Empty", panel.Transform, Middle, new Vector2(0, -30), new Vector2(480, 160), "", 30, Ui.Wood);
        LocalizedLabel.Attach(empty, "UI_Lobby/EmptyArea_NoAnimal");
        empty.GameObject.AddComponent<ShowWhenEmpty>().watched = row;
        var close = Ui.Image("Close", panel.Transform, new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(84, 84), RanchSpriteKeys.CloseIcon);
        close.GameObject.AddComponent<Button>();
        // Drawn a little larger than the map's 100 units a cell, so it reads at the playing zoom.
        root.Transform.LocalScale = new Vector3(0.003f, 0.003f, 1);
        root.Transform.TweenScale(new Vector3(0.0165f, 0.0165f, 1), 0.3f).SetEase(Ease.OutBack);
        return root;
    });

    public static Template BuildButtonTemplate() => new("BuildTypeButton", () =>
    {
        var back = Ui.Image("BuildTypeButton", null!, Middle, Vector2.Zero, new Vector2(115, 150), RanchSpriteKeys.PanelCard);
        var button = back.GameObject.AddComponent<BuildTypeButton>();
        back.GameObject.AddComponent<Button>().AddListener(button.TouchButton);
        button.animalImg = Ui.Image("Animal", back.Transform, Middle, new Vector2(0, 20), new Vector2(96, 96), null);
        button.animalImg.RaycastTarget = false;
        var coin = Ui.Image("Coin", back.Transform, new Vector2(0.5f, 0f), new Vector2(-42, 26), new Vector2(28, 28), SpriteKeys.IconCoin);
        coin.RaycastTarget = false;
        button.textPrice = Ui.Label("Price", back.Transform, new Vector2(0.5f, 0f), new Vector2(14, 26), new Vector2(86, 40), "0", 28, Color.White, Ui.Ink);
        // A price such as "200.00A" shrinks into the card rather than running past its edge.
        button.textPrice.WrapWords = false;
        return back.GameObject;
    });
}
