/*
 * Shows one ranch's live figures and sells its level-ups. Initialize binds the page to a ranch and
 * must run before the other methods, which read the ranch's record and table rows through _ranch.
 * From then on the page is refreshed from outside: the elapsed-time event redraws the countdown,
 * while two callbacks held by the ranch redraw animals and coins. TouchUpgradeRanch charges the
 * player, raises the level and redraws what depends on it. ClosePage undoes these links before the
 * page leaves the stack.
 */
using System.Globalization;
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// The ranch information page: the ranch's level, animals over capacity, stored coins over the limit, income,
/// the time until its coins may be collected, the next level's figures and the level-up button.
/// </summary>
public class RanchInformation : Behaviour
{
    public Transform? effectTransformRanch;
    public Transform? effectTransform;
    public Text? textName;
    public Text? textLevel;
    public Text? textCapacity;
    public Text? textNextLevelCapacity;
    public Text? textCoinPerSecond;
    public Text? textIncome;
    public Text? textNextLevelIncome;
    public Text? textRemainTime;
    public Text? textNeedLevelupCoin;
    public GameObject? timeRemainObj;
    public GameObject? coinTimeObj;
    public Image? animalImg;
    public Image? ranchImg;
    public Button? upgradeButton;

    public Ranch _ranch = null!;
    public double _currentCoin;
    /// <summary>
    /// Price of the next level, cached by SetUpgradePrice and charged as it stands by
    /// TouchUpgradeRanch, so it must be renewed after each level change.
    /// </summary>
    public float _upgradePrice;
    public float _coinPerSecond;
    public Action? closeInformaionAction;

    /// <summary>The last level a ranch reaches: up to the one below it the page shows the next level's figures.</summary>
    public int _maxLevel = Ranch.MaxLevel;

    public const string CollectInTerm = "UI_Lobby/RanchInformation_CollectIn";
    public const string NextLevelTerm = "UI_Lobby/RanchInformation_NextLevel";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Guards the reads of row level + 1: at level 499 the page shows row 500, at 500 it shows
    /// none, though the table has a further row.
    /// </summary>
    public bool ShowsNextLevel => _ranch.ranchData.ranchLevel < _maxLevel;

    public void Initialize(Ranch ranch)
    {
        _ranch = ranch;
        EventManager.Listen(EventIds.TimeElapsed, this, EventReceived);
        // Ranch.SetCapacityView calls this when animals arrive or are removed; it holds one
        // callback, so assigning replaces an earlier one.
        ranch.renewInformationAction = SetCapacity;
        SetName();
        SetAnimalIcon();
        SetRanchIcon();
        SetLevel();
        SetIncome();
        SetCapacity();
        // SetIncome prints _currentCoin rather than the record, so it has to run again after this
        // assignment to show the stored coins.
        _currentCoin = ranch.ranchData.currentCoin;
        SetIncome();
        SetCoinPerSecond();
        SetRemainTime();
        SetUpgradePrice();
        var panel = Transform.Find("Panel");
        if (panel != null)
        {
            panel.LocalScale = new Vector3(0.6f, 0.6f, 1);
            panel.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId == EventIds.TimeElapsed) SetRemainTime();
    }

    /// <summary>
    /// The enum member's name doubles as the key for translations, animal pictures and ranch icons;
    /// renaming a member breaks those lookups.
    /// </summary>
    private string Kind => _ranch.ranchData.ranchType.ToString();

    private float Row(int level, string column) =>
        Convert.ToSingle(DataManager.i.GetRanchData(_ranch.ranchData.ranchType, level, column), CultureInfo.InvariantCulture);

    public void SetName()
    {
        if (textName != null)
            textName.Content = Localization.Translate("Animal/" + Kind) + " " + Localization.Translate("UI_Lobby/RanchInformation_Ranch");
    }

    public void SetAnimalIcon()
    {
        if (animalImg != null) animalImg.SpriteKey = GameAssets.i.animalSpr.GetValueOrDefault(Kind)?.GetValueOrDefault("1");
    }

    public void SetRanchIcon()
    {
        if (ranchImg != null) ranchImg.SpriteKey = GameAssets.i.ranchIconSprDic.GetValueOrDefault(Kind);
    }

    public void SetLevel()
    {
        if (textLevel != null) textLevel.Content = Localization.Translate("UI_Lobby/common_level") + " " + _ranch.ranchData.ranchLevel;
    }

    /// <summary>
    /// The figures are stored coins over the level's coinLimit, not a rate; the rate comes from
    /// SetCoinPerSecond.
    /// </summary>
    public void SetIncome()
    {
        int level = _ranch.ranchData.ranchLevel;
        float limit = Row(level, "coinLimit");
        string next = ShowsNextLevel ? Converter.FloatText(Row(level + 1, "coinLimit")) : "";
        textNextLevelIncome?.GameObject.SetActive(ShowsNextLevel);
        if (textIncome != null) textIncome.Content = Converter.FloatText(_currentCoin) + " / " + Converter.FloatText(limit);
        if (textNextLevelIncome != null) textNextLevelIncome.Content = next;
    }

    public void SetCapacity()
    {
        int level = _ranch.ranchData.ranchLevel;
        float capacity = Row(level, "capacity");
        // Animals still walking are left out: 5 recorded with 2 on the road shows 3.
        int shown = _ranch.ArrivedAnimalCount;
        string next = ShowsNextLevel ? Converter.FloatText(Row(level + 1, "capacity")) : "";
        textNextLevelCapacity?.GameObject.SetActive(ShowsNextLevel);
        if (textCapacity != null) textCapacity.Content = shown + "/" + capacity.ToString(CultureInfo.InvariantCulture);
        if (textNextLevelCapacity != null) textNextLevelCapacity.Content = next;
    }

    /// <summary>
    /// RanchControl hooks this to the ranch's coin callback, which passes the new total after
    /// clamping, not the amount added.
    /// </summary>
    public void RenewCurrentCoin(double coin)
    {
        _currentCoin = coin;
        SetIncome();
    }

    public void SetCoinPerSecond()
    {
        _coinPerSecond = 0;
        // Same production times count as Ranch.GetPastTimeCoin, for one second: 3 animals
        // producing 2 each add 6. Keys that are not numbers and empty counts are skipped there
        // too.
        foreach (var (key, levels) in _ranch.ranchData.animals)
            foreach (var (levelKey, count) in levels)
                if (int.TryParse(levelKey, out int level) && count > 0)
                    _coinPerSecond += DataManager.i.GetAnimalProperty(key, level).production * count;
        if (textCoinPerSecond != null) textCoinPerSecond.Content = Converter.FloatText(_coinPerSecond);
    }

    public void SetRemainTime()
    {
        // Dropping the fraction makes 0.9 seconds count as 0, matching the ranch's own test of
        // remainTime < 1 for its collect notice. Minutes do not roll over into hours, so 3600
        // reads 60:00.
        int s = (int)_ranch.ranchData.remainTime;
        if (textRemainTime != null)
            textRemainTime.Content = string.Format(CultureInfo.InvariantCulture, Localization.Translate(CollectInTerm),
                string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60));
        SetCoinTime(s <= 0);
    }

    public void SetCoinTime(bool isCoinTime)
    {
        if (ranchImg != null) ranchImg.Color = isCoinTime ? Color.White : Grey;
        timeRemainObj?.SetActive(!isCoinTime);
        coinTimeObj?.SetActive(isCoinTime);
    }

    public void SetUpgradePrice()
    {
        int level = _ranch.ranchData.ranchLevel;
        // A level's price stands in its own row, so going from 4 to 5 costs row 5's needCoin.
        _upgradePrice = ShowsNextLevel ? Row(level + 1, "needCoin") : 0;
        if (textNeedLevelupCoin != null)
            textNeedLevelupCoin.Content = ShowsNextLevel ? Converter.FloatText(_upgradePrice) : Localization.Translate(RanchView.MaxTerm);
    }

    public void TouchUpgradeRanch()
    {
        int level = _ranch.ranchData.ranchLevel;
        // Tested before the coins because the price is 0 at the last level and would pass the coin
        // check. Keep maxRanchLevel and _maxLevel equal for the same reason.
        if (level >= _ranch.maxRanchLevel)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/RanchInformation_MaxLevel"), null, false);
            return;
        }
        if (PlayDataManager.i.playData.coin < _upgradePrice)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/RacnhInformation_NeedCoin"), null, false);
            return;
        }
        PlayDataManager.i.UseCoin(_upgradePrice);
        // Loads the new capacity, so it comes before SetAnimalToRanch, which brings animals into
        // the ranch.
        _ranch.UpgradeRanch(Math.Clamp(level + 1, 0, _ranch.maxRanchLevel));
        _ranch.ranchView?.UpgradeRanchView(_ranch);
        _ranch.field?.SetAnimalToRanch(_ranch, true);
        SetLevel();
        SetIncome();
        SetCapacity();
        // Without this the next touch would charge the price just paid.
        SetUpgradePrice();
        ShowLevelUpEffect();
        LobbySave.AfterPurchase();
    }

    public void ShowLevelUpEffect()
    {
        if (ranchImg != null)
        {
            var t = ranchImg.Transform;
            // Stops a bounce still running from a quick second level-up, so the two do not fight
            // over the scale; the picture then rests at 1.4.
            t.KillTweens();
            t.LocalScale = new Vector3(1.2f, 1.2f, 1);
            t.TweenScale(1.4f, 0.5f).SetEase(Ease.OutElastic);
        }
        SoundManager.i.PlaySFX(SoundList.Sounds.SFX_RanchLevelUp);
        EffectManager.i.ShowEffect(EffectManager.Effect.FX_RanchLevelUp, (effectTransform ?? Transform).Position, effectTransform);
        EffectManager.i.ShowEffect(EffectManager.Effect.FX_RanchLevelUpFlash, (effectTransformRanch ?? Transform).Position, effectTransformRanch);
    }

    public void ClosePage()
    {
        // Runs the closing step set by RanchControl, which clears the ranch's coin callback; with
        // the next line it keeps the ranch from calling into a closed page.
        closeInformaionAction?.Invoke();
        _ranch.renewInformationAction = null;
        EventManager.Unlisten(EventIds.TimeElapsed, this);
        EffectManager.i.HideAllEffect();
        PageStack.Close(GameObject);
    }

    /// <summary>
    /// Covers a page destroyed without ClosePage, which would otherwise stay registered for the
    /// time event.
    /// </summary>
    protected override void OnDestroy() => EventManager.Unlisten(EventIds.TimeElapsed, this);
}
