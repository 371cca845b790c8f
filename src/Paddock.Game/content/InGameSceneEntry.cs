using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The level scene: the board, and a way back to the ranch until the level's own HUD exists.</summary>
public static class InGameSceneEntry
{
    public static void Build()
    {
        InGameSceneBuilder.Build();
        var hud = Ui.ScreenCanvas("HudCanvas", 10);
        var ribbon = Ui.Image("TitleRibbon", hud.Transform, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(720, 180), SpriteKeys.Ribbon);
        ribbon.RaycastTarget = false;
        var title = Ui.Label("Title", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(520, 100), "",
            62, Color.White, Color.FromHex("#7A1418"));
        title.OutlineWidth = 6;
        LocalizedLabel.Attach(title, "UI_InGame/Scene_Title");
        ribbon.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        ribbon.Transform.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(0.2f);
        // The button pops in through a holder: a tween on the button itself would fight its press squash.
        var backHolder = Ui.Rect("BackHolder", hud.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), Vector2.Zero);
        StandInScene.AddSwitchButton(backHolder, new Vector2(0.5f, 0.5f), Vector2.Zero, "UI_InGame/Scene_GoLobby", GameBoot.LobbyScene);
        backHolder.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        backHolder.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetDelay(0.35f);
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_InGame);
    }
}
