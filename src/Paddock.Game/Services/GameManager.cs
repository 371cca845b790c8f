using Paddock.Engine;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Services;

/// <summary>Process-wide flags shared by several subsystems, and the start-up of language and volume.</summary>
public static class GameManager
{
    /// <summary>The lobby camera must not move (a page or an animation holds it).</summary>
    public static bool isLockCamera;
    /// <summary>The lobby camera is being dragged; touches that end a drag are ignored.</summary>
    public static bool isDragCamera;
    public static bool isTutorial;
    public static bool isHideHint;

    /// <summary>Clears the flags (a new run, or a new test host).</summary>
    public static void ResetFlags()
    {
        isLockCamera = false;
        isDragCamera = false;
        isTutorial = false;
        isHideHint = false;
    }

    /// <summary>Runs once after the first scene has loaded.</summary>
    public static void InitializeLanguage()
    {
        SetLanguage();
        SetVolume();
    }

    public static void SetLanguage()
    {
        var savedLanguage = Preferences.GetString("language", Localization.SystemLanguage);
        Log.Info("savedLanguage : " + savedLanguage);
        Localization.CurrentLanguage = savedLanguage;
    }

    public static void SetVolume()
    {
        bool bgmOn = Preferences.GetInt("BGM_ON", 1) == 1;
        bool sfxOn = Preferences.GetInt("SFX_ON", 1) == 1;
        SoundManager.i.SetBGMVolume(bgmOn);
        SoundManager.i.SetSFXVolume(sfxOn);
    }
}
