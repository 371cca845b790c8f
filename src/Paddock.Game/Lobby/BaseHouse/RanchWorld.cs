using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>
/// The ranch side of the lobby map (what the scene editor would hold): the base house's release animation,
/// its bubble and its menu, wired to the field.
/// </summary>
public static class RanchWorld
{
    /// <summary>Gives the base house group its release animation and its bubble, and connects both to the field.</summary>
    public static MainBuildingEvent AttachBaseHouse(Field field, Transform baseHouseGroup)
    {
        baseHouseGroup.GameObject.AddComponent<Animator>();
        var events = baseHouseGroup.GameObject.AddComponent<MainBuildingEvent>();
        events.houseBody = baseHouseGroup.Find("BaseHouse");
        events.SetField(field);
        var message = baseHouseGroup.GameObject.AddComponent<BuildingMessage>();
        RanchContent.Bubble(message, baseHouseGroup, new Vector3(-1.55f, 2.6f, 0));
        field.buildingMessage = message;
        return events;
    }

    /// <summary>Drawing order of the base house's canvas: over the bubbles' words (50), under a plot's build panel (60).</summary>
    public const int MenuOrder = 55;

    /// <summary>
    /// The base house's menu over the house: information, area unlock and the waiting animals. Every element is
    /// tagged "BaseUI", so touches on it keep the menu open.
    /// </summary>
    public static GameObject BaseHouseMenu(BaseHouseUI ui, Transform canvas, Transform houseButton)
    {
        canvas.GameObject.Tag = BaseUiTouch.Tag;
        // The open menu lies over everything else on the map: signs, coin notices and the bubbles' words.
        if (canvas.GameObject.GetComponent<Canvas>() is { } menuCanvas) menuCanvas.SortingOrder = MenuOrder;
        var panel = Ui.Image("Panel", houseButton, new Vector2(0.5f, 1f), new Vector2(0, 150), new Vector2(760, 294), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 60;
        panel.GameObject.Tag = BaseUiTouch.Tag;
        MenuButton(panel.Transform, "btnInformation", -232, RanchSpriteKeys.InfoIcon, "UI_Lobby/BaseHouse_Information", ui.TouchInformationBtn);
        MenuButton(panel.Transform, "btnAreaUnlock", 0, RanchSpriteKeys.MapIcon, "UI_Lobby/BaseHouse_AreaUnlock", ui.TouchAreaUnlockBtn);
        MenuButton(panel.Transform, "btnReadyRanch", 232, RanchSpriteKeys.WaitIcon, "UI_Lobby/BaseHouse_ReadyRanch", () => ui.TouchReadyRanchBtn());
        BackKeyCloser.Attach(panel.GameObject, ui.HideUI);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    // The map shows a canvas pixel at about two thirds of a screen pixel: the ranch's round buttons are
    // drawn larger here, so the captions can be read and the buttons hit with a finger.
    private const float ButtonScale = 1.4f;

    private static void MenuButton(Transform panel, string name, float x, string icon, string term, Action onClick)
    {
        var button = RanchContent.RoundButton(panel, name, new Vector2(x, 30), icon, onClick);
        button.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
        button.GameObject.Tag = BaseUiTouch.Tag;
        var caption = Ui.Label("Caption", button.Transform, new Vector2(0.5f, 0f), new Vector2(0, -16), new Vector2(170, 46), "", 32, Color.White, Ui.Ink);
        caption.OutlineWidth = 3;
        LocalizedLabel.Attach(caption, term);
    }
}
