using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;
using Paddock.Game.Services.Ads;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Level.End;

/// <summary>
/// The one extension of a level that ran out: more turns or more seconds, free or for watching an
/// ad, or the end of the game. A second run-out in the same level skips this offer.
/// </summary>
public sealed class NeedMoreTurnPopup : Behaviour
{
    public enum ExtendType
    {
        jewel = 0,
        ads = 1,
    }

    public const int TurnsJewel = 5;
    public const int TurnsAds = 3;
    public const int SecondsJewel = 15;
    public const int SecondsAds = 10;
    public const string PlusMovesTerm = "UI_InGame/NeedMoreTurn_PlusTurn";
    public const string PlusSecondsTerm = "UI_InGame/NeedMoreTurn_PlusSec";

    public Transform? _parent;
    public Template? animalIconTemplate;
    public Text? textExtend;
    public Text? textExtendAds;
    public Text? textExtendMain;
    public Text? textTitle;
    public Text? textKeepPlaying;
    public RectTransform? remainAnimalGroup;
    public Button? btnAds;
    public Text? textRemainAds;
    public Action? extendAction;
    public Action? extendActionAds;

    /// <summary>Run once an extension is granted (the HUD lets the level end again).</summary>
    public Action? extendedAction;

    /// <summary>Set once a grant or the end of the game is under way: later presses do nothing.</summary>
    public bool isDone;

    public void InitializePage(Transform parent)
    {
        _parent = parent;
        CheckRemainAds();
        SetExtend();
        ShowRemainAnimal();
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_ShowPop);
        PagePop.PopIn(Transform);
    }

    public void CheckRemainAds()
    {
        int left = PlayDataManager.i.userData.addTurnAds;
        if (btnAds != null)
        {
            btnAds.Interactable = left > 0;
            CanActLook.Show(btnAds.GameObject, btnAds.Interactable);
        }
        if (textRemainAds != null) textRemainAds.Content = Converter.LocalizedText(Converter.Sheet.UI_InGame, "Ads_Remain") + " " + Math.Max(0, left);
    }

    public void SetExtend()
    {
        bool timeAttack = InGameManager.i.gameMode == InGameManager.GameMode.timeAttack;
        // Each amount carries its unit, built from a term so that each language places it its own way.
        string Plus(int amount) => string.Format(CultureInfo.InvariantCulture,
            Localization.Translate(timeAttack ? PlusSecondsTerm : PlusMovesTerm), amount);
        Set(textTitle, Localization.Translate(timeAttack ? "UI_InGame/NeedMoreTurn_TimeOver" : "UI_InGame/NeedMoreTurn_TurnOver"));
        Set(textExtendMain, Localization.Translate(timeAttack ? "UI_InGame/NeedMoreTurn_NeedMoreTime" : "UI_InGame/NeedMoreTurn_NeedMoreTurn"));
        Set(textExtend, Plus(timeAttack ? SecondsJewel : TurnsJewel));
        Set(textExtendAds, Plus(timeAttack ? SecondsAds : TurnsAds));
        Set(textKeepPlaying, Localization.Translate(timeAttack ? "UI_InGame/NeedMoreTurn_BuyTime" : "UI_InGame/NeedMoreTurn_BuyTurn"));
        if (timeAttack)
        {
            extendAction = () => ExtendTime(SecondsJewel);
            extendActionAds = () => ExtendTime(SecondsAds);
        }
        else
        {
            extendAction = () => InGameManager.i.turnCount += TurnsJewel;
            extendActionAds = () => InGameManager.i.turnCount += TurnsAds;
        }
    }

    private static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }

    /// <summary>One icon for every animal the targets still miss.</summary>
    public void ShowRemainAnimal()
    {
        if (remainAnimalGroup == null || animalIconTemplate == null) return;
        var kinds = new List<string>();
        if (InGameManager.i.targetCounter.remainTargetDic.TryGetValue(InGameManager.TargetType.animal, out var remain))
            foreach (var (key, left) in remain)
                for (int n = 0; n < left; n++) kinds.Add(AnimalIcon.KindOf(key));
        AnimalIcon.FillRow(remainAnimalGroup, animalIconTemplate, kinds);
    }

    public void TouchMoreTurn(int type)
    {
        if (isDone) return;
        if ((ExtendType)type == ExtendType.jewel)
        {
            // This option is free: it neither needs nor spends jewels.
            Grant(extendAction);
            return;
        }
        var userData = PlayDataManager.i.userData;
        if (userData.addTurnAds <= 0) return;
        AdManager.i.SetReward(() => Grant(extendActionAds));
        AdManager.i.ShowAds();
        // The request itself uses up one of today's ads, shown or not.
        userData.addTurnAds -= 1;
        if (this.IsAlive()) CheckRemainAds();
    }

    private void Grant(Action? grant)
    {
        if (isDone || !this.IsAlive()) return;
        isDone = true;
        grant?.Invoke();
        var manager = InGameManager.i;
        manager.useMoreTurn = true;
        manager.ResumeGame(1f);
        extendedAction?.Invoke();
        EventManager.Broadcast(EventIds.SetTurn);
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ClosePage();
    }

    public void TouchEndGame()
    {
        if (isDone) return;
        isDone = true;
        // The level is lost for good: the animals handed in go with it.
        PlayDataManager.i.ResetGetAnimals();
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_Touch);
        ClosePage();
        FailPopup.Open(_parent ?? Transform.Parent ?? Transform);
    }

    public void ExtendTime(int seconds) => InGameManager.i.ActGetTimeAction(seconds);

    private void ClosePage() => PageStack.Close(GameObject);

    /// <summary>Opens the offer under the HUD.</summary>
    public static NeedMoreTurnPopup? Open(Transform parent) => PageStack.OpenType<NeedMoreTurnPopup>(NeedMoreTurnPopupPageDefinition.Id, parent);
}
