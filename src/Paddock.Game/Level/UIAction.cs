using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Game.Level;

/// <summary>Slides the HUD's boxes and buttons into view when the level starts.</summary>
public sealed class UIAction : Behaviour
{
    public const float SlideSeconds = 1f;
    public const float GoalY = -90f;
    public const float TurnY = -90f;
    public const float SkillY = 75f;
    public const float SettingY = 150f;

    public RectTransform goalBox = null!;
    public RectTransform turnBox = null!;
    public List<RectTransform> skillGroup = new();
    public RectTransform settingBtnObj = null!;

    public void ShowStartingUI()
    {
        ShowUpUI();
        ShowSkillUI();
        ShowSettingBtn();
    }

    public void ShowUpUI()
    {
        Slide(goalBox, GoalY);
        if (!GameManager.isTutorial) Slide(turnBox, TurnY);
    }

    /// <summary>The moves left, once a tutorial leaves the board to the player: a limit must be seen to be played to.</summary>
    public void ShowTurnBox() => Slide(turnBox, TurnY);

    public void ShowSkillUI()
    {
        if (PlayDataManager.i.userData.tutorialClearStep <= 0 || InGameManager.i.gameMode != InGameManager.GameMode.normal) return;
        foreach (var skill in skillGroup) Slide(skill, SkillY);
    }

    public void ShowSettingBtn()
    {
        if (!GameManager.isTutorial) Slide(settingBtnObj, SettingY);
    }

    private static void Slide(RectTransform rect, float y) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, SlideSeconds)
            .SetEase(Ease.OutQuint).SetTarget(rect.GameObject);
}
