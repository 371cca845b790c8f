/*
 * Keeps the lobby's counters in step with the save data and moves the HUD halves in and out. Bus
 * events only say what changed; the handlers read the values afresh from the play data. HideUI
 * puts a half away and brings up the cancel button, and ShowUI undoes both. The area and base
 * house scripts trigger these through events hooked up in InitializeHud, which needs their fields
 * assigned first. The heart displays are driven from outside through IHeartDisplay.
 */
using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Lobby.Settings;
using Paddock.Game.Lobby.Store;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Hud;

/// <summary>
/// The lobby HUD: coins, jewels, hearts with their timers and the current level, kept current from
/// the event bus; the buttons that open the lobby's pages; hiding a half while the map is picked from.
/// </summary>
public class LobbyUIController : Behaviour, IHeartDisplay
{
    public enum Position { Upper = 0, Lower = 1, All = 2 }

    public BaseHouseUI? baseHouseUI;
    public AreaUnlock? areaUnlock;
    public Text? textHeart;
    public Text? textHeartTimer;
    public Text? textInifinityHeartTimer;
    public Text? textCoin;
    public Text? textJewel;
    public Text? textCurrentLevel;
    public GameObject? upperUI;
    public GameObject? lowerUI;
    public GameObject? btnCancel;
    /// <summary>
    /// Index 0 is the normal heart group and index 1 the infinite one, as the builder fills it.
    /// </summary>
    public GameObject[] heartModeUIGroup = Array.Empty<GameObject>();
    public ParticleEffect? getCoinUIEffect;
    public ParticleEffect? getJewelUIEffect;
    public Action? cancelAction;

    private static PlayData playData => PlayDataManager.i.playData;

    /// <summary>Registers and connects; the builder calls it before the lobby broadcasts its first counters.</summary>
    public void InitializeHud()
    {
        EventManager.Listen(EventIds.SetCoin, this, EventReceived);
        EventManager.Listen(EventIds.SetHeart, this, EventReceived);
        EventManager.Listen(EventIds.SetJewel, this, EventReceived);
        EventManager.Listen(EventIds.GetCoinEffect, this, EventReceived);
        EventManager.Listen(EventIds.GetJewelEffect, this, EventReceived);
        EventManager.Listen(EventIds.ChangeLanguage, this, EventReceived);
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        // A bought area ends the picking, so the full HUD returns without the cancel button being
        // touched.
        if (areaUnlock != null) areaUnlock.onSuccessBuyArea += ShowUI;
        if (baseHouseUI != null)
        {
            baseHouseUI.onAreaUnlock += () =>
            {
                // Clears the bottom of the screen for picking; HideUI also pops in the cancel
                // button as the way back.
                HideUI(Position.Lower);
                areaUnlock?.ShowAllBuyBtn();
            };
            baseHouseUI.onSetCancelBtn += () =>
            {
                // ShowUI comes first because it resets the UI state to none and shrinks the cancel
                // button away. Run later, it would wipe the baseHouse state set below and bring
                // back the lower half just hidden.
                ShowUI();
                SetCancelAction(() => areaUnlock?.HideAllBuyBtn());
                HideUI(Position.Lower);
                LobbyUIState.SetUIState(LobbyUIState.UIState.baseHouse);
            };
        }
    }

    protected override void Start()
    {
        // Draws just the coins and the level; hearts and jewels wait for their SetHeart and
        // SetJewel events.
        SetCurrentCoin();
        SetCurrentLevel();
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        switch (eventId)
        {
            case EventIds.SetCoin: SetCurrentCoin(); break;
            case EventIds.SetHeart: SetHeart(); break;
            case EventIds.SetJewel: SetJewel(); break;
            case EventIds.GetCoinEffect: getCoinUIEffect?.Play(); break;
            case EventIds.GetJewelEffect: getJewelUIEffect?.Play(); break;
            // The level label contains a translated word, unlike the counters, so it has to be
            // written again in the new language.
            case EventIds.ChangeLanguage: SetCurrentLevel(); break;
        }
    }

    public void SetCurrentCoin()
    {
        if (textCoin != null) CountingText.Of(textCoin).Show(playData.coin, Converter.FloatText);
    }

    public void SetJewel()
    {
        if (textJewel != null) CountingText.Of(textJewel).Show(playData.jewel, Converter.JewelText);
    }

    public void SetHeart()
    {
        // CountingText hands its formatter a number that is cut to a whole one here, so 3.7 would
        // read as 3 hearts.
        if (textHeart != null) CountingText.Of(textHeart).Show(playData.heart, v => HeartText((int)v));
    }

    /// <summary>
    /// The 5 is fixed text and the count is not clamped to it: 3 gives "3/5" and 7 would give
    /// "7/5".
    /// </summary>
    public static string HeartText(int hearts) => hearts.ToString(CultureInfo.InvariantCulture) + "/" + 5;

    public void SetCurrentLevel()
    {
        if (textCurrentLevel != null)
            textCurrentLevel.Content = Localization.Translate("UI_Lobby/common_stage") + " " + playData.stageLevel;
    }

    /// <summary>"{0:00}:{1:00}" minutes and seconds; 600 shows "10:00".</summary>
    public static string TimerText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>
    /// Minutes are not carried into hours, so 5400 seconds reads "90:00".
    /// </summary>
    public void SetHeartTimer(int remainTime)
    {
        if (textHeartTimer != null) textHeartTimer.Content = TimerText(remainTime);
    }

    /// <summary>
    /// Negative time is clamped, because the play data uses values below zero for no infinite
    /// hearts; -1 shows "00:00".
    /// </summary>
    public void SetInifinityHeartTimer(int remainTime)
    {
        if (textInifinityHeartTimer != null) textInifinityHeartTimer.Content = TimerText(Math.Max(remainTime, 0));
    }

    public void ShowHeartTimer(bool show) => textHeartTimer?.GameObject.SetActive(show);

    public void ShowHeartMode(bool isInifinity)
    {
        // Without both groups there is nothing to switch between, so the call does nothing, as
        // with the empty default array.
        if (heartModeUIGroup.Length < 2) return;
        heartModeUIGroup[0].SetActive(!isInifinity);
        heartModeUIGroup[1].SetActive(isInifinity);
    }

    public void HideUI(Position position)
    {
        if (position == Position.Upper) SlideAway(upperUI, LobbyUIAction.UpperStart);
        if (position == Position.Lower) SlideAway(lowerUI, LobbyUIAction.LowerStart);
        // Hiding a second half while the button is already up must not restart its pop-in.
        if (btnCancel != null && !PartLeave.IsShown(btnCancel)) PartLeave.PopIn(btnCancel, System.Numerics.Vector3.One, 0.3f);
    }

    /// <summary>
    /// Can be called at any time, since SlideBack returns at once for a half that is already shown.
    /// It does not run the cancel action; TouchReturn does that.
    /// </summary>
    public void ShowUI()
    {
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        SlideBack(upperUI, LobbyUIAction.UpperStart);
        SlideBack(lowerUI, LobbyUIAction.LowerStart);
        // Quicker than the bar, so it is gone before the bar's big button is back under it.
        if (btnCancel != null) PartLeave.ShrinkAway(btnCancel, System.Numerics.Vector3.One, 0.3f, CancelHideSeconds);
    }

    public const float SlideAwaySeconds = 0.25f;
    public const float CancelHideSeconds = 0.15f;

    /// <summary>A HUD half that was put away comes back from the edge it opened from (or from where it was on its way out).</summary>
    private static void SlideBack(GameObject? half, System.Numerics.Vector2 from)
    {
        if (half == null || PartLeave.IsShown(half)) return;
        // Tells a half still sliding out, which is active, from one fully hidden. It has to be
        // read before PartLeave.Show, after which the two cases could not be told apart.
        bool wasLeaving = half.ActiveSelf;
        PartLeave.Show(half);
        if (half.Transform is not RectTransform rect) return;
        var home = new System.Numerics.Vector2(rect.AnchoredPosition.X, 0);
        // Stops an outward slide still running, which would otherwise pull against the tween back
        // in.
        rect.KillTweens();
        // A fully hidden half is put at its edge first: the lower one starts at y -400 and rises
        // to 0. One caught on its way out, say at -150, goes back from there without a jump.
        if (!wasLeaving) rect.AnchoredPosition = home + from;
        rect.TweenAnchoredPosition(home, 0.4f).SetEase(Ease.OutQuint);
    }

    /// <summary>A HUD half slides off by the edge it opens from while the map is picked from; no touches on its way.</summary>
    private static void SlideAway(GameObject? half, System.Numerics.Vector2 to)
    {
        // A half without a RectTransform cannot slide, so it is simply switched off; for null
        // nothing happens.
        if (half?.Transform is not RectTransform rect)
        {
            half?.SetActive(false);
            return;
        }
        var home = new System.Numerics.Vector2(rect.AnchoredPosition.X, 0);
        // The first callback supplies the outward tween; the second restores the resting position,
        // so a half that has been put away is not left at its offset.
        PartLeave.Hide(half, () =>
        {
            rect.KillTweens();
            return rect.TweenAnchoredPosition(home + to, SlideAwaySeconds).SetEase(Ease.InCubic);
        }, () => rect.AnchoredPosition = home);
    }

    /// <summary>
    /// Serves the cancel button and the back key alike. The cancel action runs before the HUD
    /// returns, so the buy buttons are told to hide first. The action is kept afterwards and will
    /// run again on the next return unless replaced.
    /// </summary>
    public void TouchReturn()
    {
        LobbyUIState.SetUIState(LobbyUIState.UIState.none);
        cancelAction?.Invoke();
        ShowUI();
    }

    /// <summary>
    /// Holds a single action: a new one replaces the last instead of joining it.
    /// </summary>
    public void SetCancelAction(Action action) => cancelAction = action;

    // The page stack plays the touch sound, locks the camera and refuses a second page of a kind.
    public void TouchLevelStart() => PageStack.OpenType(LevelInformationPageDefinition.Id);

    public void TouchCollection() => PageStack.OpenType(CollectionPageDefinition.Id);

    public void TouchStorePage() => PageStack.OpenType(StorePageDefinition.Id);

    public void TouchSetting() => PageStack.OpenType(LobbySettingPageDefinition.Id);

    public void TouchDebug() => PlayDataManager.i.ShowDataLog();
}
