using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;

namespace Paddock.Game.Lobby.Hearts;

/// <summary>
/// The lobby HUD's heart counter: spends each "timeElapsed" on refilling hearts and on running down
/// infinite hearts, and shows the matching group and timers.
/// </summary>
public class Heart : Behaviour
{
    public enum Mode { normal = 0, infinity = 1 }

    public IHeartDisplay? lobbyUIController;
    public PlayData playData = null!;
    public Mode currentMode;

    /// <summary>Registers and shows the mode; the builder calls it with the HUD, before the lobby's first broadcasts.</summary>
    public void InitializeHeart()
    {
        EventManager.Listen(EventIds.TimeElapsed, this, EventReceived);
        playData = PlayDataManager.i.playData;
        currentMode = playData.infinityHeartTime >= 0 ? Mode.infinity : Mode.normal;
        SetHeartModeUI();
        ShowTimer();
    }

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.TimeElapsed) return;
        int seconds = param.IntValue;
        // A clock set back gives a negative span; it must not stretch timers or take hearts away.
        if (seconds < 0) return;
        ElapseHeartTime(seconds);
        ElapseInfinityTime(seconds);
        SetHeartModeUI();
    }

    public void ElapseHeartTime(int elapsedTime)
    {
        if (playData.heart >= playData.maxHeart)
        {
            lobbyUIController?.ShowHeartTimer(false);
            return;
        }
        playData.remainHeartTime -= elapsedTime;
        if (playData.remainHeartTime <= 0)
        {
            int overshoot = -playData.remainHeartTime;
            GetHeart(1 + overshoot / Math.Max(1, playData.chargeHeartTime));
        }
        ShowTimer();
    }

    public void ElapseInfinityTime(int elapsedTime)
    {
        if (playData.infinityHeartTime < 0) return;
        playData.infinityHeartTime -= elapsedTime;
        lobbyUIController?.SetInifinityHeartTimer(playData.infinityHeartTime);
    }

    public void SetHeartModeUI()
    {
        currentMode = playData.infinityHeartTime >= 0 ? Mode.infinity : Mode.normal;
        lobbyUIController?.ShowHeartMode(currentMode == Mode.infinity);
    }

    /// <summary>Writes the refill time and shows it only while a heart is missing and time is left.</summary>
    public void ShowTimer()
    {
        lobbyUIController?.SetHeartTimer(playData.remainHeartTime);
        lobbyUIController?.ShowHeartTimer(playData.heart < playData.maxHeart && playData.remainHeartTime > 0);
    }

    public void GetHeart(int count) => PlayDataManager.i.GetHeart(count);
}
