namespace Paddock.Game;

/// <summary>The level scene.</summary>
public static class InGameSceneEntry
{
    public static void Build()
    {
        StandInScene.Build(GameBoot.InGameScene, "UI_InGame/Scene_Title", "UI_InGame/Scene_GoLobby", GameBoot.LobbyScene);
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_InGame);
    }
}
