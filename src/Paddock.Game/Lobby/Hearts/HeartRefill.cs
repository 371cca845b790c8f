using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Services.Ads;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Hearts;

/// <summary>
/// The page for a player without a heart: refill all hearts for jewels, or watch an ad and start
/// (or retry) the level without a heart.
/// </summary>
public sealed class HeartRefill : Behaviour
{
    public Text? textRemainHeart;
    public Text? textRemainTime;
    public PlayData playData = null!;
    public float refillPrice = 100f;
    public Action? onPlayLevelAction;

    /// <summary>Set once the page is on its way out (refilled, played or closed): later presses do nothing.</summary>
    public bool isClosing;

    public void InitializePage(Action method)
    {
        playData = PlayDataManager.i.playData;
        EventManager.Listen(EventIds.TimeElapsed, this, EventReceived);
        onPlayLevelAction = method;
        ShowRemainHeart();
        SetRemainTime();
        PagePop.PopIn(Transform);
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.TimeElapsed || !this.IsAlive()) return;
        ShowRemainHeart();
        SetRemainTime();
    }

    public void ShowRemainHeart()
    {
        if (textRemainHeart != null) textRemainHeart.Content = playData.heart + "/" + PlayDataManager.i.playData.maxHeart;
    }

    public void SetRemainTime()
    {
        if (textRemainTime == null) return;
        int time = Math.Max(0, playData.remainHeartTime);
        textRemainTime.Content = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", time / 60, time % 60);
    }

    public void TouchRefillBtn()
    {
        if (isClosing) return;
        if (playData.jewel >= refillPrice)
            PopUp.ShowPopUp(Localization.Translate("UI_Lobby/HeartRefill_CheckRefill"), "", RefillHearts);
        else
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/HeartRefill_NeedJewel"), null, false);
    }

    public void RefillHearts()
    {
        // A second confirmation left open must not charge again.
        if (isClosing || !this.IsAlive()) return;
        // The jewels may have gone since the confirmation opened: never charge into the negative.
        if (playData.jewel < refillPrice)
        {
            PopUp.ShowNotiPopUp(Localization.Translate("UI_Lobby/HeartRefill_NeedJewel"), null, false);
            return;
        }
        PlayDataManager.i.UseJewel(refillPrice);
        PlayDataManager.i.GetHeart(PlayDataManager.i.playData.maxHeart);
        ClosePage();
    }

    public void PlayAfterAds()
    {
        if (isClosing) return;
        AdManager.i.SetReward(() =>
        {
            if (isClosing || !this.IsAlive()) return;
            var play = onPlayLevelAction;
            ClosePage();
            play?.Invoke();
        });
        AdManager.i.ShowAds();
    }

    public void ClosePage()
    {
        if (isClosing) return;
        isClosing = true;
        EventManager.Unlisten(EventIds.TimeElapsed, this);
        PageStack.Close(GameObject);
    }

    protected override void OnDestroy() => EventManager.Unlisten(EventIds.TimeElapsed, this);

    /// <summary>Sorting order of the page when it stands alone: over the lobby's pages, under the popups.</summary>
    public const int OwnCanvasOrder = 60;

    /// <summary>
    /// Opens the page with the action that starts or retries the level: under a parent (the level's HUD),
    /// or without one on a screen canvas of its own (over the lobby's level page).
    /// </summary>
    public static HeartRefill? Open(Transform? parent, Action playLevel) =>
        PageStack.OpenType<HeartRefill>(HeartRefillPageDefinition.Id, (parent, playLevel));
}
