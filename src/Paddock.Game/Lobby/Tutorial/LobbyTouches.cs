using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The touches the lobby tutorials share: the base house menu, an area's purchase, a plot's building, a ranch's menu.</summary>
public static class LobbyTouches
{
    public static Transform? BaseHouseButton() => LobbyTutorial.FindNamed(GameObject.FindObjectOfType<BaseHouseUI>()?.Transform, "BtnBaseHouse");

    public static Transform? BaseHouseMenuButton(string name) =>
        LobbyTutorial.FindNamed(GameObject.FindObjectOfType<BaseHouseUI>()?.panelObj?.Transform, name);

    /// <summary>The base house: its whole picture, door and roof.</summary>
    public static LobbyTouch BaseHouse() => new() { target = BaseHouseButton };

    /// <summary>Base house → its menu → open land → the area's buy button → the confirmation's OK.</summary>
    public static IEnumerable<LobbyTouch> BuyArea(int areaIndex)
    {
        yield return BaseHouse();
        yield return new() { target = () => BaseHouseMenuButton("btnAreaUnlock") };
        yield return new()
        {
            target = () => GameObject.FindObjectOfType<AreaUnlock>() is { } unlock && unlock.areaInfoDic.TryGetValue(areaIndex, out var info)
                ? info.btnBuy?.Transform : null,
        };
        yield return new() { target = PopupOk, overPopup = true };
    }

    /// <summary>The plot of an area → its build panel → the type button at the given place (the first when fewer stand).</summary>
    public static IEnumerable<LobbyTouch> BuildOn(int areaIndex, int typeIndex)
    {
        yield return new()
        {
            target = () => PlotOf(areaIndex) is { } plot ? plot.Transform.Find("Canvas/TouchArea") ?? plot.Transform : null,
            perform = _ => PlotOf(areaIndex)?.TouchEmptyArea(),
            waitAfter = 1f,
        };
        yield return new()
        {
            target = () =>
            {
                var panel = PlotOf(areaIndex)?.typePanel;
                if (panel == null || panel.ChildCount == 0) return null;
                return panel.GetChild(Math.Min(typeIndex, panel.ChildCount - 1));
            },
            perform = t => t.GameObject.GetComponent<BuildTypeButton>()?.TouchButton(),
            // With no animal waiting the plot offers nothing to build; its panel says why, and the tutorial goes on.
            optional = true,
        };
    }

    public static Transform? PopupOk()
    {
        // Looked for, not made: reading the popup's accessor would open an empty one.
        var popup = GameObject.FindObjectOfType<PopupController>();
        if (popup == null || popup.GameObject.IsDestroyPending || !popup.GameObject.ActiveInHierarchy) return null;
        return LobbyTutorial.FindNamed(popup.normalPopBtnGroup?.Transform, "YesButton") is { } yes && yes.GameObject.ActiveInHierarchy
            ? yes
            : LobbyTutorial.FindNamed(popup.notiPopBtnGroup?.Transform, "OkButton");
    }

    public static EmptyArea? PlotOf(int areaIndex) =>
        GameObject.FindObjectsOfType<EmptyArea>().FirstOrDefault(p => p._areaIndex == areaIndex && !p.GameObject.IsDestroyed);

    /// <summary>The first ranch the player built: the one on the lowest open area.</summary>
    public static Ranch? FirstRanch()
    {
        var field = GameObject.FindObjectOfType<Field>();
        var ranches = field?.ranchList.Where(r => r.IsAlive()) ?? GameObject.FindObjectsOfType<Ranch>();
        return ranches.Where(r => r.ranchData.ranchType != Ranch.RanchType.field).OrderBy(r => r.ranchData.ranchIndex).FirstOrDefault();
    }

    /// <summary>A button of the first ranch's menu, by name.</summary>
    public static Transform? RanchMenuButton(string name) =>
        LobbyTutorial.FindNamed(FirstRanch()?.Transform.Find("RanchUI"), name) is { } button && button.GameObject.ActiveInHierarchy ? button : null;

    /// <summary>The first ranch's pen and barn: the touch opens its menu (a touch on an open menu would close it).</summary>
    public static LobbyTouch OpenRanch() => new()
    {
        target = () => FirstRanch()?.Transform.Find("Body"),
        perform = _ =>
        {
            if (!IsRanchMenuShown()) FirstRanch()?.GetComponent<RanchControl>()?.TouchRanch();
        },
    };

    public static bool IsRanchMenuShown() => PartLeave.IsShown(FirstRanch()?.GetComponent<RanchControl>()?.ranchView.ranchUI);

    /// <summary>Closes the first ranch's menu if it is open (its own toggle would open a closed one).</summary>
    public static void CloseRanchMenu()
    {
        if (IsRanchMenuShown()) FirstRanch()!.GetComponent<RanchControl>()!.HideRanchUI();
    }
}
