using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby;

/// <summary>The frame every lobby page shares: a dimmed page canvas with a panel that pops in, its ribbon and its close button.</summary>
public static class LobbyPageFrame
{
    /// <summary>A page canvas with a dimmed backdrop that takes every touch, and a panel that pops in.</summary>
    public static (GameObject root, RectTransform panel) Page(string name, Vector2 panelSize)
    {
        var canvas = Ui.ScreenCanvas(name, 50);
        var dim = Ui.FullImage("Dim", canvas.Transform, null, Color.FromHex("#1E2A12").WithAlpha(0f));
        dim.RaycastTarget = true;
        dim.TweenAlpha(0.55f, 0.25f).SetEase(Ease.OutCubic);
        var panel = Ui.Image("Panel", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize, SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 72;
        panel.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        panel.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        return (canvas.GameObject, panel.RectTransform);
    }

    public static Text Ribbon(RectTransform panel, string termKey)
    {
        var ribbon = Ui.Image("Ribbon", panel, new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(720, 180), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(520, 100), "", 64,
            Color.White, Color.FromHex("#7A1418"));
        title.OutlineWidth = 6;
        title.AutoShrink = true;
        if (termKey != "") LocalizedLabel.Attach(title, termKey);
        return title;
    }

    public static Button CloseButton(RectTransform panel, Action onClick)
    {
        var img = Ui.Image("BtnClose", panel, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120), LobbySpriteKeys.IconClose);
        var button = img.GameObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }
}
