/*
 * Builds the end-of-level notice in code and wires its only way out. Show makes a canvas of its
 * own, lays a dimming veil and then the panel on it, picks the title and message by the result,
 * and starts both opening tweens. Control then rests with the button, whose handler restores the
 * clock and leaves for the lobby scene.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>
/// The plain end-of-level notice: a panel saying the level was cleared or failed, and a button back
/// to the ranch. Runs on real time, since giving up leaves the game's clock stopped.
/// </summary>
public static class ResultNotice
{
    public const int Order = 60;
    public const string CanvasName = "ResultNotice";

    public static Text Show(bool isClear)
    {
        var canvas = Ui.ScreenCanvas(CanvasName, Order);
        var veil = Ui.FullImage("Veil", canvas.Transform, null, Color.FromHex("#1E2A14").WithAlpha(0f));
        // The veil takes pointer hits from the start, even while its alpha is still 0, so touches
        // don't fall through to what lies beneath.
        veil.RaycastTarget = true;
        veil.TweenAlpha(0.55f, 0.3f).SetUnscaled();
        var panel = Ui.Image("Panel", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(800, 620), SpriteKeys.Panel);
        panel.Type = ImageType.Sliced;
        var ribbon = Ui.Image("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(660, 165), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(460, 90), "", 56,
            Color.White, Color.FromHex("#7A1418"));
        title.OutlineWidth = 6;
        title.AutoShrink = true;
        LocalizedLabel.Attach(title, isClear ? "UI_InGame/Result_ClearTitle" : "UI_InGame/Result_FailTitle");
        var text = Ui.Label("Text", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(680, 200), "", 48, Ui.Ink);
        text.WrapWords = true;
        text.AutoShrink = true;
        LocalizedLabel.Attach(text, isClear ? "UI_InGame/Result_Clear" : "UI_InGame/Result_Fail");
        Ui.Button("BtnLobby", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(540, 150), "UI_InGame/Result_GoLobby", () =>
        {
            SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
            // TimeScale is global and would outlast this scene, so it goes back to 1 before the
            // change to the lobby begins.
            Time.TimeScale = 1f;
            SceneFadeOut.ThenLoad(GameBoot.LobbyScene);
        });
        // Starting at 0.6, OutBack carries the scale slightly past 1 before it settles.
        panel.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        panel.Transform.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetUnscaled();
        return text;
    }
}
