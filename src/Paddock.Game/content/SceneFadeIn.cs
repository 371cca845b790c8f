using Paddock.Engine;

namespace Paddock.Game;

/// <summary>A white veil over a newly built scene that fades away, continuing the title's fade to white.</summary>
public static class SceneFadeIn
{
    public const float Seconds = 0.5f;

    public static void Add()
    {
        var canvas = Ui.ScreenCanvas("FadeInCanvas", 1000);
        var veil = Ui.FullImage("FadeIn", canvas.Transform, null, Color.White);
        veil.RaycastTarget = false;
        veil.TweenAlpha(0f, Seconds).SetEase(Ease.InSine).SetUnscaled()
            .OnComplete(() => GameObject.Destroy(canvas.GameObject));
    }
}
