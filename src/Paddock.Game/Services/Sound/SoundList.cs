/*
 * Names the sounds that SoundContent.Fill sorts into the music and effects dictionaries, and that
 * SoundManager looks up by member name.
 */
namespace Paddock.Game.Services.Sound;

/// <summary>The game's sounds; a clip's name is its member name.</summary>
public static class SoundList
{
    public enum Sounds
    {
        /// <summary>
        /// These four are listed in SoundContent.Music; a new tune must be added there too, or Fill
        /// files it under effects and PlayBGM cannot find it.
        /// </summary>
        Lobby = 0, InGame = 1, BGM_InGame = 2, BGM_Lobby = 3,
        ingame_destroy = 4, ingame_flip = 5, ingame_merge = 6, ingame_damage = 7, ingame_getAnimal = 8,
        result_fail = 9, result_win = 10, ui_getGold = 11, ui_touch = 12,
        SFX_AnimalLevelUp = 13, SFX_BuildHouse = 14, SFX_ClosePop = 15,
        SFX_Combo1 = 16, SFX_Combo2 = 17, SFX_Combo3 = 18, SFX_Combo4 = 19,
        SFX_Combo5 = 20, SFX_Combo6 = 21, SFX_Combo7 = 22, SFX_Combo8 = 23,
        SFX_Fail = 24, SFX_Flip1 = 25, SFX_Flip2 = 26, SFX_GetAnimal = 27, SFX_GetAnimalTrail = 28,
        SFX_GetAnimalUI = 29, SFX_GetCoin = 30, SFX_MovePiece = 31, SFX_ObstacleDamage = 32,
        SFX_ObstacleDestroy = 33, SFX_RanchLevelUp = 34, SFX_ShootingStar = 35, SFX_ShowPop = 36,
        SFX_Touch = 37, SFX_TouchCoin = 38, SFX_Victory = 39,
    }
}
