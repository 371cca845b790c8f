/*
 * Builds the popup's object tree in code: a veil, a panel, the text and two button groups that
 * share the panel. Both groups are made each time, and PopupController switches on the one its
 * kind needs when it is filled. The buttons call that controller, and PopupAction on the panel
 * plays the arrival.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;

namespace Paddock.Game.Widgets;

/// <summary>The confirmation and notice popup: a dimmed screen, a cream panel, the text and the answer buttons.</summary>
public static class PopupBuilder
{
    /// <summary>
    /// The controller adds the number of popups already queued, so with two in the list the next
    /// one draws at 502.
    /// </summary>
    public const int SortingOrder = 500;
    public static readonly Vector2 PanelSize = new(900, 720);
    public static readonly Vector2 TextSize = new(780, 390);
    public static readonly Vector2 ButtonSize = new(340, 150);

    public static Template Template() => new("PopupController", Build);

    public static GameObject Build()
    {
        var canvas = Ui.ScreenCanvas("PopupController", SortingOrder);
        var root = canvas.Transform;
        // The dim veil takes every touch, so nothing under a popup can be pressed.
        var dim = Ui.FullImage("Dim", root, null, Color.FromHex("#1E140A").WithAlpha(PopupController.DimAlpha));
        dim.RaycastTarget = true;

        // PageLeave finds the panel by this name to shrink it on closing; under another name the
        // popup would only fade.
        var panel = Ui.Image("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 40), PanelSize, SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 72;
        panel.RaycastTarget = true;

        var text = Ui.Label("Text", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 95), TextSize, "", 60, Ui.Ink);
        text.Alignment = TextAlign.Center;
        text.WrapWords = true;
        text.AutoShrink = true;
        text.MinFontSize = 30;
        text.LineSpacing = 1.15f;

        // Added before the buttons, since their handlers are bound to this instance.
        var popup = canvas.GameObject.AddComponent<PopupController>();
        var noti = GameObject.CreateUI("NotiPopBtnGroup", panel.Transform);
        noti.RectTransform.Stretch();
        Ui.Button("OkButton", noti.Transform, new Vector2(0.5f, 0f), new Vector2(0, 130), ButtonSize, "UI_Lobby/Popup_OK", popup.SelectYes);

        var normal = GameObject.CreateUI("NormalPopBtnGroup", panel.Transform);
        normal.RectTransform.Stretch();
        // Offsets of -190 and 190 set the two 340-wide buttons 380 apart, which leaves a gap of
        // 40.
        var no = Ui.Button("NoButton", normal.Transform, new Vector2(0.5f, 0f), new Vector2(-190, 130), ButtonSize, "UI_Lobby/Popup_No", popup.SelectNo);
        // A question's focus starts on its safe answer.
        no.FocusFirst = true;
        var noImage = no.GetComponent<Image>()!;
        noImage.SpriteKey = PopupSpriteKeys.ButtonWideRed;
        var noLabel = no.GameObject.GetComponentInChildren<Text>()!;
        noLabel.OutlineColor = Color.FromHex("#7A1418");
        Ui.Button("YesButton", normal.Transform, new Vector2(0.5f, 0f), new Vector2(190, 130), ButtonSize, "UI_Lobby/Popup_Yes", popup.SelectYes);

        var action = panel.GameObject.AddComponent<PopupAction>();
        action.panelObj = panel.GameObject;

        // The controller's fields are filled only here, so an OnEnable that runs earlier finds dim
        // null and skips the veil's fade.
        popup.canvas = canvas;
        popup.textPopup = text;
        popup.notiPopBtnGroup = noti;
        popup.normalPopBtnGroup = normal;
        popup.dim = dim;
        return canvas.GameObject;
    }
}
