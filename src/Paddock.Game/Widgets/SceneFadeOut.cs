using Paddock.Engine;
using Paddock.Game.Services;

namespace Paddock.Game.Widgets;

/// <summary>Covers the scene with a cream veil, then loads the next one, whose own veil fades away.</summary>
public static class SceneFadeOut
{
    public const float Seconds = 0.2f;
    private const string CanvasName = "FadeOutCanvas";

    public static void ThenLoad(string sceneName)
    {
        // A second tap while the veil rises must not start a second load.
        if (GameObject.Find(CanvasName) != null) return;
        var canvas = Ui.ScreenCanvas(CanvasName, 1000);
        // The veil takes the touches, so nothing else is pressed on the way out.
        var veil = Ui.FullImage("FadeOut", canvas.Transform, null, Ui.Cream.WithAlpha(0f));
        veil.TweenAlpha(1f, Seconds).SetEase(Ease.OutSine).SetUnscaled()
            .OnComplete(() => LoadingManager.i.LoadScene(sceneName));
    }
}
