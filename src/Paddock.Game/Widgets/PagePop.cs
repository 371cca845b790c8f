using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>
/// How the level's pages appear: the veil fades in and the panel pops. Unscaled, because a page opened
/// from the pause page arrives while the game's time stands still.
/// </summary>
public static class PagePop
{
    public const string VeilName = "Veil";
    public const string PanelName = "Panel";

    public static void PopIn(Transform page)
    {
        var veil = page.Find(VeilName)?.GameObject.GetComponent<Image>();
        if (veil != null)
        {
            float alpha = veil.Color.A;
            veil.Color = veil.Color.WithAlpha(0f);
            veil.TweenAlpha(alpha, 0.25f).SetUnscaled();
        }
        var panel = page.Find(PanelName);
        if (panel != null)
        {
            panel.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            panel.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetUnscaled();
        }
    }
}
