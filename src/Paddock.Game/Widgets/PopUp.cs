/*
 * Keeps the queue of popups, while PageStack keeps the record of open pages. A request goes
 * through PageStack.OpenType, whose popup definition builds a controller and runs the fill on it;
 * that ends in CheckShowingPop, and an answered popup comes back through ClosePopup.
 */
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>The open popups, oldest first; only the first one is visible.</summary>
public static class PopUp
{
    public static List<PopupController> totalPopup = new();

    public static void ShowPopUp(string contentText, string mainText, Action? aOkCallback) =>
        Show(p => p.ShowPopUp(contentText, mainText, aOkCallback));

    public static void ShowPopUp(string contentText, string mainText, Action? aOkCallback, Action? aNoCallback) =>
        Show(p => p.ShowPopUp(contentText, mainText, aOkCallback, aNoCallback));

    public static void ShowNotiPopUp(string maintext, Action? aOkCallback, bool isForceShow) =>
        Show(p => p.ShowNotiPopUp(maintext, aOkCallback, isForceShow));

    private static void Show(Action<PopupController> fill) => PageStack.OpenType(PopupPageDefinition.Id, fill);

    public static void CheckShowingPop(PopupController popupObj, bool isForceShow)
    {
        // Popups that went with their scene must leave before the count, or a new one would wait
        // hidden behind them.
        totalPopup.RemoveAll(p => !p.IsAlive());
        bool show = isForceShow || totalPopup.Count == 0;
        popupObj.GameObject.SetActive(show);
        totalPopup.Add(popupObj);
    }

    public static void ClosePopup(PopupController popupObj)
    {
        totalPopup.Remove(popupObj);
        PageStack.Close(popupObj.GameObject);
        totalPopup.RemoveAll(p => !p.IsAlive());
        // With A showing and a forced B queued after it, closing B only switches on A, which is on
        // already.
        if (totalPopup.Count > 0) totalPopup[0].GameObject.SetActive(true);
    }
}
