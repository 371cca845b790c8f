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
        StandInScene.AddSwitchButton(hud.Transform, new Vector2(0.5f, 0f), new Vector2(0, 150), "UI_InGame/Scene_GoLobby", GameBoot.LobbyScene);
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_InGame);
    }
}
