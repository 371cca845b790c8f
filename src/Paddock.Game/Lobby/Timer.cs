using System.Globalization;
using Paddock.Engine;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Startup;

namespace Paddock.Game.Lobby;

/// <summary>
/// The game's clock, made at the first lobby start: "timeElapsed" for every whole second of play, the
/// time away on return from the background, the exit stamp and the daily reset of ad counters.
/// </summary>
public class Timer : MonoSingleton<Timer>
{
    /// <summary>The game went to the background and has not come back yet.</summary>
    public bool bPaused;

    /// <summary>Frame time accumulated since the last one-second event.</summary>
    public float elapsedTime;

    // Real frame time since the exit stamp was last stored, and the stamp it counts from: with the
    // device clock set back, the stamp moves on by this instead of going back with the clock.
    private double _secondsSinceStamp;
    private int _stampCounted;

    private static PlayData playData => PlayDataManager.i.playData;

    protected override void Awake()
    {
        _stampCounted = playData.exitTime;
        CheckResetAdsCount();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _secondsSinceStamp += dt;
        // In the background the time away is credited in one step on return; ticking on as well would count it twice.
        if (bPaused) return;
        // Real time, so hearts and ranches keep running while an advertisement holds the game's time.
        elapsedTime += dt;
        if (elapsedTime >= 1f)
        {
            // The surplus past the whole seconds is carried to the next event, so the seconds sent keep to the time played.
            int whole = (int)elapsedTime;
            elapsedTime -= whole;
            TimeElapsed(whole);
        }
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            bPaused = true;
            SaveExitTime();
            // A backgrounded app may be killed without a quit; keep the progress up to here.
            PlayDataManager.i.SaveData();
        }
        else if (bPaused)
        {
            bPaused = false;
            TimeElapsed(CheckPastTime());
        }
    }

    protected override void OnApplicationQuit()
    {
        // A won level left at its clear page would take its winnings with the run otherwise. A level
        // left any other way (mid-play, at the extension offer, after a loss) counts as lost: what it
        // collected is not handed over, so quitting never pays better than playing on.
        if (PlayDataManager.i.isLevelWon) Lobby.LevelRewards.HandOver(PlayDataManager.i);
        SaveExitTime();
        PlayDataManager.i.SaveData();
    }

    public int GetLocalTime() => LocalClock.Stamp();

    /// <summary>
    /// Stores now as the exit stamp, but never earlier than the last stamp plus the real time run since:
    /// a clock set back cannot move the stamp back, so setting it right again pays no time twice.
    /// </summary>
    public void SaveExitTime()
    {
        int now = GetLocalTime();
        int stamp = playData.exitTime;
        // A stamp the clock did not write (a record loaded or replaced) counts from zero seconds.
        if (stamp != _stampCounted) _secondsSinceStamp = 0;
        int earliest = stamp == 0 ? now : unchecked(stamp + (int)_secondsSinceStamp);
        if (now >= earliest)
        {
            playData.exitTime = now;
            _secondsSinceStamp = 0;
        }
        else
        {
            playData.exitTime = earliest;
            _secondsSinceStamp -= Math.Floor(_secondsSinceStamp);
        }
        _stampCounted = playData.exitTime;
    }

    /// <summary>Seconds since the stored exit time; 0 when none is stored. Negative when the clock went back.</summary>
    public int CheckPastTime() => playData.exitTime == 0 ? 0 : GetLocalTime() - playData.exitTime;

    /// <summary>Broadcasts the seconds that passed; a clock set back credits nothing rather than a negative span.</summary>
    public void TimeElapsed(int seconds)
    {
        if (seconds < 0)
        {
            Log.Warning("The clock went back " + -seconds + " seconds; no time is credited.");
            seconds = 0;
        }
        EventManager.Broadcast(EventIds.TimeElapsed, seconds);
    }

    /// <summary>Refills the daily advertisement counters once per calendar day.</summary>
    public void CheckResetAdsCount()
    {
        if (GetLocalTime() < playData.exitTime)
            return;

        var userData = PlayDataManager.i.userData;
        string dayKey = DayKey(LocalClock.Now());
        if (dayKey == userData.adsResetDay)
            return;
        userData.adsResetDay = dayKey;
        userData.isRemainJewelAds = true;
        userData.addTurnAds = 5;
        userData.bonusAnimalAds = 5;
    }

    /// <summary>Year, month and the day of the month plus one, joined by "_" (31 January 2024 gives "2024_1_32").</summary>
    public static string DayKey(DateTime now) => string.Create(CultureInfo.InvariantCulture,
        $"{now.Year}_{now.Month}_{now.Day + 1}");
}
