using Paddock.Engine;

namespace Paddock.Game.Widgets;

/// <summary>A veil over a newly built scene that fades away (white after the title, continuing its fade to white).</summary>
public static class SceneFadeIn
{
    public const float Seconds = 0.5f;
    public const float QuickSeconds = 0.35f;

    public static void Add() => Add(Color.White, Seconds);

    public static void Add(Color color, float seconds)
    {
        var canvas = Ui.ScreenCanvas("FadeInCanvas", 1000);
        var veil = Ui.FullImage("FadeIn", canvas.Transform, null, color);
        veil.RaycastTarget = false;
        veil.TweenAlpha(0f, seconds).SetEase(Ease.InSine).SetUnscaled()
            .OnComplete(() => GameObject.Destroy(canvas.GameObject));
    }
}
