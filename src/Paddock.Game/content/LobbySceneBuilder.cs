/*
 * Builds the lobby through StandInScene with the level scene as its switch target, then adds
 * LobbyStart and starts the lobby music.
 */
using Paddock.Engine;

namespace Paddock.Game;

/// <summary>The lobby scene.</summary>
public static class LobbySceneBuilder
{
    public static void Build()
    {
        StandInScene.Build(GameBoot.LobbyScene, "UI_Lobby/Scene_Title", "UI_Lobby/Scene_GoLevel", GameBoot.InGameScene);
        new GameObject("LobbyStart").AddComponent<LobbyStart>();
        SoundManager.i.PlayBGM(SoundList.Sounds.BGM_Lobby);
    }
}
