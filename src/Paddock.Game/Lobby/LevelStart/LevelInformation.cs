using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.LevelStart;

/// <summary>
/// The level start page: the next level's number, its move or time limit and its targets; Play spends
/// a heart (none while infinite hearts run) and starts the level.
/// </summary>
public class LevelInformation : Behaviour
{
    public Text? textLevel;
    public Text? textTurn;
    public Text? textTurnNum;
    public Transform? targetGroupObj;
    public TargetCounter targetCounter = new();
    public Action? saveTimeAction;
    public LevelPreset? preset;

    /// <summary>Builds a generated level's preset from its number (the stage level less one).</summary>
    public static Func<int, LevelPreset?> createRandomPreset = GenerateRandomPreset;
    /// <summary>Opens the heart refill page ("HeartRefill") with the action that starts the level.</summary>
    public static Action<Action>? openHeartRefill;
    /// <summary>Adds one target view (key, count) to the row.</summary>
    public static Action<Transform, string, int>? addTargetView;

    private bool _starting;

    private static PlayDataManager data => PlayDataManager.i;

    /// <summary>Levels 1 and 2 are the fixed presets (the tutorial plays them); later levels are generated from their number.</summary>
    public static LevelPreset? ChoosePreset(int stageLevel)
    {
        var fixedPresets = GameAssets.i.levelPresets;
        if (stageLevel <= 2)
            return stageLevel >= 1 && stageLevel <= fixedPresets.Count ? fixedPresets[stageLevel - 1] : null;
        return createRandomPreset(stageLevel - 1);
    }

    public static LevelPreset GenerateRandomPreset(int level) => new RandomPresetCreater().CreateRandomPreset(level);

    public void InitializeLevelInfo()
    {
        int stageLevel = data.playData.stageLevel;
        var chosen = ChoosePreset(stageLevel);
        data.randomLevelPreset = stageLevel > 2 ? chosen : null;
        ShowLevel(stageLevel, chosen);
    }

    /// <summary>Shows a level's number, limit and targets (the gallery shows sample levels through it).</summary>
    public void ShowLevel(int stageLevel, LevelPreset? levelPreset)
    {
        preset = levelPreset;
        targetCounter = new TargetCounter();
        if (preset != null) targetCounter.InitializeTarget(null, preset);
        saveTimeAction = () => Timer.i.SaveExitTime();
        if (targetGroupObj != null)
        {
            foreach (var (key, count) in targetCounter.targetDic)
                addTargetView?.Invoke(targetGroupObj, key, count);
        }
        if (textLevel != null) textLevel.Content = Localization.Translate("UI_Lobby/common_stage") + " " + stageLevel;
        SetLimitText();
    }

    private void SetLimitText()
    {
        if (textTurn == null || textTurnNum == null) return;
        if (preset == null)
        {
            textTurn.Content = "";
            textTurnNum.Content = "";
            return;
        }
        if (preset.gameMode == InGameManager.GameMode.timeAttack)
        {
            textTurn.Content = Localization.Translate("UI_Lobby/LevelInformation_TimeLimit");
            textTurnNum.Content = string.Format(CultureInfo.InvariantCulture,
                Localization.Translate("UI_Lobby/LevelInformation_Seconds"), preset.timeLimit);
        }
        else
        {
            textTurn.Content = Localization.Translate("UI_Lobby/LevelInformation_Turn");
            textTurnNum.Content = preset.turnLimit.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void TouchPlay()
    {
        // A second tap while the level loads must neither spend another heart nor load it again.
        if (_starting) return;
        var playData = data.playData;
        if (playData.infinityHeartTime < 0)
        {
            if (playData.heart <= 0)
            {
                SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
                openHeartRefill?.Invoke(StartLevel);
                return;
            }
            data.UseHeart();
            EventManager.Broadcast(EventIds.SetHeart);
        }
        StartLevel();
    }

    public void StartLevel()
    {
        if (_starting) return;
        _starting = true;
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        saveTimeAction?.Invoke();
        SceneFadeOut.ThenLoad(LoadingManager.InGameScene);
        // The fade keeps the lobby a moment; its listeners must not hear anything of the next scene.
        EventManager.UnlistenAll(null);
    }

    public void TouchExit()
    {
        if (_starting) return;
        PageStack.Close(GameObject);
    }
}
