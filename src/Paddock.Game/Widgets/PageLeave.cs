using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// Closes a page so that it does not vanish in one frame: the page itself goes at once (its scripts,
/// its back key, its place among the open pages), while what it showed moves to a picture that takes
/// no touches, shrinks its panel and fades out. Unscaled, so a page closed at a standstill still leaves.
/// </summary>
public static class PageLeave
{
    public const float Seconds = 0.18f;
    public const float EndScale = 0.8f;
    public const string Prefix = "Leaving ";

    public static void Close(GameObject page, string panelName = "Panel")
    {
        if (!page.IsAlive()) return;
        if (page.ActiveInHierarchy && !page.IsDestroyPending && page.RectTransform != null) Leave(page, panelName);
        GameObject.Destroy(page);
    }

    private static void Leave(GameObject page, string panelName)
    {
        var from = page.RectTransform!;
        var ghost = GameObject.CreateUI(Prefix + page.Name, page.Transform.Parent);
        var rt = ghost.RectTransform!;
        rt.AnchorMin = from.AnchorMin;
        rt.AnchorMax = from.AnchorMax;
        rt.Pivot = from.Pivot;
        rt.AnchoredPosition = from.AnchoredPosition;
        rt.SizeDelta = from.SizeDelta;
        rt.LocalScale = from.LocalScale;
        rt.LocalRotation = from.LocalRotation;
        if (page.GetComponent<Canvas>() is { } canvas)
        {
            var copy = ghost.AddComponent<Canvas>();
            copy.Mode = canvas.Mode;
            copy.SortingOrder = canvas.SortingOrder;
            // A canvas standing in the world is placed by its position, not by anchors.
            if (canvas.Mode == CanvasMode.WorldSpace) ghost.Transform.LocalPosition = page.Transform.LocalPosition;
        }
        if (page.Transform.Parent != null) ghost.Transform.SetSiblingIndex(page.Transform.GetSiblingIndex() + 1);

        var group = ghost.AddComponent<CanvasGroup>();
        group.Alpha = page.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        foreach (var child in page.Transform.Children.ToArray()) child.SetParent(ghost.Transform, false);
        // The picture only shows: its buttons and scripts stop with the page they belonged to.
        foreach (var script in ghost.GetComponentsInChildren<Behaviour>(includeInactive: true)) script.Enabled = false;

        var panel = ghost.Transform.Find(panelName);
        if (panel != null)
        {
            panel.KillTweens();
            panel.TweenScale(panel.LocalScale * EndScale, Seconds).SetEase(Ease.InBack).SetUnscaled();
        }
        group.TweenAlpha(0f, Seconds).SetEase(Ease.InQuad).SetUnscaled().OnComplete(() => GameObject.Destroy(ghost));
    }
}
