using Paddock.Engine;

namespace Paddock.Game.Lobby.BaseHouse;

/// <summary>Whether a touch that just ended landed on the base house's interface (elements tagged "BaseUI").</summary>
public static class BaseUiTouch
{
    public const string Tag = "BaseUI";

    public static bool EndedOnBaseUi()
    {
        if (IsTagged(EventSystem.CurrentSelected)) return true;
        foreach (var hit in EventSystem.RaycastUI(Input.PointerPosition))
            if (IsTagged(hit)) return true;
        return false;
    }

    private static bool IsTagged(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject.Tag == Tag) return true;
        return false;
    }
}
